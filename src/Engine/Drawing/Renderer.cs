namespace ArenaBrawl.Engine;

/// <summary>Draws every shown visual of a scene, by layer and then in scene order.</summary>
public sealed class Renderer
{
    private readonly List<Visual> visible = new();
    private readonly Comparison<Visual> byLayer;
    private readonly Dictionary<Visual, int> order = new();

    public Renderer() => byLayer = Compare;

    public void Render(Scene scene, IDrawSurface surface)
    {
        visible.Clear();
        order.Clear();
        foreach (var root in scene.Roots) Collect(root);
        visible.Sort(byLayer);
        var ctx = scene.DrawContextFor(surface);
        foreach (var v in visible) v.Draw(ctx);
    }

    private void Collect(SceneObject o)
    {
        if (!o.ActiveSelf || o.IsDestroyed) return;
        foreach (var c in o.Components)
        {
            if (c is not Visual v) continue;
            order[v] = visible.Count;
            visible.Add(v);
        }
        foreach (var child in o.Children) Collect(child);
    }

    private int Compare(Visual a, Visual b)
    {
        int byLayerValue = a.Layer.CompareTo(b.Layer);
        return byLayerValue != 0 ? byLayerValue : order[a].CompareTo(order[b]);
    }
}
