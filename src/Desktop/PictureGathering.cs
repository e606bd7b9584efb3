using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl.Desktop;

/// <summary>
/// The surface a crowded frame is drawn on first: it draws nothing, but writes down the shapes of the
/// first picture of each key and where it stood, so the window's surface can draw every picture of the
/// frame into its atlas at once, before the frame itself, and copy them as the frame is drawn. Software GL
/// hands its work over each time the target changes: once a frame costs little, once a picture a lot.
/// </summary>
internal sealed class PictureGathering : IDrawSurface
{
    private readonly IDrawSurface measuring;
    private readonly HashSet<PictureKey> seen = new(1024);
    private readonly List<Gathered> gathered = new(1024);
    private Vector2 anchor;
    private PictureKey key;

    public PictureGathering(IDrawSurface measuring) => this.measuring = measuring;

    /// <summary>A picture to draw: its key, its anchor in canvas pixels, and its shapes.</summary>
    public readonly record struct Gathered(PictureKey Key, Vector2 Anchor, ShapeCapture.Range Shapes);

    public ShapeCapture Shapes { get; } = new();

    public IReadOnlyList<Gathered> Pictures => gathered;

    public void Clear()
    {
        seen.Clear();
        gathered.Clear();
        Shapes.Clear();
    }

    public bool BeginPicture(in PictureKey key, Vector2 anchor)
    {
        if (Shapes.Active || !seen.Add(key)) return false;
        this.key = key;
        this.anchor = anchor;
        Shapes.Begin();
        return true;
    }

    public void EndPicture()
    {
        if (Shapes.Active) gathered.Add(new Gathered(key, anchor, Shapes.End()));
    }

    public void FillRect(float x, float y, float width, float height, Color color)
    {
        if (Shapes.Active) Shapes.Rect(x, y, width, height, color);
    }

    public void FillGradient(float x, float y, float width, float height, Color top, Color bottom)
    {
        if (Shapes.Active) Shapes.Gradient(x, y, width, height, top, bottom);
    }

    public void FillRoundedRect(float x, float y, float width, float height, float radius, Color color)
    {
        if (Shapes.Active) Shapes.RoundedRect(x, y, width, height, radius, color);
    }

    public void RoundedRectOutline(float x, float y, float width, float height, float radius, float thickness, Color color)
    {
        if (Shapes.Active) Shapes.RoundedOutline(x, y, width, height, radius, thickness, color);
    }

    public void FillRotatedRect(float cx, float cy, float width, float height, float degrees, Color color)
    {
        if (Shapes.Active) Shapes.RotatedRect(cx, cy, width, height, degrees, color);
    }

    public void FillCircle(float cx, float cy, float radius, Color color)
    {
        if (Shapes.Active) Shapes.Circle(cx, cy, radius, color);
    }

    public void Ring(float cx, float cy, float innerRadius, float outerRadius, Color color)
    {
        if (Shapes.Active) Shapes.Ring(cx, cy, innerRadius, outerRadius, color);
    }

    public void Line(float x1, float y1, float x2, float y2, float thickness, Color color)
    {
        if (Shapes.Active) Shapes.Line(x1, y1, x2, y2, thickness, color);
    }

    public void FillPolygon(ReadOnlySpan<Vector2> points, Color color)
    {
        if (Shapes.Active) Shapes.Polygon(points, color);
    }

    public void Text(ReadOnlySpan<char> text, float x, float y, float size, Color color) { }

    public float MeasureText(ReadOnlySpan<char> text, float size) => measuring.MeasureText(text, size);

    // A kept picture counts as drawn: the gathering paints nothing.
    public bool BeginLayer(CachedLayer layer, Color key) => false;
}
