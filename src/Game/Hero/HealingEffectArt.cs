using ArenaBrawl.Engine;
using ArenaBrawl.Game.Common.Fighter;

namespace ArenaBrawl.Game.Hero;

/// <summary>The herb's effect: green sparkles rising round the hero for the length of its clip.</summary>
public sealed class HealingEffectArt : Visual
{
    private const int Sparkles = 12;
    private static readonly Color Green = Color.FromBytes(120, 240, 140);

    private Animator? animator;

    public HealingEffectArt() => Layer = FighterArt.HeroLayer + 2;

    public override void Awake() => animator = GetComponent<Animator>();

    public override void Draw(DrawContext ctx)
    {
        if (animator == null) return;
        float k = animator.NormalizedTime;
        var s = ctx.Surface;
        var c = ctx.WorldToDrawing(Transform.Position);
        float ppu = ctx.PixelsPerUnit;
        float fade = k < 0.15f ? k / 0.15f : 1 - (k - 0.15f) / 0.85f;
        s.FillRoundedRect(c.X - 0.5f * ppu, c.Y - 0.9f * ppu, ppu, 1.8f * ppu, 0.5f * ppu, Green.WithAlpha(0.14f * fade));
        for (int i = 0; i < Sparkles; i++)
        {
            // Each sparkle keeps its own lane and phase, so the effect needs no random draws.
            float lane = ((i * 7) % Sparkles / (float)Sparkles - 0.5f) * 1.1f;
            float rise = (k * 1.6f + i * 0.173f) % 1f;
            float x = c.X + lane * ppu;
            float y = c.Y + (0.8f - rise * 1.9f) * ppu;
            float a = fade * (1 - rise);
            float arm = 5 + (i % 3) * 2;
            s.Line(x - arm, y, x + arm, y, 3, Green.WithAlpha(a));
            s.Line(x, y - arm, x, y + arm, 3, Green.WithAlpha(a));
            s.FillCircle(x, y, 2, Color.White.WithAlpha(a));
        }
    }
}
