using Microsoft.Data.Sqlite;

namespace ArenaBrawl.Platform;

/// <summary>A row as it lies in the save file, before its signature is checked.</summary>
internal readonly record struct StoredRow(string Key, long Kind, long Value, byte[] Mac);

/// <summary>The file holds something, but not a save this game can read; the reason is one line.</summary>
internal sealed class UnreadableStoreException(string reason) : Exception(reason);

/// <summary>
/// The save file's layout: one table of signed rows in a SQLite file marked as this game's. Opening checks
/// the file before anything is written to it, so a file that is not ours is moved aside as it was found
/// (only another program's database may have its own log folded into it by SQLite when it is closed).
/// </summary>
internal static class StoreFile
{
    // Marks the file as this game's save ("ABSV") and the version of the layout below.
    private const long ApplicationId = 0x41425356;
    // Version 1 had the signed rows only; version 2 adds the rows set aside because they failed their check.
    private const long LayoutVersion = 2;
    private const string Table = "prefs";
    private const string AsideTable = "prefs_aside";

    // One random id per save, on a page every write changes (its count of writes; SQLite leaves a page that
    // an update does not change out of the log), so every commit in the log carries the id of the save it
    // belongs to: a log left beside another save's file is told apart by it.
    private const string IdTable = "save_id";

    private static ReadOnlySpan<byte> SqliteHeader => "SQLite format 3\0"u8;

    private static readonly (string Name, long PrimaryKey)[] Columns = [("key", 1), ("kind", 0), ("value", 0), ("mac", 0)];
    private static readonly (string Name, long PrimaryKey)[] AsideColumns = [("key", 0), ("kind", 0), ("value", 0), ("mac", 0)];
    private static readonly (string Name, long PrimaryKey)[] IdColumns = [("id", 0), ("writes", 0)];

    public const string UpsertSql =
        "INSERT INTO prefs (key, kind, value, mac) VALUES ($key, $kind, $value, $mac) " +
        "ON CONFLICT (key) DO UPDATE SET kind = excluded.kind, value = excluded.value, mac = excluded.mac";

    /// <summary>Part of every write: puts the save's id into the same commit.</summary>
    public const string TouchIdSql = "UPDATE save_id SET writes = writes + 1";

    /// <summary>Copies the row of $key, as it lies, into the set-aside table (before it is overwritten).</summary>
    public const string SetAsideSql = "INSERT INTO prefs_aside (key, kind, value, mac) SELECT key, kind, value, mac FROM prefs WHERE key = $key";

    // Rows whose columns hold other types (edited by hand) are not this game's rows; they are simply not read.
    private const string TypedRows =
        "typeof(key) = 'text' AND typeof(kind) = 'integer' AND typeof(value) = 'integer' AND typeof(mac) = 'blob'";

    private const string SelectSql = "SELECT key, kind, value, mac FROM prefs WHERE " + TypedRows;

    // Newest first: when a key was set aside more than once, the latest row that passes its check is the one to bring back.
    private const string SelectAsideSql = "SELECT key, kind, value, mac FROM prefs_aside WHERE " + TypedRows + " ORDER BY rowid DESC";

