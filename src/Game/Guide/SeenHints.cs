namespace ArenaBrawl.Game.Guide;

/// <summary>
/// Which first-run hints the player has seen, each shown once ever: the first start's pointer to the manual and
/// the practice room, and the first mirror loss's tip. Saved with the settings, not with the progress.
/// </summary>
public sealed record SeenHints
{
    public static readonly SeenHints None = new();

    public bool FirstStart { get; init; }

    public bool MirrorLoss { get; init; }
}
