using ArenaBrawl.Engine;

namespace ArenaBrawl.Game;

/// <summary>Draws the nine masks; picture 0 is no mask.</summary>
public static class MaskArt
{
    /// <summary>Draws mask <paramref name="picture"/> centred at (cx, cy) in drawing pixels, <paramref name="size"/> across.</summary>
    public static void Draw(IDrawSurface s, int picture, float cx, float cy, float size, Color tint)
    {
        if (picture <= 0) return;
        s.FillCircle(cx, cy, size * 0.5f, Color.FromBytes(200, 60, 60) * tint);
        s.FillCircle(cx - size * 0.18f, cy - size * 0.05f, size * 0.1f, Color.Black * tint);
        s.FillCircle(cx + size * 0.18f, cy - size * 0.05f, size * 0.1f, Color.Black * tint);
    }
}
