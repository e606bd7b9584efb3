using System.Numerics;
using ArenaBrawl.Engine;
using ArenaBrawl.Game;

namespace ArenaBrawl.Tests.Game.Enemies;

public class GalleryTests
{
    /// <summary>Keeps the bounds of everything drawn on it and the colours used.</summary>
    private sealed class BoundsSurface : IDrawSurface
    {
        public float Left = float.MaxValue, Top = float.MaxValue, Right = float.MinValue, Bottom = float.MinValue;

        public int Shapes { get; private set; }

        private void Take(float x0, float y0, float x1, float y1)
        {
            Shapes++;
            Left = MathF.Min(Left, MathF.Min(x0, x1));
            Right = MathF.Max(Right, MathF.Max(x0, x1));
            Top = MathF.Min(Top, MathF.Min(y0, y1));
            Bottom = MathF.Max(Bottom, MathF.Max(y0, y1));
        }

        public void FillRect(float x, float y, float width, float height, Color color) => Take(x, y, x + width, y + height);
        public void FillGradient(float x, float y, float width, float height, Color top, Color bottom) => Take(x, y, x + width, y + height);
        public void FillRoundedRect(float x, float y, float width, float height, float radius, Color color) => Take(x, y, x + width, y + height);
        public void RoundedRectOutline(float x, float y, float width, float height, float radius, float thickness, Color color) => Take(x, y, x + width, y + height);
        public void FillRotatedRect(float cx, float cy, float width, float height, float degrees, Color color) => Take(cx, cy, cx, cy);
        public void FillCircle(float cx, float cy, float radius, Color color) => Take(cx - radius, cy - radius, cx + radius, cy + radius);
        public void Ring(float cx, float cy, float innerRadius, float outerRadius, Color color) => Take(cx - outerRadius, cy - outerRadius, cx + outerRadius, cy + outerRadius);
        public void Line(float x1, float y1, float x2, float y2, float thickness, Color color) => Take(x1, y1, x2, y2);
        public void FillPolygon(ReadOnlySpan<Vector2> points, Color color)
        {
            foreach (var p in points) Take(p.X, p.Y, p.X, p.Y);
        }
        public List<string> Texts { get; } = new();

        public void Text(string text, float x, float y, float size, Color color) => Texts.Add(text);
        public float MeasureText(string text, float size) => 0;
    }

    [Fact]
    public void The_gallery_shows_every_kind_in_every_state_and_standing_they_are_eight_different_shapes()
    {
        var entries = EnemyTemplates.GalleryEntries().ToList();
        Assert.Equal(EnemyTemplates.Count * 8 + 1, entries.Count);

        var floor = new Vector2(200, 600);
        foreach (var entry in entries)
        {
            var surface = new BoundsSurface();
            entry.Draw(surface, floor, 72, Color.White);
            Assert.True(surface.Shapes > 10, entry.Kind + " " + entry.State);
            Assert.True(surface.Bottom < floor.Y + 10, $"{entry.Kind} {entry.State} {surface.Bottom}");
        }

        // Whatever its size, a kind on its feet (or laid down) meets the floor: it neither floats nor sinks
        // (the surface keeps the middle lines of the limbs, so a foot on the floor ends a little above it).
        foreach (var entry in entries.Where(e => e.State is not ("Enemy_Jump" or "Enemy_Roll")))
        {
            var surface = new BoundsSurface();
            entry.Draw(surface, floor, 72, Color.White);
            Assert.True(surface.Bottom > floor.Y - 0.15f * 72, $"{entry.Kind} {entry.State} floats at {surface.Bottom}");
        }

        var standing = entries.Where(e => e.State == "Enemy_Basic").Select(e =>
        {
            var surface = new BoundsSurface();
            e.Draw(surface, floor, 72, Color.White);
            return (e.Kind, Width: surface.Right - surface.Left, Height: surface.Bottom - surface.Top);
        }).ToList();
        foreach (var a in standing)
            foreach (var b in standing.Where(b => b.Kind != a.Kind))
                Assert.True(MathF.Abs(a.Width - b.Width) > 3 || MathF.Abs(a.Height - b.Height) > 3, a.Kind + " and " + b.Kind + " stand alike");
    }

    [Fact]
    public void The_enemy_sheet_labels_every_kind_and_state_and_keeps_every_figure_on_the_sheet()
    {
        var surface = new BoundsSurface();
        GallerySheet.DrawEnemies(surface);

        Assert.True(surface.Left >= 0 && surface.Top >= 0, $"{surface.Left}, {surface.Top}");
        Assert.True(surface.Right <= Canvas.Width && surface.Bottom <= Canvas.Height, $"{surface.Right}, {surface.Bottom}");
        foreach (var kind in EnemyTemplates.Table.Select(t => t.Name)) Assert.Contains(kind, surface.Texts);
        foreach (var state in new[] { "idle", "walk", "wind-up", "strike", "hit", "guard", "air", "lying", "roll", "black" })
            Assert.Contains(state, surface.Texts);
        Assert.Equal(EnemyTemplates.Count * 9 + 1, surface.Texts.Count(t => t is "idle" or "walk" or "wind-up" or "strike" or "hit" or "guard" or "air" or "lying" or "roll" or "black"));
    }
}
