using System.Numerics;
using ArenaBrawl.Engine;
using ArenaBrawl.Game.Common.Fighter;

namespace ArenaBrawl.Game.Hero;

/// <summary>The charge-ready marker: a golden ring pulsing round the hero with sparks circling it.</summary>
public sealed class ChargeMarkerArt : Visual
{
    private static readonly Color Gold = Color.FromBytes(255, 214, 80);

    public ChargeMarkerArt() => Layer = FighterArt.HeroLayer + 2;

    public override void Draw(DrawContext ctx)
    {
        DrawRing(ctx.Surface, ctx.WorldToDrawing(Transform.Position), ctx.PixelsPerUnit, (float)ctx.Scene.Time.Elapsed);
    }

    /// <summary>The marker round a body centred at <paramref name="c"/> (drawing pixels).</summary>
    public static void DrawRing(IDrawSurface s, Vector2 c, float ppu, float t)
    {
        float pulse = 0.5f + 0.5f * MathF.Sin(t * 14f);
        float r = (0.92f + 0.06f * pulse) * ppu;
        s.Ring(c.X, c.Y, r + 0.02f * ppu, r + 0.12f * ppu, Gold.WithAlpha(0.18f + 0.12f * pulse));
        s.Ring(c.X, c.Y, r - 0.04f * ppu, r + 0.015f * ppu, Gold.WithAlpha(0.75f + 0.25f * pulse));
        for (int i = 0; i < 6; i++)
        {
            float a = t * 5f + i * MathF.Tau / 6f;
            float x = c.X + MathF.Cos(a) * r, y = c.Y + MathF.Sin(a) * r;
            s.FillCircle(x, y, 0.062f * ppu, Color.White);
            s.FillCircle(x, y, 0.035f * ppu, Gold);
        }
    }
}
