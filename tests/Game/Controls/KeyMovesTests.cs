/*
 * Checks that keys and gamepad input lead the hero to the same moves as mouse gestures. The two
 * table-driven tests play a gesture and its counterpart in separate new arenas through After and
 * compare the resulting state and facing. The other tests follow sequences that one press cannot
 * show, such as blow chains, charging, the low modifier, moves in the air and the second finger,
 * and check how pad input and key names turn into actions. A facing of 0 is left and a rotation of
 * 180 is right.
 */
using ArenaBrawl.Game.Controls;
using ArenaBrawl.Game.Hero;
using ArenaBrawl.Game.Hosting;
using ArenaBrawl.Tests.Game.Hero;
using static ArenaBrawl.Game.Controls.ControlAction;

namespace ArenaBrawl.Tests.Game.Controls;

public class KeyMovesTests
{
    /// <summary>The hero's state and facing after a mouse gesture, or after the same move by keys.</summary>
    private static (string State, float Facing) After(Action<HeroArena> play, bool faceRightFirst = false)
    {
        // A new arena for each call keeps the two inputs being compared from affecting each other.
        var arena = new HeroArena();
        if (faceRightFirst)
        {
            // Starting to the right makes a move to the left turn the hero, so an input that
            // forgot to turn shows up in the facing.
            arena.Hero.Player.Transform.Rotation = new(0, 180, 0);
        }
        play(arena);
        return (arena.State, arena.Facing);
    }

    /// <summary>
    /// The release point has y growing upwards, so a lift ends at (2, 2) and a thrust at (-2,
    /// -1.5). A hold of 0 means a plain tap; only the charge row keeps still, for 0.3 s.
    /// </summary>
    public static TheoryData<string, ControlAction, ControlAction, float, float, float> KeyAndMouse => new()
    {
        // name, key tapped, key held with it, the mouse's release point, its still hold
        { "blow right", Right, None, 2f, 0f, 0f },
        { "blow left", Left, None, -2f, 0f, 0f },
        { "lift", Right, Up, 2f, 2f, 0f },
        { "thrust", Left, Down, -2f, -1.5f, 0f },
        { "guard", Guard, None, 0.5f, 0f, 0f },
        { "jump", Jump, None, 0.5f, 2f, 0f },
        { "jump by Up alone", Up, None, 0.5f, 2f, 0f },
        { "charge", Right, None, 2f, 0f, 0.3f },
    };

    [Theory]
    [MemberData(nameof(KeyAndMouse))]
    public void Every_key_gives_the_move_of_the_matching_mouse_gesture(string name, ControlAction key, ControlAction held, float dx, float dy, float hold)
    {
        // Turns the hold in seconds into whole frames, so that the key stays down about as long as
        // the mouse; a tap is two frames.
        int frames = hold > 0 ? (int)(hold / GameHost.FrameTime) : 2;
        var byKeys = After(a => KeyPlayer.Press(a.Host, key, frames, held), faceRightFirst: true);
        var byMouse = After(a =>
        {
            if (hold > 0) a.Host.Hold(dx, dy, hold);
            else a.Host.Tap(dx, dy);
        }, faceRightFirst: true);

        Assert.Equal(byMouse, byKeys);
        // Equality alone would also pass if neither input did anything, so the hero must have left
        // its Basic state.
        Assert.True(byKeys.State != "Basic", $"{name}: no move");
    }

    /// <summary>
    /// The stick's y grows downwards, the opposite of the mouse's: the stick at (0.7, -0.7) is up
    /// and right and matches a release at (2, 2).
    /// </summary>
    public static TheoryData<string, PadButton, float, float, float, float> PadAndMouse => new()
    {
        // name, pad buttons, left stick (x, y down), the mouse's release point
        { "d-pad blow", PadButton.DpadRight, 0, 0, 2f, 0f },
        { "stick blow", PadButton.None, -0.9f, 0, -2f, 0f },
        { "stick up and right: lift", PadButton.None, 0.7f, -0.7f, 2f, 2f },
        { "d-pad down and left: thrust", PadButton.DpadDown | PadButton.DpadLeft, 0, 0, -2f, -1.5f },
        { "A jumps", PadButton.FaceDown, 0, 0, 0.5f, 2f },
        { "X guards", PadButton.FaceLeft, 0, 0, 0.5f, 0f },
    };

    [Theory]
    [MemberData(nameof(PadAndMouse))]
    public void Every_pad_input_gives_the_move_of_the_matching_mouse_gesture(string name, PadButton buttons, float stickX, float stickY, float dx, float dy)
    {
        var actions = PadInput.ActionsOf(buttons, stickX, stickY);
        // The pad's state is read each frame: what is down now and was not before counts as pressed.
        var byPad = After(a =>
        {
            a.Host.Keys(new ControlState(actions, actions));
            a.Host.Keys(new ControlState(actions, None));
            a.Host.Keys(default);
            a.Host.Keys(default);
        }, faceRightFirst: true);
        var byMouse = After(a => a.Host.Tap(dx, dy), faceRightFirst: true);

        Assert.Equal(byMouse, byPad);
        Assert.True(byPad.State != "Basic", $"{name}: no move");
    }

