using System.Diagnostics;

namespace ArenaBrawl.Boards.Tests.Online;

/// <summary>The headless game online in a process of its own (tests/Boards/OnlineChild), talked to by lines, killed outright.</summary>
public sealed class ChildGame : IDisposable
{
    private readonly Process process;

    public ChildGame(string dataDir, string server, string name)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "ArenaBrawl.Boards.OnlineChild.dll"));
        foreach (var arg in new[] { dataDir, server, name }) start.ArgumentList.Add(arg);
        process = Process.Start(start)!;
        process.ErrorDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
    }

    /// <summary>The rest of the next line the child says, which must start with <paramref name="prefix"/>.</summary>
    public string Expect(string prefix)
    {
        var reading = process.StandardOutput.ReadLineAsync();
        if (!reading.Wait(TimeSpan.FromMinutes(3))) throw new TimeoutException($"the child never said \"{prefix}...\"");
        string? line = reading.Result;
        if (line == null || !line.StartsWith(prefix, StringComparison.Ordinal))
            throw new InvalidOperationException($"the child said \"{line}\", not \"{prefix}...\"");
        return line[prefix.Length..];
    }

    public void Say(string line)
    {
        process.StandardInput.WriteLine(line);
        process.StandardInput.Flush();
    }

    /// <summary>SIGKILL: nothing of the game's own runs after it.</summary>
    public void Kill()
    {
        process.Kill();
        process.WaitForExit();
    }

    public void Dispose()
    {
        if (!process.HasExited) Kill();
        process.Dispose();
    }
}
