using ArenaBrawl.Game.Run;
using ArenaBrawl.Game.Shop;
using ArenaBrawl.Game.Slots;

namespace ArenaBrawl.Tests.Game.Shop;

/// <summary>
/// A save holding counts no play produces (a forged row, a store from an older build): the shop never pays the
/// player for a purchase, and never takes money for a purchase that grants nothing.
/// </summary>
public class ForgedCountTests
{
    private const int Plenty = 100_000;

    public static TheoryData<string, int, int, int> Upgrades => new()
    {
        // the button, the saved count, the level and price labels
        { nameof(Upgrade_Click.Click_Button_Damage_Up), -12, TextSlot.DamageLevel, TextSlot.DamagePrice },
        { nameof(Upgrade_Click.Click_Button_Hp_Up), -12, TextSlot.HpLevel, TextSlot.HpPrice },
        { nameof(Upgrade_Click.Click_Button_Damage_Up), int.MinValue, TextSlot.DamageLevel, TextSlot.DamagePrice },
        { nameof(Upgrade_Click.Click_Button_Hp_Up), int.MinValue, TextSlot.HpLevel, TextSlot.HpPrice },
    };

    [Theory]
    [MemberData(nameof(Upgrades))]
    public void A_negative_upgrade_count_is_read_as_none_so_the_next_level_costs_the_first_price(string button, int saved, int level, int price)
    {
        string key = button == nameof(Upgrade_Click.Click_Button_Damage_Up) ? "damage_Up_Count" : "hp_Up_Count";
        var shop = new ShopKit(money: Plenty, save: s => s.SetInt(key, saved)).OpenShop("Tab_Upgrade");
        Assert.Equal(("0/21", "2800"), (shop.Label(level), shop.Label(price)));

        shop.Click(button);

        Assert.Equal(Plenty - 2800, shop.Main.money);
        Assert.Equal("1/21", shop.Label(level));
        Assert.Equal(1, shop.Prefs.GetInt(key));
    }

    public static TheoryData<string, string, int, int, bool> Packs => new()
    {
        // the button, its saved count, the count held, what the pack adds, whether it is sold
        { "Buy_Heart_1", "heart", int.MaxValue, 1, false },
        { "Buy_Heart_6", "heart", int.MaxValue, 6, false },
        { "Buy_Heart_28", "heart", int.MaxValue, 28, false },
        { "Buy_Heart_6", "heart", int.MaxValue - 5, 6, false },
        { "Buy_Heart_6", "heart", int.MaxValue - 6, 6, true },
        { "Buy_Heart_1", "heart", int.MaxValue - 1, 1, true },
        { "Buy_Coin_Boost", "coinboost", int.MaxValue, 1, false },
        { "Buy_Score_Boost", "scoreboost", int.MaxValue, 1, false },
        { "Buy_Healing_Herb", "healingherb", int.MaxValue, 1, false },
    };

    [Theory]
    [MemberData(nameof(Packs))]
    public void A_pack_that_cannot_be_granted_in_full_is_refused_before_money_is_taken(string button, string key, int held, int adds, bool sold)
    {
        var shop = new ShopKit(money: Plenty, save: s => s.SetInt(key, held)).OpenShop("Tab_Items");
        int cost = shop.Scene.FindButton(button)!.Owner.GetComponent<Item_Click>()!.item_cost;

        shop.Click(button);
        Assert.Equal(sold, shop.DialogOpen);
        Assert.Equal(sold ? [] : [RefusalSlot.ShopFull], shop.Refusals);
        if (sold) shop.Click(ShopKit.Yes);

        Assert.Equal(sold ? Plenty - cost : Plenty, shop.Main.money);
        Assert.Equal(sold ? held + adds : held, shop.Prefs.GetInt(key));
    }

    [Fact]
    public void The_dialogs_yes_takes_no_money_for_a_pack_that_no_longer_fits()
    {
        var shop = new ShopKit(money: Plenty, save: s => s.SetInt("heart", int.MaxValue - 1)).OpenShop("Tab_Items");
        shop.Click("Buy_Heart_1");
        Assert.True(shop.DialogOpen);
        shop.Main.heart = int.MaxValue; // a continue's heart given back while the dialog was up, say

        shop.Click(ShopKit.Yes);

        Assert.Equal(Plenty, shop.Main.money);
        Assert.Equal(int.MaxValue, shop.Main.heart);
        Assert.True(shop.DialogOpen);
    }

    public static TheoryData<string, int> ForgedWholeNumbers()
    {
        var cases = new TheoryData<string, int>();
        foreach (var limit in SavedLimits.All.Where(l => !l.IsFloat && l != SavedLimits.IsReview))
        {
            if (limit.Min > int.MinValue) cases.Add(limit.Key, (int)limit.Min - 1);
            if (limit.Max < int.MaxValue) cases.Add(limit.Key, (int)limit.Max + 1);
        }
        return cases;
    }

    [Theory]
    [MemberData(nameof(ForgedWholeNumbers))]
    public void Every_saved_whole_number_past_its_range_is_played_and_saved_again_at_the_nearest_bound(string key, int forged)
    {
        var limit = SavedLimits.Of(key)!;
        var shop = new ShopKit(save: s => s.SetInt(key, forged));

        // A switch (the sound, a mask owned) is on only at 1: any other value is off.
        Assert.Equal(forged < limit.Min || limit.IsSwitch ? limit.Min : limit.Max, shop.Prefs.GetInt(key));
    }
}
