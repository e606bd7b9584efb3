/*
 * Builds the shop card: a row of tabs, four pages lying on the same spot, the back button and the
 * refusal notices. BuildShop creates the tabs and pages, hands both arrays to Main, then lets one
 * builder fill each page. Purchases start from click components that carry an id and a price, or
 * from Upgrade_Click for the upgrades. Labels that other code writes are stored in Main.Text_obj,
 * which must exist beforehand, as must Main.NoMoney. The remaining changing parts are repainted by
 * StateWatch components, which boil Main's values down to one number and redraw from it.
 */
using System.Numerics;
using ArenaBrawl.Engine;
using ArenaBrawl.Game.Common;
using ArenaBrawl.Game.Run;
using ArenaBrawl.Game.Shop;
using ArenaBrawl.Game.Slots;

namespace ArenaBrawl.Game.Lobby;

/// <summary>The shop: four tab pages (masks, items, upgrades, coins), the worn mask and the refusals.</summary>
internal static partial class LobbyContent
{
    /// <summary>
    /// The pages' centre, used for the refusals too. A page 340 high then reaches up to 126, clear
    /// of the tabs, whose lower edge is at 149, or about 142 for the stretched one.
    /// </summary>
    private const float PageY = -44;
    /// <summary>
    /// With columns 156 apart and rows 164 apart, this leaves gaps of 20 across and 10 down; a
    /// larger button needs a wider step in BuildMaskPage.
    /// </summary>
    private static readonly Vector2 MaskButtonSize = new(136, 154);

    /// <summary>
    /// Must keep the order of the ShopTab indexes, since tabs and pages are both made by position
    /// from this table. Click takes the Shop_Click as an argument because none exists yet when this
    /// static table is filled.
    /// </summary>
    private static readonly (string Caption, Icon Icon, string Name, Func<Shop_Click, Action> Click, string Handler)[] ShopTabs =
    {
        ("MASKS", Icon.Mask, "Tab_Masks", s => s.Click_Button_Mask, nameof(Shop_Click.Click_Button_Mask)),
        ("ITEMS", Icon.Herb, "Tab_Items", s => s.Click_Button_Item, nameof(Shop_Click.Click_Button_Item)),
        ("UPGRADE", Icon.Fist, "Tab_Upgrade", s => s.Click_Button_Up, nameof(Shop_Click.Click_Button_Up)),
        ("COINS", Icon.Coin, "Tab_Coins", s => s.Click_Button_Money, nameof(Shop_Click.Click_Button_Money)),
    };

    /// <summary>The item page's boost cards show the holding labels of the item choice's first display.</summary>
    private static readonly Dictionary<string, int> HoldingLabels = new()
    {
        [PurchaseId.ScoreBoost] = TextSlot.ScoreBoosts,
        [PurchaseId.CoinBoost] = TextSlot.CoinBoosts,
        [PurchaseId.HealingHerb] = TextSlot.HealingHerbs,
    };

    /// <summary>The coin packs' labels as the scene gives them; a Korean phone shows its own.</summary>
    private static readonly string[] CoinPacks =
    {
        "$0.99\r\n6,000 coins", "$2.99\r\n24,000 coins", "$4.99\r\n48,000 coins", "$6.99\r\n78,000 coins",
        "$9.99\r\n130,000 coins",
    };

    /// <summary>
    /// The first line is the heading and is drawn in the accent colour; the others are dim.
    /// </summary>
    private static readonly string[] HowMoneyIsEarned =
    {
        "No coins are sold in this edition: money is earned in the arena.",
        "Every enemy pays as it falls, Hard runs pay double, a coin boost adds half,",
        "each mirror stage won pays a reward, and the event page's review pays once.",
    };

