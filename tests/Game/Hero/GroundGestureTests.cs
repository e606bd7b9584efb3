/*
 * Pins down how a press, a hold and a release become a move while the hero stands on the floor.
 * Tests place touches as offsets from the hero or at world points, run whole frames of 1/60 s,
 * then read the animator's state, the facing or Control_Point's statics. Side distance and height
 * sort a release first; stillness, the low modifier, the chain place and the guard's cool-down
 * then change the result. Tests that touch the statics enter the arena's scene first, and
 * UntilFree lets one move finish before the next is given.
 */
using ArenaBrawl.Game.Hero;
using ArenaBrawl.Game.Slots;

namespace ArenaBrawl.Tests.Game.Hero;

public class GroundGestureTests
{
    /// <summary>
    /// Together the rows fix the borders: beyond 1 to the side a level release strikes instead of
    /// guarding, and between 1.25 and 1.27 up or down it turns into a lift or a thrust. Facing 180
    /// looks right, 0 left.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0f, "Guard", 180)]        // level and near
    [InlineData(-0.5f, 0.3f, "Guard", 0)]
    [InlineData(2f, 0f, "Normal Att", 180)]     // level, the chain's first blow
    [InlineData(-2f, -1f, "Normal Att", 0)]
    [InlineData(2f, 2f, "Lift", 180)]           // high, to one side
    [InlineData(-2.5f, 3f, "Lift", 0)]
    [InlineData(2f, -1.5f, "Thrust", 180)]      // low, to one side
    [InlineData(-1.5f, -2f, "Thrust", 0)]
    [InlineData(0.5f, 2f, "Jump", 180)]         // high and near
    [InlineData(1f, 1.25f, "Guard", 180)]       // 1 to the side is near, 1.25 above is level
    [InlineData(1.01f, 0f, "Normal Att", 180)]
    [InlineData(2f, 1.25f, "Normal Att", 180)]
    [InlineData(2f, 1.27f, "Lift", 180)]
    [InlineData(2f, -1.25f, "Normal Att", 180)]
    [InlineData(2f, -1.27f, "Thrust", 180)]
    [InlineData(0f, 0f, "Guard", 0)]            // straight at the hero faces left
    public void A_release_becomes_its_move_on_the_same_frame(float dx, float dy, string move, float facing)
    {
        var arena = new HeroArena();
        arena.Tap(dx, dy);

        Assert.Equal(move, arena.State);
        Assert.Equal(facing, arena.Facing);
    }

    [Fact]
    public void A_release_straight_below_arms_the_low_modifier_which_turns_the_next_blow_into_an_elbow()
    {
        var arena = new HeroArena();
        using var scope = arena.Scene.Enter();
        // 0.3 to the side is near, so a release 1.5 below starts no move and only sets press_down,
        // which the next blow uses up.
        arena.Tap(0.3f, -1.5f);
        Assert.Equal("Basic", arena.State);
        Assert.True(Control_Point.press_down);

        arena.Tap(2f, 0f);
        Assert.Equal("Elbow", arena.State);
        Assert.False(Control_Point.press_down);
    }

    [Fact]
    public void A_still_hold_charges_and_after_the_low_modifier_slides()
    {
        var arena = new HeroArena();
        arena.HoldFrames(2f, 0f, 9);
        Assert.Equal("Charge", arena.State);
        Assert.Equal(0, arena.Control.chargeTime);

        arena.UntilFree();
        arena.Tap(-0.2f, -2f);
        arena.HoldFrames(-2f, 0f, 9);
        Assert.Equal("Slide", arena.State);
        Assert.Equal(0, arena.Facing);
    }

    /// <summary>
    /// HoldFrames runs one more frame for the press, which the clock does not count: with 8 still
    /// frames 9 pass before the release, and 9/60 = 0.15 s would already charge.
    /// </summary>
    [Theory]
    [InlineData(8, "Normal Att")]   // 0.133 s still: a tap
    [InlineData(9, "Charge")]       // 0.15 s still: past 0.14
    public void The_hold_clock_needs_0_14_s_of_stillness(int stillFrames, string move)
    {
        var arena = new HeroArena();
        arena.HoldFrames(2f, 0f, stillFrames);
        Assert.Equal(move, arena.State);
    }

