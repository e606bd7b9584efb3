/*
 * Plays short scenes in an Arena and checks the names its sound log has gathered. Time moves only
 * through Host.Seconds and Host.Frames, so where an assertion stands between those calls decides
 * which moment it tests.
 */
using ArenaBrawl.Game.Enemies;
using ArenaBrawl.Game.Hosting;
using ArenaBrawl.Game.Run;

namespace ArenaBrawl.Tests.Game.Enemies;

public class ArenaSoundTests
{
    [Fact]
    public void A_door_creaks_as_an_enemy_comes_in()
    {
        var arena = new Arena(openPlay: false).Sturdy();
        GameHost.OpenArenaWithEnemies(arena.Main);
        // The two waits bracket the creak: none by 2.9 seconds, exactly one by 3.1.
        arena.Host.Seconds(2.9f);
        Assert.DoesNotContain("Door", arena.Sounds.Names);

        arena.Host.Seconds(0.2f);

        Assert.Single(arena.Sounds.Names, "Door");
    }

    [Theory]
    [InlineData(Arena.Thug, 1.1f, "EnemySwing")]
    [InlineData(Arena.Gunman, 4f, "Shot")]
    [InlineData(Arena.Ninja, 3f, "NinjaRoll")]
    public void Each_attack_has_its_sound(int kind, float distance, string sound)
    {
        var arena = new Arena().Sturdy();
        arena.Spawn(kind, -distance, facing: 180);

        arena.Host.Seconds(1.2f);

        Assert.Contains(sound, arena.Sounds.Names);
    }

    [Fact]
    public void A_landed_blow_sounds_at_once_and_a_strong_one_sounds_heavier()
    {
        var arena = new Arena().Sturdy();
        arena.Spawn(Arena.Swordsman, -1f);
        arena.PlaceHero(0, 0);

        // The hero stands at height 0, so the box is lowered by 2 to reach the enemy on the floor.
        arena.Blow(0, up: -2);
        // No frame is stepped after the blow, so the sound must come from the blow itself.
        Assert.Equal("Hit", arena.Sounds.Names[^1]);
        arena.Blow(7, up: -2);
        Assert.Equal("HeavyHit", arena.Sounds.Names[^1]);
    }

    [Fact]
    public void The_ninjas_flash_bang_sounds()
    {
        var arena = new Arena().Sturdy();
        var ninja = arena.Spawn(Arena.Ninja, -1f).GetComponent<Ninja_Skill>()!;

        ninja.Flash_Bang(ninja.Owner);
        arena.Host.Frames();

        Assert.Contains("NinjaFlash", arena.Sounds.Names);
    }
}
