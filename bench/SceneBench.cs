using System.Diagnostics;
using ArenaBrawl.Engine;
using ArenaBrawl.Game;
using ArenaBrawl.Testing;

namespace ArenaBrawl.Bench;

/// <summary>
/// Builds the real scene headless, lets a scenario set it up, then steps and draws it frame by frame at
/// a fixed 1/60 s, timing each frame and counting what it allocates.
/// </summary>
internal static class SceneBench
{
    public const float Step = 1f / 60f;

    /// <summary>Frames left out of the steady allocation figure: the first ones allocate while warming up.</summary>
    private const int WarmUpFrames = 60;

    public static void Run(string name, Action<Scene> prepare, int frames, int seed)
    {
        long buildStart = Stopwatch.GetTimestamp();
        var scene = new Scene(TestServices.Fresh(), seed);
        GameScene.Build(scene);
        scene.Begin();
        double buildMs = Stopwatch.GetElapsedTime(buildStart).TotalMilliseconds;
        prepare(scene);

        var renderer = new Renderer();
        var surface = new RecordingSurface();
        var micros = new double[frames];
        long allocated = 0, allocatedWarm = 0, drawCalls = 0;
        for (int i = 0; i < frames; i++)
        {
            long bytesBefore = GC.GetAllocatedBytesForCurrentThread();
            long start = Stopwatch.GetTimestamp();
            scene.Input.Clear();
            scene.Step(Step);
            surface.Reset();
            renderer.Render(scene, surface);
            micros[i] = Stopwatch.GetElapsedTime(start).TotalMicroseconds;
            long bytes = GC.GetAllocatedBytesForCurrentThread() - bytesBefore;
            allocated += bytes;
            if (i >= WarmUpFrames) allocatedWarm += bytes;
            drawCalls += surface.Calls;
        }

        var sorted = (double[])micros.Clone();
        Array.Sort(sorted);
        Console.WriteLine(
            $"{name,-10} build+Begin {buildMs,8:0.0} ms | first frame {micros[0],9:0} us | " +
            $"frames {frames}: mean {micros.Average(),7:0.0} us, p95 {Percentile(sorted, 0.95),7:0.0} us, max {sorted[^1],8:0.0} us | " +
            $"allocated {allocated / (double)frames,7:0} B/frame ({allocatedWarm / (double)Math.Max(1, frames - WarmUpFrames),5:0} after warm-up) | " +
            $"{drawCalls / (double)frames,5:0} draws/frame");
    }

    private static double Percentile(double[] sorted, double p) =>
        sorted[Math.Clamp((int)Math.Ceiling(p * sorted.Length) - 1, 0, sorted.Length - 1)];
}
