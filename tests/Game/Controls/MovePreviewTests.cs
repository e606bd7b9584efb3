/*
 * Checks that the move named while a finger is down is the one the hero makes when it lifts. Rows
 * lists the cases, Prepare brings the hero into the starting state, and the theory then presses,
 * reads the preview, releases and reads the hero's state. The order matters: the preview has to be
 * read before the release, since it names nothing once no finger is down. A second test covers the
 * on/off switch and the override that beats it.
 */
using ArenaBrawl.Game.Controls;
using ArenaBrawl.Game.Hero;
using ArenaBrawl.Tests.Game.Hero;

namespace ArenaBrawl.Tests.Game.Controls;

public class MovePreviewTests
{
    /// <summary>
    /// Starting states that Prepare builds; a new value needs a case there, or the hero is left as
    /// in Free.
    /// </summary>
    public enum Setup { Free, Guarding, GuardCooling, LowArmed, ChainAt1, ChainAt2, Airborne, AirborneKicking, AirborneLow, SecondFingerLeft }

    /// <summary>
    /// Columns: starting state, finger offset from the hero in X and Y, extra frames the finger
    /// rests, move named, state after release. For example, Free at (2, 0) gives a normal attack
    /// with 0 extra frames but a charge with 10.
    /// </summary>
    public static TheoryData<Setup, float, float, int, GestureMove, string> Rows => new()
    {
        // ground rules, in the tables' order
        { Setup.Guarding, 2f, 0f, 0, GestureMove.None, "Guard" },
        { Setup.Free, 0.5f, 0f, 0, GestureMove.Guard, "Guard" },
        { Setup.SecondFingerLeft, 2f, 0f, 0, GestureMove.DoubleKick, "Double Kick" },
        { Setup.Free, 2f, 0f, 10, GestureMove.Charge, "Charge" },
        { Setup.LowArmed, 2f, 0f, 10, GestureMove.Slide, "Slide" },
        { Setup.LowArmed, 2f, 0f, 0, GestureMove.Elbow, "Elbow" },
        { Setup.Free, 2f, 0f, 0, GestureMove.NormalAtt, "Normal Att" },
        { Setup.GuardCooling, 0.5f, 0f, 0, GestureMove.NormalAtt, "Normal Att" },
        { Setup.ChainAt1, 2f, 0f, 0, GestureMove.NormalAtt2, "Normal Att2" },
        { Setup.ChainAt2, 2f, 0f, 0, GestureMove.NormalAtt3, "Normal Att3" },
        { Setup.Free, 2f, 2f, 0, GestureMove.Lift, "Lift" },
        { Setup.Free, -2f, -2f, 0, GestureMove.Thrust, "Thrust" },
        { Setup.Free, 0.5f, 2f, 0, GestureMove.Jump, "Jump" },
        { Setup.Free, 0.5f, -2f, 0, GestureMove.LowModifier, "Basic" },
        // air rules
        { Setup.AirborneKicking, 2f, 0f, 0, GestureMove.None, "Jump Kick" },
        { Setup.AirborneLow, 2f, 0f, 0, GestureMove.None, "Jump" },
        { Setup.Airborne, 1f, -2f, 0, GestureMove.JumpFall, "Jump Fall" },
        { Setup.Airborne, -2.5f, 0f, 0, GestureMove.JumpKick, "Jump Kick" },
    };

    [Theory]
    [MemberData(nameof(Rows))]
    public void The_preview_names_the_move_that_the_release_then_gives(Setup setup, float dx, float dy, int stillFrames, GestureMove named, string state)
    {
        var arena = new HeroArena();
        using var scope = arena.Scene.Enter();
        Prepare(arena, setup);
        arena.Host.PressNearHero(dx, dy);
        // One frame lets the preview see the new press; the still frames on top turn a tap into a
        // long press.
        arena.Host.Frames(1 + stillFrames);
        var preview = arena.Scene.FindFirst<Move_Preview>()!;

        Assert.Equal(named, preview.Move);

        arena.Host.Release();
        arena.Host.Frames();
        Assert.Equal(state, arena.State);
        // The low modifier leaves this flag set for the next gesture. The Slide and Elbow rows
        // start with it armed and expect false, so the attack must use it up.
        Assert.Equal(named == GestureMove.LowModifier || setup is Setup.LowArmed && named == GestureMove.None, Control_Point.press_down);
        // With no finger left down it names nothing.
        arena.Host.Release(finger: 1);
        arena.Host.Frames();
        Assert.Equal(GestureMove.None, preview.Move);
    }

    /// <summary>
    /// Uses the same taps a player would where it can, and sets fields directly only for the
    /// guard's cooldown and the low airborne height. It must run before the press under test.
    /// </summary>
    private static void Prepare(HeroArena arena, Setup setup)
    {
        var host = arena.Host;
        switch (setup)
        {
            case Setup.Guarding:
                host.Tap(0.5f, 0);
                arena.Until("Guard");
                break;
            case Setup.GuardCooling:
                arena.Hero.CoolDown_Guard = true;
                break;
            case Setup.LowArmed:
                host.Tap(0.5f, -2f);
                break;
            case Setup.ChainAt1 or Setup.ChainAt2:
                // One tap for ChainAt1, two for ChainAt2. Waiting until the hero is free after
                // each lets the tested press continue the chain, as NormalAtt2 or NormalAtt3.
                for (int i = setup == Setup.ChainAt1 ? 1 : 2; i > 0; i--)
                {
                    host.Tap(2f, 0);
                    arena.UntilFree();
                }
                break;
            case Setup.Airborne or Setup.AirborneKicking or Setup.AirborneLow:
                host.Tap(0.5f, 2f);
                // Twelve frames carry the jump well under way; the low case needs only one,
                // because its height is set by hand below.
                host.Frames(setup == Setup.AirborneLow ? 1 : 12);
                if (setup == Setup.AirborneKicking)
                {
                    host.Tap(2f, 0);
                    arena.Until("Jump Kick");
                }
                if (setup == Setup.AirborneLow) arena.Control.Transform.Position = arena.Position with { Y = -1.2f };
                break;
            case Setup.SecondFingerLeft:
                // Finger 1 stays down on the left while the test presses on the right with the
                // default finger, which makes the double kick. The test lifts finger 1 itself at
                // the end.
                host.PressNearHero(-2f, 0f, finger: 1);
                host.Frames();
                break;
        }
    }

    [Fact]
    public void Switched_off_it_shows_nothing_and_the_practice_room_keeps_it_on()
    {
        var arena = new HeroArena();
        var preview = arena.Scene.FindFirst<Move_Preview>()!;
        var saved = new List<bool>();
        // The callback receives the new setting, so a single toggle from on must leave exactly one
        // false in the list.
        var toggle = new MovePreviewSwitch(on: true, saved.Add);
        arena.Scene.Services.With(toggle);
        toggle.Toggle();
        arena.Host.PressNearHero(2f, 0f);
        arena.Host.Frames(2);
        Assert.Equal(GestureMove.None, preview.Move);
        Assert.Equal([false], saved);

        // The finger is still down from before, so one more frame is enough for the move to be
        // named although the switch remains off.
        preview.AlwaysOn = true;
        arena.Host.Frames();
        Assert.Equal(GestureMove.NormalAtt, preview.Move);
    }
}
