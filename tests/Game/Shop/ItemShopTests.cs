/*
 * Clicks through the shop's items page, the item choice before a run and the coin page, and checks
 * money, counts, dialog and indicators afterwards. Each test builds its own ShopKit with a chosen
 * balance, opens a page and presses buttons by name. A purchase takes two presses: the offer puts
 * an id and a cost into the pending Buy_Item_Check and opens the dialog, and the dialog's yes then
 * moves the money. Expected prices come from the scene's offers or from the pending cost, not from
 * numbers written here.
 */
using System.Numerics;
using ArenaBrawl.Game.Run;
using ArenaBrawl.Game.Shop;
using ArenaBrawl.Game.Slots;

namespace ArenaBrawl.Tests.Game.Shop;

/// <summary>The items page and the purchase dialog: what each pack grants, and every way a purchase is refused.</summary>
public class ItemShopTests
{
    /// <summary>
    /// Has to stay above the dearest pack's price, or the offer would be refused before its dialog
    /// opens.
    /// </summary>
    private const int Plenty = 100_000;

    /// <summary>
    /// Returns the live component behind a button, so item_cost is the price the scene really
    /// gives. A wrong button name fails the test with a null reference.
    /// </summary>
    private static Item_Click Offer(ShopKit shop, string button) => shop.Scene.FindButton(button)!.Owner.GetComponent<Item_Click>()!;

    /// <summary>
    /// Holds the button, the id expected in the dialog, a reader for the count and the amount
    /// granted. The digit in a heart id numbers the pack, not the hearts: heart2 grants 6, and all
    /// three heart packs add to the same counter.
    /// </summary>
    public static TheoryData<string, string, Func<Main, int>, int> Packs => new()
    {
        { "Buy_Heart_1", "heart1", m => m.heart, 1 },
        { "Buy_Heart_6", "heart2", m => m.heart, 6 },
        { "Buy_Heart_28", "heart3", m => m.heart, 28 },
        { "Buy_Score_Boost", "scoreboost", m => m.scoreboost, 1 },
        { "Buy_Coin_Boost", "coinboost", m => m.coinboost, 1 },
        { "Buy_Healing_Herb", "healingherb", m => m.healingherb, 1 },
    };

    [Theory]
    [MemberData(nameof(Packs))]
    public void Each_pack_takes_its_price_and_grants_its_count(string button, string id, Func<Main, int> held, int count)
    {
        var shop = new ShopKit(money: Plenty).OpenShop("Tab_Items");
        var offer = Offer(shop, button);
        // The count is compared with its earlier value because a fresh save already holds one
        // heart: the pack of 6 leads from 1 to 7.
        int before = held(shop.Main);

        shop.Click(button);
        Assert.Equal((id, offer.item_cost), (shop.Pending.item_id, shop.Pending.cost));
        // The prewear object belongs to mask purchases, so an item must leave it hidden.
        Assert.False(shop.Pending.prewear.ActiveSelf);
        shop.Click(ShopKit.Yes);

        Assert.Equal(before + count, held(shop.Main));
        Assert.Equal(Plenty - offer.item_cost, shop.Main.money);
        Assert.False(shop.DialogOpen);
        // With a price of 0 the money check above would pass without anything being paid.
        Assert.True(offer.item_cost > 0);
    }

    [Fact]
    public void Money_exactly_the_price_buys_and_leaves_nothing_and_the_counts_show_on_both_screens()
    {
        // A first shop only supplies the price, since the balance must be in the save before the
        // tested shop is built.
        var price = Offer(new ShopKit().OpenShop("Tab_Items"), "Buy_Coin_Boost").item_cost;
        var shop = new ShopKit(money: price).OpenShop("Tab_Items");

        shop.Buy("Buy_Coin_Boost");

        Assert.Equal((0, 1), (shop.Main.money, shop.Main.coinboost));
        Assert.Equal(("holding : 1", "holding : 1"), (shop.Label(TextSlot.CoinBoosts), shop.Label(TextSlot.CoinBoostsSecond)));
        // Shows that the purchase reached the save and not just the running game.
        Assert.Equal(1, shop.Prefs.GetInt("coinboost"));
    }

    [Fact]
    public void Too_little_money_in_the_shop_flashes_the_shops_refusal_and_opens_nothing()
    {
        var shop = new ShopKit(money: 10).OpenShop("Tab_Items");

        shop.Click("Buy_Heart_28");

        // Comparing the whole list also proves that no other indicator is flashing.
        Assert.Equal(new[] { RefusalSlot.ShopMoney }, shop.Refusals);
        Assert.False(shop.DialogOpen);
        Assert.Equal(10, shop.Main.money);
    }

