using ArenaBrawl.Game.Options;
using ArenaBrawl.Platform;

namespace ArenaBrawl.Desktop;

/// <summary>The comfort switches between the game and the settings file.</summary>
internal static class ComfortOptionsFile
{
    public static ComfortOptions ToGame(ComfortSettings s) =>
        new() { ScreenShake = s.ScreenShake, ReducedFlashes = s.ReducedFlashes, DamageNumbers = s.DamageNumbers };

    public static ComfortSettings ToSettings(ComfortOptions o) => new(o.ScreenShake, o.ReducedFlashes, o.DamageNumbers);
}
