using ArenaBrawl.Engine;

namespace ArenaBrawl.Testing;

/// <summary>
/// A page fetch the test answers by hand: requests wait until <see cref="Answer"/>, and the game receives
/// the answer on its next frame, as it would from the network.
/// </summary>
public sealed class FakePageFetch : IPageFetch
{
    private readonly List<Action<string>> pending = new();
    private readonly Queue<(Action<string> Done, string Html)> answered = new();

    /// <summary>Every address asked for, in order.</summary>
    public List<string> Requested { get; } = new();

    /// <summary>Requests not answered yet.</summary>
    public int InFlight => pending.Count;

    public void Begin(string url, Action<string> done)
    {
        Requested.Add(url);
        pending.Add(done);
    }

    /// <summary>Answers the oldest request with <paramref name="html"/> (the empty string for a failure).</summary>
    public void Answer(string html)
    {
        answered.Enqueue((pending[0], html));
        pending.RemoveAt(0);
    }

    public void RunAnswers()
    {
        while (answered.TryDequeue(out var answer)) answer.Done(answer.Html);
    }
}
