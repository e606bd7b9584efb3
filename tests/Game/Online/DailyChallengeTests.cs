using System.Text;
using ArenaBrawl.Engine;
using ArenaBrawl.Game.Controls;
using ArenaBrawl.Game.Hosting;
using ArenaBrawl.Game.Online;
using ArenaBrawl.Game.Run;
using ArenaBrawl.Game.Services;
using ArenaBrawl.Game.Slots;
using ArenaBrawl.Platform;
using ArenaBrawl.Testing;
using ArenaBrawl.Tests.Platform;

namespace ArenaBrawl.Tests.Game.Online;

/// <summary>
/// The daily challenge played through the mode choice from input scripts, on real saves in data folders of
/// their own: the same start for every player whatever their save holds, the save untouched, one ranked
/// attempt a UTC day.
/// </summary>
public sealed class DailyChallengeTests
{
    private static readonly DateOnly Day = new(2027, 1, 3);

    /// <summary>A player who has played a lot: upgrades, hearts, items, masks, money and rank.</summary>
    private static readonly (string Key, int Value)[] Rich =
    [
        ("money", 90_000), ("heart", 7), ("hp_Up_Count", 15), ("damage_Up_Count", 12), ("experience", 40_000), ("best_score", 9_000),
        ("mask4", 1), ("mask7", 1), ("wear", 4), ("healingherb", 3), ("coinboost", 2), ("scoreboost", 2), ("stage", 6),
    ];

    private const string Lobby = "wait 1.2\n";

    /// <summary>The lobby's start button, the daily's card, a fight, the death, no continue and the result.</summary>
    private static readonly string DailyToResult = Daily(fight: 25);

    private static readonly string ToResult = Lobby + DailyToResult;

    private static readonly string AndLeave = "click Click_Button_End_Exit\nwait 0.5\n";

    private static string Daily(int fight) => "click Click_Button_Start\nwait 0.3\nclick Click_Button_Mode_Daily\nwait 3\n"
        + Fight(fight) + "wait 90\nclick Click_Button_No_Continue\nwait 1\n";

    private static string Fight(int seconds)
    {
        var s = new StringBuilder();
        for (int i = 0; i < seconds * 2; i++) s.Append("tap 1.5 0\nwait 0.22\ntap -1.5 0\nwait 0.22\n");
        return s.ToString();
    }

    [Fact]
    public void Two_players_play_the_same_daily_from_the_same_start_and_the_rich_save_is_left_as_it_was()
    {
        using var fresh = new Player(new FixedCalendar(Day));
        using var rich = new Player(new FixedCalendar(Day), saved: Rich);
        fresh.Play(ToResult + AndLeave, seed: 11);
        // The save as the player's own game has it once started (the lobby keeps its review timer there).
        rich.Play(Lobby, seed: 99);
        var before = rich.Saved();
        rich.Play(DailyToResult + AndLeave, seed: 99);

        var (a, b) = (fresh.Daily(), rich.Daily());
        Assert.Equal(DailyStart.SeedOf(Day), a.Start.Seed);
        Assert.Equal((a.Start.Mode, a.Start.Seed, a.Start.Items), (b.Start.Mode, b.Start.Seed, b.Start.Items));
        Assert.Equal(a.Start.Saved, b.Start.Saved);
        Assert.Null(DailyStart.Problem(a.Start.Saved.Select(v => (v.Key, v.Float, (double)v.Bits))));
        // The same arena at the start and, played the same, the same run frame by frame.
        Assert.Equal(a.Frames.Select(f => f.Checkpoint), b.Frames.Select(f => f.Checkpoint));
        Assert.True(RunVerifier.Verify(new MemoryStream(rich.Files[^1])).Verified);

        var after = rich.Saved();
        Assert.Equal((Day.DayNumber, a.Result!.Score), (after["daily_day"].IntValue, after["daily_score"].IntValue));
        Assert.Equal(Without(before, "daily_day", "daily_score"), Without(after, "daily_day", "daily_score"));
        Assert.True(rich.Host.Main.IsShown(Panel.MainMenu), "the daily's result leads back to the player's own lobby");
        Assert.Null(DailyChallenge.In(rich.Host.Scene)!.Playing);
    }

    [Fact]
    public void A_second_daily_the_same_day_is_practice_not_ranked_nor_sent_and_the_next_day_is_open_again()
    {
        var calendar = new FixedCalendar(Day);
        // The server names a daily token by its day's board.
        var online = new FakeOnlineBoards { Tokens = board => new OnlineToken("token-" + board, board == "daily" ? "daily/2027-01-03" : board, 4242, DateTime.UtcNow) };
        online.Join("Me", null!, _ => { });
        using var player = new Player(calendar, online);

        // The ranked run stands still and scores nothing.
        player.Play(Lobby + Daily(fight: 0), seed: 3);
        var mark = DailyMark(player);
        Assert.Equal(("DAILY 2027-01-03 · RANKED", "Online: being checked"), (mark.Title, mark.Line));
        int ranked = player.Daily().Result!.Score;
        Assert.Equal(4242, player.Daily().Start.Seed);
        Assert.Single(online.Submitted);
        player.Play(AndLeave + "wait 0.5\nclick Click_Button_Start\nwait 0.3\n", seed: 3);
        Assert.Equal("PRACTICE: today's attempt is used", Card(player));
        player.Play("back\nwait 0.3\n", seed: 3);

        // The practice run plays its own seed from the date, earns more than the ranked run, and counts nowhere.
        player.Play(Daily(fight: 25), seed: 3);
        mark = DailyMark(player);
        Assert.Equal(("DAILY 2027-01-03 · PRACTICE", "Practice: not ranked, not sent"), (mark.Title, mark.Line));
        Assert.Equal(DailyStart.SeedOf(Day), player.Daily().Start.Seed);
        Assert.True(player.Daily().Result!.Score > ranked, "the practice run should score what the ranked run did not");
        Assert.Single(online.Submitted);
        Assert.Equal(ranked, player.Saved()["daily_score"].IntValue);

        calendar.Today = Day.AddDays(1);
        player.Play(AndLeave + "wait 0.5\nclick Click_Button_Start\nwait 0.3\n", seed: 3);
        Assert.Equal("Ranked attempt open", Card(player));
    }

