/*
 * Keeps players and their name history in two tables, with times in Unix milliseconds. Each write
 * opens its own connection and transaction, so the players row and its player_names row are
 * committed together or not at all. Names are compared by PlayerName.Key but stored as given, so
 * callers must pass a name that is already normalised. Expected clashes come back as an Outcome
 * with a null player.
 */
using System.Data.Common;
using System.Security.Cryptography;
using ArenaBrawl.Boards.Store;

namespace ArenaBrawl.Boards.Players;

public sealed record Player(string Id, string Name);

public sealed record PastName(string Name, long Since);

/// <summary>The players table and each player's names over time (a rename adds a row; nothing is forgotten).</summary>
public sealed class PlayerStore(Database database, TimeProvider clock)
{
    public enum Outcome { Done, NameTaken, KeyTaken }

    /// <summary>
    /// Read anew at each use, so created_at and the first since of one registration can differ
    /// slightly.
    /// </summary>
    private long Now => clock.GetUtcNow().ToUnixTimeMilliseconds();

    public async Task<(Outcome, Player?)> RegisterAsync(byte[] publicKey, string name, CancellationToken cancel)
    {
        await using var connection = await database.OpenAsync(cancel);
        await using var transaction = await connection.BeginTransactionAsync(cancel);
        // Looked up before inserting so that a known key is reported as KeyTaken, not as a name
        // clash. Returning here disposes the uncommitted transaction, which has written nothing.
        if (await connection.ScalarAsync("SELECT id FROM players WHERE public_key = @k", transaction, cancel, ("@k", publicKey)) != null)
            return (Outcome.KeyTaken, null);
        // Eight random bytes give an id of 16 lowercase hex digits.
        var player = new Player(Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(8)), name);
        // ON CONFLICT DO NOTHING turns a uniqueness clash into a count of 0 instead of an
        // exception, and that count selects the NameTaken answer below.
        int added = await connection.ExecuteAsync(
            "INSERT INTO players (id, name, name_key, public_key, created_at) VALUES (@id, @name, @key, @pk, @t) ON CONFLICT DO NOTHING",
            transaction, cancel, ("@id", player.Id), ("@name", name), ("@key", PlayerName.Key(name)), ("@pk", publicKey), ("@t", Now));
        if (added == 0)
        {
            await transaction.RollbackAsync(cancel);
            return (Outcome.NameTaken, null);
        }
        // The first name goes into the history too, so the history includes the current name and
        // not just the replaced ones.
        await AddPastNameAsync(connection, transaction, player, cancel);
        await transaction.CommitAsync(cancel);
        return (Outcome.Done, player);
    }

    public async Task<(Outcome, Player?)> RenameAsync(Player player, string name, CancellationToken cancel)
    {
        await using var connection = await database.OpenAsync(cancel);
        await using var transaction = await connection.BeginTransactionAsync(cancel);
        var holder = (string?)await connection.ScalarAsync("SELECT id FROM players WHERE name_key = @key", transaction, cancel, ("@key", PlayerName.Key(name)));
        // A player may hold the key already: going from "ryu" to "RYU" leaves name_key unchanged,
        // finds the player's own id and is allowed.
        if (holder != null && holder != player.Id) return (Outcome.NameTaken, null);
        await connection.ExecuteAsync("UPDATE players SET name = @name, name_key = @key WHERE id = @id", transaction, cancel,
            ("@name", name), ("@key", PlayerName.Key(name)), ("@id", player.Id));
        // The record is copied, so the caller's player keeps the old name; use the returned one.
        var renamed = player with { Name = name };
        await AddPastNameAsync(connection, transaction, renamed, cancel);
        await transaction.CommitAsync(cancel);
        return (Outcome.Done, renamed);
    }

    /// <summary>
    /// Runs on the caller's connection and transaction, so the history row is undone if the caller
    /// does not commit. The player passed in must already carry the new name.
    /// </summary>
    private async Task AddPastNameAsync(DbConnection connection, DbTransaction transaction, Player player, CancellationToken cancel) =>
        await connection.ExecuteAsync("INSERT INTO player_names (player_id, name, since) VALUES (@id, @name, @t)", transaction, cancel,
            ("@id", player.Id), ("@name", player.Name), ("@t", Now));

    public async Task<Player?> ByKeyAsync(byte[] publicKey, CancellationToken cancel)
    {
        await using var connection = await database.OpenAsync(cancel);
        var rows = await connection.RowsAsync("SELECT id, name FROM players WHERE public_key = @k", r => new Player(r.GetString(0), r.GetString(1)), cancel, ("@k", publicKey));
        // No row gives null; two rows for one key would throw.
        return rows.SingleOrDefault();
    }

    public async Task<(Player, List<PastName>)?> WithHistoryAsync(string id, CancellationToken cancel)
    {
        await using var connection = await database.OpenAsync(cancel);
        var players = await connection.RowsAsync("SELECT id, name FROM players WHERE id = @id", r => new Player(r.GetString(0), r.GetString(1)), cancel, ("@id", id));
        if (players.Count == 0) return null;
        // Oldest first, so the list reads as the player's names in the order they were taken.
        var names = await connection.RowsAsync("SELECT name, since FROM player_names WHERE player_id = @id ORDER BY since",
            r => new PastName(r.GetString(0), r.GetInt64(1)), cancel, ("@id", id));
        return (players[0], names);
    }
}
