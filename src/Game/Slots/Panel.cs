using ArenaBrawl.Game.Run;
using ArenaBrawl.Game.Shop;
namespace ArenaBrawl.Game.Slots;

/// <summary>The screen panels of <see cref="Main.Layer_Panel"/>, by role.</summary>
public static class Panel
{
    public const int MainMenu = 0;
    public const int Options = 1;
    /// <summary>The review reward's page.</summary>
    public const int Event = 2;
    public const int ContinueDialog = 3;
    public const int Shop = 4;
    /// <summary>The purchase confirmation; carries <see cref="Buy_Item_Check"/>.</summary>
    public const int PurchaseDialog = 5;
    /// <summary>The money and rank display outside play.</summary>
    public const int LobbyBar = 6;
    /// <summary>Gameplay runs only while it is shown.</summary>
    public const int Play = 7;
    /// <summary>The result of a normal or hard run; carries <see cref="End_Game"/>.</summary>
    public const int Result = 8;
    public const int QuitDialog = 9;
    /// <summary>Game time stands still while it is up.</summary>
    public const int GiveUpDialog = 10;
    /// <summary>The boost items chosen before a normal run.</summary>
    public const int ItemSelect = 11;
    public const int Manual = 12;
    public const int ModeSelect = 13;
    /// <summary>Carries <see cref="End_Game_Mirror"/>.</summary>
    public const int MirrorWin = 14;
    /// <summary>Carries <see cref="End_Game_Mirror"/>.</summary>
    public const int MirrorLose = 15;

    public const int Count = 16;
}
