using System.Numerics;

namespace ArenaBrawl.Engine;

/// <summary>What a visual needs to draw itself: the surface, the camera and the scene's clocks.</summary>
public sealed class DrawContext
{
    public DrawContext(IDrawSurface surface, Scene scene)
    {
        Surface = surface;
        Scene = scene;
    }

    public IDrawSurface Surface { get; internal set; }

    public Scene Scene { get; }

    /// <summary>Drawing pixels per world unit (the camera shows 10 units of height on 720 pixels).</summary>
    public float PixelsPerUnit => Canvas.Height / (2f * Scene.MainCamera.OrthographicSize);

    /// <summary>
    /// A shift of the drawn world in drawing pixels, for the art's own camera moves (a kick, a shake
    /// switched off); the camera that touches are read through never moves for it.
    /// </summary>
    public Vector2 ViewOffset { get; set; }

    /// <summary>Converts a world point to drawing pixels through the main camera.</summary>
    public Vector2 WorldToDrawing(Vector3 world)
    {
        var v = Scene.MainCamera.WorldToViewport(world);
        return new Vector2(v.X * Canvas.Width + ViewOffset.X, (1f - v.Y) * Canvas.Height + ViewOffset.Y);
    }
}
