using System.Numerics;
using System.Runtime.CompilerServices;

namespace ArenaBrawl.Engine;

/// <summary>
/// A surface that draws nothing and folds every call, with its arguments, into one number: two frames
/// with the same digest put the same picture on the screen. A kept picture counts by its layer and key,
/// whose painting depends on nothing else; text measures as it does on the real surface.
/// </summary>
public sealed class FrameDigest : IDrawSurface
{
    private ulong hash;

    /// <summary>The surface text is measured on: the one the frame is drawn on.</summary>
    public IDrawSurface? Measuring { get; set; }

    /// <summary>The digest of what was drawn since the last <see cref="Reset"/>.</summary>
    public ulong Value => hash;

    public void Reset() => hash = 14695981039346656037UL;

    public void FillRect(float x, float y, float width, float height, Color color) => Add(1, x, y, width, height, color);

    public void FillGradient(float x, float y, float width, float height, Color top, Color bottom)
    {
        Add(2, x, y, width, height, top);
        Add(bottom);
    }

    public void FillRoundedRect(float x, float y, float width, float height, float radius, Color color)
    {
        Add(3, x, y, width, height, color);
        Add(radius);
    }

    public void RoundedRectOutline(float x, float y, float width, float height, float radius, float thickness, Color color)
    {
        Add(4, x, y, width, height, color);
        Add(radius);
        Add(thickness);
    }

    public void FillRotatedRect(float cx, float cy, float width, float height, float degrees, Color color)
    {
        Add(5, cx, cy, width, height, color);
        Add(degrees);
    }

    public void FillCircle(float cx, float cy, float radius, Color color) => Add(6, cx, cy, radius, 0, color);

    public void Ring(float cx, float cy, float innerRadius, float outerRadius, Color color) => Add(7, cx, cy, innerRadius, outerRadius, color);

    public void Line(float x1, float y1, float x2, float y2, float thickness, Color color)
    {
        Add(8, x1, y1, x2, y2, color);
        Add(thickness);
    }

    public void FillPolygon(ReadOnlySpan<Vector2> points, Color color)
    {
        Add(9, points.Length, 0, 0, 0, color);
        foreach (var p in points)
        {
            Add(p.X);
            Add(p.Y);
        }
    }

    public void Text(ReadOnlySpan<char> text, float x, float y, float size, Color color)
    {
        Add(10, x, y, size, text.Length, color);
        foreach (char c in text) Mix(c);
    }

    public float MeasureText(ReadOnlySpan<char> text, float size) => Measuring?.MeasureText(text, size) ?? 0;

    public bool BeginLayer(CachedLayer layer, Color key)
    {
        Add(11, RuntimeHelpers.GetHashCode(layer), 0, 0, 0, key);
        return false;
    }

    private void Add(int call, float a, float b, float c, float d, Color color)
    {
        Mix((ulong)call);
        Add(a);
        Add(b);
        Add(c);
        Add(d);
        Add(color);
    }

    private void Add(Color color)
    {
        Add(color.R);
        Add(color.G);
        Add(color.B);
        Add(color.A);
    }

    private void Add(float value) => Mix(BitConverter.SingleToUInt32Bits(value));

    // FNV-1a over whole words: enough to tell one frame from the next, and cheap beside drawing.
    private void Mix(ulong word) => hash = (hash ^ word) * 1099511628211UL;
}
