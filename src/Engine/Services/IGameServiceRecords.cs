namespace ArenaBrawl.Engine;

/// <summary>The two screens a game service shows over the game.</summary>
public enum GameServiceScreen
{
    Achievements,
    Leaderboards,
}

/// <summary>An achievement as the service keeps it: locked, or unlocked at a local time.</summary>
public readonly record struct AchievementRecord(string Id, DateTime? UnlockedAt)
{
    public bool Unlocked => UnlockedAt != null;
}

/// <summary>One score on a leaderboard and the local time it was first posted.</summary>
public readonly record struct LeaderboardEntry(long Score, DateTime PostedAt);

/// <summary>
/// A game service that keeps its records on this machine and leaves drawing its screens to the game:
/// the game listens for <see cref="ScreenRequested"/> and draws what the records hold.
/// </summary>
public interface IGameServiceRecords
{
    /// <summary>Raised on the game thread when the game asks the service for one of its screens.</summary>
    event Action<GameServiceScreen>? ScreenRequested;

    AchievementRecord Achievement(string achievementId);

    /// <summary>The board's kept entries, best first (empty for a board the service does not know).</summary>
    IReadOnlyList<LeaderboardEntry> Leaderboard(string leaderboardId);
}
