namespace ArenaBrawl.Engine;

/// <summary>
/// Fetches the start of a web page without holding up the game: the request runs elsewhere, and its answer
/// comes back on the game thread.
/// </summary>
/// <remarks>
/// Threading: <see cref="Begin"/> is called on the game thread and returns at once. The answer never runs on
/// another thread, nor inside <see cref="Begin"/>: the fetch hands it to <see cref="Scene.Post"/> (through
/// <see cref="Scene.AnswerTo{T}"/>), so it runs at the fixed point of a later <see cref="Scene.Step"/>, inside
/// the scene's scope. An answer for a requester whose object has been destroyed by then is dropped.
/// </remarks>
public interface IPageFetch
{
    /// <summary>
    /// Starts a GET of <paramref name="url"/> for <paramref name="requester"/>. <paramref name="done"/> later
    /// receives the page's first <see cref="PageStart.Length"/> characters, or the empty string when anything
    /// failed, on the game thread (see the remarks).
    /// </summary>
    void Begin(string url, Component requester, Action<string> done);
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
