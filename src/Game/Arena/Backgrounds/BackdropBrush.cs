using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl.Game.Arena.Backgrounds;

/// <summary>
/// Paints an arena background in world units: every shape is multiplied by the background's tint, and
/// the tint's alpha dims the finished picture, as one picture laid over the dark behind the arena would
/// be, rather than layer by layer.
/// </summary>
public readonly struct BackdropBrush
{
    private readonly DrawContext ctx;
    private readonly Color tint;
    private readonly float dim;

    public BackdropBrush(DrawContext ctx, Color tint)
    {
        this.ctx = ctx;
        this.tint = tint with { A = 1 };
        dim = 1 - tint.A;
    }

    public IDrawSurface Surface => ctx.Surface;

    public float PixelsPerUnit => ctx.PixelsPerUnit;

    /// <summary>Seconds of game time, for the slow motion of lights and leaves.</summary>
    public float Time => (float)ctx.Scene.Time.Elapsed;

    public Vector2 At(float x, float y) => ctx.WorldToDrawing(new Vector3(x, y, 0));

    public Color Tinted(Color c) => c * tint;

    /// <summary>A rectangle whose colour runs from <paramref name="upper"/> at its top to <paramref name="lower"/>.</summary>
    public void Band(float x0, float x1, float top, float bottom, Color upper, Color lower)
    {
        var a = At(x0, top);
        var b = At(x1, bottom);
        ctx.Surface.FillGradient(a.X, a.Y, b.X - a.X, b.Y - a.Y, upper * tint, lower * tint);
    }

    public void Rect(float x0, float x1, float top, float bottom, Color color)
    {
        var a = At(x0, top);
        var b = At(x1, bottom);
        ctx.Surface.FillRect(a.X, a.Y, b.X - a.X, b.Y - a.Y, color * tint);
    }

    /// <summary>A convex polygon through world points.</summary>
    public void Polygon(Color color, params ReadOnlySpan<Vector2> points)
    {
        Span<Vector2> drawn = stackalloc Vector2[points.Length];
        for (int i = 0; i < points.Length; i++) drawn[i] = At(points[i].X, points[i].Y);
        ctx.Surface.FillPolygon(drawn, color * tint);
    }

    public void Circle(float x, float y, float radius, Color color)
    {
        var c = At(x, y);
        ctx.Surface.FillCircle(c.X, c.Y, radius * ctx.PixelsPerUnit, color * tint);
    }

    /// <summary>A line <paramref name="width"/> world units thick, at least a pixel.</summary>
    public void Line(float x0, float y0, float x1, float y1, float width, Color color)
    {
        var a = At(x0, y0);
        var b = At(x1, y1);
        ctx.Surface.Line(a.X, a.Y, b.X, b.Y, Math.Max(1, width * ctx.PixelsPerUnit), color * tint);
    }

    /// <summary>Dims the whole picture by the tint's alpha; the last stroke of every background.</summary>
    public void Finish()
    {
        if (dim > 0) ctx.Surface.FillRect(0, 0, Canvas.Width, Canvas.Height, new Color(0, 0, 0, dim));
    }
}
