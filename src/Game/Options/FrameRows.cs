using ArenaBrawl.Engine;
using ArenaBrawl.Game.Common;
using ArenaBrawl.Game.Run;
using ArenaBrawl.Game.Slots;

namespace ArenaBrawl.Game.Options;

/// <summary>The options panel's rows for the frames: the frame-rate readout, vsync and the frame cap, kept in the scene's <see cref="FrameRate"/>.</summary>
public static class FrameRows
{
    // Made first: the cap's row names its first caption as it is made.
    private static readonly string[] CapCaptions = FrameOptions.Caps.Select(Caption).ToArray();

    public static readonly OptionRow Readout = OptionRow.Switch("FPS COUNTER", Icon.Podium, "Click_Button_Show_Fps",
        scene => FrameRate.Of(scene).Options.ShowFps, scene => FrameRate.Of(scene).ToggleReadout());

    public static readonly OptionRow Vsync = OptionRow.Switch("VSYNC", Icon.Tick, "Click_Button_Vsync",
        scene => FrameRate.Of(scene).Options.Vsync,
        scene => Change(scene, o => o with { Vsync = !o.Vsync }));

    /// <summary>A button naming the cap; a press steps to the next one.</summary>
    public static readonly OptionRow Cap = new("FRAME CAP", Icon.Gear, "Click_Button_Frame_Cap", AttachCap) { Press = CapCaption(0) };

    /// <summary>What the cap's button says for <paramref name="cap"/> frames a second.</summary>
    public static string CapCaption(int cap)
    {
        int listed = Array.IndexOf(FrameOptions.Caps, cap);
        return listed >= 0 ? CapCaptions[listed] : Caption(cap);
    }

    private static string Caption(int cap) => cap == 0 ? "DISPLAY" : cap + " FPS";

    private static void Change(Scene scene, Func<FrameOptions, FrameOptions> change)
    {
        var frames = FrameRate.Of(scene);
        frames.Set(change(frames.Options));
    }

    private static Action AttachCap(SceneObject o, Main main)
    {
        // The caption follows the cap however it changed, and is made only when it does.
        o.AddComponent(new StateWatch(() => FrameRate.Of(o.Scene).Options.FrameCap, cap => o.GetComponent<ButtonArt>()!.Caption = CapCaption(cap)));
        return () =>
        {
            Main.In(o.Scene).PlaySound(MainSound.Click);
            Change(o.Scene, frames => frames.WithNextCap());
        };
    }
}
