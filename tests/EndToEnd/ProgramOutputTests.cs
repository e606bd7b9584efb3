/*
 * Runs the program headless on a scripted replay and checks what reaches stdout, the captured
 * output and the log file. Both tests go through PlayPastSignIn, which writes the script and
 * settings into dataDir and returns after a run with exit code 0; LogLines then reads the log the
 * program left in that directory.
 */
using System.Text.Json;
using ArenaBrawl.Platform;

namespace ArenaBrawl.Tests.EndToEnd;

/// <summary>The real program's output streams: the log goes to its file, the terminal hears it only when asked.</summary>
public sealed class ProgramOutputTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test, so each run has its own directory and the log
    /// counts cannot mix.
    /// </summary>
    private readonly string dataDir = Directory.CreateTempSubdirectory("arena-brawl-e2e-").FullName;

    public void Dispose() => Directory.Delete(dataDir, recursive: true);

    /// <summary>A headless replay past the sign-in, through the achievements button (signed out: a second sign-in).</summary>
    private DesktopProgram.Result PlayPastSignIn(params string[] extra)
    {
        string script = Path.Combine(dataDir, "sign-in.txt");
        File.WriteAllText(script, "wait 1.2\nclick Click_Button_Quest\nwait 0.1\n");
        // With the game service off, both sign-ins are answered with false, which gives the tests
        // a fixed number of lines to count.
        File.WriteAllText(Path.Combine(dataDir, SettingsFile.FileName), """{"gameService": false}""");
        var run = DesktopProgram.Run(["--data-dir", dataDir, "--replay", script, "--headless", "--seed", "4", .. extra],
            display: null, TimeSpan.FromSeconds(120));
        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}; the program said:\n{run.Output}");
        return run;
    }

    private string[] LogLines() => File.ReadAllLines(Path.Combine(dataDir, LogFile.FileName));

    [Fact]
    public void Stdout_carries_only_the_summary_and_the_log_file_every_answer()
    {
        var run = PlayPastSignIn();

        var summary = Assert.Single(run.Stdout.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Equal("lobby", JsonDocument.Parse(summary).RootElement.GetProperty("mode").GetString());
        Assert.DoesNotContain("sign in", run.Output);
        // One line comes from the sign-in at the start, the other from the achievements button.
        Assert.Equal(2, LogLines().Count(line => line.EndsWith(" false sign in")));
        Assert.Contains(LogLines(), line => line.Contains("game service: sign-in failed"));
    }

    [Fact]
    public void With_verbose_the_log_lines_also_reach_the_terminal_but_not_stdout()
    {
        var run = PlayPastSignIn("--verbose");

        // Stdout still holds a single line while Output has the log lines too, so they must have
        // come by another stream.
        Assert.Single(run.Stdout.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        var terminal = run.Output.Split('\n').Where(line => line.EndsWith(" false sign in")).ToList();
        Assert.Equal(2, terminal.Count);
        Assert.Equal(2, LogLines().Count(line => line.EndsWith(" false sign in")));
    }
}
