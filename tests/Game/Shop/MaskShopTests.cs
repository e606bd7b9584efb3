/*
 * Checks how masks are priced, bought, worn, taken off and refused on the shop's first tab. One
 * button does several jobs: it opens the purchase dialog for a mask not owned, wears an owned one
 * and takes off the worn one. Tests prepare ownership, money and experience in the save, press
 * buttons through ShopKit, then read Main, the hero's stats and the button texts. Where a test
 * needs a price or rank beforehand, a separate probe kit supplies it, because the save must be
 * filled before the tested game starts.
 */
using ArenaBrawl.Game.Run;
using ArenaBrawl.Game.Slots;

namespace ArenaBrawl.Tests.Game.Shop;

/// <summary>The masks page: a mask is bought once through the dialog, then put on and taken off by its button.</summary>
public class MaskShopTests
{
    /// <summary>
    /// Returns a step that marks the given masks as owned, each under its own key, such as mask2 =
    /// 1. It can be passed straight to ShopKit or called inside a longer save step.
    /// </summary>
    private static Action<MemoryPrefs> Owning(params int[] masks) => save =>
    {
        foreach (int m in masks) save.SetInt("mask" + m, 1);
    };

    [Fact]
    public void The_masks_climb_in_price_and_rank_and_each_button_sells_its_own_mask()
    {
        var shop = new ShopKit().OpenShop();
        var masks = Enumerable.Range(1, 9).Select(shop.Mask).ToArray();

        Assert.Equal(Enumerable.Range(1, 9), masks.Select(m => m.item_num));
        Assert.Equal(Enumerable.Range(1, 9).Select(n => "mask" + n), masks.Select(m => m.item_name));
        // Mask numbers start at 1 and the array at 0, so i = 1 compares mask 2 with mask 1. The
        // comparisons are strict: two equal neighbours fail.
        for (int i = 1; i < masks.Length; i++)
        {
            Assert.True(masks[i].item_cost > masks[i - 1].item_cost, $"mask {i + 1} should cost more than mask {i}");
            Assert.True(masks[i].require_rank > masks[i - 1].require_rank, $"mask {i + 1} should ask a higher rank than mask {i}");
        }
        Assert.Equal(0, masks[0].require_rank);
    }

    [Fact]
    public void Buying_a_mask_with_exactly_its_price_leaves_nothing_and_puts_it_on_at_once()
    {
        var probe = new ShopKit();
        int price = probe.Mask(1).item_cost;
        var shop = new ShopKit(money: price).OpenShop();

        shop.Click("Mask_1");
        Assert.True(shop.DialogOpen);
        Assert.Equal(("mask1", price), (shop.Pending.item_id, shop.Pending.cost));
        // The two objects take turns: prewear shows while a mask waits in the dialog,
        // Now_Wear_Show once it is worn.
        Assert.True(shop.Pending.prewear.ActiveSelf);
        Assert.False(shop.Main.Now_Wear_Show.ActiveSelf);
        shop.Click(ShopKit.Yes);

        Assert.Equal(0, shop.Main.money);
        Assert.Equal((1, 1), (shop.Main.wear, shop.Main.mask1));
        Assert.Equal((1, 1), (shop.Prefs.GetInt("wear"), shop.Prefs.GetInt("mask1")));
        Assert.False(shop.Mask(1).locked.ActiveSelf);
        // Without a mask the hero has 10 damage and 200 hp; mask 1 adds 1 and 15.
        Assert.Equal((11f, 215f), (shop.Hero.damage, shop.Hero.Max_hp));
        Assert.False(shop.DialogOpen);
        Assert.Equal((null, 0), (shop.Pending.item_id, shop.Pending.cost));
        Assert.True(shop.Main.Now_Wear_Show.ActiveSelf);
        Assert.False(shop.Pending.prewear.ActiveSelf);
        Assert.Equal("0$", shop.Label(TextSlot.Money));
    }

    [Fact]
    public void The_worn_masks_button_takes_it_off_and_another_owned_masks_button_wears_that_one()
    {
        var shop = new ShopKit(save: s => { Owning(2, 5)(s); s.SetInt("wear", 2); }).OpenShop();
        int money = shop.Main.money;

        shop.Click("Mask_2");
        // A wear of 0 means no mask, and the stats fall back to the bare 10 and 200.
        Assert.Equal(0, shop.Main.wear);
        Assert.Equal((10f, 200f), (shop.Hero.damage, shop.Hero.Max_hp));

        shop.Click("Mask_5");
        Assert.Equal(5, shop.Main.wear);
        // Goes from mask 5 to mask 2 without taking one off first. The 12 damage is the bare 10
        // plus mask 2's own 2, with nothing left over from mask 5.
        shop.Click("Mask_2");
        Assert.Equal(2, shop.Main.wear);
        Assert.Equal(12f, shop.Hero.damage);

        Assert.False(shop.DialogOpen);
        Assert.Equal(money, shop.Main.money);
    }

