/*
 * Checks what follows when an enemy's hp reaches zero: the bookkeeping, the fall, the fade and the
 * special cases of air kills, knock-backs, mirror runs and the continue. Tests either land a blow
 * through the Arena or write hp directly, then step frames. Values asserted before the first frame
 * belong to the hp write itself, those after it to the enemy's updates and routines. The floor
 * stands at -2 for a standing enemy and -2.8 for a body lying down.
 */
using System.Numerics;
using ArenaBrawl.Engine;
using ArenaBrawl.Game.Enemies;
using ArenaBrawl.Game.Mirror;
using ArenaBrawl.Game.Services;
using ArenaBrawl.Game.Slots;

namespace ArenaBrawl.Tests.Game.Enemies;

public class EnemyDeathTests
{
    [Fact]
    public void A_kill_counts_once_lays_the_body_down_and_fades_it_out()
    {
        var arena = new Arena().Sturdy();
        var thug = arena.Spawn(Arena.Thug, -1f, facing: 180);
        var bar = thug.hp_show_bar.Parent!;
        arena.Hero.damage = 40;

        arena.Blow(0);
        // The counts of one below hold only if this second write to zero is ignored.
        thug.hp = 0; // a second write, as the skill or the continue may make

        var main = arena.Main;
        Assert.Equal(1, main.kill_count);
        Assert.Equal(10, main.score);
        Assert.Equal(2, main.earn_money);
        Assert.Equal(1, arena.Hero.Skill_Count);
        Assert.Equal(1, arena.Spawner.levels_kill_count[Arena.Thug]);
        // The enemy leaves the group in the same call that kills it, before any frame runs, while
        // its body stays in the scene to fade.
        Assert.Empty(main.Enemy_Group);
        Assert.False(bar.ActiveSelf);

        arena.Host.Frames();
        Assert.Equal(-2.8f, Arena.Y(thug));
        // The body keeps its facing of 180 and is tipped by 80 degrees around z.
        Assert.Equal(new Vector3(0, 180, -80), thug.Transform.Rotation);
        Assert.Equal("Enemy_Jump", Arena.StateOf(thug));

        arena.Host.Seconds(1.2f);
        var body = thug.GetComponent<EnemyArt>()!;
        // The fade is about halfway at 1.2 seconds and the object is gone 0.4 seconds later.
        Assert.InRange(body.Color.A, 0.4f, 0.8f);
        arena.Host.Seconds(0.4f);
        Assert.True(thug.Owner.IsDestroyed);
    }

    [Fact]
    public void The_fade_out_stands_still_while_the_game_is_paused()
    {
        var arena = new Arena().Sturdy();
        var thug = arena.Spawn(Arena.Thug, -1f, facing: 180);
        thug.hp = 0;
        arena.Host.Seconds(1.2f);
        arena.Scene.Time.TimeScale = 0;
        float alpha = thug.GetComponent<EnemyArt>()!.Color.A;

        // The host still steps frames for two seconds, longer than the whole fade, so only the
        // zero time scale keeps the body there.
        arena.Host.Seconds(2);

        Assert.False(thug.Owner.IsDestroyed);
        Assert.Equal(alpha, thug.GetComponent<EnemyArt>()!.Color.A);
    }

    [Fact]
    public void An_enemy_killed_in_the_air_is_an_air_kill_keeps_flying_and_lies_down_where_it_lands()
    {
        var arena = new Arena().Sturdy();
        var enemy = arena.Spawn(Arena.Swordsman, -1f, facing: 180);
        arena.Blow(4);
        arena.Host.Seconds(1); // on its way down
        // Raised only now, so that the launching blow leaves the enemy alive and the next one
        // kills it in flight.
        arena.Hero.damage = 100;

        // The taller box reaches the enemy above the floor.
        arena.Blow(0, height: 6);

        Assert.Equal(1, arena.Hero.Air_Killing_Count);
        Assert.True(enemy.Time_Jumping > 0);
        arena.Host.Frames();
        // The death must not cut the flight short: the body is still in the air a frame later and
        // is laid down only once the flight time is used up.
        Assert.True(enemy.Time_Jumping > 0);
        arena.Host.Seconds(0.5f);
        Assert.Equal(0, enemy.Time_Jumping);
        Assert.Equal(-2.8f, Arena.Y(enemy));
        Assert.Equal(-80, enemy.Transform.Rotation.Z);
    }

