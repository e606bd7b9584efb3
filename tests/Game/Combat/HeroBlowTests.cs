/*
 * Strikes enemies with the hero's blows and checks damage, guards, juggling, knock-back and
 * launch. arena.Blow deals a blow by index, in a box shaped by forward, up, width and height,
 * without a frame passing, so hp can be read straight after; what unfolds over time needs
 * Host.Frames or Host.Seconds. Here 3 is the straight attack, 4 the lift, 2 the knock-back, 9 the
 * stomp and 10 the guard push. The floor lies at y -2, and facing 0 looks toward negative x.
 */
using System.Numerics;
using ArenaBrawl.Game.Enemies;
using ArenaBrawl.Game.Mirror;
using ArenaBrawl.Game.Run;
using ArenaBrawl.Tests.Game.Enemies;

namespace ArenaBrawl.Tests.Game.Combat;

public class HeroBlowTests
{
    [Fact]
    public void A_straight_attack_held_on_an_enemy_for_two_seconds_hits_it_four_times()
    {
        var arena = new Arena().Sturdy();
        var enemy = arena.Spawn(Arena.Swordsman, -1f, facing: 180);
        var hits = new List<int>();
        float last = enemy.hp;
        for (int frame = 0; frame < 120; frame++)
        {
            // The blow falls on each of 120 frames, yet a hit shuts out further straight damage
            // for just over 0.6 seconds, so hits near 0, 0.6, 1.2 and 1.8 seconds make four.
            arena.Blow(3, width: 3);
            if (enemy.hp < last) hits.Add(frame);
            last = enemy.hp;
            arena.Host.Frames();
        }

        Assert.Equal(4, hits.Count);
        Assert.All(hits.Zip(hits.Skip(1)), pair => Assert.InRange((pair.Second - pair.First) * arena.Dt, 0.6f, 0.65f));
        Assert.Equal(enemy.Max_Hp - 4 * arena.HeroBlows.DAM_percent[3] * arena.Hero.damage, enemy.hp, 3);
    }

    [Fact]
    public void A_blocked_straight_attack_opens_the_window_too()
    {
        var arena = new Arena().Sturdy();
        var enemy = arena.Spawn(Arena.Swordsman, -1f, facing: 180);
        arena.Guard(enemy);

        // Forward 0 with width 4 centres the box on the hero, so it still holds the enemy once he
        // turns round.
        arena.Blow(3, forward: 0, width: 4);
        Assert.Equal(enemy.Max_Hp, enemy.hp);
        Assert.True(enemy.No_straight_dam);

        // Struck from its back a moment later, inside the window: still nothing.
        arena.FaceHero(180);
        arena.Host.Seconds(0.3f);
        // Hero and enemy now face the same way, so the guard no longer helps and the window alone
        // holds this blow off.
        arena.Blow(3, forward: 0, width: 4);
        Assert.Equal(enemy.Max_Hp, enemy.hp);

        arena.Host.Seconds(0.35f);
        arena.Blow(3, forward: 0, width: 4);
        Assert.True(enemy.hp < enemy.Max_Hp);
    }

    [Theory]
    [InlineData(180, 0, false)] // facing each other
    [InlineData(0, 180, false)] // backs to each other
    [InlineData(0, 0, true)]    // struck from behind
    [InlineData(180, 180, true)]
    public void A_guarding_enemy_blocks_every_blow_while_its_facing_differs_from_the_heros(int enemyFacing, int heroFacing, bool damaged)
    {
        var arena = new Arena().Sturdy();
        var enemy = arena.Spawn(Arena.Swordsman, -1f);
        arena.Guard(enemy);
        enemy.Transform.Rotation = new Vector3(0, enemyFacing, 0);
        arena.FaceHero(heroFacing);

        arena.Blow(0, forward: 0, width: 4);

        // The two facings decide, not who stands where: backs to each other still blocks. One
        // spark appears whether or not the blow is stopped.
        Assert.Equal(damaged, enemy.hp < enemy.Max_Hp);
        Assert.Single(arena.Scene.Objects, o => o.Name == "Spark");
    }

