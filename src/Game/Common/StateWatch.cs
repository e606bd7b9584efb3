using ArenaBrawl.Engine;

namespace ArenaBrawl.Game.Common;

/// <summary>
/// Keeps a part of a screen in step with the game: while shown it reads a number that sums up what the
/// part shows, and redraws the part only when that number changes, so a steady frame builds no text.
/// </summary>
public sealed class StateWatch : Component
{
    private readonly Func<int> read;
    private readonly Action<int> show;
    private int shown;
    private bool any;

    public StateWatch(Func<int> read, Action<int> show)
    {
        this.read = read;
        this.show = show;
    }

    public override void Update()
    {
        int now = read();
        if (any && now == shown) return;
        any = true;
        shown = now;
        show(now);
    }
}
