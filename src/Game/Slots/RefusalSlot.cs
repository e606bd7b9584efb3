using ArenaBrawl.Game.Run;
namespace ArenaBrawl.Game.Slots;

/// <summary>The refusal indicators, <see cref="Main.NoMoney"/>.</summary>
public static class RefusalSlot
{
    /// <summary>Money short for a mask, an item or an upgrade bought in the shop.</summary>
    public const int ShopMoney = 0;
    /// <summary>Money short for an item bought from the item choice before a run.</summary>
    public const int ItemSelectMoney = 1;
    /// <summary>Rank too low for a mask.</summary>
    public const int Rank = 2;
    /// <summary>An item bought in the shop while as many are held as a save can count.</summary>
    public const int ShopFull = 3;

    public const int Count = 4;
}
