using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl.Testing;

/// <summary>
/// A drawing surface without a screen: it counts the shapes, keeps the texts, colours and rectangles, and
/// the bounds of everything drawn, so the art can be measured and checked without a window.
/// </summary>
public sealed class RecordingSurface : IDrawSurface
{
    /// <summary>Shapes drawn since the last <see cref="Reset"/>.</summary>
    public int Shapes { get; private set; }

    /// <summary>Every text drawn since the last <see cref="Reset"/>, in order.</summary>
    public List<string> Texts { get; } = new();

    /// <summary>Draw calls of any kind since the last <see cref="Reset"/>.</summary>
    public int Calls => Shapes + Texts.Count;

    /// <summary>Every colour drawn with, in order (a gradient gives its top, then its bottom).</summary>
    public List<Color> Colors { get; } = new();

    /// <summary>The plain and gradient rectangles, in order, with their (top) colour.</summary>
    public List<(float X, float Y, float W, float H, Color C)> Rects { get; } = new();

    /// <summary>The box around every shape drawn (centres only for rotated rectangles and the lines' middles).</summary>
    public float Left { get; private set; } = float.MaxValue;

    public float Top { get; private set; } = float.MaxValue;

    public float Right { get; private set; } = float.MinValue;

    public float Bottom { get; private set; } = float.MinValue;

    /// <summary>Keeps still layers as a window does: a layer asked for again with the same key is not painted.</summary>
    public bool KeepsLayers { get; init; }

    private readonly Dictionary<CachedLayer, Color> keptLayers = new();

    /// <summary>The names of the still layers painted since the last <see cref="Reset"/>, in order.</summary>
    public List<string> PaintedLayers { get; } = new();

    public bool BeginLayer(CachedLayer layer, Color key)
    {
        if (KeepsLayers && keptLayers.TryGetValue(layer, out var kept) && kept == key) return false;
        keptLayers[layer] = key;
        PaintedLayers.Add(layer.Name);
        return true;
    }

    public void Reset()
    {
        Shapes = 0;
        Texts.Clear();
        PaintedLayers.Clear();
        Colors.Clear();
        Rects.Clear();
        (Left, Top, Right, Bottom) = (float.MaxValue, float.MaxValue, float.MinValue, float.MinValue);
    }

    public void FillRect(float x, float y, float width, float height, Color color)
    {
        Rects.Add((x, y, width, height, color));
        Shape(color, x, y, x + width, y + height);
    }

    public void FillGradient(float x, float y, float width, float height, Color top, Color bottom)
    {
        Rects.Add((x, y, width, height, top));
        Shape(top, x, y, x + width, y + height);
        Colors.Add(bottom);
    }

    public void FillRoundedRect(float x, float y, float width, float height, float radius, Color color) =>
        Shape(color, x, y, x + width, y + height);

    public void RoundedRectOutline(float x, float y, float width, float height, float radius, float thickness, Color color) =>
        Shape(color, x, y, x + width, y + height);

    public void FillRotatedRect(float cx, float cy, float width, float height, float degrees, Color color) =>
        Shape(color, cx, cy, cx, cy);

    public void FillCircle(float cx, float cy, float radius, Color color) =>
        Shape(color, cx - radius, cy - radius, cx + radius, cy + radius);

    public void Ring(float cx, float cy, float innerRadius, float outerRadius, Color color) =>
        Shape(color, cx - outerRadius, cy - outerRadius, cx + outerRadius, cy + outerRadius);

    public void Line(float x1, float y1, float x2, float y2, float thickness, Color color) => Shape(color, x1, y1, x2, y2);

    public void FillPolygon(ReadOnlySpan<Vector2> points, Color color)
    {
        Shapes++;
        Colors.Add(color);
        foreach (var p in points) Take(p.X, p.Y, p.X, p.Y);
    }

    public void Text(ReadOnlySpan<char> text, float x, float y, float size, Color color)
    {
        Texts.Add(text.ToString());
        Colors.Add(color);
    }

    // About the width of a bold sans: enough for layout code to do its usual work.
    public float MeasureText(ReadOnlySpan<char> text, float size) => text.Length * size * 0.6f;

    private void Shape(Color color, float x0, float y0, float x1, float y1)
    {
        Shapes++;
        Colors.Add(color);
        Take(x0, y0, x1, y1);
    }

    private void Take(float x0, float y0, float x1, float y1)
    {
        Left = MathF.Min(Left, MathF.Min(x0, x1));
        Right = MathF.Max(Right, MathF.Max(x0, x1));
        Top = MathF.Min(Top, MathF.Min(y0, y1));
        Bottom = MathF.Max(Bottom, MathF.Max(y0, y1));
    }
}
