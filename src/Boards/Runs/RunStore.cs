using System.Data.Common;
using System.Security.Cryptography;
using ArenaBrawl.Boards.Store;

namespace ArenaBrawl.Boards.Runs;

/// <summary>A run as <c>GET /v1/runs/{id}</c> shows it.</summary>
public sealed record RunStatus(string Id, string PlayerId, string Board, string State, string? Code, string? Reason, long? Score, long SubmittedAt, long? CheckedAt);

/// <summary>A submission stored under its run's id, or why it was not.</summary>
public sealed record Stored(string? Id, string? Conflict = null)
{
    public static readonly Stored TokenUsed = new(null, "token-used");
    public static readonly Stored DailyPlayed = new(null, "daily-played");
}

/// <summary>The runs table: submissions in, outcomes written by the workers, status and files out.</summary>
public sealed class RunStore(Database database)
{
    public const string Queued = "queued";
    public const string Verified = "verified";
    public const string Refused = "refused";

    /// <summary>
    /// Stores the run and queues its verification in one transaction. Not stored: the token was already spent
    /// on another run, or the player has a run on the token's daily board already.
    /// </summary>
    public async Task<Stored> SubmitAsync(string playerId, StartToken token, long submittedAt, byte[] file, CancellationToken cancel)
    {
        var id = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(12));
        await using var connection = await database.OpenAsync(cancel);
        await using var transaction = await connection.BeginTransactionAsync(cancel);
        // Either unique rule may turn it away: one run a token, one run a player on each daily board.
        int stored = await connection.ExecuteAsync(
            """
            INSERT INTO runs (id, player_id, board, mode, seed, token_id, token_issued_at, submitted_at, state, file)
            VALUES (@id, @player, @board, @mode, @seed, @token, @issued, @submitted, @state, @file)
            ON CONFLICT DO NOTHING
            """, transaction, cancel,
            ("@id", id), ("@player", playerId), ("@board", token.Board), ("@mode", token.Mode), ("@seed", (long)token.Seed),
            ("@token", token.Id), ("@issued", token.IssuedAt), ("@submitted", submittedAt), ("@state", Queued), ("@file", file));
        if (stored == 0)
        {
            await transaction.RollbackAsync(cancel);
            bool spent = await connection.ScalarAsync("SELECT 1 FROM runs WHERE token_id = @token", null, cancel, ("@token", token.Id)) != null;
            return spent ? Stored.TokenUsed : Stored.DailyPlayed;
        }
        await connection.ExecuteAsync("INSERT INTO jobs (run_id, queued_at) VALUES (@id, @t)", transaction, cancel, ("@id", id), ("@t", submittedAt));
        await transaction.CommitAsync(cancel);
        return new Stored(id);
    }

    /// <summary>The player has a run on <paramref name="board"/>, whatever became of it.</summary>
    public async Task<bool> HasRunAsync(string playerId, string board, CancellationToken cancel)
    {
        await using var connection = await database.OpenAsync(cancel);
        return await connection.ScalarAsync("SELECT 1 FROM runs WHERE player_id = @player AND board = @board", null, cancel,
            ("@player", playerId), ("@board", board)) != null;
    }

    public async Task<RunStatus?> StatusAsync(string id, CancellationToken cancel)
    {
        await using var connection = await database.OpenAsync(cancel);
        var rows = await connection.RowsAsync(
            "SELECT id, player_id, board, state, code, reason, score, submitted_at, checked_at FROM runs WHERE id = @id",
            r => new RunStatus(r.GetString(0), r.GetString(1), r.GetString(2), r.GetString(3), r.NullableString(4), r.NullableString(5),
                r.NullableInt64(6), r.GetInt64(7), r.NullableInt64(8)),
            cancel, ("@id", id));
        return rows.SingleOrDefault();
    }

    /// <summary>The file of a verified run; refused and waiting runs' files are not handed out.</summary>
    public async Task<byte[]?> VerifiedFileAsync(string id, CancellationToken cancel)
    {
        await using var connection = await database.OpenAsync(cancel);
        return (byte[]?)await connection.ScalarAsync("SELECT file FROM runs WHERE id = @id AND state = @state", null, cancel, ("@id", id), ("@state", Verified));
    }

    /// <summary>Records a verification's outcome and, for a ranked run, the player's board entry when it beats their best.</summary>
    public static async Task WriteOutcomeAsync(DbConnection connection, DbTransaction transaction, QueuedRun run, RunRefusal? refusal, long? score, long checkedAt)
    {
        await connection.ExecuteAsync(
            "UPDATE runs SET state = @state, code = @code, reason = @reason, score = @score, checked_at = @t WHERE id = @id", transaction, default,
            ("@state", refusal == null ? Verified : Refused), ("@code", refusal?.Code), ("@reason", refusal?.Reason), ("@score", score),
            ("@t", checkedAt), ("@id", run.Id));
        if (refusal != null || score == null) return;
        // One entry per player and board: their best, and of equal bests the one submitted first.
        await connection.ExecuteAsync(
            """
            INSERT INTO board_entries (board, player_id, run_id, score, achieved_at) VALUES (@board, @player, @run, @score, @at)
            ON CONFLICT (board, player_id) DO UPDATE SET run_id = excluded.run_id, score = excluded.score, achieved_at = excluded.achieved_at
            WHERE excluded.score > board_entries.score
               OR (excluded.score = board_entries.score AND excluded.achieved_at < board_entries.achieved_at)
            """, transaction, default,
            ("@board", run.Board), ("@player", run.PlayerId), ("@run", run.Id), ("@score", score), ("@at", run.Submission.SubmittedAt));
    }
}
