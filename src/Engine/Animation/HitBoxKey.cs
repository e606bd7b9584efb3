using System.Numerics;

namespace ArenaBrawl.Engine;

/// <summary>
/// From <see cref="Time"/> on, the animated object's hit box is shown or hidden, placed at
/// <see cref="Forward"/> units in front of the body (and <see cref="Up"/> above it) and sized <see cref="Size"/>.
/// </summary>
public readonly record struct HitBoxKey(float Time, bool Shown, float Forward = 0, float Up = 0, float Width = 0, float Height = 0)
{
    public Vector2 Size => new(Width, Height);

    /// <summary>A key that hides the hit box.</summary>
    public static HitBoxKey Off(float time) => new(time, false);
}
