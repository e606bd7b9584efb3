using Npgsql;

namespace ArenaBrawl.Boards.Tests.Kit;

/// <summary>
/// Where a test's server keeps its data: a fresh SQLite folder, or a fresh database on the PostgreSQL that
/// BOARDS_TEST_POSTGRES names (a connection string to a server where the user may create databases).
/// </summary>
public sealed class TestStore : IAsyncDisposable
{
    public const string PostgresVariable = "BOARDS_TEST_POSTGRES";

    private readonly string? databaseName;

    private TestStore(string folder, string? connectionString, string? databaseName)
    {
        Folder = folder;
        ConnectionString = connectionString;
        this.databaseName = databaseName;
    }

    public string Folder { get; }

    /// <summary>The PostgreSQL database's connection string; null on SQLite.</summary>
    public string? ConnectionString { get; }

    public static string? PostgresServer => Environment.GetEnvironmentVariable(PostgresVariable) is { Length: > 0 } s ? s : null;

    public static async Task<TestStore> CreateAsync(bool postgres)
    {
        var folder = Directory.CreateTempSubdirectory("arena-brawl-boards-").FullName;
        if (!postgres) return new TestStore(folder, null, null);
        var server = PostgresServer ?? throw new InvalidOperationException($"{PostgresVariable} is not set");
        var name = "boards_test_" + Guid.NewGuid().ToString("N")[..12];
        await using (var admin = new NpgsqlConnection(server))
        {
            await admin.OpenAsync();
            await using var create = new NpgsqlCommand($"CREATE DATABASE {name}", admin);
            await create.ExecuteNonQueryAsync();
        }
        return new TestStore(folder, new NpgsqlConnectionStringBuilder(server) { Database = name, Pooling = true }.ToString(), name);
    }

    /// <summary>The server's command-line options that put it on this store.</summary>
    public IEnumerable<string> Arguments =>
        ConnectionString == null ? ["--data", Folder] : ["--data", Folder, "--database", ConnectionString];

    public async ValueTask DisposeAsync()
    {
        if (databaseName != null)
        {
            NpgsqlConnection.ClearAllPools();
            await using var admin = new NpgsqlConnection(PostgresServer);
            await admin.OpenAsync();
            await using var drop = new NpgsqlCommand($"DROP DATABASE IF EXISTS {databaseName} WITH (FORCE)", admin);
            await drop.ExecuteNonQueryAsync();
        }
        try
        {
            Directory.Delete(Folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
