using System.Numerics;

namespace ArenaBrawl.Engine;

/// <summary>
/// The orthographic 16:9 camera. Its object's position is the view centre; it shows
/// 2 x <see cref="OrthographicSize"/> world units of height.
/// </summary>
public sealed class Camera : Component
{
    public const float Aspect = 16f / 9f;

    public float OrthographicSize { get; set; } = 5f;

    private float HalfWidth => OrthographicSize * Aspect;

    /// <summary>Converts a screen point (pixels, y up, z ignored) to a world point at depth 0.</summary>
    public Vector3 ScreenToWorld(Vector3 screen)
    {
        // Measured from the screen's centre, a point a whole number of pixels away maps to the exact
        // world offset (90 px above the hero is exactly 1.25 units on a 720 px screen).
        var platform = Scene.Platform;
        float width = Math.Max(1, platform.ScreenWidth);
        float height = Math.Max(1, platform.ScreenHeight);
        var c = Transform.Position;
        return new Vector3(
            c.X + (screen.X - width * 0.5f) * (2f * OrthographicSize / width * Aspect),
            c.Y + (screen.Y - height * 0.5f) * (2f * OrthographicSize / height),
            0);
    }

    /// <summary>Converts a world point to the viewport (0..1 across the screen, y up).</summary>
    public Vector3 WorldToViewport(Vector3 world)
    {
        var c = Transform.Position;
        return new Vector3((world.X - c.X) / (2f * HalfWidth) + 0.5f, (world.Y - c.Y) / (2f * OrthographicSize) + 0.5f, world.Z - c.Z);
    }

    /// <summary>Converts a world point to screen pixels (y up).</summary>
    public Vector2 WorldToScreen(Vector3 world)
    {
        var v = WorldToViewport(world);
        return new Vector2(v.X * Scene.Platform.ScreenWidth, v.Y * Scene.Platform.ScreenHeight);
    }
}
