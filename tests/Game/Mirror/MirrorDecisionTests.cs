/*
 * Checks how MirrorManager picks a move from the distance, the hero's height and the chain
 * counter, and how the glides it starts come to an end. Each test places both fighters while the
 * start's hold lasts, then calls FaceOff, which runs the hold out and one frame more, so that
 * State shows the first choice. Tests of a particular glide then override that choice with Force.
 * The last tests cover the hold and the pause, which stop movement in different ways.
 */
using ArenaBrawl.Engine;
using ArenaBrawl.Game.Hosting;
using ArenaBrawl.Game.Mirror;
using ArenaBrawl.Game.Run;
using ArenaBrawl.Game.Slots;

namespace ArenaBrawl.Tests.Game.Mirror;

/// <summary>What the opponent chooses from where the hero stands, and how its glides end.</summary>
public class MirrorDecisionTests
{
    /// <summary>
    /// The values sit on either side of the 1.5 limit and on the elbow's own limit of 2.0, which
    /// still belongs to the elbow. With the opponent at 0 the hero's x is the distance itself.
    /// </summary>
    [Theory]
    [InlineData(1.49f, MirrorState.Lift)]  // close, a chain to open, the hero on the ground and in the lift's reach
    [InlineData(1.5f, MirrorState.Elbow)]  // 1.5 is already far, and within the elbow's 2.0
    [InlineData(2.0f, MirrorState.Elbow)]
    public void From_the_distance_it_picks_its_move_toward_a_grounded_hero(float distance, string state)
    {
        var kit = new MirrorKit();
        kit.PlaceOpponent(0);
        kit.PlaceHero(distance);

        kit.FaceOff();

        Assert.Equal(state, kit.State);
    }

    [Fact]
    public void Just_beyond_the_elbow_it_charges_or_slides_as_the_draw_falls()
    {
        var seen = new HashSet<string>();
        // The choice beyond 2.0 is random, so several seeds are tried. The sets must match
        // exactly: both moves have to turn up among the eight, and a third kind of move would fail
        // the test.
        for (int seed = 1; seed <= 8; seed++)
        {
            var kit = new MirrorKit(seed: seed);
            kit.PlaceOpponent(0);
            kit.PlaceHero(2.01f);
            seen.Add(kit.FaceOff().State);
        }

        Assert.Equal(new HashSet<string> { MirrorState.Charge, MirrorState.Slide }, seen);
    }

    [Fact]
    public void On_the_heros_own_x_it_turns_to_face_right()
    {
        var kit = new MirrorKit();
        // It starts facing 0, the other way, so the 180 found afterwards can only come from a turn
        // made while the two x values are equal.
        kit.PlaceOpponent(1, facing: 0);
        kit.PlaceHero(1);

        kit.FaceOff();

        Assert.Equal(180, kit.Opponent.Transform.Facing);
    }

    [Theory]
    [InlineData(-1.0f, 0, MirrorState.NormalAtt)]   // airborne inside the lift's box, above the thrust's: never a lift
    [InlineData(-1.0f, 1, MirrorState.NormalAtt2)]
    [InlineData(-1.0f, 2, MirrorState.NormalAtt3)]
    [InlineData(-1.8f, 0, MirrorState.Thrust)]      // airborne low enough for the thrust
    [InlineData(-1.8f, 1, MirrorState.NormalAtt2)]  // mid-chain the next blow, whatever box the hero is in
    public void An_airborne_hero_is_never_lifted_and_a_chain_once_begun_goes_on(float heroY, int chain, string state)
    {
        var kit = new MirrorKit();
        kit.PlaceOpponent(0);
        kit.PlaceHero(0.5f, heroY);
        kit.HeroAirborne = 0.2f;
        kit.Chain = chain;
        // Makes sure the hero really is inside the lift's box. Otherwise a missing lift would
        // prove only that the hero was out of reach, not that being airborne rules the lift out.
        Assert.True(kit.Mind.Check_In_Rect(kit.Mind.damage_rect[MirrorAttack.Lift]));

        kit.FaceOff();

        Assert.Equal(state, kit.State);
    }

    [Fact]
    public void On_the_ground_mid_chain_it_throws_the_next_blow_rather_than_a_lift()
    {
        var kit = new MirrorKit();
        kit.PlaceOpponent(0);
        kit.PlaceHero(0.5f);
        // With no chain begun, a grounded hero at close range is met with a lift. The counter at 1
        // is what turns the choice to the second blow.
        kit.Chain = 1;

        kit.FaceOff();

        Assert.Equal(MirrorState.NormalAtt2, kit.State);
    }

