using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl.Desktop;

/// <summary>
/// The 16:9 game view inside the window: the largest such rectangle that fits, centred, in window
/// pixels (origin top-left). The rest of the window is black bars.
/// </summary>
public readonly record struct Letterbox(int X, int Y, int Width, int Height)
{
    public static Letterbox Fit(int windowWidth, int windowHeight)
    {
        windowWidth = Math.Max(1, windowWidth);
        windowHeight = Math.Max(1, windowHeight);
        int width = windowWidth;
        int height = (int)MathF.Round(windowWidth * 9f / 16f);
        if (height > windowHeight)
        {
            height = windowHeight;
            width = Math.Min(windowWidth, (int)MathF.Round(windowHeight * 16f / 9f));
        }
        return new Letterbox((windowWidth - width) / 2, (windowHeight - height) / 2, width, height);
    }

    /// <summary>Window pixels per virtual canvas pixel.</summary>
    public float Scale => Width / Canvas.Width;

    public bool Contains(Vector2 window) =>
        window.X >= X && window.X <= X + Width && window.Y >= Y && window.Y <= Y + Height;

    /// <summary>
    /// Converts a window point to game-view pixels with y up (origin bottom-left of the view), clamped
    /// to the view's edges.
    /// </summary>
    public Vector2 ToView(Vector2 window) => new(
        Math.Clamp(window.X - X, 0, Width),
        Math.Clamp(Height - (window.Y - Y), 0, Height));
}
