using System.Diagnostics;
using ArenaBrawl.Engine;
using ArenaBrawl.Platform;
using ArenaBrawl.Tests.EndToEnd;
using Microsoft.Data.Sqlite;
using Xunit.Abstractions;

namespace ArenaBrawl.Tests.Platform;

/// <summary>
/// The game killed (SIGKILL) at random moments while it works on a save: first starts, headless replays,
/// imports, exports, and a writer that acknowledges each value it saved. After every kill the save opens
/// without a word, passes SQLite's integrity check and every row's HMAC check, and holds every value
/// acknowledged before the kill. The normal run kills 8 times; ARENA_BRAWL_CRASH_KILLS=50 runs the long form.
/// Every failure names the seed of its kill moments; ARENA_BRAWL_CRASH_SEED=N runs those moments again.
/// Kill moments follow each child's own progress, never the clock alone, so a slow or busy machine kills as
/// often as a fast one: the writer is killed after its Nth acknowledged round, a replay after its Nth log
/// line (its script ends in hours of lobby, so it is always killed before it ends), and an import or export,
/// too short to be cut by line, at a random moment of its short life, counted only when it was cut.
/// </summary>
public sealed class CrashTests(ITestOutputHelper output) : IDisposable
{
    private const string KillsVariable = "ARENA_BRAWL_CRASH_KILLS";
    private const string SeedVariable = "ARENA_BRAWL_CRASH_SEED";
    // The run, then ten hours in the lobby: a replay cannot end on its own before its kill.
    private static readonly string Replay = "wait 1.2\nclick Click_Button_Start\nclick Click_Button_Mode_Normal\nwait 3\ntap 1.5 0\nhold -1.5 0 0.3\nwait 120\n"
        + string.Concat(Enumerable.Repeat("wait 3600\n", 10));

    // What a replay logs before its run's writes: being signed in, then the sign-in's success.
    private const int ReplayLogLines = 2;

    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    private string SavePath => folder.File(Protected_Prefs.FileName);

    private enum Work { FirstStart, Replay, Import, Export, Writer }

    [Fact]
    public void Every_acknowledged_value_survives_kills_at_random_moments()
    {
        var kills = int.TryParse(Environment.GetEnvironmentVariable(KillsVariable), out var asked) && asked > 0 ? asked : 8;
        var seed = int.TryParse(Environment.GetEnvironmentVariable(SeedVariable), out var given) ? given : Environment.TickCount;
        output.WriteLine($"seed {seed} ({SeedVariable}={seed} runs these kill moments again)");
        var random = new Random(seed);
        File.WriteAllText(folder.File("replay.txt"), Replay);
        File.WriteAllText(folder.File("import.json"), """{"ints": {"money": 4242, "heart": 7, "mask3": 1}, "floats": {"AdTime": 12.5}}""");
        var writerRound = 0;
        var imported = false;
        var killedMidWork = 0;

        // An import or export that ends before its kill does not count; every other run is always killed,
        // so the kills asked for are done within about five runs for every three kills.
        var runs = 0;
        for (; killedMidWork < kills && runs < kills * 4; runs++)
        {
            var work = (Work)(runs % 5);
            if (work == Work.FirstStart)
                MoveSaveAway(runs);
            var context = $"run {runs + 1}, {killedMidWork} kills so far, during {work} (seed {seed})";

            if (work == Work.Writer)
            {
                writerRound = CrashWriter.RunAndKill(folder.Path, until: writerRound + random.Next(50, 400), context);
                killedMidWork++;
            }
            else if (work is Work.FirstStart or Work.Replay)
            {
                RunAndKillAfterLine(Arguments(work), random.Next(ReplayLogLines + 1), TimeSpan.FromMilliseconds(random.Next(0, 60)), context);
                killedMidWork++;
            }
            else
            {
                var (printed, killed) = RunAndKill(Arguments(work), TimeSpan.FromMilliseconds(random.Next(20, 300)), context);
                if (work == Work.Import && printed.Contains("saved values read"))
                    imported = true;
                if (killed)
                    killedMidWork++;
            }

            var values = CheckSave(context);
            if (work == Work.FirstStart)
            {
                imported = false;
                writerRound = 0;
            }
            if (imported)
                Assert.True(values.GetValueOrDefault("money") == 4242 && values.GetValueOrDefault("heart") == 7, $"{context}: the import was acknowledged but is gone");
            Assert.True(values.GetValueOrDefault("round") >= writerRound, $"{context}: round {writerRound} was acknowledged, the save holds {values.GetValueOrDefault("round")}");
        }
        Assert.True(killedMidWork >= kills, $"only {killedMidWork} of {runs} runs were killed before they ended (seed {seed})");
        output.WriteLine($"{killedMidWork} kills in {runs} runs, no value lost (seed {seed})");
    }

