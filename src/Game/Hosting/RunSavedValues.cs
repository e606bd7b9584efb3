using ArenaBrawl.Engine;
using ArenaBrawl.Game.Run;

namespace ArenaBrawl.Game.Hosting;

/// <summary>One saved value as a run found it: its key, whether it is a float, and its bits.</summary>
public readonly record struct SavedValue(string Key, bool Float, int Bits)
{
    public float FloatValue => BitConverter.Int32BitsToSingle(Bits);
}

/// <summary>The saved values a run starts from, read from the game's table of saved keys.</summary>
public static class RunSavedValues
{
    /// <summary>
    /// The keys a run reads, in a fixed order: every key of the saved-values table. The two on the
    /// review reward's wall clock (the ad timer and the moment the game was last left) are counted down by
    /// the clock outside any run and change nothing in it, so they are left out.
    /// </summary>
    public static IReadOnlyList<(string Key, bool Float)> Keys { get; } =
        SavedLimits.Keys.Where(k => k.Key is not ("AdTime" or "Play_End_Time")).OrderBy(k => k.Key, StringComparer.Ordinal).ToArray();

    /// <summary>The values saved now under <see cref="Keys"/>; keys never saved are left out.</summary>
    public static IReadOnlyList<SavedValue> Read(IPrefsStore prefs)
    {
        var values = new List<SavedValue>(Keys.Count);
        foreach (var (key, isFloat) in Keys)
        {
            if (!prefs.HasKey(key)) continue;
            values.Add(new SavedValue(key, isFloat, isFloat ? BitConverter.SingleToInt32Bits(prefs.GetFloat(key)) : prefs.GetInt(key)));
        }
        return values;
    }

    /// <summary>Saves <paramref name="values"/> into <paramref name="prefs"/>.</summary>
    public static void Write(IPrefsStore prefs, IReadOnlyList<SavedValue> values)
    {
        foreach (var v in values)
        {
            if (v.Float) prefs.SetFloat(v.Key, v.FloatValue);
            else prefs.SetInt(v.Key, v.Bits);
        }
    }

    /// <summary>Whether <paramref name="key"/> is one of the keys a run reads, saved as a float or not.</summary>
    public static bool IsKey(string key, bool isFloat)
    {
        foreach (var k in Keys)
            if (k.Key == key) return k.Float == isFloat;
        return false;
    }
}
