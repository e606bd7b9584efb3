using SQLitePCL;

namespace ArenaBrawl.Platform;

/// <summary>
/// Writes signed rows straight through SQLite, without the data provider's own retry loop (which waits a
/// whole second on a file another program has locked): a write the file refuses returns at once, and the
/// store keeps the values in memory meanwhile. A row being replaced that does not pass its check (signed
/// with other keys, or edited) is first moved to the set-aside table, in the same transaction.
/// </summary>
internal sealed class RowWriter : IDisposable
{
    private readonly sqlite3 db;
    private readonly sqlite3_stmt begin, commit, rollback, upsert, setAside, touchId;

    public RowWriter(sqlite3 db)
    {
        this.db = db;
        // A locked file answers "busy" at once; waiting is the store's choice, never a frame's.
        raw.sqlite3_busy_timeout(db, 0);
        begin = Prepare("BEGIN IMMEDIATE");
        commit = Prepare("COMMIT");
        rollback = Prepare("ROLLBACK");
        upsert = Prepare(StoreFile.UpsertSql);
        setAside = Prepare(StoreFile.SetAsideSql);
        touchId = Prepare(StoreFile.TouchIdSql);
    }

    /// <summary>How long a write may wait for another program's lock, in milliseconds; 0 while the game runs.</summary>
    public void WaitForLocks(int milliseconds) => raw.sqlite3_busy_timeout(db, milliseconds);

    /// <summary>Writes every row in one transaction, or none; returns null, or why the file refused.</summary>
    /// <param name="unverified">Keys whose row in the file fails its check; those rows are set aside first.</param>
    public string? TryWrite(IReadOnlyList<KeyValuePair<string, StoredBits>> rows, RowSigner signer, ISet<string> unverified)
    {
        if (Step(begin) is { } refused)
            return refused;
        if (Step(touchId) is { } noId)
            return Abandon(noId);
        foreach (var (key, value) in rows)
        {
            if (unverified.Contains(key) && Run(setAside, key) is { } asideFailed)
                return Abandon(asideFailed);
            raw.sqlite3_bind_text(upsert, 1, key);
            raw.sqlite3_bind_int64(upsert, 2, (long)value.Type);
            raw.sqlite3_bind_int64(upsert, 3, value.Value);
            raw.sqlite3_bind_blob(upsert, 4, signer.Sign(key, value));
            if (Step(upsert) is { } failed)
                return Abandon(failed);
        }
        if (Step(commit) is { } notCommitted)
            return Abandon(notCommitted);
        foreach (var (key, _) in rows)
            unverified.Remove(key);
        return null;
    }

    public void Dispose()
    {
        foreach (var statement in new[] { begin, commit, rollback, upsert, setAside, touchId })
            statement.Dispose();
    }

    private string? Run(sqlite3_stmt statement, string key)
    {
        raw.sqlite3_bind_text(statement, 1, key);
        return Step(statement);
    }

    private string? Abandon(string reason)
    {
        Step(rollback);
        return reason;
    }

    private string? Step(sqlite3_stmt statement)
    {
        var result = raw.sqlite3_step(statement);
        var reason = result == raw.SQLITE_DONE ? null : raw.sqlite3_errmsg(db).utf8_to_string();
        raw.sqlite3_reset(statement);
        return reason;
    }

    private sqlite3_stmt Prepare(string sql)
    {
        if (raw.sqlite3_prepare_v2(db, sql, out var statement) != raw.SQLITE_OK)
            throw new Microsoft.Data.Sqlite.SqliteException(raw.sqlite3_errmsg(db).utf8_to_string(), raw.sqlite3_errcode(db));
        return statement;
    }
}
