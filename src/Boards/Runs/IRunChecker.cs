namespace ArenaBrawl.Boards.Runs;

/// <summary>Reads a run file and re-plays it with the game's own rules.</summary>
public interface IRunChecker
{
    /// <summary>The build id of the rules this server plays with; a run of another build is not re-played.</summary>
    string BuildId { get; }

    RunCheck Check(byte[] file);
}

/// <summary>A saved value the run started from, as the run file gives it.</summary>
public sealed record StartValue(string Key, bool IsFloat, double Value);

/// <summary>A run's result: what the boards rank and what a person reads.</summary>
public sealed record RunResult(long Score, int Kills, double PlayTime, int Stage);

/// <summary>
/// What the run file says and what its re-play gave. <see cref="Unreadable"/> is set (and nothing else is
/// meaningful) when the file cannot be read; <see cref="Replayed"/> is null when it was not re-played.
/// </summary>
public sealed record RunCheck(
    string? Unreadable,
    string BuildId,
    string Mode,
    long Seed,
    IReadOnlyList<StartValue> StartValues,
    IReadOnlyList<float> FrameTimes,
    RunResult Recorded,
    RunResult? Replayed,
    int? FirstDifferingFrame)
{
    public static RunCheck CannotRead(string why) => new(why, "", "", 0, [], [], new RunResult(0, 0, 0, 0), null, null);

    public bool Verified => Unreadable == null && Replayed != null && Replayed == Recorded && FirstDifferingFrame == null;
}
