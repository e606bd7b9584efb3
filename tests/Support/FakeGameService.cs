using ArenaBrawl.Engine;

namespace ArenaBrawl.Testing;

/// <summary>An online game service that answers at once, signed in unless told otherwise, and keeps every request.</summary>
public sealed class FakeGameService : IGameServiceClient
{
    public bool IsAuthenticated { get; set; } = true;

    public int SignIns { get; private set; }

    /// <summary>Every achievement report, in order.</summary>
    public List<(string Id, double Percent)> Progress { get; } = new();

    /// <summary>Every score posted, in order.</summary>
    public List<(string Board, long Score)> Posts { get; } = new();

    public int AchievementScreens { get; private set; }

    public int LeaderboardScreens { get; private set; }

    /// <summary>How many times the achievement was reported at all.</summary>
    public int Reports(string id) => Progress.Count(p => p.Id == id);

    /// <summary>How many times the achievement was reported unlocked (100 %).</summary>
    public int Unlocks(string id) => Progress.Count(p => p.Id == id && p.Percent == 100);

    public void Authenticate(Action<bool> done)
    {
        SignIns++;
        done(IsAuthenticated);
    }

    public void ReportScore(long score, string leaderboardId, Action<bool> done)
    {
        Posts.Add((leaderboardId, score));
        done(true);
    }

    public void ReportProgress(string achievementId, double percent, Action<bool> done)
    {
        Progress.Add((achievementId, percent));
        done(true);
    }

    public void IncrementAchievement(string achievementId, int steps, Action<bool> done) => done(true);

    public void ShowAchievementsScreen() => AchievementScreens++;

    public void ShowLeaderboardScreen() => LeaderboardScreens++;
}
