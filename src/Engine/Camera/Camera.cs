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
        var platform = Scene.Platform;
        float vx = screen.X / Math.Max(1, platform.ScreenWidth);
        float vy = screen.Y / Math.Max(1, platform.ScreenHeight);
        var c = Transform.Position;
        return new Vector3(c.X + (vx - 0.5f) * 2f * HalfWidth, c.Y + (vy - 0.5f) * 2f * OrthographicSize, 0);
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
