namespace ArenaBrawl.Game;

/// <summary>
/// The proportions of a figure. Lengths are in world units for a figure of <see cref="Scale"/> 1, which
/// stands about 1.6 units tall; the other factors stretch one part against the standard build.
/// </summary>
public sealed record Build
{
    public const float Thigh = 0.42f;
    public const float Shin = 0.42f;
    public const float TorsoLength = 0.5f;
    public const float UpperArm = 0.3f;
    public const float Forearm = 0.3f;
    public const float Neck = 0.05f;
    public const float HeadRadius = 0.14f;

    public float Scale { get; init; } = 1f;

    /// <summary>Limb thickness in units.</summary>
    public float Limb { get; init; } = 0.15f;

    /// <summary>Torso thickness in units.</summary>
    public float Chest { get; init; } = 0.3f;

    public float HeadSize { get; init; } = 1f;

    public float ArmReach { get; init; } = 1f;

    public float LegLength { get; init; } = 1f;

    public float TorsoStretch { get; init; } = 1f;

    /// <summary>Hip to sole with the legs straight, in units.</summary>
    public float StandingHipHeight => (Thigh + Shin) * LegLength * Scale;

    /// <summary>Sole to the top of the head when standing straight, in units.</summary>
    public float Height => StandingHipHeight + (TorsoLength * TorsoStretch + Neck + 2 * HeadRadius * HeadSize) * Scale;
}
