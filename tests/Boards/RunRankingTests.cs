/*
 * Plays real runs with a server-issued seed, submits them and checks what the server decides and
 * ranks. Each submission follows the same path: get a start token, play with its seed, advance the
 * server's clock, send the file, then let Submitted.OfAsync give the outcome. The clock step
 * matters because the server compares the run's play time with the time passed since the start.
 * Two tests follow genuine runs to the board, and the last one walks the Forgeries table on one
 * shared server. Helpers build the common forgeries, while cases that need their own token, clock
 * or signer spell out the steps.
 */
using System.Net.Http.Json;
using ArenaBrawl.Boards.Ranking;
using ArenaBrawl.Boards.Tests.Kit;
using ArenaBrawl.Game.Hosting;
using ArenaBrawl.Game.Run;
using ArenaBrawl.Testing;

namespace ArenaBrawl.Boards.Tests;

/// <summary>
/// A run is ranked only when the game's verifier re-plays it to its result and it passes every rule; each
/// way of faking one, in the file or in its submission, is refused with its reason. The runs are real: the
/// game's bot plays them through the real scene with the start token's seed.
/// </summary>
public class RunRankingTests
{
    /// <summary>
    /// The mirror board ranks by Result.Stage, where the hard board ranks by Result.Score, so the
    /// score expected both in the outcome and on the board is the stage.
    /// </summary>
    [Fact]
    public async Task A_genuine_mirror_stage_is_ranked_by_the_stage_it_reached()
    {
        await using var server = await BoardServerKit.StartAsync(postgres: false);
        using var player = await server.PlayerAsync("Juri");
        var start = await player.StartAsync("mirror");
        var run = GameRuns.Played(RunMode.Mirror, start.Seed);
        // No real time passes during the test. Without this step the run would claim more time
        // than the server saw go by, which is refused as "longer-than-wall-time".
        server.Clock.Advance(GameRuns.PlayTime(run.File));

        var outcome = await Submitted.OfAsync(server.Http, player.SubmitAsync(start.Token, run.File));

        Assert.Equal(("verified", (long?)run.Result.Stage), (outcome.State, outcome.Run!.Score));
        var board = (await server.Http.GetFromJsonAsync<BoardView>("/v1/boards/mirror"))!;
        Assert.Equal([("Juri", (long)run.Result.Stage)], board.Top.Select(e => (e.Name, e.Score)));
    }

    [Theory]
    [OnStore(false)]
    [OnStore(true)]
    public async Task A_genuine_run_is_verified_ranked_and_its_file_handed_out(bool postgres)
    {
        await using var server = await BoardServerKit.StartAsync(postgres);
        using var player = await server.PlayerAsync("Ryu");
        var start = await player.StartAsync("hard");
        var run = GameRuns.Played(RunMode.Hard, start.Seed);
        server.Clock.Advance(GameRuns.PlayTime(run.File));

        var outcome = await Submitted.OfAsync(server.Http, player.SubmitAsync(start.Token, run.File));

        // The code must be null as well: a verified run carries no refusal code.
        Assert.Equal(("verified", (string?)null, (long?)run.Result.Score), (outcome.State, outcome.Code, outcome.Run!.Score));
        var board = (await server.Http.GetFromJsonAsync<BoardView>("/v1/boards/hard"))!;
        var entry = Assert.Single(board.Top);
        Assert.Equal((1L, player.Id, "Ryu", (long)run.Result.Score, outcome.RunId!), (entry.Rank, entry.Player, entry.Name, entry.Score, entry.Run));
        // The file is fetched through the link in the board entry, so the link itself is tested.
        // The bytes must match the upload exactly, and the game's verifier must accept them again.
        var downloaded = await server.Http.GetByteArrayAsync(entry.File);
        Assert.Equal(run.File, downloaded);
        Assert.True(RunVerifier.Verify(new MemoryStream(downloaded)).Verified);
    }

    /// <summary>One forgery: how the run or its submission is faked, and the code it must be refused with.</summary>
    private sealed record Forgery(string What, string Code, Func<Context, Task<Submitted>> Submit);

    /// <summary>
    /// What the cases share: one server with its clock, the player who owns the tokens, and a
    /// second registered player for the cases that mix up two identities.
    /// </summary>
    private sealed record Context(BoardServerKit Server, PlayerClient Player, PlayerClient Other)
    {
        /// <summary>The scores of the genuine runs some cases send first: the board must show the best of them.</summary>
        public List<long> Ranked { get; } = [];

        /// <summary>
        /// The token is escaped because it travels in the query string, where characters such as
        /// "+" or "&amp;" would change its meaning.
        /// </summary>
        public string Target(string token) => $"/v1/runs?token={Uri.EscapeDataString(token)}";
    }

