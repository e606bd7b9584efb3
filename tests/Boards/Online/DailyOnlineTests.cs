/*
 * Puts a rival's run on the daily board first, then takes a player through the same day by
 * pressing the game's own buttons, so the expected place follows from the two scores. The server,
 * the game's client and its calendar share server.Clock, which Step moves on together with the
 * scene. Press and StepUntil both go through Step and act on whichever scene runs.Played gives at
 * that moment, the lobby or the daily.
 */
using ArenaBrawl.Boards.OnlineChild;
using ArenaBrawl.Boards.Tests.Kit;
using ArenaBrawl.Engine;
using ArenaBrawl.Game.Hosting;
using ArenaBrawl.Game.Online;
using ArenaBrawl.Game.Run;
using ArenaBrawl.Game.Slots;
using ArenaBrawl.Platform;
using ArenaBrawl.Testing;

namespace ArenaBrawl.Boards.Tests.Online;

/// <summary>
/// The daily challenge online against the real board server on loopback: the game holds the day's token at
/// the mode choice, plays the daily from its seed with the bot, and the run is sent from its result, verified
/// and shown on today's daily board as the DAILY tab fetches it.
/// </summary>
public class DailyOnlineTests
{
    /// <summary>
    /// Used for both the scene's step and the clock's advance, so game time and server time stay
    /// level.
    /// </summary>
    private const float Frame = 1f / 60;

    [Fact]
    public async Task A_daily_run_is_sent_verified_and_shown_on_todays_board()
    {
        await using var server = await BoardServerKit.StartAsync(postgres: false);
        using var rival = await server.PlayerAsync("Rival");
        var rivalStart = await rival.StartAsync("daily");
        var rivalRun = GameRuns.PlayedDaily(rivalStart.Seed);
        // The rival's run is played without waiting, so the clock is moved on by its play time
        // before it is submitted.
        server.Clock.Advance(GameRuns.PlayTime(rivalRun.File));
        Assert.Equal("verified", (await Submitted.OfAsync(server.Http, rival.SubmitAsync(rivalStart.Token, rivalRun.File))).State);

        // Only the client and the service are used from here. Play is never called, so Host stays
        // null, and members that read it, such as Online and StepUntil, would fail; hence the host
        // and the helpers below.
        using var game = new OnlineGame(server.Http.BaseAddress!.ToString(), clock: server.Clock);
        var host = new GameHost(new SceneServices(new HeadlessPlatform(), new MemoryPrefs()).With<IOnlineBoards>(game.Client)
            .With<IUtcCalendar>(new SystemCalendar(server.Clock)).With<IGameServiceClient>(game.Service).With<IGameServiceRecords>(game.Service), 1);
        // Shared by the two callbacks: one opens a fresh stream for writing, the other reads back
        // the bytes of the latest one.
        MemoryStream? writing = null;
        using var runs = new PlayedRuns(host.Scene, _ => writing = new MemoryStream(), () => writing!.ToArray());
        // The server's clock follows the game's, so the run's frames fill the time since its token.
        void Step()
        {
            server.Clock.Advance(TimeSpan.FromSeconds(Frame));
            runs.Step(Frame);
        }
        // The bound is in real time, while each turn also moves the server's clock by a frame. The
        // sleep gives network answers time to arrive, and clearing the input keeps an old touch
        // from being repeated.
        void StepUntil(Func<bool> done, string what)
        {
            var until = DateTime.UtcNow + TimeSpan.FromMinutes(2);
            while (!done())
            {
                if (DateTime.UtcNow > until) throw new TimeoutException(what + " never happened");
                Thread.Sleep(5);
                runs.Played.Input.Clear();
                Step();
            }
        }
        // Began and Ended go in separate frames, both to the scene that was current when the press
        // started, even if the first step changes it.
        void Press(string handler)
        {
            var scene = runs.Played;
            var at = TouchPoints.CentreOf(scene, scene.FindButton(handler) ?? throw new InvalidOperationException("no shown " + handler));
            foreach (var phase in new[] { TouchPhase.Began, TouchPhase.Ended })
            {
                scene.Input.Clear();
                scene.Input.Add(new Touch(0, phase, at));
                Step();
            }
        }

        // Empty means no answer yet; the callback then sets null when the name is taken, or the
        // reason for a refusal.
        string? refused = "";
        game.Client.Join("Kenji", OnlineRuns.In(host.Scene)!, why => refused = why);
        StepUntil(() => refused != "" && host.Main.Tempor_Wait == false, "joining");
        Assert.Null(refused);
        Press(nameof(Button_Manager.Click_Button_Start));
        // The mode is pressed only once the token is held, so that the run starts with it.
        StepUntil(() => OnlineRuns.In(host.Scene)!.Holds(DailyChallenge.Board), "the daily's start token");
        Press(nameof(Mode_Click.Click_Button_Mode_Daily));

        var daily = DailyChallenge.In(host.Scene)!.Playing!;
        // The same seed as the rival's: both play the one daily, so their scores belong on one
        // board.
        Assert.Equal(rivalStart.Seed, daily.Scene.Random.Seed);
        var bot = new Autoplayer(5);
        // At 60 frames a second the cap is 54,000 frames, or 15 minutes of game time.
        for (int frames = 0; !daily.Main.IsResultShown; frames++)
        {
            Assert.True(frames < 60 * 900, "the daily never reached its result");
            bot.Fill(daily.Scene);
            Step();
        }
        var mark = daily.Scene.Single<DailyRunMark>()!;
        long score = daily.Main.score;
        // A tie goes to the rival, who was first: equal scores give place 2.
        long place = score > rivalRun.Result.Score ? 1 : 2;
        StepUntil(() => mark.Line == $"Online: ranked #{place}", "the ranking of the daily");

        // Back in the player's own lobby, the DAILY tab shows today's board with this player marked.
        Press(nameof(Back_Click.Click_Button_End_Exit));
        Assert.Same(host.Scene, runs.Played);
        StepUntil(() => host.Main.IsShown(Panel.MainMenu) && !host.Main.Tempor_Wait, "the lobby");
        Press(nameof(Button_Manager.Click_Button_Ranking));
        Press(nameof(RankingTabs.Click_Button_Ranking_Daily));
        var world = RankingTabs.In(host.Scene)!.Ranking;
        StepUntil(() => world.Shown != null, "today's board shown");
        // Rows that are not active hold no entry on show, so they are left out before the names
        // are compared.
        var names = world.Top.Where(r => r.Row.ActiveSelf).Select(r => r.Name.Text).ToList();
        Assert.Equal(place == 1 ? ["Kenji (you)", "Rival"] : ["Rival", "Kenji (you)"], names);
        Assert.Equal("", world.Status.Text);
        // This host was built here, so disposing the OnlineGame does not quit its scene.
        host.Scene.Quit();
    }
}
