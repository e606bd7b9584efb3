namespace ArenaBrawl.Game.Slots;

/// <summary>The triggers of an enemy's animation controller.</summary>
public static class EnemyTrigger
{
    public const string Attack = "att";
    public const string Run = "run";

    public static readonly string[] All = [Attack, Run];
}
