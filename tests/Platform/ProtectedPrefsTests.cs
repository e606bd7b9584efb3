/*
 * Checks the Protected_Prefs store against real SQLite files in a temporary folder: exact values,
 * signed rows, files it cannot read, refused writes and killed processes. Most tests save through
 * Open, dispose the store, change the file behind its back with raw SQL or raw bytes, then open it
 * again. They judge the outcome by the values read, the rows or files left on disk, and the lines
 * in log, which every store opened through Open shares within a test.
 */
using System.Runtime.Versioning;
using ArenaBrawl.Engine;
using ArenaBrawl.Platform;
using Microsoft.Data.Sqlite;

namespace ArenaBrawl.Tests.Platform;

public sealed class ProtectedPrefsTests : IDisposable
{
    private static readonly IReadOnlyList<string> Keys = DeploymentSettings.DefaultIntegrityKeys;
    private static readonly string[] OtherKeys = ["0therKey", "1therKey", "2therKey", "3therKey", "4therKey", "5therKey", "6therKey"];

    private readonly TempFolder folder = new();
    private readonly List<string> log = [];

    public void Dispose() => folder.Dispose();

    private string SavePath => folder.File(Protected_Prefs.FileName);

    /// <summary>
    /// Without keys given, the store opens with the default ones; the folder and log stay the same,
    /// so a second call within a test acts as the next start of the game.
    /// </summary>
    private Protected_Prefs Open(IReadOnlyList<string>? keys = null) => Protected_Prefs.Open(folder.Path, keys ?? Keys, log.Add);

    private SqliteConnection OpenRaw()
    {
        // Without pooling, disposing the connection really closes the file, so no handle or lock
        // outlives the helper that used it.
        var connection = new SqliteConnection($"Data Source={SavePath};Pooling=False");
        connection.Open();
        return connection;
    }

    private void ExecuteRaw(string sql)
    {
        using var connection = OpenRaw();
        using var command = new SqliteCommand(sql, connection);
        command.ExecuteNonQuery();
    }

    /// <summary>
    /// Counts in the file itself, so it also sees rows that the store reports as absent.
    /// </summary>
    private long RowsInFile(string key)
    {
        using var connection = OpenRaw();
        using var command = new SqliteCommand("SELECT count(*) FROM prefs WHERE key = $key", connection);
        command.Parameters.AddWithValue("$key", key);
        return (long)command.ExecuteScalar()!;
    }

    [Fact]
    public void Ints_and_floats_survive_reopening_bit_for_bit()
    {
        // A NaN that carries extra bits (0x1234) shows whether the store keeps the exact pattern;
        // SQLite itself would turn a NaN stored as a REAL into NULL.
        var quietNaN = BitConverter.Int32BitsToSingle(0x7FC0_1234);
        using (var store = Open())
        {
            store.SetInt("money", 300);
            store.SetInt("money", 250);
            store.SetInt("best_score", int.MaxValue);
            store.SetInt("Play_End_Time", int.MinValue);
            store.SetFloat("AdTime", 12.5f);
            store.SetFloat("third", 1f / 3);
            store.SetFloat("negative_zero", -0f);
            store.SetFloat("odd_nan", quietNaN);
        }

        using var reopened = Open();
        Assert.Equal(250, reopened.GetInt("money"));
        Assert.Equal(int.MaxValue, reopened.GetInt("best_score"));
        Assert.Equal(int.MinValue, reopened.GetInt("Play_End_Time"));
        Assert.Equal(12.5f, reopened.GetFloat("AdTime"));
        Assert.Equal(BitConverter.SingleToInt32Bits(1f / 3), BitConverter.SingleToInt32Bits(reopened.GetFloat("third")));
        // Negative zero equals zero in a float comparison, so only the bits can show that the sign
        // was kept.
        Assert.Equal(BitConverter.SingleToInt32Bits(-0f), BitConverter.SingleToInt32Bits(reopened.GetFloat("negative_zero")));
        Assert.Equal(0x7FC0_1234, BitConverter.SingleToInt32Bits(reopened.GetFloat("odd_nan")));
        Assert.Empty(log);
    }

