using ArenaBrawl.Game.Run;
using ArenaBrawl.Platform;

namespace ArenaBrawl.Desktop;

/// <summary>
/// The game's table of saved values applied to save files: what an import may bring in, and each value as an
/// export writes it (as the game would read it), so that every export can be imported again.
/// </summary>
internal static class SaveFileRules
{
    /// <summary>Why an imported value cannot go into the save, in a few words; null when it can (or the game does not read its key).</summary>
    public static string? ProblemOf(SavedValue value) => SavedLimits.Of(value.Key) is not { } limit
        ? null
        : value.Type == SavedType.Float ? limit.Problem(value.FloatValue) : limit.Problem(value.IntValue);

    /// <summary>The value held to its range, as the game reads it; a key the game does not read, or of another type, as it is.</summary>
    public static SavedValue AsRead(SavedValue value) => SavedLimits.Of(value.Key) is not { } limit || limit.IsFloat != (value.Type == SavedType.Float)
        ? value
        : value.Type == SavedType.Float ? SavedValue.OfFloat(value.Key, limit.Hold(value.FloatValue)) : SavedValue.OfInt(value.Key, limit.Hold(value.IntValue));
}
