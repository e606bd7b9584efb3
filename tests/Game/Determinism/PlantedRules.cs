using System.Diagnostics;
using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl.Tests.Game.Determinism;

// Code as a careless rule would be written, for the scan to find: one forbidden call in each method,
// some inside a lambda or an iterator, whose code the compiler moves to classes of its own.
#pragma warning disable CA1822, IDE0051
internal sealed class PlantedRule
{
    public float Sine(float x) => MathF.Sin(x);

    public long Now() => DateTime.Now.Ticks;

    public long UtcNow() => DateTime.UtcNow.Ticks;

    public long Ticks() => Environment.TickCount64;

    public long Watch() => Stopwatch.GetTimestamp();

    public int Unseeded() => new Random().Next();

    public Guid Id() => Guid.NewGuid();

    public int Hash(string s) => s.GetHashCode();

    public Vector2 Blend(Vector2 a, Vector2 b) => Vector2.Lerp(a, b, 0.5f);

    public Func<float, float> Later() => x => MathF.Exp(x);

    public IEnumerable<double> Steps()
    {
        yield return Math.Pow(2, 0.5);
    }
}

/// <summary>Art may use the runtime's sine: a visual only draws.</summary>
internal sealed class PlantedArt : Visual
{
    public float Sway { get; private set; }

    public override void Draw(DrawContext ctx) => Sway = MathF.Sin((float)ctx.Scene.Time.Elapsed);
}
#pragma warning restore CA1822, IDE0051
