namespace ArenaBrawl.Game.Music;

/// <summary>How far the fight theme has built up: each stem comes in over two levels, from its own level on. A hard
/// run is one level further along from its start.</summary>
internal static class FightStems
{
    /// <summary>The level from which each stem starts to sound, half up, and the next level full: the pulse is
    /// always there.</summary>
    static ReadOnlySpan<int> FirstLevel => [-1, 1, 3, 5];

    public static void Fill(Span<float> gains, int level, bool hard)
    {
        int build = level + (hard ? 1 : 0);
        for (int s = 0; s < FightTheme.StemCount; s++) gains[s] = Math.Clamp((build - FirstLevel[s] + 1) * 0.5f, 0f, 1f);
    }
}
