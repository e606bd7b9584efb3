/*
 * Checks the drawn enemy figures by measuring them instead of comparing pictures. A figure is
 * drawn onto a RecordingSurface, which counts shapes, keeps texts and tracks the outer bounds, and
 * the assertions read those. The first test takes gallery entries one at a time, with a new
 * surface for each so bounds never mix; the second measures the whole sheet on one surface.
 */
using System.Numerics;
using ArenaBrawl.Engine;
using ArenaBrawl.Game.Enemies;
using ArenaBrawl.Game.Hosting;

namespace ArenaBrawl.Tests.Game.Enemies;

public class GalleryTests
{
    [Fact]
    public void The_gallery_shows_every_kind_in_every_state_and_standing_they_are_eight_different_shapes()
    {
        var entries = EnemyTemplates.GalleryEntries().ToList();
        Assert.Equal(EnemyTemplates.Count * 8 + 1, entries.Count);

        var floor = new Vector2(200, 600);
        foreach (var entry in entries)
        {
            var surface = new RecordingSurface();
            entry.Draw(surface, floor, 72, Color.White);
            Assert.True(surface.Shapes > 10, entry.Kind + " " + entry.State);
            // Y grows downward, so this is the lower limit: with the floor at 600 a figure may
            // reach to just under 610.
            Assert.True(surface.Bottom < floor.Y + 10, $"{entry.Kind} {entry.State} {surface.Bottom}");
        }

        // Whatever its size, a kind on its feet (or laid down) meets the floor: it neither floats nor sinks
        // (the surface keeps the middle lines of the limbs, so a foot on the floor ends a little above it).
        foreach (var entry in entries.Where(e => e.State is not ("Enemy_Jump" or "Enemy_Roll")))
        {
            var surface = new RecordingSurface();
            entry.Draw(surface, floor, 72, Color.White);
            // The slack follows the drawing size: 0.15 * 72 = 10.8, so the lowest point must lie
            // below 589.2 on the way down to the floor at 600.
            Assert.True(surface.Bottom > floor.Y - 0.15f * 72, $"{entry.Kind} {entry.State} floats at {surface.Bottom}");
        }

        var standing = entries.Where(e => e.State == "Enemy_Basic").Select(e =>
        {
            var surface = new RecordingSurface();
            e.Draw(surface, floor, 72, Color.White);
            return (e.Kind, Width: surface.Right - surface.Left, Height: surface.Bottom - surface.Top);
        }).ToList();
        // Two kinds pass when either width or height differs by more than 3; matching in one of
        // them is allowed.
        foreach (var a in standing)
            foreach (var b in standing.Where(b => b.Kind != a.Kind))
                Assert.True(MathF.Abs(a.Width - b.Width) > 3 || MathF.Abs(a.Height - b.Height) > 3, a.Kind + " and " + b.Kind + " stand alike");
    }

    [Fact]
    public void The_enemy_sheet_labels_every_kind_and_state_and_keeps_every_figure_on_the_sheet()
    {
        var surface = new RecordingSurface();
        GallerySheet.DrawEnemies(surface);

        Assert.True(surface.Left >= 0 && surface.Top >= 0, $"{surface.Left}, {surface.Top}");
        Assert.True(surface.Right <= Canvas.Width && surface.Bottom <= Canvas.Height, $"{surface.Right}, {surface.Bottom}");
        foreach (var kind in EnemyTemplates.Table.Select(t => t.Name)) Assert.Contains(kind, surface.Texts);
        foreach (var state in new[] { "idle", "walk", "wind-up", "strike", "hit", "guard", "air", "lying", "roll", "black" })
            Assert.Contains(state, surface.Texts);
        // Exact count, so a label drawn twice fails too: nine per kind plus one, against eight
        // gallery entries per kind plus one above.
        Assert.Equal(EnemyTemplates.Count * 9 + 1, surface.Texts.Count(t => t is "idle" or "walk" or "wind-up" or "strike" or "hit" or "guard" or "air" or "lying" or "roll" or "black"));
    }
}
