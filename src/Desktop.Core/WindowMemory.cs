using ArenaBrawl.Platform;

namespace ArenaBrawl.Desktop;

/// <summary>
/// Remembers the window as the player leaves it: each frame it is shown the window's size, place and
/// fullscreen, and once a change has been still for a moment (a drag or a resize is many changes) it
/// gives the settings to save. In fullscreen the windowed size and place are kept as they were, so
/// leaving fullscreen on the next start comes back to them. The window as it first opened is not a change.
/// </summary>
public sealed class WindowMemory
{
    /// <summary>How long a change must hold before it is saved.</summary>
    public const double QuietSeconds = 0.5;

    private WindowSettings saved;
    private WindowSettings seen;
    private double changedAt = double.NaN;
    private bool watching;

    public WindowMemory(WindowSettings start)
    {
        saved = start;
        seen = start;
    }

    /// <summary>The window this frame; returns the settings to save when a change has settled, else null.</summary>
    public WindowSettings? Observe(int width, int height, int x, int y, bool fullscreen, double now)
    {
        var current = fullscreen ? seen with { Fullscreen = true } : new WindowSettings(width, height, false, x, y);
        // The window as it opened is where the player starts from, not a change of theirs.
        if (!watching)
        {
            watching = true;
            saved = seen = current;
            return null;
        }
        if (current != seen)
        {
            seen = current;
            changedAt = now;
        }
        if (double.IsNaN(changedAt) || now - changedAt < QuietSeconds || seen == saved) return null;
        changedAt = double.NaN;
        saved = seen;
        return saved;
    }

    /// <summary>The last change, if it was not saved yet (at exit).</summary>
    public WindowSettings? Pending()
    {
        if (seen == saved) return null;
        saved = seen;
        return saved;
    }
}
