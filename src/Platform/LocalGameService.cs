using ArenaBrawl.Engine;

namespace ArenaBrawl.Platform;

/// <summary>
/// The game service of the desktop: the local player's profile, with achievements and leaderboards kept in
/// the save store and screens the game draws from these records. It answers every request at once, inside
/// the request, on the game thread that made it. Like an online service it takes reports only from a signed-in player, refuses names it
/// does not know, and, when turned off by the settings, refuses every sign-in.
/// </summary>
public sealed class LocalGameService : IGameServiceClient, IGameServiceRecords
{
    private const string LogPrefix = "game service: ";

    private readonly ServiceRecords records;
    private readonly HashSet<string> achievements;
    private readonly HashSet<string> leaderboards;
    private readonly bool enabled;
    private readonly Func<DateTime> now;
    private readonly Action<string> log;
    private bool initialized;
    private bool active;
    private bool debugLog;

    /// <param name="store">The save store the records live in.</param>
    /// <param name="achievementIds">Every achievement the game has; reports for others fail.</param>
    /// <param name="leaderboardIds">Every leaderboard the game has.</param>
    /// <param name="enabled">False: the service is not there and sign-in always fails.</param>
    /// <param name="now">The local time, for unlock and posting dates.</param>
    /// <param name="log">Takes the service's own debug lines, once debug logging is on.</param>
    public LocalGameService(IPrefsStore store, IEnumerable<string> achievementIds, IEnumerable<string> leaderboardIds,
        bool enabled, Func<DateTime> now, Action<string> log)
    {
        records = new ServiceRecords(store);
        achievements = new HashSet<string>(achievementIds, StringComparer.Ordinal);
        leaderboards = new HashSet<string>(leaderboardIds, StringComparer.Ordinal);
        this.enabled = enabled;
        this.now = now;
        this.log = log;
    }

    public event Action<GameServiceScreen>? ScreenRequested;

    public bool IsAuthenticated { get; private set; }

    public void Initialize() => initialized = true;

    public void EnableDebugLog(bool enabled) => debugLog = enabled;

    public void Activate()
    {
        active = initialized;
        if (!active) Debug("not activated: the client was never initialised");
    }

    public void Authenticate(Component requester, Action<bool> done)
    {
        if (!active || !enabled)
        {
            Debug(enabled ? "sign-in refused: the client is not active" : "sign-in failed: the game service is turned off in the settings");
            done(false);
            return;
        }
        IsAuthenticated = true;
        Debug("signed in as the local player");
        done(true);
    }

    public void ReportScore(long score, string leaderboardId, Component requester, Action<bool> done)
    {
        if (!Accepts(leaderboardId, leaderboards, "leaderboard"))
        {
            done(false);
            return;
        }
        int place = records.Post(leaderboardId, score, now());
        Debug(place > 0 ? $"{score} kept on {leaderboardId} in place {place}" : $"{score} not kept again on {leaderboardId}");
        done(true);
    }

    public void ReportProgress(string achievementId, double percent, Component requester, Action<bool> done)
    {
        if (!Accepts(achievementId, achievements, "achievement") || double.IsNaN(percent))
        {
            done(false);
            return;
        }
        if (percent >= 100.0 && !records.UnlockedAt(achievementId).HasValue)
        {
            records.Unlock(achievementId, now());
            Debug($"{achievementId} unlocked");
        }
        done(true);
    }

    /// <summary>None of the game's achievements counts steps, so an increment fails as an online service's would.</summary>
    public void IncrementAchievement(string achievementId, int steps, Component requester, Action<bool> done)
    {
        if (Accepts(achievementId, achievements, "achievement"))
            Debug($"{achievementId} takes no steps: it is not an incremental achievement");
        done(false);
    }

    public void ShowAchievementsScreen() => Show(GameServiceScreen.Achievements);

    public void ShowLeaderboardScreen() => Show(GameServiceScreen.Leaderboards);

    public AchievementRecord Achievement(string achievementId) =>
        new(achievementId, achievements.Contains(achievementId) ? records.UnlockedAt(achievementId) : null);

    public IReadOnlyList<LeaderboardEntry> Leaderboard(string leaderboardId) =>
        leaderboards.Contains(leaderboardId) ? records.Entries(leaderboardId) : [];

    private bool Accepts(string id, HashSet<string> known, string kind)
    {
        if (!IsAuthenticated)
        {
            Debug($"{kind} report for {id} refused: no player is signed in");
            return false;
        }
        if (!known.Contains(id))
        {
            Debug($"{kind} report refused: no {kind} is called {id}");
            return false;
        }
        return true;
    }

    private void Show(GameServiceScreen screen)
    {
        if (!IsAuthenticated)
        {
            Debug($"no {screen} screen: no player is signed in");
            return;
        }
        Debug($"{screen} screen asked for");
        ScreenRequested?.Invoke(screen);
    }

    private void Debug(string line)
    {
        if (debugLog) log(LogPrefix + line);
    }
}
