using ArenaBrawl.Engine;
using ArenaBrawl.Game.Common;

namespace ArenaBrawl.Game.Options;

/// <summary>
/// The frame-rate readout in the bottom-left corner, over every screen while the player has it on: the frames
/// stepped in each half second of real time, as frames a second, written without a new string.
/// </summary>
public sealed class FpsReadout : Component
{
    private const float Period = 0.5f;

    private SceneObject readout = null!;
    private Label line = null!;
    private int frames;
    private float seconds;

    /// <summary>The readout, last on <paramref name="canvas"/> so it is drawn over everything.</summary>
    public static void Build(SceneObject canvas)
    {
        var holder = Ui.Group(canvas, "Fps Readout");
        var readout = Ui.Pill(holder, "Fps Pill", -572, -340, 120, 30);
        var line = Ui.Text(readout, "Fps", "", 0, 0, 110, 26, 18, Palette.Good);
        readout.SetActive(false);
        holder.AddComponent(new FpsReadout { readout = readout, line = line });
    }

    public override void Update()
    {
        bool shown = FrameRate.Of(Scene).Options.ShowFps;
        if (shown != readout.ActiveSelf)
        {
            readout.SetActive(shown);
            frames = 0;
            seconds = 0;
            line.Text = "";
        }
        // A frame that stood still (the window in the background) is no frame drawn for the player.
        float dt = Scene.Time.UnscaledDeltaTime;
        if (!shown || dt <= 0) return;
        frames++;
        seconds += dt;
        if (seconds < Period) return;
        Span<char> buffer = stackalloc char[16];
        var text = new TextLine(buffer);
        text.Add((int)MathF.Round(frames / seconds));
        text.Add(" FPS");
        line.Write(text.Text);
        frames = 0;
        seconds = 0;
    }
}
