namespace ArenaBrawl.Engine;

/// <summary>
/// Tells the window whether a frame needs drawing: whether the scene's picture differs from the one on
/// the screen, by the digest of a drawing that puts nothing on it. A picture that changed in two frames
/// running is moving, as in a fight: then it asks only two frames in every <see cref="CheckEvery"/> and has
/// the rest drawn unasked, so a busy frame pays for its art about once. Otherwise, as on a menu whose
/// ornaments tick a few times a second, it asks every frame, and tells where the picture changed when
/// that is a small part of it.
/// </summary>
public sealed class RedrawCheck
{
    /// <summary>How soon a moving picture that stops is seen to stand still, in frames.</summary>
    public const int CheckEvery = 8;

    /// <summary>More parts than this, or more than half the canvas, and the whole frame is drawn.</summary>
    public const int MostRegions = 24;

    private readonly Renderer renderer = new();
    private readonly List<CanvasRect> regions = new();
    private FrameDigest digest = new();
    private FrameDigest shown = new();
    private bool inRegions;
    private long frames;
    private bool known;
    private int changesInARow;

    /// <summary>
    /// Whether this frame of <paramref name="scene"/> must be drawn; asked once a frame, after its step, and
    /// the frame drawn whenever it says so. Text is measured on <paramref name="surface"/>.
    /// </summary>
    public bool Changed(Scene scene, IDrawSurface surface)
    {
        frames++;
        inRegions = false;
        if (changesInARow >= 2 && frames % CheckEvery > 1)
        {
            known = false;
            return true;
        }
        (digest, shown) = (shown, digest);
        digest.Measuring = surface;
        digest.Reset();
        renderer.Render(scene, digest);
        bool same = known && digest.Value == shown.Value;
        // A picture compared with none on the screen says nothing of whether it moves.
        if (known && !same) inRegions = FindRegions();
        if (known) changesInARow = same ? 0 : changesInARow + 1;
        known = true;
        return !same;
    }

    /// <summary>
    /// The parts of the canvas where the frame to draw differs from the picture on the screen, when they are
    /// few and small: drawn there alone, the frame shows all of itself. Null when the whole frame must be drawn.
    /// </summary>
    public IReadOnlyList<CanvasRect>? Regions => inRegions ? regions : null;

    private bool FindRegions()
    {
        regions.Clear();
        if (!digest.DifferencesFrom(shown, regions)) return false;
        Merge();
        float area = 0;
        foreach (var r in regions) area += r.Area;
        return regions.Count <= MostRegions && area <= Canvas.Width * Canvas.Height / 2f;
    }

    // Overlapping parts become one: fewer passes, each over the whole frame's shapes.
    private void Merge()
    {
        for (int i = 0; i < regions.Count; i++)
            for (int j = i + 1; j < regions.Count; j++)
            {
                if (!regions[i].Overlaps(regions[j])) continue;
                regions[i] = regions[i].Union(regions[j]);
                regions.RemoveAt(j);
                j = i;
            }
    }

    /// <summary>The picture on the screen is lost (the window took a new size, or was covered): the next frame is drawn.</summary>
    public void Forget() => known = false;
}
