using System.Globalization;

namespace ArenaBrawl.Game.Run;

/// <summary>
/// What play can put under each saved key: its type and the values it can reach. An imported save is held
/// to this, so it never brings the game into a state no run could; keys not listed here are not checked.
/// </summary>
public static class SavedLimits
{
    private const long Top = int.MaxValue;

    private static readonly Dictionary<string, (bool Float, double Min, double Max, string Meaning)> Limits = Build();

    private static Dictionary<string, (bool, double, double, string)> Build()
    {
        var limits = new Dictionary<string, (bool, double, double, string)>(StringComparer.Ordinal)
        {
            ["mute"] = (false, 0, 1, "0 or 1"),
            ["money"] = (false, 0, Top, "a whole number from 0"),
            ["heart"] = (false, 0, Top, "a whole number from 0"),
            ["damage_Up_Count"] = (false, 0, Main.up_limit, $"a level from 0 to {Main.up_limit}"),
            ["hp_Up_Count"] = (false, 0, Main.up_limit, $"a level from 0 to {Main.up_limit}"),
            ["best_score"] = (false, 0, Top, "a whole number from 0"),
            ["hard_best_score"] = (false, 0, Top, "a whole number from 0"),
            ["stage"] = (false, 0, Top, "a whole number from 0"),
            ["AdTime"] = (true, 0, float.MaxValue, "a number of seconds from 0"),
            ["Play_End_Time"] = (false, int.MinValue, int.MaxValue, "a whole number"),
            ["experience"] = (false, 0, Top, "a whole number from 0"),
            ["wear"] = (false, 0, 9, "a mask from 0 to 9"),
            ["healingherb"] = (false, 0, Top, "a whole number from 0"),
            ["coinboost"] = (false, 0, Top, "a whole number from 0"),
            ["scoreboost"] = (false, 0, Top, "a whole number from 0"),
            ["Is_Review"] = (false, 100, 100, "100 (the review reward taken)"),
        };
        for (int i = 1; i <= 9; i++) limits["mask" + i] = (false, 0, 1, "0 or 1");
        return limits;
    }

    /// <summary>Every key play saves, with whether its value is a float.</summary>
    public static IEnumerable<(string Key, bool Float)> Keys => Limits.Select(limit => (limit.Key, limit.Value.Float));

    /// <summary>Why <paramref name="value"/> cannot be saved under <paramref name="key"/>, in a few words; null when it can.</summary>
    public static string? Problem(string key, bool isFloat, double value)
    {
        if (!Limits.TryGetValue(key, out var limit)) return null;
        if (limit.Float != isFloat)
            return $"\"{key}\" is saved as {(limit.Float ? "a float" : "a whole number")}: put it under \"{(limit.Float ? "floats" : "ints")}\"";
        if (value >= limit.Min && value <= limit.Max) return null;
        return $"\"{key}\" is {value.ToString(CultureInfo.InvariantCulture)}, which play never saves (it must be {limit.Meaning})";
    }
}
