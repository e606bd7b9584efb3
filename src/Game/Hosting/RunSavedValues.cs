using ArenaBrawl.Engine;
using ArenaBrawl.Game.Run;

namespace ArenaBrawl.Game.Hosting;

/// <summary>One saved value as a run found it at its start: its key, whether it is a float, and its bits.</summary>
public readonly record struct StartValue(string Key, bool Float, int Bits)
{
    public float FloatValue => BitConverter.Int32BitsToSingle(Bits);
}

/// <summary>The saved values a run starts from, read from the game's table of saved keys.</summary>
public static class RunSavedValues
{
    /// <summary>
    /// The keys a run reads, in a fixed order: every key of the saved-values table but those no run reads.
    /// The two on the review reward's wall clock (the ad timer and the moment the game was last left) are
    /// counted down by the clock outside any run, and the daily challenge's record is kept beside the runs,
    /// so they change nothing in one and are left out.
    /// </summary>
    public static IReadOnlyList<(string Key, bool Float)> Keys { get; } =
        SavedLimits.All.Where(ReadByRuns).Select(limit => (limit.Key, limit.IsFloat)).OrderBy(k => k.Key, StringComparer.Ordinal).ToArray();

    /// <summary>The values saved now under <see cref="Keys"/>; keys never saved are left out.</summary>
    public static IReadOnlyList<StartValue> Read(IPrefsStore prefs)
    {
        var values = new List<StartValue>(Keys.Count);
        foreach (var (key, isFloat) in Keys)
        {
            if (!prefs.HasKey(key)) continue;
            values.Add(new StartValue(key, isFloat, isFloat ? BitConverter.SingleToInt32Bits(prefs.GetFloat(key)) : prefs.GetInt(key)));
        }
        return values;
    }

    /// <summary>Saves <paramref name="values"/> into <paramref name="prefs"/>.</summary>
    public static void Write(IPrefsStore prefs, IReadOnlyList<StartValue> values)
    {
        foreach (var v in values)
        {
            if (v.Float) prefs.SetFloat(v.Key, v.FloatValue);
            else prefs.SetInt(v.Key, v.Bits);
        }
    }

    /// <summary>Whether <paramref name="key"/> is one of the keys a run reads, saved as a float or not.</summary>
    public static bool IsKey(string key, bool isFloat) => SavedLimits.Of(key) is { } limit && ReadByRuns(limit) && limit.IsFloat == isFloat;

    private static bool ReadByRuns(SavedLimit limit) =>
        limit != SavedLimits.AdTime && limit != SavedLimits.PlayEndTime && limit != SavedLimits.DailyDay && limit != SavedLimits.DailyScore;
}