    [Fact]
    public void An_enemy_killed_during_a_knock_back_lies_down_when_the_slide_ends()
    {
        var arena = new Arena().Sturdy();
        var enemy = arena.Spawn(Arena.Swordsman, -1f, facing: 180);
        arena.Hero.damage = 100;

        // One blow both kills and knocks back, so for these first frames the dead enemy slides at
        // standing height.
        arena.Blow(2);
        arena.Host.Frames(5);
        Assert.Equal(-2, Arena.Y(enemy));
        Assert.True(enemy.Is_knock_back);
        arena.Host.Seconds(0.4f);

        Assert.False(enemy.Is_knock_back);
        Assert.Equal(-2.8f, Arena.Y(enemy));
        Assert.Equal(-80, enemy.Transform.Rotation.Z);
    }

    [Fact]
    public void In_a_mirror_run_the_opponents_death_counts_nothing_stops_its_motion_and_wins_the_stage()
    {
        var arena = new Arena().Sturdy();
        var opponent = Combat.HeroBlowTests.MirrorOpponent(arena);
        var mirror = opponent.GetComponent<MirrorManager>()!;
        // Each kind of motion gets a value other than zero first, so the zeros asserted after the
        // death show that it was cleared.
        mirror.move_foward_pos = new Vector3(-4, -2, 0);
        opponent.Is_knock_back = true;
        opponent.Time_Jumping = 0.3f;
        opponent.Jump_horizon = 2;

        opponent.hp = 0;

        var main = arena.Main;
        Assert.Equal(0, main.kill_count);
        Assert.Equal(0, main.score);
        Assert.Equal(Vector3.Zero, mirror.move_foward_pos);
        Assert.False(opponent.Is_knock_back);
        Assert.Equal(0, opponent.Time_Jumping);
        Assert.Equal(0, opponent.Jump_horizon);
        // The opponent stays at standing height and kneels, instead of being laid down at -2.8.
        Assert.Equal(-2, Arena.Y(opponent));
        Assert.Equal(AnimHash.State(EnemyState.Kneel), opponent.GetComponent<Animator>()!.CurrentStateHash);
        Assert.True(main.Is_GameOvering);
        // The game-over flag is set at once, but the panel needs a moment; the opponent's object
        // remains, unlike a normal body.
        arena.Host.Seconds(0.7f);
        Assert.True(main.IsShown(Panel.MirrorWin));
        Assert.False(opponent.Owner.IsDestroyed);
    }

    [Theory]
    [InlineData(49, false)]
    [InlineData(50, true)]
    public void The_fiftieth_air_kill_of_a_run_reports_the_air_kill_achievement(int kills, bool reported)
    {
        var arena = new Arena().Sturdy();
        arena.Hero.damage = 100;
        for (int i = 0; i < kills; i++)
        {
            var enemy = arena.Spawn(Arena.Thug, -1f, facing: 180);
            // The flight is written straight into the fields, which spares a launching blow per
            // kill and still makes the next blow an air kill.
            enemy.Time_Jumping = 0.2f; // thrown up a moment ago
            enemy.UP_Height = 2;
            arena.Blow(0, height: 3);
            arena.Host.Frames();
        }

        // The count is checked in both cases, so the 49 case shows that all kills were counted and
        // only the report was held back.
        Assert.Equal(kills, arena.Hero.Air_Killing_Count);
        Assert.Equal(reported, arena.Service.Reports(GPGSHelper.Achievement_Air_Kill) > 0);
    }

