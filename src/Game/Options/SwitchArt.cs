using ArenaBrawl.Engine;
using ArenaBrawl.Game.Common;

namespace ArenaBrawl.Game.Options;

/// <summary>
/// A switch of the options panel: the row's icon and a sliding knob on a track, showing whichever of its two
/// pictures its owner set last; lit under the pointer, and ringed like a button while the keys' focus is on it.
/// </summary>
public sealed class SwitchArt : Visual
{
    public SwitchArt(Icon icon)
    {
        Icon = icon;
        Layer = UiLayer;
    }

    public Icon Icon { get; }

    public SwitchPicture Picture { get; set; } = SwitchPicture.On;

    public override void Draw(DrawContext ctx)
    {
        var rect = GetComponent<UiRect>()!;
        var p = Canvas.ToDrawing(rect.CanvasPosition);
        var s = ctx.Surface;
        bool on = Picture.Lit;
        var button = GetComponent<Button>();
        bool focused = button?.IsFocused ?? false;
        bool hovered = (button?.IsHovered ?? false) || focused;
        float h = rect.Size.Y;
        if (Icon != Icon.None)
            IconArt.Draw(s, Icon, p.X - rect.Size.X * 0.5f + h * 0.5f, p.Y, h * 0.8f, on ? Color : Color * new Color(0.5f, 0.5f, 0.5f));
        float trackW = h * 1.7f, trackH = h * 0.56f;
        float tx = p.X + rect.Size.X * 0.5f - trackW, ty = p.Y - trackH * 0.5f;
        var track = on ? (hovered ? Palette.AccentHot : Palette.Accent) : (hovered ? Color.FromBytes(92, 86, 104) : Color.FromBytes(70, 66, 80));
        s.FillRoundedRect(tx, ty, trackW, trackH, trackH * 0.5f, track * Color);
        s.RoundedRectOutline(tx, ty, trackW, trackH, trackH * 0.5f, 2, (hovered ? Palette.AccentHot : Palette.AccentDeep) * Color);
        if (focused) s.RoundedRectOutline(tx - 5, ty - 5, trackW + 10, trackH + 10, trackH * 0.5f + 5, 3, Palette.Text * Color);
        float knob = trackH * 0.5f - 3;
        s.FillCircle(on ? tx + trackW - trackH * 0.5f : tx + trackH * 0.5f, p.Y, knob, Palette.Text * Color);
        float size = trackH * 0.5f;
        float wx = on ? tx + trackH * 0.35f : tx + trackW - trackH * 0.35f - s.MeasureText(Picture.Word, size);
        s.Text(Picture.Word, wx, p.Y - size * 0.55f, size, (on ? Palette.TextDark : Palette.TextDim) * Color);
    }
}
