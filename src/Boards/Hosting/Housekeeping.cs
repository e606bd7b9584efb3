/*
 * Sweeps the request_nonces table in the background, once per signature window; a failed sweep is
 * logged and the next tick tries again, so only cancellation ends the loop.
 */
using ArenaBrawl.Boards.Store;

namespace ArenaBrawl.Boards.Hosting;

/// <summary>Forgets request nonces once their timestamps are too old to be accepted anyway.</summary>
public sealed class Housekeeping(Database database, BoardsOptions options, TimeProvider clock, ILogger<Housekeeping> log) : BackgroundService
{
    protected override async Task ExecuteAsync(CancellationToken stopping)
    {
        // The timer rejects a period of zero, hence the minimum of one second.
        using var ticks = new PeriodicTimer(TimeSpan.FromSeconds(Math.Max(1, options.SignatureWindowSeconds)));
        try
        {
            while (await ticks.WaitForNextTickAsync(stopping))
            {
                try
                {
                    await using var connection = await database.OpenAsync(stopping);
                    // A request stamped 300 seconds ahead stays acceptable until 600 seconds after
                    // it arrives, so nonces are kept for two windows.
                    long before = clock.GetUtcNow().ToUnixTimeSeconds() - 2L * options.SignatureWindowSeconds;
                    await connection.ExecuteAsync("DELETE FROM request_nonces WHERE seen_at < @before", null, stopping, ("@before", before));
                }
                catch (Exception e) when (e is not OperationCanceledException)
                {
                    log.LogWarning(e, "Could not forget old request nonces; trying again later");
                }
            }
        }
        catch (OperationCanceledException)
        {
        }
    }
}
