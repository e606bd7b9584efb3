namespace ArenaBrawl.Engine;

/// <summary>
/// The online game service's client: sign-in, achievements and leaderboards. Every request answers once
/// through its callback with a success flag; the service draws its own screens.
/// </summary>
public interface IGameServiceClient
{
    bool IsAuthenticated { get; }

    void Authenticate(Action<bool> done);

    void ReportScore(long score, string leaderboardId, Action<bool> done);

    void ReportProgress(string achievementId, double percent, Action<bool> done);

    void IncrementAchievement(string achievementId, int steps, Action<bool> done);

    void ShowAchievementsScreen();

    void ShowLeaderboardScreen();
}

/// <summary>A client with no service behind it: every request fails at once.</summary>
public sealed class OfflineGameService : IGameServiceClient
{
    public bool IsAuthenticated => false;

    public void Authenticate(Action<bool> done) => done(false);

    public void ReportScore(long score, string leaderboardId, Action<bool> done) => done(false);

    public void ReportProgress(string achievementId, double percent, Action<bool> done) => done(false);

    public void IncrementAchievement(string achievementId, int steps, Action<bool> done) => done(false);

    public void ShowAchievementsScreen() { }

    public void ShowLeaderboardScreen() { }
}
