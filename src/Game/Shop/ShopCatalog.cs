using System.Globalization;
using ArenaBrawl.Game.Common;
using ArenaBrawl.Game.Run;
using ArenaBrawl.Game.Slots;

namespace ArenaBrawl.Game.Shop;

/// <summary>
/// What the shop sells and for how much. The masks form a ladder climbed over many runs: each one asks
/// a higher rank and more money than the one before it (a run early on pays a few hundred). Item prices
/// are the same in the shop and on the item choice before a run.
/// </summary>
internal static class ShopCatalog
{
    public sealed record MaskOffer(int Number, int Price, int Rank);

    public static readonly MaskOffer[] Masks =
    {
        //  mask  price  rank
        new(1,    600,   0),
        new(2,   1200,   1),
        new(3,   2000,   2),
        new(4,   3000,   3),
        new(5,   4500,   4),
        new(6,   6500,   6),
        new(7,   9000,   8),
        new(8,  12000,  10),
        new(9,  20000,  13),
    };

    /// <param name="Button">The button's object name, one word, for input scripts.</param>
    public sealed record ItemOffer(string Id, string Name, string Effect, Icon Icon, int Price, string Button);

    public static readonly ItemOffer[] Items =
    {
        new(PurchaseId.Heart1, "1 HEART", "One continue in a run", Icon.Heart, 300, "Buy_Heart_1"),
        new(PurchaseId.Heart2, "6 HEARTS", "Six continues, 11% off", Icon.Heart, 1600, "Buy_Heart_6"),
        new(PurchaseId.Heart3, "28 HEARTS", "28 continues, 19% off", Icon.Heart, 6800, "Buy_Heart_28"),
        new(PurchaseId.ScoreBoost, "SCORE BOOST", "Score and exp +50% in a run", Icon.ScoreBoost, 300, "Buy_Score_Boost"),
        new(PurchaseId.CoinBoost, "COIN BOOST", "Money +50% in a run", Icon.CoinBoost, 200, "Buy_Coin_Boost"),
        new(PurchaseId.HealingHerb, "HEALING HERB", "+50 hp every 2 min in a run", Icon.Herb, 400, "Buy_Healing_Herb"),
    };

    public static ItemOffer Item(string id) => Items.First(i => i.Id == id);

    public static string MaskName(int number) => MaskArt.Names[number].ToUpperInvariant() + " MASK";

    /// <summary>What a mask adds to the hero, from the mask bonus table: "+1 DMG  +15 HP".</summary>
    public static string MaskBonusText(int number)
    {
        var (damage, hp) = Main.MaskBonus[number];
        var parts = new List<string>();
        if (damage > 0) parts.Add("+" + damage.ToString(CultureInfo.InvariantCulture) + " DMG");
        if (hp > 0) parts.Add("+" + hp.ToString(CultureInfo.InvariantCulture) + " HP");
        return string.Join("  ", parts);
    }

    public static string Price(int money) => money.ToString(CultureInfo.InvariantCulture) + "$";
}
