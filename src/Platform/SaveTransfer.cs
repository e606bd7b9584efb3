using System.Globalization;
using System.Text.Json;

namespace ArenaBrawl.Platform;

/// <summary>
/// Moves a player's progress between machines as a readable JSON file:
/// {"ints": {"money": 300, ...}, "floats": {"AdTime": 12.5}}, keys sorted, floats in their shortest exact form.
/// </summary>
public static class SaveTransfer
{
    private const string IntsMember = "ints";
    private const string FloatsMember = "floats";

    // An exported save is about a kilobyte; a file past this is not one.
    private const long MaxFileBytes = 1024 * 1024;

    /// <summary>
    /// Writes every saved key and value to <paramref name="file"/>, replacing it whole or not at all. A symbolic
    /// link is written through (the file it points to is replaced, the link stays); a folder, pipe or device is refused.
    /// </summary>
    /// <param name="asRead">The game's word on each value: as it would read it back.</param>
    /// <exception cref="SaveTransferException">A value cannot be written as JSON, or the file cannot be written.</exception>
    public static void Export(Protected_Prefs store, string file, Func<SavedValue, SavedValue>? asRead = null)
    {
        var values = asRead == null ? store.ReadAll() : store.ReadAll().Select(asRead).ToList();
        foreach (var value in values)
        {
            // JSON has no NaN or infinity, and a file that Import would refuse is no use to anyone.
            if (value.Type == SavedType.Float && !float.IsFinite(value.FloatValue))
                throw new SaveTransferException($"{file}: \"{value.Key}\" holds {value.FloatValue.ToString(CultureInfo.InvariantCulture)}, which a save file cannot carry; nothing was exported");
        }

        string target;
        try
        {
            target = new FileInfo(file).LinkTarget != null ? File.ResolveLinkTarget(file, returnFinalTarget: true)!.FullName : file;
        }
        catch (IOException e)
        {
            throw new SaveTransferException($"{file}: cannot be written: {OneLine.Of(e)}", e, badArgument: true);
        }
        if (InputFile.NotAFile(target) is { } kind)
            throw new SaveTransferException($"{file}: is {kind}; a save is written only to a regular file; nothing was exported", badArgument: true);

        var partial = target + ".partial";
        try
        {
            using (var stream = File.Create(partial))
                Write(values, stream);
            File.Move(partial, target, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            DeleteQuietly(partial);
            throw new SaveTransferException($"{file}: cannot be written: {OneLine.Of(e)}", e);
        }
    }

    /// <summary>
    /// Reads a file written by <see cref="Export"/>. Everything is checked before anything is written; then all
    /// values go to the store in one transaction, signed like any other write. Keys the file does not name keep
    /// their values.
    /// </summary>
    /// <param name="problemOf">The game's word on each value: why it cannot be saved, or null when it can.</param>
    /// <returns>How many values were written.</returns>
    /// <exception cref="SaveTransferException">The file is not a valid save file, or the store refused it; nothing was written.</exception>
    public static int Import(Protected_Prefs store, string file, Func<SavedValue, string?>? problemOf = null)
    {
        Func<string, Exception> fail = problem => new SaveTransferException($"{file}: {problem}; nothing was imported");
        List<SavedValue> values;
        using (var document = JsonInput.Read(file, MaxFileBytes, fail))
            values = Parse(document.RootElement, fail);
        foreach (var value in values)
        {
            if (problemOf?.Invoke(value) is { } problem)
                throw fail(problem);
        }

        try
        {
            store.SetMany(values);
        }
        catch (DataFolderException e)
        {
            throw fail(e.Message);
        }
        return values.Count;
    }

    // The half-written copy is ours, never the player's file: it may go.
    private static void DeleteQuietly(string partial)
    {
        try
        {
            File.Delete(partial);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            // Nothing more to do: the export has already failed with its own reason.
        }
    }

    private static void Write(IReadOnlyList<SavedValue> values, Stream stream)
    {
        using var json = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true });
        json.WriteStartObject();
        json.WriteStartObject(IntsMember);
        foreach (var value in values.Where(value => value.Type == SavedType.Int))
            json.WriteNumber(value.Key, value.IntValue);
        json.WriteEndObject();
        json.WriteStartObject(FloatsMember);
        foreach (var value in values.Where(value => value.Type == SavedType.Float))
            json.WriteNumber(value.Key, value.FloatValue);
        json.WriteEndObject();
        json.WriteEndObject();
    }

    private static List<SavedValue> Parse(JsonElement root, Func<string, Exception> fail)
    {
        if (root.ValueKind != JsonValueKind.Object)
            throw fail($"must hold a JSON object with \"{IntsMember}\" and \"{FloatsMember}\", not {JsonInput.Describe(root)}");

        var values = new List<SavedValue>();
        var keys = new HashSet<string>(StringComparer.Ordinal);
        foreach (var section in JsonInput.Members(root, fail))
        {
            var type = section.Name switch
            {
                IntsMember => SavedType.Int,
                FloatsMember => SavedType.Float,
                _ => throw fail($"unknown member \"{section.Name}\" (a save file holds \"{IntsMember}\" and \"{FloatsMember}\")"),
            };
            if (section.Value.ValueKind != JsonValueKind.Object)
                throw fail($"\"{section.Name}\" must be an object of keys and values, not {JsonInput.Describe(section.Value)}");

            foreach (var entry in JsonInput.Members(section.Value, fail))
            {
                if (entry.Name.Length == 0)
                    throw fail($"\"{section.Name}\" holds an empty key");
                if (!keys.Add(entry.Name))
                    throw fail($"\"{entry.Name}\" is given twice");
                values.Add(type == SavedType.Int
                    ? SavedValue.OfInt(entry.Name, ReadInt(entry, fail))
                    : SavedValue.OfFloat(entry.Name, ReadFloat(entry, fail)));
            }
        }
        return values;
    }

    private static int ReadInt(JsonProperty entry, Func<string, Exception> fail)
    {
        var value = entry.Value;
        if (value.ValueKind != JsonValueKind.Number)
            throw fail($"\"{entry.Name}\" must be a whole number, not {JsonInput.Describe(value)}");
        if (value.TryGetInt32(out var whole))
            return whole;
        var outOfRange = $"\"{entry.Name}\" is out of range ({int.MinValue} to {int.MaxValue})";
        if (!value.TryGetDouble(out var number) || !double.IsFinite(number))
            throw fail(outOfRange);
        if (Math.Floor(number) != number)
            throw fail($"\"{entry.Name}\" must be a whole number, not {value.GetRawText()}");
        // 300.0 and 3e2 are whole numbers too, only written another way.
        if (number is < int.MinValue or > int.MaxValue)
            throw fail(outOfRange);
        return (int)number;
    }

    private static float ReadFloat(JsonProperty entry, Func<string, Exception> fail)
    {
        var value = entry.Value;
        if (value.ValueKind != JsonValueKind.Number)
            throw fail($"\"{entry.Name}\" must be a number, not {JsonInput.Describe(value)}");
        if (value.TryGetSingle(out var number) && float.IsFinite(number))
            return number;
        throw fail($"\"{entry.Name}\" is out of range for a float (at most {float.MaxValue.ToString(CultureInfo.InvariantCulture)} either way)");
    }
}
