using System.Diagnostics.CodeAnalysis;
using System.Numerics;

namespace ArenaBrawl.Engine;

/// <summary>
/// A seeded source of uniform draws; the same seed gives the same draws every time, in every process,
/// on every system and runtime. The generator is the game's own (the subtractive generator the runtime's
/// seeded Random has used since its first version, written out here so no runtime update can change it),
/// so seeds and recorded runs keep the draws they always had.
/// </summary>
public sealed class GameRandom
{
    private SubtractiveGenerator source;

    public GameRandom(int seed) => Reseed(seed);

    /// <summary>The seed the draws were last started from.</summary>
    public int Seed { get; private set; }

    /// <summary>Starts the draws over from <paramref name="seed"/>, as a new source of that seed would make them.</summary>
    [MemberNotNull(nameof(source))]
    public void Reseed(int seed)
    {
        source = new SubtractiveGenerator(seed);
        Seed = seed;
    }

    /// <summary>An integer from <paramref name="min"/> up to but not including <paramref name="maxExclusive"/>.</summary>
    public int Range(int min, int maxExclusive) => maxExclusive <= min ? min : source.Next(min, maxExclusive);

    /// <summary>A float from <paramref name="min"/> up to but not including <paramref name="max"/>.</summary>
    public float Range(float min, float max)
    {
        float draw = min + Value * (max - min);
        return max > min && draw >= max ? MathF.BitDecrement(max) : draw;
    }

    // A double just below 1 rounds up to 1 as a float; those draws take the largest float below 1.
    /// <summary>A float from 0 up to but not including 1.</summary>
    public float Value => Math.Min((float)source.NextDouble(), MathF.BitDecrement(1f));

    /// <summary>A point drawn uniformly inside the unit circle.</summary>
    public Vector2 InsideUnitCircle()
    {
        float angle = Range(0f, MathF.Tau);
        float radius = MathF.Sqrt(Value);
        return new Vector2(GameMath.Cos(angle) * radius, GameMath.Sin(angle) * radius);
    }

    /// <summary>The draws made since the last seeding: two sources of one seed agree while their counts do.</summary>
    public long Draws => source.Draws;
}