    /// <summary>The dialog shown on an id, then changed under it the way a fault would: nothing may be taken.</summary>
    public static TheoryData<string, Action<Main, Buy_Item_Check>> Faults => new()
    {
        { "nothing pending", (_, p) => { p.item_id = null; p.cost = 0; } },
        { "a price of 0", (_, p) => p.cost = 0 },
        { "a negative price", (_, p) => p.cost = -50 },
        { "money spent meanwhile", (m, p) => m.money = p.cost - 1 },
        { "an id the dialog does not know", (_, p) => p.item_id = "mask10" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void Yes_is_ignored_and_the_dialog_stays_open_for(string fault, Action<Main, Buy_Item_Check> spoil)
    {
        var shop = new ShopKit(money: Plenty).OpenShop("Tab_Items");
        shop.Click("Buy_Heart_1");
        // Spoiling comes after the offer's own checks have passed, so only the dialog's checks on
        // yes can stop the purchase.
        spoil(shop.Main, shop.Pending);
        // Read after spoiling, because one fault lowers the money itself, to one less than the
        // cost.
        int money = shop.Main.money, hearts = shop.Main.heart;

        shop.Click(ShopKit.Yes);

        Assert.True(shop.DialogOpen, fault);
        Assert.Equal((money, hearts), (shop.Main.money, shop.Main.heart));
        // Covers the mask10 case: an unknown id shaped like a mask's must not end up being worn.
        Assert.Equal(0, shop.Main.wear);
        shop.Click(ShopKit.No);
        Assert.False(shop.DialogOpen);
        Assert.Equal((null, 0), (shop.Pending.item_id, shop.Pending.cost));
    }

    [Fact]
    public void Cancel_takes_nothing_and_a_second_offer_replaces_the_pending_one()
    {
        var shop = new ShopKit(money: Plenty).OpenShop("Tab_Items");
        shop.Click("Buy_Heart_1");
        shop.Click(ShopKit.No);
        Assert.Equal((Plenty, 1), (shop.Main.money, shop.Main.heart));

        // The first offer is left unanswered. The second overwrites its id and cost, so yes takes
        // the boost's price alone and the hearts stay at 1 instead of reaching 29.
        shop.Click("Buy_Heart_28");
        shop.Click("Buy_Score_Boost");
        shop.Click(ShopKit.Yes);

        Assert.Equal((1, 1), (shop.Main.heart, shop.Main.scoreboost));
        Assert.Equal(Plenty - Offer(shop, "Buy_Score_Boost").item_cost, shop.Main.money);
    }

    [Fact]
    public void The_dialog_shows_what_is_bought_its_price_and_the_money_left()
    {
        var shop = new ShopKit(money: 5000).OpenShop("Tab_Items");
        shop.Click("Buy_Heart_6");
        int price = shop.Pending.cost;
        var surface = new RecordingSurface();
        shop.Host.Draw(surface);

        Assert.Contains("6 HEARTS", surface.Texts);
        Assert.Contains(price + "$", surface.Texts);
        Assert.Contains("You keep " + (5000 - price) + "$", surface.Texts);
    }

    [Fact]
    public void On_the_item_choice_an_item_not_held_is_offered_for_sale_or_refused_on_the_choices_own_indicator()
    {
        var rich = new ShopKit(money: Plenty, save: s => s.SetInt("healingherb", 1)).StartNormal();
        // With no coin boost held, the pick turns into an offer. Buying does not select the boost:
        // it takes another press, now with one held, to set Is_CoinBoost.
        rich.Click("Pick_Coin_Boost");
        Assert.True(rich.DialogOpen);
        Assert.False(rich.Main.Is_CoinBoost);
        // The dialog is drawn above the item choice, so a real tap on its yes lands on it.
        rich.TapButton(ShopKit.Yes);
        Assert.Equal(1, rich.Main.coinboost);
        Assert.True(rich.Shown(Panel.ItemSelect));
        rich.Click("Pick_Coin_Boost");
        Assert.True(rich.Main.Is_CoinBoost);
        Assert.True(rich.Main.Is_ConsumCheck[1].ActiveSelf);

        var poor = new ShopKit(money: 10, save: s => s.SetInt("healingherb", 1)).StartNormal();
        poor.Click("Pick_Score_Boost");
        Assert.Equal(new[] { RefusalSlot.ItemSelectMoney }, poor.Refusals);
        Assert.False(poor.DialogOpen);
        Assert.False(poor.Main.Is_ScoreBoost);
    }

    [Fact]
    public void The_coin_page_shows_the_five_packs_and_how_money_is_earned()
    {
        var shop = new ShopKit().OpenShop("Tab_Coins");
        var surface = new RecordingSurface();
        shop.Host.Draw(surface);

        // Checked first because Assert.All passes on an empty list.
        Assert.Equal(5, shop.Main.Cash_Text.Length);
        // The surface records drawn lines separately, so a label of two lines is split and each
        // half looked up by itself.
        Assert.All(shop.Main.Cash_Text.SelectMany(label => label.Text.Split("\r\n")), line => Assert.Contains(line, surface.Texts));
        Assert.Contains(surface.Texts, t => t.Contains("earned in the arena"));
        Assert.False(shop.Main.Shop_Panel[ShopTab.Masks].ActiveSelf);
        // The open tab's button is stretched to 1.25 of its height, while the masks tab, no longer
        // open, has normal size.
        Assert.Equal(new Vector3(1, 1.25f, 1), shop.Main.Shop_Change_Button[ShopTab.Coins].Transform.LocalScale);
        Assert.Equal(Vector3.One, shop.Main.Shop_Change_Button[ShopTab.Masks].Transform.LocalScale);
    }
}
