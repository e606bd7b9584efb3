using System.Globalization;

namespace ArenaBrawl.Boards.Ranking;

/// <summary>
/// A board: "normal", "hard", "mirror", or "daily/YYYY-MM-DD" (the daily challenge of that UTC day). Each
/// board ranks runs of one game mode; the daily challenge is played in Normal.
/// </summary>
public readonly record struct BoardName(string Name, string Mode, DateOnly? Day)
{
    public const string DailyPrefix = "daily/";

    public static readonly string[] Modes = ["normal", "hard", "mirror"];

    public bool IsDaily => Day != null;

    public static BoardName Daily(DateOnly day) => new(DailyPrefix + day.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture), "normal", day);

    public static bool TryParse(string? text, out BoardName board)
    {
        board = default;
        if (text == null) return false;
        if (Modes.Contains(text))
        {
            board = new BoardName(text, text, null);
            return true;
        }
        if (text.StartsWith(DailyPrefix, StringComparison.Ordinal)
            && DateOnly.TryParseExact(text[DailyPrefix.Length..], "yyyy-MM-dd", CultureInfo.InvariantCulture, DateTimeStyles.None, out var day))
        {
            board = Daily(day);
            return true;
        }
        return false;
    }

    public override string ToString() => Name;
}
