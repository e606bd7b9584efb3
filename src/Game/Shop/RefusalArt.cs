/*
 * Draws nothing unless EffectClock.In yields a clock for the NoMoney state, then works out the
 * pill's size, offset and opacity from that clock's time. No timer is kept here, so a draw depends
 * only on the clock, the rectangle and the properties.
 */
using ArenaBrawl.Engine;
using ArenaBrawl.Game.Common;
using ArenaBrawl.Game.Slots;

namespace ArenaBrawl.Game.Shop;

/// <summary>A refusal indicator: while "NoMoney_On" plays a red pill pops up, shakes its head and fades.</summary>
public sealed class RefusalArt : Visual
{
    private static readonly int FlashStateHash = AnimHash.State(EffectState.NoMoney);

    public RefusalArt(string text, Icon icon)
    {
        Text = text;
        Icon = icon;
        Layer = UiLayer;
    }

    public string Text { get; set; }

    public Icon Icon { get; set; }

    public float FontSize { get; set; } = 24;

    public override void Draw(DrawContext ctx)
    {
        if (EffectClock.In(this, FlashStateHash) is not { } clock) return;
        var (t, length) = clock;
        var rect = GetComponent<UiRect>()!;
        var p = Canvas.ToDrawing(rect.CanvasPosition);
        var s = ctx.Surface;
        float alpha = EffectClock.FadeOut(t, length, 0.3f);
        // The sideways swing starts at up to 7 units and shrinks linearly to nothing at 0.35 s;
        // halfway, at 0.175 s, it is at most 3.5.
        float shake = t < 0.35f ? MathF.Sin(t * 55f) * 7f * (1 - t / 0.35f) : 0;
        float pop = t < 0.1f ? 0.85f + 0.15f * EffectClock.EaseOut(t / 0.1f) : 1f;
        float h = rect.Size.Y * pop;
        float iconSize = h * 0.62f;
        float tw = s.MeasureText(Text, FontSize);
        // The pill grows to hold a longer refusal ("Rank too low") with room at both rounded ends.
        float w = MathF.Max(rect.Size.X, iconSize + 10 + tw + h) * pop;
        float x = p.X - w * 0.5f + shake, y = p.Y - h * 0.5f;
        // Each shape below multiplies by this tint, so the whole pill fades together.
        var tint = Color.WithAlpha(Color.A * alpha);
        s.FillRoundedRect(x + 3, y + 4, w, h, h * 0.5f, Palette.Shadow * tint);
        s.FillRoundedRect(x, y, w, h, h * 0.5f, Palette.Danger * tint);
        s.RoundedRectOutline(x, y, w, h, h * 0.5f, 2, Color.FromBytes(255, 170, 150) * tint);
        // Icon, gap of 10 and text are centred as one group; the shake is added again because this
        // starts from p.X, not x.
        float left = p.X + shake - (iconSize + 10 + tw) * 0.5f;
        IconArt.Draw(s, Icon, left + iconSize * 0.5f, p.Y, iconSize, tint);
        // Drawn after the icon so that the stroke crosses it out.
        s.Line(left + iconSize * 0.1f, p.Y + iconSize * 0.4f, left + iconSize * 0.9f, p.Y - iconSize * 0.4f, 4, Palette.Text * tint);
        s.Text(Text, left + iconSize + 10, p.Y - FontSize * 0.55f, FontSize, Palette.Text * tint);
    }
}
