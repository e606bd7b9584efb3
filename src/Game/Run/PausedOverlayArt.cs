using ArenaBrawl.Engine;
using ArenaBrawl.Game.Common;

namespace ArenaBrawl.Game.Run;

/// <summary>While the pause button holds the game: the arena dims and says it is paused and how to go on.</summary>
public sealed class PausedOverlayArt : Visual
{
    private readonly PauseButtonArt button;

    public PausedOverlayArt(PauseButtonArt button)
    {
        this.button = button;
        Layer = UiLayer;
    }

    public override void Draw(DrawContext ctx)
    {
        if (button.Picture != PausePicture.Start || !button.Owner.ActiveInHierarchy) return;
        var s = ctx.Surface;
        s.FillRect(0, 0, Canvas.Width, Canvas.Height, new Color(0.02f, 0.02f, 0.05f, 0.45f) * Color);
        float cx = Canvas.Width * 0.5f, cy = Canvas.Height * 0.42f;
        TextArt.Outlined(s, "PAUSED", cx, cy, 96, Palette.AccentHot * Color, Color.FromBytes(40, 12, 10) * Color, 5,
            new Color(0, 0, 0, 0.5f) * Color);
        string hint = "Click the play button, top right, to fight on";
        float size = 24;
        s.Text(hint, cx - s.MeasureText(hint, size) * 0.5f, cy + 70, size, Palette.Text * Color);
    }
}
