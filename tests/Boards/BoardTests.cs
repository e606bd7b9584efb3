using System.Net.Http.Json;
using ArenaBrawl.Boards.Ranking;
using ArenaBrawl.Boards.Runs;
using ArenaBrawl.Boards.StandIn;
using ArenaBrawl.Boards.Tests.Kit;
using ArenaBrawl.Game.Online;

namespace ArenaBrawl.Boards.Tests;

/// <summary>A board holds each player's best, ties go to who got there first, and a player can read the page around them.</summary>
public class BoardTests
{
    private static async Task RankAsync(BoardServerKit server, PlayerClient player, string board, int points)
    {
        var start = await player.StartAsync(board);
        // The mode comes from the server's answer, since a board name such as "daily" is not
        // itself a mode.
        var run = StandInRun.Played(start.Mode, start.Seed, 120, points);
        // A daily run starts from the daily's own values.
        if (board == "daily") run = run with { Start = [.. DailyStart.Values.Select(v => new StartValue(v.Key, v.Float, v.Bits))] };
        // The players sign their requests by this same clock, so server and signatures move
        // forward together.
        server.Clock.Advance(TimeSpan.FromSeconds(2));
        // The verdict is in before this method returns, so runs ranked one after another reach the
        // board in the order of the calls.
        var outcome = await Submitted.OfAsync(server.Http, player.SubmitAsync(start.Token, run.ToBytes()));
        Assert.Equal("verified", outcome.State);
    }

    [Theory]
    [OnStore(false)]
    [OnStore(true)]
    public async Task Each_player_has_their_best_entry_and_ties_go_to_who_got_there_first(bool postgres)
    {
        await using var server = await BoardServerKit.StartStandInAsync(postgres);
        var names = new[] { "Akuma", "Blanka", "Cammy", "Dhalsim", "Elena" };
        var players = new Dictionary<string, PlayerClient>();
        foreach (var name in names) players[name] = await server.PlayerAsync(name);

        // (player, points) in the order they are submitted; Akuma's later, lower run does not replace the best.
        foreach (var (name, points) in new[] { ("Akuma", 30), ("Blanka", 20), ("Cammy", 20), ("Akuma", 10), ("Dhalsim", 40), ("Elena", 5), ("Cammy", 20) })
            await RankAsync(server, players[name], "normal", points);
        await RankAsync(server, players["Elena"], "hard", 1);

        var board = (await server.Http.GetFromJsonAsync<BoardView>("/v1/boards/normal?top=10"))!;
        // Seven runs went to this board, but Akuma and Cammy each sent two, so five entries
        // remain.
        Assert.Equal(5, board.Entries);
        Assert.Equal([("Dhalsim", 400L), ("Akuma", 300L), ("Blanka", 200L), ("Cammy", 200L), ("Elena", 50L)], board.Top.Select(e => (e.Name, e.Score)));
        Assert.Equal([1L, 2, 3, 4, 5], board.Top.Select(e => e.Rank));

        // The page around Cammy does not depend on top=1: size 3 centred on rank 4 gives ranks 3
        // to 5.
        var around = (await server.Http.GetFromJsonAsync<BoardView>($"/v1/boards/normal?top=1&around={players["Cammy"].Id}&size=3"))!;
        Assert.Equal(["Dhalsim"], around.Top.Select(e => e.Name));
        Assert.Equal([("Blanka", 3L), ("Cammy", 4L), ("Elena", 5L)], around.Around!.Select(e => (e.Name, e.Rank)));

        // Elena's run on "hard" shows up only there; her "normal" score above is still 50.
        var hard = (await server.Http.GetFromJsonAsync<BoardView>("/v1/boards/hard"))!;
        Assert.Equal(["Elena"], hard.Top.Select(e => e.Name));
        foreach (var player in players.Values) player.Dispose();
    }

    [Fact]
    public async Task The_daily_board_takes_the_days_seed_the_same_for_every_player()
    {
        await using var server = await BoardServerKit.StartStandInAsync(postgres: false);
        using var first = await server.PlayerAsync("Guile");
        using var second = await server.PlayerAsync("Zangief");
        var a = await first.StartAsync("daily");
        var b = await second.StartAsync("daily");

        Assert.Equal((a.Board, a.Seed, "normal"), (b.Board, b.Seed, b.Mode));
        // Asking for "daily" yields a board with a longer name of its own, which the read below
        // has to use.
        Assert.StartsWith("daily/", a.Board);
        Assert.NotEqual(a.Token, b.Token);
        // This takes a further token for Guile; the one in a is never submitted. Zangief only
        // started, so Guile stands alone on the board.
        await RankAsync(server, first, "daily", 7);
        var board = (await server.Http.GetFromJsonAsync<BoardView>($"/v1/boards/{a.Board}"))!;
        Assert.Equal(["Guile"], board.Top.Select(e => e.Name));
    }
}
