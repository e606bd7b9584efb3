/*
 * Turns the command line into one way of running and its result into an exit code. Main parses the
 * options, then goes down a chain of early returns: checking a run file, re-playing one headless,
 * opening the window, exporting or importing saved values, and last a headless replay of an input
 * script. The window path passes on OpenStore as a delegate, while the headless paths call it
 * directly and share one data folder, settings and store. Failures reach the terminal as a single
 * line through Fail.
 */
using System.Data.Common;
using ArenaBrawl.Engine;
using ArenaBrawl.Game.Hosting;
using ArenaBrawl.Game.Run;
using ArenaBrawl.Platform;

namespace ArenaBrawl.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        var options = LaunchOptions.Parse(args, out int exitCode, out string? message);
        if (options == null)
        {
            (exitCode == ExitCodes.Done ? Console.Out : Console.Error).Write(message);
            return exitCode;
        }
        if (options.VerifyFile is { } verifyFile) return RunFileCheck.Verify(verifyFile);
        try
        {
            // A run file given to --replay is played from its own start: watched in the window, or re-played headless.
            if (options.ReplayFile is { } runFile && RunWatch.IsRunFile(runFile))
            {
                if (options.Headless) return RunFileCheck.Replay(runFile);
                // Moving the path to WatchFile and clearing ReplayFile keeps the run file from
                // being read as an input script just below.
                options = options with { WatchFile = runFile, ReplayFile = null };
            }
            // Both files are read before a window or store is opened, so an unreadable one ends
            // the launch with the saved game untouched.
            var replay = options.ReplayFile is { } replayFile ? ReplayFile.Read(replayFile) : null;
            var watch = options.WatchFile is { } watchFile ? RunWatch.Read(watchFile) : null;
            // A seed given at launch wins over the one recorded in the script. With neither,
            // options.Seed stays as parsed.
            if (replay != null && !options.SeedGiven && InputScript.SeedOf(replay) is int recordedSeed)
                options = options with { Seed = recordedSeed };
            if (options.OpensWindow)
            {
                // Checked before the data folder is resolved, so a launch without a display stops
                // here.
                if (!Display.IsAvailable(out string? noDisplay))
                {
                    Fail(noDisplay!);
                    return ExitCodes.Failed;
                }
                // The window's start finds the data folder, reads the settings and opens the store while the window opens.
                return DesktopHost.Run(options, () => DataFolder.Resolve(options.DataDir), OpenStore, replay, watch);
            }
            string dataDir = DataFolder.Resolve(options.DataDir);
            var settings = SettingsFile.Load(dataDir);
            using var store = OpenStore(dataDir, settings);
            // OpenStore has already printed the reason, so only the exit code is left to give.
            if (store == null) return ExitCodes.Failed;
            if (options.ExportSaveFile is { } exportFile)
            {
                SaveTransfer.Export(store, exportFile);
                Console.WriteLine($"Saved values written to {Path.GetFullPath(exportFile)}.");
                return ExitCodes.Done;
            }
            if (options.ImportSaveFile is { } importFile)
            {
                int count = SaveTransfer.Import(store, importFile, value =>
                    SavedLimits.Problem(value.Key, value.Type == SavedType.Float, value.Type == SavedType.Float ? value.FloatValue : value.IntValue));
                Console.WriteLine($"{count} saved values read from {Path.GetFullPath(importFile)} into {store.FilePath}.");
                return ExitCodes.Done;
            }
            // Declared after the store, so it is disposed first, while the store its game service
            // uses is still open.
            using var outside = new OutsideServices(dataDir, settings, store, options.Verbose);
            var services = outside.For(new FileLoggedPlatform(new ReplayPlatform(), outside.Log.Write));
            Console.WriteLine(PlayHeadless(services, options, replay!));
            return ExitCodes.Done;
        }
        catch (Exception e) when (ExitCodes.For(e, options) is int code)
        {
            Fail(e.Message);
            return code;
        }
    }

    private static string PlayHeadless(SceneServices services, LaunchOptions options, IReadOnlyList<ScriptCommand> replay)
    {
        try
        {
            return HeadlessReplay.Run(services, options.Seed, replay, options.Arena ? DesktopHost.ArenaStart : null);
        }
        catch (InputScriptException e)
        {
            // Puts the script's path before the message, so the line Main prints names the file at
            // fault.
            throw new ReplayException($"{options.ReplayFile} {e.Message}");
        }
    }

    /// <summary>Writes one line about a failure to stderr.</summary>
    internal static void Fail(string message) =>
        Console.Error.WriteLine("arena-brawl: " + message.ReplaceLineEndings(" "));

    /// <summary>
    /// Returns null after reporting an I/O, access or database failure. Other exceptions pass
    /// through to the caller.
    /// </summary>
    private static Protected_Prefs? OpenStore(string dataDir, Settings settings)
    {
        try
        {
            return Protected_Prefs.Open(dataDir, settings.Deployment.IntegrityKeys, Fail);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or DbException)
        {
            Fail($"The saved game in {dataDir} cannot be opened: {e.Message}");
            return null;
        }
    }
}
