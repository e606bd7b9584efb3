using ArenaBrawl.Engine;
using ArenaBrawl.Game.Common;
using ArenaBrawl.Game.Controls;

namespace ArenaBrawl.Game.Options;

/// <summary>
/// A row of the key list: what the action does on the left, its keys on a key cap on the right; lit under
/// the pointer or the focus, and outlined in gold with "press a key" while it waits for its new key.
/// </summary>
public sealed class KeyRowArt : Visual
{
    private const float CaptionSize = 17;
    private const float KeySize = 18;

    public KeyRowArt() => Layer = UiLayer;

    public override void Draw(DrawContext ctx)
    {
        var rect = GetComponent<UiRect>()!;
        var row = GetComponent<Key_Row>()!;
        var button = GetComponent<Button>();
        var bindings = KeyBindings.Of(Scene);
        bool waiting = bindings.Waiting == row.Action;
        bool lit = (button?.IsHovered ?? false) || (button?.IsFocused ?? false);
        var s = ctx.Surface;
        var p = Canvas.ToDrawing(rect.CanvasPosition);
        float w = rect.Size.X, h = rect.Size.Y, x = p.X - w * 0.5f, y = p.Y - h * 0.5f;

        s.FillRoundedRect(x, y, w, h, 12, (lit ? Color.FromBytes(70, 58, 80) : Palette.PillFill) * Color);
        s.RoundedRectOutline(x, y, w, h, 12, waiting ? 3 : 2, (waiting ? Palette.Gold : lit ? Palette.AccentHot : Palette.PanelBorder) * Color);
        if (button?.IsFocused ?? false) s.RoundedRectOutline(x - 4, y - 4, w + 8, h + 8, 15, 2, Palette.Text * Color);

        s.Text(row.Does, x + 14, p.Y - CaptionSize * 0.55f, CaptionSize, Palette.Text * Color);

        string keys = waiting ? "press a key" : bindings.Map.Shown(row.Action);
        float kw = s.MeasureText(keys, KeySize) + 20, kh = h - 12;
        float kx = x + w - kw - 8, ky = p.Y - kh * 0.5f;
        s.FillRoundedRect(kx, ky, kw, kh, 7, (waiting ? Palette.Gold : Color.FromBytes(44, 38, 54)) * Color);
        s.RoundedRectOutline(kx, ky, kw, kh, 7, 2, (waiting ? Palette.AccentDeep : Palette.Accent) * Color);
        s.Text(keys, kx + 10, p.Y - KeySize * 0.55f, KeySize, (waiting ? Palette.TextDark : Palette.AccentHot) * Color);
    }
}
