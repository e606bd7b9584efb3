using ArenaBrawl.Testing;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Running;
using BenchmarkDotNet.Toolchains.InProcess.Emit;

namespace ArenaBrawl.Bench;

/// <summary>
/// The benchmark harness. Run it in Release: dotnet run -c Release --project bench [-- FRAMES] times the
/// logic step and the drawing of the lobby, the lobby's attract show, a 30-enemy and a 300-enemy arena headless, with their
/// allocations, the 300/30 ratio and the frames from a release to its move; "micro" runs the
/// BenchmarkDotNet benchmarks of the logic's small pieces; "startup [ROUNDS]" times the game's start-up
/// beside a bare window, "draw [FRAMES] [--shots DIR]" draws in the real window (and saves each
/// scene's last frame in DIR), and "cpu [ROUNDS] [SECONDS]" measures the window's CPU in still screens,
/// the attract show and a fight beside the bare window's empty loop, and "hitches" plays three minutes in the
/// window and prints its worst frames and what opened in them.
/// </summary>
public static class Program
{
    private const int LeastFrames = 10_000;

    public static int Main(string[] args)
    {
        switch (args.FirstOrDefault())
        {
            // A start takes a quarter of a second and a shared machine wanders more than that from run to run.
            case "startup": return StartupBench.Run(Count(args, 20));
            case "draw": return DrawBench.Run(Count(args, 600), Shots(args));
            case "cpu": return CpuBench.Run(Count(args, 3), args.Length > 2 && int.TryParse(args[2], out int s) && s > 0 ? s : 20);
            case FightWindow.Verb: return FightWindow.Run();
            case "hitches": return HitchBench.Run();
            case ChildRun.Verb: return ChildRun.Run(args[1], args[2], args[3..]);
            case "micro": return Micro(args[1..]);
        }
        int frames = args.Length > 0 && int.TryParse(args[0], out int n) && n > 0 ? n : LeastFrames;

        var results = new List<FrameBench.Result>
        {
            FrameBench.Run(BenchScene.Lobby(), frames),
            FrameBench.Run(BenchScene.Attract(), frames),
            FrameBench.Run(BenchScene.Arena(30), frames),
            FrameBench.Run(BenchScene.Arena(300), frames),
        };
        double ratio = RatioBench.Run(BenchScene.Arena(30, seed: 2), BenchScene.Arena(300, seed: 2), frames);
        var (free, queued) = ReleaseLatency.Measure();
        Report.Print(results, ratio, free, queued);
        return 0;
    }

    private static int Micro(string[] args)
    {
        var config = DefaultConfig.Instance.AddJob(Job.ShortRun.WithToolchain(InProcessEmitToolchain.Instance));
        BenchmarkRunner.Run<LogicBenchmarks>(config, args);
        return 0;
    }

    /// <summary>The folder after "--shots", if given.</summary>
    private static string? Shots(string[] args)
    {
        int at = Array.IndexOf(args, "--shots");
        return at >= 0 && at + 1 < args.Length ? args[at + 1] : null;
    }

    private static int Count(string[] args, int fallback) => args.Length > 1 && int.TryParse(args[1], out int n) && n > 0 ? n : fallback;
}
