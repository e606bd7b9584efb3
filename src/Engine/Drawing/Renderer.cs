namespace ArenaBrawl.Engine;

/// <summary>Draws every shown visual of a scene, by layer and then in scene order.</summary>
public sealed class Renderer
{
    private readonly List<Visual> visible = new();
    private readonly Comparison<Visual> byLayer;
    private readonly Dictionary<Visual, int> order = new();

    public Renderer() => byLayer = Compare;

    /// <summary>The visuals of the last frame drawn, in the order they drew.</summary>
    public IReadOnlyList<Visual> Drawn => visible;

    public void Render(Scene scene, IDrawSurface surface) => Render(scene, surface, int.MaxValue);

    /// <summary>Draws only the visuals below <paramref name="belowLayer"/>: a scene's world without its UI, say.</summary>
    public void Render(Scene scene, IDrawSurface surface, int belowLayer)
    {
        visible.Clear();
        order.Clear();
        var roots = scene.Roots;
        for (int i = 0; i < roots.Count; i++) Collect(roots[i]);
        visible.Sort(byLayer);
        var ctx = scene.DrawContextFor(surface);
        foreach (var v in visible)
            if (v.Layer < belowLayer) v.Draw(ctx);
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
