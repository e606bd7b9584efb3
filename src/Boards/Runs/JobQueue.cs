using System.Data.Common;
using ArenaBrawl.Boards.Store;

namespace ArenaBrawl.Boards.Runs;

/// <summary>A run taken from the queue: the facts the rules need and the file to re-play.</summary>
public sealed record QueuedRun(string Id, string PlayerId, string Board, Submission Submission, byte[] File);

/// <summary>
/// The verification queue, one row per waiting run in the jobs table. A worker takes a job by leasing it
/// for a while (PostgreSQL skips rows other instances hold, so no two take the same job), renews the lease
/// while it works, and deletes the job in the same transaction that writes the run's outcome. A job whose
/// lease ran out, because its worker died, is taken again by the next worker that looks.
/// </summary>
public sealed class JobQueue(Database database, TimeProvider clock)
{
    private string ClaimSql => database.IsPostgres
        ? """
          UPDATE jobs SET lease_owner = @owner, lease_until = @until
          WHERE run_id = (SELECT run_id FROM jobs WHERE lease_until IS NULL OR lease_until < @now
                          ORDER BY queued_at LIMIT 1 FOR UPDATE SKIP LOCKED)
          RETURNING run_id
          """
        : """
          UPDATE jobs SET lease_owner = @owner, lease_until = @until
          WHERE run_id = (SELECT run_id FROM jobs WHERE lease_until IS NULL OR lease_until < @now ORDER BY queued_at LIMIT 1)
          RETURNING run_id
          """;

    private long Now => clock.GetUtcNow().ToUnixTimeMilliseconds();

    /// <summary>Leases the oldest job nobody holds; null when there is none.</summary>
    public async Task<QueuedRun?> TakeAsync(string owner, TimeSpan lease, CancellationToken cancel)
    {
        await using var connection = await database.OpenAsync(cancel);
        long now = Now;
        var id = (string?)await connection.ScalarAsync(ClaimSql, null, cancel, ("@owner", owner), ("@until", now + (long)lease.TotalMilliseconds), ("@now", now));
        if (id == null) return null;
        var rows = await connection.RowsAsync(
            "SELECT id, player_id, board, mode, seed, token_issued_at, submitted_at, file FROM runs WHERE id = @id",
            r => new QueuedRun(r.GetString(0), r.GetString(1), r.GetString(2),
                new Submission(r.GetString(3), r.GetInt64(4), r.GetInt64(5), r.GetInt64(6), r.GetString(2)), (byte[])r.GetValue(7)),
            cancel, ("@id", id));
        return rows.Single();
    }

    /// <summary>Extends a held lease; false when it was lost (it ran out and another worker took the job).</summary>
    public async Task<bool> RenewAsync(string runId, string owner, TimeSpan lease, CancellationToken cancel)
    {
        await using var connection = await database.OpenAsync(cancel);
        return await connection.ExecuteAsync("UPDATE jobs SET lease_until = @until WHERE run_id = @id AND lease_owner = @owner", null, cancel,
            ("@until", Now + (long)lease.TotalMilliseconds), ("@id", runId), ("@owner", owner)) == 1;
    }

    /// <summary>Gives a held job back to the queue at once (a worker stopping before it could finish).</summary>
    public async Task ReleaseAsync(string runId, string owner, CancellationToken cancel)
    {
        await using var connection = await database.OpenAsync(cancel);
        await connection.ExecuteAsync("UPDATE jobs SET lease_owner = NULL, lease_until = NULL WHERE run_id = @id AND lease_owner = @owner", null, cancel,
            ("@id", runId), ("@owner", owner));
    }

    /// <summary>
    /// Ends a held job: <paramref name="write"/> records the outcome in the same transaction that deletes the
    /// job, and only while this worker still holds it. False when the lease was lost; nothing is written then.
    /// </summary>
    public async Task<bool> FinishAsync(string runId, string owner, Func<DbConnection, DbTransaction, Task> write, CancellationToken cancel)
    {
        await using var connection = await database.OpenAsync(cancel);
        await using var transaction = await connection.BeginTransactionAsync(cancel);
        int held = await connection.ExecuteAsync("DELETE FROM jobs WHERE run_id = @id AND lease_owner = @owner", transaction, cancel,
            ("@id", runId), ("@owner", owner));
        if (held != 1)
        {
            await transaction.RollbackAsync(cancel);
            return false;
        }
        await write(connection, transaction);
        await transaction.CommitAsync(cancel);
        return true;
    }

    public async Task<long> CountAsync(CancellationToken cancel)
    {
        await using var connection = await database.OpenAsync(cancel);
        return Convert.ToInt64(await connection.ScalarAsync("SELECT COUNT(*) FROM jobs", null, cancel));
    }
}