    /// <summary>A hard run played with the token's seed, <paramref name="forge"/>d, and submitted after <paramref name="wait"/> (by default its play time).</summary>
    private static async Task<Submitted> Forged(Context c, Func<byte[], byte[]> forge, string board = "hard", TimeSpan? wait = null,
        RunMode mode = RunMode.Hard)
    {
        // The token is issued for the board, but the run is played in the given mode, and the two
        // are independent. Passing only board "normal" leaves the mode at Hard, which is how the
        // "wrong-mode" case arises.
        var start = await c.Player.StartAsync(board);
        var genuine = GameRuns.Played(mode, start.Seed).File;
        var file = forge(genuine);
        // The wait is measured on the genuine file, not on the forged one, so an edited frame time
        // does not also shift the clock.
        c.Server.Clock.Advance(wait ?? GameRuns.PlayTime(genuine));
        return await Submitted.OfAsync(c.Server.Http, c.Player.SubmitAsync(start.Token, file));
    }

    /// <summary>
    /// Replaces the bits of the saved value with this key and keeps the others. A key that the run
    /// does not hold changes nothing, and the file would then go in as genuine, so the key must be
    /// one that a played run saves.
    /// </summary>
    private static Func<byte[], byte[]> StartValue(string key, int value) =>
        f => GameRuns.Forged(f, start: s => s with { Saved = [.. s.Saved.Select(v => v.Key == key ? v with { Bits = value } : v)] });

    /// <summary>A genuine hard run, verified; then <paramref name="resend"/> sends its token again, given the request that was sent first.</summary>
    private static async Task<Submitted> AfterGenuine(Context c, Func<string, HttpRequestMessage, byte[], Task<HttpResponseMessage>> resend)
    {
        // The first submission has to be settled as verified before the second goes out; only then
        // is the token known to be used. Its score goes into Ranked because this run does belong
        // on the board.
        var start = await c.Player.StartAsync("hard");
        var run = GameRuns.Played(RunMode.Hard, start.Seed);
        c.Server.Clock.Advance(GameRuns.PlayTime(run.File));
        var first = c.Player.Signed(HttpMethod.Post, c.Target(start.Token), run.File);
        Assert.Equal("verified", (await Submitted.OfAsync(c.Server.Http, c.Server.Http.SendAsync(first))).State);
        c.Ranked.Add(run.Result.Score);
        return await Submitted.OfAsync(c.Server.Http, resend(c.Target(start.Token), first, run.File));
    }

