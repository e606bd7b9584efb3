using System.Numerics;
using ArenaBrawl.Engine;
using ArenaBrawl.Game.Arena;
using ArenaBrawl.Game.Common.Fighter;
using ArenaBrawl.Game.Run;

namespace ArenaBrawl.Game.Hero;

/// <summary>
/// What makes the hero the hero at a glance, whatever the enemies' tints: a light gold rim round the
/// whole figure and a gold mark on the floor under its feet. The rules turn the hero's colour red for a
/// blow taken; drawn, that red is a red-white flash with the rim kept, never a red body.
/// </summary>
public static class HeroLook
{
    /// <summary>The rim's light gold: no enemy tint comes near it.</summary>
    public static readonly Color Rim = new(1f, 0.93f, 0.66f, 0.9f);

    /// <summary>The rim while a blow is taken: whiter and brighter.</summary>
    public static readonly Color FlashRim = new(1f, 1f, 0.94f, 1f);

    /// <summary>How long one hit flash shows at most, in real time: the rules' own flash is shorter.</summary>
    public const float FlashLength = 0.3f;

    /// <summary>How far the rim stands out of the dark outline, in world units.</summary>
    public const float RimWidth = 0.04f;

    /// <summary>The body's tint on the flash: a warm pink white, so it reads as "hurt" but never as a red enemy.</summary>
    private static readonly Color FlashTint = new(1f, 0.66f, 0.62f);

    private static readonly Color SoftFlashTint = new(1f, 0.86f, 0.82f);

    private static readonly Color MarkGlow = new(1f, 0.82f, 0.36f, 0.5f);
    private static readonly Color MarkCore = new(0.16f, 0.11f, 0.05f, 0.5f);

    /// <summary>The rules' hit colour: a red the hero's sprite colour only takes while it is struck.</summary>
    public static bool IsFlash(Color rules) => rules.R > 0.9f && rules.G < 0.3f && rules.B < 0.3f;

    /// <summary>The tint the hero's body is drawn with for the colour the rules gave it.</summary>
    public static Color BodyTint(Color rules, bool reducedFlashes) =>
        IsFlash(rules) ? (reducedFlashes ? SoftFlashTint : FlashTint) : new Color(1, 1, 1, rules.A);

    public static Color RimFor(Color rules, bool reducedFlashes) =>
        IsFlash(rules) && !reducedFlashes ? FlashRim : Rim;

    /// <summary>The rim's style: the hero's look with a wide outline in the rim's colour.</summary>
    public static FigureStyle RimStyle(FigureStyle look, Color rim) =>
        look with { Outline = rim, OutlineWidth = look.OutlineWidth + RimWidth };

    /// <summary>The floor mark: a dark pool ringed in gold under the feet, fading as the hero rises.</summary>
    public static void DrawMark(DrawContext ctx, Vector3 position)
    {
        float height = MathF.Max(0, position.Y - Main.Base_Height);
        float fade = 1f / (1f + height * 0.6f);
        var p = ctx.WorldToDrawing(new Vector3(position.X, ArenaGeometry.FloorLine, 0));
        float ppu = ctx.PixelsPerUnit;
        Ellipse(ctx.Surface, p, 0.62f * ppu * fade, 0.14f * ppu * fade, MarkGlow.WithAlpha(MarkGlow.A * fade));
        Ellipse(ctx.Surface, p, 0.52f * ppu * fade, 0.1f * ppu * fade, MarkCore.WithAlpha(MarkCore.A + 0.2f * fade));
    }

    private static void Ellipse(IDrawSurface s, Vector2 c, float rx, float ry, Color color)
    {
        const int Points = 18;
        Span<Vector2> ring = stackalloc Vector2[Points];
        for (int i = 0; i < Points; i++)
        {
            float a = i * MathF.Tau / Points;
            ring[i] = new Vector2(c.X + MathF.Cos(a) * rx, c.Y + MathF.Sin(a) * ry);
        }
        s.FillPolygon(ring, color);
    }
}
