using System.Diagnostics;

namespace ArenaBrawl.Desktop;

/// <summary>
/// Holds the window's frames to the frame cap, whether a frame was drawn or only stepped: the one place the
/// cap is set. Frames keep to a grid of the cap's period, so a frame that came late is made up by the next;
/// one more than a period late starts the grid again. Vsync, where the display has it, waits in the swap and
/// leaves less to wait here.
/// </summary>
internal sealed class FramePacer
{
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private double next;

    /// <summary>Frames a second at most; 0 for no cap.</summary>
    public int Cap { get; set; }

    /// <summary>Waits until the next frame is due.</summary>
    public void Wait()
    {
        if (Cap <= 0) return;
        double period = 1.0 / Cap, now = clock.Elapsed.TotalSeconds;
        next = now - next > period ? now + period : next + period;
        // Asleep to the millisecond, never spinning (as raylib's own wait does for its last part): a frame may
        // start a little early, and the next one waits the longer.
        int ms = (int)((next - now) * 1000);
        if (ms > 0) Thread.Sleep(ms);
    }
}
