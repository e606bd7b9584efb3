using ArenaBrawl.Engine;
using ArenaBrawl.Game.Common;

namespace ArenaBrawl.Game.Run;

/// <summary>Behind the pause menu: the arena dims, and the word PAUSED stands over the menu's card.</summary>
public sealed class PausedOverlayArt : Visual
{
    /// <summary>Where the word stands, from the canvas centre, y up.</summary>
    public const float TitleY = 150;

    public PausedOverlayArt() => Layer = UiLayer;

    public override void Draw(DrawContext ctx)
    {
        var s = ctx.Surface;
        s.FillRect(0, 0, Canvas.Width, Canvas.Height, new Color(0.02f, 0.02f, 0.05f, 0.55f) * Color);
        var at = Canvas.ToDrawing(new System.Numerics.Vector2(0, TitleY));
        TextArt.Outlined(s, "PAUSED", at.X, at.Y, 88, Palette.AccentHot * Color, Color.FromBytes(40, 12, 10) * Color, 5,
            new Color(0, 0, 0, 0.5f) * Color);
    }
}
