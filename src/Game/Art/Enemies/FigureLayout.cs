using System.Numerics;

namespace ArenaBrawl.Game;

/// <summary>
/// Places a posed figure around its object's position: a standing figure has its soles on the feet line
/// 0.8 below the position, a figure in the air keeps its hips there; rolls spin about the middle of the
/// body, a lying body is tilted by its object's rotation and rests on the floor rather than in it.
/// </summary>
public static class FigureLayout
{
    /// <summary>The feet line below an object's position: fighters stand at y = -2 on the floor line at -2.8.</summary>
    public const float FeetBelowCentre = 0.8f;

    /// <param name="tilt">The object's rotation about the view axis in degrees (-80 for a body lying on its back).</param>
    /// <param name="floor">The floor line relative to the object's position, in units.</param>
    public static EnemySkeleton Place(Build build, in EnemyPose pose, bool onFeet, float tilt, float floor)
    {
        var k = EnemySkeleton.EnemyPose(build, pose);
        float sole = build.Limb * build.Scale * 0.45f;
        float lift = pose.Lift * build.Scale;
        float hips = onFeet
            ? -FeetBelowCentre - (MathF.Min(k.FrontFoot.Y, k.BackFoot.Y) - sole)
            : -FeetBelowCentre + build.StandingHipHeight * 0.9f;
        k.Place(Vector2.Lerp(k.Pelvis, k.Neck, 0.5f), pose.Spin, new Vector2(0, hips + lift));
        if (tilt != 0) k.Place(Vector2.Zero, tilt, Vector2.Zero);
        float sink = floor - (k.Lowest - build.Limb * build.Scale * 0.6f);
        if (sink > 0 && (!onFeet || tilt != 0)) k.Place(Vector2.Zero, 0, new Vector2(0, sink));
        return k;
    }
}