    private static void BuildShop(SceneObject card, Main main, Back_Click back, SceneObject canvas)
    {
        var shop = card.AddComponent<Shop_Click>();
        var tabs = new SceneObject[ShopTab.Count];
        for (int i = 0; i < tabs.Length; i++)
        {
            var (caption, icon, name, click, handler) = ShopTabs[i];
            // Centres at -345, -115, 115 and 345; at 210 wide the tabs stand 20 apart.
            tabs[i] = Ui.Button(card, name, caption, -345 + i * 230, 176, 210, 54, click(shop), handler, 22, ButtonStyle.Secondary, icon).Owner;
        }
        // The open tab is drawn a quarter taller. This has to name the same tab as the page left
        // active below, or the row would point at the wrong page.
        tabs[ShopTab.Masks].Transform.LocalScale = new Vector3(1, 1.25f, 1);
        main.Shop_Change_Button = tabs;

        var pages = new SceneObject[ShopTab.Count];
        for (int i = 0; i < pages.Length; i++)
        {
            pages[i] = Ui.Element(card, ShopTabs[i].Caption + " Page", 0, PageY, 1020, 340);
            pages[i].SetActive(i == ShopTab.Masks);
        }
        // Main gets the pages before they are filled; the builders then add to these same objects,
        // hidden ones included.
        main.Shop_Panel = pages;
        BuildMaskPage(pages[ShopTab.Masks], main);
        BuildItemPage(pages[ShopTab.Items], main);
        BuildUpgradePage(pages[ShopTab.Upgrades], main, canvas);
        BuildCoinPage(pages[ShopTab.Coins], main);

        BackWays.Add(card.Parent!, Ui.Button(card, "Back", "BACK", -420, Ui.Bottom(card, 44), 190, 56, back.Click_Button_Back_1,
            nameof(Back_Click.Click_Button_Back_1), 24, ButtonStyle.Secondary));
        // Over the middle of the page, where the player's eyes are when a purchase is refused.
        main.NoMoney[RefusalSlot.ShopMoney] = Refusal(card, "No Money", 0, PageY, "Not enough money", Icon.Coin);
        main.NoMoney[RefusalSlot.Rank] = Refusal(card, "Rank Too Low", 0, PageY, "Your rank is too low for this mask", Icon.Star);
        main.NoMoney[RefusalSlot.ShopFull] = Refusal(card, "Holding Most", 0, PageY, "You hold as many as you can", Icon.Bag);
    }

    private static void BuildMaskPage(SceneObject page, Main main)
    {
        var wearing = Ui.Panel(page, "Wearing", -400, 0, 190, 300);
        Ui.Text(wearing, "Caption", "WEARING", 0, 122, 170, 30, 22, Palette.AccentHot);
        main.Now_Wear_Show = Ui.Element(wearing, "Worn Mask", 0, 40, 120, 120);
        main.Now_Wear_Show.AddComponent<MaskPicture>();
        main.Now_Wear_Show.AddComponent(new MaskImage { OutlineWhenEmpty = true });
        var wornName = Ui.Text(wearing, "Worn Name", "", 0, -38, 180, 26, 18);
        var wornBonus = Ui.Text(wearing, "Worn Bonus", "", 0, -62, 180, 24, 16, Palette.Good);
        // The worn mask's number is the watched state, so putting on, changing or taking off a
        // mask rewrites both labels.
        wearing.AddComponent(new StateWatch(() => main.wear, worn =>
        {
            // Numbers run from 1 to MaskArt.Count. Zero or anything outside that range counts as
            // no mask, which keeps the two name and bonus lookups within the catalogue.
            bool any = worn is > 0 and <= MaskArt.Count;
            wornName.Text = any ? ShopCatalog.MaskName(worn) : "NO MASK";
            wornBonus.Text = any ? ShopCatalog.MaskBonusText(worn) : "";
        }));
        Ui.Text(wearing, "Hint", "Click an owned mask\nto wear it, click it\nagain to take it off", 0, -106, 180, 60, 14, Palette.TextDim);

        var list = page.AddComponent<MaskList>();
        // Indexed by mask number less one, so an offer's number has to lie between 1 and
        // MaskArt.Count or the store below goes out of range.
        list.mask_buttons = new SceneObject[MaskArt.Count];
        foreach (var offer in ShopCatalog.Masks)
        {
            int i = offer.Number - 1;
            // Five masks above and the rest below, centred as a row of four. Mask 7 has i = 6, so
            // inRow = 1 and x = 110 + (1 - 1.5) * 156 = 32, at y = -82. A tenth mask would be
            // centred at x = 500 and stick out past the page's edge at 510.
            int inRow = i < 5 ? i : i - 5, rowLength = i < 5 ? 5 : 4;
            float x = 110 + (inRow - (rowLength - 1) * 0.5f) * 156, y = i < 5 ? 82 : -82;
            list.mask_buttons[i] = MaskButton(page, main, offer, x, y);
        }
    }

