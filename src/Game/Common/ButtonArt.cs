using ArenaBrawl.Engine;

namespace ArenaBrawl.Game.Common;

public enum ButtonStyle
{
    /// <summary>The accent face: the main thing to press.</summary>
    Primary,

    /// <summary>A dark face with an accent rim: back, no, and the lesser choices.</summary>
    Secondary,
}

/// <summary>
/// A pressable button: lit under the pointer, sunk while pressed, an optional icon before the caption.
/// A vertical scale above 1 (the chosen shop tab) makes it stand taller from its bottom edge.
/// </summary>
public sealed class ButtonArt : Visual
{
    public ButtonArt() => Layer = UiLayer;

    public string Caption { get; set; } = "";

    public float FontSize { get; set; } = 28;

    public ButtonStyle Style { get; set; } = ButtonStyle.Primary;

    public Icon Icon { get; set; } = Icon.None;

    public override void Draw(DrawContext ctx)
    {
        var rect = GetComponent<UiRect>()!;
        var button = GetComponent<Button>();
        bool pressed = button?.IsPressed ?? false;
        bool focused = button?.IsFocused ?? false;
        bool hovered = (button?.IsHovered ?? false) || focused;
        bool live = button?.Interactable ?? true;
        var p = Canvas.ToDrawing(rect.CanvasPosition);
        float w = rect.Size.X * Transform.LocalScale.X, h = rect.Size.Y * Transform.LocalScale.Y;
        float sink = pressed ? 3 : 0;
        float x = p.X - w * 0.5f;
        float y = p.Y + rect.Size.Y * 0.5f - h + sink;
        float radius = Math.Min(14, h * 0.4f);
        var s = ctx.Surface;

        var (face, text, rim) = Style == ButtonStyle.Primary
            ? (hovered ? Palette.AccentHot : Palette.Accent, Palette.TextDark, Palette.AccentDeep)
            : (hovered ? Color.FromBytes(70, 58, 80) : Color.FromBytes(48, 40, 58), hovered ? Palette.AccentHot : Palette.Accent, Palette.Accent);
        if (!live)
        {
            face = face.Lerp(Color.FromBytes(90, 86, 96), 0.7f);
            text = text.Lerp(Palette.TextDim, 0.6f);
        }

        s.FillRoundedRect(x, y + 5 - sink, w, h, radius, new Color(0.1f, 0.06f, 0.02f, 0.6f) * Color);
        s.FillRoundedRect(x, y, w, h, radius, face * Color);
        s.FillRoundedRect(x + 4, y + 3, w - 8, h * 0.42f, radius * 0.8f, new Color(1, 1, 1, Style == ButtonStyle.Primary ? 0.2f : 0.07f) * Color);
        s.RoundedRectOutline(x, y, w, h, radius, 2, rim * Color);
        // The keys' and pad's focus: a bright ring just outside the face.
        if (focused) s.RoundedRectOutline(x - 5, y - 5, w + 10, h + 10, radius + 4, 3, Palette.Text * Color);

        float cy = y + h * 0.5f;
        float iconSize = Icon == Icon.None ? 0 : Math.Min(h * 0.62f, FontSize * 1.3f);
        float tw = Caption.Length == 0 ? 0 : s.MeasureText(Caption, FontSize);
        float gap = iconSize > 0 && tw > 0 ? FontSize * 0.35f : 0;
        float left = p.X - (iconSize + gap + tw) * 0.5f;
        if (iconSize > 0) IconArt.Draw(s, Icon, left + iconSize * 0.5f, cy, iconSize, live ? Color : Color * new Color(0.6f, 0.6f, 0.6f));
        if (tw > 0) s.Text(Caption, left + iconSize + gap, cy - FontSize * 0.55f, FontSize, text * Color);
    }
}
