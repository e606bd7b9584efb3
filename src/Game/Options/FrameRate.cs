using ArenaBrawl.Engine;

namespace ArenaBrawl.Game.Options;

/// <summary>The frame options of a scene: the desktop paces its window by them and saves them as they change.</summary>
public sealed class FrameRate(FrameOptions? options = null) : Kept<FrameOptions>(options ?? FrameOptions.Default)
{
    /// <summary>The options <paramref name="scene"/> shows its frames with; a scene without its own gets one to keep.</summary>
    public static FrameRate Of(Scene scene) => In(scene, () => new FrameRate());

    /// <summary>Turns the frame-rate readout on or off (F3, or the options row).</summary>
    public void ToggleReadout() => Set(Options with { ShowFps = !Options.ShowFps });
}
