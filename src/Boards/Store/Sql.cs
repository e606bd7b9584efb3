using System.Data.Common;

namespace ArenaBrawl.Boards.Store;

/// <summary>Small helpers so every statement is written once, with its values always passed as parameters.</summary>
public static class Sql
{
    /// <summary>
    /// The command is returned undisposed, so a direct caller must dispose it.
    /// </summary>
    public static DbCommand Command(this DbConnection connection, string text, DbTransaction? transaction = null, params (string Name, object? Value)[] parameters)
    {
        var command = connection.CreateCommand();
        command.CommandText = text;
        command.Transaction = transaction;
        foreach (var (name, value) in parameters)
        {
            var parameter = command.CreateParameter();
            parameter.ParameterName = name;
            // ADO.NET writes SQL NULL as DBNull.Value, not as a C# null.
            parameter.Value = value ?? DBNull.Value;
            command.Parameters.Add(parameter);
        }
        return command;
    }

    public static async Task<int> ExecuteAsync(this DbConnection connection, string text, DbTransaction? transaction, CancellationToken cancel, params (string, object?)[] parameters)
    {
        await using var command = connection.Command(text, transaction, parameters);
        return await command.ExecuteNonQueryAsync(cancel);
    }

    public static async Task<object?> ScalarAsync(this DbConnection connection, string text, DbTransaction? transaction, CancellationToken cancel, params (string, object?)[] parameters)
    {
        await using var command = connection.Command(text, transaction, parameters);
        var value = await command.ExecuteScalarAsync(cancel);
        // Null means either no row or a NULL in the first column; the two look the same to the
        // caller.
        return value is DBNull ? null : value;
    }

    /// <summary>Reads every row of the query with <paramref name="read"/>.</summary>
    public static async Task<List<T>> RowsAsync<T>(this DbConnection connection, string text, Func<DbDataReader, T> read, CancellationToken cancel, params (string, object?)[] parameters)
    {
        // The query gets no transaction. The callback sees the reader on one row at a time and
        // must take its values out before returning.
        await using var command = connection.Command(text, null, parameters);
        await using var reader = await command.ExecuteReaderAsync(cancel);
        var rows = new List<T>();
        while (await reader.ReadAsync(cancel)) rows.Add(read(reader));
        return rows;
    }

    /// <summary>
    /// The null test comes first because GetString cannot return a NULL column.
    /// </summary>
    public static string? NullableString(this DbDataReader reader, int column) => reader.IsDBNull(column) ? null : reader.GetString(column);

    public static long? NullableInt64(this DbDataReader reader, int column) => reader.IsDBNull(column) ? null : reader.GetInt64(column);
}
