namespace ArenaBrawl.Engine;

/// <summary>
/// Tells the window whether a frame needs drawing: whether the scene's picture differs from the one on
/// the screen, by the digest of a drawing that puts nothing on it. A picture that changed in two frames
/// running is moving, as in a fight: then it asks only two frames in every <see cref="CheckEvery"/> and has
/// the rest drawn unasked, so a busy frame pays for its art about once. Otherwise, as on a menu whose
/// ornaments tick a few times a second, it asks every frame.
/// </summary>
public sealed class RedrawCheck
{
    /// <summary>How soon a moving picture that stops is seen to stand still, in frames.</summary>
    public const int CheckEvery = 8;

    private readonly Renderer renderer = new();
    private readonly FrameDigest digest = new();
    private long frames;
    private ulong onScreen;
    private bool known;
    private int changesInARow;

    /// <summary>
    /// Whether this frame of <paramref name="scene"/> must be drawn; asked once a frame, after its step, and
    /// the frame drawn whenever it says so. Text is measured on <paramref name="surface"/>.
    /// </summary>
    public bool Changed(Scene scene, IDrawSurface surface)
    {
        frames++;
        if (changesInARow >= 2 && frames % CheckEvery > 1)
        {
            known = false;
            return true;
        }
        digest.Measuring = surface;
        digest.Reset();
        renderer.Render(scene, digest);
        bool same = known && digest.Value == onScreen;
        // A picture compared with none on the screen says nothing of whether it moves.
        if (known) changesInARow = same ? 0 : changesInARow + 1;
        onScreen = digest.Value;
        known = true;
        return !same;
    }

    /// <summary>The picture on the screen is lost (the window took a new size, or was covered): the next frame is drawn.</summary>
    public void Forget() => known = false;
}
