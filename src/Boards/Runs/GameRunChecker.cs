using ArenaBrawl.Game.Hosting;
using GameResult = ArenaBrawl.Game.Hosting.RunResult;

namespace ArenaBrawl.Boards.Runs;

/// <summary>
/// Re-plays run files with the game's rules through the game's own verifier; the file is read once more
/// for what the server's rules look at besides the re-play (every frame's time, the start values).
/// </summary>
public sealed class GameRunChecker : IRunChecker
{
    public string BuildId => RulesBuild.Id();

    public RunCheck Check(byte[] file)
    {
        RunRecord record;
        try
        {
            record = RunFileReader.Read(new MemoryStream(file, writable: false));
        }
        catch (RunFileException e)
        {
            return RunCheck.CannotRead(e.Message);
        }
        if (record.Result is not { Outcome: RunOutcome.Result } result) return RunCheck.CannotRead("the run did not reach its result");
        var start = record.Start;
        var values = start.Saved.Select(v => new StartValue(v.Key, v.Float, v.Float ? BitConverter.Int32BitsToSingle(v.Bits) : v.Bits)).ToList();
        var frames = record.Frames.Select(f => f.Dt).ToList();
        var check = new RunCheck(null, start.BuildId, VerifyResult.ModeName(start.Mode), start.Seed, values, frames, Of(result), null, null);
        if (start.BuildId != BuildId) return check;
        var verdict = RunVerifier.Verify(new MemoryStream(file, writable: false));
        if (verdict.Verdict == Verdict.Unreadable) return RunCheck.CannotRead(verdict.Problem ?? "the re-play could not be made");
        return check with { Replayed = verdict.Replayed is { } replayed ? Of(replayed) : null, FirstDifferingFrame = verdict.FirstDifference };
    }

    private static RunResult Of(GameResult r) => new(r.Score, r.Kills, r.PlayTime, r.Stage);
}
