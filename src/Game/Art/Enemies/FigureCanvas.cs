using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl.Game;

/// <summary>
/// Collects the shapes of one figure in body space and draws them in two passes: a rim around the whole
/// silhouette first, then the fills, so overlapping limbs read as one body with one outline.
/// </summary>
public sealed class FigureCanvas
{
    private enum Kind
    {
        Capsule,
        Circle,
        Polygon,
    }

    private readonly record struct Shape(Kind Kind, Vector2 A, Vector2 B, float Size, Color Color, bool Rimmed, int First, int Count);

    private readonly List<Shape> shapes = new();
    private readonly List<Vector2> points = new();
    private Vector2[] scratch = new Vector2[16];

    /// <summary>Where body space lands on the surface: the origin in pixels, pixels per unit and the facing.</summary>
    public Vector2 Origin { get; private set; }

    public float PixelsPerUnit { get; private set; }

    /// <summary>+1 when the figure faces +x, -1 when it faces -x.</summary>
    public float Facing { get; private set; }

    /// <summary>Multiplies every colour: the fade of a dying body.</summary>
    public float Alpha { get; private set; } = 1f;

    public void Begin(Vector2 origin, float pixelsPerUnit, float facing, float alpha)
    {
        shapes.Clear();
        points.Clear();
        Origin = origin;
        PixelsPerUnit = pixelsPerUnit;
        Facing = facing;
        Alpha = alpha;
    }

    public void Capsule(Vector2 a, Vector2 b, float thickness, Color color, bool rimmed = true) =>
        shapes.Add(new Shape(Kind.Capsule, a, b, thickness, color, rimmed, 0, 0));

    public void Circle(Vector2 centre, float radius, Color color, bool rimmed = true) =>
        shapes.Add(new Shape(Kind.Circle, centre, centre, radius, color, rimmed, 0, 0));

    /// <summary>A convex polygon in body space.</summary>
    public void Polygon(ReadOnlySpan<Vector2> corners, Color color, bool rimmed = true)
    {
        shapes.Add(new Shape(Kind.Polygon, default, default, 0, color, rimmed, points.Count, corners.Length));
        foreach (var c in corners) points.Add(c);
    }

    /// <summary>Draws what was collected: rims <paramref name="rimWidth"/> units wide, then fills.</summary>
    public void Flush(IDrawSurface s, Color rim, float rimWidth)
    {
        float grow = rimWidth * PixelsPerUnit;
        var rimColour = rim.WithAlpha(rim.A * Alpha);
        foreach (var shape in shapes)
            if (shape.Rimmed) Paint(s, shape, rimColour, grow);
        foreach (var shape in shapes)
            Paint(s, shape, shape.Color.WithAlpha(shape.Color.A * Alpha), 0);
    }

    /// <summary>A body-space point on the surface.</summary>
    public Vector2 ToSurface(Vector2 body) =>
        new(Origin.X + body.X * Facing * PixelsPerUnit, Origin.Y - body.Y * PixelsPerUnit);

    private void Paint(IDrawSurface s, in Shape shape, Color color, float grow)
    {
        switch (shape.Kind)
        {
            case Kind.Capsule:
                var a = ToSurface(shape.A);
                var b = ToSurface(shape.B);
                s.Line(a.X, a.Y, b.X, b.Y, shape.Size * PixelsPerUnit + 2 * grow, color);
                break;
            case Kind.Circle:
                var c = ToSurface(shape.A);
                s.FillCircle(c.X, c.Y, shape.Size * PixelsPerUnit + grow, color);
                break;
            case Kind.Polygon:
                if (scratch.Length < shape.Count) scratch = new Vector2[shape.Count * 2];
                var centre = Vector2.Zero;
                for (int i = 0; i < shape.Count; i++)
                {
                    scratch[i] = ToSurface(points[shape.First + i]);
                    centre += scratch[i];
                }
                centre /= shape.Count;
                if (grow > 0)
                    for (int i = 0; i < shape.Count; i++)
                    {
                        var away = scratch[i] - centre;
                        float length = away.Length();
                        if (length > 0) scratch[i] += away / length * grow * 1.4f;
                    }
                s.FillPolygon(scratch.AsSpan(0, shape.Count), color);
                break;
        }
    }
}
