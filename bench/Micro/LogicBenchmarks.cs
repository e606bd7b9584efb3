using System.Numerics;
using ArenaBrawl.Engine;
using ArenaBrawl.Game.Run;
using ArenaBrawl.Testing;
using BenchmarkDotNet.Attributes;

namespace ArenaBrawl.Bench;

/// <summary>
/// The small pieces of the logic under BenchmarkDotNet, with its allocation count: the hit test every blow
/// and every enemy runs, and one frame of the 30-enemy arena (the bot's finger, the step, and the new
/// enemies that replace the dead, whose making is counted here too).
/// </summary>
[MemoryDiagnoser]
public class LogicBenchmarks
{
    private SceneObject a = null!;
    private SceneObject b = null!;
    private BenchScene arena = null!;

    [GlobalSetup]
    public void Setup()
    {
        var scene = new Scene(TestServices.Fresh(), 1);
        a = scene.CreateObject("a");
        a.BoxSize = new Vector2(1, 2);
        b = scene.CreateObject("b");
        b.BoxSize = new Vector2(1, 1);
        b.Transform.Position = new Vector3(0.6f, 0.2f, 0);
        arena = BenchScene.Arena(30);
    }

    [Benchmark]
    public bool HitTest() => Main.overlapRectangles(Main.Rectangle.Of(a), Main.Rectangle.Of(b));

    [Benchmark]
    public void ArenaFrame()
    {
        arena.Prepare();
        arena.Scene.Step(BenchScene.Frame);
        arena.Tend();
    }
}
