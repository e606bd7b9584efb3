using System.Text;
using ArenaBrawl.Engine;

namespace ArenaBrawl.Platform;

/// <summary>
/// Fetches the start of a web page over HTTP on the thread pool, within a time limit. A status from 200 to
/// 298 gives the body's first 80 characters, padded with zero characters when the body is shorter; any
/// other status, and every failure (no network, refused, reset, too slow), gives the empty string. Only
/// what those characters need is downloaded, however long the page. The answer is posted to the requester's
/// scene and runs on its game thread.
/// </summary>
public sealed class HttpPageFetch : IPageFetch, IDisposable
{
    private const int LowestPassingStatus = 200;
    private const int HighestPassingStatus = 298;

    private readonly TimeSpan timeLimit;
    private readonly CancellationTokenSource closing = new();
    private volatile bool closed;

    // Made by the first fetch: a start that never fetches never loads the HTTP stack.
    private HttpClient? client;

    public HttpPageFetch(TimeSpan timeLimit) => this.timeLimit = timeLimit;

    public void Begin(string url, Component requester, Action<string> done)
    {
        var answer = requester.Scene.AnswerTo(requester, done);
        var fetching = client ??= NewClient(timeLimit);
        _ = Task.Run(async () =>
        {
            string html = await FetchPageStart(fetching, url);
            if (!closed) answer(html);
        });
    }

    private static HttpClient NewClient(TimeSpan timeLimit) =>
        new(new SocketsHttpHandler
        {
            ConnectTimeout = timeLimit,
            // An unread rest of the body is never drained to keep the connection: it is simply closed.
            MaxResponseDrainSize = 0,
            PooledConnectionLifetime = TimeSpan.Zero,
        })
        {
            Timeout = Timeout.InfiniteTimeSpan,
        };

    /// <summary>The page's first 80 characters, or the empty string; never throws.</summary>
    private async Task<string> FetchPageStart(HttpClient client, string url)
    {
        try
        {
            using var limit = CancellationTokenSource.CreateLinkedTokenSource(closing.Token);
            limit.CancelAfter(timeLimit);
            using var request = new HttpRequestMessage(HttpMethod.Get, url);
            using var response = await client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, limit.Token);
            if ((int)response.StatusCode is < LowestPassingStatus or > HighestPassingStatus)
                return "";
            await using var body = await response.Content.ReadAsStreamAsync(limit.Token);
            using var reader = new StreamReader(body, Encoding.UTF8);
            var start = new char[PageStart.Length];
            // Read until the buffer is full or the body ends: a page that arrives in small pieces still counts whole.
            await reader.ReadBlockAsync(start, limit.Token);
            return new string(start);
        }
        catch (Exception)
        {
            // Every failure on the way means the same to the game: no connection.
            return "";
        }
    }

    /// <summary>Stops fetches still in flight; their answers are never delivered.</summary>
    public void Dispose()
    {
        closed = true;
        closing.Cancel();
        client?.Dispose();
        closing.Dispose();
    }
}
