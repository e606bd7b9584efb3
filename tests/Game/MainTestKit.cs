using System.Numerics;
using ArenaBrawl.Engine;
using ArenaBrawl.Game.Guide;

namespace ArenaBrawl.Tests.Game;

/// <summary>The game at the lobby, on a store, clock and game service that outlive it: start it again on the same ones.</summary>
internal sealed class MainTestKit : GameKit<MainTestKit>
{
    public const string Achievement_Rank_15 = "Achievement_Rank_15";
    public const string Achievement_Mask_Collect = "Achievement_Mask_Collect";

    /// <param name="service">The online service; a fresh one has the player signed out.</param>
    public MainTestKit(MemoryPrefs? prefs = null, HeadlessPlatform? platform = null, FakeGameService? service = null,
        FakePageFetch? pages = null, SeenHints? seen = null)
        : base(prefs: prefs, platform: platform, service: service ?? new FakeGameService { IsAuthenticated = false }, pages: pages, seen: seen)
    {
    }

    /// <summary>The same player starting the game again on the same store, clock, network and settings.</summary>
    public MainTestKit Restart() => new(Prefs, Platform, Service, Pages, Hints.Options);
}
