/*
 * Checks the text form of input scripts: parsing into commands, the errors for unreadable lines,
 * and the round trip from a recorded frame to text and back. Most faults surface in
 * InputScript.Parse, but a missing button can surface only while ScriptPlayer runs against a live
 * scene.
 */
using ArenaBrawl.Engine;
using ArenaBrawl.Game.Hosting;

namespace ArenaBrawl.Tests.Game.Replay;

public class InputScriptTests
{
    [Theory]
    [InlineData("jump 1 2", "line 1: unknown command 'jump'")]
    [InlineData("tap 1", "line 1: wrong number of values for 'tap'")]
    [InlineData("# comment\n\nwait -1", "line 3: '-1' is negative")]
    [InlineData("hold 1 x 0.5", "line 1: 'x' is not a number")]
    [InlineData("frame 0.016 touch 0 Pressed 1 2", "line 1: bad touch phase 'Pressed'")]
    [InlineData("frame 0.016 touch 0 Began 1", "line 1: expected 'touch ID PHASE X Y'")]
    [InlineData("frame NaN", "line 1: 'NaN' is not a number")]
    public void A_line_that_cannot_be_read_is_named_in_the_error(string script, string message)
    {
        var error = Assert.Throws<InputScriptException>(() => InputScript.Parse(script));
        Assert.Equal(message, error.Message);
    }

    [Fact]
    public void A_recorded_frame_reads_back_exactly()
    {
        var input = new InputSnapshot { BackKey = true };
        input.Add(new Touch(0, TouchPhase.Stationary, new(640.25f, 100.1f)));
        input.Add(new Touch(1, TouchPhase.Began, new(3.3f, 700f)));

        var frame = Assert.IsType<FrameCommand>(Assert.Single(InputScript.Parse(InputScript.FormatFrame(1f / 60f, input))));

        // Compared without a tolerance: the written text must carry enough digits to give back the
        // same float, or a replay would step by slightly different times.
        Assert.Equal(1f / 60f, frame.Dt);
        Assert.True(frame.Back);
        Assert.Equal(input.Touches, frame.Touches);
    }

    [Fact]
    public void Clicking_a_button_that_is_not_shown_names_the_line()
    {
        var host = new GameHost(TestServices.Fresh());
        var player = new ScriptPlayer(host.Scene, InputScript.Parse("wait 0.1\nclick No_Such_Button"));

        var error = Assert.Throws<InputScriptException>(() =>
        {
            while (player.NextFrame(out float dt)) host.Scene.Step(dt);
        });
        Assert.Equal(2, error.Line);
    }
}
