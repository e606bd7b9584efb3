using ArenaBrawl.Engine;
using ArenaBrawl.Game.Hosting;
using ArenaBrawl.Game.Online;
using ArenaBrawl.Game.Run;

namespace ArenaBrawl.Testing;

/// <summary>
/// Real run files for the board server: played by the game's own bot through the real scene with a start token's seed, and
/// forged the way a cheat would, by reading one and writing it again with something changed.
/// </summary>
public static class GameRuns
{
    // Hard: the hero has 1 hp, so the bot's run ends at the first blow it takes, in seconds of play.
    private static readonly (string, int)[] HardOpened = [("experience", 20000)];

    /// <summary>
    /// A genuine run of <paramref name="mode"/> from its start to its result screen, with the run's seed given.
    /// </summary>
    public static RecordedRun Played(RunMode mode, int seed) =>
        Played(bot => new RunCase($"board-{mode}", mode, 1f / 60, bot, mode == RunMode.Hard ? HardOpened : [("heart", 0)], MaxSeconds: 300, RunSeed: seed));

    /// <summary>
    /// A genuine Normal run from the daily challenge's start values with the day's <paramref name="seed"/>, or from
    /// those values with <paramref name="changed"/> put over them (a rich save's, which the daily does not take).
    /// </summary>
    public static RecordedRun PlayedDaily(int seed, params (string Key, int Value)[] changed)
    {
        (string, int)[] saved = [.. DailyStart.Values.Where(v => changed.All(c => c.Key != v.Key)).Select(v => (v.Key, v.Bits)), .. changed];
        return Played(bot => new RunCase("board-daily", RunMode.Normal, 1f / 60, bot, saved, MaxSeconds: 300, RunSeed: seed));
    }

    // The bot tries again with other seeds of its own while a run would outlast the time allowed.
    private static RecordedRun Played(Func<int, RunCase> caseOfBot)
    {
        for (int bot = 1; ; bot++)
        {
            var run = RunCorpus.Record(caseOfBot(bot));
            if (run.Result.Outcome == ArenaBrawl.Game.Hosting.RunOutcome.Result || bot == 20) return run;
        }
    }

    /// <summary>The run written again with its start, any frame or its result changed.</summary>
    public static byte[] Forged(byte[] file, Func<RunStartRecord, RunStartRecord>? start = null, Func<int, RunFrame, RunFrame>? frame = null,
        Func<ArenaBrawl.Game.Hosting.RunResult, ArenaBrawl.Game.Hosting.RunResult>? result = null)
    {
        var record = RunFileReader.Read(new MemoryStream(file));
        var forged = new MemoryStream();
        using (var writer = new RunFileWriter(forged, start?.Invoke(record.Start) ?? record.Start))
        {
            for (int i = 0; i < record.Frames.Count; i++)
            {
                var f = record.Frames[i];
                var touches = new List<Touch>();
                for (int t = 0; t < f.TouchCount; t++) touches.Add(record.Touches[f.FirstTouch + t]);
                writer.Add(frame?.Invoke(i, f) ?? f, touches);
            }
            writer.Finish(result?.Invoke(record.Result!) ?? record.Result!);
        }
        return forged.ToArray();
    }

    /// <summary>The sum of the run's frame times: how long it took to play.</summary>
    public static TimeSpan PlayTime(byte[] file) => TimeSpan.FromSeconds(RunFileReader.Read(new MemoryStream(file)).Frames.Sum(f => (double)f.Dt));
}
