namespace ArenaBrawl.Game.Slots;

/// <summary>An enemy's blows: its attack clip numbers them in order from the first, the index of each
/// blow's damage factor in the enemy's own table.</summary>
public static class EnemyBlow
{
    public const int First = 0;
}
