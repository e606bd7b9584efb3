using System.Globalization;
using System.Text;

namespace ArenaBrawl.Game.Online;

/// <summary>
/// The board server's rules for a name, checked before asking it so a refusal is said at once: 3 to 16
/// letters or digits of any script, '_' or '-', after NFKC.
/// </summary>
public static class PlayerNameRules
{
    public const int MinLength = 3;
    public const int MaxLength = 16;

    public const string Rule = "3 to 16 letters, digits, _ or -";

    /// <summary>Why <paramref name="name"/> is not a name, in words; null when it is one.</summary>
    public static string? Problem(string name)
    {
        string normal;
        try
        {
            normal = name.Normalize(NormalizationForm.FormKC);
        }
        catch (ArgumentException)
        {
            // A lone surrogate cannot be normalised: it is no character at all.
            return "Characters not allowed: only letters, digits, _ and -";
        }
        foreach (var rune in normal.EnumerateRunes())
            if (!Allowed(rune)) return $"Characters not allowed: '{rune}' (only letters, digits, _ and -)";
        int length = normal.EnumerateRunes().Count();
        if (length < MinLength) return $"Too short: a name has {MinLength} to {MaxLength} characters";
        if (length > MaxLength) return $"Too long: a name has {MinLength} to {MaxLength} characters";
        return null;
    }

    /// <summary>A character a name may hold: a letter or decimal digit of any script, '_' or '-'. The board server keeps this rule too.</summary>
    public static bool Allowed(Rune rune) =>
        rune.Value is '_' or '-' || Rune.GetUnicodeCategory(rune) is UnicodeCategory.UppercaseLetter or UnicodeCategory.LowercaseLetter
            or UnicodeCategory.TitlecaseLetter or UnicodeCategory.ModifierLetter or UnicodeCategory.OtherLetter or UnicodeCategory.DecimalDigitNumber;
}
