using System.Diagnostics;
using System.Globalization;
using ArenaBrawl.Engine;
using ArenaBrawl.Testing;

namespace ArenaBrawl.Bench;

/// <summary>
/// What an enemy costs a frame at each size of crowd, like for like: arenas of 30, 300, 1000 and 3000
/// enemies whose hero is played by the same steady beat of taps (<see cref="BenchScene.Steady"/>), so the
/// releases a frame are equal at every size, stepped and drawn (on the counting surface) in alternating
/// blocks of frames so that every size meets the same machine state. The census per enemy shows how much
/// of the crowd the fight reaches at each size.
/// </summary>
internal static class ScaleBench
{
    public static readonly int[] Sizes = [30, 300, 1000, 3000];

    private const int Block = 100;
    private const int WarmFrames = 600;

    public sealed record Point(int Enemies, double LogicUs, double DrawUs, BenchCensus Census, int Frames)
    {
        public double LogicPerEnemy => LogicUs / Enemies;

        public double DrawPerEnemy => DrawUs / Enemies;
    }

    public static IReadOnlyList<Point> Run(int frames)
    {
        var scenes = Sizes.Select(n => BenchScene.Steady(n)).ToArray();
        var renderer = new Renderer();
        var surface = new CountingSurface();
        foreach (var scene in scenes) Steps(scene, renderer, surface, WarmFrames);
        foreach (var scene in scenes) scene.RestartCounting();
        var logic = new double[scenes.Length];
        var draw = new double[scenes.Length];
        for (int done = 0; done < frames; done += Block)
        {
            for (int i = 0; i < scenes.Length; i++)
            {
                var (l, d) = Steps(scenes[i], renderer, surface, Block);
                logic[i] += l;
                draw[i] += d;
            }
        }
        int measured = (frames + Block - 1) / Block * Block;
        return scenes.Select((s, i) => new Point(Sizes[i], logic[i] / measured, draw[i] / measured, s.Census(), measured)).ToList();
    }

    public static void Print(IReadOnlyList<Point> points)
    {
        var smallest = points[0];
        Console.WriteLine($"{"steady",-8} {"logic us",9} {"us/enemy",9} {"x 30",6} {"draw us",9} {"us/enemy",9} {"x 30",6}   per enemy a 1000 frames: {"blows",6} {"kills",6}   releases a 1000 frames");
        foreach (var p in points)
        {
            double thousands = p.Frames / 1000.0;
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{p.Enemies,-8} {p.LogicUs,9:0.0} {p.LogicPerEnemy,9:0.000} {p.LogicPerEnemy / smallest.LogicPerEnemy,6:0.00} {p.DrawUs,9:0.0} {p.DrawPerEnemy,9:0.000} {p.DrawPerEnemy / smallest.DrawPerEnemy,6:0.00}   {"",24}{p.Census.Blows / (double)p.Enemies / thousands,6:0.00} {p.Census.Kills / (double)p.Enemies / thousands,6:0.00}   {p.Census.Releases / thousands,8:0.0}"));
        }
    }

    private static (double Logic, double Draw) Steps(BenchScene bench, Renderer renderer, CountingSurface surface, int count)
    {
        double logic = 0, draw = 0;
        for (int i = 0; i < count; i++)
        {
            bench.Prepare();
            var scene = bench.Scene;
            long t0 = Stopwatch.GetTimestamp();
            scene.Step(BenchScene.Frame);
            long t1 = Stopwatch.GetTimestamp();
            surface.Reset();
            renderer.Render(scene, surface);
            long t2 = Stopwatch.GetTimestamp();
            logic += Stopwatch.GetElapsedTime(t0, t1).TotalMicroseconds;
            draw += Stopwatch.GetElapsedTime(t1, t2).TotalMicroseconds;
            bench.Tend();
        }
        return (logic, draw);
    }
}