    [Fact]
    public void A_finger_that_keeps_moving_does_not_charge()
    {
        var arena = new HeroArena();
        var host = arena.Host;
        host.PressNearHero(2f, 0f);
        host.Frames();
        // Thirty frames are 0.5 s, far past 0.14 s, but after the first pass the finger shifts by
        // 0.05 each frame, so too little stillness builds up.
        for (int i = 0; i < 30; i++)
        {
            host.Move(host.HeroWorld(2f + (i % 2) * 0.05f, 0f));
            host.Frames();
        }
        host.Release();
        host.Frames();

        Assert.Equal("Normal Att", arena.State);
    }

    [Fact]
    public void The_charge_marker_shows_only_for_a_still_level_finger_held_long_enough()
    {
        var arena = new HeroArena();
        var host = arena.Host;
        var marker = arena.Hero.ChargeFull;
        host.PressNearHero(2f, 0f);
        // One frame takes the press and 8 still ones make 0.133 s; the next brings 0.15 s and the
        // marker.
        host.Frames(1 + 8);
        Assert.False(marker.ActiveSelf);
        host.Frames();
        Assert.True(marker.ActiveSelf);

        host.Move(host.HeroWorld(2f, 2f));
        host.Frames(2);
        Assert.False(marker.ActiveSelf);

        // The time already held outlasts the trip out of the level band: two frames, 0.033 s,
        // could not earn 0.14 s anew.
        host.Move(host.HeroWorld(2f, 0f));
        host.Frames(2);
        Assert.True(marker.ActiveSelf);
        host.Release();
        host.Frames();
        Assert.False(marker.ActiveSelf);
        Assert.Equal("Charge", arena.State);
    }

    [Fact]
    public void The_normal_chain_runs_three_blows_then_starts_again()
    {
        var arena = new HeroArena();
        foreach (var blow in new[] { "Normal Att", "Normal Att2", "Normal Att3", "Normal Att" })
        {
            arena.Tap(2f, 0f);
            Assert.Equal(blow, arena.State);
            arena.UntilFree();
        }
    }

    [Theory]
    [InlineData(2f, 2f)]     // a lift
    [InlineData(0.5f, 0f)]   // a guard
    public void Any_other_move_resets_the_chain(float dx, float dy)
    {
        var arena = new HeroArena();
        arena.Tap(2f, 0f);
        arena.UntilFree();
        // Had the chain survived this move, the last tap would give Normal Att2.
        arena.Tap(dx, dy);
        arena.UntilFree();

        arena.Tap(2f, 0f);
        Assert.Equal("Normal Att", arena.State);
    }

    [Fact]
    public void A_chain_place_out_of_range_gives_no_blow()
    {
        var arena = new HeroArena();
        using var scope = arena.Scene.Enter();
        // The chain's three blows take places 0 to 2, so 3 names none; the hero must then stay
        // free, not locked in a move that never starts.
        Control_Point.combo_recharge = 3;
        arena.Tap(2f, 0f);
        Assert.Equal("Basic", arena.State);
        Assert.False(Control_Point.NoInterrupt);
    }

    [Fact]
    public void The_guard_cools_down_for_half_a_second_after_it_ends()
    {
        var arena = new HeroArena();
        arena.Tap(0.5f, 0f);
        Assert.True(arena.Hero.Is_Guarding);
        Assert.Contains(arena.Hero.player_sound[PlayerSound.Guard], arena.Sounds.Played);
        arena.UntilFree();
        Assert.False(arena.Hero.Is_Guarding);
        Assert.True(arena.Hero.CoolDown_Guard);

        // UntilFree returns on the first free frame, with the cool-down still running, so this
        // near release falls through to the chain's first blow.
        arena.Tap(0.5f, 0f);
        Assert.Equal("Normal Att", arena.State);
        arena.UntilFree();
        arena.Host.Seconds(0.5f);
        Assert.False(arena.Hero.CoolDown_Guard);
        arena.Tap(0.5f, 0f);
        Assert.Equal("Guard", arena.State);
    }