    [Fact]
    public void The_continue_throws_each_body_high_and_away_from_the_hero()
    {
        var arena = new Arena().Sturdy();
        var left = arena.Spawn(Arena.Thug, -2f);
        var right = arena.Spawn(Arena.Brute, 1.5f);
        foreach (var e in new[] { left, right })
        {
            e.hp = 0;
            // The enemy is already dead when the routine starts, as FlyCruch is meant here for a
            // body.
            e.StartRoutine(e.FlyCruch());
        }
        arena.Host.Frames(2);
        // The throw is delayed: nothing after two frames, in flight after four.
        Assert.Equal(0, left.Time_Jumping);

        arena.Host.Frames(2);

        // The sign follows the side of the hero: the body at -2 flies left with -15, the one at
        // 1.5 flies right with 15.
        Assert.Equal(-15, left.Jump_horizon);
        Assert.Equal(15, right.Jump_horizon);
        Assert.Equal(10.4f, left.UP_Height);
        Assert.Equal("Enemy_Jump", Arena.StateOf(right));
        arena.Host.Seconds(0.6f);
        Assert.True(Arena.Y(left) > 0);
        // Put back on the limit at the start of every frame, then moved on by one frame's flight.
        Assert.InRange(Arena.X(left), -8.5f - 15 * arena.Dt - 1e-4f, -8.5f);
        // With a frame of 1/60 second the allowance is 15 / 60 = 0.25, so the body may stand
        // between 8.5 and 8.75; the 1e-4 absorbs float rounding.
        Assert.InRange(Arena.X(right), 8.5f, 8.5f + 15 * arena.Dt + 1e-4f);
    }

    [Fact]
    public void FlyCruch_on_a_body_already_in_the_air_throws_it_higher()
    {
        var arena = new Arena().Sturdy();
        var enemy = arena.Spawn(Arena.Swordsman, -1f, facing: 180);
        arena.Blow(4);
        arena.Host.Frames(3);
        // Read right before the routine starts, because the check below measures the gain over
        // this height.
        float height = enemy.UP_Height;

        enemy.hp = 0;
        enemy.StartRoutine(enemy.FlyCruch());
        arena.Host.Seconds(0.06f);

        // The throw adds to the height the body already had, where a body on the floor gets 10.4
        // outright.
        Assert.Equal(height + 2.496f, enemy.UP_Height, 3);
        Assert.Equal(-15, enemy.Jump_horizon);
    }

    [Theory]
    [InlineData(8.0f, 180)]
    [InlineData(-8.0f, 0)]
    public void An_enemy_knocked_back_into_a_door_stops_at_the_arenas_edge(float x, int heroFacing)
    {
        var arena = new Arena().Sturdy();
        // The hero stands 1.2 units closer to the middle, at 6.8 for an enemy at 8, and faces
        // outward, so the blow drives the enemy to the door.
        arena.PlaceHero(x - MathF.Sign(x) * 1.2f);
        arena.FaceHero(heroFacing);
        var enemy = arena.Spawn(Arena.Swordsman, x);

        arena.Blow(2);
        float farthest = 0;
        // The blow must have started the knock-back already. Otherwise the loop would not run,
        // farthest would stay 0 and the range check would fail.
        while (enemy.Is_knock_back)
        {
            arena.Host.Frames();
            // The maximum is taken after each frame, since an overshoot is put back on the next
            // one and the final position would not show it.
            farthest = MathF.Max(farthest, MathF.Abs(Arena.X(enemy)));
        }

        // Each frame starts by putting it back on the limit; one frame's slide is all it ever overshoots.
        Assert.InRange(farthest, 8.5f, 8.5f + 6 * arena.Dt + 1e-4f);
        Assert.InRange(MathF.Abs(Arena.X(enemy)), 8.4f, 8.6f);
    }
}
