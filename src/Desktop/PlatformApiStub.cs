// TEMPORARY STAND-IN, DELETE AT MERGE: the real platform layer (branch `platform`) provides these types in
// src/Platform. This file only mirrors their signatures, with just enough behaviour (a JSON file instead
// of SQLite, no integrity check) to run the desktop host while that branch is being written.
using System.Text.Json;
using ArenaBrawl.Engine;

namespace ArenaBrawl.Platform;

public sealed class DataFolderException(string message) : Exception(message);

public sealed class SettingsException(string message) : Exception(message);

public sealed class SaveTransferException(string message) : Exception(message);

public static class DataFolder
{
    /// <summary>
    /// An override is used exactly as given, while the other two bases get an arena-brawl
    /// subfolder: with XDG_DATA_HOME set to /data the result is /data/arena-brawl. An empty
    /// XDG_DATA_HOME counts as unset and falls back to .local/share in the user's profile.
    /// </summary>
    public static string Resolve(string? overrideDir)
    {
        string dir = overrideDir ?? Path.Combine(
            Environment.GetEnvironmentVariable("XDG_DATA_HOME") is { Length: > 0 } xdg
                ? xdg
                : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share"),
            "arena-brawl");
        try
        {
            Directory.CreateDirectory(dir);
            // CreateDirectory also succeeds on an existing folder that is read-only, so only
            // writing a file proves that saving can work.
            string probe = Path.Combine(dir, ".write-test");
            File.WriteAllText(probe, "");
            File.Delete(probe);
            // The absolute path keeps pointing at the same folder even if the working directory
            // changes later.
            return Path.GetFullPath(dir);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new DataFolderException($"The data folder {dir} cannot be written: {e.Message}");
        }
    }
}

/// <summary>
/// A null width or height means no preference; GameWindow derives a single missing one from the
/// other at 16:9, and takes both from the monitor when neither is set.
/// </summary>
public sealed record WindowSettings(int? Width, int? Height, bool Fullscreen);

public sealed record Settings(DeploymentSettings Deployment, WindowSettings Window);

public static class SettingsFile
{
    /// <summary>
    /// Only the window object is read from the file; the deployment settings are the defaults with
    /// or without a file. Unreadable JSON and values of the wrong kind surface as
    /// SettingsException, but an I/O error passes through unchanged.
    /// </summary>
    public static Settings Load(string dataDir)
    {
        string file = Path.Combine(dataDir, "settings.json");
        var window = new WindowSettings(null, null, false);
        if (!File.Exists(file)) return new Settings(DeploymentSettings.Default, window);
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(file));
            if (doc.RootElement.TryGetProperty("window", out var w))
            {
                // Each property may be absent on its own. One that is present must fit: "800" in
                // quotes raises InvalidOperationException and 12.5 a FormatException, both turned
                // into SettingsException below.
                window = new WindowSettings(
                    w.TryGetProperty("width", out var width) ? width.GetInt32() : null,
                    w.TryGetProperty("height", out var height) ? height.GetInt32() : null,
                    w.TryGetProperty("fullscreen", out var fs) && fs.GetBoolean());
            }
            return new Settings(DeploymentSettings.Default, window);
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException)
        {
            throw new SettingsException($"{file}: {e.Message}");
        }
    }
}

public sealed class Protected_Prefs : IPrefsStore, IDisposable
{
    /// <summary>
    /// Values stay as JSON elements, so a number's type is settled by the getter that reads it, not
    /// by the setter that stored it.
    /// </summary>
    private readonly Dictionary<string, JsonElement> values;

    private Protected_Prefs(string file, Dictionary<string, JsonElement> values)
    {
        FilePath = file;
        this.values = values;
    }

    public string FilePath { get; }

    internal IReadOnlyDictionary<string, JsonElement> Values => values;

    /// <summary>
    /// With no file the store starts empty, and nothing is created on disk until the first Set.
    /// Malformed JSON leaves as a JsonException for the caller.
    /// </summary>
    public static Protected_Prefs Open(string dataDir, IReadOnlyList<string> integrityKeys, Action<string> log)
    {
        string file = Path.Combine(dataDir, "save.stub.json");
        var values = File.Exists(file)
            ? JsonSerializer.Deserialize<Dictionary<string, JsonElement>>(File.ReadAllText(file)) ?? new()
            : new Dictionary<string, JsonElement>();
        return new Protected_Prefs(file, values);
    }

    public void SetIntegrityKeys(IReadOnlyList<string> keys) { }

    public bool HasKey(string key) => values.ContainsKey(key);

    /// <summary>
    /// A number that is not a whole 32-bit value gives the fallback: a stored 2.5 reads as the
    /// fallback here but as 2.5 through GetFloat. A value that is not a number at all throws
    /// instead.
    /// </summary>
    public int GetInt(string key, int fallback = 0) =>
        values.TryGetValue(key, out var v) && v.TryGetInt32(out int i) ? i : fallback;

    public float GetFloat(string key, float fallback = 0f) =>
        values.TryGetValue(key, out var v) && v.TryGetSingle(out float f) ? f : fallback;

    public void SetInt(string key, int value) => Set(key, JsonSerializer.SerializeToElement(value));

    /// <summary>
    /// NaN and infinity have no JSON form, so serialising them throws before the dictionary or the
    /// file is touched.
    /// </summary>
    public void SetFloat(string key, float value) => Set(key, JsonSerializer.SerializeToElement(value));

    /// <summary>
    /// Every change rewrites the whole file from memory. The dictionary is updated first, so if the
    /// write throws, the new value still reads back and goes out with the next successful write.
    /// </summary>
    internal void Set(string key, JsonElement value)
    {
        values[key] = value;
        File.WriteAllText(FilePath, JsonSerializer.Serialize(values));
    }

    /// <summary>
    /// Nothing is pending here, since Set has already written each change.
    /// </summary>
    public void Dispose() { }
}

public static class SaveTransfer
{
    public static void Export(Protected_Prefs store, string file)
    {
        try
        {
            File.WriteAllText(file, JsonSerializer.Serialize(store.Values, new JsonSerializerOptions { WriteIndented = true }));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new SaveTransferException($"Cannot write {file}: {e.Message}");
        }
    }

    /// <summary>
    /// Merges into the store: keys in the file replace stored ones and other keys stay. The file is
    /// parsed completely before the first Set, so malformed JSON changes nothing. The result counts
    /// the file's keys, including those whose value was already the same.
    /// </summary>
    public static int Import(Protected_Prefs store, string file)
    {
        try
        {
            // Only a literal JSON null lands here; an empty object imports zero values. This
            // exception is outside the filter below, so its message arrives unchanged.
            var values = JsonSerializer.Deserialize<Dictionary<string, JsonElement>>(File.ReadAllText(file))
                ?? throw new SaveTransferException($"{file} holds no saved values.");
            foreach (var (key, value) in values) store.Set(key, value);
            return values.Count;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            throw new SaveTransferException($"Cannot read {file}: {e.Message}");
        }
    }
}
