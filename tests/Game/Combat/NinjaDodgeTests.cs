/*
 * Checks the ninja's dodge: how often it happens, how far it carries the ninja, what it does to
 * the blow and where a door stops it. Each test builds an arena with a fixed seed, then repeats a
 * round that resets position and health, waits, and throws one blow. The first two tests recognise
 * a dodge by health still being full afterwards, so the reset before each blow is essential; the
 * door test goes by position instead.
 */
using System.Numerics;
using ArenaBrawl.Game.Enemies;
using ArenaBrawl.Tests.Game.Enemies;

namespace ArenaBrawl.Tests.Game.Combat;

public class NinjaDodgeTests
{
    [Fact]
    public void A_ninja_dodges_three_blows_in_nine_with_a_flash_four_units_aside()
    {
        const int trials = 600;
        var arena = new Arena(seed: 11).Sturdy();
        arena.PlaceHero(0, 0); // out of the ninja's reach in the air, so it neither leaps nor walks off
        var ninja = arena.Spawn(Arena.Ninja, -1f);
        var flash = ninja.GetComponent<Ninja_Skill>()!.Flash_Effect;
        int dodged = 0;
        for (int i = 0; i < trials; i++)
        {
            ninja.Transform.Position = new Vector3(-1, -2, 0);
            ninja.hp = ninja.Max_Hp;
            // A dodge blocks the next one for half a second, so 0.52 s gives every trial the same
            // chance.
            arena.Host.Seconds(0.52f);
            float before = Arena.X(ninja);
            arena.Blow(0, forward: 0, up: -2, width: 4, height: 2);
            if (ninja.hp < ninja.Max_Hp) continue;
            dodged++;
            // The flash may go to either side, hence the absolute distance.
            Assert.Equal(4, MathF.Abs(Arena.X(ninja) - before), 3);
            Assert.True(flash.ActiveSelf);
        }

        // Three in nine of 600 is 200; the standard deviation is about 11.5, so 45 allows nearly
        // four of them.
        Assert.InRange(dodged, 200 - 45, 200 + 45);
        arena.Host.Seconds(0.5f);
        Assert.False(flash.ActiveSelf);
    }

    [Fact]
    public void A_dodge_ends_the_blow_for_the_enemies_behind_the_ninja_and_none_follows_within_half_a_second()
    {
        var arena = new Arena(seed: 5).Sturdy();
        arena.PlaceHero(0, 0);
        var ninja = arena.Spawn(Arena.Ninja, -1f);
        var thug = arena.Spawn(Arena.Thug, -1.2f);
        var skill = ninja.GetComponent<Ninja_Skill>()!;
        for (int attempt = 0; attempt < 60; attempt++)
        {
            ninja.Transform.Position = new Vector3(-1, -2, 0);
            ninja.hp = ninja.Max_Hp;
            thug.hp = thug.Max_Hp;
            arena.Host.Seconds(0.52f);
            arena.Blow(0, forward: 0, up: -2, width: 4, height: 2);
            if (ninja.hp == ninja.Max_Hp) break;
            // An undodged blow does reach the thug, so its full health below is due to the dodge
            // and not to distance.
            Assert.True(thug.hp < thug.Max_Hp);
        }
        Assert.Equal(ninja.Max_Hp, ninja.hp);
        Assert.Equal(thug.Max_Hp, thug.hp);
        Assert.True(skill.straight_dam_check);

        // Within the next half second every blow lands.
        for (int i = 0; i < 25; i++)
        {
            ninja.Transform.Position = new Vector3(-1, -2, 0);
            ninja.hp = ninja.Max_Hp;
            arena.Blow(0, forward: 0, up: -2, width: 4, height: 2);
            Assert.True(ninja.hp < ninja.Max_Hp);
            arena.Host.Frames();
        }
    }

    [Fact]
    public void A_dodge_near_a_door_leaves_the_ninja_at_the_edge()
    {
        var arena = new Arena(seed: 2).Sturdy();
        arena.PlaceHero(7.5f, 0);
        var ninja = arena.Spawn(Arena.Ninja, 8.2f);
        // Only a flash to the right, from 8.2 past 8.5, ends the loop; one to the left is reset
        // and tried again.
        for (int attempt = 0; attempt < 200 && Arena.X(ninja) <= 8.5f; attempt++)
        {
            ninja.Transform.Position = new Vector3(8.2f, -2, 0);
            ninja.hp = ninja.Max_Hp;
            arena.Host.Seconds(0.52f);
            arena.Blow(0, forward: 0, up: -2, width: 4, height: 2);
        }
        Assert.True(Arena.X(ninja) > 8.5f);

        // The flash itself may overshoot the edge; stepping the host is what pulls the ninja back.
        arena.Host.Frames();

        Assert.InRange(Arena.X(ninja), 8.4f, 8.5f);
    }
}
