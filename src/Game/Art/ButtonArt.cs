/*
 * Draws a button each frame from the UiRect and Button on the same object, both of which must be
 * present, layering shadow, face, gloss and then the centred caption.
 */
using ArenaBrawl.Engine;

namespace ArenaBrawl.Game;

/// <summary>A pressable button: the accent colour, lit under the pointer, sunk while pressed.</summary>
public sealed class ButtonArt : Visual
{
    public ButtonArt() => Layer = UiLayer;

    public string Caption { get; set; } = "";

    public float FontSize { get; set; } = 28;

    public override void Draw(DrawContext ctx)
    {
        var rect = GetComponent<UiRect>()!;
        var button = GetComponent<Button>()!;
        var p = Canvas.ToDrawing(rect.CanvasPosition);
        float w = rect.Size.X, h = rect.Size.Y;
        // Moves face and caption down; the shadow subtracts it again and stays put, so a press
        // leaves 2 of its 5 units showing.
        float sink = button.IsPressed ? 3 : 0;
        float x = p.X - w * 0.5f, y = p.Y - h * 0.5f + sink;
        var s = ctx.Surface;
        var face = button.IsHovered ? Palette.AccentHot : Palette.Accent;
        // Low buttons get tighter corners: at height 20 the radius is 8, so two corners never
        // meet.
        float radius = Math.Min(14, h * 0.4f);
        s.FillRoundedRect(x, y + 5 - sink, w, h, radius, new Color(0.35f, 0.2f, 0.05f, 0.9f * Color.A));
        s.FillGradient(x + radius * 0.5f, y, w - radius, h, face, face.Lerp(Color.Black, 0.25f));
        s.FillRoundedRect(x, y, w, h, radius, face * Color);
        s.FillRoundedRect(x + 4, y + 3, w - 8, h * 0.42f, radius * 0.8f, new Color(1, 1, 1, 0.18f));
        if (Caption.Length == 0) return;
        float tw = s.MeasureText(Caption, FontSize);
        s.Text(Caption, p.X - tw * 0.5f, p.Y - FontSize * 0.55f + sink, FontSize, Color.FromBytes(40, 24, 10));
    }
}
