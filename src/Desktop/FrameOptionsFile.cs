using ArenaBrawl.Game.Options;
using ArenaBrawl.Platform;

namespace ArenaBrawl.Desktop;

/// <summary>The frame options between the game and the settings file.</summary>
internal static class FrameOptionsFile
{
    public static FrameOptions ToGame(FrameSettings s) => new() { ShowFps = s.ShowFps, Vsync = s.Vsync, FrameCap = s.FrameCap };

    public static FrameSettings ToSettings(FrameOptions o) => new(o.ShowFps, o.Vsync, o.FrameCap);
}
