using System.Numerics;

namespace ArenaBrawl.Game.Common.Fighter;

/// <summary>
/// The joints of a figure solved from a pose and a build, in world units from the body centre, facing +x.
/// Elbows bend down and back, knees forward and up, as a fighter's do.
/// </summary>
public readonly struct Skeleton
{
    public Vector2 Hip { get; init; }
    public Vector2 Shoulder { get; init; }
    public Vector2 HeadCentre { get; init; }
    public float HeadAngle { get; init; }
    public float HeadRadius { get; init; }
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

    /// <summary>The held weapon's direction in degrees forward of straight up.</summary>
    public float WeaponAngle { get; init; }

    /// <summary>A figure of the standard build.</summary>
    public static Skeleton Solve(in Pose p) => Solve(p, Build.Standard);

    /// <summary>
    /// A figure of build <paramref name="b"/>: the key's points are stretched by the build's scale from the
    /// floor (hip and feet) and from the shoulder (hands), so a big fighter stands on the same floor.
    /// </summary>
    public static Skeleton Solve(in Pose p, Build b)
    {
        float scale = b.Scale;
        Vector2 Grown(Vector2 v) => scale == 1 ? v : new Vector2(v.X * scale, Pose.FeetLine + (v.Y - Pose.FeetLine) * scale);
        var hip = Grown(p.Root);
        var up = Direction(p.Lean);
        var shoulder = hip + up * b.Torso;
        float headAngle = p.Lean + p.Head;
        var head = shoulder + Direction(p.Lean * 0.6f + headAngle * 0.4f) * (b.Neck + b.HeadRadius);
        var nearHand = shoulder + p.NearHand * scale;
        var farHand = shoulder + p.FarHand * scale;
        float arm = b.UpperArm + b.Forearm, leg = b.Thigh + b.Shin;
        var nearAnkle = Reach(hip, Grown(p.NearFoot), leg);
        var farAnkle = Reach(hip, Grown(p.FarFoot), leg);
        var nearKnee = Joint(hip, nearAnkle, b.Thigh, b.Shin, bendForward: true);
        var farKnee = Joint(hip, farAnkle, b.Thigh, b.Shin, bendForward: true);
        var s = new Skeleton
        {
            Hip = hip,
            Shoulder = shoulder,
            HeadCentre = head,
            HeadAngle = headAngle,
            HeadRadius = b.HeadRadius,
            NearElbow = Joint(shoulder, nearHand, b.UpperArm, b.Forearm, bendForward: false),
            NearHand = Reach(shoulder, nearHand, arm),
            FarElbow = Joint(shoulder, farHand, b.UpperArm, b.Forearm, bendForward: false),
            FarHand = Reach(shoulder, farHand, arm),
            NearKnee = nearKnee,
            NearAnkle = nearAnkle,
            NearToe = Toe(nearKnee, nearAnkle, p.NearPoint, b.Foot),
            FarKnee = farKnee,
            FarAnkle = farAnkle,
            FarToe = Toe(farKnee, farAnkle, p.FarPoint, b.Foot),
            WeaponAngle = p.Weapon,
        };
        return p.Spin == 0 ? s : s.Turned(p.Spin, Vector2.Lerp(hip, shoulder, p.SpinAbout));
    }

    public Vector2 Point(Limb limb) => limb switch
    {
        Limb.NearHand => NearHand,
        Limb.FarHand => FarHand,
        Limb.NearFoot => NearToe,
        Limb.FarFoot => FarToe,
        _ => NearElbow,
    };

    /// <summary>The lowest point of the body, to the middle of its limbs.</summary>
    public float Lowest
    {
        get
        {
            float low = MathF.Min(HeadCentre.Y - HeadRadius, MathF.Min(Hip.Y, Shoulder.Y));
            foreach (var p in (ReadOnlySpan<Vector2>)[NearElbow, NearHand, FarElbow, FarHand, NearKnee, NearAnkle, NearToe, FarKnee, FarAnkle, FarToe])
                low = MathF.Min(low, p.Y);
            return low;
        }
    }

    /// <summary>The unit vector <paramref name="degrees"/> forward of straight up.</summary>
    public static Vector2 Direction(float degrees)
    {
        float r = degrees * MathF.PI / 180f;
        return new Vector2(MathF.Sin(r), MathF.Cos(r));
    }

    /// <summary>The figure turned <paramref name="degrees"/> about <paramref name="pivot"/>; positive pitches it forward.</summary>
    public Skeleton Turned(float degrees, Vector2 pivot) =>
        Moved(Matrix3x2.CreateRotation(-degrees * MathF.PI / 180f, pivot), degrees);

    /// <summary>The figure moved by <paramref name="offset"/>.</summary>
    public Skeleton Shifted(Vector2 offset) => Moved(Matrix3x2.CreateTranslation(offset), 0);

    private Skeleton Moved(Matrix3x2 m, float turn) => this with
    {
        Hip = Vector2.Transform(Hip, m),
        Shoulder = Vector2.Transform(Shoulder, m),
        HeadCentre = Vector2.Transform(HeadCentre, m),
        HeadAngle = HeadAngle + turn,
        NearElbow = Vector2.Transform(NearElbow, m),
        NearHand = Vector2.Transform(NearHand, m),
        FarElbow = Vector2.Transform(FarElbow, m),
        FarHand = Vector2.Transform(FarHand, m),
        NearKnee = Vector2.Transform(NearKnee, m),
        NearAnkle = Vector2.Transform(NearAnkle, m),
        NearToe = Vector2.Transform(NearToe, m),
        FarKnee = Vector2.Transform(FarKnee, m),
        FarAnkle = Vector2.Transform(FarAnkle, m),
        FarToe = Vector2.Transform(FarToe, m),
        WeaponAngle = WeaponAngle + turn,
    };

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
        float len = Math.Clamp(d.Length(), MathF.Abs(a - b) + 1e-4f, a + b - 1e-4f);
        var dir = d.LengthSquared() < 1e-10f ? new Vector2(0, -1) : Vector2.Normalize(d);
        float cos = Math.Clamp((a * a + len * len - b * b) / (2 * a * len), -1f, 1f);
        float sin = MathF.Sqrt(1 - cos * cos);
        // Counter-clockwise of the limb's line is forward for a leg hanging down, back for an arm reaching out.
        var side = bendForward ? new Vector2(-dir.Y, dir.X) : new Vector2(dir.Y, -dir.X);
        return root + (dir * cos + side * sin) * a;
    }

    private static Vector2 Toe(Vector2 knee, Vector2 ankle, float point, float length)
    {
        var shin = ankle - knee;
        var along = shin.LengthSquared() < 1e-10f ? new Vector2(0, -1) : Vector2.Normalize(shin);
        var square = new Vector2(-along.Y, along.X);
        var foot = Vector2.Normalize(Vector2.Lerp(square, along, point * 0.85f));
        return ankle + foot * length;
    }
}
