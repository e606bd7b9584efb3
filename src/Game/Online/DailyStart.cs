using System.Globalization;
using ArenaBrawl.Game.Hosting;
using ArenaBrawl.Game.Run;

namespace ArenaBrawl.Game.Online;

/// <summary>
/// The daily challenge's start: the same values for every player, whatever their save holds, and the
/// day's seed when no start token gives one. The board server checks a daily run's start values
/// against <see cref="Values"/>.
/// </summary>
public static class DailyStart
{
    /// <summary>The sound switch is the player's own: it changes nothing in a fight, so the daily takes it from the save.</summary>
    public static readonly SavedLimit PlayersOwn = SavedLimits.Mute;

    /// <summary>
    /// The values a daily run starts from: a new player's hero (no upgrade, the one heart every player starts
    /// with for a continue, no items, no masks, no money, no rank). It is the start every player has had, so no
    /// save is better or worse placed than another, and what is bought in the shop never decides the day.
    /// Every key a run reads is given, so nothing left over from elsewhere comes in; the review reward's
    /// mark is left out, as a new player has none.
    /// </summary>
    public static readonly IReadOnlyList<StartValue> Values = MakeValues(
    [
        (SavedLimits.Money, 0), (SavedLimits.Heart, 1), (SavedLimits.DamageUpCount, 0), (SavedLimits.HpUpCount, 0),
        (SavedLimits.BestScore, 0), (SavedLimits.HardBestScore, 0), (SavedLimits.Stage, 0), (SavedLimits.Experience, 0),
        (SavedLimits.Wear, 0), (SavedLimits.HealingHerb, 0), (SavedLimits.CoinBoost, 0), (SavedLimits.ScoreBoost, 0),
        .. Enumerable.Range(1, 9).Select(i => (SavedLimits.Mask(i), 0)),
    ]);

    /// <summary>
    /// The seed of <paramref name="day"/> without the server: a fixed function of "yyyy-MM-dd", the same on
    /// every machine, its bits scattered so neighbouring days play nothing alike.
    /// </summary>
    public static int SeedOf(DateOnly day)
    {
        // FNV-1a over the date's characters, then mixed over every bit.
        uint hash = 2166136261;
        foreach (char c in day.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture)) hash = unchecked((hash ^ c) * 16777619);
        return RunStart.Mixed(unchecked((int)hash));
    }

    /// <summary>
    /// Why a run's start values (key, whether a float, the value) are not the daily's, in a few words; null when
    /// they are exactly the daily's, give or take the sound switch.
    /// </summary>
    public static string? Problem(IEnumerable<(string Key, bool IsFloat, double Value)> start)
    {
        var given = start.Where(v => v.Key != PlayersOwn.Key).ToDictionary(v => v.Key, StringComparer.Ordinal);
        foreach (var value in Values)
        {
            if (!given.Remove(value.Key, out var found)) return $"\"{value.Key}\" is missing, where the daily starts at {value.Bits}";
            if (found.IsFloat != value.Float || found.Value != value.Bits)
                return $"\"{value.Key}\" is {found.Value.ToString(CultureInfo.InvariantCulture)}, where the daily starts at {value.Bits}";
        }
        return given.Keys.Order(StringComparer.Ordinal).FirstOrDefault() is { } extra ? $"\"{extra}\" is not one of the daily's start values" : null;
    }

    private static StartValue[] MakeValues(IEnumerable<(SavedLimit Row, int Value)> rows) =>
        rows.Select(r => new StartValue(r.Row.Key, false, r.Value)).OrderBy(v => v.Key, StringComparer.Ordinal).ToArray();
}
