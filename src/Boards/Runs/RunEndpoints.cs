/*
 * Serves the HTTP side of a run's life: a player asks for a start token, plays, sends the run file
 * back with that token, then asks what became of it. Starting and submitting read a signed request
 * through PlayerRequests; status and file look a run up by its id alone. Nothing is stored at the
 * start, so a submission relies on the facts signed into the token. A stored run is only queued
 * here: the verification workers judge it later, and status reports what they wrote.
 */
using ArenaBrawl.Boards.Players;
using ArenaBrawl.Boards.Ranking;
using Microsoft.AspNetCore.Mvc;

namespace ArenaBrawl.Boards.Runs;

public sealed record StartRequest(string? Board);

/// <summary>
/// Seed repeats what is signed inside Token, and a run is judged against the token's copy. Both
/// times are Unix milliseconds.
/// </summary>
public sealed record StartAnswer(string Token, string Board, string Mode, int Seed, long IssuedAt, long ExpiresAt);

public sealed record SubmitAnswer(string Id, string State, string Status);

/// <summary>
/// Code and Reason are set only for a refused run, Score and File only for a verified one;
/// CheckedAt stays null while the run waits. In Mirror, Score holds the stage reached.
/// </summary>
public sealed record RunView(string Id, string Player, string Board, string State, string? Code, string? Reason, long? Score,
    long SubmittedAt, long? CheckedAt, string? File);

/// <summary>Start tokens, run submissions, and what became of them.</summary>
public static class RunEndpoints
{
    public static void Map(IEndpointRouteBuilder app, BoardsOptions options)
    {
        app.MapPost("/v1/runs/start", StartAsync)
            .WithSummary("A single-use start token for a board (body {\"board\": \"normal\" | \"hard\" | \"mirror\" | \"daily\"}), signed");
        // The size limit is metadata of this route, so it binds run uploads without changing the
        // other routes.
        app.MapPost("/v1/runs", SubmitAsync)
            .WithMetadata(new RequestSizeLimitAttribute(options.MaxRunFileBytes))
            .Accepts<byte[]>("application/octet-stream")
            .WithSummary($"Submit a run file (the body, at most {options.MaxRunFileBytes} bytes) with ?token=; signed; 202 with the run's id");
        app.MapGet("/v1/runs/{id}", StatusAsync).WithSummary("queued, verified, or refused with the reason");
        app.MapGet("/v1/runs/{id}/file", FileAsync).WithSummary("A verified run's file, to watch or check");
    }

    /// <summary>What a player who has played the day's daily already is told, at its start and at a second submission.</summary>
    private static IResult DailyPlayed(BoardName board) => Refusal.Of(StatusCodes.Status409Conflict, "daily-played",
        $"you have played the daily challenge of {board.Day:yyyy-MM-dd} already; one run a day is ranked, and the next day's opens at 00:00 UTC");

    private static async Task<IResult> StartAsync(HttpContext context, PlayerRequests requests, StartTokens tokens, RunStore runs, TimeProvider clock,
        BoardsOptions options, CancellationToken cancel)
    {
        var (player, body, refused) = await requests.ReadAsync(context, cancel);
        if (player == null) return refused!;
        var request = PlayerRequests.Parse<StartRequest>(body);
        // One clock reading gives both the daily board's day and the issue time, so a token issued
        // around midnight UTC cannot name one day and carry the time of another.
        var now = clock.GetUtcNow();
        BoardName board;
        if (request?.Board == "daily") board = BoardName.Daily(DateOnly.FromDateTime(now.UtcDateTime));
        else if (request?.Board is "normal" or "hard" or "mirror") BoardName.TryParse(request.Board, out board);
        else return PlayerRequests.BadBody("{\"board\": \"normal\" | \"hard\" | \"mirror\" | \"daily\"}");
        // Spares the player a run that could not be ranked. It reserves nothing: two tokens for
        // one daily can be out at once, and the insert at submission decides between them.
        if (board.IsDaily && await runs.HasRunAsync(player.Id, board.Name, cancel)) return DailyPlayed(board);
        long issued = now.ToUnixTimeMilliseconds();
        var token = tokens.Issue(player.Id, board, issued);
        // Issue picks the seed itself and returns only text, so the token is read back to learn
        // it.
        var facts = tokens.Read(token)!;
        return Results.Ok(new StartAnswer(token, board.Name, board.Mode, facts.Seed, issued, issued + options.TokenLifetimeSeconds * 1000L));
    }

