using ArenaBrawl.Game.Run;
namespace ArenaBrawl.Game.Arena;

/// <summary>The arena's measures that both the rules and the art rely on, defined once.</summary>
public static class ArenaGeometry
{
    /// <summary>The drawn ground line: the soles of a fighter standing at <see cref="Main.Base_Height"/>
    /// (0.8 below its centre), and the height at which a body the rules lay down rests.</summary>
    public const float FloorLine = -2.8f;

    /// <summary>The tilt about the facing axis of a body lying on its back.</summary>
    public const float LyingTilt = -80f;

    /// <summary>The two doors stand at the arena's ends, where enemies walk in.</summary>
    public const float DoorX = Main.X_limit;

    /// <summary>Units per second squared, for every flight: the hero's jump, the enemies' launches.</summary>
    public const float Gravity = 9.8f;
}
