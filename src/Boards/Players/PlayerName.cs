using System.Globalization;
using System.Text;

namespace ArenaBrawl.Boards.Players;

/// <summary>
/// A player's name: 3 to 16 characters after Unicode NFKC normalisation, each a letter or a decimal digit of
/// any script, '_' or '-'. Two names are the same name when their keys match: NFKC, then case folded, so
/// "Ｒｙｕ", "RYU" and "ryu" are one name.
/// </summary>
public static class PlayerName
{
    public const int MinLength = ArenaBrawl.Game.Online.PlayerNameRules.MinLength;
    public const int MaxLength = ArenaBrawl.Game.Online.PlayerNameRules.MaxLength;

    /// <summary>The name as shown, normalised; null with <paramref name="problem"/> set when it is not allowed.</summary>
    public static string? Normalise(string? given, out string? problem)
    {
        problem = null;
        if (given == null || HasLoneSurrogate(given))
        {
            problem = "the name must be text";
            return null;
        }
        var name = given.Normalize(NormalizationForm.FormKC);
        int length = 0;
        foreach (var rune in name.EnumerateRunes())
        {
            length++;
            if (!Allowed(rune))
            {
                problem = $"'{rune}' is not allowed in a name (letters, digits, '_' and '-' are)";
                return null;
            }
        }
        if (length < MinLength || length > MaxLength)
        {
            problem = $"a name is {MinLength} to {MaxLength} characters long";
            return null;
        }
        return name;
    }

    /// <summary>The form two names are compared in.</summary>
    public static string Key(string normalised) =>
        normalised.ToUpperInvariant().ToLowerInvariant().Normalize(NormalizationForm.FormKC);

    // The game checks a name before sending it by the same rule.
    private static bool Allowed(Rune rune) => ArenaBrawl.Game.Online.PlayerNameRules.Allowed(rune);

    // A lone surrogate cannot be normalised; it is refused rather than thrown on.
    private static bool HasLoneSurrogate(string text)
    {
        for (int i = 0; i < text.Length; i++)
        {
            if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1])) i++;
            else if (char.IsSurrogate(text[i])) return true;
        }
        return false;
    }
}
