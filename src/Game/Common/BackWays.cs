using ArenaBrawl.Engine;

namespace ArenaBrawl.Game.Common;

/// <summary>
/// The way back out of each screen, named where the screen is built: the button (back, no, cancel, leave)
/// that the back key presses while that screen is up. The key goes to the topmost screen shown, the one drawn
/// last, whose button can be pressed right now; a screen whose button is hidden or greyed out lets it through
/// to the screen beneath.
/// </summary>
public sealed class BackWays : Component
{
    private readonly Dictionary<SceneObject, Button> ways = new();

    /// <summary>While <paramref name="screen"/> is up, the back key presses <paramref name="way"/>.</summary>
    public static void Add(SceneObject screen, Button way)
    {
        var canvas = screen.Scene.Single<Canvas>()!.Owner;
        var backWays = canvas.GetComponent<BackWays>() ?? canvas.AddComponent<BackWays>();
        backWays.ways.Add(screen, way);
    }

    /// <summary>Presses the way back of the topmost screen that has one; false when none is up.</summary>
    public bool PressTopmost()
    {
        if (Topmost(Owner) is not { } way) return false;
        way.OnClick();
        return true;
    }

    // Depth first, in drawing order: a screen found later is drawn over the ones found before it.
    private Button? Topmost(SceneObject o)
    {
        if (!o.ActiveSelf || o.IsDestroyed) return null;
        Button? found = ways.TryGetValue(o, out var way) && way.Interactable && way.Owner.ActiveInHierarchy ? way : null;
        foreach (var child in o.Children)
            if (Topmost(child) is { } above) found = above;
        return found;
    }
}
