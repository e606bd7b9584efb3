using ArenaBrawl.Engine;
using Microsoft.Data.Sqlite;

namespace ArenaBrawl.Platform;

/// <summary>
/// The player's saved values, in one SQLite file in the data folder. Every row carries an HMAC over its
/// key, type and value; a row that fails it (edited by hand, or signed with other keys) reads as absent,
/// and when a new value for its key is written the old row is set aside in the same file, so a later start
/// with the keys it was signed with reads it again. Reads come from memory; each set is one upsert,
/// committed before the set returns, so a crash of the process loses nothing already set. A file locked
/// by another program, or on a full disk, never holds a set up: the values wait in memory and are written once it lets go.
/// The store never deletes a row or a file.
/// </summary>
public sealed class Protected_Prefs : IPrefsStore, IDisposable
{
    public const string FileName = "save.db";

    // At quit the game no longer draws frames: a lock held by another program may be waited for this long.
    private const int QuitWaitMilliseconds = 2000;

    private readonly SqliteConnection connection;
    private readonly RowWriter writer;
    private readonly Action<string> log;
    private Dictionary<string, StoredBits> values;

    // Keys whose row in the file fails its check under the current keys: the row is set aside before it is overwritten.
    private HashSet<string> unverified = new(StringComparer.Ordinal);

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
        writer = new RowWriter(connection.Handle!);
        (values, unverified) = ReadVerifiedRows(signer);
    }

    public string FilePath { get; }

    /// <summary>
    /// Loads what opening a store needs, SQLite's library and the signatures' HMAC (libsodium), without touching any file:
    /// called on another thread while the settings that name the keys are still being read.
    /// </summary>
    public static void LoadLibraries()
    {
        using (var memory = new SqliteConnection("Data Source=:memory:"))
            memory.Open();
        RowSigner.LoadHmac();
    }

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
        try
        {
            return OpenOrStartFresh(Path.Combine(dataDir, FileName), signer, log);
        }
        catch
        {
            signer.Dispose();
            throw;
        }
    }

    private static Protected_Prefs OpenOrStartFresh(string path, RowSigner signer, Action<string> log)
    {
        if (StoreFile.HasForeignLog(path))
            SetForeignLogAside(path, log);
        try
        {
            return OpenFile(path, signer, log);
        }
        catch (UnreadableStoreException unreadable)
        {
            var movedTo = MoveOrFail(() => UnreadableFile.MoveAside(path, DateTime.Now),
                $"The save file {path} cannot be read ({unreadable.Message}) and cannot be moved aside");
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

    // The save itself is whole and ours; only the log beside it was written for another save (by this game or
    // another program), and applying it would replace the player's values with that save's. It is moved aside,
    // where it can still be looked at.
    private static void SetForeignLogAside(string path, Action<string> log)
    {
        var movedTo = MoveOrFail(() => UnreadableFile.MoveLogAside(path, DateTime.Now),
            $"The log file beside {path} does not carry this save's id and cannot be moved aside");
        log($"The log file beside {path} does not carry this save's id (it was written for another save); moved it to {movedTo} and kept the save as it is.");
    }

    // A move the folder refuses ends the start with one line: the game never writes over what it could not move.
    private static string MoveOrFail(Func<string> move, string whenRefused)
    {
        try
        {
            return move();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new DataFolderException($"{whenRefused}: {OneLine.Of(e)}", e);
        }
    }

    private static Protected_Prefs OpenFile(string path, RowSigner signer, Action<string> log)
    {
        SqliteConnection? connection = null;
        var isNew = !File.Exists(path);
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            connection = StoreFile.Open(path);
            return new Protected_Prefs(path, connection, signer, log);
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException)
        {
            connection?.Dispose();
            // A save this start could not make (a full disk) would leave an empty file, which the next start
            // would take for a damaged save; only that empty file of our own is taken away again.
            if (isNew && new FileInfo(path) is { Exists: true, Length: 0 } && !UnreadableFile.HasCompanions(path))
                File.Delete(path);
            throw new DataFolderException($"Cannot open the save file {path}: {OneLine.Of(e)}", e);
        }
    }

    /// <summary>Replaces the keys rows are checked and signed with, and reads the file again under them.</summary>
    public void SetIntegrityKeys(IReadOnlyList<string> keys)
    {
        ThrowIfDisposed();
        var newSigner = new RowSigner(keys);
        if (newSigner.SameKeys(signer))
        {
            newSigner.Dispose();
            return;
        }
        Dictionary<string, StoredBits> verified;
        HashSet<string> failing;
        try
        {
            (verified, failing) = ReadVerifiedRows(newSigner);
        }
        catch (SqliteException e)
        {
            newSigner.Dispose();
            throw new DataFolderException($"Cannot read the save file {FilePath}: {OneLine.Of(e)}", e);
        }
        // Values still waiting to be written are newer than the file; they are signed with the new keys when written.
        foreach (var key in unsaved)
            verified[key] = values[key];
        signer.Dispose();
        signer = newSigner;
        values = verified;
        unverified = failing;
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
        // Not a frame: an import may wait a moment for another program's lock.
        writer.WaitForLocks(QuitWaitMilliseconds);
        var refused = writer.TryWrite(rows, signer, unverified);
        writer.WaitForLocks(0);
        if (refused != null)
            throw new DataFolderException($"Cannot write the save file {FilePath}: {refused}");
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
        {
            writer.WaitForLocks(QuitWaitMilliseconds);
            SaveUnsaved();
        }
        if (unsaved.Count > 0)
            log($"{unsaved.Count} saved values could not be written to {FilePath} before closing: {string.Join(", ", unsaved)}.");
        writer.Dispose();
        connection.Dispose();
        signer.Dispose();
        disposed = true;
    }

    private void Set(string key, StoredBits value)
    {
        ThrowIfDisposed();
        ArgumentException.ThrowIfNullOrEmpty(key);
        // The game saves some values every frame; one that already lies in the file, checked, needs no write.
        if (values.TryGetValue(key, out var saved) && saved == value && !unsaved.Contains(key) && !unverified.Contains(key))
            return;
        values[key] = value;
        unsaved.Add(key);
        SaveUnsaved();
    }

    // A failed write does not stop the game: the value stays readable in memory, one line goes to the log,
    // and the next set writes it too. A locked file answers at once, so a frame never waits for it.
    private void SaveUnsaved()
    {
        var refused = writer.TryWrite(unsaved.Select(key => KeyValuePair.Create(key, values[key])).ToList(), signer, unverified);
        if (refused != null)
        {
            if (!saveFailing)
                log($"Cannot write the save file {FilePath}: {OneLine.Of(refused)}; keeping the values in memory and saving them once it takes writes again.");
            saveFailing = true;
            return;
        }
        if (saveFailing)
            log($"The save file {FilePath} takes writes again; {unsaved.Count} waiting values are saved.");
        saveFailing = false;
        unsaved.Clear();
    }

    /// <summary>
    /// The rows that pass their check under <paramref name="checkedWith"/>; for a key whose row fails, the newest
    /// row set aside that passes. Also the keys whose row in the file fails, which are said in one line.
    /// </summary>
    private (Dictionary<string, StoredBits> Verified, HashSet<string> Failing) ReadVerifiedRows(RowSigner checkedWith)
    {
        var verified = new Dictionary<string, StoredBits>(StringComparer.Ordinal);
        var failing = new HashSet<string>(StringComparer.Ordinal);
        foreach (var row in StoreFile.ReadRows(connection))
        {
            if (Checked(row, checkedWith) is { } value)
                verified[row.Key] = value;
            else
                failing.Add(row.Key);
        }

        var broughtBack = 0;
        foreach (var row in StoreFile.ReadAsideRows(connection))
        {
            if (!failing.Contains(row.Key) || verified.ContainsKey(row.Key) || Checked(row, checkedWith) is not { } value)
                continue;
            verified[row.Key] = value;
            broughtBack++;
        }

        if (broughtBack > 0)
            log($"{broughtBack} saved values in {FilePath} that an earlier start could not check were read again under these integrity keys.");
        var lost = failing.Count(key => !verified.ContainsKey(key));
        if (lost > 0)
            log($"{lost} saved values in {FilePath} fail their integrity check (saved under other integrityKeys, or edited): " +
                "they read as absent but are kept in the file, and a start with the keys they were saved under reads them again.");
        return (verified, failing);
    }

    private static StoredBits? Checked(StoredRow row, RowSigner checkedWith)
    {
        if (row.Kind is not ((long)SavedType.Int or (long)SavedType.Float) || row.Value is < int.MinValue or > int.MaxValue)
            return null;
        var value = new StoredBits((SavedType)row.Kind, (int)row.Value);
        return checkedWith.Verify(row.Key, value, row.Mac) ? value : null;
    }

    /// <summary>Caps the pages the file may grow to (never below what it holds): a full disk, for tests.</summary>
    internal void LimitPages(long pages)
    {
        using var command = new SqliteCommand($"PRAGMA max_page_count = {pages}", connection);
        command.ExecuteNonQuery();
    }

    private void ThrowIfDisposed() => ObjectDisposedException.ThrowIf(disposed, this);
}
