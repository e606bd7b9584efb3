using System.Diagnostics;
using ArenaBrawl.Testing;

namespace ArenaBrawl.Bench;

/// <summary>
/// The logic cost of a 300-enemy arena against a 30-enemy one, measured in alternating blocks of frames
/// so that both meet the same machine state (clock speed, caches, other load).
/// </summary>
internal static class RatioBench
{
    private const int Block = 100;

    public static double Run(BenchScene small, BenchScene large, int frames)
    {
        double smallTotal = 0, largeTotal = 0;
        for (int done = 0; done < frames; done += Block)
        {
            smallTotal += Steps(small);
            largeTotal += Steps(large);
        }
        return largeTotal / smallTotal;
    }

    private static double Steps(BenchScene bench)
    {
        double total = 0;
        for (int i = 0; i < Block; i++)
        {
            bench.Prepare();
            var scene = bench.Scene;
            long start = Stopwatch.GetTimestamp();
            scene.Step(BenchScene.Frame);
            total += Stopwatch.GetElapsedTime(start).TotalMicroseconds;
            bench.Tend();
        }
        return total;
    }
}
