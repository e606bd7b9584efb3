/*
 * Centres a rounded box on the object's UiRect, which must be present, and paints it from back to
 * front.
 */
using ArenaBrawl.Engine;

namespace ArenaBrawl.Game;

/// <summary>A rounded panel with a soft gradient and a thin border.</summary>
public sealed class PanelArt : Visual
{
    public PanelArt() => Layer = UiLayer;

    public Color Top { get; set; } = Palette.PanelTop;

    public Color Bottom { get; set; } = Palette.PanelBottom;

    public override void Draw(DrawContext ctx)
    {
        var rect = GetComponent<UiRect>()!;
        var p = Canvas.ToDrawing(rect.CanvasPosition);
        float x = p.X - rect.Size.X * 0.5f, y = p.Y - rect.Size.Y * 0.5f;
        var s = ctx.Surface;
        // Goes first, shifted right and down, so it shows past those two edges.
        s.FillRoundedRect(x + 4, y + 6, rect.Size.X, rect.Size.Y, 18, new Color(0, 0, 0, 0.35f));
        s.FillRoundedRect(x, y, rect.Size.X, rect.Size.Y, 18, Bottom);
        // Covers the upper half only: 194 by 50 on a 200 by 100 panel.
        s.FillRoundedRect(x + 3, y + 3, rect.Size.X - 6, rect.Size.Y * 0.5f, 16, Top);
        s.RoundedRectOutline(x, y, rect.Size.X, rect.Size.Y, 18, 2, Palette.PanelBorder);
    }
}
