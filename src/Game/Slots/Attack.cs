namespace ArenaBrawl.Game.Slots;

/// <summary>
/// The hero's attack numbers, the index of each blow's damage factor. The clips send the first group at
/// their striking frames; the controller sends the rest every frame while the move lasts.
/// </summary>
public static class Attack
{
    public const int Jab = 0;
    public const int Cross = 1;
    /// <summary>The third blow of the chain: knock-back, strong spark.</summary>
    public const int SideKick = 2;
    public const int Lift = 4;
    /// <summary>The elbow, and both kicks of the double kick.</summary>
    public const int Elbow = 5;
    /// <summary>The low kick: strong spark.</summary>
    public const int Thrust = 7;

    public const int Charge = 3;
    public const int Slide = 6;
    public const int AirKick = 8;
    public const int DivingDrop = 9;
    public const int GuardPush = 10;

    public const int Count = 11;
}