    /// <summary>A mask's button: its picture, name and bonus, and what pressing it does now (buy, wear, take off) or what it needs.</summary>
    private static SceneObject MaskButton(SceneObject page, Main main, ShopCatalog.MaskOffer offer, float x, float y)
    {
        // One object holds the offer, handles the press and is read by the status watch, so what
        // is shown and what is bought come from the same numbers.
        var click = new Mask_Click
        {
            item_name = PurchaseId.Mask(offer.Number),
            item_cost = offer.Price,
            item_num = offer.Number,
            require_rank = offer.Rank,
        };
        var button = Ui.Button(page, "Mask_" + offer.Number, "", x, y, MaskButtonSize.X, MaskButtonSize.Y, click.Click_Button_Mask,
            nameof(Mask_Click.Click_Button_Mask), style: ButtonStyle.Secondary).Owner;
        button.AddComponent(click);
        var picture = Ui.Element(button, "Picture", 0, 30, 84, 84);
        MaskPicture.Give(picture, offer.Number);
        picture.AddComponent(new MaskImage());
        // Names is indexed by the mask number itself, not by number less one as mask_buttons is.
        Ui.Text(button, "Name", MaskArt.Names[offer.Number], 0, -24, 130, 24, 18, Palette.AccentHot);
        Ui.Text(button, "Bonus", ShopCatalog.MaskBonusText(offer.Number), 0, -45, 130, 20, 14, Palette.Good);
        var status = Ui.Text(button, "Status", "", 0, -64, 130, 22, 15);

        // Covers the picture and leaves the bonus and status lines readable. It is more than
        // decoration: MaskStateOf takes a visible lock to mean the mask is not owned, so hiding it
        // turns the status to OWNED or WORN. It must be set before the watch below can read it.
        click.locked = Ui.Element(button, "Lock", 0, 30, MaskButtonSize.X - 12, 88);
        click.locked.AddComponent(new PanelArt
        {
            Top = new Color(0, 0, 0, 0.55f),
            Bottom = new Color(0, 0, 0, 0.55f),
            Border = Color.Clear,
            Radius = 12,
            DropShadow = false,
        });
        Ui.Icon(click.locked, "Lock Icon", Icon.Lock, 0, 0, 44);
        var worn = Ui.Element(button, "Worn Mark", 0, 0, MaskButtonSize.X, MaskButtonSize.Y);
        worn.AddComponent(new TickMarkArt());
        worn.SetActive(false);

        // The state travels as an int and is cast back. The state alone is enough to repaint from,
        // because the price and rank in the texts are set once from the offer.
        button.AddComponent(new StateWatch(() => (int)MaskStateOf(main, click), shown =>
        {
            var state = (MaskState)shown;
            worn.SetActive(state == MaskState.Worn);
            (status.Text, status.Color) = state switch
            {
                MaskState.Worn => ("WORN", Palette.Gold),
                MaskState.Owned => ("OWNED", Palette.Text),
                MaskState.RankTooLow => ("RANK " + click.require_rank + " NEEDED", Palette.Danger),
                MaskState.TooDear => (ShopCatalog.Price(click.item_cost), Palette.Danger),
                _ => (ShopCatalog.Price(click.item_cost), Palette.Gold),
            };
        }));
        return button;
    }

