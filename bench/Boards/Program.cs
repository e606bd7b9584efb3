using System.Diagnostics;
using System.Globalization;
using System.Net;
using System.Net.Http.Json;
using System.Net.Sockets;
using System.Text.Json;
using ArenaBrawl.Boards.Players;
using ArenaBrawl.Boards.Runs;
using ArenaBrawl.Game.Run;
using ArenaBrawl.Testing;
using NSec.Cryptography;

namespace ArenaBrawl.Bench.Boards;

/// <summary>
/// dotnet run -c Release --project bench/Boards [-- RUNS [READS_PER_SECOND [SECONDS]]] [--database CONN]:
/// starts the board server as its own process on loopback and submits RUNS genuine Mirror runs from 50
/// players, each played by the game's bot with its start token's seed and sent once its play time has
/// passed: half of them, then a graceful restart of the server, then the other half spread over SECONDS
/// while the Mirror board is read at READS_PER_SECOND (open loop). Then it waits until every run is settled
/// and prints the figures. Bounded: a fixed count of requests, and every wait has a limit.
/// </summary>
public static class Program
{
    private static readonly JsonSerializerOptions Json = new(JsonSerializerDefaults.Web);

    private sealed record Prepared(Key Player, string Token, long IssuedAt, byte[] File, TimeSpan PlayTime);

    public static async Task<int> Main(string[] args)
    {
        var numbers = args.TakeWhile(a => !a.StartsWith("--", StringComparison.Ordinal)).Select(int.Parse).ToArray();
        int runs = numbers.ElementAtOrDefault(0) is > 0 and var r ? r : 1000;
        int readsPerSecond = numbers.ElementAtOrDefault(1) is > 0 and var q ? q : 500;
        int seconds = numbers.ElementAtOrDefault(2) is > 0 and var s ? s : 10;
        int at = Array.IndexOf(args, "--database");
        string? database = at >= 0 && at + 1 < args.Length ? args[at + 1] : null;

        // The reads' own client must not wait for threads to be added while the submissions keep the pool busy.
        ThreadPool.SetMinThreads(64, 64);
        var folder = Directory.CreateTempSubdirectory("arena-brawl-boards-bench-").FullName;
        int port = FreePort();
        var server = Server.Start(folder, database, port);
        using var http = new HttpClient { BaseAddress = new Uri($"http://127.0.0.1:{port}"), Timeout = TimeSpan.FromSeconds(60) };
        try
        {
            await server.ReadyAsync(http);
            var players = new List<Key>();
            for (int i = 0; i < 50; i++) players.Add(await RegisterAsync(http, $"bench-{i:00}"));

            var ids = new List<string>();
            var first = await PrepareAsync(http, players, runs / 2);
            await SubmitAsync(http, first, TimeSpan.Zero, ids);
            long peakBefore = server.PeakMegabytes();
            await server.RestartAsync(http);

            var second = await PrepareAsync(http, players, runs - runs / 2);
            var reading = ReadBoardAsync(http, readsPerSecond, seconds);
            await SubmitAsync(http, second, TimeSpan.FromSeconds((double)seconds / Math.Max(1, second.Count)), ids);
            var latencies = await reading;
            var settled = await SettleAsync(http, ids);

            latencies.Sort();
            Console.WriteLine($"runs submitted: {ids.Count}, verified: {settled.Count(x => x == RunStore.Verified)}, " +
                $"refused: {settled.Count(x => x == RunStore.Refused)}, lost: {ids.Count - settled.Count}");
            Console.WriteLine($"re-play of a run: {first.Average(p => p.PlayTime.TotalSeconds):0.0} s of play on average, " +
                $"{first.Sum(p => p.File.Length) / first.Count} bytes");
            Console.WriteLine($"board reads: {latencies.Count} at {readsPerSecond}/s for {seconds} s while runs came in and were verified; " +
                $"p50 {Ms(latencies, 0.50)} ms, p99 {Ms(latencies, 0.99)} ms, max {Ms(latencies, 1)} ms");
            Console.WriteLine($"server peak memory (VmHWM): {peakBefore} MB before the restart, {server.PeakMegabytes()} MB after");
            return settled.Count == ids.Count && settled.All(x => x == RunStore.Verified) ? 0 : 1;
        }
        finally
        {
            server.Stop();
            Directory.Delete(folder, recursive: true);
        }
    }

    private static string Ms(List<double> sorted, double quantile) =>
        sorted.Count == 0 ? "-" : sorted[Math.Min(sorted.Count - 1, (int)Math.Ceiling(quantile * sorted.Count) - 1)].ToString("0.00", CultureInfo.InvariantCulture);

