using System.Numerics;
using System.Runtime.CompilerServices;

namespace ArenaBrawl.Engine;

/// <summary>
/// A surface that draws nothing and folds every call, with its arguments, into one number, keeping each
/// call's own number and the part of the canvas it can touch: two frames with the same digest put the same
/// picture on the screen, and two with as many calls differ only where their differing calls draw. A kept
/// picture counts by its layer and key, whose painting depends on nothing else, and may cover the canvas;
/// text measures as it does on the real surface.
/// </summary>
public sealed class FrameDigest : IDrawSurface
{
    private const ulong Basis = 14695981039346656037UL;

    // Room for the antialiased edge beyond a shape's own outline, in canvas pixels.
    private const float Edge = 2;

    private ulong hash;
    private ulong call;
    private int count;
    private ulong[] calls = new ulong[256];
    private CanvasRect[] boxes = new CanvasRect[256];

    /// <summary>The surface text is measured on: the one the frame is drawn on.</summary>
    public IDrawSurface? Measuring { get; set; }

    /// <summary>The digest of what was drawn since the last <see cref="Reset"/>.</summary>
    public ulong Value => hash;

    public void Reset()
    {
        hash = Basis;
        count = 0;
    }

    /// <summary>
    /// Adds to <paramref name="into"/> where the picture of <paramref name="before"/> and this one differ,
    /// call for call; false when they cannot be compared so (their calls differ in number).
    /// </summary>
    public bool DifferencesFrom(FrameDigest before, List<CanvasRect> into)
    {
        if (before.count != count) return false;
        for (int i = 0; i < count; i++)
            if (calls[i] != before.calls[i]) into.Add(boxes[i].Union(before.boxes[i]));
        return true;
    }

    public void FillRect(float x, float y, float width, float height, Color color)
    {
        Start(1, color);
        Add(x, y, width, height);
        End(x, y, x + width, y + height);
    }

    public void FillGradient(float x, float y, float width, float height, Color top, Color bottom)
    {
        Start(2, top);
        Add(bottom);
        Add(x, y, width, height);
        End(x, y, x + width, y + height);
    }

    public void FillRoundedRect(float x, float y, float width, float height, float radius, Color color)
    {
        Start(3, color);
        Add(x, y, width, height);
        Add(radius);
        End(x, y, x + width, y + height);
    }

    public void RoundedRectOutline(float x, float y, float width, float height, float radius, float thickness, Color color)
    {
        Start(4, color);
        Add(x, y, width, height);
        Add(radius);
        Add(thickness);
        End(x - thickness, y - thickness, x + width + thickness, y + height + thickness);
    }

    public void FillRotatedRect(float cx, float cy, float width, float height, float degrees, Color color)
    {
        Start(5, color);
        Add(cx, cy, width, height);
        Add(degrees);
        float reach = 0.5f * MathF.Sqrt(width * width + height * height);
        End(cx - reach, cy - reach, cx + reach, cy + reach);
    }

    public void FillCircle(float cx, float cy, float radius, Color color)
    {
        Start(6, color);
        Add(cx, cy, radius, 0);
        End(cx - radius, cy - radius, cx + radius, cy + radius);
    }

    public void Ring(float cx, float cy, float innerRadius, float outerRadius, Color color)
    {
        Start(7, color);
        Add(cx, cy, innerRadius, outerRadius);
        End(cx - outerRadius, cy - outerRadius, cx + outerRadius, cy + outerRadius);
    }

    public void Line(float x1, float y1, float x2, float y2, float thickness, Color color)
    {
        Start(8, color);
        Add(x1, y1, x2, y2);
        Add(thickness);
        End(MathF.Min(x1, x2) - thickness, MathF.Min(y1, y2) - thickness, MathF.Max(x1, x2) + thickness, MathF.Max(y1, y2) + thickness);
    }

    public void FillPolygon(ReadOnlySpan<Vector2> points, Color color)
    {
        Start(9, color);
        Mix((ulong)points.Length);
        var low = new Vector2(float.MaxValue);
        var high = new Vector2(float.MinValue);
        foreach (var p in points)
        {
            Add(p.X);
            Add(p.Y);
            low = Vector2.Min(low, p);
            high = Vector2.Max(high, p);
        }
        End(low.X, low.Y, high.X, high.Y);
    }

    public void Text(ReadOnlySpan<char> text, float x, float y, float size, Color color)
    {
        Start(10, color);
        Add(x, y, size, 0);
        foreach (char c in text) Mix(c);
        // Glyphs may reach past the measured width and below the line's height a little.
        End(x - size * 0.25f, y - size * 0.25f, x + MeasureText(text, size) + size * 0.25f, y + size * 1.5f);
    }

    public float MeasureText(ReadOnlySpan<char> text, float size) => Measuring?.MeasureText(text, size) ?? 0;

    public bool BeginLayer(CachedLayer layer, Color key)
    {
        Start(11, key);
        Mix((ulong)RuntimeHelpers.GetHashCode(layer));
        End(0, 0, Canvas.Width, Canvas.Height);
        return false;
    }

    private void Start(int kind, Color color)
    {
        call = Basis;
        Mix((ulong)kind);
        Add(color);
    }

    private void End(float left, float top, float right, float bottom)
    {
        hash = (hash ^ call) * 1099511628211UL;
        if (count == calls.Length)
        {
            Array.Resize(ref calls, count * 2);
            Array.Resize(ref boxes, count * 2);
        }
        calls[count] = call;
        boxes[count] = new CanvasRect(left - Edge, top - Edge, right + Edge, bottom + Edge);
        count++;
    }

    private void Add(float a, float b, float c, float d)
    {
        Add(a);
        Add(b);
        Add(c);
        Add(d);
    }

    private void Add(Color color) => Add(color.R, color.G, color.B, color.A);

    private void Add(float value) => Mix(BitConverter.SingleToUInt32Bits(value));

    // FNV-1a over whole words: enough to tell one frame from the next, and cheap beside drawing.
    private void Mix(ulong word) => call = (call ^ word) * 1099511628211UL;
}
