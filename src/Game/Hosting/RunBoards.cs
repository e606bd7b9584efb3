using ArenaBrawl.Game.Run;
using ArenaBrawl.Game.Services;

namespace ArenaBrawl.Game.Hosting;

/// <summary>A run kept on the machine: its file, mode and result.</summary>
public sealed record KeptRun(string File, RunMode Mode, RunResult Result);

/// <summary>The board each run counts on, and what it counts: the score of Normal and Hard runs, the stage a Mirror run reached.</summary>
public static class RunBoards
{
    public static string BoardOf(RunMode mode) => mode switch
    {
        RunMode.Hard => GPGSHelper.Leaderboard_Hard,
        RunMode.Mirror => GPGSHelper.Leaderboard_Mirror,
        _ => GPGSHelper.Leaderboard_Normal,
    };

    /// <summary>What the run puts on its board; only a run that reached its result counts.</summary>
    public static long? ValueOf(RunMode mode, RunResult result) =>
        result.Outcome != RunOutcome.Result ? null : mode == RunMode.Mirror ? result.Stage * 1_000_000L + result.MoneyEarned : result.Score;

    /// <summary>The best of <paramref name="runs"/> on each board, the newest first among equals.</summary>
    public static IReadOnlyList<KeptRun> Best(IEnumerable<KeptRun> runs) =>
        runs.Where(r => ValueOf(r.Mode, r.Result) != null)
            .GroupBy(r => BoardOf(r.Mode))
            .Select(board => board.OrderByDescending(r => ValueOf(r.Mode, r.Result)).ThenByDescending(r => r.File, StringComparer.Ordinal).First())
            .OrderBy(r => GPGSHelper.Leaderboards.ToList().IndexOf(BoardOf(r.Mode)))
            .ToList();

    /// <summary>
    /// The files to remove from <paramref name="runs"/> (each file with its run, or null for one unfinished or
    /// unreadable): all but the newest <paramref name="keepLast"/> and the best of each board. File names
    /// sort by the time they were made.
    /// </summary>
    public static IEnumerable<string> ToRemove(IReadOnlyDictionary<string, KeptRun?> runs, int keepLast)
    {
        var keep = new HashSet<string>(runs.Keys.OrderDescending(StringComparer.Ordinal).Take(keepLast), StringComparer.Ordinal);
        foreach (var best in Best(runs.Values.OfType<KeptRun>())) keep.Add(best.File);
        return runs.Keys.Where(file => !keep.Contains(file)).Order(StringComparer.Ordinal).ToList();
    }
}

/// <summary>
/// The runs the machine keeps, as the game sees them: the last one finished and the best of each board,
/// and a way to watch one. The desktop keeps them in the data folder.
/// </summary>
public interface IRunArchive
{
    /// <summary>The run finished last in this session, if it was kept.</summary>
    KeptRun? Last { get; }

    /// <summary>The best kept run of each board.</summary>
    IReadOnlyList<KeptRun> Best();

    /// <summary>Asks the host to play <paramref name="run"/> again in the window.</summary>
    void Watch(KeptRun run);
}
