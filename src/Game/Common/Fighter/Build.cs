namespace ArenaBrawl.Game.Common.Fighter;

/// <summary>
/// The proportions of a figure. Bone lengths are the hero's, times <see cref="Scale"/> and the part's own
/// factor; widths are world units as drawn. A bigger build grows from the floor up: pose keys are written
/// for a figure of scale 1 and the skeleton stretches them (see <see cref="Skeleton.Solve(in Pose, Build)"/>).
/// </summary>
public sealed record Build
{
    private const float BaseTorso = 0.46f;
    private const float BaseNeck = 0.07f;
    private const float BaseHead = 0.15f;
    private const float BaseUpperArm = 0.28f;
    private const float BaseForearm = 0.27f;
    private const float BaseThigh = 0.39f;
    private const float BaseShin = 0.38f;
    private const float BaseFoot = 0.17f;

    /// <summary>The hero's build, which every pose key is written for.</summary>
    public static readonly Build Standard = new();

    public float Scale { get; init; } = 1f;

    public float LegLength { get; init; } = 1f;

    public float ArmReach { get; init; } = 1f;

    public float HeadSize { get; init; } = 1f;

    /// <summary>Widths in world units.</summary>
    public float ArmWidth { get; init; } = 0.125f;
    public float LegWidth { get; init; } = 0.16f;
    public float HipWidth { get; init; } = 0.27f;
    public float ShoulderWidth { get; init; } = 0.33f;
    public float FistRadius { get; init; } = 0.072f;

    public float Torso => BaseTorso * Scale;
    public float Neck => BaseNeck * Scale;
    public float HeadRadius => BaseHead * HeadSize * Scale;
    public float UpperArm => BaseUpperArm * ArmReach * Scale;
    public float Forearm => BaseForearm * ArmReach * Scale;
    public float Thigh => BaseThigh * LegLength * Scale;
    public float Shin => BaseShin * LegLength * Scale;
    public float Foot => BaseFoot * Scale;

    /// <summary>Sole to the crown when standing straight, in units.</summary>
    public float Height => Thigh + Shin + Torso + Neck + 2 * HeadRadius;
}
