using ArenaBrawl.Engine;

namespace ArenaBrawl.Game.Common;

/// <summary>Display lettering: big words with a thick edge and a drop shadow.</summary>
public static class TextArt
{
    private static readonly (float X, float Y)[] Ring =
    {
        (1, 0), (0.71f, 0.71f), (0, 1), (-0.71f, 0.71f), (-1, 0), (-0.71f, -0.71f), (0, -1), (0.71f, -0.71f),
    };

    /// <summary>Draws <paramref name="text"/> centred on (cx, cy) with an edge of <paramref name="edgeWidth"/> pixels.</summary>
    public static void Outlined(IDrawSurface s, string text, float cx, float cy, float size, Color fill, Color edge, float edgeWidth, Color shadow)
    {
        float w = s.MeasureText(text, size);
        float x = cx - w * 0.5f, y = cy - size * 0.55f;
        float drop = edgeWidth + size * 0.05f;
        s.Text(text, x + drop * 0.6f, y + drop, size, shadow);
        foreach (var (dx, dy) in Ring)
            s.Text(text, x + dx * edgeWidth, y + dy * edgeWidth, size, edge);
        s.Text(text, x, y, size, fill);
    }
}
