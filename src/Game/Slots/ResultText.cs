using ArenaBrawl.Game.Run;
namespace ArenaBrawl.Game.Slots;

/// <summary>The labels of the result panel, <see cref="End_Game.Text_obj"/>.</summary>
public static class ResultText
{
    public const int PlayTime = 0;
    public const int Kills = 1;
    public const int MoneyEarned = 2;
    public const int Score = 3;
    public const int Best = 4;
    public const int ExperienceEarned = 5;

    public const int Count = 6;
}
