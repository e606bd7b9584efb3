namespace ArenaBrawl.Engine;

/// <summary>
/// The online game service's client: sign-in, achievements and leaderboards. Every request answers once
/// through its callback with a success flag; the service draws its own screens.
/// </summary>
/// <remarks>
/// Threading: requests are made on the game thread, and every callback runs on the game thread, never on
/// another one. A client that knows the answer at once (the local service, the offline one) may call back
/// inside the request. A client that answers from elsewhere (a network request) hands the answer to
/// <see cref="Scene.Post"/> through <see cref="Scene.AnswerTo{T}"/>, so it runs at the fixed point of a later
/// <see cref="Scene.Step"/>, inside the scene's scope, and is dropped if the requester's object has been
/// destroyed by then.
/// </remarks>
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

    /// <summary>Signs the player in for <paramref name="requester"/>; the answer is whether it worked.</summary>
    void Authenticate(Component requester, Action<bool> done);

    void ReportScore(long score, string leaderboardId, Component requester, Action<bool> done);

    void ReportProgress(string achievementId, double percent, Component requester, Action<bool> done);

    void IncrementAchievement(string achievementId, int steps, Component requester, Action<bool> done);

    void ShowAchievementsScreen();

    void ShowLeaderboardScreen();
}

/// <summary>A client with no service behind it: every request fails at once.</summary>
public sealed class OfflineGameService : IGameServiceClient
{
    public bool IsAuthenticated => false;

    public void Authenticate(Component requester, Action<bool> done) => done(false);

    public void ReportScore(long score, string leaderboardId, Component requester, Action<bool> done) => done(false);

    public void ReportProgress(string achievementId, double percent, Component requester, Action<bool> done) => done(false);

    public void IncrementAchievement(string achievementId, int steps, Component requester, Action<bool> done) => done(false);

    public void ShowAchievementsScreen() { }

    public void ShowLeaderboardScreen() { }
}