    [Theory]
    [InlineData(Arena.Boxer, false, 300)]
    [InlineData(Arena.Boxer, true, 400)]
    public void Enemies_that_can_guard_do_so_three_times_in_nine_and_the_mirror_opponent_four(int kind, bool mirror, int expected)
    {
        const int trials = 900;
        var arena = new Arena(seed: 7).Sturdy();
        // The hero hangs 2 units above the floor, hence the box lowered by 2 in the blows below.
        arena.PlaceHero(0, 0);
        var enemy = mirror ? MirrorOpponent(arena) : arena.Spawn(kind, -1f, facing: 0);
        int guarded = 0;
        for (int i = 0; i < trials; i++)
        {
            // The basic state and full hp make each trial a fresh draw, and let a blow that costs
            // nothing count as guarded.
            Arena.AnimOf(enemy).Play("Enemy_Basic");
            arena.Host.Frames();
            enemy.hp = enemy.Max_Hp;
            arena.Blow(0, forward: 0, up: -2, width: 4, height: 2);
            if (enemy.hp == enemy.Max_Hp)
            {
                guarded++;
                Assert.Equal("Enemy_Guard", Arena.StateOf(enemy));
            }
        }

        // 900 trials average 300 at 3 in 9 and 400 at 4 in 9, with a standard deviation near 15,
        // so 50 leaves over three deviations on either side.
        Assert.InRange(guarded, expected - 50, expected + 50);
    }

    [Fact]
    public void A_mirror_opponent_that_is_gliding_never_guards_by_chance()
    {
        var arena = new Arena(seed: 7).Sturdy();
        var enemy = MirrorOpponent(arena);
        enemy.GetComponent<MirrorManager>()!.move_foward_pos = new Vector3(-3, -2, 0);
        for (int i = 0; i < 60; i++)
        {
            Arena.AnimOf(enemy).Play("Enemy_Basic");
            arena.Host.Frames();
            enemy.hp = enemy.Max_Hp;
            arena.Blow(0, forward: 0, width: 4);
            // At 4 in 9, sixty blows without one guard would be next to impossible by luck.
            Assert.True(enemy.hp < enemy.Max_Hp);
        }
    }

    [Fact]
    public void A_staggering_enemy_is_not_drawn_a_guard()
    {
        var arena = new Arena(seed: 3).Sturdy();
        var enemy = arena.Spawn(Arena.Boxer, -1f, facing: 0);
        arena.FaceHero(0);
        int landed = 0;
        // Strike until one blow lands; from then on the enemy staggers and every further blow lands.
        for (int i = 0; i < 40; i++)
        {
            enemy.hp = enemy.Max_Hp;
            arena.Blow(0, forward: 0, width: 4);
            if (enemy.hp < enemy.Max_Hp) landed++;
            // Leaves before the reset to the basic state below, which would wipe out the stagger.
            if (landed > 0) break;
            Arena.AnimOf(enemy).Play("Enemy_Basic");
            arena.Host.Frames();
        }
        arena.Host.Frames();
        Assert.Equal("Enemy_Hit", Arena.StateOf(enemy));
        for (int i = 0; i < 20; i++)
        {
            enemy.hp = enemy.Max_Hp;
            arena.Blow(0, forward: 0, width: 4);
            // At the usual 3 in 9, twenty unguarded blows in a row would come up about 3 times in
            // 10,000.
            Assert.True(enemy.hp < enemy.Max_Hp);
        }
    }

    [Fact]
    public void A_blow_that_kills_two_enemies_in_one_box_takes_both_off_the_list()
    {
        var arena = new Arena().Sturdy();
        var a = arena.Spawn(Arena.Thug, -1f);
        var b = arena.Spawn(Arena.Thug, -1.1f);
        arena.Hero.damage = 100;

        arena.Blow(0, width: 3);

        Assert.True(a.hp <= 0 && b.hp <= 0);
        // Both deaths fall within one call of Blow, so taking the first enemy off the list must
        // not make the blow miss the second.
        Assert.Empty(arena.Main.Enemy_Group);
        Assert.Equal(2, arena.Main.kill_count);
    }

