namespace ArenaBrawl.Game.Hosting;

/// <summary>
/// Checks a run file by playing it again without a window or a save, from the file's own start values:
/// it is verified when every frame's checkpoint and the result come out as recorded. A file of another
/// build is refused, since other rules would play it otherwise. Safe to call on any stream, from any
/// thread: each check plays in a scene of its own, and nothing escapes but the verdict.
/// </summary>
public static class RunVerifier
{
    public static VerifyResult Verify(Stream stream)
    {
        RunRecord record;
        try
        {
            record = RunFileReader.Read(stream);
        }
        catch (RunFileException e)
        {
            return VerifyResult.Unreadable(e.Message);
        }
        var start = record.Start;
        if (start.BuildId != BuildId.Current)
            return VerifyResult.Unreadable($"was recorded by build {start.BuildId}; this is build {BuildId.Current}, whose rules may play it otherwise", start);
        if (record.Result is not { } recorded) return VerifyResult.Unreadable($"is unfinished: its run stops after {record.Frames.Count} frames without a result", start);
        try
        {
            return Replay(record, recorded);
        }
        // A file that sets the game off in a way no run does is not one the game can check.
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            return VerifyResult.Unreadable($"cannot be played: {e.Message.ReplaceLineEndings(" ")}", start);
        }
    }

    private static VerifyResult Replay(RunRecord record, RunResult recorded)
    {
        var playback = new RunPlayback(record);
        int? parted = null;
        while (!playback.Done)
        {
            int frame = playback.Frame;
            playback.Step();
            if (parted == null && RunCheckpoint.Of(playback.Scene) != record.Frames[frame].Checkpoint) parted = frame;
        }
        var replayed = playback.Result;
        if (parted == null && replayed != recorded) parted = Math.Max(0, record.Frames.Count - 1);
        return new VerifyResult(parted == null ? Verdict.Verified : Verdict.Differs, null, record.Start, recorded, replayed, parted);
    }
}
