using System.Globalization;
using ArenaBrawl.Game.Hosting;
using ArenaBrawl.Game.Run;

namespace ArenaBrawl.Desktop;

/// <summary>
/// Every run played in the window, kept as a run file in runs/ in the data folder: the last
/// <see cref="KeepLast"/> and the best of each board stay, older ones are removed as new ones finish.
/// A folder that cannot be written loses the runs, never the game: each failure is one line.
/// </summary>
internal sealed class RunArchive : IRunArchive
{
    public const int KeepLast = 50;

    public const string Extension = ".abrun";

    private readonly string folder;
    private readonly Action<string> fail;
    private Dictionary<string, KeptRun?>? summaries;
    private string? writing;

    public RunArchive(string dataDir, Action<string> fail)
    {
        folder = Path.Combine(dataDir, "runs");
        this.fail = fail;
    }

    public KeptRun? Last { get; private set; }

    /// <summary>A run to watch, asked for by the game; the window takes it at the end of the frame.</summary>
    public KeptRun? WatchAsked { get; set; }

    public void Watch(KeptRun run) => WatchAsked = run;

    /// <summary>A new file for a starting run, or null (said once) when the folder cannot be written.</summary>
    public Stream? Open(RunStartRecord start)
    {
        string name = $"run-{DateTime.UtcNow.ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture)}-{VerifyResult.ModeName(start.Mode)}{Extension}";
        try
        {
            Directory.CreateDirectory(folder);
            writing = Path.Combine(folder, name);
            return new FileStream(writing, FileMode.CreateNew, FileAccess.Write, FileShare.Read);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            fail($"Cannot keep the run in {folder}: {e.Message}");
            return null;
        }
    }

    /// <summary>The run's file opened last is complete: it is the last run, and older runs beyond the kept ones go.</summary>
    public void Finished(RunStartRecord start, RunResult result)
    {
        if (writing == null) return;
        var kept = new KeptRun(writing, start.Mode, result);
        writing = null;
        Last = kept;
        Summaries()[kept.File] = kept;
        Prune();
    }

    /// <summary>The bytes of the run finished last, or null when it was not kept or cannot be read.</summary>
    public byte[]? LastFile()
    {
        if (Last == null) return null;
        try
        {
            return File.ReadAllBytes(Last.File);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            fail($"Cannot read the run {Last.File}: {e.Message}");
            return null;
        }
    }

    public IReadOnlyList<KeptRun> Best() => RunBoards.Best(Summaries().Values.OfType<KeptRun>());

    private void Prune()
    {
        var all = Summaries();
        foreach (var file in RunBoards.ToRemove(all, KeepLast))
        {
            try
            {
                File.Delete(file);
                all.Remove(file);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                fail($"Cannot remove the old run {file}: {e.Message}");
            }
        }
    }

    // Each file's start and result are read once, the first time the list is needed; an unfinished or
    // unreadable file counts among the last runs but is never a best one.
    private Dictionary<string, KeptRun?> Summaries()
    {
        if (summaries != null) return summaries;
        summaries = new Dictionary<string, KeptRun?>(StringComparer.Ordinal);
        if (!Directory.Exists(folder)) return summaries;
        try
        {
            foreach (var file in Directory.EnumerateFiles(folder, "run-*" + Extension)) summaries[file] = Summary(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            fail($"Cannot read the kept runs in {folder}: {e.Message}");
        }
        return summaries;
    }

    private static KeptRun? Summary(string file)
    {
        try
        {
            using var stream = File.OpenRead(file);
            var record = RunFileReader.ReadSummary(stream);
            return record.Result is { } result ? new KeptRun(file, record.Start.Mode, result) : null;
        }
        catch (Exception e) when (e is RunFileException or IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
