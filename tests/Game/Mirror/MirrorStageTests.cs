/*
 * Follows the mirror opponent through the life of a stage: its set-up, its defeat, a stage given
 * up and the modes where it must stay out of play. The tests start stages through the kits and
 * then read the opponent's Enemy component, its state and the panels shown. MirrorKit looks the
 * opponent up anew at each access, so after a restart the checks read the current one.
 */
using System.Numerics;
using ArenaBrawl.Engine;
using ArenaBrawl.Game.Enemies;
using ArenaBrawl.Game.Run;
using ArenaBrawl.Game.Slots;
using ArenaBrawl.Tests.Game.Run;

namespace ArenaBrawl.Tests.Game.Mirror;

/// <summary>A mirror stage as a whole: the opponent the stage sets up, fought or not, and nowhere else.</summary>
public class MirrorStageTests
{
    /// <summary>
    /// Five stages on, the opponent has 110 more hp and deals 10 more base damage, and it starts
    /// with its hp full.
    /// </summary>
    [Theory]
    [InlineData(0, 200, 10)]
    [InlineData(5, 310, 20)]
    public void Each_stage_sets_up_a_fresh_opponent_stronger_than_the_last(int stage, float hp, float damage)
    {
        var kit = new MirrorKit(stage);

        Assert.True(kit.Opponent.ActiveInHierarchy);
        Assert.Equal(hp, kit.Body.Max_Hp);
        Assert.Equal(hp, kit.Body.hp);
        Assert.Equal(damage, kit.Body.Base_Damage);
        Assert.Equal(new Vector3(-5, Main.Base_Height, 0), kit.Opponent.Transform.Position);
        Assert.Equal(180, kit.Opponent.Transform.Facing);
        Assert.Contains(kit.Opponent, kit.Main.Enemy_Group);
        Assert.Contains(kit.Opponent.GetComponent<Visual>()!.Color, Enemy.Tints);
        Assert.Equal("Stage " + stage, kit.Label(TextSlot.Stage));
    }

    [Fact]
    public void Beaten_it_kneels_and_the_stage_is_won()
    {
        var kit = new MirrorKit();
        kit.FaceOff();

        kit.Body.hp = 0;
        // The wait runs just past the banner's time, since the win panel is expected only once
        // that has gone by. The won stage 0 moves the counter to 1.
        kit.Host.Seconds(RunKit.BannerWait + 0.1f);

        Assert.Equal(MirrorState.Kneel, kit.State);
        Assert.Equal(Main.Base_Height, kit.Opponent.Transform.Position.Y);
        Assert.True(kit.Shown(Panel.MirrorWin));
        Assert.Equal(1, kit.Main.stage);
    }

    [Fact]
    public void A_stage_given_up_mid_guard_starts_the_next_with_an_opponent_that_can_be_hurt()
    {
        var kit = new MirrorKit();
        kit.PlaceOpponent(0);
        kit.PlaceHero(5);
        // The stage is left while the guard is up, the moment at which its protection could be
        // carried over into the next stage.
        kit.FaceOff().Force(MirrorState.Guard);
        kit.Body.WaitAndAccept();
        kit.Host.Back();
        kit.Click(nameof(Back_Click.Click_Button_Yes_Give_Up));

        kit.StartMirror();
        kit.Host.Frames();

        // If either flag outlived the old stage, the new opponent would begin it protected from
        // blows.
        Assert.False(kit.Body.Is_Guarding);
        Assert.False(kit.Body.No_straight_dam);
        Assert.Equal(MirrorState.Basic, kit.State);
    }

    [Fact]
    public void Outside_mirror_mode_it_is_hidden_and_inert()
    {
        var run = new RunKit().StartNormal();
        var opponent = run.Main.MirrorEnemy;
        var at = opponent.Transform.Position;
        run.Host.Seconds(3);

        Assert.False(opponent.ActiveInHierarchy);
        Assert.Equal(at, opponent.Transform.Position);
        Assert.Equal(run.Hero.Max_hp, run.Hero.hp);

        // Left behind by a mirror stage, it stays out of the next normal run's way, even in reach of a punch.
        var mirror = new RunKit().StartMirror();
        mirror.Host.Seconds(1);
        mirror.RunEnds();
        mirror.Click(nameof(Back_Click.Click_Button_End_Exit));
        mirror.StartNormal();
        var left = mirror.Main.MirrorEnemy;
        float hp = left.GetComponent<Enemy>()!.hp;
        // The hero is put 0.8 to the right of the hidden opponent and the tap at -1.5 strikes
        // left, toward it, so unchanged hp means that the hidden opponent cannot be hit.
        mirror.Hero.Player.Transform.Position = left.Transform.Position + new Vector3(0.8f, 0, 0);
        mirror.Host.Tap(-1.5f, 0);
        mirror.Host.Seconds(1);

        Assert.False(left.ActiveInHierarchy);
        Assert.Equal(hp, left.GetComponent<Enemy>()!.hp);
    }
}
