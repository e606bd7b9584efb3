using System.Numerics;

namespace ArenaBrawl.Game;

/// <summary>
/// One key of a fighter's pose, facing +x, in world units from the body centre (y up). Hands are placed
/// from the shoulder and ankles from the body centre, and the elbows and knees are found between, so a
/// key reads like a drawing: "fist here, foot there". The floor is at <see cref="Ground"/>.
/// </summary>
public readonly record struct Pose
{
    /// <summary>The ankle height of a foot standing on the floor.</summary>
    public const float Ground = -0.72f;

    /// <summary>The hip, from the body centre.</summary>
    public Vector2 Root { get; init; }

    /// <summary>The torso's tilt from upright in degrees; positive leans forward.</summary>
    public float Lean { get; init; }

    /// <summary>The head's nod in degrees on top of the lean; positive looks down.</summary>
    public float Head { get; init; }

    public Vector2 NearHand { get; init; }

    public Vector2 FarHand { get; init; }

    public Vector2 NearFoot { get; init; }

    public Vector2 FarFoot { get; init; }

    /// <summary>The whole figure turned about the hip in degrees; positive pitches the head forward.</summary>
    public float Spin { get; init; }

    /// <summary>0 keeps the near foot square to the shin, 1 points its toes along it (a kick).</summary>
    public float NearPoint { get; init; }

    public float FarPoint { get; init; }

    public static Pose Lerp(in Pose a, in Pose b, float t) => new()
    {
        Root = Vector2.Lerp(a.Root, b.Root, t),
        Lean = a.Lean + (b.Lean - a.Lean) * t,
        Head = a.Head + (b.Head - a.Head) * t,
        NearHand = Vector2.Lerp(a.NearHand, b.NearHand, t),
        FarHand = Vector2.Lerp(a.FarHand, b.FarHand, t),
        NearFoot = Vector2.Lerp(a.NearFoot, b.NearFoot, t),
        FarFoot = Vector2.Lerp(a.FarFoot, b.FarFoot, t),
        Spin = a.Spin + (b.Spin - a.Spin) * t,
        NearPoint = a.NearPoint + (b.NearPoint - a.NearPoint) * t,
        FarPoint = a.FarPoint + (b.FarPoint - a.FarPoint) * t,
    };
}