    private static HttpRequestMessage Signed(Key key, string target, byte[] body) =>
        RequestSigning.Signed(HttpMethod.Post, target, body, key, DateTimeOffset.UtcNow.ToUnixTimeSeconds());

    private static async Task<Key> RegisterAsync(HttpClient http, string name)
    {
        var key = Key.Create(RequestSigning.Algorithm);
        using var response = await http.SendAsync(Signed(key, "/v1/players", JsonSerializer.SerializeToUtf8Bytes(new { name })));
        response.EnsureSuccessStatusCode();
        return key;
    }

    // Tokens first, then every run played by the bot with its token's seed, on all cores.
    private static async Task<List<Prepared>> PrepareAsync(HttpClient http, List<Key> players, int count)
    {
        using var gate = new SemaphoreSlim(32);
        var starts = await Task.WhenAll(Enumerable.Range(0, count).Select(async i =>
        {
            await gate.WaitAsync();
            try
            {
                var key = players[i % players.Count];
                using var started = await http.SendAsync(Signed(key, "/v1/runs/start", JsonSerializer.SerializeToUtf8Bytes(new { board = "mirror" })));
                return (key, (await started.EnsureSuccessStatusCode().Content.ReadFromJsonAsync<StartAnswer>(Json))!);
            }
            finally
            {
                gate.Release();
            }
        }));
        var prepared = new Prepared[count];
        Parallel.For(0, count, i =>
        {
            var (key, start) = starts[i];
            var file = GameRuns.Played(RunMode.Mirror, start.Seed).File;
            prepared[i] = new Prepared(key, start.Token, start.IssuedAt, file, GameRuns.PlayTime(file));
        });
        return [.. prepared];
    }

    // Each run is sent once its play time has passed since its token, as the game would send it, the
    // i-th run <paramref name="stagger"/> x i later still.
    private static async Task SubmitAsync(HttpClient http, List<Prepared> runs, TimeSpan stagger, List<string> ids)
    {
        using var gate = new SemaphoreSlim(64);
        await Task.WhenAll(runs.Select(async (run, i) =>
        {
            var due = DateTimeOffset.FromUnixTimeMilliseconds(run.IssuedAt) + run.PlayTime + TimeSpan.FromMilliseconds(200) + stagger * i;
            var wait = due - DateTimeOffset.UtcNow;
            if (wait > TimeSpan.Zero) await Task.Delay(wait);
            await gate.WaitAsync();
            try
            {
                using var submitted = await http.SendAsync(Signed(run.Player, $"/v1/runs?token={Uri.EscapeDataString(run.Token)}", run.File));
                var answer = (await submitted.EnsureSuccessStatusCode().Content.ReadFromJsonAsync<SubmitAnswer>(Json))!;
                lock (ids) ids.Add(answer.Id);
            }
            finally
            {
                gate.Release();
            }
        }));
    }

    // Open loop: each read starts on its own schedule, whether or not the ones before it have answered.
    private static async Task<List<double>> ReadBoardAsync(HttpClient http, int perSecond, int seconds)
    {
        var latencies = new List<double>();
        var clock = Stopwatch.StartNew();
        var reads = new List<Task>();
        for (int i = 0; i < perSecond * seconds; i++)
        {
            var due = TimeSpan.FromSeconds((double)i / perSecond);
            if (due > clock.Elapsed) await Task.Delay(due - clock.Elapsed);
            reads.Add(Task.Run(async () =>
            {
                long began = Stopwatch.GetTimestamp();
                using var response = await http.GetAsync("/v1/boards/mirror?top=10");
                await response.Content.ReadAsByteArrayAsync();
                double ms = Stopwatch.GetElapsedTime(began).TotalMilliseconds;
                if (response.StatusCode == HttpStatusCode.OK) lock (latencies) latencies.Add(ms);
            }));
        }
        await Task.WhenAll(reads);
        return latencies;
    }

    private static async Task<List<string>> SettleAsync(HttpClient http, List<string> ids)
    {
        var states = new List<string>();
        var until = DateTime.UtcNow + TimeSpan.FromMinutes(10);
        foreach (var id in ids)
        {
            while (true)
            {
                using var response = await http.GetAsync($"/v1/runs/{id}");
                if (response.StatusCode == HttpStatusCode.NotFound) break;
                var run = (await response.Content.ReadFromJsonAsync<RunView>(Json))!;
                if (run.State != RunStore.Queued)
                {
                    states.Add(run.State);
                    break;
                }
                if (DateTime.UtcNow > until) return states;
                await Task.Delay(100);
            }
        }
        return states;
    }

    private static int FreePort()
    {
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }
}
