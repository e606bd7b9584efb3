using System.Diagnostics;

namespace ArenaBrawl.Bench.Boards;

/// <summary>The server under load: the board server's own program, as a process of its own.</summary>
public sealed class Server
{
    private readonly List<string> args;
    private Process process;

    private Server(List<string> args)
    {
        this.args = args;
        process = Launch();
    }

    public static Server Start(string folder, string? database, int port)
    {
        var args = new List<string>
        {
            "--data", folder, "--urls", $"http://127.0.0.1:{port}", "--Logging:LogLevel:Default=Warning",
            // The bench is one address and 50 keys sending far more than a player would.
            "--Boards:RequestsPerMinutePerAddress=1000000", "--Boards:RequestsPerMinutePerKey=1000000", "--Boards:Workers=4",
        };
        if (database != null) args.AddRange(["--database", database]);
        return new Server(args);
    }

    private Process Launch()
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, UseShellExecute = false };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "ArenaBrawl.Boards.dll"));
        foreach (var arg in args) start.ArgumentList.Add(arg);
        var started = Process.Start(start)!;
        started.OutputDataReceived += (_, _) => { };
        started.BeginOutputReadLine();
        return started;
    }

    public async Task ReadyAsync(HttpClient http)
    {
        var until = DateTime.UtcNow + TimeSpan.FromMinutes(2);
        while (true)
        {
            try
            {
                if ((await http.GetAsync("/healthz")).IsSuccessStatusCode) return;
            }
            catch (HttpRequestException) when (DateTime.UtcNow < until)
            {
            }
            if (process.HasExited) throw new InvalidOperationException("the server stopped at start");
            await Task.Delay(100);
        }
    }

    /// <summary>A graceful stop (SIGTERM: in-flight runs finish, the rest wait in the queue) and a new start on the same store.</summary>
    public async Task RestartAsync(HttpClient http)
    {
        Terminate();
        process = Launch();
        await ReadyAsync(http);
    }

    /// <summary>The server process's peak resident memory so far.</summary>
    public long PeakMegabytes()
    {
        var line = File.ReadLines($"/proc/{process.Id}/status").FirstOrDefault(l => l.StartsWith("VmHWM:", StringComparison.Ordinal));
        return line == null ? -1 : long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], System.Globalization.CultureInfo.InvariantCulture) / 1024;
    }

    private void Terminate()
    {
        if (process.HasExited) return;
        Process.Start("kill", ["-TERM", process.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)])!.WaitForExit();
        if (!process.WaitForExit(TimeSpan.FromMinutes(1))) process.Kill();
    }

    public void Stop() => Terminate();
}
