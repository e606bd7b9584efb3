/*
 * Records shapes into shared lists between Begin and End, and plays them back later at an offset.
 * Each shape method appends one record and widens the running box; End closes the picture and
 * returns a Range, which holds only indices and the box, not the shapes themselves. Replay walks
 * that slice of the list and issues the matching surface calls. A Range therefore stays good while
 * further pictures are appended, but Clear empties the lists under it, so replay every picture
 * before clearing for the next frame.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using ArenaBrawl.Engine;

namespace ArenaBrawl.Desktop;

/// <summary>
/// The shapes of a frame's pictures, written down instead of drawn, each picture with the box it covers in
/// canvas pixels: the surface learns how large every picture is before it finds them places, then draws
/// them there. The lists are kept from frame to frame, so writing allocates nothing once they have grown.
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

    /// <summary>
    /// A to F change meaning with the kind: C and D are a width and height for a rectangle, the two
    /// radii for a ring and the second end point for a line. First and Count index the corners list
    /// and are used by polygons alone.
    /// </summary>
    private record struct Shape(Kind Kind, float A, float B, float C, float D, float E, float F, Color Color, Color Second, int First, int Count);

    /// <summary>One picture's shapes, from the first to the count, and the box they cover.</summary>
    public readonly record struct Range(int First, int Count, Vector2 Min, Vector2 Max);

    private readonly List<Shape> shapes = new(4096);
    private readonly List<Vector2> corners = new(4096);
    /// <summary>
    /// Scratch space for a polygon's shifted corners. It grows while recording, to hold at least
    /// the largest polygon seen, so Replay can slice it without checking its length.
    /// </summary>
    private Vector2[] moved = new Vector2[16];
    private Vector2 min, max;
    private int first;

    public bool Active { get; private set; }

    /// <summary>A new frame: nothing written down.</summary>
    public void Clear()
    {
        shapes.Clear();
        corners.Clear();
        Active = false;
    }

    public void Begin()
    {
        first = shapes.Count;
        // The box starts inside out, so the first shape's bounds replace both extremes. A picture
        // with no shapes keeps these values, and its Range has Count 0 with Min above Max.
        min = new Vector2(float.MaxValue);
        max = new Vector2(float.MinValue);
        Active = true;
    }

    public Range End()
    {
        Active = false;
        return new Range(first, shapes.Count - first, min, max);
    }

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

    /// <summary>
    /// The box grows by half the thickness on every side, whatever the slope: (0,0) to (10,0) at
    /// thickness 4 gives (-2,-2) to (12,2).
    /// </summary>
    public void Line(float x1, float y1, float x2, float y2, float thickness, Color color)
    {
        float half = thickness * 0.5f;
        Box(new Shape(Kind.Line, x1, y1, x2, y2, thickness, 0, color, default, 0, 0),
            MathF.Min(x1, x2) - half, MathF.Min(y1, y2) - half, MathF.Max(x1, x2) + half, MathF.Max(y1, y2) + half);
    }

    public void Polygon(ReadOnlySpan<Vector2> points, Color color)
    {
        // The record takes corners.Count as its start, so it must be added before the loop below
        // appends the points.
        shapes.Add(new Shape(Kind.Polygon, 0, 0, 0, 0, 0, 0, color, default, corners.Count, points.Length));
        // Doubling keeps regrowth rare: from 16, a polygon of 20 points makes room for 32, one of
        // 40 for exactly 40.
        if (moved.Length < points.Length) moved = new Vector2[Math.Max(points.Length, moved.Length * 2)];
        foreach (var p in points)
        {
            corners.Add(p);
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
    }

    /// <summary>Draws one picture's shapes, in their order, on <paramref name="surface"/>, moved by <paramref name="shift"/>.</summary>
    public void Replay(IDrawSurface surface, in Range range, Vector2 shift)
    {
        // These spans look straight into the lists' storage, so nothing may be recorded here while
        // Replay runs.
        var all = CollectionsMarshal.AsSpan(corners);
        float x = shift.X, y = shift.Y;
        foreach (var s in CollectionsMarshal.AsSpan(shapes).Slice(range.First, range.Count))
        {
            switch (s.Kind)
            {
                case Kind.Rect: surface.FillRect(s.A + x, s.B + y, s.C, s.D, s.Color); break;
                case Kind.Gradient: surface.FillGradient(s.A + x, s.B + y, s.C, s.D, s.Color, s.Second); break;
                case Kind.RoundedRect: surface.FillRoundedRect(s.A + x, s.B + y, s.C, s.D, s.E, s.Color); break;
                case Kind.RoundedOutline: surface.RoundedRectOutline(s.A + x, s.B + y, s.C, s.D, s.E, s.F, s.Color); break;
                case Kind.RotatedRect: surface.FillRotatedRect(s.A + x, s.B + y, s.C, s.D, s.E, s.Color); break;
                case Kind.Circle: surface.FillCircle(s.A + x, s.B + y, s.C, s.Color); break;
                case Kind.Ring: surface.Ring(s.A + x, s.B + y, s.C, s.D, s.Color); break;
                // C and D are a position here, not a size, so both ends take the shift.
                case Kind.Line: surface.Line(s.A + x, s.B + y, s.C + x, s.D + y, s.E, s.Color); break;
                case Kind.Polygon:
                    // The next polygon overwrites this buffer, so the surface has to use the
                    // points before it returns.
                    var points = moved.AsSpan(0, s.Count);
                    for (int i = 0; i < s.Count; i++) points[i] = all[s.First + i] + shift;
                    surface.FillPolygon(points, s.Color);
                    break;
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
