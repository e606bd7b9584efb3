using System.Numerics;

namespace ArenaBrawl.Engine;

/// <summary>
/// What the art draws on: shapes and text in virtual canvas pixels (1280 x 720, origin top-left, y down).
/// The desktop host scales it to the window; tests can record it.
/// </summary>
public interface IDrawSurface
{
    void FillRect(float x, float y, float width, float height, Color color);

    /// <summary>A rectangle whose colour runs from <paramref name="top"/> to <paramref name="bottom"/>.</summary>
    void FillGradient(float x, float y, float width, float height, Color top, Color bottom);

    void FillRoundedRect(float x, float y, float width, float height, float radius, Color color);

    void RoundedRectOutline(float x, float y, float width, float height, float radius, float thickness, Color color);

    /// <summary>A rectangle centred at (cx, cy), turned by <paramref name="degrees"/> clockwise.</summary>
    void FillRotatedRect(float cx, float cy, float width, float height, float degrees, Color color);

    void FillCircle(float cx, float cy, float radius, Color color);

    void Ring(float cx, float cy, float innerRadius, float outerRadius, Color color);

    /// <summary>A thick line with round ends.</summary>
    void Line(float x1, float y1, float x2, float y2, float thickness, Color color);

    /// <summary>A convex polygon, points in any winding.</summary>
    void FillPolygon(ReadOnlySpan<Vector2> points, Color color);

    /// <summary>Text whose top-left corner is at (x, y); a span, so a label can draw from its own buffer.</summary>
    void Text(ReadOnlySpan<char> text, float x, float y, float size, Color color);

    float MeasureText(ReadOnlySpan<char> text, float size);

    /// <summary>
    /// Starts the still picture <paramref name="layer"/>. Returns false when the surface keeps the picture
    /// painted last with the same <paramref name="key"/> at its present size: it has drawn that copy, and
    /// the caller skips painting. Returns true when the caller must paint it now and then call
    /// <see cref="EndLayer"/>. A surface that keeps nothing always asks for the painting.
    /// </summary>
    bool BeginLayer(CachedLayer layer, Color key) => true;

    /// <summary>Ends the painting of <paramref name="layer"/> that <see cref="BeginLayer"/> asked for, and draws it.</summary>
    void EndLayer(CachedLayer layer) { }
}