    private static async Task<IResult> SubmitAsync(HttpContext context, string? token, PlayerRequests requests, StartTokens tokens, RunStore runs,
        JobQueue queue, VerificationWorkers workers, TimeProvider clock, BoardsOptions options, CancellationToken cancel)
    {
        var (player, file, refused) = await requests.ReadAsync(context, cancel);
        if (player == null) return refused!;
        var facts = tokens.Read(token);
        if (facts == null) return Refusal.Of(StatusCodes.Status403Forbidden, "bad-token", "the start token is not one this server signed");
        if (facts.Player != player.Id) return Refusal.Of(StatusCodes.Status403Forbidden, "not-your-token", "the start token was given to another player");
        long now = clock.GetUtcNow().ToUnixTimeMilliseconds();
        // A token exactly at its lifetime still passes. The long factor keeps the product from
        // overflowing int, which would happen above 2,147,483 seconds.
        if (now - facts.IssuedAt > options.TokenLifetimeSeconds * 1000L)
            return Refusal.Of(StatusCodes.Status403Forbidden, "token-expired", $"the start token is older than {options.TokenLifetimeSeconds} s");
        // Nothing is taken that the workers will not get to: a full queue turns runs away until it drains.
        if (await queue.CountAsync(cancel) >= options.MaxQueued)
        {
            // Set before the refusal is returned, since headers must be in place when the response
            // starts.
            context.Response.Headers.RetryAfter = options.QueueFullRetrySeconds.ToString(System.Globalization.CultureInfo.InvariantCulture);
            return Refusal.Of(StatusCodes.Status503ServiceUnavailable, "queue-full", "too many runs are waiting to be checked; send it again later");
        }
        var stored = await runs.SubmitAsync(player.Id, facts, now, file, cancel);
        // With two tokens for one daily, the second submission conflicts although its token is
        // unspent, and gets this answer; sending the first token again gets token-used below.
        if (stored == Stored.DailyPlayed && BoardName.TryParse(facts.Board, out var daily)) return DailyPlayed(daily);
        if (stored.Id is not { } id) return Refusal.Of(StatusCodes.Status409Conflict, "token-used", "the start token was already used for another run");
        // Comes after the store has committed run and job together, so a woken worker can find the
        // job.
        workers.Wake();
        return Results.Accepted($"/v1/runs/{id}", new SubmitAnswer(id, RunStore.Queued, $"/v1/runs/{id}"));
    }

    private static async Task<IResult> StatusAsync(string id, RunStore runs, CancellationToken cancel)
    {
        var run = await runs.StatusAsync(id, cancel);
        if (run == null) return NoSuchRun();
        return Results.Ok(new RunView(run.Id, run.PlayerId, run.Board, run.State, run.Code, run.Reason, run.Score, run.SubmittedAt, run.CheckedAt,
            run.State == RunStore.Verified ? FileLink(run.Id) : null));
    }

    private static async Task<IResult> FileAsync(string id, RunStore runs, CancellationToken cancel)
    {
        var file = await runs.VerifiedFileAsync(id, cancel);
        // Unknown, waiting and refused runs all give null here and so the same 404.
        return file == null ? NoSuchRun() : Results.File(file, "application/octet-stream", $"{id}{RunFileExtension}");
    }

    /// <summary>The extension a downloaded run file is named with.</summary>
    public const string RunFileExtension = ".run";

    /// <summary>
    /// Must keep matching the file route registered in Map.
    /// </summary>
    public static string FileLink(string runId) => $"/v1/runs/{runId}/file";

    private static IResult NoSuchRun() => Refusal.Of(StatusCodes.Status404NotFound, "no-such-run", "there is no such run, or it is not verified");
}
