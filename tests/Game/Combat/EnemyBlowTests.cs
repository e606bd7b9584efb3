/*
 * Sets enemies against the hero in an arena and checks when they attack, what a blow costs and how
 * they walk. A test spawns enemies at an x position, lets frames or seconds pass or deals the blow
 * itself, then reads states, positions or the hero's hp, which starts at 200. Facing 180 looks
 * toward positive x, facing 0 toward negative x.
 */
using ArenaBrawl.Game.Combat;
using ArenaBrawl.Game.Slots;
using ArenaBrawl.Tests.Game.Enemies;

namespace ArenaBrawl.Tests.Game.Combat;

public class EnemyBlowTests
{
    [Fact]
    public void An_enemy_in_reach_winds_up_and_strikes_the_hero_for_its_damage()
    {
        var arena = new Arena();
        var thug = arena.Spawn(Arena.Thug, -1.1f, facing: 180);

        arena.Host.Frames();
        Assert.Equal("Enemy_Attack", Arena.StateOf(thug));
        Assert.True(thug.Is_Attacking);
        // After 0.3 seconds the wind-up has cost nothing yet; by 0.6 the blow has landed for 5.
        arena.Host.Seconds(0.3f);
        Assert.Equal(200, arena.Hero.hp);
        arena.Host.Seconds(0.3f);

        Assert.Equal(195, arena.Hero.hp);
    }

    // A change to one enemy's factors (as the mirror opponent's set-up makes to its own) stays with it.
    [Fact]
    public void Each_enemy_strikes_with_its_own_copy_of_its_damage_factors()
    {
        var arena = new Arena();
        // Kept 6 units off, so the blow that lands comes from the untouched thug; a tenfold factor
        // leaking over to it would cost more than 5.
        var tuned = arena.Spawn(Arena.Thug, 6f, facing: 0);
        tuned.GetComponent<DamageAction>()!.DAM_percent[EnemyBlow.First] *= 10;
        arena.Spawn(Arena.Thug, -1.1f, facing: 180);

        arena.Host.Seconds(0.6f);

        Assert.Equal(195, arena.Hero.hp);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void An_enemy_blow_never_hurts_a_guarding_hero_nor_the_hero_during_the_skill(bool guarding, bool skill)
    {
        var arena = new Arena();
        var hero = arena.Hero;
        var thug = arena.Spawn(Arena.Thug, -1.1f, facing: 180);
        arena.Host.Frames();
        hero.Is_Guarding = guarding;
        hero.Skill_On = skill;
        arena.FaceHero(180); // the guard holds whichever way the hero faces

        // Switching the hit box on and calling Damage directly skips the wind-up, so the outcome
        // turns on the guard or skill flag.
        thug.GetComponent<DamageAction>()!.damage_rect.SetActive(true);
        thug.GetComponent<DamageAction>()!.Damage(EnemyBlow.First);

        Assert.Equal(200, hero.hp);
    }

    [Theory]
    [InlineData(-0.45f, false)]
    [InlineData(-0.55f, true)]
    public void An_enemy_whose_reach_holds_a_hero_higher_than_half_a_unit_below_the_centre_neither_attacks_nor_walks(float heroY, bool attacks)
    {
        var arena = new Arena().Sturdy();
        arena.PlaceHero(0, heroY);
        var gunman = arena.Spawn(Arena.Gunman, -4f, facing: 180);
        float x = Arena.X(gunman);

        arena.Host.Frames(3);

        // The limit lies at y -0.5: at -0.45 the gunman stands idle, at -0.55 it attacks, and in
        // both cases its x stays put.
        Assert.Equal(attacks, gunman.Is_Attacking);
        Assert.Equal(x, Arena.X(gunman));
    }

    [Fact]
    public void A_gunman_with_the_hero_close_by_turns_its_back_and_walks_away()
    {
        var arena = new Arena().Sturdy();
        var gunman = arena.Spawn(Arena.Gunman, -1.5f, facing: 180);
        float x = Arena.X(gunman);

        arena.Host.Frames(10);

        Assert.Equal(0, gunman.Transform.Facing);
        Assert.True(Arena.X(gunman) < x);
        Assert.False(gunman.Is_Attacking);
    }

    [Fact]
    public void Enemies_walk_toward_the_hero_from_either_side()
    {
        var arena = new Arena().Sturdy();
        // Both start with their backs to the hero and must turn before walking; one second then
        // covers about 0.9 units.
        var left = arena.Spawn(Arena.Thug, -6, facing: 0);
        var right = arena.Spawn(Arena.Thug, 6, facing: 180);

        arena.Host.Seconds(1);

        Assert.Equal(180, left.Transform.Facing);
        Assert.Equal(0, right.Transform.Facing);
        Assert.InRange(Arena.X(left), -6 + 0.85f, -6 + 0.95f);
        Assert.InRange(Arena.X(right), 6 - 0.95f, 6 - 0.85f);
        Assert.Equal("Enemy_Walk", Arena.StateOf(left));
    }
}
