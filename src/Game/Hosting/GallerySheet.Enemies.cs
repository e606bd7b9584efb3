using System.Numerics;
using ArenaBrawl.Engine;
using ArenaBrawl.Game.Common;
using ArenaBrawl.Game.Enemies;

namespace ArenaBrawl.Game.Hosting;

/// <summary>
/// The second sheet: every kind of enemy on a row of its own, in each of its states, and last as a black
/// silhouette with its rim, so anyone can judge that the eight kinds read apart by shape alone.
/// </summary>
public static partial class GallerySheet
{
    private const float NameWidth = 92;
    private const float EnemyCellHeight = 79;
    private const float EnemyRowGap = 4;
    private const float EnemyPpu = 30;
    private const float EnemyCellGap = 3;
    private const int EnemyColumns = 10;

    /// <summary>The short label of each gallery state, in the order the entries come.</summary>
    private static readonly Dictionary<string, string> StateLabels = new()
    {
        ["Enemy_Basic"] = "idle",
        ["Enemy_Walk"] = "walk",
        ["Enemy_Attack (wind-up)"] = "wind-up",
        ["Enemy_Attack (strike)"] = "strike",
        ["Enemy_Hit"] = "hit",
        ["Enemy_Guard"] = "guard",
        ["Enemy_Jump"] = "air",
        ["Enemy_Jump (lying)"] = "lying",
        ["Enemy_Roll"] = "roll",
    };

    /// <summary>Draws the enemy sheet on a 1280 x 720 surface.</summary>
    public static void DrawEnemies(IDrawSurface s)
    {
        s.FillGradient(0, 0, Canvas.Width, Canvas.Height, Background, BackgroundLow);
        s.Text("The enemies, kind by kind: idle / walk / wind-up / strike / hit / guard / air / lying, then in black", Margin, 9, 20, Palette.Text);

        var cells = EnemyCells().ToList();
        foreach (var c in cells)
        {
            s.FillRoundedRect(c.X, c.Y, c.Width, EnemyCellHeight, 8, CellBack);
            s.Line(c.X + 6, c.FloorY, c.X + c.Width - 6, c.FloorY, 2, Floor);
        }
        // Raised weapons reach into the row above: the figures go over every cell, the labels over them.
        foreach (var c in cells) c.Entry.Draw(s, new Vector2(c.X + c.Width * 0.5f, c.FloorY), EnemyPpu, c.Tint);
        foreach (var c in cells)
        {
            float tw = s.MeasureText(c.Label, 12);
            s.Text(c.Label, c.X + (c.Width - tw) / 2, c.Y + EnemyCellHeight - 14, 12, c.Label == "strike" ? Palette.AccentHot : Palette.TextDim);
        }
        float y = Margin + TitleHeight;
        foreach (var kind in cells.Select(c => c.Entry).DistinctBy(e => e.Kind))
        {
            s.Text(kind.Kind, Margin + 2, y + EnemyCellHeight / 2 - 16, 16, Palette.Gold);
            s.Text(kind.Look.Weapon.ToString().ToLowerInvariant(), Margin + 2, y + EnemyCellHeight / 2 + 4, 12, Palette.TextDim);
            y += EnemyCellHeight + EnemyRowGap;
        }
    }

    private readonly record struct EnemyCell(EnemyTemplates.GalleryEntry Entry, string Label, Color Tint, float X, float Y, float Width)
    {
        public float FloorY => Y + EnemyCellHeight - 17;
    }

    /// <summary>A row a kind: its states in white, then its idle in black.</summary>
    private static IEnumerable<EnemyCell> EnemyCells()
    {
        float width = (Canvas.Width - 2 * Margin - NameWidth - (EnemyColumns - 1) * EnemyCellGap) / EnemyColumns;
        float y = Margin + TitleHeight;
        foreach (var row in EnemyTemplates.GalleryEntries().GroupBy(e => e.Kind))
        {
            float x = Margin + NameWidth;
            foreach (var entry in row)
            {
                yield return new EnemyCell(entry, StateLabels.GetValueOrDefault(entry.State, entry.State), Color.White, x, y, width);
                x += width + EnemyCellGap;
            }
            yield return new EnemyCell(row.First(), "black", new Color(0, 0, 0, 1), x, y, width);
            y += EnemyCellHeight + EnemyRowGap;
        }
    }
}
