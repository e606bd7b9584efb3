using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl.Game;

/// <summary>Where on the screen a UI element sits, for taps that press it as a finger would.</summary>
public static class ButtonPoint
{
    /// <summary>The screen point (pixels, y up) at the centre of the element.</summary>
    public static Vector2 CentreOf(Scene scene, UiRect rect)
    {
        var c = rect.CanvasPosition;
        var platform = scene.Platform;
        return new Vector2((c.X / Canvas.Width + 0.5f) * platform.ScreenWidth, (c.Y / Canvas.Height + 0.5f) * platform.ScreenHeight);
    }
}
