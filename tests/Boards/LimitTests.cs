/*
 * Drives a board server past its limits and checks the refusals it answers with; the last test
 * runs the migrations straight on a database, with no server. Each server test starts an instance
 * of its own with the limits lowered by named settings, so a handful of requests crosses them and
 * no count carries over between tests. Signed lends the raw-socket test the headers that
 * PlayerClient puts on an ordinary request.
 */
using System.Net;
using System.Net.Http.Json;
using System.Net.Sockets;
using System.Text;
using ArenaBrawl.Boards.Hosting;
using ArenaBrawl.Boards.Store;
using ArenaBrawl.Boards.Tests.Kit;

namespace ArenaBrawl.Boards.Tests;

/// <summary>What keeps the server up under load: size limits, rate limits, back-pressure, and a schema applied once.</summary>
public class LimitTests
{
    [Fact]
    public async Task A_run_file_over_the_limit_is_refused_from_its_announced_length_before_it_is_sent()
    {
        await using var server = await BoardServerKit.StartAsync(postgres: false, ("MaxRunFileBytes", "4096"));
        // A raw socket, because HttpClient will not announce a length that its content does not
        // have.
        using var tcp = new TcpClient();
        await tcp.ConnectAsync(server.Http.BaseAddress!.Host, server.Http.BaseAddress.Port);
        var stream = tcp.GetStream();
        // Only the head is sent: a server that waited for the 100 MB body would never answer.
        var head = "POST /v1/runs?token=x HTTP/1.1\r\nHost: 127.0.0.1\r\nContent-Type: application/octet-stream\r\n" +
            $"Content-Length: 100000000\r\n{Signed(server)}\r\n";
        await stream.WriteAsync(Encoding.ASCII.GetBytes(head));
        var answer = new byte[512];
        // One read is taken to hold the status line. The bound turns a server that waits for the
        // body into a timeout instead of a hang.
        int read = await stream.ReadAsync(answer).AsTask().WaitAsync(TimeSpan.FromMinutes(1));
        Assert.StartsWith("HTTP/1.1 413", Encoding.ASCII.GetString(answer, 0, read));
    }

    /// <summary>
    /// Signs an empty body for the same method and path as the hand-written head. Each header ends
    /// in CRLF, so the CRLF that follows in the head makes the blank line that closes it. Single
    /// throws if a header carries several values.
    /// </summary>
    private static string Signed(BoardServerKit server)
    {
        using var player = new PlayerClient(server.Http, server.Clock);
        var request = player.Signed(HttpMethod.Post, "/v1/runs?token=x", []);
        return string.Concat(request.Headers.Select(h => $"{h.Key}: {h.Value.Single()}\r\n"));
    }

    [Fact]
    public async Task Requests_over_the_address_or_key_limit_get_429_with_retry_after()
    {
        await using var server = await BoardServerKit.StartAsync(postgres: false, ("RequestsPerMinutePerAddress", "8"), ("RequestsPerMinutePerKey", "3"));
        using var player = new PlayerClient(server.Http, server.Clock);

        var keyed = new List<HttpStatusCode>();
        for (int i = 0; i < 4; i++) keyed.Add((await player.PostJsonAsync("/v1/runs/start", new { board = "normal" })).StatusCode);
        var plain = new List<HttpStatusCode>();
        for (int i = 0; i < 5; i++)
        {
            using var response = await server.Http.GetAsync("/v1/boards/normal");
            plain.Add(response.StatusCode);
            // Delta is null when the header is missing or holds a date, and null compares as
            // false, so either fails here.
            if (response.StatusCode == HttpStatusCode.TooManyRequests) Assert.True(response.Headers.RetryAfter?.Delta > TimeSpan.Zero);
        }

        // The key's fourth request is over its 3 (the key is nobody's: the others are refused as such); the
        // address's 8 are spent by the key's requests and the first reads.
        Assert.Equal([HttpStatusCode.Forbidden, HttpStatusCode.Forbidden, HttpStatusCode.Forbidden, HttpStatusCode.TooManyRequests], keyed);
        // Four keyed requests and five reads make 9 from one address against its 8: the first read
        // must pass and the last must not. Those between are not asserted.
        Assert.Equal(HttpStatusCode.OK, plain[0]);
        Assert.Equal(HttpStatusCode.TooManyRequests, plain[^1]);
        // The address has just been refused, yet the health check still answers it.
        Assert.Equal(HttpStatusCode.OK, (await server.Http.GetAsync("/healthz")).StatusCode);
    }

    [Fact]
    public async Task A_full_queue_answers_503_with_retry_after_and_takes_nothing()
    {
        // No workers: the queue only fills.
        await using var server = await BoardServerKit.StartAsync(postgres: false, ("Workers", "0"), ("MaxQueued", "2"));
        using var player = await server.PlayerAsync("Sagat");
        var statuses = new List<HttpStatusCode>();
        for (int i = 0; i < 3; i++)
        {
            var start = await player.StartAsync("normal");
            // Never read: with no workers nothing is re-played.
            using var response = await player.SubmitAsync(start.Token, new byte[64]);
            statuses.Add(response.StatusCode);
            if (response.StatusCode == HttpStatusCode.ServiceUnavailable) Assert.True(response.Headers.RetryAfter?.Delta > TimeSpan.Zero);
        }

        Assert.Equal([HttpStatusCode.Accepted, HttpStatusCode.Accepted, HttpStatusCode.ServiceUnavailable], statuses);
        // Still 2 after three submissions: the refused one left nothing in the queue.
        var health = await server.Http.GetFromJsonAsync<Health.HealthView>("/healthz");
        Assert.Equal(2, health!.Queued);
    }

    [Theory]
    [OnStore(false)]
    [OnStore(true)]
    public async Task The_schema_is_applied_once_whatever_the_number_of_starts(bool postgres)
    {
        // Declared first so that it is disposed last: the connection and the database close before
        // the store removes what they were using.
        await using var store = await TestStore.CreateAsync(postgres);
        await using var database = store.ConnectionString is { } pg ? Database.ForPostgres(pg) : Database.ForSqlite(Path.Combine(store.Folder, "boards.db"));

        // Four starts race on an empty store, then a fifth finds the schema already there.
        await Task.WhenAll(Enumerable.Range(0, 4).Select(_ => Migrations.ApplyAsync(database)));
        await Migrations.ApplyAsync(database);

        await using var connection = await database.OpenAsync();
        // Versions must run from 1 to Latest in order, so one applied twice or skipped makes the
        // sequences differ.
        Assert.Equal(Enumerable.Range(1, Migrations.Latest).Select(v => (long)v), await Migrations.AppliedAsync(connection));
    }
}
