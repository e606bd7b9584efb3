namespace ArenaBrawl.Desktop;

/// <summary>What the command line asked for.</summary>
public sealed record LaunchOptions
{
    public string? DataDir { get; init; }

    public bool Fullscreen { get; init; }

    public int Seed { get; init; }

    /// <summary>The seed came from the command line rather than the clock.</summary>
    public bool SeedGiven { get; init; }

    /// <summary>Where to save a picture of the window after <see cref="Frames"/> frames, then exit.</summary>
    public string? ScreenshotFile { get; init; }

    public int Frames { get; init; }

    public string? ExportSaveFile { get; init; }

    public string? ImportSaveFile { get; init; }

    /// <summary>Where to write every frame's input as a script.</summary>
    public string? RecordFile { get; init; }

    /// <summary>A script whose frames are played instead of the mouse and keys.</summary>
    public string? ReplayFile { get; init; }

    /// <summary>Plays the replay without a window and prints the run's summary line.</summary>
    public bool Headless { get; init; }

    /// <summary>A run file to check by playing it again without a window.</summary>
    public string? VerifyFile { get; init; }

    /// <summary>A run file to watch played again in the window.</summary>
    public string? WatchFile { get; init; }

    /// <summary>Where to save the picture sheet of every fighter's states, then exit.</summary>
    public string? GalleryFile { get; init; }

    /// <summary>A developer's start: straight into the arena, skipping the lobby.</summary>
    public bool Arena { get; init; }

    /// <summary>The game's debug log goes to the terminal too, not only to the log file.</summary>
    public bool Verbose { get; init; }

    /// <summary>Save transfers and headless replays run without a window.</summary>
    public bool OpensWindow => ExportSaveFile == null && ImportSaveFile == null && !Headless && VerifyFile == null;

    /// <summary>
    /// Reads the command line. Returns the options, or null with the exit code and the text to print when
    /// the run ends here: <see cref="ExitCodes.Done"/> with the help or the version for standard output,
    /// <see cref="ExitCodes.BadArgument"/> with one line about an option error for standard error. The
    /// caller prints it, so a run that goes on never sets up the console, which takes a moment the
    /// player would wait before the window.
    /// </summary>
    public static LaunchOptions? Parse(string[] args, out int exitCode, out string? message)
    {
        var line = CommandLine.Read(args);
        if (line.Asks is { } ask)
        {
            message = ask == CommandLine.Ask.Help ? CommandLine.Help() : CommandLine.Version() + Environment.NewLine;
            exitCode = ExitCodes.Done;
            return null;
        }
        if ((line.Error ?? Conflict(line)) is { } problem)
        {
            message = $"arena-brawl: {problem} See --help.{Environment.NewLine}";
            exitCode = ExitCodes.BadArgument;
            return null;
        }

        message = null;
        exitCode = ExitCodes.Done;
        int? seed = line.Number("--seed");
        return new LaunchOptions
        {
            DataDir = line.Text("--data-dir"),
            Fullscreen = line.Given("--fullscreen"),
            Seed = seed ?? unchecked((int)DateTime.UtcNow.Ticks),
            SeedGiven = seed != null,
            ScreenshotFile = line.Text("--screenshot"),
            Frames = line.Number("--frames") ?? 0,
            ExportSaveFile = line.Text("--export-save"),
            ImportSaveFile = line.Text("--import-save"),
            RecordFile = line.Text("--record"),
            ReplayFile = line.Text("--replay"),
            Headless = line.Given("--headless"),
            VerifyFile = line.Text("--verify"),
            WatchFile = line.Text("--watch"),
            GalleryFile = line.Text("--gallery"),
            Arena = line.Given("--arena"),
            Verbose = line.Given("--verbose"),
        };
    }

    /// <summary>The first pair of options that do not go together, as the line to print.</summary>
    private static string? Conflict(CommandLine line)
    {
        bool Given(string option) => line.Given(option);
        if (Given("--screenshot") != Given("--frames"))
            return "--screenshot and --frames go together: --screenshot FILE --frames N.";
        if (line.Text("--screenshot") is { } shot && !shot.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
            return "--screenshot writes a PNG: the FILE name must end in .png.";
        if (line.Text("--gallery") is { } sheet && !sheet.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
            return "--gallery writes a PNG: the FILE name must end in .png.";
        if (Given("--verify") && line.Count > (Given("--data-dir") ? 2 : 1))
            return "--verify plays the run file by itself, with no save: use it alone.";
        if (Given("--watch") && (Given("--replay") || Given("--record") || Given("--headless") || Given("--arena") || Given("--gallery")
            || Given("--export-save") || Given("--import-save")))
            return "--watch plays the run file in the window: use it alone, or with --fullscreen, --data-dir or --screenshot.";
        if (Given("--gallery") && (Given("--screenshot") || Given("--replay") || Given("--record") || Given("--headless") || Given("--arena")))
            return "--gallery only draws the picture sheet: use it alone, or with --data-dir or --fullscreen.";
        if (Given("--export-save") && Given("--import-save"))
            return "--export-save and --import-save cannot be used together.";
        if ((Given("--export-save") || Given("--import-save"))
            && (Given("--fullscreen") || Given("--seed") || Given("--screenshot") || Given("--frames") || Given("--record")
                || Given("--replay") || Given("--headless") || Given("--gallery") || Given("--arena")))
            return "--export-save and --import-save run without the game: use them with --data-dir only.";
        if (Given("--record") && Given("--replay"))
            return "--record and --replay cannot be used together.";
        if (Given("--headless") && !Given("--replay"))
            return "--headless plays a script: give it with --replay FILE.";
        if (Given("--headless") && (Given("--fullscreen") || Given("--screenshot") || Given("--frames")))
            return "--headless opens no window: --fullscreen and --screenshot do not apply.";
        return null;
    }
}