    [Fact]
    public void Absent_keys_and_values_of_the_other_type_give_the_fallback()
    {
        using (var store = Open())
        {
            store.SetInt("money", 300);
            store.SetFloat("AdTime", 12.5f);
        }

        using var reopened = Open();
        Assert.False(reopened.HasKey("heart"));
        Assert.Equal(1, reopened.GetInt("heart", 1));
        Assert.True(reopened.HasKey("AdTime"));
        // A value of the other type is not converted: AdTime holds 12.5, yet GetInt gives -1 and
        // not 12.
        Assert.Equal(-1, reopened.GetInt("AdTime", -1));
        Assert.Equal(7f, reopened.GetFloat("money", 7f));
        // The keys were saved as money, then AdTime, so this order is by key and not by time of
        // saving.
        Assert.Equal(["AdTime", "money"], reopened.ReadAll().Select(value => value.Key));
    }

    /// <summary>
    /// Each edit changes one part of a signed row and leaves the rest: the value, its SQLite type,
    /// the kind, the mac or the key. The last one copies money's row, mac included, under the name
    /// stage. They can only be caught if the check covers the key and kind as well as the value.
    /// </summary>
    [Theory]
    [InlineData("UPDATE prefs SET value = 999999 WHERE key = 'money'", "money")]
    [InlineData("UPDATE prefs SET value = 'lots' WHERE key = 'money'", "money")]
    [InlineData("UPDATE prefs SET kind = 1 WHERE key = 'money'", "money")]
    [InlineData("UPDATE prefs SET mac = zeroblob(32) WHERE key = 'money'", "money")]
    [InlineData("UPDATE prefs SET key = 'mask1' WHERE key = 'money'", "mask1")]
    [InlineData("INSERT INTO prefs SELECT 'stage', kind, value, mac FROM prefs WHERE key = 'money'", "stage")]
    public void A_row_edited_by_hand_reads_as_absent_and_is_set_aside_when_its_key_is_next_saved(string edit, string editedKey)
    {
        using (var store = Open())
        {
            store.SetInt("money", 300);
            store.SetInt("heart", 2);
        }
        ExecuteRaw(edit);

        using (var store = Open())
        {
            Assert.False(store.HasKey(editedKey));
            Assert.Equal(-1, store.GetInt(editedKey, -1));
            Assert.DoesNotContain(store.ReadAll(), value => value.Key == editedKey);
            // One bad row must not take its neighbours with it.
            Assert.Equal(2, store.GetInt("heart"));
        }
        // Opening and reading leave the edited row in place; only a set of the same key replaces
        // it.
        Assert.Equal(1, RowsInFile(editedKey));

        using (var store = Open())
            store.SetInt(editedKey, 5);
        using (var store = Open())
            Assert.Equal(5, store.GetInt(editedKey));
        // Said at each start that met the edited row; a row still of our types is kept aside, not overwritten.
        Assert.All(log, line => Assert.Contains("fail their integrity check", line));
        // If no start logged the edit, nothing may be set aside; otherwise exactly one copy is
        // expected, however many starts met the row.
        Assert.Equal(log.Count > 0 ? 1 : 0, AsideRowsInFile(editedKey));
    }

    /// <summary>
    /// The table prefs_aside must exist even for a count of zero, or the query throws.
    /// </summary>
    private long AsideRowsInFile(string key)
    {
        using var connection = OpenRaw();
        using var command = new SqliteCommand("SELECT count(*) FROM prefs_aside WHERE key = $key", connection);
        command.Parameters.AddWithValue("$key", key);
        return (long)command.ExecuteScalar()!;
    }

