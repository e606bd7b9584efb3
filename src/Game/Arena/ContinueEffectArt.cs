/*
 * Draws one filled glow and two rings whose radii grow and alphas fall linearly with the clip
 * progress EffectArt passes in.
 */
using System.Numerics;
using ArenaBrawl.Engine;
using ArenaBrawl.Game.Options;

namespace ArenaBrawl.Game.Arena;

/// <summary>The continue: a golden shock wave that sweeps out from the arena's centre.</summary>
public sealed class ContinueEffectArt : EffectArt
{
    private static readonly Color Gold = Color.FromBytes(255, 214, 90);

    public ContinueEffectArt() => Layer = SparkArt.EffectLayer + 5;

    protected override void DrawFrame(IDrawSurface s, Vector2 c, float ppu, float t)
    {
        float fade = 1 - t;
        float fill = Comfort.Of(Scene).Options.ReducedFlashes ? 0.06f : 0.18f;
        s.FillCircle(c.X, c.Y, ppu * (1 + 10 * t), new Color(1, 0.9f, 0.5f, fill * fade));
        // The leading edge runs from 0.5 to 11.5 world units, staying ahead of the glow, which
        // ends at 11.
        float r = ppu * (0.5f + 11 * t);
        s.Ring(c.X, c.Y, r - ppu * 0.35f * fade - 1, r, Gold.WithAlpha(0.85f * fade));
        s.Ring(c.X, c.Y, r * 0.7f - ppu * 0.12f, r * 0.7f, new Color(1, 1, 0.9f, 0.6f * fade));
    }
}
