using ArenaBrawl.Game.Common.Fighter;
namespace ArenaBrawl.Game.Enemies;

/// <summary>How a kind of enemy's attack clip delivers its blow.</summary>
public enum Strike
{
    /// <summary>Blows of the attack hit box at the striking frames.</summary>
    Melee,

    /// <summary>A bullet from the muzzle at the firing frame.</summary>
    Shot,

    /// <summary>The ninja's leaping roll, launched at the end of its crouch.</summary>
    Leap,
}

/// <summary>
/// The clips of one kind of enemy: the pose tracks of its states and the timing of its attack. The
/// attack's hit box shows a little before the first blow and hides after the last.
/// </summary>
public sealed record EnemyMotion
{
    public required PoseTrack Idle { get; init; }
    public required PoseTrack Walk { get; init; }
    public required PoseTrack Attack { get; init; }
    public required PoseTrack Hit { get; init; }
    public required PoseTrack Guard { get; init; }
    public required PoseTrack Jump { get; init; }

    /// <summary>The ninja's roll; null for every other kind.</summary>
    public PoseTrack? Roll { get; init; }

    public required Strike Strike { get; init; }

    /// <summary>Clip times of the blows; blow i sends attack number i.</summary>
    public required float[] BlowTimes { get; init; }

    /// <summary>Clip time of the swing's whoosh (or the shot, or the leap).</summary>
    public required float SoundAt { get; init; }
}