    // A kill inside a transaction of the rollback journal (the save being made, or switched to its log) leaves
    // part of the transaction in the file and a hot journal beside it: the file alone is not the save.
    [Fact]
    public void A_save_killed_inside_a_rollback_journal_transaction_opens_with_every_committed_value()
    {
        using var live = new TempFolder();
        using (var store = Protected_Prefs.Open(live.Path, DeploymentSettings.DefaultIntegrityKeys, _ => { }))
            store.SetInt("money", 4242);
        var livePath = live.File(Protected_Prefs.FileName);
        using (var connection = new SqliteConnection($"Data Source={livePath};Pooling=False"))
        {
            connection.Open();
            using var command = new SqliteCommand("PRAGMA journal_mode = DELETE; PRAGMA cache_size = 1", connection);
            command.ExecuteNonQuery();
            using var transaction = connection.BeginTransaction();
            command.Transaction = transaction;
            // Rows no game wrote, more than the cache holds, so some reach the file before the commit.
            command.CommandText = "WITH RECURSIVE n(value) AS (SELECT 1 UNION ALL SELECT value + 1 FROM n WHERE value < 2000) INSERT INTO prefs SELECT 'unsigned' || value, 1, value, zeroblob(32) FROM n";
            command.ExecuteNonQuery();
            // The moment of the kill, as it lies on disk.
            File.Copy(livePath, SavePath);
            File.Copy(livePath + "-journal", SavePath + "-journal");
        }

        var values = CheckSave("killed inside a rollback-journal transaction");

        Assert.Equal(4242, values.GetValueOrDefault("money"));
    }

    private string[] Arguments(Work work) => work switch
    {
        Work.FirstStart or Work.Replay => ["--data-dir", folder.Path, "--headless", "--replay", folder.File("replay.txt"), "--seed", "5", "--verbose"],
        Work.Import => ["--data-dir", folder.Path, "--import-save", folder.File("import.json")],
        _ => ["--data-dir", folder.Path, "--export-save", folder.File("export.json")],
    };

    // A first start needs a folder without a save; the earlier one is kept, not deleted.
    private void MoveSaveAway(int kill)
    {
        foreach (var file in Directory.GetFiles(folder.Path, "save.db*"))
            File.Move(file, folder.File($"earlier-{kill}-{Path.GetFileName(file)}"));
    }

    /// <summary>
    /// Opens the save as the game would and checks it whole; returns its int values. The game opens it first:
    /// a kill inside a rollback-journal transaction (while the save is made, or switched to its log) leaves a
    /// hot journal that only a writer may roll back, so the file alone is not yet the save.
    /// </summary>
    private Dictionary<string, int> CheckSave(string context)
    {
        if (!File.Exists(SavePath) || new FileInfo(SavePath).Length == 0)
            return KilledBeforeTheFirstWrite(context);
        var log = new List<string>();
        try
        {
            using var store = Protected_Prefs.Open(folder.Path, DeploymentSettings.DefaultIntegrityKeys, log.Add);
            Assert.True(log.Count == 0, $"{context}: {string.Join(" / ", log)}");
            var values = store.ReadAll();
            using var connection = new SqliteConnection($"Data Source={SavePath};Mode=ReadOnly;Pooling=False");
            connection.Open();
            using var check = new SqliteCommand("PRAGMA integrity_check", connection);
            Assert.True((string)check.ExecuteScalar()! == "ok", $"{context}: the save fails SQLite's integrity check");
            check.CommandText = "SELECT count(*) FROM prefs";
            var rows = (long)check.ExecuteScalar()!;
            Assert.True(values.Count == rows, $"{context}: {rows - values.Count} rows fail their HMAC check");
            return values.Where(v => v.Type == SavedType.Int).ToDictionary(v => v.Key, v => v.IntValue);
        }
        catch (Exception e) when (e is SqliteException or DataFolderException)
        {
            throw new InvalidOperationException($"{context}: the save cannot be checked: {e.Message}", e);
        }
    }

    // Killed before the new save held anything: nothing was acknowledged, and the next start still works.
    private Dictionary<string, int> KilledBeforeTheFirstWrite(string context)
    {
        using var store = Protected_Prefs.Open(folder.Path, DeploymentSettings.DefaultIntegrityKeys, _ => { });
        Assert.True(store.ReadAll().Count == 0, context);
        return [];
    }

    // Starts the real program and kills it after the given time, or lets it finish; returns what it printed.
    private static (string Printed, bool Killed) RunAndKill(string[] args, TimeSpan after, string context)
    {
        using var child = Start(args);
        var printed = child.StandardOutput.ReadToEndAsync();
        var errors = child.StandardError.ReadToEndAsync();
        var killed = !child.WaitForExit(after);
        if (killed)
            child.Kill();
        child.WaitForExit();
        Assert.True(killed || child.ExitCode == 0, $"{context}: {string.Join(' ', args)} failed before the kill: {errors.Result}");
        return (printed.Result, killed);
    }

    /// <summary>
    /// Starts the real program with --verbose and kills it a short random time after its <paramref name="lines"/>th
    /// log line (0: right after its start). The program must still be running then: ending first fails the test.
    /// </summary>
    private static void RunAndKillAfterLine(string[] args, int lines, TimeSpan after, string context)
    {
        using var child = Start(args);
        var printed = child.StandardOutput.ReadToEndAsync();
        for (var seen = 0; seen < lines; seen++)
        {
            if (child.StandardError.ReadLine() is null)
                Assert.Fail($"{context}: {string.Join(' ', args)} ended after {seen} log lines, before its kill: {printed.Result}");
        }
        var errors = child.StandardError.ReadToEndAsync();
        if (child.WaitForExit(after))
            Assert.Fail($"{context}: {string.Join(' ', args)} ended before its kill: {printed.Result} {errors.Result}");
        child.Kill();
        child.WaitForExit();
    }

    private static Process Start(string[] args)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(DesktopProgram.AssemblyPath());
        foreach (var arg in args)
            start.ArgumentList.Add(arg);
        return Process.Start(start)!;
    }
}
