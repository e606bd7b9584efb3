using System.Numerics;

namespace ArenaBrawl.Engine;

/// <summary>
/// A UI element's place on the canvas: its centre, relative to the parent element's centre (the canvas
/// centre for a top element), in virtual pixels with y up, and its size.
/// </summary>
public sealed class UiRect : Component
{
    public Vector2 AnchoredPosition { get; set; }

    public Vector2 Size { get; set; }

    /// <summary>A touch on this element stops here: buttons drawn beneath it are not pressed.</summary>
    public bool BlocksTouches { get; set; }

    /// <summary>The centre in canvas coordinates (origin at the canvas centre, y up).</summary>
    public Vector2 CanvasPosition
    {
        get
        {
            var parentRect = Owner.Parent?.GetComponent<UiRect>();
            return parentRect == null ? AnchoredPosition : parentRect.CanvasPosition + AnchoredPosition;
        }
    }

    public bool Contains(Vector2 canvasPoint)
    {
        var c = CanvasPosition;
        return MathF.Abs(canvasPoint.X - c.X) <= Size.X * 0.5f && MathF.Abs(canvasPoint.Y - c.Y) <= Size.Y * 0.5f;
    }
}
