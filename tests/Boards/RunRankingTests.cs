using System.Net;
using System.Net.Http.Json;
using ArenaBrawl.Boards.Ranking;
using ArenaBrawl.Boards.StandIn;
using ArenaBrawl.Boards.Tests.Kit;

namespace ArenaBrawl.Boards.Tests;

/// <summary>A run is ranked only when it re-plays to its result under every rule; each way of faking one is refused with its reason.</summary>
public class RunRankingTests
{
    private const int Frames = 600; // ten seconds at 60 Hz
    private static readonly TimeSpan PlayTime = TimeSpan.FromSeconds(Frames / 60.0);

    [Theory]
    [OnStore(false)]
    [OnStore(true)]
    public async Task A_genuine_run_is_verified_ranked_and_its_file_handed_out(bool postgres)
    {
        await using var server = await BoardServerKit.StartAsync(postgres);
        using var player = await server.PlayerAsync("Ryu");
        var start = await player.StartAsync("normal");
        var file = StandInRun.Played(start.Mode, start.Seed, Frames, points: 12).ToBytes();
        server.Clock.Advance(PlayTime);

        var outcome = await RunOutcome.OfAsync(server.Http, player.SubmitAsync(start.Token, file));

        Assert.Equal(("verified", (string?)null, 120L), (outcome.State, outcome.Code, outcome.Run!.Score));
        var board = (await server.Http.GetFromJsonAsync<BoardView>("/v1/boards/normal"))!;
        var entry = Assert.Single(board.Top);
        Assert.Equal((1L, player.Id, "Ryu", 120L, outcome.RunId!), (entry.Rank, entry.Player, entry.Name, entry.Score, entry.Run));
        Assert.Equal(file, await server.Http.GetByteArrayAsync(entry.File));
    }

    /// <summary>One forgery: how the run or its submission is faked, and the code it must be refused with.</summary>
    private sealed record Forgery(string What, string Code, Func<Context, Task<RunOutcome>> Submit);

    private sealed record Context(BoardServerKit Server, PlayerClient Player, PlayerClient Other);

    private static async Task<RunOutcome> Edited(Context c, Func<StandInRun, StandInRun> edit, string board = "normal", TimeSpan? wait = null,
        string? playAs = null, int frames = Frames)
    {
        var start = await c.Player.StartAsync(board);
        var run = edit(StandInRun.Played(playAs ?? start.Mode, start.Seed, frames));
        c.Server.Clock.Advance(wait ?? TimeSpan.FromSeconds(run.Frames.Sum()));
        return await RunOutcome.OfAsync(c.Server.Http, c.Player.SubmitAsync(start.Token, run.ToBytes()));
    }

