namespace ArenaBrawl.Game.Slots;

/// <summary>
/// The mirror opponent's attack numbers: the index of each blow's hit box and damage factor. The clips
/// send the first group at their striking frames; the opponent's controller sends the rest every frame.
/// </summary>
public static class MirrorAttack
{
    public const int Jab = 0;
    public const int Cross = 1;
    public const int SideKick = 2;
    /// <summary>Launches a grounded hero; its box also decides when the opponent lifts.</summary>
    public const int Lift = 3;
    /// <summary>Its box also decides when the opponent thrusts.</summary>
    public const int Thrust = 4;
    public const int Elbow = 6;

    public const int Charge = 5;
    public const int Slide = 7;
    public const int GuardPush = 8;

    public const int Count = 9;
}
