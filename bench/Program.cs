using ArenaBrawl.Testing;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Running;
using BenchmarkDotNet.Toolchains.InProcess.Emit;

namespace ArenaBrawl.Bench;

/// <summary>
/// The benchmark harness. Run it in Release: dotnet run -c Release --project bench [-- FRAMES] times the
/// logic step and the drawing of the lobby, the lobby's attract show, a 30-enemy and a 300-enemy arena headless, with their
/// allocations (and arenas of 1000 and 3000 enemies), the 300/30 ratio, the frames from a release to its
/// move and what an enemy costs at each size of crowd, like for like ("scale [FRAMES]" runs that alone); "micro"
/// runs the BenchmarkDotNet benchmarks of the logic's small pieces; "music [FRAMES]" the soundtrack's cost on the
/// game thread as themes start and change; "startup [ROUNDS] [--game PROGRAM]" times the game's start-up (its own
/// build, or PROGRAM, such as a packaged one) beside a bare window, "draw [FRAMES] [--shots DIR]" draws in the
/// real window (and saves each scene's last frame in DIR), "cpu [ROUNDS] [SECONDS]" measures the window's CPU in
/// still screens, the attract show and a fight beside the bare window's empty loop, "hitches" plays three minutes
/// in the window and prints its worst frames and what opened in them, "verify [ROUNDS]" checks a long run file
/// against real time, and "corpus [DIR]" writes the test corpus's run files, as this build records them, into DIR.
/// </summary>
public static class Program
{
    private const int LeastFrames = 10_000;

    public static int Main(string[] args)
    {
        switch (args.FirstOrDefault())
        {
            case "scale": return Scale(Count(args, LeastFrames));
            // A start takes a quarter of a second and a shared machine wanders more than that from run to run.
            case "startup": return StartupBench.Run(Count(args, 20), Option(args, "--game"));
            case "draw": return DrawBench.Run(Count(args, 600), Option(args, "--shots"));
            case "cpu": return CpuBench.Run(Count(args, 3), args.Length > 2 && int.TryParse(args[2], out int s) && s > 0 ? s : 20);
            case FightWindow.Verb: return FightWindow.Run();
            case "hitches": return HitchBench.Run();
            case ChildRun.Verb: return ChildRun.Run(args[1], args[2], args[3..]);
            case "micro": return Micro(args[1..]);
            case "verify": return VerifyBench.Run(Count(args, 5));
            case "corpus": return VerifyBench.WriteCorpus(args.Length > 1 ? args[1] : "run-corpus");
            case "music": return MusicBench.Run(Count(args, 600));
        }
        int frames = args.Length > 0 && int.TryParse(args[0], out int n) && n > 0 ? n : LeastFrames;

        var results = new List<FrameBench.Result>
        {
            FrameBench.Run(BenchScene.Lobby(), frames),
            FrameBench.Run(BenchScene.Attract(), frames),
            FrameBench.Run(BenchScene.Arena(30), frames),
            FrameBench.Run(BenchScene.Arena(300), frames),
            FrameBench.Run(BenchScene.Arena(1000), frames),
            FrameBench.Run(BenchScene.Arena(3000), frames),
        };
        double ratio = RatioBench.Run(BenchScene.Arena(30, seed: 2), BenchScene.Arena(300, seed: 2), frames);
        var (free, queued) = ReleaseLatency.Measure();
        Report.Print(results, ratio, free, queued);
        ScaleBench.Print(ScaleBench.Run(frames));
        return 0;
    }

    private static int Scale(int frames)
    {
        ScaleBench.Print(ScaleBench.Run(frames));
        return 0;
    }

    private static int Micro(string[] args)
    {
        var config = DefaultConfig.Instance.AddJob(Job.ShortRun.WithToolchain(InProcessEmitToolchain.Instance));
        BenchmarkRunner.Run<LogicBenchmarks>(config, args);
        return 0;
    }

    /// <summary>The word after <paramref name="name"/>, if given.</summary>
    private static string? Option(string[] args, string name)
    {
        int at = Array.IndexOf(args, name);
        return at >= 0 && at + 1 < args.Length ? args[at + 1] : null;
    }

    private static int Count(string[] args, int fallback) => args.Length > 1 && int.TryParse(args[1], out int n) && n > 0 ? n : fallback;
}
