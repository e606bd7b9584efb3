using System.ComponentModel;
using System.Diagnostics;

namespace ArenaBrawl.Tests.EndToEnd;

/// <summary>
/// An X display for a real window: the session's own when DISPLAY is set, otherwise a private Xvfb
/// server on a free display number, stopped again on dispose.
/// </summary>
internal sealed class XDisplay : IDisposable
{
    private readonly Process? server;

    private XDisplay(string? name, Process? server)
    {
        Name = name;
        this.server = server;
    }

    /// <summary>The DISPLAY value for the program, or null where windows need no X server.</summary>
    public string? Name { get; }

    public static XDisplay Acquire()
    {
        if (!OperatingSystem.IsLinux()) return new XDisplay(null, null);
        string? existing = Environment.GetEnvironmentVariable("DISPLAY");
        if (!string.IsNullOrEmpty(existing)) return new XDisplay(existing, null);

        // -displayfd: the server picks a free display number itself and writes it to stdout once it is ready.
        var start = new ProcessStartInfo("Xvfb") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (string arg in new[] { "-displayfd", "1", "-screen", "0", "1920x1080x24", "-nolisten", "tcp" })
            start.ArgumentList.Add(arg);
        Process server;
        try
        {
            server = Process.Start(start) ?? throw new InvalidOperationException("Xvfb did not start.");
        }
        catch (Win32Exception)
        {
            throw new InvalidOperationException(
                "Xvfb is not installed, and DISPLAY is not set: run ./run-tests.sh, which installs it (apt-get install xvfb).");
        }
        server.BeginErrorReadLine();
        var line = server.StandardOutput.ReadLineAsync();
        if (!line.Wait(TimeSpan.FromSeconds(60)) || string.IsNullOrWhiteSpace(line.Result))
        {
            Stop(server);
            throw new InvalidOperationException("Xvfb started but did not report a display within 60 s.");
        }
        return new XDisplay(":" + line.Result.Trim(), server);
    }

    public void Dispose()
    {
        if (server != null) Stop(server);
    }

    private static void Stop(Process process)
    {
        if (!process.HasExited) process.Kill();
        process.WaitForExit(5000);
        process.Dispose();
    }
}
