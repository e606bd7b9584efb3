using ArenaBrawl.Game.Run;
namespace ArenaBrawl.Game.Slots;

/// <summary>The controller's one-shot sounds, <see cref="Main.main_sound"/>.</summary>
public static class MainSound
{
    public const int Click = 0;
    /// <summary>Only while the lobby bar is shown and the start-up lock is off.</summary>
    public const int MoneyChange = 1;
    public const int UpgradeBought = 2;
    public const int GameOver = 3;
    public const int RunStart = 4;
    /// <summary>A continue taken; also a mirror stage won.</summary>
    public const int ContinueOrWin = 5;
    public const int Skill = 6;

    public const int Count = 7;
}
