/*
 * Buys damage and hp levels on the upgrade page and checks prices, limit, refusal, hero stats and
 * the timed effect. Money is set to the exact sum a test needs, so a final balance of 0 proves
 * each price. The effect tests advance the game's own clock through Host.Seconds and count the
 * UpgradeBought sound, which plays when the effect is shown.
 */
using ArenaBrawl.Game.Run;
using ArenaBrawl.Game.Shop;
using ArenaBrawl.Game.Slots;

namespace ArenaBrawl.Tests.Game.Shop;

/// <summary>The upgrade page: 21 levels of each kind at the rising price, the refusal, and the effect shown once per half second.</summary>
public class UpgradeTests
{
    /// <summary>
    /// The sum of all 21 prices: 21 × 2800 = 58,800, plus 1000 × 45, where 45 is the sum of n / 4
    /// for n from 0 to 20.
    /// </summary>
    private const int AllLevels = 103_800;

    public static TheoryData<string, Func<Main, int>, int, int> Kinds => new()
    {
        { nameof(Upgrade_Click.Click_Button_Damage_Up), m => m.damage_Up_Count, TextSlot.DamageLevel, TextSlot.DamagePrice },
        { nameof(Upgrade_Click.Click_Button_Hp_Up), m => m.hp_Up_Count, TextSlot.HpLevel, TextSlot.HpPrice },
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Twenty_one_levels_cost_their_prices_and_then_the_button_does_nothing(string button, Func<Main, int> count, int level, int price)
    {
        var shop = new ShopKit(money: AllLevels).OpenShop("Tab_Upgrade");
        for (int n = 0; n < Main.up_limit; n++)
        {
            int money = shop.Main.money;
            Assert.Equal(Main.upgrade_require(n).ToString(), shop.Label(price));
            shop.Click(button);
            // Integer division raises the price every four levels: n = 0 to 3 cost 2800, n = 4
            // costs 3800 and n = 20 costs 7800. It is spelled out here so that upgrade_require is
            // not checked against itself.
            Assert.Equal(money - (n / 4 * 1000 + 2800), shop.Main.money);
            Assert.Equal(n + 1, count(shop.Main));
        }
        Assert.Equal(0, shop.Main.money);
        Assert.Equal(("21/21", "Completed"), (shop.Label(level), shop.Label(price)));

        // Refilled so that only the level limit can stop the press, which then gives neither a
        // click sound nor a refusal.
        shop.Main.money = 50_000;
        int clicks = shop.Played(MainSound.Click);
        shop.Click(button);

        Assert.Equal((Main.up_limit, 50_000), (count(shop.Main), shop.Main.money));
        Assert.Equal(clicks, shop.Played(MainSound.Click));
        Assert.Empty(shop.Refusals);
    }

    [Fact]
    public void The_levels_make_the_hero_stronger_and_are_kept()
    {
        // Damage and hp count their levels separately, so both first levels cost 2800.
        var shop = new ShopKit(money: 2 * 2800).OpenShop("Tab_Upgrade");

        shop.Click(nameof(Upgrade_Click.Click_Button_Damage_Up));
        shop.Click(nameof(Upgrade_Click.Click_Button_Hp_Up));

        // One level adds 2 to the bare 10 damage and 22 to the bare 200 hp.
        Assert.Equal((12f, 222f), (shop.Hero.damage, shop.Hero.Max_hp));
        Assert.Equal((1, 1), (shop.Prefs.GetInt("damage_Up_Count"), shop.Prefs.GetInt("hp_Up_Count")));
        Assert.Equal(0, shop.Main.money);
    }

    [Fact]
    public void Too_little_money_flashes_the_refusal_after_the_click_and_buys_nothing()
    {
        // One short of the first price.
        var shop = new ShopKit(money: 2799).OpenShop("Tab_Upgrade");
        int clicks = shop.Played(MainSound.Click);

        shop.Click(nameof(Upgrade_Click.Click_Button_Hp_Up));

        Assert.Equal(new[] { RefusalSlot.ShopMoney }, shop.Refusals);
        Assert.Equal((0, 2799), (shop.Main.hp_Up_Count, shop.Main.money));
        Assert.Equal(clicks + 1, shop.Played(MainSound.Click));
        Assert.Equal(0, shop.Played(MainSound.UpgradeBought));
    }

    [Fact]
    public void Two_upgrades_within_half_a_second_show_the_effect_and_its_sound_once()
    {
        var shop = new ShopKit(money: 3 * 2800).OpenShop("Tab_Upgrade");
        var effect = shop.Scene.Single<Upgrade_Click>()!.Up_effect;

        shop.Click(nameof(Upgrade_Click.Click_Button_Damage_Up));
        shop.Host.Seconds(0.2f);
        shop.Click(nameof(Upgrade_Click.Click_Button_Hp_Up));

        Assert.Equal((1, 1), (shop.Main.damage_Up_Count, shop.Main.hp_Up_Count));
        Assert.Equal(1, shop.Played(MainSound.UpgradeBought));
        Assert.True(effect.ActiveSelf);
        // Now 0.55 seconds after the first upgrade but only 0.35 after the second: the effect
        // being gone shows that the second did not extend it.
        shop.Host.Seconds(0.35f);
        Assert.False(effect.ActiveSelf);

        shop.Click(nameof(Upgrade_Click.Click_Button_Damage_Up));
        Assert.Equal(2, shop.Played(MainSound.UpgradeBought));
        Assert.True(effect.ActiveSelf);
    }

    [Fact]
    public void Leaving_the_shop_at_once_still_ends_the_effect_so_the_next_upgrade_shows_it_again()
    {
        var shop = new ShopKit(money: 2 * 2800).OpenShop("Tab_Upgrade");
        var effect = shop.Scene.Single<Upgrade_Click>()!.Up_effect;
        shop.Click(nameof(Upgrade_Click.Click_Button_Damage_Up));

        shop.Click(nameof(Back_Click.Click_Button_Back_1));
        // Longer than the half second, so the effect has to end while the shop is closed. Had it
        // stayed on, the next upgrade would be silent.
        shop.Host.Seconds(0.6f);
        Assert.False(effect.ActiveSelf);

        shop.OpenShop("Tab_Upgrade").Click(nameof(Upgrade_Click.Click_Button_Damage_Up));
        Assert.Equal(2, shop.Played(MainSound.UpgradeBought));
    }
}
