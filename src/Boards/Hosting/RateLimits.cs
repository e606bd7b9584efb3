/*
 * Registers the limiter that the pipeline applies through UseRateLimiter. Two limiters are
 * chained, one partitioned by client address and one by the key header, and a request needs a
 * permit from both. Requests without a key header are held to the address limit alone.
 */
using System.Globalization;
using System.Threading.RateLimiting;
using ArenaBrawl.Boards.Players;

namespace ArenaBrawl.Boards.Hosting;

/// <summary>
/// Requests per minute, counted per client address and, for signed requests, per player key; a request
/// over either is answered 429 with Retry-After. The health check is not counted.
/// </summary>
public static class RateLimits
{
    private static readonly TimeSpan Window = TimeSpan.FromMinutes(1);

    public static void Add(IServiceCollection services, BoardsOptions options)
    {
        services.AddRateLimiter(limiter =>
        {
            // The address is asked first, so a request refused for its key has already used one of
            // its address's permits.
            limiter.GlobalLimiter = PartitionedRateLimiter.CreateChained(
                PartitionedRateLimiter.Create<HttpContext, string>(context => Counted(context)
                    ? RateLimitPartition.GetFixedWindowLimiter(context.Connection.RemoteIpAddress?.ToString() ?? "", _ => PerMinute(options.RequestsPerMinutePerAddress))
                    : RateLimitPartition.GetNoLimiter("")),
                PartitionedRateLimiter.Create<HttpContext, string>(context =>
                    Counted(context) && context.Request.Headers[RequestSigning.KeyHeader].ToString() is { Length: > 0 and <= 64 } key
                        ? RateLimitPartition.GetFixedWindowLimiter(key, _ => PerMinute(options.RequestsPerMinutePerKey))
                        : RateLimitPartition.GetNoLimiter("")));
            limiter.OnRejected = async (rejected, cancel) =>
            {
                // Falls back to the whole window when the lease does not say how long to wait.
                var seconds = rejected.Lease.TryGetMetadata(MetadataName.RetryAfter, out var after) ? after : Window;
                var response = rejected.HttpContext.Response;
                response.StatusCode = StatusCodes.Status429TooManyRequests;
                // Rounded up to whole seconds, so 12.3 becomes 13 and a client does not return too
                // early; at least 1, as 0 would invite an immediate retry.
                response.Headers.RetryAfter = Math.Max(1, (int)Math.Ceiling(seconds.TotalSeconds)).ToString(CultureInfo.InvariantCulture);
                await response.WriteAsJsonAsync(new RefusalBody("rate-limited", "too many requests; wait for Retry-After seconds"), cancel);
            };
        });
    }

    /// <summary>
    /// Path comparison ignores case but is otherwise exact, so "/healthz/x" is counted.
    /// </summary>
    private static bool Counted(HttpContext context) => context.Request.Path != "/healthz";

    /// <summary>
    /// The limiter does not accept a limit of zero, so a setting of 0 or less still allows one
    /// request a minute. With no queue, excess requests are refused at once instead of waiting.
    /// </summary>
    private static FixedWindowRateLimiterOptions PerMinute(int permits) =>
        new() { PermitLimit = Math.Max(1, permits), Window = Window, QueueLimit = 0, AutoReplenishment = true };
}
