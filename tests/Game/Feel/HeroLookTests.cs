/*
 * Draws the hero onto a recording surface and compares the recorded colours with the enemies' tint
 * table and with the hero's own rim colours. AssertNoEnemyTint does the comparing for the theory,
 * which runs over each hero state with and without reduced flashes. The hit colour on the Visual
 * and the flash that is drawn are checked apart, because the colour can outlast the flash.
 */
using ArenaBrawl.Engine;
using ArenaBrawl.Game.Enemies;
using ArenaBrawl.Game.Hero;
using ArenaBrawl.Game.Options;
using ArenaBrawl.Game.Slots;
using ArenaBrawl.Tests.Game.Enemies;

namespace ArenaBrawl.Tests.Game.Feel;

/// <summary>The hero is found at a glance: nothing it draws looks like an enemy's tint, not even its hit flash.</summary>
public class HeroLookTests
{
    // Closer than this to an enemy's tint and a colour could pass for that enemy's.
    private const float Apart = 0.1f;

    private static void AssertNoEnemyTint(IEnumerable<Color> drawn, string when)
    {
        // FeelKit.Distance looks at red, green and blue only, so the faintest colours are dropped
        // by alpha first. A colour 0.06 off a tint in both red and green is about 0.085 away and
        // fails.
        foreach (var c in drawn.Where(c => c.A > 0.05f))
            foreach (var tint in Enemy.TintTable)
                Assert.True(FeelKit.Distance(c, tint) > Apart, $"{when}: the hero drew {c}, which is the enemy tint {tint}");
    }

    public static TheoryData<string, bool> StatesAndFlashes()
    {
        var data = new TheoryData<string, bool>();
        foreach (var state in HeroState.All)
        {
            data.Add(state, false);
            data.Add(state, true);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(StatesAndFlashes))]
    public void The_hero_draws_no_enemy_tint_in_any_state_nor_in_its_hit_flash(string state, bool reducedFlashes)
    {
        var arena = new Arena().Sturdy();
        FeelKit.Set(arena.Scene, new ComfortOptions { ReducedFlashes = reducedFlashes });
        var anim = arena.Hero.Player.GetComponent<Animator>()!;
        anim.Play(AnimHash.State(state));
        arena.Host.Frames(3);
        AssertNoEnemyTint(FeelKit.DrawOf(arena.Scene, arena.Hero.Player).Colors, state);

        // No frame is stepped after the loss, so the hit colour has to be on the Visual as soon as
        // hp drops.
        arena.Hero.hp -= 5;
        Assert.True(HeroLook.IsFlash(arena.Hero.Player.GetComponent<Visual>()!.Color), "the rules' hit colour is on");
        var flash = FeelKit.DrawOf(arena.Scene, arena.Hero.Player).Colors;
        AssertNoEnemyTint(flash, state + " hit flash");
        // The flash keeps the hero's rim: brighter, unless flashes are reduced.
        Assert.Contains(reducedFlashes ? HeroLook.Rim : HeroLook.FlashRim, flash);
    }

    [Fact]
    public void The_rim_and_floor_mark_are_the_heros_alone()
    {
        var arena = new Arena();
        var enemy = arena.Spawn(Arena.Thug, 2);
        var hero = FeelKit.DrawOf(arena.Scene, arena.Hero.Player).Colors;
        var thug = FeelKit.DrawOf(arena.Scene, enemy.Owner).Colors;

        Assert.Contains(HeroLook.Rim, hero);
        Assert.DoesNotContain(HeroLook.Rim, thug);
    }

    [Fact]
    public void A_hit_colour_left_on_over_a_fall_flashes_once_and_then_rests()
    {
        var run = new ArenaBrawl.Tests.Game.Run.RunKit(save => save.SetInt("heart", 1)).StartNormal();
        run.HeroFalls();
        Assert.True(run.Shown(Panel.ContinueDialog));
        Assert.True(HeroLook.IsFlash(run.Hero.Player.GetComponent<Visual>()!.Color));
        Assert.Contains(HeroLook.FlashRim, FeelKit.DrawOf(run.Scene, run.Hero.Player).Colors);

        // Waits 0.1 s past the flash. The Visual still carries the hit colour afterwards, so the
        // drawn rim has to rest by elapsed time and not by the colour going back.
        run.Host.Seconds(HeroLook.FlashLength + 0.1f);

        Assert.True(HeroLook.IsFlash(run.Hero.Player.GetComponent<Visual>()!.Color), "the rules keep their colour");
        var rested = FeelKit.DrawOf(run.Scene, run.Hero.Player).Colors;
        Assert.DoesNotContain(HeroLook.FlashRim, rested);
        Assert.Contains(HeroLook.Rim, rested);
    }
}
