/*
 * Damages a save, or takes away its disk space or its lock, then opens it again and checks which
 * values, files and log lines result. PlayOnce runs a whole game session on the folder, while
 * other tests open Protected_Prefs directly when the stored values are enough. CrashWriter leaves
 * a save with its write-ahead log still beside it, and LockHolder and SmallDisk supply the outside
 * trouble. The shared log list collects the store's lines, so tests clear it after preparing the
 * save and then count what the step under test adds.
 */
using System.Diagnostics;
using ArenaBrawl.Engine;
using ArenaBrawl.Game.Hosting;
using ArenaBrawl.Game.Run;
using ArenaBrawl.Game.Slots;
using ArenaBrawl.Platform;
using Microsoft.Data.Sqlite;

namespace ArenaBrawl.Tests.Platform;

/// <summary>
/// A player's save damaged in every way we know of, then the game started on it: it starts, keeps every
/// value it can read, deletes nothing, moves what it cannot read aside and says so in one line.
/// </summary>
public sealed class StoreDamageTests : IDisposable
{
    /// <summary>
    /// Seven keys of eight characters, the shape a key list must have, but different from the
    /// defaults, so that rows signed with one set fail the check under the other.
    /// </summary>
    private static readonly string[] OtherKeys = ["0therKey", "1therKey", "2therKey", "3therKey", "4therKey", "5therKey", "6therKey"];

    private readonly TempFolder folder = new();
    private readonly List<string> log = [];

    public void Dispose() => folder.Dispose();

    private string SavePath => folder.File(Protected_Prefs.FileName);

    /// <summary>Starts the game on the folder's save with the given keys, plays, and quits; returns the money shown at the start.</summary>
    private string PlayOnce(IReadOnlyList<string>? keys = null, Action<Main>? play = null)
    {
        keys ??= DeploymentSettings.DefaultIntegrityKeys;
        using var store = Protected_Prefs.Open(folder.Path, keys, log.Add);
        // The services are given the same keys as the store, so both sides of the session agree on
        // them.
        var services = new SceneServices(new HeadlessPlatform(), store).With(DeploymentSettings.Default with { IntegrityKeys = keys });
        var host = new GameHost(services);
        host.Frames(30);
        // The text is read before play changes anything, so the result shows what was loaded from
        // the save, not what this session sets.
        var money = host.Main.Text_obj[TextSlot.Money].Text;
        play?.Invoke(host.Main);
        // The scene quits while the store is still open; the using closes the store afterwards,
        // when the method returns.
        host.Scene.Quit();
        return money;
    }

    private void SaveMoneyAndHearts() => PlayOnce(play: main =>
    {
        // Both numbers differ from those of a fresh start, which shows 300$ and holds one heart,
        // so later checks can tell a kept value from a default.
        main.money = 5000;
        main.heart = 4;
    });

    private void Sql(string sql)
    {
        // Without pooling, disposing the connection really closes the file, and the store opened
        // next does not meet a leftover handle.
        using var connection = new SqliteConnection($"Data Source={SavePath};Pooling=False");
        connection.Open();
        using var command = new SqliteCommand(sql, connection);
        command.ExecuteNonQuery();
    }

    private string[] Files() => Directory.GetFileSystemEntries(folder.Path).Select(Path.GetFileName).Order().ToArray()!;