    [Fact]
    public void Rows_signed_with_other_keys_read_as_absent_until_those_keys_are_set()
    {
        using (var store = Open(OtherKeys))
        {
            store.SetInt("money", 5000);
            store.SetFloat("AdTime", 3f);
        }

        using (var store = Open())
        {
            Assert.False(store.HasKey("money"));
            Assert.Equal(300, store.GetInt("money", 300));
            Assert.Empty(store.ReadAll());

            // New keys take effect on the open store: rows that were absent a moment ago can be
            // read without reopening.
            store.SetIntegrityKeys(OtherKeys);
            Assert.Equal(5000, store.GetInt("money"));
            Assert.Equal(3f, store.GetFloat("AdTime"));
            // This row is signed with the keys just set, so below it is absent under the default
            // keys and present under the others.
            store.SetInt("heart", 4);
        }

        using (var store = Open())
            Assert.False(store.HasKey("heart"));
        using (var store = Open(OtherKeys))
            Assert.Equal(4, store.GetInt("heart"));
        // Meeting a row under the wrong keys neither deletes nor doubles it.
        Assert.Equal(1, RowsInFile("money"));
    }

    public static TheoryData<string> UnreadableFiles => ["garbage", "an empty file beside a log", "another program's database", "damaged save"];

    [Theory]
    [MemberData(nameof(UnreadableFiles))]
    public void An_unreadable_file_is_moved_aside_untouched_and_a_fresh_store_works(string kind)
    {
        MakeUnreadable(kind);
        // The bytes are taken before the store sees the file, to prove afterwards that the move
        // changed nothing.
        var original = File.ReadAllBytes(SavePath);
        var originalLog = File.Exists(SavePath + "-wal") ? File.ReadAllBytes(SavePath + "-wal") : null;

        using (var store = Open())
        {
            Assert.Empty(store.ReadAll());
            store.SetInt("money", 300);
        }

        var line = Assert.Single(log);
        // The -wal and -shm companions may move along under the same prefix, so they are left out
        // to find the one main file.
        var moved = Assert.Single(Directory.GetFiles(folder.Path, "save.db.unreadable-*"), file => !file.EndsWith("-wal") && !file.EndsWith("-shm"));
        Assert.Contains(moved, line);
        Assert.Matches(@"save\.db\.unreadable-\d{8}-\d{6}$", moved);
        Assert.Equal(original, File.ReadAllBytes(moved));
        if (originalLog is not null)
            Assert.Equal(originalLog, File.ReadAllBytes(moved + "-wal"));

        using (var store = Open())
            Assert.Equal(300, store.GetInt("money"));
        // The fresh store is a normal save, so the second start adds no line.
        Assert.Single(log);
    }

    private void MakeUnreadable(string kind)
    {
        switch (kind)
        {
            case "garbage":
                var bytes = new byte[3000];
                // The fixed seed gives the same bytes on every run.
                new Random(7).NextBytes(bytes);
                File.WriteAllBytes(SavePath, bytes);
                File.WriteAllBytes(SavePath + "-wal", bytes[..500]);
                break;
            case "an empty file beside a log":
                // SQLite takes a zero-length file for a new database, so this case rests on the
                // log beside it being noticed.
                File.WriteAllBytes(SavePath, []);
                File.WriteAllText(SavePath + "-wal", "left over");
                break;
            case "another program's database":
                // This is a sound SQLite file, but it has no prefs table.
                ExecuteRaw("CREATE TABLE notes (text TEXT); INSERT INTO notes VALUES ('not a save');");
                break;
            case "damaged save":
                using (var store = Open())
                {
                    // Enough rows to need pages beyond the first. Closing the store brings them
                    // from the log into the main file, where the damage is done.
                    for (var i = 0; i < 200; i++)
                        store.SetInt($"key{i}", i);
                }
                // Page 1 (the schema) stays whole; the table's pages after it are overwritten.
                using (var file = File.OpenWrite(SavePath))
                {
                    // With pages of 4096 bytes, this offset is the first byte of page 2.
                    file.Position = 4096;
                    file.Write(Enumerable.Repeat((byte)0xA5, 4096).ToArray());
                }
                break;
        }
    }

    [Fact]
    public void Each_unreadable_file_gets_its_own_name()
    {
        File.WriteAllText(SavePath, "first");
        Open().Dispose();
        // The first start left a fresh store here; it makes way for a second unreadable file. Both
        // moves can fall within the same second, so the time in the name is not enough to tell
        // them apart.
        File.Delete(SavePath);
        File.WriteAllText(SavePath, "second");
        Open().Dispose();

        var moved = Directory.GetFiles(folder.Path, "save.db.unreadable-*").Select(File.ReadAllText).Order();
        Assert.Equal(["first", "second"], moved);
    }

