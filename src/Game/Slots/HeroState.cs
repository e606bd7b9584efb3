namespace ArenaBrawl.Game.Slots;

/// <summary>The states of the hero's animation controller, by short name ("Base Layer." is added by the engine).</summary>
public static class HeroState
{
    public const string Basic = "Basic";
    public const string NormalAtt = "Normal Att";
    public const string NormalAtt2 = "Normal Att2";
    public const string NormalAtt3 = "Normal Att3";
    public const string Charge = "Charge";
    public const string Slide = "Slide";
    public const string Elbow = "Elbow";
    public const string Lift = "Lift";
    public const string Thrust = "Thrust";
    public const string Guard = "Guard";
    public const string DoubleKick = "Double Kick";
    public const string Jump = "Jump";
    public const string JumpFall = "Jump Fall";
    public const string JumpKick = "Jump Kick";
    public const string JumpHit = "Jump_Hit";
    public const string Kneel = "Kneel";
    public const string Skill = "Skill";

    /// <summary>Every state the game plays or compares against; the controller must have each one.</summary>
    public static readonly string[] All =
    [
        Basic, NormalAtt, NormalAtt2, NormalAtt3, Charge, Slide, Elbow, Lift, Thrust, Guard, DoubleKick,
        Jump, JumpFall, JumpKick, JumpHit, Kneel, Skill,
    ];
}
