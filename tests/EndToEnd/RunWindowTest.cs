namespace ArenaBrawl.Tests.EndToEnd;

/// <summary>A run played in the real window is kept as a run file, verifies in another process, and WATCH on its result plays it.</summary>
public sealed class RunWindowTest : IDisposable
{
    private readonly string dataDir = Directory.CreateTempSubdirectory("arena-brawl-runs-").FullName;

    [Fact]
    public void A_run_in_the_window_is_kept_verifies_elsewhere_and_its_results_watch_plays_it()
    {
        File.WriteAllText(Path.Combine(dataDir, "save.json"), "{\"ints\": {\"experience\": 20000, \"heart\": 0}}");
        Assert.Equal(0, DesktopProgram.Run(["--data-dir", dataDir, "--import-save", Path.Combine(dataDir, "save.json")], null, TimeSpan.FromMinutes(1)).ExitCode);
        // Hard, with one hp and no one at the controls: the first blow ends the run, then WATCH plays it.
        string script = Path.Combine(dataDir, "script.txt");
        File.WriteAllText(script, "wait 1.2\nclick Click_Button_Start\nwait 0.3\nclick Click_Button_Mode_Hard\nwait 40\nclick Click_Button_Watch\nwait 60\n");
        string picture = Path.Combine(dataDir, "watch.png");
        using var display = XDisplay.Acquire();

        var run = DesktopProgram.Run(["--data-dir", dataDir, "--seed", "3", "--replay", script, "--screenshot", picture, "--frames", "3400"],
            display.Name, TimeSpan.FromMinutes(3));

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}; the program said:\n{run.Output}");
        Assert.True(File.Exists(picture), run.Output);
        var kept = Assert.Single(Directory.GetFiles(Path.Combine(dataDir, "runs")));
        var check = DesktopProgram.Run(["--verify", kept], null, TimeSpan.FromMinutes(1));
        Assert.True(check.ExitCode == 0, check.Output);
        Assert.Contains("\"mode\":\"hard\"", check.Stdout);
        Assert.Contains("\"outcome\":\"result\"", check.Stdout);
    }

    public void Dispose() => Directory.Delete(dataDir, recursive: true);
}
