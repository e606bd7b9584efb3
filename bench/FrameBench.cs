using System.Diagnostics;
using ArenaBrawl.Engine;
using ArenaBrawl.Testing;

namespace ArenaBrawl.Bench;

/// <summary>
/// Steps and draws a bench scene frame by frame at a fixed 1/60 s, timing the logic step and the drawing
/// (on a surface that only counts) apart, with the bytes each allocates. The bot's finger and the enemies
/// that walk in are set between frames, outside both timings.
/// </summary>
internal static class FrameBench
{
    /// <summary>Warm-up ends when two windows of this many frames agree on their mean to within <see cref="Settled"/>.</summary>
    private const int WarmWindow = 600;
    private const double Settled = 0.05;
    private static readonly TimeSpan WarmAtLeast = TimeSpan.FromSeconds(2);
    private static readonly TimeSpan WarmAtMost = TimeSpan.FromSeconds(20);

    public sealed record Result(string Name, BenchCensus Census, FrameSample.Summary Logic, FrameSample.Summary Draw,
        int Frames, double WarmSeconds, int Gen0, int Gen1, int Gen2, double DrawCalls, int Brought);

    public static Result Run(BenchScene bench, int frames)
    {
        var renderer = new Renderer();
        var surface = new CountingSurface();
        double warm = WarmUp(bench, renderer, surface);

        var logic = new FrameSample(frames);
        var draw = new FrameSample(frames);
        long calls = 0;
        int gen0 = GC.CollectionCount(0), gen1 = GC.CollectionCount(1), gen2 = GC.CollectionCount(2);
        for (int i = 0; i < frames; i++)
        {
            bench.Prepare();
            var scene = bench.Scene;
            long b0 = GC.GetAllocatedBytesForCurrentThread();
            long t0 = Stopwatch.GetTimestamp();
            scene.Step(BenchScene.Frame);
            long t1 = Stopwatch.GetTimestamp();
            long b1 = GC.GetAllocatedBytesForCurrentThread();
            surface.Reset();
            renderer.Render(scene, surface);
            long t2 = Stopwatch.GetTimestamp();
            long b2 = GC.GetAllocatedBytesForCurrentThread();
            logic.Add(Stopwatch.GetElapsedTime(t0, t1).TotalMicroseconds, b1 - b0);
            draw.Add(Stopwatch.GetElapsedTime(t1, t2).TotalMicroseconds, b2 - b1);
            calls += surface.Calls;
            bench.Tend();
        }
        return new Result(bench.Name, bench.Census(), logic.Summarize(), draw.Summarize(), frames, warm,
            GC.CollectionCount(0) - gen0, GC.CollectionCount(1) - gen1, GC.CollectionCount(2) - gen2,
            calls / (double)frames, bench.Brought);
    }

    /// <summary>Runs whole frames until the figures settle (the JIT's later tiers are in); the seconds it took.</summary>
    private static double WarmUp(BenchScene bench, Renderer renderer, CountingSurface surface)
    {
        var clock = Stopwatch.StartNew();
        double previous = double.NaN;
        while (clock.Elapsed < WarmAtMost)
        {
            long start = Stopwatch.GetTimestamp();
            for (int i = 0; i < WarmWindow; i++)
            {
                bench.Prepare();
                bench.Scene.Step(BenchScene.Frame);
                surface.Reset();
                renderer.Render(bench.Scene, surface);
                bench.Tend();
            }
            double mean = Stopwatch.GetElapsedTime(start).TotalMicroseconds / WarmWindow;
            if (clock.Elapsed >= WarmAtLeast && Math.Abs(mean - previous) <= Settled * previous) break;
            previous = mean;
        }
        return clock.Elapsed.TotalSeconds;
    }
}