    [Fact]
    public void An_airborne_enemy_loses_a_quarter_more_and_is_juggled_along_the_heros_facing()
    {
        var arena = new Arena().Sturdy();
        var enemy = arena.Spawn(Arena.Swordsman, -1f, facing: 180);
        arena.Blow(4);
        Assert.Equal("Enemy_Jump", Arena.StateOf(enemy));
        arena.Host.Frames(5);
        // Noted after the launch and just before the second blow, with no frame between, so the
        // differences below are that blow's alone.
        float hp = enemy.hp, height = enemy.UP_Height, drift = enemy.Jump_horizon;

        arena.Blow(0, height: 6);

        // Base damage 10 becomes 12.5 in the air. The drift changes by -0.15 because the hero
        // faces negative x.
        Assert.Equal(hp - 10 * 1.25f, enemy.hp, 3);
        Assert.Equal(height + 2.496f, enemy.UP_Height, 3);
        Assert.Equal(drift - 0.15f, enemy.Jump_horizon, 3);
        Assert.True(enemy.Is_Hit);
    }

    [Fact]
    public void The_guard_push_shoves_an_airborne_enemy_along_the_floor_without_lifting_it()
    {
        var arena = new Arena().Sturdy();
        var enemy = arena.Spawn(Arena.Swordsman, -1f, facing: 180);
        arena.Blow(4);
        arena.Host.Frames(5);
        float height = enemy.UP_Height, drift = enemy.Jump_horizon, x = Arena.X(enemy);

        arena.Blow(10, height: 6);

        Assert.Equal(height, enemy.UP_Height);
        Assert.Equal(drift, enemy.Jump_horizon);
        // The shove acts on the position directly, at 1.2 units a second for the length of one
        // frame.
        Assert.Equal(x - 1.2f * arena.Dt, Arena.X(enemy), 4);
    }

    [Fact]
    public void Lift_on_an_enemy_in_the_air_juggles_it_instead_of_launching_it_again()
    {
        var arena = new Arena().Sturdy();
        var enemy = arena.Spawn(Arena.Swordsman, -1f, facing: 180);
        arena.Blow(4);
        arena.Host.Frames(10);
        float clock = enemy.Time_Jumping;

        arena.Blow(4, height: 6);

        // The launch gave 2.08 and the juggle adds 2.496, together 4.576; the unchanged clock
        // shows that the jump was not begun anew.
        Assert.Equal(2.08f + 2.496f, enemy.UP_Height, 3);
        Assert.Equal(clock, enemy.Time_Jumping);
    }

    [Fact]
    public void A_super_armoured_enemy_keeps_acting_when_struck_on_the_floor_but_a_lift_still_launches_it()
    {
        var arena = new Arena().Sturdy();
        var brute = arena.Spawn(Arena.Brute, -1.5f, facing: 180);

        arena.Blow(0, width: 2);
        // On the floor the armour keeps Is_Hit off; the same blow sets it further down, once the
        // lift has the brute in the air.
        Assert.False(brute.Is_Hit);
        Assert.NotEqual("Enemy_Hit", Arena.StateOf(brute));

        arena.Blow(4, width: 2);
        arena.Host.Frames(10);
        Assert.True(Arena.Y(brute) > -1.5f);
        arena.Blow(0, height: 8, width: 2);
        Assert.True(brute.Is_Hit);
    }

    [Fact]
    public void A_knock_back_turns_the_enemy_to_the_hero_and_slides_it_away_for_0_4_seconds()
    {
        var arena = new Arena().Sturdy();
        var enemy = arena.Spawn(Arena.Swordsman, -1f, facing: 0);
        float start = Arena.X(enemy);

        arena.Blow(2);
        // Spawned with its back to the hero, the enemy is turned by the blow itself, before a
        // frame runs.
        Assert.Equal(180, enemy.Transform.Facing);
        Assert.True(enemy.Is_knock_back);
        Assert.Single(arena.Scene.Objects, o => o.Name == "Strong Spark");
        Assert.True(arena.Main.bShake);
        arena.Host.Seconds(0.5f);

        Assert.False(enemy.Is_knock_back);
        Assert.InRange(start - Arena.X(enemy), 2.25f, 2.45f);
    }

