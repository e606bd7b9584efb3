using ArenaBrawl.Game.Run;
using ArenaBrawl.Game.Shop;
namespace ArenaBrawl.Game.Slots;

/// <summary>The shop's tab pages, <see cref="Main.Shop_Panel"/>, and their buttons, <see cref="Main.Shop_Change_Button"/>.</summary>
public static class ShopTab
{
    /// <summary>Carries the <see cref="MaskList"/>.</summary>
    public const int Masks = 0;
    public const int Items = 1;
    public const int Upgrades = 2;
    public const int Coins = 3;

    public const int Count = 4;
}
