using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;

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

    /// <summary>Where to save the picture sheet of every fighter's states, then exit.</summary>
    public string? GalleryFile { get; init; }

    /// <summary>A developer's start: straight into the arena, skipping the lobby.</summary>
    public bool Arena { get; init; }

    /// <summary>The game's debug log goes to the terminal too, not only to the log file.</summary>
    public bool Verbose { get; init; }

    /// <summary>Save transfers and headless replays run without a window.</summary>
    public bool OpensWindow => ExportSaveFile == null && ImportSaveFile == null && !Headless;

    /// <summary>
    /// Reads the command line. Returns the options, or null with the exit code when the run ends here:
    /// <see cref="ExitCodes.Done"/> after --help or --version, <see cref="ExitCodes.BadArgument"/> after an
    /// option error (one line on <paramref name="error"/>).
    /// </summary>
    public static LaunchOptions? Parse(string[] args, TextWriter output, TextWriter error, out int exitCode)
    {
        var dataDir = new Option<string?>("--data-dir")
        {
            HelpName = "DIR",
            Description = "Keep the saved game and settings.json in DIR instead of the usual data folder.",
        };
        var fullscreen = new Option<bool>("--fullscreen") { Description = "Start in fullscreen (F11 or Alt+Enter toggles)." };
        var seed = WholeNumber("--seed", "Seed the game's random draws (default: from the clock).", min: int.MinValue);
        var screenshot = new Option<string?>("--screenshot")
        {
            HelpName = "FILE",
            Description = "Run --frames frames at a fixed 1/60 s, save a PNG of the window to FILE and exit.",
        };
        var frames = WholeNumber("--frames", "How many frames to run before the --screenshot.", min: 1);
        var exportSave = new Option<string?>("--export-save")
        {
            HelpName = "FILE",
            Description = "Write every saved value to FILE as JSON and exit.",
        };
        var importSave = new Option<string?>("--import-save")
        {
            HelpName = "FILE",
            Description = "Read saved values from a JSON FILE written by --export-save and exit.",
        };

        var record = new Option<string?>("--record")
        {
            HelpName = "FILE",
            Description = "Write every frame's input to FILE as a plain-text script (for bug reports and replays).",
        };
        var replay = new Option<string?>("--replay")
        {
            HelpName = "FILE",
            Description = "Play the input script FILE instead of the mouse and keys; with the same --seed and save the run is the same.",
        };
        var headless = new Option<bool>("--headless")
        {
            Description = "With --replay: run without a window, as fast as possible, and print the run's summary as one JSON line.",
        };

        var gallery = new Option<string?>("--gallery")
        {
            HelpName = "FILE",
            Description = "Save a labelled PNG sheet of every state of the fighters to FILE and exit.",
        };
        var arena = new Option<bool>("--arena") { Description = "Developer start: a normal run at once, skipping the lobby." };
        var verbose = new Option<bool>("--verbose")
        {
            Description = "Also write the game's log lines (kept in arena-brawl.log in the data folder) to the terminal.",
        };

        var root = new RootCommand("Arena Brawl: a side-view arena brawler played with the mouse.")
        {
            dataDir, fullscreen, seed, screenshot, frames, exportSave, importSave, record, replay, headless, gallery, arena, verbose,
        };
        root.Validators.Add(command =>
        {
            bool Given(Option option) => command.GetResult(option) is { Implicit: false };
            if (Given(screenshot) != Given(frames))
                command.AddError("--screenshot and --frames go together: --screenshot FILE --frames N.");
            if (command.GetValue(screenshot) is { } shot && !shot.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
                command.AddError("--screenshot writes a PNG: the FILE name must end in .png.");
            if (command.GetValue(gallery) is { } sheet && !sheet.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
                command.AddError("--gallery writes a PNG: the FILE name must end in .png.");
            if (Given(gallery) && (Given(screenshot) || Given(replay) || Given(record) || Given(headless) || Given(arena)))
                command.AddError("--gallery only draws the picture sheet: use it alone, or with --data-dir or --fullscreen.");
            if (Given(exportSave) && Given(importSave))
                command.AddError("--export-save and --import-save cannot be used together.");
            if ((Given(exportSave) || Given(importSave))
                && (Given(fullscreen) || Given(seed) || Given(screenshot) || Given(frames) || Given(record) || Given(replay)
                    || Given(headless) || Given(gallery) || Given(arena)))
                command.AddError("--export-save and --import-save run without the game: use them with --data-dir only.");
            if (Given(record) && Given(replay))
                command.AddError("--record and --replay cannot be used together.");
            if (Given(headless) && !Given(replay))
                command.AddError("--headless plays a script: give it with --replay FILE.");
            if (Given(headless) && (Given(fullscreen) || Given(screenshot) || Given(frames)))
                command.AddError("--headless opens no window: --fullscreen and --screenshot do not apply.");
        });

        var result = root.Parse(args);
        if (result.Errors.Count > 0 && result.Action is not { ClearsParseErrors: true })
        {
            error.WriteLine($"arena-brawl: {result.Errors[0].Message} See --help.");
            exitCode = ExitCodes.BadArgument;
            return null;
        }
        if (result.Action != null)
        {
            exitCode = result.Invoke(new InvocationConfiguration { Output = output, Error = error });
            return null;
        }

        exitCode = ExitCodes.Done;
        return new LaunchOptions
        {
            DataDir = result.GetValue(dataDir),
            Fullscreen = result.GetValue(fullscreen),
            Seed = result.GetValue(seed) ?? unchecked((int)DateTime.Now.Ticks),
            SeedGiven = result.GetValue(seed) != null,
            ScreenshotFile = result.GetValue(screenshot),
            Frames = result.GetValue(frames) ?? 0,
            ExportSaveFile = result.GetValue(exportSave),
            ImportSaveFile = result.GetValue(importSave),
            RecordFile = result.GetValue(record),
            ReplayFile = result.GetValue(replay),
            Headless = result.GetValue(headless),
            GalleryFile = result.GetValue(gallery),
            Arena = result.GetValue(arena),
            Verbose = result.GetValue(verbose),
        };
    }

    private static Option<int?> WholeNumber(string name, string description, int min) => new(name)
    {
        HelpName = "N",
        Description = description,
        CustomParser = argument =>
        {
            string text = argument.Tokens.Count > 0 ? argument.Tokens[0].Value : "";
            if (int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int value) && value >= min)
                return value;
            argument.AddError(min > 0
                ? $"{name} takes a whole number of at least {min}, not '{text}'."
                : $"{name} takes a whole number, not '{text}'.");
            return null;
        },
    };
}
