using System.Text.Json;

namespace ArenaBrawl.Platform;

/// <summary>Reading the small JSON files people may edit by hand, with one-line reasons for everything that goes wrong.</summary>
internal static class JsonInput
{
    // Hand-edited files may carry comments and a trailing comma; neither changes what they mean.
    private static readonly JsonDocumentOptions Options = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    /// <summary>
    /// Reads and parses <paramref name="path"/>, a regular file of at most <paramref name="maxBytes"/>; a
    /// failure becomes <paramref name="fail"/>'s exception.
    /// </summary>
    public static JsonDocument Read(string path, long maxBytes, Func<string, Exception> fail)
    {
        var text = InputFile.ReadText(path, maxBytes, fail);

        try
        {
            return JsonDocument.Parse(text, Options);
        }
        catch (JsonException e)
        {
            throw fail($"is not valid JSON (line {e.LineNumber + 1}, position {e.BytePositionInLine + 1})");
        }
    }

    /// <summary>The members of an object, refusing one named twice (the parser would quietly keep both).</summary>
    public static IEnumerable<JsonProperty> Members(JsonElement element, Func<string, Exception> fail)
    {
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var member in element.EnumerateObject())
        {
            if (!seen.Add(member.Name))
                throw fail($"\"{member.Name}\" is given twice");
            yield return member;
        }
    }

    /// <summary>What a value is, in words, for "must be a number, not a string".</summary>
    public static string Describe(JsonElement element) => element.ValueKind switch
    {
        JsonValueKind.Object => "an object",
        JsonValueKind.Array => "a list",
        JsonValueKind.String => "a string",
        JsonValueKind.Number => "a number",
        JsonValueKind.True or JsonValueKind.False => "true or false",
        _ => "null",
    };
}
