using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl.Game.Hosting;

/// <summary>Where a finger goes on the screen to touch a world point or a button, as a person's would.</summary>
public static class TouchPoints
{
    /// <summary>The screen point that the main camera shows at <paramref name="world"/>.</summary>
    public static Vector2 AtWorld(Scene scene, Vector2 world) => scene.MainCamera.WorldToScreen(new Vector3(world, 0));

    /// <summary>
    /// The screen point at a button's centre. A click is a real tap there, so a recording of the run holds
    /// it and a button under a dialog is not pressed.
    /// </summary>
    public static Vector2 CentreOf(Scene scene, Button button)
    {
        var c = button.Rect.CanvasPosition;
        var platform = scene.Platform;
        return new Vector2((c.X / Canvas.Width + 0.5f) * platform.ScreenWidth, (c.Y / Canvas.Height + 0.5f) * platform.ScreenHeight);
    }
}
