using ArenaBrawl.Engine;

namespace ArenaBrawl.Testing;

/// <summary>
/// A page fetch the test answers by hand: requests wait until <see cref="Answer"/>, which posts the answer to
/// the requester's scene as the network's thread would, and the game receives it on its next frame.
/// </summary>
public sealed class FakePageFetch : IPageFetch
{
    private readonly List<Action<string>> pending = new();

    /// <summary>Every address asked for, in order.</summary>
    public List<string> Requested { get; } = new();

    /// <summary>Requests not answered yet.</summary>
    public int InFlight => pending.Count;

    public void Begin(string url, Component requester, Action<string> done)
    {
        Requested.Add(url);
        pending.Add(requester.Scene.AnswerTo(requester, done));
    }

    /// <summary>Answers the oldest request with <paramref name="html"/> (the empty string for a failure).</summary>
    public void Answer(string html)
    {
        var answer = pending[0];
        pending.RemoveAt(0);
        answer(html);
    }
}
