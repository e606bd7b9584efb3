using System.Numerics;

namespace ArenaBrawl.Engine;

/// <summary>
/// Where the visuals hidden under one that covers the canvas draw: nothing is kept, a kept picture counts
/// as drawn, and text measures as it would on the real surface.
/// </summary>
internal sealed class HiddenSurface : IDrawSurface
{
    public IDrawSurface? Measuring { get; set; }

    public void FillRect(float x, float y, float width, float height, Color color) { }

    public void FillGradient(float x, float y, float width, float height, Color top, Color bottom) { }

    public void FillRoundedRect(float x, float y, float width, float height, float radius, Color color) { }

    public void RoundedRectOutline(float x, float y, float width, float height, float radius, float thickness, Color color) { }

    public void FillRotatedRect(float cx, float cy, float width, float height, float degrees, Color color) { }

    public void FillCircle(float cx, float cy, float radius, Color color) { }

    public void Ring(float cx, float cy, float innerRadius, float outerRadius, Color color) { }

    public void Line(float x1, float y1, float x2, float y2, float thickness, Color color) { }

    public void FillPolygon(ReadOnlySpan<Vector2> points, Color color) { }

    public void Text(ReadOnlySpan<char> text, float x, float y, float size, Color color) { }

    public float MeasureText(ReadOnlySpan<char> text, float size) => Measuring?.MeasureText(text, size) ?? 0;

    public bool BeginLayer(CachedLayer layer, Color key) => false;
}
