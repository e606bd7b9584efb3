namespace ArenaBrawl.Engine;

/// <summary>
/// Draws every shown visual of a scene, by layer and then in scene order. What draws before a visual that
/// covers the canvas still draws, for what a visual tends while drawn, but onto a surface that keeps
/// nothing: its pixels would never be seen, and its kept pictures are neither painted nor kept.
/// </summary>
public sealed class Renderer
{
    private readonly List<Visual> visible = new();
    private readonly HiddenSurface hidden = new();
    private readonly Comparison<Visual> byLayer;
    private readonly Dictionary<Visual, int> order = new();

    public Renderer() => byLayer = Compare;

    /// <summary>The visuals of the last frame drawn, in the order they drew.</summary>
    public IReadOnlyList<Visual> Drawn => visible;

    public void Render(Scene scene, IDrawSurface surface) => Render(scene, surface, int.MaxValue);

    /// <summary>Draws only the visuals below <paramref name="belowLayer"/>: a scene's world without its UI, say.</summary>
    public void Render(Scene scene, IDrawSurface surface, int belowLayer) => Render(scene, surface, belowLayer, covered: true);

    /// <summary>
    /// Draws every shown visual below <paramref name="belowLayer"/> onto <paramref name="surface"/>, those beneath
    /// one that covers the canvas included: for a surface painting the pictures it keeps ahead of the frames
    /// that show them.
    /// </summary>
    public void RenderUncovered(Scene scene, IDrawSurface surface, int belowLayer = int.MaxValue) =>
        Render(scene, surface, belowLayer, covered: false);

    private void Render(Scene scene, IDrawSurface surface, int belowLayer, bool covered)
    {
        visible.Clear();
        order.Clear();
        var roots = scene.Roots;
        for (int i = 0; i < roots.Count; i++) Collect(roots[i]);
        visible.Sort(byLayer);
        int drawn = visible.Count;
        while (drawn > 0 && visible[drawn - 1].Layer >= belowLayer) drawn--;
        int cover = covered ? drawn - 1 : 0;
        while (cover > 0 && !visible[cover].CoversCanvas) cover--;
        var ctx = scene.DrawContextFor(surface);
        hidden.Measuring = surface;
        ctx.Surface = hidden;
        for (int i = 0; i < cover; i++) visible[i].Draw(ctx);
        ctx.Surface = surface;
        for (int i = Math.Max(cover, 0); i < drawn; i++) visible[i].Draw(ctx);
    }

    private void Collect(SceneObject o)
    {
        if (!o.ActiveSelf || o.IsDestroyed) return;
        var components = o.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not Visual v) continue;
            order[v] = visible.Count;
            visible.Add(v);
        }
        var children = o.Children;
        for (int i = 0; i < children.Count; i++) Collect(children[i]);
    }

    private int Compare(Visual a, Visual b)
    {
        int byLayerValue = a.Layer.CompareTo(b.Layer);
        return byLayerValue != 0 ? byLayerValue : order[a].CompareTo(order[b]);
    }
}
