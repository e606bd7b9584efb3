namespace ArenaBrawl.Game.Options;

/// <summary>
/// The player's comfort switches: they only soften what is drawn, never what happens in a fight.
/// Saved with the other settings, not with the progress.
/// </summary>
public sealed record ComfortOptions
{
    public static readonly ComfortOptions Default = new();

    /// <summary>Off: the camera stands still through the shakes and kicks of heavy blows.</summary>
    public bool ScreenShake { get; init; } = true;

    /// <summary>On: hit flashes are soft and short, nothing on screen turns white.</summary>
    public bool ReducedFlashes { get; init; }

    /// <summary>Off: no damage numbers float up from struck fighters.</summary>
    public bool DamageNumbers { get; init; } = true;
}
