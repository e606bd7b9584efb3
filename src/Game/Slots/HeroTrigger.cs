namespace ArenaBrawl.Game.Slots;

/// <summary>The triggers of the hero's animation controller: one per move.</summary>
public static class HeroTrigger
{
    public const string NormalAtt = "nor_att";
    public const string NormalAtt2 = "nor_att2";
    public const string NormalAtt3 = "nor_att3";
    public const string Charge = "charge";
    public const string Lift = "lift";
    public const string Thrust = "thrust";
    public const string Slide = "slide";
    public const string Elbow = "elbow";
    public const string Guard = "guard";
    public const string DoubleKick = "double_kick";
    public const string Jump = "jump";
    public const string JumpFall = "jump_fall";
    public const string JumpKick = "jump_kick";

    /// <summary>Every trigger the game sets; the controller must use each one.</summary>
    public static readonly string[] All =
    [
        NormalAtt, NormalAtt2, NormalAtt3, Charge, Lift, Thrust, Slide, Elbow, Guard, DoubleKick,
        Jump, JumpFall, JumpKick,
    ];
}
