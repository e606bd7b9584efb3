using System.Diagnostics;
using System.Text;

namespace ArenaBrawl.Tests.EndToEnd;

/// <summary>Starts the built desktop program as its own process and collects what it printed.</summary>
internal static class DesktopProgram
{
    /// <summary>How the program ended; <paramref name="Output"/> holds stdout and stderr as they came, <paramref name="Stdout"/> stdout alone.</summary>
    public sealed record Result(int ExitCode, string Output, string Stdout = "");

    /// <summary>The program's build output next to this test's: src/Desktop/bin/CONFIGURATION/TFM/arena-brawl.dll.</summary>
    public static string AssemblyPath() => DesktopBuild.File("arena-brawl.dll");

    /// <param name="environment">Variables set for the program beside the test's own, such as the runtime's settings.</param>
    public static Result Run(IEnumerable<string> args, string? display, TimeSpan timeout, IReadOnlyDictionary<string, string>? environment = null)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(AssemblyPath());
        foreach (string arg in args) start.ArgumentList.Add(arg);
        if (display != null) start.Environment["DISPLAY"] = display;
        foreach (var (name, value) in environment ?? new Dictionary<string, string>()) start.Environment[name] = value;

        var output = new StringBuilder();
        var stdout = new StringBuilder();
        using var process = new Process { StartInfo = start };
        process.OutputDataReceived += (_, e) =>
        {
            lock (output)
            {
                output.AppendLine(e.Data);
                if (e.Data != null) stdout.AppendLine(e.Data);
            }
        };
        process.ErrorDataReceived += (_, e) => { lock (output) output.AppendLine(e.Data); };
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        if (!process.WaitForExit(timeout))
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
            lock (output) return new Result(-1, $"timed out after {timeout.TotalSeconds} s\n{output}");
        }
        process.WaitForExit();
        lock (output) return new Result(process.ExitCode, output.ToString(), stdout.ToString());
    }
}
