namespace ArenaBrawl.Game.Options;

/// <summary>
/// How the window paces and shows its frames: the frame-rate readout in the corner, waiting for the display's
/// refresh (vsync), and the most frames a second it draws. Saved with the other settings, not with the progress.
/// </summary>
public sealed record FrameOptions
{
    public static readonly FrameOptions Default = new();

    /// <summary>The caps the options row steps through; 0 is the display's own refresh rate.</summary>
    public static readonly int[] Caps = [0, 30, 60, 120, 144, 240];

    /// <summary>On: the frames drawn each second, in a corner.</summary>
    public bool ShowFps { get; init; }

    /// <summary>On: each frame waits for the display's refresh, so none tears.</summary>
    public bool Vsync { get; init; } = true;

    /// <summary>The most frames a second, or 0 for the display's refresh rate.</summary>
    public int FrameCap { get; init; }

    /// <summary>The cap after this one on the row: the next larger of <see cref="Caps"/>, then round to the first.</summary>
    public FrameOptions WithNextCap()
    {
        foreach (int cap in Caps)
            if (cap > FrameCap) return this with { FrameCap = cap };
        return this with { FrameCap = Caps[0] };
    }
}
