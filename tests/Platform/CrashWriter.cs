using System.Diagnostics;
using System.Runtime.CompilerServices;
using ArenaBrawl.Engine;
using ArenaBrawl.Platform;

namespace ArenaBrawl.Tests.Platform;

/// <summary>
/// The child process of the crash test. When this test assembly is started as a program with
/// ARENA_BRAWL_CRASH_WRITER naming a folder, it saves values into that folder's store as fast as it can
/// and prints the number of every round whose sets have returned, until it is killed. In a test run the
/// variable is unset and nothing happens.
/// </summary>
internal static class CrashWriter
{
    public const string FolderVariable = "ARENA_BRAWL_CRASH_WRITER";

    public const int Slots = 20;

    [ModuleInitializer]
    internal static void RunWhenAsked()
    {
        var folder = Environment.GetEnvironmentVariable(FolderVariable);
        if (folder is null)
            return;

        using var store = Protected_Prefs.Open(folder, DeploymentSettings.DefaultIntegrityKeys, Console.Error.WriteLine);
        for (var round = store.GetInt("round") + 1; ; round++)
        {
            store.SetInt("round", round);
            store.SetFloat("half", round * 0.5f);
            store.SetInt($"slot{round % Slots}", round);
            Console.Out.WriteLine(round);
        }
    }

    /// <summary>
    /// Starts this test assembly as a program that writes into <paramref name="folder"/>'s store, and kills it
    /// (SIGKILL on Unix) in the middle of its writes once it has reported <paramref name="until"/>; returns the last round reported.
    /// </summary>
    /// <param name="context">Leads a failure's message: which run of which test, with its seed.</param>
    public static int RunAndKill(string folder, int until, string? context = null)
    {
        var host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        var start = new ProcessStartInfo(host, ["exec", typeof(CrashWriter).Assembly.Location])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.Environment[FolderVariable] = folder;
        using var child = Process.Start(start)!;

        var last = 0;
        while (last < until)
        {
            var line = child.StandardOutput.ReadLine();
            if (line is null)
                Assert.Fail($"{(context is null ? "" : context + ": ")}the writer stopped before round {until}: {child.StandardError.ReadToEnd()}");
            last = int.Parse(line!);
        }
        child.Kill();
        child.WaitForExit();
        return last;
    }
}