    private enum MaskState { ForSale, TooDear, RankTooLow, Owned, Worn }

    /// <summary>
    /// The order of the tests decides what the player reads. An owned mask never shows a price or a
    /// rank; for the others rank comes before money, so with rank 2 of 5 and no money the button
    /// says RANK 5 NEEDED, and the red price appears once the rank is reached. Money equal to the
    /// price counts as enough.
    /// </summary>
    private static MaskState MaskStateOf(Main main, Mask_Click mask) =>
        !mask.locked.ActiveSelf ? (main.wear == mask.item_num ? MaskState.Worn : MaskState.Owned)
        : main.rank < mask.require_rank ? MaskState.RankTooLow
        : main.money < mask.item_cost ? MaskState.TooDear
        : MaskState.ForSale;

    private static void BuildItemPage(SceneObject page, Main main)
    {
        for (int i = 0; i < ShopCatalog.Items.Length; i++)
        {
            var offer = ShopCatalog.Items[i];
            // Three to a row in two rows: i = 4 lands at x = 0, y = -82. The layout holds six
            // items, as i = 6 would fall on the place of i = 3.
            var item = Ui.Panel(page, offer.Name, -336 + (i % 3) * 336, i < 3 ? 82 : -82, 316, 152);
            Ui.Icon(item, "Icon", offer.Icon, -104, 14, 72);
            Ui.Text(item, "Name", offer.Name, 44, 48, 220, 30, 22, Palette.AccentHot);
            Ui.Text(item, "Line", offer.Effect, 44, 20, 220, 24, 15, Palette.TextDim);
            var holding = Ui.Text(item, "Holding", "", 44, -8, 220, 26, 18);
            // Items listed in HoldingLabels give their label to Main, and other code writes the
            // count. Whatever is not listed shows the hearts, so a new kind of item needs an entry
            // there or a watch of its own.
            if (HoldingLabels.TryGetValue(offer.Id, out int label)) main.Text_obj[label] = holding;
            else item.AddComponent(new StateWatch(() => main.heart, hearts => holding.Text = "holding : " + hearts));
            var buy = new Item_Click { item_name = offer.Id, item_cost = offer.Price };
            Ui.Button(item, offer.Button, ShopCatalog.Price(offer.Price), 64, -46, 160, 44, buy.Click_Button_Item,
                nameof(Item_Click.Click_Button_Item), 22, icon: Icon.Coin).Owner.AddComponent(buy);
        }
    }