    private static readonly Forgery[] Forgeries =
    [
        new("an edited result", "replay-differs", c => Edited(c, r => r with { Result = r.Result with { Score = r.Result.Score + 1000 } })),
        new("an edited frame", "replay-differs", c => Edited(c, r => r with { Inputs = [.. r.Inputs.Select((x, i) => i == 300 ? 9 : x)] })),
        new("an edited start value", "start-value", c => Edited(c, r => r with { Start = [new("hp_Up_Count", false, 99)] })),
        new("a run from another build", "other-build", c => Edited(c, r => r with { Build = "another-build" })),
        new("a run of another seed", "wrong-seed", c => Edited(c, r => r with { Seed = r.Seed + 1 })),
        new("a run of another mode", "wrong-mode", c => Edited(c, r => r, board: "hard", playAs: "normal")),
        new("a frame time out of bounds", "frame-time", c => Edited(c, r => r with { Frames = [.. r.Frames.Select((t, i) => i == 10 ? 0.6f : t)] })),
        // 100 s of play at quarter speed: its frames say 25 s passed.
        new("a run played slower than real time", "shorter-than-wall-time",
            c => Edited(c, r => r with { Frames = [.. r.Frames.Select(_ => 1f / 240f)] }, wait: TimeSpan.FromSeconds(100), frames: 6000)),
        new("a run submitted long after it ended", "shorter-than-wall-time", c => Edited(c, r => r, wait: PlayTime + TimeSpan.FromMinutes(5))),
        new("a run claiming more time than passed", "longer-than-wall-time", c => Edited(c, r => r, wait: TimeSpan.FromSeconds(1))),
        new("a reused token", "token-used", async c =>
        {
            var start = await c.Player.StartAsync("normal");
            var file = StandInRun.Played(start.Mode, start.Seed, Frames).ToBytes();
            c.Server.Clock.Advance(PlayTime);
            Assert.Equal("verified", (await RunOutcome.OfAsync(c.Server.Http, c.Player.SubmitAsync(start.Token, file))).State);
            return await RunOutcome.OfAsync(c.Server.Http, c.Player.SubmitAsync(start.Token, file));
        }),
        new("an expired token", "token-expired", c => Edited(c, r => r, wait: TimeSpan.FromSeconds(c.Server.Options.TokenLifetimeSeconds + 1))),
        new("a token the server did not sign", "bad-token", async c =>
        {
            var start = await c.Player.StartAsync("normal");
            var forged = start.Token[..^4] + (start.Token.EndsWith("AAAA", StringComparison.Ordinal) ? "BBBB" : "AAAA");
            return await RunOutcome.OfAsync(c.Server.Http, c.Player.SubmitAsync(forged, StandInRun.Played(start.Mode, start.Seed, Frames).ToBytes()));
        }),
        new("a bad signature", "bad-signature", async c =>
        {
            var start = await c.Player.StartAsync("normal");
            var run = StandInRun.Played(start.Mode, start.Seed, Frames);
            c.Server.Clock.Advance(PlayTime);
            var request = c.Player.Signed(HttpMethod.Post, $"/v1/runs?token={Uri.EscapeDataString(start.Token)}", run.ToBytes());
            request.Content = new ByteArrayContent((run with { Result = run.Result with { Score = 99999 } }).ToBytes());
            return await RunOutcome.OfAsync(c.Server.Http, c.Server.Http.SendAsync(request));
        }),
        new("another player's key signing for this player", "bad-signature", async c =>
        {
            var start = await c.Player.StartAsync("normal");
            c.Server.Clock.Advance(PlayTime);
            var request = c.Player.Signed(HttpMethod.Post, $"/v1/runs?token={Uri.EscapeDataString(start.Token)}",
                StandInRun.Played(start.Mode, start.Seed, Frames).ToBytes(), signer: c.Other.Key);
            return await RunOutcome.OfAsync(c.Server.Http, c.Server.Http.SendAsync(request));
        }),
        new("another player submitting this player's token", "not-your-token", async c =>
        {
            var start = await c.Player.StartAsync("normal");
            c.Server.Clock.Advance(PlayTime);
            return await RunOutcome.OfAsync(c.Server.Http, c.Other.SubmitAsync(start.Token, StandInRun.Played(start.Mode, start.Seed, Frames).ToBytes()));
        }),
        new("a captured submission sent again", "replayed", async c =>
        {
            var start = await c.Player.StartAsync("normal");
            var target = $"/v1/runs?token={Uri.EscapeDataString(start.Token)}";
            var body = StandInRun.Played(start.Mode, start.Seed, Frames).ToBytes();
            c.Server.Clock.Advance(PlayTime);
            var first = c.Player.Signed(HttpMethod.Post, target, body);
            var again = new HttpRequestMessage(HttpMethod.Post, target) { Content = new ByteArrayContent(body) };
            foreach (var header in first.Headers) again.Headers.Add(header.Key, header.Value);
            Assert.Equal("verified", (await RunOutcome.OfAsync(c.Server.Http, c.Server.Http.SendAsync(first))).State);
            return await RunOutcome.OfAsync(c.Server.Http, c.Server.Http.SendAsync(again));
        }),
    ];

    [Theory]
    [OnStore(false)]
    [OnStore(true)]
    public async Task Every_forgery_is_refused_with_its_reason_and_never_ranked(bool postgres)
    {
        await using var server = await BoardServerKit.StartAsync(postgres, ("RealTimeSlackSeconds", "30"));
        using var player = await server.PlayerAsync("Ken");
        using var other = await server.PlayerAsync("Chun-Li");
        var context = new Context(server, player, other);

        var wrong = new List<string>();
        foreach (var forgery in Forgeries)
        {
            var outcome = await forgery.Submit(context);
            if (outcome.State != "refused" || outcome.Code != forgery.Code)
                wrong.Add($"{forgery.What}: {outcome.State} {outcome.Code} ({outcome.Status}, {outcome.Run?.Reason}), expected refused {forgery.Code}");
            else if (outcome.Run != null)
                Assert.False(string.IsNullOrWhiteSpace(outcome.Run.Reason));
        }

        Assert.Empty(wrong);
        // The genuine runs that some cases sent first are the only ones ranked: one entry, the player's best.
        var board = (await server.Http.GetFromJsonAsync<BoardView>("/v1/boards/normal"))!;
        Assert.Equal([(player.Id, 50L)], board.Top.Select(e => (e.Player, e.Score)));
    }
}
