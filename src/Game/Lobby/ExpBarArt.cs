using ArenaBrawl.Engine;
using ArenaBrawl.Game.Common;
using ArenaBrawl.Game.Run;

namespace ArenaBrawl.Game.Lobby;

/// <summary>
/// The experience bar. The track draws the bar's full size; the fill draws from the track's left edge
/// as wide as its element is (the controller sizes it to the share of the rank gained).
/// </summary>
public sealed class ExpBarArt : Visual
{
    private const float FullWidth = Main.ExperienceBarWidth;

    public ExpBarArt(bool fill)
    {
        Fill = fill;
        Layer = UiLayer;
    }

    public bool Fill { get; }

    public override void Draw(DrawContext ctx)
    {
        var rect = GetComponent<UiRect>()!;
        var p = Canvas.ToDrawing(rect.CanvasPosition);
        var s = ctx.Surface;
        float h = rect.Size.Y;
        float left = p.X - FullWidth * 0.5f, top = p.Y - h * 0.5f;
        if (!Fill)
        {
            s.FillRoundedRect(left - 2, top - 2, FullWidth + 4, h + 4, h * 0.5f + 2, Color.FromBytes(10, 8, 14) * Color);
            s.FillRoundedRect(left, top, FullWidth, h, h * 0.5f, Color.FromBytes(40, 46, 66) * Color);
            return;
        }
        float w = Math.Clamp(rect.Size.X, 0, FullWidth);
        if (w <= 0) return;
        s.FillRoundedRect(left, top, w, h, Math.Min(h, w) * 0.5f, Palette.Exp * Color);
        s.FillRoundedRect(left + 1, top + 1, Math.Max(0, w - 2), h * 0.4f, Math.Min(h, w) * 0.3f, new Color(1, 1, 1, 0.35f) * Color);
    }
}
