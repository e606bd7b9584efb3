using ArenaBrawl.Engine;

namespace ArenaBrawl.Game.Common;

/// <summary>A rounded panel with a soft gradient and a thin border.</summary>
public sealed class PanelArt : Visual
{
    public PanelArt() => Layer = UiLayer;

    public Color Top { get; set; } = Palette.PanelTop;

    public Color Bottom { get; set; } = Palette.PanelBottom;

    public Color Border { get; set; } = Palette.PanelBorder;

    public float Radius { get; set; } = 18;

    public bool DropShadow { get; set; } = true;

    public override void Draw(DrawContext ctx)
    {
        var rect = GetComponent<UiRect>()!;
        var p = Canvas.ToDrawing(rect.CanvasPosition);
        float w = rect.Size.X, h = rect.Size.Y;
        float x = p.X - w * 0.5f, y = p.Y - h * 0.5f;
        float r = Math.Min(Radius, h * 0.5f);
        var s = ctx.Surface;
        if (DropShadow) s.FillRoundedRect(x + 4, y + 6, w, h, r, Palette.Shadow * Color);
        if (Top == Bottom || h <= 2 * r)
        {
            s.FillRoundedRect(x, y, w, h, r, Bottom * Color);
        }
        else
        {
            // Rounded caps in the two end colours, the gradient between them over the caps' inner halves.
            s.FillRoundedRect(x, y, w, 2 * r, r, Top * Color);
            s.FillRoundedRect(x, y + h - 2 * r, w, 2 * r, r, Bottom * Color);
            s.FillGradient(x, y + r, w, h - 2 * r, Top * Color, Bottom * Color);
        }
        s.RoundedRectOutline(x, y, w, h, r, 2, Border * Color);
    }
}
