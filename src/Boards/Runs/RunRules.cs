using System.Globalization;
using ArenaBrawl.Boards.Ranking;
using ArenaBrawl.Game.Online;
using ArenaBrawl.Game.Run;

namespace ArenaBrawl.Boards.Runs;

/// <summary>Why a run was not ranked: a stable code for programs and a sentence for the player.</summary>
public sealed record RunRefusal(string Code, string Reason);

/// <summary>What the server knew of a run when it was submitted: its token's facts and when it came in.</summary>
public sealed record Submission(string Mode, long Seed, long TokenIssuedAt, long SubmittedAt, string Board = "")
{
    public bool IsDaily => Board.StartsWith(BoardName.DailyPrefix, StringComparison.Ordinal);
}

/// <summary>
/// The rules a run must pass to be ranked, after the file has been read and re-played: this server's build,
/// the token's mode and seed, a real time that fits the wall time between token and submission, frame times
/// within bounds, start values that play can reach (on a daily board exactly the daily's, the same for every
/// player), a Mirror stage the player has already won here, and a re-play that ends exactly where the file says.
/// </summary>
public static class RunRules
{
    public const string MirrorStageKey = "stage";

    /// <param name="verifiedStage">The Mirror stage this player's verified runs have reached on the run's board (0 for none).</param>
    public static RunRefusal? Judge(RunCheck check, Submission submission, string buildId, BoardsOptions options, long verifiedStage)
    {
        if (check.Unreadable != null) return new("unreadable", $"the run file cannot be read: {check.Unreadable}");
        if (check.BuildId != buildId)
            return new("other-build", $"the run was played on build {check.BuildId}; this server ranks build {buildId}");
        if (check.Mode != submission.Mode)
            return new("wrong-mode", $"the start token is for {submission.Mode}, the run was played in {check.Mode}");
        if (check.Seed != submission.Seed)
            return new("wrong-seed", $"the start token's seed is {submission.Seed}, the run's is {check.Seed}");
        return FrameTimes(check.FrameTimes, options)
            ?? RealTime(check.FrameTimes, submission, options)
            ?? StartValues(check.StartValues)
            ?? DailyStartValues(check.StartValues, submission)
            ?? MirrorStage(check, verifiedStage)
            ?? Replay(check);
    }

    private static RunRefusal? FrameTimes(IReadOnlyList<float> frames, BoardsOptions options)
    {
        for (int i = 0; i < frames.Count; i++)
        {
            float dt = frames[i];
            if (!(dt >= options.MinFrameSeconds && dt <= options.MaxFrameSeconds))
                return new("frame-time", $"frame {i} lasts {Seconds(dt)}, outside {Seconds(options.MinFrameSeconds)} to {Seconds(options.MaxFrameSeconds)}");
        }
        return null;
    }

    private static RunRefusal? RealTime(IReadOnlyList<float> frames, Submission submission, BoardsOptions options)
    {
        double played = 0;
        foreach (float dt in frames) played += dt;
        double wall = (submission.SubmittedAt - submission.TokenIssuedAt) / 1000.0;
        if (played > wall + options.ClockToleranceSeconds)
            return new("longer-than-wall-time",
                $"its frames add up to {Seconds(played)} but only {Seconds(wall)} passed between its start token and its submission");
        if (played < wall - options.RealTimeSlackSeconds)
            return new("shorter-than-wall-time",
                $"its frames add up to {Seconds(played)} but {Seconds(wall)} passed between its start token and its submission " +
                $"(at most {Seconds(options.RealTimeSlackSeconds)} more is allowed): played in slow motion, or sent long after it ended");
        return null;
    }

    private static RunRefusal? StartValues(IReadOnlyList<StartValue> values)
    {
        foreach (var value in values)
        {
            if (Problem(value) is { } problem)
                return new("start-value", $"the run starts from a value play cannot reach: {problem}");
        }
        return null;
    }

    private static RunRefusal? DailyStartValues(IReadOnlyList<StartValue> values, Submission submission) =>
        !submission.IsDaily || DailyStart.Problem(values.Select(v => (v.Key, v.IsFloat, v.Value))) is not { } problem
            ? null
            : new("daily-start-values", $"a daily run starts from the daily's own values, the same for every player, and this one does not: {problem}");

    private static string? Problem(StartValue value) => SavedLimits.Of(value.Key) switch
    {
        null => $"\"{value.Key}\" is no value the game saves",
        { } row => value.IsFloat ? row.Problem((float)value.Value) : row.Problem((int)value.Value),
    };

    // A Mirror run plays one stage from the stage its save has reached; a save can claim any stage, so only
    // stages won under this server's eyes count: a run may start no further than they reach.
    private static RunRefusal? MirrorStage(RunCheck check, long verifiedStage)
    {
        if (check.Mode != "mirror") return null;
        double start = check.StartValues.FirstOrDefault(v => v.Key == MirrorStageKey)?.Value ?? 0;
        return start <= verifiedStage
            ? null
            : new("mirror-stage", $"the run starts at Mirror stage {start}, but this player's verified runs reach stage {verifiedStage}");
    }

    private static RunRefusal? Replay(RunCheck check)
    {
        if (check.Verified) return null;
        var replayed = check.Replayed;
        string where = check.FirstDifferingFrame is { } frame ? $"; they part at frame {frame}" : "";
        return new("replay-differs",
            $"re-played, the run ends at score {replayed?.Score}, stage {replayed?.Stage}, {replayed?.Kills} kills; " +
            $"the file says score {check.Recorded.Score}, stage {check.Recorded.Stage}, {check.Recorded.Kills} kills{where}");
    }

    private static string Seconds(double s) => s.ToString("0.###", CultureInfo.InvariantCulture) + " s";
}
