using System.Numerics;

namespace ArenaBrawl.Game;

/// <summary>
/// The joints of a posed figure in body space: x runs the way the figure faces, y up, in world units,
/// with the pelvis at the origin before <see cref="Place"/> moves it.
/// </summary>
public struct EnemySkeleton
{
    public Vector2 Pelvis, Neck, Shoulder, Head;
    public Vector2 FrontElbow, FrontHand, BackElbow, BackHand;
    public Vector2 FrontKnee, FrontFoot, BackKnee, BackFoot;

    /// <summary>The absolute angles of the two forearms and of the held weapon.</summary>
    public float FrontForearmAngle, BackForearmAngle, WeaponAngle;

    public float HeadRadius;

    public static EnemySkeleton EnemyPose(Build build, in EnemyPose pose)
    {
        float s = build.Scale;
        var k = new EnemySkeleton { Pelvis = Vector2.Zero, HeadRadius = Build.HeadRadius * build.HeadSize * s };
        float torso = Build.TorsoLength * build.TorsoStretch * s;
        k.Neck = Up(pose.Lean) * torso;
        k.Shoulder = Up(pose.Lean) * torso * 0.88f;
        k.Head = k.Neck + Up(pose.Lean + pose.Head) * (Build.Neck * s + k.HeadRadius);

        float upper = Build.UpperArm * build.ArmReach * s, fore = Build.Forearm * build.ArmReach * s;
        float front = pose.Lean + pose.FrontShoulder;
        k.FrontElbow = k.Shoulder + Limb(front) * upper;
        k.FrontForearmAngle = front + pose.FrontElbow;
        k.FrontHand = k.FrontElbow + Limb(k.FrontForearmAngle) * fore;
        float back = pose.Lean + pose.BackShoulder;
        k.BackElbow = k.Shoulder + Limb(back) * upper;
        k.BackForearmAngle = back + pose.BackElbow;
        k.BackHand = k.BackElbow + Limb(k.BackForearmAngle) * fore;
        k.WeaponAngle = k.FrontForearmAngle + pose.Weapon;

        float thigh = Build.Thigh * build.LegLength * s, shin = Build.Shin * build.LegLength * s;
        k.FrontKnee = Limb(pose.FrontHip) * thigh;
        k.FrontFoot = k.FrontKnee + Limb(pose.FrontHip - pose.FrontKnee) * shin;
        k.BackKnee = Limb(pose.BackHip) * thigh;
        k.BackFoot = k.BackKnee + Limb(pose.BackHip - pose.BackKnee) * shin;
        return k;
    }

    /// <summary>The direction of a limb at <paramref name="degrees"/>: 0 hangs down, 90 points forward.</summary>
    public static Vector2 Limb(float degrees)
    {
        float r = degrees * MathF.PI / 180f;
        return new Vector2(MathF.Sin(r), -MathF.Cos(r));
    }

    /// <summary>The direction of the torso leaning <paramref name="degrees"/> forward from upright.</summary>
    public static Vector2 Up(float degrees)
    {
        float r = degrees * MathF.PI / 180f;
        return new Vector2(MathF.Sin(r), MathF.Cos(r));
    }

    /// <summary>Moves every joint by <paramref name="offset"/> after turning it <paramref name="degrees"/> clockwise about <paramref name="pivot"/>.</summary>
    public void Place(Vector2 pivot, float degrees, Vector2 offset)
    {
        float r = -degrees * MathF.PI / 180f;
        float c = MathF.Cos(r), sn = MathF.Sin(r);
        Vector2 T(Vector2 p)
        {
            var d = p - pivot;
            return pivot + new Vector2(d.X * c - d.Y * sn, d.X * sn + d.Y * c) + offset;
        }
        Pelvis = T(Pelvis); Neck = T(Neck); Shoulder = T(Shoulder); Head = T(Head);
        FrontElbow = T(FrontElbow); FrontHand = T(FrontHand); BackElbow = T(BackElbow); BackHand = T(BackHand);
        FrontKnee = T(FrontKnee); FrontFoot = T(FrontFoot); BackKnee = T(BackKnee); BackFoot = T(BackFoot);
        FrontForearmAngle -= degrees; BackForearmAngle -= degrees; WeaponAngle -= degrees;
    }

    /// <summary>The lowest point of the figure's joints.</summary>
    public readonly float Lowest =>
        MathF.Min(MathF.Min(MathF.Min(Pelvis.Y, Neck.Y), MathF.Min(Head.Y - HeadRadius, FrontHand.Y)),
            MathF.Min(MathF.Min(BackHand.Y, FrontFoot.Y), MathF.Min(BackFoot.Y, MathF.Min(FrontKnee.Y, BackKnee.Y))));
}
