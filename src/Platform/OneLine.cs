namespace ArenaBrawl.Platform;

/// <summary>Failure reasons as single lines: every message this layer gives is one line, never a stack trace.</summary>
internal static class OneLine
{
    public static string Of(Exception e) => Of(e.Message);

    public static string Of(string text) =>
        string.Join(' ', text.Split(['\r', '\n'], StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));
}
