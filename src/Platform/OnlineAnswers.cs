/*
 * Turns the bytes of a server response into tokens, boards and refusal reasons. A caller reads the
 * body with ReadBoundedAsync and gives it to Parse, whose root object then goes to Token, Board or
 * the single-member readers. These throw BadAnswerException on a missing or wrongly typed member,
 * which the client handles together with network failures. Reason and Code take the bytes
 * themselves and give a fallback or null instead of throwing, since they serve answers that are
 * already refusals.
 */
using System.Text;
using System.Text.Json;
using ArenaBrawl.Engine;

namespace ArenaBrawl.Platform;

/// <summary>The server's answer did not have the shape the game expects: it is taken as no answer.</summary>
internal sealed class BadAnswerException(string what) : Exception(what);

/// <summary>
/// Reads the board server's answers strictly: bounded in size, each member of the type it must be, texts
/// bounded and shown as plain text. A server that sends anything else gets nowhere with the game.
/// </summary>
internal static class OnlineAnswers
{
    public const int MaxJsonBytes = 256 * 1024;

    /// <summary>
    /// Reasons are cut to this length, while a list over MaxEntries makes the whole answer bad.
    /// </summary>
    private const int MaxText = 200;
    private const int MaxEntries = 100;

    /// <summary>
    /// A board nests three levels: the root, a list and its entries. Nesting past 6 fails in the
    /// parser as a JsonException, which Parse turns into a bad answer.
    /// </summary>
    private static readonly JsonDocumentOptions Strict = new() { MaxDepth = 6 };

    /// <summary>The response's body, or an exception when it is longer than <paramref name="maxBytes"/>.</summary>
    public static async Task<byte[]> ReadBoundedAsync(HttpResponseMessage response, int maxBytes, CancellationToken cancel)
    {
        // ContentLength is null when the server does not declare a length; the comparison is then
        // false and the count in the loop decides.
        if (response.Content.Headers.ContentLength > maxBytes) throw new BadAnswerException("the answer is too long");
        await using var body = await response.Content.ReadAsStreamAsync(cancel);
        var buffer = new MemoryStream();
        var chunk = new byte[16 * 1024];
        int read;
        while ((read = await body.ReadAsync(chunk, cancel)) > 0)
        {
            // Checked before the write, so the buffer never grows past maxBytes; a body of exactly
            // maxBytes passes.
            if (buffer.Length + read > maxBytes) throw new BadAnswerException("the answer is too long");
            buffer.Write(chunk, 0, read);
        }
        return buffer.ToArray();
    }

    public static JsonElement Parse(byte[] body)
    {
        try
        {
            using var document = JsonDocument.Parse(body, Strict);
            if (document.RootElement.ValueKind != JsonValueKind.Object) throw new BadAnswerException("the answer is not an object");
            // The clone outlives the document, which is disposed on return.
            return document.RootElement.Clone();
        }
        catch (JsonException)
        {
            throw new BadAnswerException("the answer is not JSON");
        }
    }

    public static OnlineToken Token(JsonElement root, DateTime takenAt) =>
        new(Text(root, "token", 1024), Text(root, "board", 40), Int(root, "seed"), takenAt);

    /// <summary>The refusal's reason in words; the server's code when it gave no reason.</summary>
    public static string Reason(byte[] body, string fallback)
    {
        try
        {
            var root = Parse(body);
            return root.TryGetProperty("reason", out var r) && r.ValueKind == JsonValueKind.String ? Plain(r.GetString()!, MaxText)
                : root.TryGetProperty("code", out var c) && c.ValueKind == JsonValueKind.String ? Plain(c.GetString()!, MaxText) : fallback;
        }
        catch (BadAnswerException)
        {
            // A body that is not a JSON object, such as an HTML error page, ends here.
            return fallback;
        }
    }

    public static string? Code(byte[] body)
    {
        try
        {
            return Parse(body).TryGetProperty("code", out var c) && c.ValueKind == JsonValueKind.String ? Plain(c.GetString()!, 40) : null;
        }
        catch (BadAnswerException)
        {
            return null;
        }
    }

    public static OnlineBoard Board(JsonElement root) =>
        new(Text(root, "board", 40), Long(root, "entries"), Entries(root, "top"), Entries(root, "around"));

    private static List<OnlineEntry> Entries(JsonElement root, string name)
    {
        // A missing or null list counts as empty; any other wrong type is an error.
        if (!root.TryGetProperty(name, out var list) || list.ValueKind == JsonValueKind.Null) return [];
        if (list.ValueKind != JsonValueKind.Array || list.GetArrayLength() > MaxEntries) throw new BadAnswerException($"\"{name}\" is not a list of entries");
        // ToList reads the entries at once, so one bad entry rejects the whole board here and not
        // later in the reader's hands.
        return list.EnumerateArray().Select(e => e.ValueKind == JsonValueKind.Object
            ? new OnlineEntry(Long(e, "rank"), Text(e, "player", 80), Plain(Text(e, "name", 80), 32), Long(e, "score"), Text(e, "run", 80))
            : throw new BadAnswerException("an entry is not an object")).ToList();
    }

    /// <summary>
    /// An empty or overlong string is refused, not cut. The text comes back as sent, so what is
    /// shown goes through Plain as well.
    /// </summary>
    public static string Text(JsonElement root, string name, int max) =>
        root.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.String && v.GetString() is { Length: > 0 } s && s.Length <= max
            ? s : throw new BadAnswerException($"\"{name}\" is not a text");

    /// <summary>
    /// TryGetInt64 fails on fractions and on values out of range, so 1.5 is refused rather than
    /// rounded.
    /// </summary>
    public static long Long(JsonElement root, string name) =>
        root.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.Number && v.TryGetInt64(out long n) ? n
            : throw new BadAnswerException($"\"{name}\" is not a whole number");

    private static int Int(JsonElement root, string name) =>
        root.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out int n) ? n
            : throw new BadAnswerException($"\"{name}\" is not a whole number");

    /// <summary>Text as the screen shows it: no control characters, no more than <paramref name="max"/> characters.</summary>
    public static string Plain(string text, int max)
    {
        var plain = new StringBuilder(Math.Min(text.Length, max));
        // Going by runes keeps a surrogate pair whole where the text is cut.
        foreach (var rune in text.EnumerateRunes())
        {
            if (plain.Length >= max) break;
            // Dropped characters leave no space: "a", a line break and "b" give "ab". The Format
            // category holds invisible marks such as direction overrides, which could reorder the
            // text around them.
            if (!Rune.IsControl(rune) && Rune.GetUnicodeCategory(rune) != System.Globalization.UnicodeCategory.Format) plain.Append(rune.ToString());
        }
        return plain.ToString();
    }
}
