using System.Numerics;
using ArenaBrawl.Engine;
using ArenaBrawl.Game.Common;
using ArenaBrawl.Game.Hero;
using ArenaBrawl.Game.Slots;

namespace ArenaBrawl.Game.Hosting;

/// <summary>
/// The game's icon, for the window and the desktop: the hero's flying kick against the title's red sun, on
/// a dark tile. The shapes are few and large, so the picture still reads at 16 pixels.
/// </summary>
public static class GameIcon
{
    /// <summary>The sizes a desktop asks for, in pixels, smallest first.</summary>
    public static readonly int[] Sizes = [16, 24, 32, 48, 64, 128, 256, 512];

    private static readonly Color Halo = Color.FromBytes(58, 40, 70);
    private static readonly Color Tile = Color.FromBytes(22, 16, 30);
    private static readonly Color Sun = Color.FromBytes(214, 52, 40);

    /// <summary>The moment of the flying kick with the leg out.</summary>
    private const float KickTime = 0.1f;

    /// <summary>Draws the icon into the square of <paramref name="size"/> pixels whose top-left corner is (x, y).</summary>
    public static void Draw(IDrawSurface s, float x, float y, float size)
    {
        float radius = size * 0.18f;
        s.FillRoundedRect(x, y, size, size, radius, Tile);
        s.FillCircle(x + size * 0.5f, y + size * 0.45f, size * 0.4f, Halo);
        s.FillCircle(x + size * 0.5f, y + size * 0.45f, size * 0.34f, Sun);
        HeroPicture.Draw(s, HeroState.JumpKick, KickTime, new Vector2(x + size * 0.5f, y + size * 0.5f), size * 0.3f, -1, Color.White);
        s.RoundedRectOutline(x + 1, y + 1, size - 2, size - 2, radius, Math.Max(1, size * 0.025f), Palette.Gold);
    }
}
