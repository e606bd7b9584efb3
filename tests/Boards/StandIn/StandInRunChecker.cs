using ArenaBrawl.Boards.Runs;

namespace ArenaBrawl.Boards.StandIn;

/// <summary>Reads and re-plays <see cref="StandInRun"/> files.</summary>
public sealed class StandInRunChecker : IRunChecker
{
    public string BuildId => StandInRun.CurrentBuild;

    public RunCheck Check(byte[] file)
    {
        var run = StandInRun.FromBytes(file);
        // Fields missing from the JSON arrive as null, and Replay indexes Inputs by frame, so
        // unequal counts must stop here.
        if (run?.Frames == null || run.Inputs == null || run.Start == null || run.Result == null || run.Frames.Count != run.Inputs.Count)
            return RunCheck.CannotRead("not a stand-in run");
        // Stays null for another build, whose run is not replayed.
        RunResult? replayed = null;
        if (run.Build == BuildId)
        {
            if (run.WorkMilliseconds > 0) Thread.Sleep(run.WorkMilliseconds);
            replayed = run.Replay();
        }
        return new RunCheck(null, run.Build, run.Mode, run.Seed, run.Start, run.Frames, run.Result, replayed, null);
    }
}
