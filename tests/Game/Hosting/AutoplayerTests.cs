/*
 * These tests let the Autoplayer bot play whole runs through the game host, to show that the game
 * can be played by touch and that a run is repeatable. RunKit builds the seeded game and starts
 * Normal mode, the bot gets its own seed, and the tests then read kills, health and panels.
 */
using ArenaBrawl.Game.Hosting;
using ArenaBrawl.Game.Slots;
using ArenaBrawl.Tests.Game.Run;

namespace ArenaBrawl.Tests.Game.Hosting;

public class AutoplayerTests
{
    /// <summary>
    /// One second of play, so the counts below read as seconds.
    /// </summary>
    private const int Frames = 60;

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void The_bot_fights_a_fresh_hero_through_the_first_levels_of_Normal_by_touch_alone(int seed)
    {
        var kit = new RunKit(seed: seed).StartNormal();
        var bot = new Autoplayer(seed);
        int seconds = 0;
        // The bot plays a second at a time until the third level's flag is set. The continue
        // dialog means the hero fell, and 240 seconds without that level fails the test.
        while (!kit.Spawner.levels[2])
        {
            kit.Host.Autoplay(bot, Frames);
            Assert.False(kit.Shown(Panel.ContinueDialog), $"The hero fell after {seconds} s, at {kit.Main.kill_count} kills.");
            Assert.True(++seconds < 240, "The third level never began.");
        }
        Assert.True(kit.Hero.hp > 0);
        Assert.True(kit.Main.kill_count >= 60, $"Only {kit.Main.kill_count} kills.");
        Assert.True(kit.Hero.Skill_Count < kit.Main.kill_count, "The full gauge was never spent on the skill.");

        // It takes the continue when it falls, and plays on into the fourth level's enemies.
        kit.Host.Autoplay(bot, 40 * Frames);
        Assert.True(kit.Shown(Panel.Play) && kit.Main.kill_count >= 90, $"{kit.Main.kill_count} kills.");
    }

    [Fact]
    public void The_same_seed_and_bot_give_the_same_run()
    {
        // Game and bot are built anew for each run, so only the seeds link the two.
        RunKit Play()
        {
            var kit = new RunKit(seed: 5).StartNormal();
            kit.Host.Autoplay(new Autoplayer(5), 90 * Frames);
            return kit;
        }
        var a = Play();
        var b = Play();
        Assert.Equal(a.Main.kill_count, b.Main.kill_count);
        Assert.Equal(a.Main.score, b.Main.score);
        Assert.Equal(a.Hero.hp, b.Hero.hp);
        // Rules out two runs that agree merely because nothing happened.
        Assert.True(a.Main.kill_count > 20);
    }
}