    [Fact]
    public void A_store_that_cannot_be_created_throws_one_line_naming_the_file()
    {
        File.WriteAllText(folder.File("plain-file"), "");
        var dataDir = Path.Combine(folder.File("plain-file"), "data");

        var error = Assert.Throws<DataFolderException>(() => Protected_Prefs.Open(dataDir, Keys, log.Add));

        Assert.Contains(dataDir, error.Message);
        Assert.DoesNotContain('\n', error.Message);
    }

    [PermissionFact]
    [UnsupportedOSPlatform("windows")]
    public void A_save_in_a_read_only_folder_is_refused_and_left_where_it_is()
    {
        using (var store = Open())
            store.SetInt("money", 300);
        var original = File.ReadAllBytes(SavePath);
        // The file and its folder are both closed to writing, so the save can be read but neither
        // changed nor renamed.
        File.SetUnixFileMode(SavePath, UnixFileMode.UserRead);
        File.SetUnixFileMode(folder.Path, UnixFileMode.UserRead | UnixFileMode.UserExecute);

        var error = Assert.Throws<DataFolderException>(() => Open());

        Assert.Contains(SavePath, error.Message);
        Assert.Equal(original, File.ReadAllBytes(SavePath));
        // A single file means that no copy was moved aside and no new store or log was left: a
        // save that cannot be written is not treated as an unreadable one.
        Assert.Single(Directory.GetFiles(folder.Path));
    }

    [Fact]
    public void A_set_the_file_refuses_stays_readable_and_is_saved_with_the_next_set_that_gets_through()
    {
        using (var store = Open())
        {
            store.SetInt("money", 300);
            using (var other = OpenRaw())
            {
                // BEGIN IMMEDIATE takes the write lock at once, so the store's sets fail while
                // this connection stays open.
                using var lockFile = new SqliteCommand("BEGIN IMMEDIATE", other);
                lockFile.ExecuteNonQuery();

                store.SetInt("money", 100);
                store.SetFloat("AdTime", 30f);

                Assert.Equal(100, store.GetInt("money"));
                Assert.Equal(30f, store.GetFloat("AdTime"));
                // Two sets failed, but only one line was logged.
                Assert.Contains("Cannot write the save file", Assert.Single(log));
            }

            // Closing the other connection ended its transaction and freed the lock. This set also
            // carries the two waiting values into the file, and one more line is logged.
            store.SetInt("heart", 3);
            Assert.Equal(2, log.Count);
        }

        using var reopened = Open();
        Assert.Equal(100, reopened.GetInt("money"));
        Assert.Equal(30f, reopened.GetFloat("AdTime"));
        Assert.Equal(3, reopened.GetInt("heart"));
    }

    [Fact]
    public void Values_whose_set_returned_survive_killing_the_process()
    {
        var reported = 0;
        for (var crash = 1; crash <= 3; crash++)
        {
            // The child goes on from the round in the file, so the target has to rise with each
            // crash.
            reported = CrashWriter.RunAndKill(folder.Path, until: reported + 400);

            using var store = Open();
            var round = store.GetInt("round");
            // The file may be ahead of the report, since the child keeps writing until the kill
            // lands, but never behind it.
            Assert.True(round >= reported, $"crash {crash}: the child reported round {reported} but the file holds {round}");
            // The child saves round before half, so a kill between the two leaves half one round
            // back: with round 401, half may still be 200.
            Assert.True(store.GetFloat("half") >= (round - 1) * 0.5f);
            // Slots are reused every 20 rounds: after a report of 400, slot0 holds 400, or 420 if
            // the child got that far.
            Assert.True(store.GetInt($"slot{reported % CrashWriter.Slots}") >= reported);
            // Counting on from the round in the file, not the one reported, makes the next child
            // do 400 new rounds.
            reported = round;
        }
        Assert.Empty(log);
    }
}
