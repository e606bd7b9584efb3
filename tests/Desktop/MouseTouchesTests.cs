using System.Numerics;
using ArenaBrawl.Desktop;
using ArenaBrawl.Engine;
using ArenaBrawl.Game.Hosting;
using ArenaBrawl.Game.Run;
using ArenaBrawl.Game.Slots;
using ArenaBrawl.Tests.Game;

namespace ArenaBrawl.Tests.Desktop;

public class MouseTouchesTests
{
    private static readonly Letterbox View = Letterbox.Fit(1280, 720);

    /// <summary>Plays mouse readings frame by frame ("L" left down, "R" right down, x, y) and lists the fingers of each frame.</summary>
    private static List<string> Play(params (string Buttons, float X, float Y)[] frames)
    {
        var touches = new MouseTouches();
        var input = new InputSnapshot();
        var seen = new List<string>();
        foreach (var (buttons, x, y) in frames)
        {
            input.Clear();
            // Lower case: a press that came and went since the last frame (a touchpad's tap-to-click).
            touches.Fill(input, new MouseState(new Vector2(x, y), buttons.Contains('L'), buttons.Contains('R'), OnWindow: true,
                LeftPresses: buttons.Contains('l') ? 1 : 0, RightPresses: buttons.Contains('r') ? 1 : 0), View);
            seen.Add(string.Join(" ", input.Touches.Select(t => $"{t.FingerId}:{t.Phase}@{t.Position.X},{t.Position.Y}")));
        }
        return seen;
    }

    public static TheoryData<(string, float, float)[], string[]> Gestures => new()
    {
        // The left button is the first finger and follows the mouse; still frames are Stationary.
        {
            [("L", 100, 700), ("L", 100, 700), ("L", 150, 650), ("", 160, 640), ("", 160, 640)],
            ["0:Began@100,20", "0:Stationary@100,20", "0:Moved@150,70", "0:Ended@160,80", ""]
        },
        // The right button is a second finger held where it was pressed, whatever the mouse does.
        {
            [("R", 300, 360), ("R", 900, 100), ("", 900, 100)],
            ["1:Began@300,360", "1:Stationary@300,360", "1:Ended@300,360"]
        },
        // A click shorter than a frame is a tap all the same: down in one frame, up in the next.
        {
            [("", 100, 700), ("l", 100, 700), ("", 100, 700), ("", 100, 700)],
            ["", "0:Began@100,20", "0:Ended@100,20", ""]
        },
        // Two such clicks in a row are two taps; a press counted while the button is still down adds nothing.
        {
            [("l", 100, 700), ("l", 100, 700), ("Ll", 100, 700), ("", 100, 700)],
            ["0:Began@100,20", "0:Ended@100,20", "0:Began@100,20", "0:Ended@100,20"]
        },
        { [("r", 300, 360), ("", 900, 100)], ["1:Began@300,360", "1:Ended@300,360"] },
        // Both at once: the double kick's two fingers.
        {
            [("R", 300, 360), ("LR", 800, 360), ("R", 800, 360)],
            ["1:Began@300,360", "0:Began@800,360 1:Stationary@300,360", "0:Ended@800,360 1:Stationary@300,360"]
        },
    };

    [Theory]
    [MemberData(nameof(Gestures))]
    public void Mouse_buttons_become_fingers_frame_by_frame((string, float, float)[] frames, string[] fingers) =>
        Assert.Equal(fingers, Play(frames));

    [Fact]
    public void Losing_the_focus_cancels_the_fingers_that_are_down_and_a_press_after_it_begins_afresh()
    {
        var touches = new MouseTouches();
        var input = new InputSnapshot();
        touches.Fill(input, new MouseState(new Vector2(100, 700), true, true, true), View);

        input.Clear();
        touches.Cancel(input, View);
        Assert.Equal([new Touch(0, TouchPhase.Canceled, new(100, 20)), new Touch(1, TouchPhase.Canceled, new(100, 20))], input.Touches);

        input.Clear();
        touches.Fill(input, new MouseState(new Vector2(100, 700), true, false, true), View);
        Assert.Equal([new Touch(0, TouchPhase.Began, new(100, 20))], input.Touches);
    }

    [Theory]
    [InlineData(640, 360, true, true)]
    [InlineData(640, 360, false, false)] // the mouse is over another window
    [InlineData(-5, 360, true, false)] // beside the view
    public void The_pointer_is_shown_only_while_the_mouse_is_over_the_view(float x, float y, bool onWindow, bool shown)
    {
        var input = new InputSnapshot();
        new MouseTouches().Fill(input, new MouseState(new Vector2(x, y), false, false, onWindow), View);

        Assert.Equal(shown, input.Pointer.HasValue);
    }

    [Fact]
    public void A_click_shorter_than_a_frame_presses_the_button_under_it()
    {
        var game = new MainTestKit().PastStartUp();
        var scene = game.Scene;
        var start = TouchPoints.CentreOf(scene, scene.FindButton(nameof(Button_Manager.Click_Button_Start))!);
        var atWindow = new Vector2(start.X, View.Height - start.Y);
        var touches = new MouseTouches();
        foreach (int presses in new[] { 1, 0 })
        {
            scene.Input.Clear();
            touches.Fill(scene.Input, new MouseState(atWindow, false, false, true, LeftPresses: presses), View);
            scene.Step(GameHost.FrameTime);
        }

        Assert.True(game.Shown(Panel.ModeSelect));
    }
}