    public static TheoryData<string, string, bool> Damages => new()
    {
        // how the save is damaged, the reason the one line gives, whether the hearts (a row not touched) survive in place
        { "a row edited", "fail their integrity check", true },
        { "a row duplicated under another key", "fail their integrity check", true },
        { "truncated", "could not be read", false },
        { "zero bytes", "it is empty", false },
        { "garbage", "it is not a database", false },
        { "a folder in its place", "it is a folder", false },
        { "a pipe in its place", "it is a pipe", false },
        { "a link to a device in its place", "it is a device", false },
        { "missing beside its log", "its log file was left behind", false },
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void The_game_starts_on_a_damaged_save_keeps_what_it_can_read_and_says_so_once(string damage, string reason, bool heartsKept)
    {
        SaveMoneyAndHearts();
        // Listed before the damage is done, so helper files such as old.db, which the damage
        // itself adds, are not among the names that must survive.
        var before = Files();
        var moneyRowBytes = Damage(damage);
        log.Clear();

        PlayOnce();

        // Just the session after the damage is counted, since the log was cleared before it. The
        // later open further down uses a logger that discards its lines.
        var line = Assert.Single(log);
        Assert.Contains(reason, line);
        Assert.DoesNotContain('\n', line);
        using (var store = Protected_Prefs.Open(folder.Path, DeploymentSettings.DefaultIntegrityKeys, _ => { }))
            Assert.Equal(heartsKept ? 4 : 1, store.GetInt("heart"));
        // Nothing the player had is gone: every file is still there, or moved aside under a name that says so.
        var after = Files();
        // The first seven characters are "save.db", so name[7..] is the ending: empty for the save
        // itself and "-wal" for its log. A file that is no longer in place must have a moved-aside
        // partner with the same ending.
        Assert.All(before, name => Assert.True(after.Contains(name) || after.Any(a => a.StartsWith("save.db.unreadable-") && a.EndsWith(name[7..])), name));
        // Null means that this kind of damage leaves no file whose bytes can be compared. An empty
        // array is not null, so the zero-byte save is still compared.
        if (moneyRowBytes is { } bytes)
            Assert.Equal(bytes, File.ReadAllBytes(folder.File(after.Single(a => a.StartsWith("save.db.unreadable-") && !a.Contains("-wal") && !a.Contains("-shm")))));
    }

    // Damages the save as named; returns the bytes of a file that must be found moved aside unchanged.
    private byte[]? Damage(string damage)
    {
        switch (damage)
        {
            case "a row edited":
                // The value changes while its mac stays, so the money row no longer matches its
                // signature and the heart row still does.
                Sql("UPDATE prefs SET value = 999999 WHERE key = 'money'");
                return null;
            case "a row duplicated under another key":
                // The heart row's value and mac are copied whole under the key money. The pair is
                // genuine for heart, so refusing it shows that the signature also covers the key.
                Sql("INSERT OR REPLACE INTO prefs SELECT 'money', kind, value, mac FROM prefs WHERE key = 'heart'");
                return null;
            case "truncated":
                // Keeps the first 100 bytes, the length of an SQLite file header, so the file
                // still looks like a database but has lost its content.
                using (var file = File.OpenWrite(SavePath))
                    file.SetLength(100);
                return File.ReadAllBytes(SavePath);
            case "zero bytes":
                File.WriteAllBytes(SavePath, []);
                return [];
            case "garbage":
                var garbage = new byte[5000];
                // The fixed seed gives the same bytes on each run, so a failure can be repeated.
                new Random(3).NextBytes(garbage);
                File.WriteAllBytes(SavePath, garbage);
                return garbage;
            case "a folder in its place":
                File.Move(SavePath, folder.File("old.db"));
                Directory.CreateDirectory(SavePath);
                return null;
            case "a pipe in its place":
                File.Move(SavePath, folder.File("old.db"));
                // Waiting for mkfifo makes sure that the pipe exists before the game starts.
                // Reading from a pipe without a writer can block, so the store has to notice what
                // it is without waiting on it.
                Process.Start("mkfifo", [SavePath])!.WaitForExit();
                return null;
            case "a link to a device in its place":
                File.Move(SavePath, folder.File("old.db"));
                // Reading this device never reaches an end, so a store that tried to read the
                // whole file would not finish.
                File.CreateSymbolicLink(SavePath, "/dev/zero");
                return null;
            case "missing beside its log":
                // The killed writer leaves its log behind, which a session that quits normally
                // need not do. Moving the main file away then leaves the log alone.
                CrashWriter.RunAndKill(folder.Path, until: 50);
                File.Move(SavePath, folder.File("old.db"));
                return null;
            default:
                throw new ArgumentException(damage);
        }
    }

    [Fact]
    public void A_start_with_other_keys_keeps_the_save_and_the_right_keys_bring_it_back()
    {
        SaveMoneyAndHearts();

        // Under the other keys the stored 5000 cannot be verified, so the session starts with the
        // usual 300 and then saves 700 of its own.
        Assert.Equal("300$", PlayOnce(OtherKeys, main => main.money = 700));
        Assert.Contains("fail their integrity check", Assert.Single(log));

        // The starts alternate between the two key sets, and each must find its own amount again.
        // Saving under one set therefore may not overwrite or drop the rows signed with the other.
        Assert.Equal("5000$", PlayOnce());
        Assert.Equal("700$", PlayOnce(OtherKeys));
        Assert.Equal("5000$", PlayOnce());
    }

    [Fact]
    public void A_log_without_its_save_is_moved_aside_byte_for_byte()
    {
        var reported = CrashWriter.RunAndKill(folder.Path, until: 50);
        // The bytes are taken before the store is opened, because opening is what moves the log.
        var wal = File.ReadAllBytes(SavePath + "-wal");
        File.Move(SavePath, folder.File("elsewhere.db"));

        using (var store = Protected_Prefs.Open(folder.Path, DeploymentSettings.DefaultIntegrityKeys, log.Add))
            Assert.False(store.HasKey("round"));

        var moved = Assert.Single(Directory.GetFiles(folder.Path, "save.db.unreadable-*-wal"));
        Assert.Equal(wal, File.ReadAllBytes(moved));
        // The last four characters, "-wal", are cut off: the line names the common base of the
        // moved files, not the log alone.
        Assert.Contains(moved[..^4], Assert.Single(log));
        // Confirms that the writer got at least as far as asked, so the log that was moved really
        // came from a run with saved rounds.
        Assert.True(reported >= 50);
    }

    [Fact]
    public void A_log_left_by_another_save_is_moved_aside_and_the_save_keeps_its_own_values()
    {
        // Opening the save here takes in the log of its own crash, so ownRound is the value that
        // has to survive. The other save is then run to 500 instead of 30, so that its rounds
        // stand out if its log were applied.
        CrashWriter.RunAndKill(folder.Path, until: 30);
        int ownRound;
        using (var store = Protected_Prefs.Open(folder.Path, DeploymentSettings.DefaultIntegrityKeys, log.Add))
            ownRound = store.GetInt("round");
        using var other = new TempFolder();
        CrashWriter.RunAndKill(other.Path, until: 500);
        var foreignLog = File.ReadAllBytes(Path.Combine(other.Path, Protected_Prefs.FileName + "-wal"));
        File.WriteAllBytes(SavePath + "-wal", foreignLog);
        log.Clear();

        using (var store = Protected_Prefs.Open(folder.Path, DeploymentSettings.DefaultIntegrityKeys, log.Add))
            Assert.Equal(ownRound, store.GetInt("round"));

        var moved = Assert.Single(Directory.GetFiles(folder.Path, "save.db.foreign-log-*-wal"));
        Assert.Equal(foreignLog, File.ReadAllBytes(moved));
        Assert.Contains(moved, Assert.Single(log));
    }

    [Fact]
    public void A_log_another_program_wrote_for_a_copy_of_the_save_is_moved_aside_and_the_save_keeps_its_own_values()
    {
        // Two saves with the same keys and different money: 777 must stay, and reading 111 would
        // mean that the foreign log was applied.
        using (var store = Protected_Prefs.Open(folder.Path, DeploymentSettings.DefaultIntegrityKeys, log.Add))
            store.SetInt("money", 777);
        using var other = new TempFolder();
        using (var store = Protected_Prefs.Open(other.Path, DeploymentSettings.DefaultIntegrityKeys, log.Add))
            store.SetInt("money", 111);
        // A database tool changes a copy of the save, giving it the other save's money row, signature and all; its
        // log is taken while the tool still holds the copy open, as it lies on disk.
        var copy = other.File("copy.db");
        File.Copy(SavePath, copy);
        byte[] foreignLog;
        using (var tool = new SqliteConnection($"Data Source={copy};Pooling=False"))
        {
            tool.Open();
            // The row is taken over together with its mac, so its signature may well hold. The
            // check on single rows therefore cannot be relied on to stop this log; it has to be
            // recognised as belonging to another file.
            using var command = new SqliteCommand(
                $"ATTACH '{other.File(Protected_Prefs.FileName)}' AS other; " +
                "UPDATE prefs SET value = (SELECT value FROM other.prefs WHERE key = 'money'), mac = (SELECT mac FROM other.prefs WHERE key = 'money') WHERE key = 'money'",
                tool);
            command.ExecuteNonQuery();
            // SQLite normally folds the log into the database and deletes it when the last
            // connection closes, so it must be read before the using ends.
            foreignLog = File.ReadAllBytes(copy + "-wal");
        }
        File.WriteAllBytes(SavePath + "-wal", foreignLog);
        log.Clear();

        using (var store = Protected_Prefs.Open(folder.Path, DeploymentSettings.DefaultIntegrityKeys, log.Add))
            Assert.Equal(777, store.GetInt("money"));

        var moved = Assert.Single(Directory.GetFiles(folder.Path, "save.db.foreign-log-*-wal"));
        Assert.Equal(foreignLog, File.ReadAllBytes(moved));
        Assert.Contains(moved, Assert.Single(log));
    }

    [Fact]
    public void A_log_of_the_save_itself_is_applied_without_a_word()
    {
        var reported = CrashWriter.RunAndKill(folder.Path, until: 300);
        // Makes sure that there is a log to apply; without it the test would pass on a save that
        // was already complete.
        Assert.True(new FileInfo(SavePath + "-wal").Length > 0);

        // At least, not exactly: the writer may have saved a further round between its last report
        // and being killed.
        using (var store = Protected_Prefs.Open(folder.Path, DeploymentSettings.DefaultIntegrityKeys, log.Add))
            Assert.True(store.GetInt("round") >= reported);

        Assert.Empty(log);
    }

    [Fact]
    public void A_lock_held_by_another_program_keeps_values_in_memory_says_so_once_and_saves_them_when_it_goes()
    {
        SaveMoneyAndHearts();
        log.Clear();
        using var store = Protected_Prefs.Open(folder.Path, DeploymentSettings.DefaultIntegrityKeys, log.Add);
        var host = new GameHost(new SceneServices(new HeadlessPlatform(), store));
        // The lock is taken after the store and the host are already open, so the trouble begins
        // in the middle of a session and not at its start.
        var locker = LockHolder.Start(SavePath);

        host.Frames(30);
        host.Main.money = 6000;
        host.Frames(30);

        Assert.Equal("6000$", host.Main.Text_obj[TextSlot.Money].Text);
        Assert.Contains("keeping the values in memory", Assert.Single(log));

        locker.StandardInput.WriteLine("release");
        locker.WaitForExit();
        // This write is the first after the lock is gone. It must bring the second log line at
        // once, before the scene quits.
        host.Main.heart = 5;
        Assert.Equal(2, log.Count);
        host.Scene.Quit();
        // Closed by hand so that the store opened next reads from the disk what this one was
        // holding in memory.
        store.Dispose();

        using var reopened = Protected_Prefs.Open(folder.Path, DeploymentSettings.DefaultIntegrityKeys, _ => { });
        Assert.Equal(6000, reopened.GetInt("money"));
        Assert.Equal(5, reopened.GetInt("heart"));
    }

    /// <summary>
    /// Says whether a further value is set once the save can grow again, or whether closing the
    /// store is the first occasion to write.
    /// </summary>
    public static TheoryData<bool> RoomFreedBeforeQuit => new() { true, false };

    [SmallDiskFact]
    public void A_full_disk_keeps_values_in_memory_says_so_once_and_saves_them_once_there_is_room_again()
    {
        // Declared first and so disposed last: the stores opened below are closed before the disk
        // is unmounted, and the folder is deleted after that.
        using var disk = SmallDisk.MountOn(folder.Path);
        SaveMoneyAndHearts();
        Assert.Empty(log);
        var before = Files();
        using (var store = Protected_Prefs.Open(folder.Path, DeploymentSettings.DefaultIntegrityKeys, log.Add))
        {
            var host = new GameHost(new SceneServices(new HeadlessPlatform(), store));
            host.Frames(30);
            // Filled once the game is running, so the store has opened normally and meets the full
            // disk on its next write.
            disk.Fill();
            host.Main.money = 6000;
            host.Frames(30);
            host.Main.heart = 5;

            Assert.Equal("6000$", host.Main.Text_obj[TextSlot.Money].Text);
            Assert.Contains("full", Assert.Single(log));
            Assert.Contains("keeping the values in memory", log[0]);

            disk.Free();
            // The store says in its one second line that it takes writes again.
            host.Main.money = 6100;
            host.Main.heart = 6;
            Assert.Equal(2, log.Count);
            Assert.Contains("takes writes again", log[1]);
            host.Scene.Quit();
        }

        // The filler is gone and the store has left no extra files, so the listing is the same as
        // before the trouble.
        Assert.Equal(before, Files());
        using var reopened = Protected_Prefs.Open(folder.Path, DeploymentSettings.DefaultIntegrityKeys, _ => { });
        Assert.Equal(6100, reopened.GetInt("money"));
        Assert.Equal(6, reopened.GetInt("heart"));
    }

    [SmallDiskFact]
    public void A_first_start_on_a_full_disk_stops_with_one_line_and_leaves_nothing_behind()
    {
        using var disk = SmallDisk.MountOn(folder.Path);
        disk.Fill();

        var refused = Assert.Throws<DataFolderException>(() => Protected_Prefs.Open(folder.Path, DeploymentSettings.DefaultIntegrityKeys, log.Add));

        Assert.Contains("full", refused.Message);
        Assert.DoesNotContain('\n', refused.Message);
        // The refused start must take back whatever it had begun to create; just the test's own
        // filler remains.
        Assert.Equal(["filler"], Files());
        disk.Free();
        // After space is freed the same folder works as a first start with the usual 300$, so the
        // refusal left nothing that gets in its way.
        Assert.Equal("300$", PlayOnce());
        Assert.Empty(log);
    }

    // Where no small disk can be mounted, the same fault at the store's boundary: the file may not grow.
    [Theory]
    [MemberData(nameof(RoomFreedBeforeQuit))]
    public void A_save_that_cannot_grow_keeps_new_values_in_memory_says_so_once_and_writes_them_once_it_can(bool freedBeforeQuit)
    {
        SaveMoneyAndHearts();
        log.Clear();
        // These keys are new to the save, so they need new rows and cannot be stored by
        // overwriting old ones. With 300 of them the file has to grow.
        var keys = Enumerable.Range(0, 300).Select(i => $"a_value_the_game_never_saved_before_{i}").ToArray();
        using (var store = Protected_Prefs.Open(folder.Path, DeploymentSettings.DefaultIntegrityKeys, log.Add))
        {
            store.LimitPages(1);
            for (var i = 0; i < keys.Length; i++)
                store.SetInt(keys[i], i);

            Assert.Contains("database or disk is full", Assert.Single(log));
            // The last key holds 299 and may exist in memory alone at this point, but reads must
            // return it, as they must the heart saved earlier.
            Assert.Equal(299, store.GetInt(keys[^1]));
            Assert.Equal(4, store.GetInt("heart"));

            store.LimitPages(1_000_000);
            // When true, one more write finds room and brings the second log line while the store
            // is open. When false, nothing is set after the limit is raised, so the held values
            // have to be written as the store closes.
            if (freedBeforeQuit)
            {
                store.SetInt("money", 6000);
                Assert.Equal(2, log.Count);
            }
        }

        using var reopened = Protected_Prefs.Open(folder.Path, DeploymentSettings.DefaultIntegrityKeys, _ => { });
        Assert.All(keys.Select((key, i) => (key, i)), pair => Assert.Equal(pair.i, reopened.GetInt(pair.key)));
        // The money is 6000 just in the run that set it; in the other it is still the 5000 saved
        // at the start.
        Assert.Equal(freedBeforeQuit ? 6000 : 5000, reopened.GetInt("money"));
        Assert.Equal(4, reopened.GetInt("heart"));
    }
}