    [Theory]
    [InlineData(MirrorState.Charge, 0.5f)]
    [InlineData(MirrorState.Slide, 0.1f)]
    public void A_charge_or_slide_ends_as_it_reaches_the_hero(string glide, float reach)
    {
        var kit = new MirrorKit();
        kit.PlaceOpponent(0);
        kit.PlaceHero(2.2f);
        kit.FaceOff().Force(glide);

        float before = kit.Gap;
        // Steps one frame at a time until the state changes, with 60 frames as a stop against a
        // glide that does not end. The variable before keeps the gap from just ahead of the last
        // frame.
        for (int i = 0; i < 60 && kit.State == glide; i++)
        {
            before = kit.Gap;
            kit.Host.Frames();
        }

        Assert.Equal(MirrorState.Basic, kit.State);
        Assert.InRange(kit.Gap, 0f, reach);
        // The gap was still beyond reach one frame earlier, so the glide ended on the first frame
        // that came within it. For the charge, a step from 0.6 to 0.4 passes, and one from 0.4 to
        // 0.3 fails.
        Assert.True(before > reach, $"the glide stopped at {before} before reaching {reach}");
        Assert.True(VectorMath.IsZero(kit.Mind.move_foward_pos));
        Assert.False(kit.Body.Is_Attacking);
        Assert.True(kit.Hero.hp < kit.Hero.Max_hp, "the glide's blow should have landed on the way in");
    }

    [Fact]
    public void A_charge_that_meets_nobody_runs_past_its_target_until_its_clip_ends_it()
    {
        var kit = new MirrorKit();
        // The fighters stand 16 apart, so the charge cannot meet the hero within the time played.
        kit.PlaceOpponent(-8);
        kit.PlaceHero(8);
        kit.FaceOff().Force(MirrorState.Charge);

        kit.Host.Seconds(0.55f);

        Assert.Equal(MirrorState.Charge, kit.State);
        Assert.True(kit.Opponent.Transform.Position.X > -8 + MirrorManager.Distance_ChargeMove, $"{kit.Opponent.Transform.Position.X}");
        // The target is already cleared while the state is still Charge: reaching the target ends
        // the glide's aim but not the clip, which carries the opponent on past it.
        Assert.True(VectorMath.IsZero(kit.Mind.move_foward_pos));
    }

    [Fact]
    public void A_blow_that_launches_it_cancels_its_glide_at_once()
    {
        var kit = new MirrorKit();
        kit.PlaceOpponent(0);
        kit.PlaceHero(6);
        kit.FaceOff().Force(MirrorState.Charge);
        // A few frames get the glide under way. Its target must be set before the launch, or
        // finding it cleared afterwards would prove nothing.
        kit.Host.Frames(4);
        Assert.False(VectorMath.IsZero(kit.Mind.move_foward_pos));

        // Sets the airborne clock and height by hand, which puts the opponent in the air without
        // needing a blow from the hero. The next frame must drop the target and leave x where it
        // was.
        kit.Body.Time_Jumping = GameHost.FrameTime;
        kit.Body.UP_Height = 2.08f;
        float x = kit.Opponent.Transform.Position.X;
        kit.Host.Frames();

        Assert.True(VectorMath.IsZero(kit.Mind.move_foward_pos));
        Assert.Equal(x, kit.Opponent.Transform.Position.X, 3);
    }

    [Fact]
    public void While_a_banner_or_the_pause_holds_the_arena_it_neither_moves_nor_strikes()
    {
        var kit = new MirrorKit();
        kit.PlaceOpponent(0);
        kit.PlaceHero(4);
        var start = kit.Opponent.Transform.Position;

        // This half second falls within the start's hold, so the opponent must still be in its
        // basic state and where it was placed.
        kit.Host.Seconds(0.5f);
        Assert.Equal(start, kit.Opponent.Transform.Position);
        Assert.Equal(MirrorState.Basic, kit.State);

        kit.FaceOff();
        kit.Click(nameof(Pause_Click.Click_Button_Pause_And_Start));
        var paused = kit.Opponent.Transform.Position;
        kit.Host.Seconds(1);

        Assert.Equal(paused, kit.Opponent.Transform.Position);
        Assert.Equal(kit.Hero.Max_hp, kit.Hero.hp);
    }

    [Fact]
    public void Paused_it_still_decides_and_turns_to_face_the_hero_without_moving()
    {
        var kit = new MirrorKit();
        kit.PlaceOpponent(0, facing: 180);
        kit.PlaceHero(3);
        // Paused in the start's hold, before the opponent's first move; then the hold is over.
        kit.Click(nameof(Pause_Click.Click_Button_Pause_And_Start));
        Assert.Equal(0, kit.Scene.Time.TimeScale);
        // The hold is lifted by hand because the time scale is 0. From here only the pause is in
        // force, which stops movement but not the choosing.
        kit.Main.Is_GameOvering = false;
        var at = kit.Opponent.Transform.Position;

        // The hero crosses to the left after the pause has begun, so the turn from 180 to 0 has to
        // be made while the game is paused.
        kit.PlaceHero(-3);
        kit.Host.Frames(30);

        Assert.Equal(0, kit.Opponent.Transform.Rotation.Y);
        Assert.Equal(at, kit.Opponent.Transform.Position);
        Assert.Equal(kit.Hero.Max_hp, kit.Hero.hp);
    }
}
