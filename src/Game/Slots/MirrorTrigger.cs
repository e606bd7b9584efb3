namespace ArenaBrawl.Game.Slots;

/// <summary>The triggers of the mirror opponent's animation controller: one per move it chooses.</summary>
public static class MirrorTrigger
{
    public const string Att = "att";
    public const string Att2 = "att2";
    public const string Att3 = "att3";
    public const string Slide = "slide";
    public const string Charge = "charge";
    public const string Lift = "lift";
    public const string Thrust = "thrust";
    public const string Elbow = "elbow";

    public static readonly string[] All = [Att, Att2, Att3, Slide, Charge, Lift, Thrust, Elbow];
}
