namespace ArenaBrawl.Game.Slots;

/// <summary>
/// The states of the mirror opponent's animation controller. The rules of the enemies play its standing,
/// struck, guarding, airborne and kneeling states by their enemy names; the chain hook knows the three
/// blows by the hero's names.
/// </summary>
public static class MirrorState
{
    public const string Basic = EnemyState.Basic;
    public const string NormalAtt = HeroState.NormalAtt;
    public const string NormalAtt2 = HeroState.NormalAtt2;
    public const string NormalAtt3 = HeroState.NormalAtt3;
    public const string Charge = "Enemy_Charge";
    public const string Slide = "Enemy_Slide";
    public const string Elbow = "Enemy_Elbow";
    public const string Lift = "Enemy_Lift";
    public const string Thrust = "Enemy_Thrust";
    public const string Guard = EnemyState.Guard;
    public const string Hit = EnemyState.Hit;
    /// <summary>Thrown into the air by the hero's lift or juggled there.</summary>
    public const string Jump = EnemyState.Jump;
    /// <summary>The defeat pose.</summary>
    public const string Kneel = EnemyState.Kneel;

    /// <summary>Every state the game plays or compares against; the controller must have each one.</summary>
    public static readonly string[] All =
    [
        Basic, NormalAtt, NormalAtt2, NormalAtt3, Charge, Slide, Elbow, Lift, Thrust, Guard, Hit, Jump, Kneel,
    ];
}