    /// <summary>
    /// Shortfalls are relative to mask 4's rank and price. In the last row both are missing and
    /// only the rank is reported, so rank is judged before money.
    /// </summary>
    [Theory]
    [InlineData(0, -1, RefusalSlot.ShopMoney)]
    [InlineData(-1, 0, RefusalSlot.Rank)]
    [InlineData(-1, -1, RefusalSlot.Rank)]
    public void A_mask_out_of_reach_flashes_why_and_opens_no_dialog(int rankShort, int moneyShort, int refusal)
    {
        var probe = new ShopKit().Mask(4);
        // Rank R begins at experience_require(R - 1). If the mask asked for rank 6, a shortfall of
        // -1 would want rank 5 and pass 4.
        int experience = Main.experience_require(probe.require_rank + rankShort - 1);
        var shop = new ShopKit(money: probe.item_cost + moneyShort, experience: experience).OpenShop();
        // Confirms the setup, so a wrong experience value fails here and not as a puzzling
        // refusal.
        Assert.Equal(probe.require_rank + rankShort, shop.Main.rank);
        int clicks = shop.Played(MainSound.Click);

        shop.Click("Mask_4");

        Assert.Equal(new[] { refusal }, shop.Refusals);
        Assert.False(shop.DialogOpen);
        Assert.Equal(0, shop.Main.wear);
        Assert.Equal(clicks + 1, shop.Played(MainSound.Click));
    }

    [Fact]
    public void Buying_the_ninth_mask_with_the_other_eight_owned_reports_the_collection()
    {
        var price = new ShopKit().Mask(9);
        var shop = new ShopKit(money: price.item_cost, experience: Main.experience_require(price.require_rank - 1),
            save: Owning(1, 2, 3, 4, 5, 6, 7, 8)).OpenShop();
        int before = shop.Service.Unlocks(MainTestKit.Achievement_Mask_Collect);

        shop.Buy("Mask_9");

        Assert.Equal(before + 1, shop.Service.Unlocks(MainTestKit.Achievement_Mask_Collect));
        Assert.Equal((9, 1), (shop.Main.wear, shop.Main.mask9));
        // Mask 1 is owned, so this press only wears it; the complete collection must not be
        // reported a second time.
        shop.Click("Mask_1");
        Assert.Equal(before + 1, shop.Service.Unlocks(MainTestKit.Achievement_Mask_Collect));
    }

    [Fact]
    public void Each_button_says_what_it_costs_what_it_needs_or_that_it_is_owned_or_worn()
    {
        var probe = new ShopKit();
        var (fox, oni, golden) = (probe.Mask(1), probe.Mask(2), probe.Mask(9));
        // One short of mask 2's price but at its rank: its button still shows the price, since
        // only a missing rank changes the text.
        var shop = new ShopKit(money: oni.item_cost - 1, experience: Main.experience_require(oni.require_rank - 1),
            save: s => { Owning(1, 3)(s); s.SetInt("wear", 3); }).OpenShop();
        // The button texts follow the shop's state when a frame runs, so they are read after one.
        shop.Host.Frames();

        Assert.Equal("OWNED", shop.TextOn("Mask_1", "Status"));
        Assert.Equal("WORN", shop.TextOn("Mask_3", "Status"));
        Assert.Equal(oni.item_cost + "$", shop.TextOn("Mask_2", "Status"));
        Assert.Equal("RANK " + golden.require_rank + " NEEDED", shop.TextOn("Mask_9", "Status"));
        Assert.Equal("+1 DMG  +15 HP", shop.TextOn("Mask_1", "Bonus"));
        Assert.Equal("+30 HP", shop.TextOn("Mask_8", "Bonus"));
        Assert.True(shop.Scene.FindButton("Mask_3")!.Owner.FindChild("Worn Mark")!.ActiveSelf);

        shop.Click("Mask_1");
        shop.Host.Frames();
        Assert.Equal(("WORN", "OWNED"), (shop.TextOn("Mask_1", "Status"), shop.TextOn("Mask_3", "Status")));
        Assert.False(shop.Scene.FindButton("Mask_3")!.Owner.FindChild("Worn Mark")!.ActiveSelf);
        Assert.Equal(fox.item_num, shop.Main.wear);
    }
}
