using System.Net;
using System.Net.Http.Json;
using ArenaBrawl.Boards.Players;
using ArenaBrawl.Boards.Ranking;
using ArenaBrawl.Boards.Tests.Kit;
using ArenaBrawl.Testing;

namespace ArenaBrawl.Boards.Tests;

/// <summary>
/// The daily boards: the day's seed for every player, runs ranked only from the daily's own start values,
/// and one run a player and day (the first submitted), a second token or submission refused in words.
/// </summary>
public class DailyBoardTests
{
    [Theory]
    [OnStore(false)]
    [OnStore(true)]
    public async Task A_daily_ranks_one_run_a_player_and_day_from_the_daily_start_only(bool postgres)
    {
        await using var server = await BoardServerKit.StartAsync(postgres);
        using var ken = await server.PlayerAsync("Ken");
        using var ryu = await server.PlayerAsync("Ryu");
        var start = await ken.StartAsync("daily");
        // A second token taken while the first is still in play, as a second game on another machine would.
        var spare = await ken.StartAsync("daily");
        var run = GameRuns.PlayedDaily(start.Seed);
        server.Clock.Advance(GameRuns.PlayTime(run.File));

        var ranked = await Submitted.OfAsync(server.Http, ken.SubmitAsync(start.Token, run.File));
        var again = await Submitted.OfAsync(server.Http, ken.SubmitAsync(spare.Token, run.File));
        using var third = await ken.PostJsonAsync("/v1/runs/start", new { board = "daily" });

        Assert.Equal(("verified", (long?)run.Result.Score), (ranked.State, ranked.Run!.Score));
        Assert.Equal((HttpStatusCode.Conflict, "daily-played"), (again.Status, again.Code));
        Assert.Equal(HttpStatusCode.Conflict, third.StatusCode);
        var refusal = (await third.Content.ReadFromJsonAsync<RefusalBody>())!;
        Assert.Equal("daily-played", refusal.Code);
        Assert.Contains("one run a day is ranked", refusal.Reason, StringComparison.Ordinal);

        // Another player gets the same seed, and a run from a save of its own is refused.
        var other = await ryu.StartAsync("daily");
        Assert.Equal((start.Board, start.Seed), (other.Board, other.Seed));
        var rich = GameRuns.PlayedDaily(other.Seed, ("money", 90_000), ("experience", 40_000));
        server.Clock.Advance(GameRuns.PlayTime(rich.File));
        var refused = await Submitted.OfAsync(server.Http, ryu.SubmitAsync(other.Token, rich.File));
        Assert.Equal(("refused", "daily-start-values"), (refused.State, refused.Code));
        Assert.Contains("\"experience\" is 40000", refused.Run!.Reason, StringComparison.Ordinal);

        var board = (await server.Http.GetFromJsonAsync<BoardView>("/v1/boards/" + start.Board))!;
        Assert.Equal([(ken.Id, (long)run.Result.Score)], board.Top.Select(e => (e.Player, e.Score)));
    }
}
