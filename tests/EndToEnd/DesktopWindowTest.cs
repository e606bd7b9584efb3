namespace ArenaBrawl.Tests.EndToEnd;

/// <summary>The real program in a real window: it starts, draws the lobby and saves a picture of it.</summary>
public sealed class DesktopWindowTest : IDisposable
{
    private readonly string dataDir = Directory.CreateTempSubdirectory("arena-brawl-e2e-").FullName;

    [Fact]
    public void The_game_opens_its_window_and_draws_the_lobby()
    {
        string picture = Path.Combine(dataDir, "lobby.png");
        using var display = XDisplay.Acquire();

        var run = DesktopProgram.Run(
            new[] { "--data-dir", dataDir, "--screenshot", picture, "--frames", "30" },
            display.Name,
            TimeSpan.FromSeconds(60));

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}; the program said:\n{run.Output}");
        Assert.True(File.Exists(picture), $"no picture at {picture}; the program said:\n{run.Output}");
        // A machine without a sound card hears of it in the game's one line, not in the sound library's own.
        Assert.DoesNotContain("ALSA lib", run.Output);
        var png = PngPixels.Read(picture);
        Assert.InRange(png.Width / (double)png.Height, 16 / 9.0 - 0.02, 16 / 9.0 + 0.02);

        // A drawn frame has anti-aliased shapes and text: many colours, none covering nearly everything.
        var counts = new Dictionary<int, int>();
        for (int y = 0; y < png.Height; y += 2)
            for (int x = 0; x < png.Width; x += 2)
                counts[png.Rgb(x, y)] = counts.GetValueOrDefault(png.Rgb(x, y)) + 1;
        int samples = counts.Values.Sum();
        Assert.True(counts.Count >= 16, $"only {counts.Count} distinct colours: the frame looks blank");
        Assert.True(counts.Values.Max() < samples * 0.99, "one colour covers over 99% of the frame: it looks blank");
    }

    // The settings are read while the window opens, hidden: settings the game cannot use still end the start
    // with one line and exit 2, before the window is shown and before a save is made.
    [Theory]
    [InlineData("{\"window\": 5}", "\"window\"")]
    [InlineData("{\"keys\": {\"guard\": [\"Nope\"]}}", "\"Nope\"")]
    public void Settings_that_cannot_be_used_end_a_windowed_start_with_one_line(string settings, string named)
    {
        File.WriteAllText(Path.Combine(dataDir, "settings.json"), settings);
        using var display = XDisplay.Acquire();

        var run = DesktopProgram.Run(
            new[] { "--data-dir", dataDir, "--screenshot", Path.Combine(dataDir, "lobby.png"), "--frames", "1" },
            display.Name,
            TimeSpan.FromSeconds(60));

        Assert.True(run.ExitCode == 2, $"exit code {run.ExitCode}; the program said:\n{run.Output}");
        var line = Assert.Single(run.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries),
            l => l.StartsWith("arena-brawl: ", StringComparison.Ordinal));
        Assert.Contains(named, line);
        Assert.Equal(["settings.json"], Directory.GetFileSystemEntries(dataDir).Select(Path.GetFileName));
    }

    public void Dispose() => Directory.Delete(dataDir, recursive: true);
}