    private static void BuildUpgradePage(SceneObject page, Main main, SceneObject canvas)
    {
        // On the canvas, which is always shown: leaving the page or the shop never stops the effect's timer.
        var upgrades = canvas.AddComponent<Upgrade_Click>();
        // Level, Price and Stat are indexes into Main.Text_obj, not amounts. Count is a function
        // so that the watch reads the present level each time rather than the one at building. The
        // gains named in Effect are plain text here and must be kept in step with the upgrade
        // itself.
        var kinds = new (string Name, Icon Icon, string Effect, int Level, int Price, int Stat, Func<int> Count, Action Click, string Handler)[]
        {
            ("POWER", Icon.Fist, "Each level: +2 damage", TextSlot.DamageLevel, TextSlot.DamagePrice, TextSlot.HeroDamage,
                () => main.damage_Up_Count, upgrades.Click_Button_Damage_Up, nameof(Upgrade_Click.Click_Button_Damage_Up)),
            ("VITALITY", Icon.Heart, "Each level: +22 max hp", TextSlot.HpLevel, TextSlot.HpPrice, TextSlot.HeroMaxHp,
                () => main.hp_Up_Count, upgrades.Click_Button_Hp_Up, nameof(Upgrade_Click.Click_Button_Hp_Up)),
        };
        for (int i = 0; i < kinds.Length; i++)
        {
            var (name, icon, effect, level, price, stat, count, click, handler) = kinds[i];
            var card = Ui.Panel(page, name, -250 + i * 500, 0, 460, 320);
            Ui.Icon(card, "Icon", icon, -160, 100, 80);
            Ui.Text(card, "Name", name, 40, 118, 260, 40, 34, Palette.AccentHot, TextAlign.Left);
            main.Text_obj[level] = Ui.Text(card, "Level", "", 40, 82, 260, 34, 26, align: TextAlign.Left);
            Ui.Text(card, "Effect", effect, 0, 38, 400, 26, 18, Palette.Good);
            main.Text_obj[stat] = Ui.Text(card, "Stat", "", 0, 6, 400, 34, 28, Palette.Text);
            var next = Ui.Text(card, "Next", "NEXT LEVEL", 0, -40, 300, 26, 18, Palette.TextDim);
            // The price of the next level is the button's own caption: a coin and the price, or "Completed" alone.
            var button = Ui.Button(card, "Upgrade", "", 0, -94, 260, 62, click, handler).Owner;
            var coin = Ui.Icon(button, "Coin", Icon.Coin, -58, 0, 34);
            var priceLabel = main.Text_obj[price] = Ui.Text(button, "Price", "", 34, 0, 140, 40, 30, Palette.TextDark);
            priceLabel.Outline = false;
            var art = button.GetComponent<ButtonArt>()!;
            // Two states: 0 while a level is left to buy, 1 from Main.up_limit on. In the second
            // the coin and NEXT LEVEL go, and the label moves from 34 to the button's middle,
            // where the coin no longer needs room. The label's text is not set here.
            card.AddComponent(new StateWatch(() => count() < Main.up_limit ? 0 : 1, completed =>
            {
                coin.SetActive(completed == 0);
                next.Owner.SetActive(completed == 0);
                priceLabel.Owner.GetComponent<UiRect>()!.AnchoredPosition = new Vector2(completed == 0 ? 34 : 0, 0);
                priceLabel.Color = completed == 0 ? Palette.TextDark : Palette.Accent;
                art.Style = completed == 0 ? ButtonStyle.Primary : ButtonStyle.Secondary;
            }));
        }
        // One burst serves both cards, placed across the middle of the page; it is the picture
        // only, while Upgrade_Click on the canvas runs it.
        var effectObject = Ui.Element(page, "Upgrade Effect", 0, 20, 600, 300);
        effectObject.AddComponent(new UpgradeBurstArt());
        effectObject.SetActive(false);
        upgrades.Up_effect = effectObject;
    }

    private static void BuildCoinPage(SceneObject page, Main main)
    {
        // Kept in Main so that the price texts can be replaced later. The packs are plain panels
        // with no button, in keeping with the lines beneath them.
        main.Cash_Text = new Label[CoinPacks.Length];
        for (int i = 0; i < CoinPacks.Length; i++)
        {
            var pack = Ui.Panel(page, "Coin Pack " + (i + 1), -400 + i * 200, 52, 184, 220);
            for (int c = 0; c <= i; c++)
            {
                // Pack i shows i + 1 coins, three to a row, each row centred by its own length.
                // For the fifth pack the first row has coins at x = -30, 0 and 30; the second has
                // min(3, 5 - 3) = 2, at x = -15 and 15, 22 higher.
                int row = c / 3, inRow = Math.Min(3, i + 1 - row * 3);
                Ui.Icon(pack, "Coin " + (c + 1), Icon.Coin, (c % 3 - (inRow - 1) * 0.5f) * 30, 36 + row * 22, 50);
            }
            main.Cash_Text[i] = Ui.Text(pack, "Price", CoinPacks[i], 0, -52, 170, 60, 18);
        }
        // The lines stand at y = -96, -124 and -152; a fourth would be centred at -180, its box
        // ending at -193, still inside the page's lower edge at -170 from the middle only if the
        // page grew.
        for (int l = 0; l < HowMoneyIsEarned.Length; l++)
            Ui.Text(page, "Earning " + (l + 1), HowMoneyIsEarned[l], 0, -96 - l * 28, 1000, 26, 19, l == 0 ? Palette.AccentHot : Palette.TextDim);
    }
}
