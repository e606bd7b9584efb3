/*
 * Paints the skill gauge from what its own object holds at that moment: Draw takes the fill from
 * the UiRect's height and the look from the Animator's state, then passes both to the static
 * DrawGauge. Nothing is remembered between draws. DrawGauge layers back to front, so the order of
 * its calls decides what covers what.
 */
using System.Numerics;
using ArenaBrawl.Engine;
using ArenaBrawl.Game.Common;
using ArenaBrawl.Game.Slots;

namespace ArenaBrawl.Game.Hero;

/// <summary>
/// The skill gauge: a frame whose fill rises from the bottom with the element's height. "Off" fills in
/// cool blue; "On" (full) burns gold and pulses with a READY call.
/// </summary>
public sealed class SkillGaugeArt : Visual
{
    public const float FrameWidth = 51;
    /// <summary>
    /// Equals the 80 that Player_Manager.Skill_Count scales its ratio by, so 25 of 50 gives a
    /// height of 40, half the frame; change both together.
    /// </summary>
    public const float FrameHeight = 80;

    private static readonly int OnState = AnimHash.State(EffectState.GaugeOn);
    private static readonly Color Blue = Color.FromBytes(70, 170, 255);
    private static readonly Color BlueDeep = Color.FromBytes(30, 80, 190);
    private static readonly Color Gold = Color.FromBytes(255, 214, 80);
    private static readonly Color GoldDeep = Color.FromBytes(230, 120, 30);

    public SkillGaugeArt() => Layer = UiLayer;

    public override void Draw(DrawContext ctx)
    {
        var rect = GetComponent<UiRect>()!;
        var animator = GetComponent<Animator>();
        // Without an Animator the comparison with null is false, so the gauge draws as off.
        bool on = animator?.CurrentStateHash == OnState;
        DrawGauge(ctx.Surface, Canvas.ToDrawing(rect.CanvasPosition), rect.Size.Y, on, animator?.StateTime ?? 0);
    }

    /// <summary>The gauge centred at <paramref name="c"/> (drawing pixels) with a fill <paramref name="height"/> pixels high.</summary>
    public static void DrawGauge(IDrawSurface s, Vector2 c, float height, bool on, float t)
    {
        float x = c.X - FrameWidth / 2, y = c.Y - FrameHeight / 2;
        float fill = Math.Clamp(height, 0, FrameHeight);

        if (on)
        {
            // Swings between 0 and 1, two cycles per unit of t, taking the glow's alpha from 0.2
            // to 0.45.
            float pulse = 0.5f + 0.5f * MathF.Sin(t * MathF.Tau * 2f);
            s.FillRoundedRect(x - 8, y - 8, FrameWidth + 16, FrameHeight + 16, 14, Gold.WithAlpha(0.2f + 0.25f * pulse));
        }
        s.FillRoundedRect(x - 4, y - 4, FrameWidth + 8, FrameHeight + 8, 10, new Color(0.05f, 0.04f, 0.08f, 0.85f));
        if (fill > 0.5f)
        {
            var top = on ? Gold : Blue;
            var bottom = on ? GoldDeep : BlueDeep;
            // Y grows downward, so a fill of 20 starts at y + 60 and ends on the frame's bottom
            // edge.
            s.FillGradient(x, y + FrameHeight - fill, FrameWidth, fill, top, bottom);
            s.FillRect(x, y + FrameHeight - fill, FrameWidth, 3, Color.White.WithAlpha(on ? 0.9f : 0.6f));
        }
        // Four dividers at 16, 32, 48 and 64, drawn after the fill to stay visible over it.
        for (int i = 1; i < 5; i++)
            s.FillRect(x, y + FrameHeight * i / 5f, FrameWidth, 1.5f, new Color(0, 0, 0, 0.35f));
        s.RoundedRectOutline(x - 4, y - 4, FrameWidth + 8, FrameHeight + 8, 10, 2.5f, on ? Gold : Palette.PanelBorder);

        string caption = on ? "READY" : "SKILL";
        float size = 18;
        float w = s.MeasureText(caption, size);
        var color = on ? Gold : Palette.TextDim;
        s.Text(caption, c.X - w / 2 + 1.5f, y + FrameHeight + 9.5f, size, new Color(0, 0, 0, 0.6f));
        s.Text(caption, c.X - w / 2, y + FrameHeight + 8, size, color);
    }
}
