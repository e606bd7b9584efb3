/*
 * Compares the game's own math and random numbers with the runtime's. The functions are sampled
 * across a range and held to a tolerance of about one float step, while the seeded draws must
 * match exactly. The rotation test pins down the unit and direction of a turn: 90 degrees takes
 * (1, 0) to (0, 1).
 */
using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl.Tests.Game.Determinism;

/// <summary>The rules' own functions are as close as the runtime's, and the seeded draws are the ones the game always made.</summary>
public class GameMathTests
{
    public static TheoryData<string, Func<float, float>, Func<double, double>, float, float> Functions => new()
    {
        { "sin", GameMath.Sin, Math.Sin, -800f, 800f },
        { "cos", GameMath.Cos, Math.Cos, -800f, 800f },
        { "exp", GameMath.Exp, Math.Exp, -80f, 80f },
        { "exp2", GameMath.Exp2, x => Math.Pow(2, x), -100f, 100f },
    };

    [Theory]
    [MemberData(nameof(Functions))]
    public void Each_function_is_within_a_float_step_of_the_true_value(string name, Func<float, float> ours, Func<double, double> truth, float from, float to)
    {
        // Samples 20001 points with both ends included; for sine that is one every 0.08.
        for (int i = 0; i <= 20000; i++)
        {
            float x = from + (to - from) * i / 20000f;
            double expected = truth(x);
            float got = ours(x);
            // The gap to the next float above the true value, but at least 1e-7. At 1 the gap is
            // about 1.19e-7; for smaller results the floor applies, as their gaps shrink towards
            // zero.
            double step = Math.Max(MathF.BitIncrement((float)Math.Abs(expected)) - (float)Math.Abs(expected), 1e-7);
            Assert.True(Math.Abs(got - expected) <= step, $"{name}({x:R}) = {got:R}, true value {expected:R}");
        }
    }

    [Fact]
    public void A_quarter_turn_lands_on_the_axis()
    {
        Assert.Equal(-1f, GameMath.Cos(MathF.PI));
        // MathF.PI / 2 is not exactly a quarter turn, so the cosine is only near zero and needs
        // rounding.
        Assert.Equal(0f, MathF.Round(GameMath.Cos(MathF.PI / 2), 5));
        Assert.Equal(new Vector2(0, 1), Round(GameMath.Rotate(new Vector2(1, 0), 90)));
    }

    private static Vector2 Round(Vector2 v) => new(MathF.Round(v.X, 5), MathF.Round(v.Y, 5));

    [Theory]
    [InlineData(1)]
    [InlineData(0)]
    [InlineData(-7)]
    [InlineData(int.MinValue)]
    [InlineData(int.MaxValue)]
    [InlineData(20260101)]
    public void The_seeded_draws_are_those_of_the_runtimes_seeded_generator(int seed)
    {
        var ours = new GameRandom(seed);
        var runtime = new Random(seed);
        // Both generators must be drawn from in the same order, as one extra draw would shift all
        // later values.
        for (int i = 0; i < 2000; i++)
        {
            Assert.Equal(runtime.Next(-5, 9), ours.Range(-5, 9));
            // A double just below 1 can round up to 1 as a float; the cap keeps the expected value
            // under 1.
            Assert.Equal(Math.Min((float)runtime.NextDouble(), MathF.BitDecrement(1f)), ours.Value);
            // This span is wider than int.MaxValue, so it tests ranges whose width overflows an
            // int.
            Assert.Equal(runtime.Next(int.MinValue, int.MaxValue), ours.Range(int.MinValue, int.MaxValue));
        }
    }
}
