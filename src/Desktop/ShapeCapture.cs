using System.Numerics;
using System.Runtime.InteropServices;
using ArenaBrawl.Engine;

namespace ArenaBrawl.Desktop;

/// <summary>
/// The shapes of one picture, written down instead of drawn, with the box they cover in canvas pixels: the
/// surface learns how large a picture is before it finds it a place, then draws the shapes there. The
/// lists are kept from picture to picture, so capturing allocates nothing once they have grown.
/// </summary>
internal sealed class ShapeCapture
{
    private enum Kind
    {
        Rect,
        Gradient,
        RoundedRect,
        RoundedOutline,
        RotatedRect,
        Circle,
        Ring,
        Line,
        Polygon,
    }

    private record struct Shape(Kind Kind, float A, float B, float C, float D, float E, float F, Color Color, Color Second, int First, int Count);

    private readonly List<Shape> shapes = new(128);
    private readonly List<Vector2> corners = new(256);
    private Vector2 min, max;

    public bool Active { get; private set; }

    /// <summary>The box the shapes cover, in canvas pixels; empty when there are none.</summary>
    public (Vector2 Min, Vector2 Max) Bounds => (min, max);

    public bool Empty => shapes.Count == 0;

    public void Start()
    {
        shapes.Clear();
        corners.Clear();
        min = new Vector2(float.MaxValue);
        max = new Vector2(float.MinValue);
        Active = true;
    }

    public void Stop() => Active = false;

    public void Rect(float x, float y, float width, float height, Color color) =>
        Box(new Shape(Kind.Rect, x, y, width, height, 0, 0, color, default, 0, 0), x, y, x + width, y + height);

    public void Gradient(float x, float y, float width, float height, Color top, Color bottom) =>
        Box(new Shape(Kind.Gradient, x, y, width, height, 0, 0, top, bottom, 0, 0), x, y, x + width, y + height);

    public void RoundedRect(float x, float y, float width, float height, float radius, Color color) =>
        Box(new Shape(Kind.RoundedRect, x, y, width, height, radius, 0, color, default, 0, 0), x, y, x + width, y + height);

    public void RoundedOutline(float x, float y, float width, float height, float radius, float thickness, Color color) =>
        Box(new Shape(Kind.RoundedOutline, x, y, width, height, radius, thickness, color, default, 0, 0), x, y, x + width, y + height);

    public void RotatedRect(float cx, float cy, float width, float height, float degrees, Color color)
    {
        // Whatever the turn, the rectangle stays within its half diagonal of its centre.
        float reach = 0.5f * MathF.Sqrt(width * width + height * height);
        Box(new Shape(Kind.RotatedRect, cx, cy, width, height, degrees, 0, color, default, 0, 0), cx - reach, cy - reach, cx + reach, cy + reach);
    }

    public void Circle(float cx, float cy, float radius, Color color) =>
        Box(new Shape(Kind.Circle, cx, cy, radius, 0, 0, 0, color, default, 0, 0), cx - radius, cy - radius, cx + radius, cy + radius);

    public void Ring(float cx, float cy, float inner, float outer, Color color) =>
        Box(new Shape(Kind.Ring, cx, cy, inner, outer, 0, 0, color, default, 0, 0), cx - outer, cy - outer, cx + outer, cy + outer);

    public void Line(float x1, float y1, float x2, float y2, float thickness, Color color)
    {
        float half = thickness * 0.5f;
        Box(new Shape(Kind.Line, x1, y1, x2, y2, thickness, 0, color, default, 0, 0),
            MathF.Min(x1, x2) - half, MathF.Min(y1, y2) - half, MathF.Max(x1, x2) + half, MathF.Max(y1, y2) + half);
    }

    public void Polygon(ReadOnlySpan<Vector2> points, Color color)
    {
        shapes.Add(new Shape(Kind.Polygon, 0, 0, 0, 0, 0, 0, color, default, corners.Count, points.Length));
        foreach (var p in points)
        {
            corners.Add(p);
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
    }

    /// <summary>Draws the shapes written down, in their order, on <paramref name="surface"/>.</summary>
    public void Replay(IDrawSurface surface)
    {
        var all = CollectionsMarshal.AsSpan(corners);
        foreach (var s in shapes)
        {
            switch (s.Kind)
            {
                case Kind.Rect: surface.FillRect(s.A, s.B, s.C, s.D, s.Color); break;
                case Kind.Gradient: surface.FillGradient(s.A, s.B, s.C, s.D, s.Color, s.Second); break;
                case Kind.RoundedRect: surface.FillRoundedRect(s.A, s.B, s.C, s.D, s.E, s.Color); break;
                case Kind.RoundedOutline: surface.RoundedRectOutline(s.A, s.B, s.C, s.D, s.E, s.F, s.Color); break;
                case Kind.RotatedRect: surface.FillRotatedRect(s.A, s.B, s.C, s.D, s.E, s.Color); break;
                case Kind.Circle: surface.FillCircle(s.A, s.B, s.C, s.Color); break;
                case Kind.Ring: surface.Ring(s.A, s.B, s.C, s.D, s.Color); break;
                case Kind.Line: surface.Line(s.A, s.B, s.C, s.D, s.E, s.Color); break;
                case Kind.Polygon: surface.FillPolygon(all.Slice(s.First, s.Count), s.Color); break;
            }
        }
    }

    private void Box(Shape shape, float left, float top, float right, float bottom)
    {
        shapes.Add(shape);
        min = Vector2.Min(min, new Vector2(left, top));
        max = Vector2.Max(max, new Vector2(right, bottom));
    }
}
