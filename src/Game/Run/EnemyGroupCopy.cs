using ArenaBrawl.Engine;

namespace ArenaBrawl.Game.Run;

/// <summary>
/// A copy of the enemy group for a walk that may shorten the group (a blow, the skill, a continue that
/// clears the arena), in a list kept from walk to walk. It takes the room the group has, which the arena
/// readies for its crowd up front, so the copy grows at most once, at its first walk, and never with the crowd.
/// </summary>
public static class EnemyGroupCopy
{
    public static void CopyEnemiesInto(this Main main, List<SceneObject> copy)
    {
        copy.Clear();
        copy.EnsureCapacity(main.Enemy_Group.Capacity);
        copy.AddRange(main.Enemy_Group);
    }
}
