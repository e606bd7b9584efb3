/*
 * Turns the hand and foot targets of a pose into joint positions by two-bone inverse kinematics.
 * Solve builds the spine up from the hip, then Joint finds the elbows and knees, Reach pulls hands
 * and ankles back within limb length, and Toe lays each foot off its solved shin. Turned comes
 * last and rotates the finished figure about the hip. Nothing is kept between calls, so a result
 * depends on its pose alone.
 */
using System.Numerics;

namespace ArenaBrawl.Game;

/// <summary>
/// The joints of a figure solved from a pose, in world units from the body centre, facing +x. Elbows
/// bend down and back, knees forward and up, as a fighter's do.
/// </summary>
public readonly struct Skeleton
{
    public const float TorsoLength = 0.46f;
    public const float NeckLength = 0.07f;
    public const float HeadRadius = 0.15f;
    /// <summary>
    /// Arms reach 0.55 and legs 0.77 in all. Joint and Reach must be given the same pair of bones,
    /// or the middle joint and the limb's end stop lining up.
    /// </summary>
    public const float UpperArm = 0.28f;
    public const float Forearm = 0.27f;
    public const float Thigh = 0.39f;
    public const float Shin = 0.38f;
    public const float FootLength = 0.17f;

    public Vector2 Hip { get; init; }
    public Vector2 Shoulder { get; init; }
    public Vector2 HeadCentre { get; init; }
    /// <summary>
    /// In degrees forward of upright: lean plus nod, plus any spin.
    /// </summary>
    public float HeadAngle { get; init; }
    public Vector2 NearElbow { get; init; }
    public Vector2 NearHand { get; init; }
    public Vector2 FarElbow { get; init; }
    public Vector2 FarHand { get; init; }
    public Vector2 NearKnee { get; init; }
    public Vector2 NearAnkle { get; init; }
    public Vector2 NearToe { get; init; }
    public Vector2 FarKnee { get; init; }
    public Vector2 FarAnkle { get; init; }
    public Vector2 FarToe { get; init; }

    public static Skeleton Solve(in Pose p)
    {
        var hip = p.Root;
        var up = Direction(p.Lean);
        var shoulder = hip + up * TorsoLength;
        float headAngle = p.Lean + p.Head;
        // The neck takes only 0.4 of the nod: lean 10 and nod 20 give a head angle of 30 but a
        // neck direction of 18.
        var head = shoulder + Direction(p.Lean * 0.6f + headAngle * 0.4f) * (NeckLength + HeadRadius);
        // Hand targets ride on the shoulder but are not rotated by the lean, while foot targets
        // ignore the hip, so moving Root bends the legs over planted feet.
        var nearHand = shoulder + p.NearHand;
        var farHand = shoulder + p.FarHand;
        var nearAnkle = p.NearFoot;
        var farAnkle = p.FarFoot;
        var nearKnee = Joint(hip, nearAnkle, Thigh, Shin, bendForward: true);
        var farKnee = Joint(hip, farAnkle, Thigh, Shin, bendForward: true);
        var s = new Skeleton
        {
            Hip = hip,
            Shoulder = shoulder,
            HeadCentre = head,
            HeadAngle = headAngle,
            NearElbow = Joint(shoulder, nearHand, UpperArm, Forearm, bendForward: false),
            NearHand = Reach(shoulder, nearHand, UpperArm + Forearm),
            FarElbow = Joint(shoulder, farHand, UpperArm, Forearm, bendForward: false),
            FarHand = Reach(shoulder, farHand, UpperArm + Forearm),
            NearKnee = nearKnee,
            NearAnkle = Reach(hip, nearAnkle, Thigh + Shin),
            NearToe = Toe(nearKnee, Reach(hip, nearAnkle, Thigh + Shin), p.NearPoint),
            FarKnee = farKnee,
            FarAnkle = Reach(hip, farAnkle, Thigh + Shin),
            FarToe = Toe(farKnee, Reach(hip, farAnkle, Thigh + Shin), p.FarPoint),
        };
        // Spin waits until the limbs are solved, so bends keep their side and planted feet turn
        // with the body.
        return p.Spin == 0 ? s : s.Turned(p.Spin);
    }

    /// <summary>
    /// Feet answer with the toe, not the ankle; a limb without its own case gets the near elbow.
    /// </summary>
    public Vector2 Point(Limb limb) => limb switch
    {
        Limb.NearHand => NearHand,
        Limb.FarHand => FarHand,
        Limb.NearFoot => NearToe,
        Limb.FarFoot => FarToe,
        _ => NearElbow,
    };

    /// <summary>The unit vector <paramref name="degrees"/> forward of straight up.</summary>
    public static Vector2 Direction(float degrees)
    {
        float r = degrees * MathF.PI / 180f;
        return new Vector2(MathF.Sin(r), MathF.Cos(r));
    }

    // A target out of reach is met by the straight limb pointing at it.
    private static Vector2 Reach(Vector2 root, Vector2 target, float length)
    {
        var d = target - root;
        float len = d.Length();
        return len <= length || len < 1e-5f ? target : root + d / len * length;
    }

    // Two-bone reach: the middle joint sits off the root-target line, to the side the limb bends.
    private static Vector2 Joint(Vector2 root, Vector2 target, float a, float b, bool bendForward)
    {
        var d = target - root;
        // The clamp keeps the triangle solvable and len above zero for the division below.
        float len = Math.Clamp(d.Length(), MathF.Abs(a - b) + 1e-4f, a + b - 1e-4f);
        var dir = d.LengthSquared() < 1e-10f ? new Vector2(0, -1) : Vector2.Normalize(d);
        // Law of cosines for the angle at the root. A leg with its ankle 0.5 straight below the
        // hip gives cos 0.661, putting the knee 0.258 down and 0.293 forward.
        float cos = Math.Clamp((a * a + len * len - b * b) / (2 * a * len), -1f, 1f);
        float sin = MathF.Sqrt(1 - cos * cos);
        // Counter-clockwise of the limb's line is forward for a leg hanging down, back for an arm reaching out.
        var side = bendForward ? new Vector2(-dir.Y, dir.X) : new Vector2(dir.Y, -dir.X);
        return root + (dir * cos + side * sin) * a;
    }

    private static Vector2 Toe(Vector2 knee, Vector2 ankle, float point)
    {
        var shin = ankle - knee;
        var along = shin.LengthSquared() < 1e-10f ? new Vector2(0, -1) : Vector2.Normalize(shin);
        var square = new Vector2(-along.Y, along.X);
        // Stopping at 0.85 leaves a full point about 10 degrees short of the shin's line;
        // normalizing keeps the foot's length constant through the blend.
        var foot = Vector2.Normalize(Vector2.Lerp(square, along, point * 0.85f));
        return ankle + foot * FootLength;
    }

    private Skeleton Turned(float degrees)
    {
        // Negated because the matrix turns counter-clockwise with y up, while positive spin
        // pitches forward: at 90, a point above the hip lands in front of it.
        float r = -degrees * MathF.PI / 180f;
        float c = MathF.Cos(r), s = MathF.Sin(r);
        // Copied to a local because a local function in a struct cannot read instance members.
        var pivot = Hip;
        Vector2 T(Vector2 v)
        {
            var o = v - pivot;
            return pivot + new Vector2(o.X * c - o.Y * s, o.X * s + o.Y * c);
        }
        return this with
        {
            Shoulder = T(Shoulder),
            HeadCentre = T(HeadCentre),
            HeadAngle = HeadAngle + degrees,
            NearElbow = T(NearElbow),
            NearHand = T(NearHand),
            FarElbow = T(FarElbow),
            FarHand = T(FarHand),
            NearKnee = T(NearKnee),
            NearAnkle = T(NearAnkle),
            NearToe = T(NearToe),
            FarKnee = T(FarKnee),
            FarAnkle = T(FarAnkle),
            FarToe = T(FarToe),
        };
    }
}