    [Fact]
    public void Pad_buttons_and_stick_stand_for_the_same_actions_as_the_keys()
    {
        // Each axis is judged by itself and small tilts are ignored: 0.9 counts as Right while 0.1
        // gives no Down.
        Assert.Equal(Right, PadInput.ActionsOf(PadButton.None, 0.9f, 0.1f));
        Assert.Equal(Left | Up, PadInput.ActionsOf(PadButton.None, -0.7f, -0.8f));
        // One button carries two actions, one for the fight and one for the menus, just as Space
        // does among the keys.
        Assert.Equal(Jump | Confirm, PadInput.ActionsOf(PadButton.FaceDown, 0, 0));
        // Down comes from the d-pad here; a stick tilt of 0.2 would be too little.
        Assert.Equal(Guard | Down, PadInput.ActionsOf(PadButton.FaceLeft | PadButton.DpadDown, 0, 0.2f));
        // Taken with the 0.7 above, this places the stick's threshold somewhere between 0.4 and
        // 0.7.
        Assert.Equal(None, PadInput.ActionsOf(PadButton.None, 0.4f, -0.4f));
    }

    [Fact]
    public void Repeated_presses_run_the_chain_and_a_held_side_charges()
    {
        var arena = new HeroArena();
        KeyPlayer.Press(arena.Host, Right);
        Assert.Equal("Normal Att", arena.State);
        // Pressed without waiting for the first blow to end, since a follow-up has to arrive while
        // the chain is still running.
        KeyPlayer.Press(arena.Host, Right);
        arena.Until("Normal Att2");
        KeyPlayer.Press(arena.Host, Right);
        arena.Until("Normal Att3");
        arena.UntilFree();

        // Held: the still hold past 0.14 s, with the charge marker up before the release.
        arena.Host.Keys(new ControlState(Left, Left));
        KeyPlayer.Hold(arena.Host, Left, 10);
        Assert.True(arena.Hero.ChargeFull.ActiveSelf);
        arena.Host.Keys(default);
        Assert.Equal("Charge", arena.State);
        Assert.Equal(0, arena.Facing);
    }

    [Fact]
    public void Down_alone_arms_the_low_modifier_for_an_elbow_and_a_slide()
    {
        var arena = new HeroArena();
        using var scope = arena.Scene.Enter();
        KeyPlayer.Press(arena.Host, Down);
        // Down by itself is no move: it sets the modifier and leaves the hero in Basic, and the
        // side pressed next decides what comes of it.
        Assert.True(Control_Point.press_down);
        Assert.Equal("Basic", arena.State);
        KeyPlayer.Press(arena.Host, Right);
        Assert.Equal("Elbow", arena.State);

        arena.UntilFree();
        KeyPlayer.Press(arena.Host, Down);
        // The modifier has to be armed again for the second move. Holding the side for 12 frames
        // instead of tapping it gives the slide rather than the elbow.
        KeyPlayer.Press(arena.Host, Left, frames: 12);
        Assert.Equal("Slide", arena.State);
    }

    [Fact]
    public void In_the_air_down_dives_and_a_side_kicks()
    {
        var dive = new HeroArena();
        KeyPlayer.Press(dive.Host, Jump);
        // Gives the jump time to lift the hero, because Down on the ground would only arm the low
        // modifier.
        dive.Host.Frames(10);
        KeyPlayer.Press(dive.Host, Down);
        Assert.Equal("Jump Fall", dive.State);

        var kick = new HeroArena();
        KeyPlayer.Press(kick.Host, Jump);
        kick.Host.Frames(10);
        KeyPlayer.Press(kick.Host, Left);
        Assert.Equal("Jump Kick", kick.State);
        Assert.Equal(0, kick.Facing);
    }

    [Fact]
    public void The_second_finger_key_with_a_side_gives_the_double_kick_and_its_own_lift_throws_nothing()
    {
        var arena = new HeroArena();
        // The second finger goes down first and is still held while the side is pressed; the side
        // alone would be an ordinary blow.
        arena.Host.Keys(new ControlState(SecondFinger, SecondFinger));
        KeyPlayer.Press(arena.Host, Right, alsoHeld: SecondFinger);
        Assert.Equal("Double Kick", arena.State);
        arena.UntilFree();
        // The second finger is let go only after the kick has ended, so any move its release
        // caused would show as a state other than Basic.
        arena.Host.Keys(default);
        arena.Host.Frames(2);
        Assert.Equal("Basic", arena.State);
    }

    [Fact]
    public void A_press_that_ends_within_one_frame_is_still_a_tap()
    {
        var arena = new HeroArena();
        // The key goes down and up between two frames, so no frame ever sees it held; the press
        // must still count.
        KeyPlayer.FlickWithinAFrame(arena.Host, Right);
        Assert.Equal("Normal Att", arena.State);
    }

    [Fact]
    public void A_remapped_key_plays_its_new_action_and_a_bad_name_is_refused()
    {
        var map = KeyMap.Default.With(new Dictionary<string, IReadOnlyList<string>> { ["guard"] = ["G"] });
        Assert.Equal(["G"], map.KeysOf(Guard));
        Assert.Contains(map.Bindings(), b => b.Key == "G" && b.Actions == Guard);
        // Naming keys for an action drops its default ones, so F no longer guards, while actions
        // not named keep theirs.
        Assert.DoesNotContain(map.Bindings(), b => b.Key == "F");
        Assert.Equal(Jump | Confirm, map.Bindings().Single(b => b.Key == "Space").Actions);

        // The action name is misspelt on purpose: an unknown name must throw and be quoted in the
        // message, not be silently ignored.
        var e = Assert.Throws<ArgumentException>(() => KeyMap.Default.With(new Dictionary<string, IReadOnlyList<string>> { ["gaurd"] = ["G"] }));
        Assert.Contains("gaurd", e.Message);
    }
}
