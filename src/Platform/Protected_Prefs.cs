using ArenaBrawl.Engine;
using Microsoft.Data.Sqlite;

namespace ArenaBrawl.Platform;

/// <summary>
/// The player's saved values, in one SQLite file in the data folder. Every row carries an HMAC over its
/// key, type and value; a row that fails it (edited by hand, or signed with other keys) reads as absent
/// and stays in the file until a new value for its key overwrites it. Reads come from memory; each set
/// is one upsert through a prepared command, committed before the set returns, so a crash of the
/// process loses nothing already set. The store never deletes a row or a file.
/// </summary>
public sealed class Protected_Prefs : IPrefsStore, IDisposable
{
    public const string FileName = "save.db";

    private readonly SqliteConnection connection;
    private readonly SqliteCommand upsert;
    private readonly Action<string> log;
    private Dictionary<string, StoredBits> values;

    // Values set while the file refused writes: kept in memory and written with the next set that gets through.
    private readonly HashSet<string> unsaved = new(StringComparer.Ordinal);

    private RowSigner signer;
    private bool saveFailing;
    private bool disposed;

    private Protected_Prefs(string path, SqliteConnection connection, RowSigner signer, Action<string> log)
    {
        FilePath = path;
        this.connection = connection;
        this.signer = signer;
        this.log = log;
        upsert = new SqliteCommand(StoreFile.UpsertSql, connection);
        upsert.Parameters.Add("$key", SqliteType.Text);
        upsert.Parameters.Add("$kind", SqliteType.Integer);
        upsert.Parameters.Add("$value", SqliteType.Integer);
        upsert.Parameters.Add("$mac", SqliteType.Blob);
        upsert.Prepare();
        values = ReadVerifiedRows(signer);
    }

    public string FilePath { get; }

    /// <summary>
    /// Opens (or creates) dataDir/save.db. A file that is not a readable store is moved aside, never
    /// deleted (save.db.unreadable-20261222-184500, with its -wal and -shm), one line goes to
    /// <paramref name="log"/>, and a fresh store is started.
    /// </summary>
    /// <param name="integrityKeys">The seven keys of eight characters the rows' HMAC is keyed by.</param>
    /// <exception cref="DataFolderException">The store cannot be opened or created.</exception>
    public static Protected_Prefs Open(string dataDir, IReadOnlyList<string> integrityKeys, Action<string> log)
    {
        var signer = new RowSigner(integrityKeys);
        var path = Path.Combine(dataDir, FileName);
        try
        {
            return OpenFile(path, signer, log);
        }
        catch (UnreadableStoreException unreadable)
        {
            string movedTo;
            try
            {
                movedTo = UnreadableFile.MoveAside(path, DateTime.Now);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                throw new DataFolderException($"The save file {path} cannot be read ({unreadable.Message}) and cannot be moved aside: {OneLine.Of(e)}", e);
            }
            log($"The save file {path} could not be read ({unreadable.Message}); moved it to {movedTo} and started a fresh save.");
            try
            {
                return OpenFile(path, signer, log);
            }
            catch (UnreadableStoreException e)
            {
                throw new DataFolderException($"Cannot create a fresh save file {path}: {e.Message}", e);
            }
        }
    }

