using ArenaBrawl.Game.Guide;
using ArenaBrawl.Platform;

namespace ArenaBrawl.Desktop;

/// <summary>The first-run hints already shown, between the game and the settings file.</summary>
internal static class SeenHintsFile
{
    public static SeenHints ToGame(HintSettings s) => new() { FirstStart = s.FirstStart, MirrorLoss = s.MirrorLoss };

    public static HintSettings ToSettings(SeenHints o) => new(o.FirstStart, o.MirrorLoss);
}
