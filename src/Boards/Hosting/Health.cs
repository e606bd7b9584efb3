/*
 * Answers the health check by counting the queued jobs, so a single query both proves that the
 * database answers and gives the figure to report.
 */
using ArenaBrawl.Boards.Runs;

namespace ArenaBrawl.Boards.Hosting;

/// <summary><c>GET /healthz</c>: 200 while the database answers, with the queue's length; 503 when it does not.</summary>
public static class Health
{
    public sealed record HealthView(string Status, long Queued, string Build);

    public static void Map(IEndpointRouteBuilder app) => app.MapGet("/healthz", CheckAsync).WithSummary("Whether the server and its database answer");

    private static async Task<IResult> CheckAsync(JobQueue queue, IRunChecker checker, ILogger<HealthView> log, CancellationToken cancel)
    {
        try
        {
            return Results.Ok(new HealthView("ok", await queue.CountAsync(cancel), checker.BuildId));
        }
        catch (Exception e) when (e is not OperationCanceledException)
        {
            // A cancelled request does not come here, since it says nothing about the database.
            log.LogWarning(e, "Health check: the database does not answer");
            // The count is unknown here, and -1 cannot be mistaken for an empty queue.
            return Results.Json(new HealthView("database unreachable", -1, checker.BuildId), statusCode: StatusCodes.Status503ServiceUnavailable);
        }
    }
}
