using System.Data.Common;
using ArenaBrawl.Boards.Store;

namespace ArenaBrawl.Boards.Ranking;

/// <summary>One line of a board: a player's best run there.</summary>
public sealed record BoardEntry(long Rank, string PlayerId, string Name, long Score, long AchievedAt, string RunId);

/// <summary>
/// Reads the boards. Entries are ordered by score, then by who got there first (the earlier submission),
/// then by player id, so every entry has a rank of its own and the order never changes between reads.
/// </summary>
public sealed class BoardStore(Database database)
{
    private const string Ordered =
        """
        SELECT e.player_id, p.name, e.score, e.achieved_at, e.run_id, (SELECT COUNT(*) FROM board_entries c WHERE c.board = @board)
        FROM board_entries e JOIN players p ON p.id = e.player_id
        WHERE e.board = @board ORDER BY e.score DESC, e.achieved_at, e.player_id LIMIT @limit OFFSET @offset
        """;

    /// <summary>The top <paramref name="top"/> entries, the board's size and, for <paramref name="around"/>, the page of <paramref name="size"/> around that player.</summary>
    public async Task<(List<BoardEntry> Top, long Count, List<BoardEntry>? Around)> ReadAsync(string board, int top, string? around, int size, CancellationToken cancel)
    {
        await using var connection = await database.OpenAsync(cancel);
        // The board's size comes with its top in one statement: one round trip for the common read.
        var (topEntries, count) = await PageAsync(connection, board, 0, Math.Max(1, top), cancel);
        if (top == 0) topEntries = [];
        if (around == null) return (topEntries, count, null);
        long? rank = await RankAsync(connection, board, around, cancel);
        var page = rank is { } r ? (await PageAsync(connection, board, Math.Max(0, r - 1 - size / 2), size, cancel)).Entries : [];
        return (topEntries, count, page);
    }

    public async Task<List<BoardEntry>> PageAsync(string board, long offset, int limit, CancellationToken cancel)
    {
        await using var connection = await database.OpenAsync(cancel);
        return (await PageAsync(connection, board, offset, limit, cancel)).Entries;
    }

    /// <summary>The entries from <paramref name="offset"/> on, and the board's size (0 when the page is empty, as only an empty board's first page is).</summary>
    private static async Task<(List<BoardEntry> Entries, long Count)> PageAsync(DbConnection connection, string board, long offset, int limit, CancellationToken cancel)
    {
        long rank = offset, count = 0;
        var entries = await connection.RowsAsync(Ordered, r =>
        {
            count = Convert.ToInt64(r.GetValue(5));
            return new BoardEntry(++rank, r.GetString(0), r.GetString(1), r.GetInt64(2), r.GetInt64(3), r.GetString(4));
        }, cancel, ("@board", board), ("@limit", (long)limit), ("@offset", offset));
        return (entries, count);
    }

    /// <summary>The player's best on the board, or null when they have no entry there.</summary>
    public async Task<long?> ScoreAsync(string board, string playerId, CancellationToken cancel)
    {
        await using var connection = await database.OpenAsync(cancel);
        var score = await connection.ScalarAsync("SELECT score FROM board_entries WHERE board = @board AND player_id = @player", null, cancel,
            ("@board", board), ("@player", playerId));
        return score == null ? null : Convert.ToInt64(score);
    }

    /// <summary>The player's rank on the board (1 for the top), or null when they have no entry there.</summary>
    private static async Task<long?> RankAsync(DbConnection connection, string board, string playerId, CancellationToken cancel)
    {
        var ahead = await connection.ScalarAsync(
            """
            SELECT COUNT(*) FROM board_entries e, board_entries me
            WHERE me.board = @board AND me.player_id = @player AND e.board = @board
              AND (e.score > me.score OR (e.score = me.score AND (e.achieved_at < me.achieved_at
                   OR (e.achieved_at = me.achieved_at AND e.player_id < me.player_id))))
            """, null, cancel, ("@board", board), ("@player", playerId));
        var has = await connection.ScalarAsync("SELECT 1 FROM board_entries WHERE board = @board AND player_id = @player", null, cancel,
            ("@board", board), ("@player", playerId));
        return has == null ? null : Convert.ToInt64(ahead) + 1;
    }
}
