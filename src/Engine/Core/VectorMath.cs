using System.Numerics;

namespace ArenaBrawl.Engine;

/// <summary>Small vector helpers the game's rules rely on.</summary>
public static class VectorMath
{
    /// <summary>The engine's vector equality: the squared length of the difference is below 1e-10.</summary>
    public static bool ApproximatelyEqual(Vector3 a, Vector3 b) => GameMath.LengthSquared(a - b) < 1e-10f;

    /// <summary>True when the vector equals the zero vector under the engine's equality.</summary>
    public static bool IsZero(Vector3 v) => ApproximatelyEqual(v, Vector3.Zero);

    public static float Clamp(float value, float min, float max) => value < min ? min : value > max ? max : value;
}
