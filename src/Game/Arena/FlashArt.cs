using System.Numerics;
using ArenaBrawl.Engine;
using ArenaBrawl.Game.Options;

namespace ArenaBrawl.Game.Arena;

/// <summary>The ninja's flash bang: a white bloom that swells and fades, with a puff of smoke.</summary>
public sealed class FlashArt : EffectArt
{
    public FlashArt() => Layer = SparkArt.EffectLayer + 1;

    protected override void DrawFrame(IDrawSurface s, Vector2 c, float ppu, float t)
    {
        // Reduced flashes: the bloom is a soft grey puff, never a white burst.
        float fade = (1 - t) * (Comfort.Of(Scene).Options.ReducedFlashes ? 0.35f : 1f);
        s.FillCircle(c.X, c.Y, ppu * (0.5f + 0.9f * t), new Color(0.75f, 0.75f, 0.8f, 0.35f * fade));
        s.FillCircle(c.X, c.Y, ppu * (0.35f + 0.6f * t), new Color(1, 1, 1, 0.7f * fade));
        s.FillCircle(c.X, c.Y, ppu * 0.3f * (1 - t * 0.7f), new Color(1, 1, 0.95f, fade));
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.Tau / 8 + 0.3f;
            float r0 = ppu * (0.4f + t * 0.6f), r1 = r0 + ppu * 0.45f * fade;
            s.Line(c.X + MathF.Cos(a) * r0, c.Y + MathF.Sin(a) * r0, c.X + MathF.Cos(a) * r1, c.Y + MathF.Sin(a) * r1,
                ppu * 0.05f, new Color(1, 1, 1, 0.8f * fade));
        }
    }
}