    /// <summary>
    /// Each case must break one rule and keep the others, or the server may answer with a different
    /// code. Submit runs only when the test calls it, so the table holds no server state, and each
    /// case asks for its own start token. To add a case, give the code the server should answer
    /// with and let the clock advance by the play time unless time is what is being faked.
    /// </summary>
    private static readonly Forgery[] Forgeries =
    [
        new("an edited result", "replay-differs", c => Forged(c, f => GameRuns.Forged(f, result: r => r with { Score = r.Score + 1000 }))),
        new("an edited frame", "replay-differs", c => Forged(c, f => GameRuns.Forged(f, frame: (i, x) => i == 90 ? x with { Back = true } : x))),
        new("an edited start value within its range", "replay-differs", c => Forged(c, StartValue("hp_Up_Count", 21))),
        // The run file's reader holds a start to the saved values' table already: such a file does not read.
        new("a start value no play reaches", "unreadable", c => Forged(c, StartValue("damage_Up_Count", 99))),
        // A save may claim any Mirror stage; only the stages won here count.
        new("a Mirror stage the player never won here", "mirror-stage", c => Forged(c, StartValue("stage", 5), board: "mirror", mode: RunMode.Mirror)),
        new("a run from another build", "other-build", c => Forged(c, f => GameRuns.Forged(f, start: s => s with { BuildId = "0123456789abcdef" }))),
        new("a run of another seed", "wrong-seed", c => Forged(c, f => GameRuns.Forged(f, start: s => s with { Seed = s.Seed + 1 }))),
        new("a run of another mode than its token's", "wrong-mode", c => Forged(c, f => f, board: "normal")),
        new("a frame time out of bounds", "frame-time", c => Forged(c, f => GameRuns.Forged(f, frame: (i, x) => i == 10 ? x with { Dt = 0.0001f } : x))),
        // Played at quarter speed: the frames say a quarter of the time that passed.
        new("a run played slower than real time", "shorter-than-wall-time", async c =>
        {
            // The clock advances by the full play time while the file claims a quarter of it: 60
            // seconds pass and the frames add up to 15. The missing time must exceed the slack set
            // by the test.
            var start = await c.Player.StartAsync("hard");
            var file = GameRuns.Played(RunMode.Hard, start.Seed).File;
            var slow = GameRuns.Forged(file, frame: (_, x) => x with { Dt = x.Dt / 4 });
            c.Server.Clock.Advance(GameRuns.PlayTime(file));
            return await Submitted.OfAsync(c.Server.Http, c.Player.SubmitAsync(start.Token, slow));
        }),
        new("a run submitted long after it ended", "shorter-than-wall-time", async c =>
        {
            var start = await c.Player.StartAsync("hard");
            var file = GameRuns.Played(RunMode.Hard, start.Seed).File;
            // The file is untouched and only the wait is too long. Five minutes is ten times the
            // 30 seconds of slack that the test configures.
            c.Server.Clock.Advance(GameRuns.PlayTime(file) + TimeSpan.FromMinutes(5));
            return await Submitted.OfAsync(c.Server.Http, c.Player.SubmitAsync(start.Token, file));
        }),
        new("a run claiming more time than passed", "longer-than-wall-time", c => Forged(c, f => f, wait: TimeSpan.FromSeconds(1))),
        new("an expired token", "token-expired", c => Forged(c, f => f, wait: TimeSpan.FromSeconds(c.Server.Options.TokenLifetimeSeconds + 1))),
        new("a reused token", "token-used", c => AfterGenuine(c, (target, _, file) => c.Server.Http.SendAsync(c.Player.Signed(HttpMethod.Post, target, file)))),
        new("a captured submission sent again", "replayed", c => AfterGenuine(c, (target, first, file) =>
        {
            // An HttpRequestMessage cannot be sent twice, so a new one is built with the same
            // target, body and headers. The copied headers make this a replay; the "reused token"
            // case above signs the same file afresh and gets "token-used" instead.
            var again = new HttpRequestMessage(HttpMethod.Post, target) { Content = new ByteArrayContent(file) };
            foreach (var header in first.Headers) again.Headers.Add(header.Key, header.Value);
            return c.Server.Http.SendAsync(again);
        })),
        new("a token the server did not sign", "bad-token", async c =>
        {
            var start = await c.Player.StartAsync("hard");
            // Overwrites the last four characters and keeps the length. A token that already ends
            // in "AAAA" gets "BBBB", so the result differs from the issued token in every case.
            var forged = start.Token[..^4] + (start.Token.EndsWith("AAAA", StringComparison.Ordinal) ? "BBBB" : "AAAA");
            // The clock is not advanced here, so expecting "bad-token" also means that the token
            // is judged ahead of the play time.
            return await Submitted.OfAsync(c.Server.Http, c.Player.SubmitAsync(forged, GameRuns.Played(RunMode.Hard, start.Seed).File));
        }),
        new("a bad signature", "bad-signature", async c =>
        {
            var start = await c.Player.StartAsync("hard");
            var file = GameRuns.Played(RunMode.Hard, start.Seed).File;
            c.Server.Clock.Advance(GameRuns.PlayTime(file));
            var request = c.Player.Signed(HttpMethod.Post, c.Target(start.Token), file);
            // The body is swapped after signing, so the signature covers the genuine file while
            // the server receives the edited one. The edited result alone would give
            // "replay-differs"; the signature has to be refused first.
            request.Content = new ByteArrayContent(GameRuns.Forged(file, result: r => r with { Score = r.Score + 1000 }));
            return await Submitted.OfAsync(c.Server.Http, c.Server.Http.SendAsync(request));
        }),
        new("another player's key signing for this player", "bad-signature", async c =>
        {
            var start = await c.Player.StartAsync("hard");
            var file = GameRuns.Played(RunMode.Hard, start.Seed).File;
            c.Server.Clock.Advance(GameRuns.PlayTime(file));
            // The request is made for this player but signed with the other player's key, so the
            // signature does not fit. In the next case the other player signs as itself, which is
            // a valid signature, and the refusal comes from the token's owner instead.
            return await Submitted.OfAsync(c.Server.Http, c.Server.Http.SendAsync(c.Player.Signed(HttpMethod.Post, c.Target(start.Token), file, signer: c.Other.Key)));
        }),
        new("another player submitting this player's token", "not-your-token", async c =>
        {
            var start = await c.Player.StartAsync("hard");
            var file = GameRuns.Played(RunMode.Hard, start.Seed).File;
            c.Server.Clock.Advance(GameRuns.PlayTime(file));
            return await Submitted.OfAsync(c.Server.Http, c.Other.SubmitAsync(start.Token, file));
        }),
    ];

    [Theory]
    [OnStore(false)]
    [OnStore(true)]
    public async Task Every_forgery_is_refused_with_its_reason_and_never_ranked(bool postgres)
    {
        // The slack is fixed at 30 seconds so that the time-based cases do not depend on the
        // server's default. Raising it could let the quarter-speed run or the late one through.
        await using var server = await BoardServerKit.StartAsync(postgres, ("RealTimeSlackSeconds", "30"));
        using var player = await server.PlayerAsync("Ken");
        using var other = await server.PlayerAsync("Chun-Li");
        var context = new Context(server, player, other);

        // Mismatches are collected and asserted after the loop, so one test run names all the
        // cases that got the wrong state or code.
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
        var board = (await server.Http.GetFromJsonAsync<BoardView>("/v1/boards/hard"))!;
        // Two cases go through AfterGenuine, so Ranked holds two scores and the board must show
        // the higher. Comparing the whole list also proves that the other player has no entry.
        Assert.Equal([(player.Id, context.Ranked.Max())], board.Top.Select(e => (e.Player, e.Score)));
    }
}
