using ArenaBrawl.Game.Options;
using Raylib_cs;

namespace ArenaBrawl.Desktop;

/// <summary>
/// Paces the window's frames by the player's frame options: vsync and the frame cap, applied when they change
/// (the options panel, the settings file at start) to the window and to <paramref name="pacer"/>, which holds
/// drawn and undrawn frames alike to the cap; F3 turns the frame-rate readout on and off.
/// </summary>
internal sealed class FramePacing(FrameRate frames, FramePacer pacer)
{
    private FrameOptions? applied;

    /// <summary>Called once a frame, before the scene's step, with the keys pressed since the last one.</summary>
    public void Frame(KeyPresses keys)
    {
        if (keys.All.Contains(KeyboardKey.F3)) frames.ToggleReadout();
        var options = frames.Options;
        if (options == applied) return;
        pacer.Cap = TargetOf(options.FrameCap, Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor()));
        if (options.Vsync) Raylib.SetWindowState(ConfigFlags.VSyncHint);
        else Raylib.ClearWindowState(ConfigFlags.VSyncHint);
        applied = options;
    }

    /// <summary>The frames a second to aim at: the cap, or the display's refresh rate (never under 60) without one.</summary>
    private static int TargetOf(int cap, int refreshRate) => cap > 0 ? cap : Math.Max(60, refreshRate);
}
