namespace ArenaBrawl.Engine;

/// <summary>
/// Fetches the start of a web page without holding up the game: the request runs elsewhere, and its answer
/// waits until the game collects it on its own thread.
/// </summary>
public interface IPageFetch
{
    /// <summary>
    /// Starts a GET of <paramref name="url"/> and returns at once. <paramref name="done"/> later receives the
    /// page's first <see cref="PageStart.Length"/> characters, or the empty string when anything failed; it is
    /// called from <see cref="RunAnswers"/>, never from another thread.
    /// </summary>
    void Begin(string url, Action<string> done);

    /// <summary>Hands every answer that has come in since the last call to its callback; the game calls it each frame.</summary>
    void RunAnswers();
}

/// <summary>What the review reward reads of the connectivity-check page.</summary>
public static class PageStart
{
    /// <summary>How many characters of a page are read; the rest is never downloaded.</summary>
    public const int Length = 80;

    /// <summary>The text the connectivity-check page carries near its start.</summary>
    public const string Marker = "schema.org/WebPage";

    /// <summary>True when a fetched page start shows that the device is online.</summary>
    public static bool ShowsConnection(string html) => html.Length > 0 && html.Contains(Marker, StringComparison.Ordinal);
}
