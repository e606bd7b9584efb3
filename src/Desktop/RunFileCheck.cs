using ArenaBrawl.Game.Hosting;
using ArenaBrawl.Platform;

namespace ArenaBrawl.Desktop;

/// <summary>
/// --verify: a run file played again without a window or a save, its verdict printed as one JSON line; and
/// --headless --replay of a run file, which prints the summary line a replayed script prints.
/// </summary>
internal static class RunFileCheck
{
    public static int Replay(string file)
    {
        var playback = new RunPlayback(RunWatch.Read(file));
        while (!playback.Done) playback.Step();
        playback.Scene.Quit();
        Console.WriteLine(RunSummary.Of(playback.Main));
        return ExitCodes.Done;
    }

    public static int Verify(string file)
    {
        string path = Path.GetFullPath(file);
        if (InputFile.NotAFile(path) is { } kind)
        {
            Program.Fail($"The run file {path} is {kind}, not a file.");
            return ExitCodes.BadArgument;
        }
        VerifyResult check;
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            check = RunVerifier.Verify(stream);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Program.Fail($"The run file {path} cannot be read: {e.Message}");
            return ExitCodes.BadArgument;
        }
        if (check.Verdict == Verdict.Unreadable)
        {
            Program.Fail($"The run file {path} {check.Problem}.");
            return ExitCodes.BadArgument;
        }
        Console.WriteLine(check.ToJson());
        return check.Verified ? ExitCodes.Done : ExitCodes.Failed;
    }
}
