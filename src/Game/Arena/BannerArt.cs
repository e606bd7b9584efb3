/*
 * Draws the banner from the clock EffectClock reads for the show state, keeping no progress of its
 * own. Draw lays down the slash and its two edge lines, then a brief ring, then the outlined text,
 * so later shapes cover earlier ones.
 */
using ArenaBrawl.Engine;
using ArenaBrawl.Game.Common;
using ArenaBrawl.Game.Slots;

namespace ArenaBrawl.Game.Arena;

/// <summary>
/// A run banner ("FIGHT!", "GAME OVER", "STAGE CLEAR"): while its animator plays "TextShow_On" the
/// big letters slam in, overshoot, settle on a dark slash and fade at the end. At rest it draws nothing.
/// </summary>
public sealed class BannerArt : Visual
{
    private static readonly int ShowStateHash = AnimHash.State(EffectState.TextShow);

    public BannerArt(string text, Color fill)
    {
        Text = text;
        Fill = fill;
        Layer = UiLayer;
    }

    public string Text { get; set; }

    public Color Fill { get; set; }

    public Color Edge { get; set; } = Color.FromBytes(40, 12, 10);

    public float Size { get; set; } = 124;

    public override void Draw(DrawContext ctx)
    {
        if (EffectClock.In(this, ShowStateHash) is not { } clock) return;
        var (t, length) = clock;
        var rect = GetComponent<UiRect>()!;
        var p = Canvas.ToDrawing(rect.CanvasPosition);
        var s = ctx.Surface;
        // Slash, edge lines and text share this opacity, which ramps up over the first 0.05; the
        // ring fades by its own rule.
        float alpha = Math.Min(1f, t / 0.05f) * EffectClock.FadeOut(t, length, 0.3f);

        float band = EffectClock.EaseOut(t / 0.16f);
        s.FillRotatedRect(p.X, p.Y, rect.Size.X * band, Size * 1.05f, -4, new Color(0.02f, 0.01f, 0.03f, 0.62f * alpha) * Color);
        s.FillRotatedRect(p.X, p.Y - Size * 0.56f, rect.Size.X * band, 4, -4, Fill.WithAlpha(alpha) * Color);
        s.FillRotatedRect(p.X, p.Y + Size * 0.56f, rect.Size.X * band, 4, -4, Fill.WithAlpha(alpha) * Color);

        // Beyond 0.3, k would pass 1 and turn the ring's alpha negative, so the ring ends just as
        // it reaches zero.
        if (t < 0.3f)
        {
            float k = t / 0.3f;
            s.Ring(p.X, p.Y, 40 + 520 * k, 48 + 526 * k, new Color(1, 1, 1, 0.35f * (1 - k)) * Color);
        }

        // Neighbouring pieces share their end values: 0.9 at 0.12, 1.04 at 0.22, 1 from 0.3.
        // Change one with its neighbour or the text jumps.
        float scale = t < 0.12f ? 2.3f + (0.9f - 2.3f) * EffectClock.EaseOut(t / 0.12f)
            : t < 0.22f ? 0.9f + 0.14f * ((t - 0.12f) / 0.1f)
            : t < 0.3f ? 1.04f - 0.04f * ((t - 0.22f) / 0.08f)
            : 1f;
        float size = Size * scale;
        TextArt.Outlined(s, Text, p.X, p.Y, size, Fill.WithAlpha(alpha) * Color, Edge.WithAlpha(alpha) * Color, size * 0.06f,
            new Color(0, 0, 0, 0.5f * alpha) * Color);
    }
}
