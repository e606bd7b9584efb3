/*
 * These tests pin how releases on the touch screen become hero moves: one starts at once when the
 * hero is free, or waits in a single slot while a move is running. Each builds a fresh HeroArena,
 * sends gestures with Tap, steps frames until a named state, and reads the slot from
 * Control_Point. Those values are class-wide but kept per scene, so tests that read them enter the
 * arena's scene first and hold the scope to their end.
 */
using ArenaBrawl.Engine;
using ArenaBrawl.Game.Hero;

namespace ArenaBrawl.Tests.Game.Hero;

public class OrderQueueTests
{
    /// <summary>
    /// The slot stores an order as the hash of its animator trigger, with 0 for an empty slot, so
    /// expected names are hashed the same way before comparing.
    /// </summary>
    private static int Trigger(string name) => AnimHash.Of(name);

    [Fact]
    public void A_second_tap_waits_for_the_blow_to_end_and_a_third_is_dropped()
    {
        var arena = new HeroArena();
        using var scope = arena.Scene.Enter();
        arena.Tap(2f, 0f);
        arena.Tap(2f, 0f);
        Assert.Equal("Normal Att", arena.State);
        Assert.Equal(Trigger("nor_att2"), Control_Point.Next_Order);

        arena.Tap(2f, 2f);      // a lift takes the slot whatever waits there
        Assert.Equal(Trigger("lift"), Control_Point.Next_Order);
        arena.Tap(2f, -1.5f);   // the slot is taken: dropped
        Assert.Equal(Trigger("lift"), Control_Point.Next_Order);

        // As the waiting lift starts it leaves the slot, hence 0, and marks the hero busy again.
        arena.Until("Lift");
        Assert.Equal(0, Control_Point.Next_Order);
        Assert.True(Control_Point.NoInterrupt);
    }

    [Fact]
    public void A_queued_order_turns_the_hero_to_the_side_of_the_latest_release()
    {
        var arena = new HeroArena();
        arena.Tap(2f, 0f);
        arena.Tap(2f, 0f);
        arena.Tap(-0.2f, -2f);   // no move, but the next order will face left
        // 180 faces right and 0 faces left. The release to the left is only remembered here,
        // because the running blow keeps its own facing until the queued one begins.
        Assert.Equal(180, arena.Facing);

        arena.Until("Normal Att2");
        Assert.Equal(0, arena.Facing);
    }

    [Fact]
    public void A_lift_released_during_a_lift_empties_the_slot()
    {
        var arena = new HeroArena();
        using var scope = arena.Scene.Enter();
        arena.Tap(2f, 2f);
        arena.Tap(2f, 0f);
        Assert.Equal(Trigger("nor_att"), Control_Point.Next_Order);

        // The second lift is not queued behind the first. It wipes the waiting nor_att, so the
        // hero ends in Basic rather than in a blow.
        arena.Tap(2f, 2f);
        Assert.Equal(0, Control_Point.Next_Order);
        arena.UntilFree();
        Assert.Equal("Basic", arena.State);
    }

    [Fact]
    public void A_queued_jump_takes_off_when_the_move_ends()
    {
        var arena = new HeroArena();
        using var scope = arena.Scene.Enter();
        arena.Tap(2f, 0f);
        arena.Tap(0.5f, 2f);
        // Queuing stores the sideways drift (0.5) straight away, but the air time stays 0 until
        // take-off.
        Assert.Equal(Trigger("jump"), Control_Point.Next_Order);
        Assert.Equal(0.5f, Control_Point.Jump_horizon);
        Assert.Equal(0, Control_Point.Time_Jumping);

        arena.Until("Jump");
        Assert.True(Control_Point.Time_Jumping > 0);
        arena.Host.Frames(10);
        Assert.True(arena.Position.Y > -2f);
        Assert.True(arena.Position.X > 0);
    }

    [Fact]
    public void A_second_jump_order_while_one_waits_is_dropped()
    {
        var arena = new HeroArena();
        using var scope = arena.Scene.Enter();
        arena.Tap(2f, 0f);
        arena.Tap(2f, 0f);
        // What waits here is a blow. The dropped jump must leave no trace either: its drift of 0.4
        // would otherwise show in Jump_horizon.
        arena.Tap(0.4f, 2f);
        Assert.Equal(Trigger("nor_att2"), Control_Point.Next_Order);
        Assert.Equal(0, Control_Point.Jump_horizon);
    }

    [Fact]
    public void A_free_hero_that_is_still_marked_busy_drops_orders()
    {
        var arena = new HeroArena();
        using var scope = arena.Scene.Enter();
        // The flag is set by hand while the hero stands in Basic, so neither path is open: the
        // orders do not start, and they are not queued.
        Control_Point.NoInterrupt = true;
        arena.Tap(2f, 0f);
        arena.Tap(0.3f, 2f);
        Assert.Equal("Basic", arena.State);
        Assert.Equal(0, Control_Point.Next_Order);
        Assert.Equal(0, Control_Point.Time_Jumping);
    }

    [Fact]
    public void Two_quick_taps_run_the_first_two_blows_back_to_back()
    {
        var arena = new HeroArena();
        arena.Tap(2f, 0f);
        arena.Tap(2f, 0f);
        // The queued blow starts in the very frame the first one ends: no stance frame between them.
        var seen = new List<string>();
        while (arena.State == "Normal Att")
        {
            arena.Host.Frames();
            seen.Add(arena.State);
        }
        // The loop also records the first state after Normal Att, so a single stance frame would
        // be caught. A state time of 0 shows the second blow began in that very frame.
        Assert.Equal("Normal Att2", arena.State);
        Assert.Equal(0f, arena.Anim.StateTime);
        Assert.DoesNotContain("Basic", seen);
        arena.UntilFree();
        arena.Tap(2f, 0f);
        Assert.Equal("Normal Att3", arena.State);
    }

    [Theory]
    [InlineData(2f, 0f)]
    [InlineData(0.5f, 0f)]
    [InlineData(2f, 2f)]
    public void Taps_during_a_glide_are_not_seen(float dx, float dy)
    {
        var arena = new HeroArena();
        using var scope = arena.Scene.Enter();
        // The hold to the right sets Next_Angel to 180, and the loop then waits until the glide is
        // really moving. The second tap goes left, so a gesture that got through would turn the
        // angle to 0.
        arena.HoldFrames(2f, 0f, 9);
        while (System.Numerics.Vector3.Zero == arena.Control.move_foward_pos) arena.Host.Frames();
        arena.Tap(dx, dy);
        arena.Tap(-dx, dy);

        Assert.Equal(0, Control_Point.Next_Order);
        Assert.Equal(180, Control_Point.Next_Angel);
    }
}
