/*
 * Checks how `Renderer` treats a visual whose `CoversCanvas` is true. The visuals under it still
 * get their `Draw` call, but what they paint is kept from the surface. The tests render into a
 * `RecordingSurface` and compare the recorded rectangles and layers with what the visuals
 * themselves noticed.
 */
using ArenaBrawl.Engine;

namespace ArenaBrawl.Tests.Engine;

/// <summary>What a visual that covers the canvas hides: the pixels of what draws before it, not its drawing.</summary>
public class RendererTests
{
    private readonly Scene scene = EngineFixture.NewScene();

    /// <summary>Draws one rectangle whose x says who drew it, and counts its draws.</summary>
    private sealed class Marked : Visual
    {
        private readonly float x;
        private readonly bool covers;

        public Marked(int layer, float x, bool covers = false)
        {
            Layer = layer;
            this.x = x;
            this.covers = covers;
        }

        /// <summary>
        /// Counts calls even when the rectangle never reaches the surface, which is how the tests
        /// tell "drawn but hidden" from "not drawn".
        /// </summary>
        public int Draws { get; private set; }

        public override bool CoversCanvas => covers;

        public override void Draw(DrawContext ctx)
        {
            Draws++;
            ctx.Surface.FillRect(x, 0, 1, 1, Color.White);
        }
    }

    private Marked Add(string name, Marked visual) => scene.CreateObject(name).AddComponent(visual);

    /// <summary>
    /// Visuals on `belowLayer` or higher are left out, so 10 keeps layer 0 and drops layer 10
    /// itself.
    /// </summary>
    private List<float> Drawn(int belowLayer = int.MaxValue)
    {
        var surface = new RecordingSurface();
        new Renderer().Render(scene, surface, belowLayer);
        return surface.Rects.Select(r => r.X).ToList();
    }

    [Fact]
    public void What_draws_under_a_cover_still_draws_but_only_the_cover_and_what_is_above_reach_the_surface()
    {
        var world = Add("world", new Marked(0, 1));
        var cover = Add("cover", new Marked(10, 2, covers: true));
        Add("menu", new Marked(20, 3));
        // Same layer, later in the scene: drawn after the cover.
        Add("show", new Marked(10, 4));

        // Sorted, because only which rectangles arrive matters here, not their sequence.
        Assert.Equal([2f, 3f, 4f], Drawn().Order());
        Assert.Equal(1, world.Draws);

        // A cover left out of the frame hides nothing.
        Assert.Equal([1f], Drawn(belowLayer: 10));
        cover.Owner.SetActive(false);
        Assert.Equal([1f, 3f, 4f], Drawn().Order());
        // One draw for each of the three renders, including the one under the cover.
        Assert.Equal(3, world.Draws);
    }

    [Fact]
    public void Under_a_cover_kept_pictures_are_neither_painted_nor_kept_and_text_measures_as_on_the_surface()
    {
        var layer = new CachedLayer("still");
        // Null and -1 mean the draw never ran. `Assert.False` rejects null, so a skipped draw
        // fails the test.
        bool? painted = null;
        float measured = -1;
        scene.CreateObject("world").AddComponent(new DrawProbe(ctx =>
        {
            painted = ctx.Surface.BeginLayer(layer, Color.White);
            measured = ctx.Surface.MeasureText("four", 10);
        }));
        Add("cover", new Marked(10, 2, covers: true));
        // This surface keeps layers, so an empty `PaintedLayers` is the cover's doing.
        var surface = new RecordingSurface { KeepsLayers = true };

        new Renderer().Render(scene, surface);

        Assert.False(painted);
        Assert.Empty(surface.PaintedLayers);
        Assert.Equal(surface.MeasureText("four", 10), measured);
    }

    private sealed class DrawProbe(Action<DrawContext> draw) : Visual
    {
        public override void Draw(DrawContext ctx) => draw(ctx);
    }
}
