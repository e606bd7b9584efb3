using ArenaBrawl.Game.Hosting;

namespace ArenaBrawl.Tests.Game.Replay;

/// <summary>Script lines that would run for hours or garble a terminal are refused, naming the line.</summary>
public class ScriptBoundsTests
{
    [Theory]
    [InlineData("wait 1e9", "line 1: '1e9' seconds is longer than a script may wait (3600 s)")]
    [InlineData("wait 0.5\nwait 1e30", "line 2: '1e30' seconds is longer than a script may wait (3600 s)")]
    [InlineData("hold 0 0 1e9", "line 1: '1e9' seconds is longer than a script may wait (3600 s)")]
    [InlineData("frame 3600.5", "line 1: '3600.5' seconds is longer than a script may wait (3600 s)")]
    [InlineData("seed 99999999999", "line 1: the seed '99999999999' is out of range (-2147483648 to 2147483647)")]
    [InlineData("seed -2147483649", "line 1: the seed '-2147483649' is out of range (-2147483648 to 2147483647)")]
    [InlineData("seed twelve", "line 1: the seed 'twelve' is not a whole number")]
    [InlineData("\u001b[2Jclear", "line 1: unknown command '\\u001B[2Jclear'")]
    [InlineData("tap \u0007 0", "line 1: '\\u0007' is not a number")]
    public void A_line_out_of_bounds_is_refused_with_its_number(string script, string message)
    {
        var error = Assert.Throws<InputScriptException>(() => InputScript.Parse(script));

        Assert.Equal(message, error.Message);
        Assert.DoesNotContain(error.Message, char.IsControl);
    }

    [Fact]
    public void A_very_long_bad_word_is_cut_short()
    {
        var error = Assert.Throws<InputScriptException>(() => InputScript.Parse(new string('x', 100_000)));

        Assert.True(error.Message.Length < 100, error.Message);
    }

    [Fact]
    public void The_longest_wait_allowed_still_reads()
    {
        var wait = Assert.IsType<WaitCommand>(Assert.Single(InputScript.Parse("wait 3600")));

        Assert.Equal(InputScript.MaxSeconds, wait.Seconds);
    }
}