    [Fact]
    public void Releases_during_the_guard_are_ignored()
    {
        var arena = new HeroArena();
        using var scope = arena.Scene.Enter();
        arena.Tap(0.5f, 0f);
        arena.Tap(2f, 2f);
        arena.Tap(-2f, 0f);

        Assert.Equal("Guard", arena.State);
        // Next_Order at 0 shows that both releases were dropped, not stored to play after the
        // guard.
        Assert.Equal(0, Control_Point.Next_Order);
        arena.UntilFree();
    }

    /// <summary>
    /// The kick goes by the product of the two side offsets: -1.5 * 0.8 = -1.2 and 1.2 * -0.9 =
    /// -1.08 pass, -0.9 does not, and two fingers on one side give a positive product.
    /// </summary>
    [Theory]
    [InlineData(-1.5f, 0.8f, false, "Double Kick")]
    [InlineData(1.2f, -0.9f, false, "Double Kick")]
    [InlineData(-0.8f, 1.5f, false, "Guard")]          // the first finger is near: the guard goes first
    [InlineData(-0.8f, 1.5f, true, "Double Kick")]     // unless it is cooling down
    [InlineData(-1.5f, 0.6f, false, "Normal Att")]     // offsets multiply to -0.9: not far enough apart
    [InlineData(-1.5f, -1.2f, false, "Normal Att")]    // both on the same side
    [InlineData(1.5f, 1.5f, false, "Normal Att")]
    public void Two_level_fingers_on_both_sides_give_the_double_kick(float first, float second, bool cooling, string move)
    {
        var arena = new HeroArena();
        if (cooling) arena.Hero.CoolDown_Guard = true;
        var host = arena.Host;
        host.PressNearHero(first, 0.2f);
        host.PressNearHero(second, -0.3f, finger: 1);
        host.Frames(2);
        host.Release();
        host.Frames();

        Assert.Equal(move, arena.State);
    }

    [Fact]
    public void A_second_finger_out_of_the_level_band_gives_no_double_kick()
    {
        var arena = new HeroArena();
        var host = arena.Host;
        host.PressNearHero(-1.5f, 0f);
        // The sides alone would do, as -1.5 * 1.5 = -2.25; the height of 1.3, just over the band,
        // rules the kick out.
        host.PressNearHero(1.5f, 1.3f, finger: 1);
        host.Frames(2);
        host.Release();
        host.Frames();

        Assert.Equal("Normal Att", arena.State);
    }

    [Fact]
    public void Touches_in_the_top_right_corner_throw_nothing()
    {
        var arena = new HeroArena();
        using var scope = arena.Scene.Enter();
        arena.Host.TapAt(new(7.5f, 3.5f));
        // Between the pause button above and the herb button below: a press on the pause button would pause.
        arena.Host.TapAt(new(8.8f, 4.25f));
        Assert.Equal("Basic", arena.State);
        Assert.Equal(0, Control_Point.Next_Angel);

        arena.Host.TapAt(new(7.3f, 3.5f));
        Assert.Equal("Lift", arena.State);
    }

    [Fact]
    public void The_hero_is_kept_inside_the_doors_even_while_paused()
    {
        var arena = new HeroArena();
        arena.Hero.Player.Transform.Position = new(9.3f, -2f, 0);
        // The clamp must run with time stopped, so it cannot depend on scaled time; one frame
        // takes 9.3 back to 8.5.
        arena.Host.Scene.Time.TimeScale = 0;
        arena.Host.Frames();
        Assert.Equal(8.5f, arena.Position.X);
    }
}
