/*
 * Serves a run file through the fake boards, presses its watch button on the ranking's world tab,
 * and waits for the game's own check to end. A genuine file must reach AskedRuns, which notes the
 * request instead of playing it; an altered or shortened one must leave a refusal in the status
 * text.
 */
using ArenaBrawl.Engine;
using ArenaBrawl.Game.Hosting;
using ArenaBrawl.Game.Online;
using ArenaBrawl.Game.Run;
using ArenaBrawl.Game.Services;
using ArenaBrawl.Platform;
using ArenaBrawl.Testing;

namespace ArenaBrawl.Tests.Game.Online;

/// <summary>WATCH on a world entry plays the fetched run only once it has played again here to its recorded result.</summary>
public sealed class WorldWatchTests
{
    /// <summary>
    /// The run is played once, on first use, and its bytes are shared by the cases, though the test
    /// class is created anew for each.
    /// </summary>
    private static readonly Lazy<byte[]> Genuine = new(() => GameRuns.Played(RunMode.Hard, 77).File);

    public static TheoryData<string, bool, string> Files => new()
    {
        { "genuine", true, "" },
        { "edited score", false, "This run does not verify here, so it is not played" },
        { "cut short", false, "This run does not verify here, so it is not played: " },
    };

    [Theory]
    [MemberData(nameof(Files))]
    public void A_world_run_is_played_only_when_it_verifies_here(string file, bool played, string said)
    {
        // The forged file claims 1000 points more than its run earned; the last case keeps only
        // the first half of the bytes.
        byte[] bytes = file switch
        {
            "genuine" => Genuine.Value,
            "edited score" => GameRuns.Forged(Genuine.Value, result: r => r with { Score = r.Score + 1000 }),
            _ => Genuine.Value[..(Genuine.Value.Length / 2)],
        };
        var archive = new AskedRuns();
        var service = new LocalGameService(new MemoryPrefs(), GPGSHelper.Achievements, GPGSHelper.Leaderboards, true, () => DateTime.Now, _ => { });
        var host = new GameHost(new SceneServices(new HeadlessPlatform(), new MemoryPrefs()).With<IOnlineBoards>(FakeOnlineBoards.Joined(bytes))
            .With<IRunArchive>(archive).With<IGameServiceClient>(service).With<IGameServiceRecords>(service), 1);
        host.Seconds(1.2f);
        host.Click(nameof(Button_Manager.Click_Button_Ranking));
        host.Click(nameof(RankingTabs.Click_Button_Ranking_World));
        var world = RankingTabs.In(host.Scene)!.Ranking;
        Assert.Equal(("1.", "Them", "120"), (world.Top[0].Place.Text, world.Top[0].Name.Text, world.Top[0].Score.Text));

        host.Click("Click_Button_World_Watch_TOP_10_1");
        // The limit is in real time, because the loop steps frames with a pause until the status
        // leaves its Fetching and Checking texts.
        var until = DateTime.UtcNow + TimeSpan.FromMinutes(2);
        while (world.Status.Text.StartsWith("Checking", StringComparison.Ordinal) || world.Status.Text.StartsWith("Fetching", StringComparison.Ordinal))
        {
            Assert.True(DateTime.UtcNow < until, "the check never ended");
            Thread.Sleep(5);
            host.Frames(1);
        }

        Assert.Equal(played, archive.Asked.Count == 1);
        Assert.StartsWith(said, world.Status.Text, StringComparison.Ordinal);
        if (said.Length == 0) Assert.Equal("", world.Status.Text);
    }
}
