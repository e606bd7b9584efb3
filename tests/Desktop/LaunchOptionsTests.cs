/*
 * Tests how a command line becomes LaunchOptions, an exit code and a message, without starting the
 * game. The local Parse helper splits a line and sorts the message into output or error, and the
 * tests build on it. Bad lines must give no options, good lines must give their values, and the
 * failure table checks which exit code an exception leads to.
 */
using ArenaBrawl.Desktop;
using ArenaBrawl.Platform;

namespace ArenaBrawl.Tests.Desktop;

public class LaunchOptionsTests
{
    /// <summary>
    /// Splits on spaces only, so quotes have no effect and a value cannot contain a space. An empty
    /// line gives no arguments at all. A missing message becomes an empty string, so the tests can
    /// compare it directly.
    /// </summary>
    private static (LaunchOptions? Options, int ExitCode, string Output, string Error) Parse(string line)
    {
        var options = LaunchOptions.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries), out int code, out string? message);
        // What Program prints: to standard output when the run is done, else to standard error.
        return code == ExitCodes.Done ? (options, code, message ?? "", "") : (options, code, "", message ?? "");
    }

    [Theory]
    [InlineData("--bogus", "Unrecognized")]
    [InlineData("--seed", "Required argument missing for option: '--seed'")]
    [InlineData("--arena --arena", "--arena is given more than once")]
    [InlineData("--seed twelve", "--seed takes a whole number, not 'twelve'.")]
    [InlineData("--screenshot shot.png --frames 0", "--frames takes a whole number of at least 1")]
    [InlineData("--screenshot shot.png", "--screenshot and --frames go together")]
    [InlineData("--screenshot shot.jpg --frames 5", "must end in .png")]
    [InlineData("--gallery sheet.png --arena", "--gallery only draws the picture sheet")]
    [InlineData("--export-save a.json --import-save b.json", "cannot be used together")]
    [InlineData("--export-save a.json --seed 4", "run without the game")]
    [InlineData("--record a.txt --replay b.txt", "--record and --replay cannot be used together")]
    [InlineData("--headless", "--headless plays a script")]
    [InlineData("--headless --replay a.txt --fullscreen", "--headless opens no window")]
    [InlineData("--verify a.abrun --seed 4", "--verify plays the run file by itself")]
    [InlineData("--watch a.abrun --record b.txt", "--watch plays the run file in the window")]
    public void A_bad_command_line_ends_with_one_line_and_code_2(string line, string message)
    {
        var (options, code, _, error) = Parse(line);

        Assert.Null(options);
        Assert.Equal(ExitCodes.BadArgument, code);
        Assert.StartsWith("arena-brawl: ", error);
        Assert.Contains(message, error);
        // The trailing newline is trimmed first, so a second line of any kind, such as a usage
        // text, would fail here.
        Assert.Single(error.TrimEnd().Split('\n'));
    }

    [Fact]
    public void Help_lists_the_options_and_ends_the_run_with_code_0()
    {
        var (options, code, output, _) = Parse("--help");

        Assert.Null(options);
        Assert.Equal(ExitCodes.Done, code);
        Assert.Contains("--replay", output);
        Assert.Contains("--headless", output);
        Assert.Contains("--verbose", output);
    }

    [Fact]
    public void A_good_command_line_gives_its_values_and_what_runs_without_a_window()
    {
        // The seed is negative on purpose: "-7" must be read as the value of --seed and not as
        // another option.
        var (options, code, _, error) = Parse("--data-dir /tmp/x --seed -7 --replay run.txt --headless --arena");

        Assert.Equal((ExitCodes.Done, ""), (code, error));
        Assert.Equal(("/tmp/x", -7, true, "run.txt"), (options!.DataDir, options.Seed, options.SeedGiven, options.ReplayFile));
        Assert.True(options.Headless && options.Arena);
        Assert.False(options.OpensWindow);
        Assert.True(Parse("").Options!.OpensWindow);
        // Covers the other spellings: a value joined with "=", and a switch followed by an
        // explicit "true".
        var spelled = Parse("--seed=5 --fullscreen true --frames=2 --screenshot a.png").Options!;
        Assert.Equal((5, true, 2, "a.png"), (spelled.Seed, spelled.Fullscreen, spelled.Frames, spelled.ScreenshotFile));
        // SeedGiven tells a seed typed by the user from the default, which the number in Seed
        // alone could not show.
        Assert.False(Parse("").Options!.SeedGiven);
        var verify = Parse("--verify a.abrun").Options!;
        Assert.Equal("a.abrun", verify.VerifyFile);
        Assert.False(verify.OpensWindow);
        Assert.True(Parse("--watch a.abrun --fullscreen").Options! is { WatchFile: "a.abrun", OpensWindow: true });
    }

    /// <summary>
    /// Each row holds a failure, the command line it happened under and the expected code. The line
    /// matters for SaveTransferException: under --import-save the user's file is at fault and the
    /// code is BadArgument, while under --export-save it is Failed. Null means that ExitCodes.For
    /// has no code for the exception, as with the InvalidOperationException row.
    /// </summary>
    public static TheoryData<Exception, string, int?> Failures => new()
    {
        { new ReplayException("bad line"), "", ExitCodes.BadArgument },
        { new SettingsException("bad settings"), "", ExitCodes.BadArgument },
        { new DataFolderException("read-only"), "", ExitCodes.Failed },
        { new SaveTransferException("bad file"), "--import-save in.json", ExitCodes.BadArgument },
        { new SaveTransferException("disk full"), "--export-save out.json", ExitCodes.Failed },
        { new InvalidOperationException("a fault of ours"), "", null },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void A_failure_ends_the_run_with_the_code_of_whose_fault_it_is(Exception failure, string line, int? code) =>
        Assert.Equal(code, ExitCodes.For(failure, Parse(line).Options!));
}
