/*
 * Adds one to a counter for each drawing call and ignores what was to be drawn, so a timed frame
 * carries almost no cost from the surface. The count runs on until Reset, which a caller uses to
 * mark the start of a frame or measurement.
 */
using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl.Testing;

/// <summary>A drawing surface that only counts its calls: what drawing costs the game itself, without a screen.</summary>
public sealed class CountingSurface : IDrawSurface
{
    /// <summary>Draw calls since the last <see cref="Reset"/>.</summary>
    public int Calls { get; private set; }

    public void Reset() => Calls = 0;

    public void FillRect(float x, float y, float width, float height, Color color) => Calls++;

    public void FillGradient(float x, float y, float width, float height, Color top, Color bottom) => Calls++;

    public void FillRoundedRect(float x, float y, float width, float height, float radius, Color color) => Calls++;

    public void RoundedRectOutline(float x, float y, float width, float height, float radius, float thickness, Color color) => Calls++;

    public void FillRotatedRect(float cx, float cy, float width, float height, float degrees, Color color) => Calls++;

    public void FillCircle(float cx, float cy, float radius, Color color) => Calls++;

    public void Ring(float cx, float cy, float innerRadius, float outerRadius, Color color) => Calls++;

    public void Line(float x1, float y1, float x2, float y2, float thickness, Color color) => Calls++;

    public void FillPolygon(ReadOnlySpan<Vector2> points, Color color) => Calls++;

    /// <summary>
    /// One call whatever the length; the span is not copied into a string, so counting text
    /// allocates nothing.
    /// </summary>
    public void Text(ReadOnlySpan<char> text, float x, float y, float size, Color color) => Calls++;

    /// <summary>
    /// Not counted, as nothing is drawn. Width grows evenly with length: 10 characters at size 20
    /// give 120, and empty text gives 0.
    /// </summary>
    public float MeasureText(ReadOnlySpan<char> text, float size) => text.Length * size * 0.6f;
}
