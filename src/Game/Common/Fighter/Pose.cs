using System.Numerics;

namespace ArenaBrawl.Game.Common.Fighter;

/// <summary>
/// One key of a fighter's pose, facing +x, in world units from the body centre (y up) for a figure of the
/// standard build. Hands are placed from the shoulder and ankles from the body centre, and the elbows and
/// knees are found between, so a key reads like a drawing: "fist here, foot there". The floor is at
/// <see cref="FeetLine"/>; a foot standing on it has its ankle at <see cref="Ground"/>.
/// </summary>
public readonly record struct Pose
{
    /// <summary>The floor below the body centre: fighters stand at y = -2 on the floor line at -2.8.</summary>
    public const float FeetLine = -0.8f;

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

    /// <summary>The whole figure turned in degrees; positive pitches the head forward.</summary>
    public float Spin { get; init; }

    /// <summary>Where the spin turns the figure: 0 about the hip, 0.5 about the middle of the torso (a roll).</summary>
    public float SpinAbout { get; init; }

    /// <summary>0 keeps the near foot square to the shin, 1 points its toes along it (a kick).</summary>
    public float NearPoint { get; init; }

    public float FarPoint { get; init; }

    /// <summary>The weapon in the near hand, in degrees forward of straight up (90 points it ahead, 180 down).</summary>
    public float Weapon { get; init; }

    /// <summary>How bright the weapon glows, 0 to 1: the muzzle before a shot.</summary>
    public float Glow { get; init; }

    public static Pose Lerp(in Pose a, in Pose b, float t) => new()
    {
        Root = Vector2.Lerp(a.Root, b.Root, t),
        Lean = Mix(a.Lean, b.Lean, t),
        Head = Mix(a.Head, b.Head, t),
        NearHand = Vector2.Lerp(a.NearHand, b.NearHand, t),
        FarHand = Vector2.Lerp(a.FarHand, b.FarHand, t),
        NearFoot = Vector2.Lerp(a.NearFoot, b.NearFoot, t),
        FarFoot = Vector2.Lerp(a.FarFoot, b.FarFoot, t),
        Spin = Mix(a.Spin, b.Spin, t),
        SpinAbout = Mix(a.SpinAbout, b.SpinAbout, t),
        NearPoint = Mix(a.NearPoint, b.NearPoint, t),
        FarPoint = Mix(a.FarPoint, b.FarPoint, t),
        Weapon = Mix(a.Weapon, b.Weapon, t),
        Glow = Mix(a.Glow, b.Glow, t),
    };

    private static float Mix(float a, float b, float t) => a + (b - a) * t;
}
