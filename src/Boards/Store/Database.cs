using System.Data.Common;
using Microsoft.Data.Sqlite;
using Npgsql;

namespace ArenaBrawl.Boards.Store;

/// <summary>
/// The server's one database: an SQLite file in the data folder (one process), or PostgreSQL shared by
/// several instances. Both take the same plain SQL with @name parameters; where they differ, the caller
/// asks <see cref="IsPostgres"/>.
/// </summary>
public sealed class Database : IAsyncDisposable
{
    private readonly NpgsqlDataSource? postgres;
    private readonly string? sqlite;

    private Database(NpgsqlDataSource? postgres, string? sqlite)
    {
        this.postgres = postgres;
        this.sqlite = sqlite;
    }

    public bool IsPostgres => postgres != null;

    /// <summary>Where the data lives, without credentials, for the start-up log line.</summary>
    public string Describe() => postgres != null
        ? $"PostgreSQL {new NpgsqlConnectionStringBuilder(postgres.ConnectionString) { Password = null }.Host}/{new NpgsqlConnectionStringBuilder(postgres.ConnectionString).Database}"
        : $"SQLite {new SqliteConnectionStringBuilder(sqlite).DataSource}";

    public static Database ForPostgres(string connectionString) => new(NpgsqlDataSource.Create(connectionString), null);

    public static Database ForSqlite(string file) =>
        new(null, new SqliteConnectionStringBuilder { DataSource = file, Pooling = true, DefaultTimeout = 30 }.ToString());

    public async Task<DbConnection> OpenAsync(CancellationToken cancel = default)
    {
        if (postgres != null) return await postgres.OpenConnectionAsync(cancel);
        var connection = new SqliteConnection(sqlite);
        await connection.OpenAsync(cancel);
        // The file is in WAL mode from its first start (Migrations), so board reads go on while results are written.
        await using var pragma = connection.CreateCommand();
        pragma.CommandText = "PRAGMA synchronous = NORMAL; PRAGMA foreign_keys = ON";
        await pragma.ExecuteNonQueryAsync(cancel);
        return connection;
    }

    /// <summary>The column type of raw bytes in this store.</summary>
    public string BlobType => IsPostgres ? "BYTEA" : "BLOB";

    public async ValueTask DisposeAsync()
    {
        if (postgres != null) await postgres.DisposeAsync();
        else SqliteConnection.ClearAllPools();
    }
}
