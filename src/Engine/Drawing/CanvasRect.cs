namespace ArenaBrawl.Engine;

/// <summary>A part of the 1280 x 720 canvas, by its edges in canvas pixels.</summary>
public readonly record struct CanvasRect(float Left, float Top, float Right, float Bottom)
{
    public float Area => Math.Max(0, Right - Left) * Math.Max(0, Bottom - Top);

    /// <summary>The least rectangle holding both.</summary>
    public CanvasRect Union(CanvasRect other) =>
        new(Math.Min(Left, other.Left), Math.Min(Top, other.Top), Math.Max(Right, other.Right), Math.Max(Bottom, other.Bottom));

    public bool Overlaps(CanvasRect other) => Left < other.Right && other.Left < Right && Top < other.Bottom && other.Top < Bottom;
}
