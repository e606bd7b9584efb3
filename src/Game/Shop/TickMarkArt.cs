/*
 * Frames the card from its UiRect in layers, each drawn over the last: soft glow, sharp frame,
 * then the badge with its tick.
 */
using ArenaBrawl.Engine;
using ArenaBrawl.Game.Common;

namespace ArenaBrawl.Game.Shop;

/// <summary>An item card's selection mark: a glowing gold frame round the card and a tick in its corner.</summary>
public sealed class TickMarkArt : Visual
{
    private const float Radius = 14;

    public TickMarkArt() => Layer = UiLayer;

    public override void Draw(DrawContext ctx)
    {
        var rect = GetComponent<UiRect>()!;
        var p = Canvas.ToDrawing(rect.CanvasPosition);
        float w = rect.Size.X, h = rect.Size.Y;
        float x = p.X - w * 0.5f, y = p.Y - h * 0.5f;
        var s = ctx.Surface;
        // Growing the radius with the offset keeps the corners concentric: 5 units out, 14 becomes
        // 19.
        s.RoundedRectOutline(x - 5, y - 5, w + 10, h + 10, Radius + 5, 4, Palette.Gold.WithAlpha(0.35f) * Color);
        s.RoundedRectOutline(x - 1, y - 1, w + 2, h + 2, Radius + 1, 3, Palette.Gold * Color);
        // The disc hides the frame's corner behind the tick, and the ring, 21 to 25, covers the
        // disc's edge at 24.
        s.FillCircle(x + w - 10, y + 10, 24, Palette.PanelBottom * Color);
        s.Ring(x + w - 10, y + 10, 21, 25, Palette.Gold * Color);
        IconArt.Draw(s, Icon.Tick, x + w - 10, y + 10, 36, Color);
    }
}
