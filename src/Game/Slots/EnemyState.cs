namespace ArenaBrawl.Game.Slots;

/// <summary>The states of an enemy's animation controller, by short name.</summary>
public static class EnemyState
{
    public const string Basic = "Enemy_Basic";
    public const string Walk = "Enemy_Walk";
    public const string Attack = "Enemy_Attack";
    public const string Hit = "Enemy_Hit";
    public const string Guard = "Enemy_Guard";
    /// <summary>Airborne; also the lying pose of a dead enemy.</summary>
    public const string Jump = "Enemy_Jump";
    /// <summary>The ninja's roll: only the ninja's controller has it.</summary>
    public const string Roll = "Enemy_Roll";
    /// <summary>The mirror opponent's defeat pose: only the mirror opponent's controller has it.</summary>
    public const string Kneel = "Enemy_Kneel";

    /// <summary>The states every enemy's controller must have.</summary>
    public static readonly string[] Common = [Basic, Walk, Attack, Hit, Guard, Jump];
}
