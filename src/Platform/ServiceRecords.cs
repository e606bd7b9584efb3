using ArenaBrawl.Engine;

namespace ArenaBrawl.Platform;

/// <summary>
/// The local game service's achievements and leaderboards, kept as rows of the save store, so they carry
/// the same tamper check as every saved value and travel with an exported save. A row that fails its check
/// reads as absent: a locked achievement, a missing entry. Times are whole local minutes since the year 1.
/// </summary>
internal sealed class ServiceRecords
{
    public const int KeptEntries = 10;

    private const string Prefix = "service.";

    private readonly IPrefsStore store;

    public ServiceRecords(IPrefsStore store) => this.store = store;

    public DateTime? UnlockedAt(string achievementId) => ReadTime(AchievementKey(achievementId));

    public void Unlock(string achievementId, DateTime at) => store.SetInt(AchievementKey(achievementId), Minutes(at));

    public List<LeaderboardEntry> Entries(string leaderboardId)
    {
        var entries = new List<LeaderboardEntry>(KeptEntries);
        int count = Math.Clamp(store.GetInt(CountKey(leaderboardId)), 0, KeptEntries);
        for (int place = 1; place <= count; place++)
        {
            var key = EntryKey(leaderboardId, place);
            if (store.HasKey(key + ".score_high") && store.HasKey(key + ".score_low") && ReadTime(key + ".posted") is { } posted)
                entries.Add(new LeaderboardEntry(ReadScore(key), posted));
        }
        entries.Sort((a, b) => b.Score.CompareTo(a.Score));
        return entries;
    }

    /// <summary>
    /// Keeps <paramref name="score"/> when it is among the board's ten best; a score already on the board keeps
    /// its first date. Returns its place from 1, or 0 when the board keeps it not (again).
    /// </summary>
    public int Post(string leaderboardId, long score, DateTime at)
    {
        var entries = Entries(leaderboardId);
        if (entries.Any(entry => entry.Score == score))
            return 0;
        int place = entries.FindIndex(entry => entry.Score < score);
        if (place < 0) place = entries.Count;
        if (place >= KeptEntries)
            return 0;
        entries.Insert(place, new LeaderboardEntry(score, at));
        if (entries.Count > KeptEntries) entries.RemoveAt(KeptEntries);

        // Every place is written again: unchanged rows cost nothing, and a row that failed its check is replaced.
        for (int i = 0; i < entries.Count; i++)
            WriteEntry(EntryKey(leaderboardId, i + 1), entries[i]);
        store.SetInt(CountKey(leaderboardId), entries.Count);
        return place + 1;
    }

    private void WriteEntry(string key, LeaderboardEntry entry)
    {
        store.SetInt(key + ".score_high", (int)(entry.Score >> 32));
        store.SetInt(key + ".score_low", unchecked((int)entry.Score));
        store.SetInt(key + ".posted", Minutes(entry.PostedAt));
    }

    private long ReadScore(string key) =>
        ((long)store.GetInt(key + ".score_high") << 32) | (uint)store.GetInt(key + ".score_low");

    private DateTime? ReadTime(string key)
    {
        if (!store.HasKey(key)) return null;
        int minutes = store.GetInt(key, -1);
        return minutes < 0 ? null : new DateTime(minutes * TimeSpan.TicksPerMinute, DateTimeKind.Local);
    }

    private static int Minutes(DateTime at) => (int)(at.Ticks / TimeSpan.TicksPerMinute);

    private static string AchievementKey(string id) => $"{Prefix}achievement.{id}.unlocked";

    private static string CountKey(string id) => $"{Prefix}leaderboard.{id}.count";

    private static string EntryKey(string id, int place) => $"{Prefix}leaderboard.{id}.{place}";
}