    [Fact]
    public void A_lift_launches_an_enemy_to_its_apex_and_it_lands_standing()
    {
        var arena = new Arena().Sturdy();
        var enemy = arena.Spawn(Arena.Swordsman, -1f, facing: 180);
        arena.PlaceHero(0, 1);

        arena.Blow(4, up: -3, height: 2);
        float top = float.MinValue;
        int frames = 0;
        // Runs until the jump clock is back at zero; the limit of 200 frames turns a jump that
        // fails to end into a failed assert instead of a hang.
        while (enemy.Time_Jumping > 0 && frames < 200)
        {
            arena.Host.Frames();
            top = MathF.Max(top, Arena.Y(enemy));
            frames++;
        }

        // The launch height of 2.08 is the ceiling; frames sample the arc and can miss its very
        // top, so a little less passes.
        Assert.InRange(top, -2 + 1.85f, -2 + 2.08f);
        Assert.InRange(frames * arena.Dt, 1.2f, 1.35f);
        Assert.Equal(-2, Arena.Y(enemy));
        Assert.Equal("Enemy_Basic", Arena.StateOf(enemy));
    }

    [Fact]
    public void The_stomp_of_the_diving_drop_bursts_at_the_hero_flat_along_the_floor_and_shakes()
    {
        var arena = new Arena().Sturdy();
        arena.Spawn(Arena.Swordsman, -1f);
        arena.Blow(9, width: 3);
        var spark = Assert.Single(arena.Scene.Objects, o => o.Name == "Strong Spark");
        // The spark takes the hero's position, not that of the struck enemy at x -1.
        Assert.Equal(arena.Hero.Player.Transform.Position, spark.Transform.Position);
        Assert.Equal(new Vector3(0, 0, 90), spark.Transform.Rotation);
        Assert.True(arena.Main.bShake);
        arena.Host.Seconds(0.4f);
        Assert.DoesNotContain(arena.Scene.Objects, o => o.Name == "Strong Spark");
    }

    [Fact]
    public void The_guard_push_on_a_gliding_mirror_opponent_hurts_it_but_does_not_shove_it_and_ends_the_blow()
    {
        var arena = new Arena().Sturdy();
        var mirror = MirrorOpponent(arena);
        var other = arena.Spawn(Arena.Swordsman, -1.2f);
        mirror.GetComponent<MirrorManager>()!.move_elbow_pos = new Vector3(-2, -2, 0);
        float x = Arena.X(mirror);

        arena.Blow(10, width: 3);

        Assert.True(mirror.hp < mirror.Max_Hp);
        Assert.Equal(x, Arena.X(mirror));
        // The swordsman at -1.2 goes unhurt because the push stops at the gliding mirror opponent.
        Assert.Equal(other.Max_Hp, other.hp);
    }

    /// <summary>
    /// The mirror opponent of a mirror run, set up for its stage at x = -1 and held still as the hero's
    /// skill holds it, so that only the test's blows move it.
    /// </summary>
    internal static Enemy MirrorOpponent(Arena arena)
    {
        var main = arena.Main;
        main.Mirror_Mode = true;
        var o = main.MirrorEnemy;
        // This call runs outside a step, so the scene is entered by hand; class-wide look-ups
        // throw when no scene is entered.
        using (arena.Scene.Enter()) o.GetComponent<MirrorManager>()!.Mirror_Reset();
        o.SetActive(true);
        o.Transform.Position = new Vector3(-1, Main.Base_Height, 0);
        arena.Hero.Skill_On = true;
        arena.Host.Frames();
        return o.GetComponent<Enemy>()!;
    }
}
