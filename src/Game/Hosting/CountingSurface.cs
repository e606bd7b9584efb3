using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl.Game;

/// <summary>
/// A drawing surface without a screen: it counts the shapes drawn and keeps the texts, so the art can be
/// measured and checked without a window.
/// </summary>
public sealed class CountingSurface : IDrawSurface
{
    /// <summary>Shapes drawn since the last <see cref="Reset"/>.</summary>
    public int Shapes { get; private set; }

    /// <summary>Every text drawn since the last <see cref="Reset"/>.</summary>
    public HashSet<string> Texts { get; } = new();

    /// <summary>Draw calls of any kind since the last <see cref="Reset"/>.</summary>
    public int Calls => Shapes + TextCalls;

    private int TextCalls { get; set; }

    public void Reset()
    {
        Shapes = 0;
        TextCalls = 0;
        Texts.Clear();
    }

    public void FillRect(float x, float y, float width, float height, Color color) => Shapes++;

    public void FillGradient(float x, float y, float width, float height, Color top, Color bottom) => Shapes++;

    public void FillRoundedRect(float x, float y, float width, float height, float radius, Color color) => Shapes++;

    public void RoundedRectOutline(float x, float y, float width, float height, float radius, float thickness, Color color) => Shapes++;

    public void FillRotatedRect(float cx, float cy, float width, float height, float degrees, Color color) => Shapes++;

    public void FillCircle(float cx, float cy, float radius, Color color) => Shapes++;

    public void Ring(float cx, float cy, float innerRadius, float outerRadius, Color color) => Shapes++;

    public void Line(float x1, float y1, float x2, float y2, float thickness, Color color) => Shapes++;

    public void FillPolygon(ReadOnlySpan<Vector2> points, Color color) => Shapes++;

    public void Text(string text, float x, float y, float size, Color color)
    {
        TextCalls++;
        Texts.Add(text);
    }

    // About the width of a bold sans: enough for layout code to do its usual work.
    public float MeasureText(string text, float size) => text.Length * size * 0.6f;
}
