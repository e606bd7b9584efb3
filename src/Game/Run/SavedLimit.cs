using System.Globalization;
using ArenaBrawl.Engine;

namespace ArenaBrawl.Game.Run;

/// <summary>
/// One saved key: whether it holds a float or a whole number, the least and most play ever saves under it,
/// what the game uses while the save has none, and those values in the player's words.
/// </summary>
/// <remarks>
/// Bounds and default are doubles, which hold every int and every float exactly. The default is not always
/// in the range: "Is_Review" is absent until the reward is taken, and then only ever 100.
/// </remarks>
public sealed record SavedLimit(string Key, bool IsFloat, double Min, double Max, double Default, string Meaning)
{
    /// <summary>A switch saved as 0 or 1 that is on only at 1: any other value reads as off, not as the nearer end.</summary>
    public bool IsSwitch { get; private init; }

    public static SavedLimit Int(string key, int min, int max, int fallback, string meaning) => new(key, false, min, max, fallback, meaning);

    public static SavedLimit Switch(string key) => new(key, false, 0, 1, 0, "0 or 1") { IsSwitch = true };

    public static SavedLimit Float(string key, float min, float max, float fallback, string meaning) => new(key, true, min, max, fallback, meaning);

    /// <summary>A whole number held to the range.</summary>
    public int Hold(int value) => IsSwitch ? (value == 1 ? 1 : 0) : (int)Math.Clamp(value, Min, Max);

    /// <summary>A float held to the range; one that is no number at all reads as the default.</summary>
    public float Hold(float value) => float.IsNaN(value) ? (float)Default : (float)Math.Clamp(value, Min, Max);

    /// <summary>The whole number saved under the key, held to the range; the default when none (or a float) is saved.</summary>
    public int ReadInt(IPrefsStore prefs) => prefs.HasKey(Key) ? Hold(prefs.GetInt(Key, (int)Default)) : (int)Default;

    /// <summary>The float saved under the key, held to the range; the default when none (or a whole number) is saved.</summary>
    public float ReadFloat(IPrefsStore prefs) => prefs.HasKey(Key) ? Hold(prefs.GetFloat(Key, (float)Default)) : (float)Default;

    /// <summary>Why a whole number <paramref name="value"/> cannot be saved under the key, in a few words; null when it can.</summary>
    public string? Problem(int value) => IsFloat ? WrongType() : OutOfRange(value, value.ToString(CultureInfo.InvariantCulture));

    /// <summary>Why a float <paramref name="value"/> cannot be saved under the key, in a few words; null when it can.</summary>
    public string? Problem(float value) => IsFloat ? OutOfRange(value, value.ToString(CultureInfo.InvariantCulture)) : WrongType();

    private string WrongType() =>
        $"\"{Key}\" is saved as {(IsFloat ? "a float" : "a whole number")}: put it under \"{(IsFloat ? "floats" : "ints")}\"";

    // The value is named as it was given: a whole number never passes through a float on its way here.
    private string? OutOfRange(double value, string given) =>
        value >= Min && value <= Max ? null : $"\"{Key}\" is {given}, which play never saves (it must be {Meaning})";
}
