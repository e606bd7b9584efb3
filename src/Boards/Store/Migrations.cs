using System.Data.Common;

namespace ArenaBrawl.Boards.Store;

/// <summary>
/// The schema as numbered steps, applied at start in order and recorded in schema_migrations, so a
/// database made by an older server is brought forward and one made by this server is left alone.
/// Several PostgreSQL instances starting together take turns under one advisory lock.
/// </summary>
public static class Migrations
{
    // {blob} is the store's type for raw bytes. Times are Unix milliseconds in every table.
    private static readonly string[][] Steps =
    [
        [
            """
            CREATE TABLE players (
                id TEXT PRIMARY KEY,
                name TEXT NOT NULL,
                name_key TEXT NOT NULL UNIQUE,
                public_key {blob} NOT NULL UNIQUE,
                created_at BIGINT NOT NULL)
            """,
            "CREATE TABLE player_names (player_id TEXT NOT NULL REFERENCES players (id), name TEXT NOT NULL, since BIGINT NOT NULL)",
            "CREATE INDEX player_names_by_player ON player_names (player_id, since)",
            "CREATE TABLE request_nonces (public_key {blob} NOT NULL, nonce TEXT NOT NULL, seen_at BIGINT NOT NULL, PRIMARY KEY (public_key, nonce))",
            "CREATE INDEX request_nonces_by_age ON request_nonces (seen_at)",
            """
            CREATE TABLE runs (
                id TEXT PRIMARY KEY,
                player_id TEXT NOT NULL REFERENCES players (id),
                board TEXT NOT NULL,
                mode TEXT NOT NULL,
                seed BIGINT NOT NULL,
                token_id TEXT NOT NULL UNIQUE,
                token_issued_at BIGINT NOT NULL,
                submitted_at BIGINT NOT NULL,
                state TEXT NOT NULL,
                code TEXT,
                reason TEXT,
                score BIGINT,
                checked_at BIGINT,
                file {blob} NOT NULL)
            """,
            "CREATE TABLE jobs (run_id TEXT PRIMARY KEY REFERENCES runs (id), queued_at BIGINT NOT NULL, lease_owner TEXT, lease_until BIGINT)",
            "CREATE INDEX jobs_by_age ON jobs (queued_at)",
            """
            CREATE TABLE board_entries (
                board TEXT NOT NULL,
                player_id TEXT NOT NULL REFERENCES players (id),
                run_id TEXT NOT NULL REFERENCES runs (id),
                score BIGINT NOT NULL,
                achieved_at BIGINT NOT NULL,
                PRIMARY KEY (board, player_id))
            """,
            "CREATE INDEX board_entries_by_rank ON board_entries (board, score DESC, achieved_at, player_id)",
        ],
        [
            // One run a player and UTC day on the daily boards, whichever instance takes it: the first submitted.
            "CREATE UNIQUE INDEX runs_one_daily_per_player ON runs (player_id, board) WHERE board LIKE 'daily/%'",
        ],
    ];

    /// <summary>The newest schema version this server knows.</summary>
    public static int Latest => Steps.Length;

    public static async Task ApplyAsync(Database database, CancellationToken cancel = default)
    {
        await using var connection = await database.OpenAsync(cancel);
        if (!database.IsPostgres) await connection.ExecuteAsync("PRAGMA journal_mode = WAL", null, cancel);
        // SQLite's transactions here begin IMMEDIATE: the write lock is held before the version is read.
        await using var transaction = await connection.BeginTransactionAsync(cancel);
        if (database.IsPostgres)
            await connection.ExecuteAsync("SELECT pg_advisory_xact_lock(4242021)", transaction, cancel);
        await connection.ExecuteAsync(
            "CREATE TABLE IF NOT EXISTS schema_migrations (version INTEGER PRIMARY KEY, applied_at BIGINT NOT NULL)", transaction, cancel);
        long current = Convert.ToInt64(await connection.ScalarAsync("SELECT COALESCE(MAX(version), 0) FROM schema_migrations", transaction, cancel) ?? 0L);
        if (current > Latest)
            throw new InvalidOperationException($"The database is at schema version {current}, newer than this server's {Latest}: start a newer server.");
        for (int version = (int)current + 1; version <= Latest; version++)
        {
            foreach (var statement in Steps[version - 1])
                await connection.ExecuteAsync(statement.Replace("{blob}", database.BlobType), transaction, cancel);
            await connection.ExecuteAsync("INSERT INTO schema_migrations (version, applied_at) VALUES (@v, @t)", transaction, cancel,
                ("@v", version), ("@t", DateTimeOffset.UtcNow.ToUnixTimeMilliseconds()));
        }
        await transaction.CommitAsync(cancel);
    }

    /// <summary>The versions recorded as applied, oldest first.</summary>
    public static async Task<List<long>> AppliedAsync(DbConnection connection, CancellationToken cancel = default) =>
        await connection.RowsAsync("SELECT version FROM schema_migrations ORDER BY version", r => Convert.ToInt64(r.GetValue(0)), cancel);
}
