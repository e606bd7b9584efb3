namespace ArenaBrawl.Engine;

/// <summary>
/// The online game service's client: sign-in, achievements and leaderboards. Every request answers once
/// through its callback with a success flag; the service draws its own screens.
/// </summary>
public interface IGameServiceClient
{
    // The three set-up steps are the game's first calls; a client that needs no setting up takes them as done.

    /// <summary>Sets the client up with its default configuration (no extra permissions, saved games or account name).</summary>
    void Initialize() { }

    /// <summary>Whether the client writes its own lines to the debug log.</summary>
    void EnableDebugLog(bool enabled) { }

    /// <summary>Makes this the service the game's requests reach; until then every request fails.</summary>
    void Activate() { }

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