    [Fact]
    public void The_daily_tab_says_what_it_shows_offline_and_before_a_daily()
    {
        using var player = new Player(new FixedCalendar(Day));
        player.Play("wait 1.2\nclick Click_Button_Ranking\nclick Click_Button_Ranking_Daily\n", seed: 1);
        var ranking = RankingTabs.In(player.Host.Scene)!.Ranking;
        Assert.Equal(("TODAY'S CHALLENGE, 2027-01-03", "ONLINE is off: no daily run on this machine today"), (ranking.Caption.Text, ranking.Status.Text));

        player.Play("back\nwait 0.3\n" + DailyToResult + AndLeave
            + "click Click_Button_Ranking\nclick Click_Button_Ranking_Daily\n", seed: 1);
        Assert.Equal("ONLINE is off: today's result on this machine", ranking.Status.Text);
        Assert.Equal(("You, on this machine", player.Saved()["daily_score"].IntValue.ToString(System.Globalization.CultureInfo.InvariantCulture)),
            (ranking.Top[0].Name.Text, ranking.Top[0].Score.Text));
        Assert.False(ranking.Top[0].Watch.ActiveSelf);
    }

    [Fact]
    public void Keys_reach_the_daily_card_as_they_reach_the_others_and_start_it()
    {
        using var player = new Player(new FixedCalendar(Day));
        player.Play(Lobby + "click Click_Button_Start\nwait 0.3\n", seed: 1);
        var host = player.Host;
        for (int taps = 0; host.MenuFocus.Focused?.HandlerName != nameof(Mode_Click.Click_Button_Mode_Daily); taps++)
        {
            Assert.True(taps < 8, "the arrows never reached the daily's card");
            host.Keys(new ControlState(ControlAction.Right, ControlAction.Right));
            host.Keys(default);
        }
        host.Keys(new ControlState(ControlAction.Confirm, ControlAction.Confirm));
        host.Keys(default);

        var daily = DailyChallenge.In(host.Scene)!.Playing;
        Assert.NotNull(daily);
        daily.Frames();
        Assert.True(daily.Main.IsRunLive, "the daily's run starts at once");
    }

    private static Dictionary<string, SavedValue> Without(Dictionary<string, SavedValue> values, params string[] keys) =>
        values.Where(v => !keys.Contains(v.Key)).ToDictionary();

    private static DailyRunMark DailyMark(Player player) =>
        DailyChallenge.In(player.Host.Scene)!.Playing!.Scene.Single<DailyRunMark>()!;

    private static string Card(Player player) => DailyChallenge.In(player.Host.Scene)!.State_Line.Text;

    /// <summary>
    /// A player's game on a data folder of their own with the real save store, as the window has it: the game
    /// service over the same save, the calendar the test sets, and every run recorded to a file.
    /// </summary>
    private sealed class Player : IDisposable
    {
        private readonly TempFolder folder = new();
        private readonly Protected_Prefs store;
        private readonly IUtcCalendar calendar;
        private readonly IOnlineBoards? online;
        private readonly LocalGameService service;
        private PlayedRuns? runs;
        private MemoryStream? writing;

        public Player(IUtcCalendar calendar, IOnlineBoards? online = null, (string Key, int Value)[]? saved = null)
        {
            (this.calendar, this.online) = (calendar, online);
            store = Protected_Prefs.Open(folder.Path, DeploymentSettings.DefaultIntegrityKeys, _ => { });
            foreach (var (key, value) in saved ?? []) store.SetInt(key, value);
            service = new LocalGameService(store, GPGSHelper.Achievements, GPGSHelper.Leaderboards, true, () => DateTime.Now, _ => { });
        }

        public GameHost Host { get; private set; } = null!;

        /// <summary>Every run file written, oldest first.</summary>
        public List<byte[]> Files { get; } = [];

        /// <summary>Plays <paramref name="script"/> on in the game started at the first call.</summary>
        public void Play(string script, int seed)
        {
            if (runs == null)
            {
                var services = new SceneServices(new HeadlessPlatform(), store).With<IUtcCalendar>(calendar)
                    .With<IGameServiceClient>(service).With<IGameServiceRecords>(service);
                if (online != null) services.With(online);
                Host = new GameHost(services, seed);
                runs = new PlayedRuns(Host.Scene, _ => writing = new MemoryStream(), () => Files[^1]);
                runs.Finished += (_, _) => Files.Add(writing!.ToArray());
            }
            var player = new ScriptPlayer(Host.Scene, InputScript.Parse(script));
            while (player.NextFrame(out float dt)) runs.Step(dt);
        }

        /// <summary>The last daily run's file, read back.</summary>
        public RunRecord Daily() => RunFileReader.Read(new MemoryStream(Files[^1]));

        /// <summary>Every value in the save, by key.</summary>
        public Dictionary<string, SavedValue> Saved() => store.ReadAll().ToDictionary(v => v.Key);

        public void Dispose()
        {
            runs?.Dispose();
            Host?.Scene.Quit();
            store.Dispose();
            folder.Dispose();
        }
    }
}
