namespace ArenaBrawl.Game;

/// <summary>
/// One key of an articulated figure. Angles are in degrees; a limb at 0 hangs straight down and positive
/// angles turn it toward the way the figure faces (90 points forward, 180 straight up). The torso leans
/// forward with positive <see cref="Lean"/>; arms turn with the torso; a knee bends the shin backward.
/// </summary>
public readonly record struct EnemyPose
{
    public float Lean { get; init; }
    public float Head { get; init; }
    public float FrontShoulder { get; init; }
    public float FrontElbow { get; init; }
    public float BackShoulder { get; init; }
    public float BackElbow { get; init; }
    public float FrontHip { get; init; }
    public float FrontKnee { get; init; }
    public float BackHip { get; init; }
    public float BackKnee { get; init; }

    /// <summary>The held weapon's turn from the line of the forearm.</summary>
    public float Weapon { get; init; }

    /// <summary>The pelvis raised above its resting place, in body units (negative crouches when not standing on the feet).</summary>
    public float Lift { get; init; }

    /// <summary>The whole body tumbling forward, for rolls.</summary>
    public float Spin { get; init; }

    /// <summary>How bright the weapon glows, 0 to 1: the muzzle before a shot.</summary>
    public float Glow { get; init; }

    public static EnemyPose Lerp(in EnemyPose a, in EnemyPose b, float t) => new()
    {
        Lean = Mix(a.Lean, b.Lean, t),
        Head = Mix(a.Head, b.Head, t),
        FrontShoulder = Mix(a.FrontShoulder, b.FrontShoulder, t),
        FrontElbow = Mix(a.FrontElbow, b.FrontElbow, t),
        BackShoulder = Mix(a.BackShoulder, b.BackShoulder, t),
        BackElbow = Mix(a.BackElbow, b.BackElbow, t),
        FrontHip = Mix(a.FrontHip, b.FrontHip, t),
        FrontKnee = Mix(a.FrontKnee, b.FrontKnee, t),
        BackHip = Mix(a.BackHip, b.BackHip, t),
        BackKnee = Mix(a.BackKnee, b.BackKnee, t),
        Weapon = Mix(a.Weapon, b.Weapon, t),
        Lift = Mix(a.Lift, b.Lift, t),
        Spin = Mix(a.Spin, b.Spin, t),
        Glow = Mix(a.Glow, b.Glow, t),
    };

    private static float Mix(float a, float b, float t) => a + (b - a) * t;
}
