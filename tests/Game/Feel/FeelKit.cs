using System.Numerics;
using ArenaBrawl.Engine;
using ArenaBrawl.Game.Options;

namespace ArenaBrawl.Tests.Game.Feel;

/// <summary>Draws parts of a running game onto a recording surface, visual by visual.</summary>
internal static class FeelKit
{
    /// <summary>What <paramref name="o"/>'s own visuals (and its children's) draw now.</summary>
    public static RecordingSurface DrawOf(Scene scene, SceneObject o)
    {
        var surface = new RecordingSurface();
        var ctx = new DrawContext(surface, scene);
        Draw(ctx, o);
        return surface;
    }

    private static void Draw(DrawContext ctx, SceneObject o)
    {
        if (!o.ActiveSelf) return;
        foreach (var c in o.Components)
            if (c is Visual v) v.Draw(ctx);
        foreach (var child in o.Children) Draw(ctx, child);
    }

    public static float Distance(Color a, Color b) =>
        new Vector3(a.R - b.R, a.G - b.G, a.B - b.B).Length();

    public static void Set(Scene scene, ComfortOptions options) => Comfort.Of(scene).Set(options);
}
