using System.Collections.Concurrent;
using System.Diagnostics;
using System.Text.Json;

namespace ArenaBrawl.Boards.Tests.Kit;

/// <summary>
/// A board server in a process of its own (the stand-in checker's build), on an ephemeral loopback port,
/// its structured log lines kept as they come, so a test can watch what it did and kill it outright.
/// </summary>
public sealed class ServerProcess : IDisposable
{
    private readonly Process process;
    private readonly ConcurrentQueue<JsonElement> events = new();
    private readonly TaskCompletionSource<string> listening = new(TaskCreationOptions.RunContinuationsAsynchronously);

    private ServerProcess(IEnumerable<string> args)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "ArenaBrawl.Boards.StandIn.dll"));
        foreach (var arg in args) start.ArgumentList.Add(arg);
        process = Process.Start(start)!;
        process.OutputDataReceived += (_, line) => Read(line.Data);
        process.ErrorDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    public HttpClient Http { get; private set; } = null!;

    public static async Task<ServerProcess> StartAsync(TestStore store, params (string Name, string Value)[] settings)
    {
        var args = new List<string>(store.Arguments) { "--urls", "http://127.0.0.1:0" };
        args.AddRange(settings.Select(s => $"--Boards:{s.Name}={s.Value}"));
        var server = new ServerProcess(args);
        var address = await server.listening.Task.WaitAsync(TimeSpan.FromMinutes(2));
        server.Http = new HttpClient { BaseAddress = new Uri(address), Timeout = TimeSpan.FromSeconds(60) };
        return server;
    }

    /// <summary>The run ids of every log event of this kind, in the order they came.</summary>
    public List<string> Runs(Microsoft.Extensions.Logging.EventId kind) =>
        events.Where(e => e.TryGetProperty("EventId", out var id) && id.GetInt32() == kind.Id)
            .Select(e => e.GetProperty("State").GetProperty("RunId").GetString()!).ToList();

    private void Read(string? line)
    {
        if (line == null || !line.StartsWith('{')) return;
        var entry = JsonDocument.Parse(line).RootElement.Clone();
        events.Enqueue(entry);
        if (entry.TryGetProperty("State", out var state) && state.TryGetProperty("address", out var address))
            listening.TrySetResult(address.GetString()!);
    }

    /// <summary>SIGTERM, as a service manager stops the server; returns its exit code once it has stopped.</summary>
    public async Task<int> TerminateAsync()
    {
        using (var kill = Process.Start("kill", ["-TERM", process.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)])!)
            await kill.WaitForExitAsync();
        await process.WaitForExitAsync().WaitAsync(TimeSpan.FromMinutes(2));
        return process.ExitCode;
    }

    /// <summary>SIGKILL: no shutdown, no lease given back.</summary>
    public void Kill()
    {
        process.Kill();
        process.WaitForExit();
    }

    public void Dispose()
    {
        Http?.Dispose();
        if (!process.HasExited) Kill();
        process.Dispose();
    }
}
