using ArenaBrawl.Engine;

namespace ArenaBrawl.Game.Hero;

/// <summary>The pace of the two glides, the same for the hero and the mirror opponent.</summary>
public static class GlideSpeed
{
    /// <summary>
    /// One frame of an elbow glide along <paramref name="dir"/> toward <paramref name="targetX"/>: fast at
    /// the start, slowing onto the target; once there or past it the fighter stands.
    /// </summary>
    public static float Elbow(float x, float targetX, float dir, float dt)
    {
        float remaining = dir * (targetX - x);
        if (remaining <= 0) return x;
        return x + dir * MathF.Sqrt(104f * remaining) * Control_Point.Distance_ElbowMove * dt;
    }

    /// <summary>
    /// One frame of a charge or slide glide: 5.4 units/s at the start, 3.8 at the target and on toward
    /// 3.3, so the glide never stops by itself.
    /// </summary>
    public static float ChargeSlide(float x, float targetX, float dir, float dt)
    {
        float remaining = dir * (targetX - x);
        return x + dir * (GameMath.Exp2(remaining - Control_Point.Distance_ChargeMove) + 1.6f) * Control_Point.Distance_ChargeMove * dt;
    }
}