    private static Protected_Prefs OpenFile(string path, RowSigner signer, Action<string> log)
    {
        SqliteConnection? connection = null;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            connection = StoreFile.Open(path);
            return new Protected_Prefs(path, connection, signer, log);
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException)
        {
            connection?.Dispose();
            throw new DataFolderException($"Cannot open the save file {path}: {OneLine.Of(e)}", e);
        }
    }

    /// <summary>Replaces the keys rows are checked and signed with, and reads the file again under them.</summary>
    public void SetIntegrityKeys(IReadOnlyList<string> keys)
    {
        ThrowIfDisposed();
        var newSigner = new RowSigner(keys);
        Dictionary<string, StoredBits> verified;
        try
        {
            verified = ReadVerifiedRows(newSigner);
        }
        catch (SqliteException e)
        {
            throw new DataFolderException($"Cannot read the save file {FilePath}: {OneLine.Of(e)}", e);
        }
        // Values still waiting to be written are newer than the file; they are signed with the new keys when written.
        foreach (var key in unsaved)
            verified[key] = values[key];
        signer = newSigner;
        values = verified;
    }

    public bool HasKey(string key)
    {
        ThrowIfDisposed();
        return values.ContainsKey(key);
    }

    public int GetInt(string key, int fallback = 0)
    {
        ThrowIfDisposed();
        return values.TryGetValue(key, out var value) && value.Type == SavedType.Int ? value.Value : fallback;
    }

    public float GetFloat(string key, float fallback = 0f)
    {
        ThrowIfDisposed();
        return values.TryGetValue(key, out var value) && value.Type == SavedType.Float
            ? BitConverter.Int32BitsToSingle(value.Value)
            : fallback;
    }

    public void SetInt(string key, int value) => Set(key, new StoredBits(SavedType.Int, value));

    public void SetFloat(string key, float value) => Set(key, new StoredBits(SavedType.Float, BitConverter.SingleToInt32Bits(value)));

    /// <summary>Every row that passes its check, sorted by key.</summary>
    public IReadOnlyList<SavedValue> ReadAll()
    {
        ThrowIfDisposed();
        return values.OrderBy(pair => pair.Key, StringComparer.Ordinal).Select(pair => SavedValue.From(pair.Key, pair.Value)).ToList();
    }

    /// <summary>Writes many values in one transaction: all of them, or (when the file refuses) none.</summary>
    /// <exception cref="DataFolderException">The file refused the write; nothing was changed.</exception>
    public void SetMany(IReadOnlyList<SavedValue> newValues)
    {
        ThrowIfDisposed();
        foreach (var value in newValues)
        {
            ArgumentException.ThrowIfNullOrEmpty(value.Key, nameof(newValues));
            if (!Enum.IsDefined(value.Type))
                throw new ArgumentException($"\"{value.Key}\" has no saved type.", nameof(newValues));
        }

        var rows = newValues.Select(value => KeyValuePair.Create(value.Key, value.Bits)).ToList();
        try
        {
            Write(rows);
        }
        catch (SqliteException e)
        {
            throw new DataFolderException($"Cannot write the save file {FilePath}: {OneLine.Of(e)}", e);
        }
        foreach (var (key, value) in rows)
        {
            values[key] = value;
            unsaved.Remove(key);
        }
    }

    public void Dispose()
    {
        if (disposed)
            return;
        if (unsaved.Count > 0)
            SaveUnsaved();
        if (unsaved.Count > 0)
            log($"{unsaved.Count} saved values could not be written to {FilePath} before closing: {string.Join(", ", unsaved)}.");
        upsert.Dispose();
        connection.Dispose();
        disposed = true;
    }

    private void Set(string key, StoredBits value)
    {
        ThrowIfDisposed();
        ArgumentException.ThrowIfNullOrEmpty(key);
        // The game saves some values every frame; one that already lies in the file needs no write.
        if (values.TryGetValue(key, out var saved) && saved == value && !unsaved.Contains(key))
            return;
        values[key] = value;
        unsaved.Add(key);
        SaveUnsaved();
    }

    // A failed write does not stop the game: the value stays readable in memory, one line goes to the log,
    // and the next set writes it too.
    private void SaveUnsaved()
    {
        try
        {
            Write(unsaved.Select(key => KeyValuePair.Create(key, values[key])).ToList());
        }
        catch (SqliteException e)
        {
            if (!saveFailing)
                log($"Cannot write the save file {FilePath}: {OneLine.Of(e)}; keeping the values in memory and trying again at the next save.");
            saveFailing = true;
            return;
        }
        if (saveFailing)
            log($"The save file {FilePath} takes writes again; {unsaved.Count} waiting values are saved.");
        saveFailing = false;
        unsaved.Clear();
    }

    private void Write(IReadOnlyList<KeyValuePair<string, StoredBits>> rows)
    {
        using var transaction = rows.Count > 1 ? connection.BeginTransaction() : null;
        upsert.Transaction = transaction;
        try
        {
            foreach (var (key, value) in rows)
            {
                upsert.Parameters[0].Value = key;
                upsert.Parameters[1].Value = (long)value.Type;
                upsert.Parameters[2].Value = (long)value.Value;
                upsert.Parameters[3].Value = signer.Sign(key, value);
                upsert.ExecuteNonQuery();
            }
            transaction?.Commit();
        }
        finally
        {
            upsert.Transaction = null;
        }
    }

    private Dictionary<string, StoredBits> ReadVerifiedRows(RowSigner checkedWith)
    {
        var verified = new Dictionary<string, StoredBits>(StringComparer.Ordinal);
        foreach (var row in StoreFile.ReadRows(connection))
        {
            if (row.Kind is not ((long)SavedType.Int or (long)SavedType.Float) || row.Value is < int.MinValue or > int.MaxValue)
                continue;
            var value = new StoredBits((SavedType)row.Kind, (int)row.Value);
            if (checkedWith.Verify(row.Key, value, row.Mac))
                verified[row.Key] = value;
        }
        return verified;
    }

    private void ThrowIfDisposed() => ObjectDisposedException.ThrowIf(disposed, this);
}
