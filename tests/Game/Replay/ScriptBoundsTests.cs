/*
 * Checks the limits on an input script: the length of one wait, the total game time, the seed
 * range, the line length, and what an error message may contain. Short test strings are expanded
 * by Written before they reach InputScript.Parse. A reader without an end is given to
 * InputScript.Read instead, to show that commands are produced one by one and not after the whole
 * text is loaded.
 */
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
    [InlineData("REPEAT 25 wait 3600", "line 25: takes the script past 24 hours of game time, the most a script may play")]
    [InlineData("REPEAT 24 frame 3600\nframe 0.5", "line 25: takes the script past 24 hours of game time, the most a script may play")]
    [InlineData("REPEAT 24 hold 0 0 3600", "line 24: takes the script past 24 hours of game time, the most a script may play")]
    [InlineData("REPEAT 24 wait 3600\n# the day is over\ntap 0 0", "line 26: takes the script past 24 hours of game time, the most a script may play")]
    [InlineData("wait 1\nLONG", "line 2: is longer than 4096 characters, more than any script line")]
    public void A_line_out_of_bounds_is_refused_with_its_number(string script, string message)
    {
        var error = Assert.Throws<InputScriptException>(() => InputScript.Parse(Written(script)));

        Assert.Equal(message, error.Message);
        Assert.DoesNotContain(error.Message, char.IsControl);
    }

    [Fact]
    public void A_very_long_bad_word_is_cut_short()
    {
        // An error quoting this word whole would run to thousands of characters.
        var error = Assert.Throws<InputScriptException>(() => InputScript.Parse(new string('x', InputScript.MaxLineLength)));

        Assert.True(error.Message.Length < 100, error.Message);
    }

    [Fact]
    public void The_longest_wait_allowed_still_reads()
    {
        var wait = Assert.IsType<WaitCommand>(Assert.Single(InputScript.Parse("wait 3600")));

        Assert.Equal(InputScript.MaxSeconds, wait.Seconds);
    }

    [Fact]
    public void The_longest_script_allowed_still_reads()
    {
        Assert.Equal(24, InputScript.Parse(Written("REPEAT 24 wait 3600")).Count);
        Assert.Equal(24, InputScript.Parse(Written("REPEAT 24 frame 3600")).Count);
    }

    [Fact]
    public void A_script_is_read_a_line_at_a_time_as_it_is_played()
    {
        var endless = new EndlessBackPresses();

        var first = InputScript.Read(endless).Take(1000).ToList();

        Assert.All(first, command => Assert.IsType<BackCommand>(command));
        // Exactly 5000 characters for 1000 commands: reading even one line ahead would raise the
        // count.
        Assert.Equal(1000 * "back\n".Length, endless.CharactersRead);
    }

    // "REPEAT N LINE" stands for N copies of LINE, "LONG" for a line longer than a script may hold.
    private static string Written(string script)
    {
        if (script.StartsWith("REPEAT "))
        {
            var words = script.Split(' ', 3);
            var rest = words[2].Split('\n', 2);
            // Only the first line after the count is repeated; whatever follows is added once, so
            // "REPEAT 24 frame 3600\nframe 0.5" gives 25 lines.
            script = string.Concat(Enumerable.Repeat(rest[0] + "\n", int.Parse(words[1]))) + (rest.Length > 1 ? rest[1] : "");
        }
        return script.Replace("LONG", new string('x', InputScript.MaxLineLength + 1));
    }

    /// <summary>A script of back presses that never ends, counting what was taken from it.</summary>
    private sealed class EndlessBackPresses : TextReader
    {
        public int CharactersRead { get; private set; }

        /// <summary>
        /// The index is taken before the count goes up, so reads 0 to 4 give "back" and its line
        /// break, and read 5 starts again at 'b'. Peek must leave the count alone.
        /// </summary>
        public override int Read() => "back\n"[CharactersRead++ % 5];

        public override int Peek() => "back\n"[CharactersRead % 5];
    }
}