    /// <summary>Opens the save at <paramref name="path"/>, creating it when the file is new or empty.</summary>
    /// <exception cref="UnreadableStoreException">The file is not a readable save of this game.</exception>
    /// <exception cref="SqliteException">The file cannot be opened or written (permissions, disk, locks).</exception>
    public static SqliteConnection Open(string path)
    {
        CheckHeader(path);
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            // The store owns its one connection; a pool would keep the file open after Dispose.
            Pooling = false,
            // Another program holding a lock (a database browser) delays a statement at most this long,
            // after which the store keeps the value in memory and tries again with the next set.
            DefaultTimeout = 1,
        }.ToString());
        try
        {
            connection.Open();
            var version = CheckLayout(connection);
            // The layout is written before the switch to WAL, so a new file holds it itself, not only its log.
            if (version == 0)
                CreateLayout(connection);
            // WAL with synchronous=NORMAL: a commit is one append to the log, and it survives a crash of the process.
            Execute(connection, "PRAGMA journal_mode = WAL");
            Execute(connection, "PRAGMA synchronous = NORMAL");
            if (version == 1)
                AddAsideTable(connection);
            return connection;
        }
        catch (SqliteException e) when (e.SqliteErrorCode is SQLitePCL.raw.SQLITE_NOTADB or SQLitePCL.raw.SQLITE_CORRUPT)
        {
            connection.Dispose();
            throw new UnreadableStoreException(e.SqliteErrorCode == SQLitePCL.raw.SQLITE_NOTADB ? "it is not a database" : "it is damaged");
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    // SQLite quietly removes the log file beside a main file it cannot use, or beside no main file at all;
    // look first, so such a log is moved aside intact. A pipe would hang the start and a folder or device
    // cannot be a save: they are moved aside too.
    private static void CheckHeader(string path)
    {
        if (InputFile.NotAFile(path) is { } kind)
            throw new UnreadableStoreException($"it is {kind}, not a file");
        if (!File.Exists(path))
        {
            if (UnreadableFile.HasCompanions(path))
                throw new UnreadableStoreException("it is missing, but its log file was left behind");
            return;
        }
        Span<byte> header = stackalloc byte[SqliteHeader.Length];
        int length;
        using (var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite))
            length = file.ReadAtLeast(header, header.Length, throwOnEndOfStream: false);
        if (length == 0)
            throw new UnreadableStoreException(UnreadableFile.HasCompanions(path) ? "it is empty beside a leftover log file" : "it is empty");
        if (!header[..length].SequenceEqual(SqliteHeader))
            throw new UnreadableStoreException("it is not a database");
    }

    public static List<StoredRow> ReadRows(SqliteConnection connection) => Rows(connection, SelectSql);

    /// <summary>The rows set aside, newest first.</summary>
    public static List<StoredRow> ReadAsideRows(SqliteConnection connection) => Rows(connection, SelectAsideSql);

    private static List<StoredRow> Rows(SqliteConnection connection, string sql)
    {
        using var command = new SqliteCommand(sql, connection);
        using var reader = command.ExecuteReader();
        var rows = new List<StoredRow>();
        while (reader.Read())
            rows.Add(new StoredRow(reader.GetString(0), reader.GetInt64(1), reader.GetInt64(2), (byte[])reader.GetValue(3)));
        return rows;
    }

    /// <summary>The layout version of the file, 0 for a new, empty one; throws when the file holds anything but this game's layout.</summary>
    private static long CheckLayout(SqliteConnection connection)
    {
        // These reads are the first to touch the file: garbage fails here, before any write.
        var applicationId = Scalar(connection, "PRAGMA application_id");
        var version = Scalar(connection, "PRAGMA user_version");
        var objects = Strings(connection, "SELECT name FROM sqlite_schema WHERE name NOT LIKE 'sqlite\\_%' ESCAPE '\\' ORDER BY name");
        if (applicationId == 0 && version == 0 && objects.Count == 0)
            return 0;

        var expected = version == 1 ? [Table] : new List<string> { Table, AsideTable, IdTable };
        if (applicationId != ApplicationId || version is not (1 or LayoutVersion) || !objects.SequenceEqual(expected)
            || !expected.All(table => HasOurColumns(connection, table)))
            throw new UnreadableStoreException("it holds other data than a save of this game");
        if (Strings(connection, "PRAGMA quick_check") is not ["ok"])
            throw new UnreadableStoreException("it is damaged");
        return version;
    }

    private static bool HasOurColumns(SqliteConnection connection, string table)
    {
        using var command = new SqliteCommand($"PRAGMA table_info({table})", connection);
        using var reader = command.ExecuteReader();
        var found = new List<(string, long)>();
        while (reader.Read())
            found.Add((reader.GetString(reader.GetOrdinal("name")), reader.GetInt64(reader.GetOrdinal("pk"))));
        return found.SequenceEqual(table switch { Table => Columns, AsideTable => AsideColumns, _ => IdColumns });
    }

    private static void CreateLayout(SqliteConnection connection) => Change(connection,
        $"CREATE TABLE {Table} (key TEXT NOT NULL PRIMARY KEY, kind INTEGER NOT NULL, value INTEGER NOT NULL, mac BLOB NOT NULL); " +
        AsideTableSql + IdTableSql + $"PRAGMA application_id = {ApplicationId}; PRAGMA user_version = {LayoutVersion};");

    private static void AddAsideTable(SqliteConnection connection) =>
        Change(connection, AsideTableSql + IdTableSql + $"PRAGMA user_version = {LayoutVersion};");

    private const string IdTableSql =
        $"CREATE TABLE {IdTable} (id BLOB NOT NULL, writes INTEGER NOT NULL); INSERT INTO {IdTable} VALUES (randomblob(16), 0); ";

    /// <summary>
    /// True when a log lies beside the save that was not written for it: the id in the file alone and the id
    /// with the log applied differ (another save's log), or a commit in it does not write the id's page at all
    /// (another program's). Both ids are read from copies, so the real file is never touched; when either cannot
    /// be read (an old layout, a damaged file) the log is taken as the file's own.
    /// </summary>
    public static bool HasForeignLog(string path)
    {
        var log = new FileInfo(path + "-wal");
        if (!log.Exists || log.Length == 0 || !File.Exists(path))
            return false;
        var scratch = Directory.CreateTempSubdirectory("arena-brawl-log-check-");
        try
        {
            var alone = Path.Combine(scratch.FullName, "alone.db");
            var withLog = Path.Combine(scratch.FullName, "with-log.db");
            File.Copy(path, alone);
            File.Copy(path, withLog);
            File.Copy(log.FullName, withLog + "-wal");
            if (IdOf(alone) is not { } own || IdOf(withLog) is not { } logged)
                return false;
            return !own.Id.AsSpan().SequenceEqual(logged.Id) || !WriteAheadLog.EveryCommitWrites(log.FullName, own.Page);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
        finally
        {
            // Our own scratch copies, never the player's files.
            scratch.Delete(recursive: true);
        }
    }

    // The save's id and the page it lies on (the id table's only page).
    private static (byte[] Id, long Page)? IdOf(string copy)
    {
        try
        {
            using var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = copy, Pooling = false }.ToString());
            connection.Open();
            using var command = new SqliteCommand($"SELECT id, (SELECT rootpage FROM sqlite_schema WHERE name = '{IdTable}') FROM {IdTable}", connection);
            using var reader = command.ExecuteReader();
            return reader.Read() && reader.GetValue(0) is byte[] id ? (id, reader.GetInt64(1)) : null;
        }
        catch (SqliteException)
        {
            return null;
        }
    }

    // Any number of rows per key: each one set aside is kept.
    private const string AsideTableSql =
        $"CREATE TABLE {AsideTable} (key TEXT NOT NULL, kind INTEGER NOT NULL, value INTEGER NOT NULL, mac BLOB NOT NULL); ";

    private static void Change(SqliteConnection connection, string sql)
    {
        using var transaction = connection.BeginTransaction();
        using var command = new SqliteCommand(sql, connection, transaction);
        command.ExecuteNonQuery();
        transaction.Commit();
    }

    private static void Execute(SqliteConnection connection, string sql)
    {
        using var command = new SqliteCommand(sql, connection);
        command.ExecuteNonQuery();
    }

    private static long Scalar(SqliteConnection connection, string sql)
    {
        using var command = new SqliteCommand(sql, connection);
        return Convert.ToInt64(command.ExecuteScalar(), System.Globalization.CultureInfo.InvariantCulture);
    }

    private static List<string> Strings(SqliteConnection connection, string sql)
    {
        using var command = new SqliteCommand(sql, connection);
        using var reader = command.ExecuteReader();
        var values = new List<string>();
        while (reader.Read())
            values.Add(reader.GetString(0));
        return values;
    }
}
