/*
 * Checks the scaled frame time and the random draws. The time test reads DeltaTime from inside an
 * update. The random tests fix the seed, so a run repeats exactly; they look at the ends of
 * ranges, the spread of points in a circle, and whether the art's draws leave the game's sequence
 * alone.
 */
using ArenaBrawl.Engine;

namespace ArenaBrawl.Tests.Engine;

public class TimeAndRandomTests
{
    // This seed's 16th draw of the underlying source lies so close to 1 that a float rounds it up to 1.
    private const int SeedWithADrawNextToOne = 801560;
    /// <summary>
    /// Drawing this many times reaches that value as long as one call takes one draw from the
    /// source.
    /// </summary>
    private const int DrawsUpToIt = 16;

    [Theory]
    [InlineData(1f / 60, 1f, 1f / 60)]
    [InlineData(0.5f, 1f, 0.1f)]
    [InlineData(0.5f, 0.5f, 0.05f)]
    [InlineData(1f / 30, 2f, 1f / 15)]
    [InlineData(1f / 60, 0f, 0f)]
    public void Scaled_frame_time_is_the_clamped_real_step_times_the_time_scale(float realDt, float timeScale, float expected)
    {
        var scene = EngineFixture.NewScene();
        var seen = new List<float>();
        scene.CreateObject("clock").AddComponent(new Probe { OnUpdate = p => seen.Add(p.Scene.Time.DeltaTime) });
        scene.Time.TimeScale = timeScale;

        // The step is capped at 0.1 seconds before scaling: 0.5 at half speed gives 0.05, where
        // scaling first would give 0.1.
        scene.Step(realDt);

        Assert.Equal(expected, Assert.Single(seen), 6);
    }

    [Fact]
    public void Same_seed_gives_the_same_game_draws_whatever_the_art_draws()
    {
        static List<float> Draws(Scene scene, bool drawArt)
        {
            var draws = new List<float>();
            for (int i = 0; i < 200; i++)
            {
                // If art and game shared one sequence, these extra draws would shift the game's
                // later values.
                if (drawArt) scene.ArtRandom.InsideUnitCircle();
                draws.Add(scene.Random.Range(0, 100));
                draws.Add(scene.Random.Range(-2f, 2f));
                draws.Add(scene.Random.InsideUnitCircle().X);
            }
            return draws;
        }

        var first = Draws(EngineFixture.NewScene(seed: 42), drawArt: false);

        Assert.Equal(first, Draws(EngineFixture.NewScene(seed: 42), drawArt: true));
        Assert.NotEqual(first, Draws(EngineFixture.NewScene(seed: 43), drawArt: false));
    }

    [Theory]
    [InlineData(0, 9)]
    [InlineData(-3, 3)]
    [InlineData(1, 2)]
    public void Integer_range_is_half_open(int min, int maxExclusive)
    {
        var random = new GameRandom(7);

        var seen = Enumerable.Range(0, 3000).Select(_ => random.Range(min, maxExclusive)).ToHashSet();

        // Comparing sets catches both a value outside the range and one that is not reached.
        Assert.Equal(Enumerable.Range(min, maxExclusive - min).ToHashSet(), seen);
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(0f, 8f)]
    [InlineData(-1f, 1f)]
    public void Float_range_never_returns_its_max(float min, float max)
    {
        var random = new GameRandom(SeedWithADrawNextToOne);

        var draws = Enumerable.Range(0, DrawsUpToIt).Select(_ => random.Range(min, max)).ToList();

        // BitDecrement gives the largest float below max, so a draw rounded up to max fails.
        Assert.All(draws, d => Assert.InRange(d, min, MathF.BitDecrement(max)));
    }

    [Fact]
    public void Value_never_reaches_one()
    {
        var random = new GameRandom(SeedWithADrawNextToOne);

        var draws = Enumerable.Range(0, DrawsUpToIt).Select(_ => random.Value).ToList();

        Assert.All(draws, v => Assert.InRange(v, 0f, MathF.BitDecrement(1f)));
    }

    [Fact]
    public void Inside_unit_circle_stays_inside_and_fills_it()
    {
        var random = new GameRandom(11);

        var points = Enumerable.Range(0, 5000).Select(_ => random.InsideUnitCircle()).ToList();

        // The small allowance covers rounding in the length. With points spread evenly by area,
        // about 490 of 5000 lie beyond 0.95 and about 50 within 0.1.
        Assert.All(points, p => Assert.True(p.Length() <= 1f + 1e-6f, $"{p} lies outside"));
        Assert.Contains(points, p => p.Length() > 0.95f);
        Assert.Contains(points, p => p.Length() < 0.1f);
        Assert.Equal(4, points.Select(p => (p.X > 0, p.Y > 0)).Distinct().Count());
    }
}
