using System.Numerics;

namespace ArenaBrawl.Engine;

/// <summary>The screen canvas: UI is laid out on it in virtual pixels.</summary>
public sealed class Canvas : Component
{
    public const float Width = 1280;
    public const float Height = 720;

    /// <summary>The canvas's rectangle size.</summary>
    public Vector2 Size { get; } = new(Width, Height);

    /// <summary>Converts canvas coordinates (centre origin, y up) to drawing pixels (top-left origin, y down).</summary>
    public static Vector2 ToDrawing(Vector2 canvas) => new(canvas.X + Width * 0.5f, Height * 0.5f - canvas.Y);

    /// <summary>Converts drawing pixels back to canvas coordinates.</summary>
    public static Vector2 FromDrawing(Vector2 drawing) => new(drawing.X - Width * 0.5f, Height * 0.5f - drawing.Y);
}
