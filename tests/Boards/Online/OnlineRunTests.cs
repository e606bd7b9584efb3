using System.Net.Http.Json;
using ArenaBrawl.Boards.OnlineChild;
using ArenaBrawl.Boards.Ranking;
using ArenaBrawl.Boards.Tests.Kit;
using ArenaBrawl.Game.Online;
using ArenaBrawl.Game.Run;
using ArenaBrawl.Testing;

namespace ArenaBrawl.Boards.Tests.Online;

/// <summary>
/// The game online against the real board server on loopback: a run played by the bot through the headless
/// game takes its start token at the mode choice, goes to the outbox at its result, is sent, re-played by the
/// server and ranked; the result's line follows it, and the board as the WORLD tab fetches it shows it in its place.
/// </summary>
public class OnlineRunTests
{
    // The server ranks a run whose frames fill the time since its token; the bot plays far faster than
    // real time, so the server's clock is moved on by the run's play time (and a margin well inside its slack)
    // before the run is handed on.
    private static readonly TimeSpan Margin = TimeSpan.FromSeconds(44);

    [Fact]
    public async Task A_run_played_online_is_sent_verified_and_shown_in_its_place()
    {
        await using var server = await BoardServerKit.StartAsync(postgres: false);
        using var rival = await server.PlayerAsync("Rival");
        var rivalStart = await rival.StartAsync("hard");
        var rivalRun = GameRuns.Played(RunMode.Hard, rivalStart.Seed);
        server.Clock.Advance(GameRuns.PlayTime(rivalRun.File));
        Assert.Equal("verified", (await Submitted.OfAsync(server.Http, rival.SubmitAsync(rivalStart.Token, rivalRun.File))).State);

        using var game = new OnlineGame(server.Http.BaseAddress!.ToString(), clock: server.Clock);
        var run = game.Play(RunMode.Hard, "Kenji");
        server.Clock.Advance(GameRuns.PlayTime(run.File) + Margin);
        game.Finish(run);

        // Ties go to who was first: the rival.
        long place = run.Result.Score > rivalRun.Result.Score ? 1 : 2;
        game.StepUntil(() => game.Online.Line == $"Online: ranked #{place}", "the ranking");
        Assert.Empty(Directory.EnumerateFiles(game.Outbox));

        // The WORLD tab, as the player opens it: the hard board in order, this player marked, each entry watchable.
        game.Host.Click(nameof(Back_Click.Click_Button_End_Exit));
        game.Host.Seconds(1.2f);
        game.Host.Click(nameof(Button_Manager.Click_Button_Ranking));
        game.Host.Click(nameof(RankingTabs.Click_Button_Ranking_World));
        game.Host.Click(nameof(RankingTabs.Click_Button_World_Hard));
        var world = RankingTabs.In(game.Host.Scene)!.Ranking;
        game.StepUntil(() => world.Shown != null, "the hard board shown");
        var names = world.Top.Where(r => r.Row.ActiveSelf).Select(r => (r.Place.Text, r.Name.Text)).ToList();
        Assert.Equal(place == 1 ? [("1.", "Kenji (you)"), ("2.", "Rival")] : [("1.", "Rival"), ("2.", "Kenji (you)")], names);
        Assert.Contains(world.Around, r => r.Row.ActiveSelf && r.Name.Text == "Kenji (you)");

        game.Host.Click($"Click_Button_World_Watch_TOP_10_{place}");
        game.StepUntil(() => game.Watched.Asked.Count == 1, "the run played");
        Assert.Equal(run.File, File.ReadAllBytes(game.Watched.Asked[0].File));
    }

    [Fact]
    public async Task A_run_finished_while_the_server_is_down_waits_in_the_outbox_and_is_sent_when_it_is_back()
    {
        await using var server = await BoardServerKit.StartAsync(postgres: false);
        using var gate = new LoopbackGate(server.Http.BaseAddress!);
        using var game = new OnlineGame(gate.Address, clock: server.Clock);
        var run = game.Play(RunMode.Hard, "Mai");

        gate.Down();
        int before = gate.Connections;
        server.Clock.Advance(GameRuns.PlayTime(run.File) + Margin);
        game.Finish(run);
        game.StepUntil(() => game.Online.Line == "Online: waiting to send" && Directory.Exists(game.Outbox) && Directory.EnumerateFiles(game.Outbox).Any(), "the run kept in the outbox");
        // It was tried, and stayed.
        game.StepUntil(() => gate.Connections > before, "a try while the server was down");
        Assert.Single(Directory.EnumerateFiles(game.Outbox));

        gate.Up();
        game.StepUntil(() => game.Online.Line == "Online: ranked #1", "the ranking once the server was back");
        Assert.Empty(Directory.EnumerateFiles(game.Outbox));
    }

    [Fact]
    public async Task With_online_off_a_player_who_joined_before_sends_nothing_at_all()
    {
        using var folder = new KeptFolder();
        await using (var server = await BoardServerKit.StartAsync(postgres: false))
        {
            using var joined = new OnlineGame(server.Http.BaseAddress!.ToString(), dataDir: folder.Path);
            joined.Play(RunMode.Hard, "Sakura");
        }
        // Every connection to the gate is counted; nothing is behind it.
        using var recorder = new LoopbackGate(new Uri("http://127.0.0.1:9"));
        using var game = new OnlineGame(recorder.Address, enabled: false, dataDir: folder.Path);
        var run = game.Play(RunMode.Hard, null, waitForToken: false);
        game.Finish(run);
        Assert.Null(game.Board("hard"));
        game.Host.Seconds(5);

        Assert.Equal((0, ""), (recorder.Connections, game.Online.Line));
    }

    [Fact]
    public async Task A_run_in_the_outbox_outlives_the_game_killed_before_it_was_sent()
    {
        await using var server = await BoardServerKit.StartAsync(postgres: false);
        using var gate = new LoopbackGate(server.Http.BaseAddress!);
        using var folder = new KeptFolder();
        using var child = new ChildGame(folder.Path, gate.Address, "Hiro");

        double seconds = double.Parse(child.Expect("played "), System.Globalization.CultureInfo.InvariantCulture);
        gate.Down();
        server.Clock.Advance(TimeSpan.FromSeconds(seconds) + Margin);
        child.Say("go");
        string kept = child.Expect("outbox ");
        child.Kill();
        Assert.True(File.Exists(kept));

        gate.Up();
        // The next start of the game, on the same data folder, sends it.
        using var again = new OnlineGame(gate.Address, dataDir: folder.Path, clock: server.Clock);
        await Poll.UntilAsync(() => !File.Exists(kept), "the kept run sent");
        var until = DateTime.UtcNow + TimeSpan.FromMinutes(2);
        BoardView board;
        while ((board = (await server.Http.GetFromJsonAsync<BoardView>("/v1/boards/hard"))!).Top.Count == 0)
        {
            if (DateTime.UtcNow > until) throw new TimeoutException("the kept run was never ranked");
            await Task.Delay(50);
        }
        Assert.Equal("Hiro", Assert.Single(board.Top).Name);
    }

    /// <summary>A data folder two games use in turn, removed at the end.</summary>
    private sealed class KeptFolder : IDisposable
    {
        public string Path { get; } = Directory.CreateTempSubdirectory("arena-brawl-online-").FullName;

        public void Dispose() => Directory.Delete(Path, recursive: true);
    }
}
