/*
 * Follows the ninja's roll frame by frame through Ninja_Skill.Is_Rolling, which is 0 when no roll
 * is under way and above 0 during one. The tests wait for it to leave 0, then sample position or
 * hero hp after each frame. Between them they cover the flight path, the damage it does and what a
 * blow does to it.
 */
using ArenaBrawl.Game.Enemies;

namespace ArenaBrawl.Tests.Game.Enemies;

public class NinjaRollTests
{
    [Fact]
    public void A_ninja_leaps_into_a_two_second_roll_that_peaks_five_above_the_floor_and_lands_where_the_hero_stood()
    {
        var arena = new Arena().Sturdy();
        var ninja = arena.Spawn(Arena.Ninja, -4f, facing: 180);
        var skill = ninja.GetComponent<Ninja_Skill>()!;
        int frames = 0;
        while (skill.Is_Rolling == 0 && frames++ < 120) arena.Host.Frames();
        Assert.Equal("Enemy_Roll", Arena.StateOf(ninja));
        float start = Arena.X(ninja);
        arena.PlaceHero(3); // the landing was set when the roll began

        float top = float.MinValue, timeOfTop = 0, time = 0;
        while (skill.Is_Rolling > 0 && time < 3)
        {
            arena.Host.Frames();
            time += arena.Dt;
            if (Arena.Y(ninja) > top) (top, timeOfTop) = (Arena.Y(ninja), time);
        }

        Assert.InRange(time, 1.9f, 2.05f);
        // The floor is at -2, so a peak of 3 is five above it; sampling once per frame can miss
        // the exact top, hence the range.
        Assert.InRange(top, 2.7f, 3.0f);
        Assert.InRange(timeOfTop, 0.9f, 1.05f);
        Assert.InRange(Arena.X(ninja), -0.3f, 0.05f);
        Assert.True(start < -3.5f);
        Assert.Equal(-2, Arena.Y(ninja));
        Assert.Equal("Enemy_Basic", Arena.StateOf(ninja));
    }

    [Theory]
    [InlineData(false, 184)]
    [InlineData(true, 200)]
    public void The_roll_hurts_a_hero_in_its_path_once_but_not_a_guarding_one(bool guarding, float hpAfter)
    {
        var arena = new Arena();
        var ninja = arena.Spawn(Arena.Ninja, -1.5f, facing: 180);
        var skill = ninja.GetComponent<Ninja_Skill>()!;
        arena.Hero.Is_Guarding = guarding;
        var hits = new List<float>();
        float hp = arena.Hero.hp, time = 0;
        while (time < 3)
        {
            arena.Host.Frames();
            time += arena.Dt;
            if (arena.Hero.hp < hp) hits.Add(skill.Is_Rolling);
            hp = arena.Hero.hp;
            // Is_Rolling is also 0 before the leap, so the loop may stop on it only after the
            // first second.
            if (skill.Is_Rolling == 0 && time > 1) break;
        }

        Assert.Equal(hpAfter, arena.Hero.hp);
        // Passes on an empty list, so the guarding case rests on the hp check above.
        Assert.All(hits, rolled => Assert.True(rolled >= 0.3f));
    }

    [Fact]
    public void Striking_a_rolling_ninja_brings_it_down_standing_before_the_blow_lands()
    {
        var arena = new Arena().Sturdy();
        var ninja = arena.Spawn(Arena.Ninja, -3f, facing: 180);
        var skill = ninja.GetComponent<Ninja_Skill>()!;
        while (skill.Is_Rolling == 0) arena.Host.Frames();
        arena.Host.Seconds(0.3f);
        arena.PlaceHero(Arena.X(ninja) + 0.8f);
        // Facing 0 looks left, towards the ninja 0.8 away on that side.
        arena.FaceHero(0);

        arena.Blow(0, up: Arena.Y(ninja) + 2, height: 2);

        Assert.Equal(0, skill.Is_Rolling);
        Assert.Equal(-2, Arena.Y(ninja));
        Assert.True(ninja.hp < ninja.Max_Hp);
        Assert.Equal("Enemy_Hit", Arena.StateOf(ninja));
    }
}
