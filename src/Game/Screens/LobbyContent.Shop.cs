/*
 * Builds the shop card: a row of tabs over four pages laid on the same spot, of which only the
 * first starts active. BuildShop makes tabs and pages in the order of ShopTabs, hands both arrays
 * to Main and then fills each page through its own builder. The builders store the labels and
 * notices that change later in Main's arrays by fixed slot; Text_obj and NoMoney must already
 * exist and be long enough, while Cash_Text is created here. Except for BACK, the buttons carry
 * only the name of their handler.
 */
using ArenaBrawl.Engine;

namespace ArenaBrawl.Game;

/// <summary>The shop: four tab pages (masks, items, upgrades, coins), the worn mask and the refusals.</summary>
internal static partial class LobbyContent
{
    /// <summary>
    /// The shared centre of the pages: at 340 high they span 126 down to -214, which clears the
    /// tabs, whose lower edge is at 149, or about 142 for the stretched one.
    /// </summary>
    private const float PageY = -44;

    /// <summary>
    /// A row's index links its tab to its page, and BuildShop fills pages by fixed index, so moving
    /// a row means moving the builder calls too. The handlers are plain strings, so the compiler
    /// does not notice a renamed method.
    /// </summary>
    private static readonly (string Caption, Icon Icon, string Handler)[] ShopTabs =
    {
        ("MASKS", Icon.Mask, "Click_Button_Mask"),
        ("ITEMS", Icon.Herb, "Click_Button_Item"),
        ("UPGRADE", Icon.Fist, "Click_Button_Up"),
        ("COINS", Icon.Coin, "Click_Button_Money"),
    };

    /// <summary>The item page's cards: heart packs, then the three boost items with their holding labels.</summary>
    private static readonly (string Name, string Line, Icon Icon, int HoldingLabel)[] ShopItems =
    {
        ("1 HEART", "One continue", Icon.Heart, -1),
        ("6 HEARTS", "A handful", Icon.Heart, -1),
        ("28 HEARTS", "A treasure", Icon.Heart, -1),
        ("SCORE BOOST", "Score and exp +50%", Icon.ScoreBoost, TextSlot.ScoreBoosts),
        ("COIN BOOST", "Money +50%", Icon.CoinBoost, TextSlot.CoinBoosts),
        ("HEALING HERB", "Heal 50 hp in a run", Icon.Herb, TextSlot.HealingHerbs),
    };

    /// <summary>The coin packs' labels as the scene gives them; a Korean phone shows its own.</summary>
    private static readonly string[] CoinPacks =
    {
        "$0.99\r\n6,000 coins", "$2.99\r\n24,000 coins", "$4.99\r\n48,000 coins", "$6.99\r\n78,000 coins",
        "$9.99\r\n130,000 coins",
    };

    private static void BuildShop(SceneObject card, Main main, Back_Click back)
    {
        var tabs = new SceneObject[ShopTabs.Length];
        for (int i = 0; i < ShopTabs.Length; i++)
        {
            var (caption, icon, handler) = ShopTabs[i];
            tabs[i] = Ui.Pending(card, caption + " Tab", caption, -345 + i * 230, 176, 210, 54, handler, 22, ButtonStyle.Secondary, icon).Owner;
        }
        // The stretched tab marks the open page, so it has to match the one page left active
        // below, index 0.
        tabs[0].Transform.LocalScale = new System.Numerics.Vector3(1, 1.25f, 1);
        main.Shop_Change_Button = tabs;

        var pages = new SceneObject[ShopTabs.Length];
        for (int i = 0; i < pages.Length; i++)
        {
            pages[i] = Ui.Element(card, ShopTabs[i].Caption + " Page", 0, PageY, 1020, 340);
            pages[i].SetActive(i == 0);
        }
        main.Shop_Panel = pages;
        BuildMaskPage(pages[0], main);
        BuildItemPage(pages[1], main);
        BuildUpgradePage(pages[2], main);
        BuildCoinPage(pages[3], main);

        float bottom = CardBottom(card);
        Ui.Button(card, "Back", "BACK", -420, bottom + 44, 190, 56, back.Click_Button_Back_1, nameof(Back_Click.Click_Button_Back_1), 24,
            ButtonStyle.Secondary);
        // Both notices take the same place beside BACK, so they would overlap if shown together.
        // Slot 1 is not set here.
        main.NoMoney[0] = Refusal(card, "No Money", 80, bottom + 44, "Not enough money", Icon.Coin);
        main.NoMoney[2] = Refusal(card, "Rank Too Low", 80, bottom + 44, "Your rank is too low", Icon.Star);
    }

    private static void BuildMaskPage(SceneObject page, Main main)
    {
        var wearing = Ui.Panel(page, "Wearing", -400, 0, 190, 300);
        Ui.Text(wearing, "Caption", "WEARING", 0, 118, 170, 30, 22, Palette.AccentHot);
        main.Now_Wear_Show = Ui.Element(wearing, "Worn Mask", 0, 10, 150, 150);
        main.Now_Wear_Show.AddComponent<MaskPicture>();
        // The worn mask may be 0, meaning none, so this picture asks for an outline when empty;
        // the pictures in the list have a mask number from the start.
        main.Now_Wear_Show.AddComponent(new MaskImage { OutlineWhenEmpty = true });
        Ui.Text(wearing, "Hint", "Tap an owned\nmask to wear it", 0, -104, 180, 50, 16, Palette.TextDim);

        var list = page.AddComponent<MaskList>();
        list.mask_buttons = new SceneObject[MaskArt.Count];
        for (int i = 0; i < MaskArt.Count; i++)
        {
            // Five columns, two rows: index 4 ends the top row at x 390 and index 5 starts the
            // lower one at x -170. The grid holds ten masks; index 10 would land on index 5.
            float x = -170 + (i % 5) * 140, y = i < 5 ? 76 : -76;
            var button = Ui.Pending(page, "Mask " + (i + 1), "", x, y, 124, 140, "Click_Button_Mask", style: ButtonStyle.Secondary).Owner;
            var picture = Ui.Element(button, "Picture", 0, 12, 96, 96);
            // Masks are numbered from 1 while the buttons count from 0, so button 0 shows mask 1;
            // the names are indexed by mask number as well.
            MaskPicture.Give(picture, i + 1);
            picture.AddComponent(new MaskImage());
            Ui.Text(button, "Name", MaskArt.Names[i + 1], 0, -52, 116, 24, 17, Palette.AccentHot);
            var click = button.AddComponent<Mask_Click>();
            // The overlay has the button's full size and is half-transparent black, so a locked
            // mask is dimmed but can still be made out. Mask_Click keeps the reference to it.
            click.locked = Ui.Element(button, "Lock", 0, 0, 124, 140);
            click.locked.AddComponent(new PanelArt
            {
                Top = new Color(0, 0, 0, 0.5f),
                Bottom = new Color(0, 0, 0, 0.5f),
                Border = Color.Clear,
                Radius = 14,
                DropShadow = false,
            });
            Ui.Icon(click.locked, "Lock Icon", Icon.Lock, 0, 12, 50);
            list.mask_buttons[i] = button;
        }
    }

    private static void BuildItemPage(SceneObject page, Main main)
    {
        for (int i = 0; i < ShopItems.Length; i++)
        {
            var (name, line, icon, holding) = ShopItems[i];
            // Three cards to a row: the heart packs fill the upper one and the boosts the lower,
            // so index 4, the coin boost, sits at x 0, y -82.
            var item = Ui.Panel(page, name, -336 + (i % 3) * 336, i < 3 ? 82 : -82, 316, 152);
            Ui.Icon(item, "Icon", icon, -104, 14, 72);
            Ui.Text(item, "Name", name, 40, 46, 210, 30, 22, Palette.AccentHot);
            Ui.Text(item, "Line", line, 40, 16, 210, 26, 16, Palette.TextDim);
            // Heart packs have -1 here and get no holding label; without this test, -1 would be
            // used as an index into Text_obj.
            if (holding >= 0) main.Text_obj[holding] = Ui.Text(item, "Holding", "", 40, -12, 210, 26, 18);
            // Each card's button carries the same handler name, so the name alone does not tell
            // which item is bought.
            Ui.Pending(item, "Buy", "BUY", 70, -48, 140, 42, "Click_Button_Item", 22, icon: Icon.Coin);
        }
    }

    private static void BuildUpgradePage(SceneObject page, Main main)
    {
        // Level, Price and Stat are slots in Main.Text_obj, not amounts: the labels start empty
        // and are reached through those slots to be filled.
        var kinds = new (string Name, Icon Icon, int Level, int Price, int Stat, string Handler)[]
        {
            ("POWER", Icon.Fist, TextSlot.DamageLevel, TextSlot.DamagePrice, TextSlot.HeroDamage, "Click_Button_Damage_Up"),
            ("VITALITY", Icon.Heart, TextSlot.HpLevel, TextSlot.HpPrice, TextSlot.HeroMaxHp, "Click_Button_Hp_Up"),
        };
        for (int i = 0; i < kinds.Length; i++)
        {
            var (name, icon, level, price, stat, handler) = kinds[i];
            var card = Ui.Panel(page, name, -250 + i * 500, 0, 460, 320);
            Ui.Icon(card, "Icon", icon, -150, 100, 80);
            Ui.Text(card, "Name", name, 40, 116, 260, 40, 34, Palette.AccentHot, TextAlign.Left);
            main.Text_obj[level] = Ui.Text(card, "Level", "", 40, 78, 260, 34, 26, align: TextAlign.Left);
            main.Text_obj[stat] = Ui.Text(card, "Stat", "", 0, 20, 400, 34, 28, Palette.Text);
            Ui.Text(card, "Next", "NEXT LEVEL", 0, -26, 300, 26, 18, Palette.TextDim);
            Ui.Icon(card, "Coin", Icon.Coin, -56, -58, 30);
            main.Text_obj[price] = Ui.Text(card, "Price", "", 64, -58, 200, 34, 28, Palette.Gold, TextAlign.Left);
            Ui.Pending(card, "Upgrade", "UPGRADE", 0, -114, 240, 56, handler, 26);
        }
    }

    private static void BuildCoinPage(SceneObject page, Main main)
    {
        main.Cash_Text = new Label[CoinPacks.Length];
        for (int i = 0; i < CoinPacks.Length; i++)
        {
            var pack = Ui.Panel(page, "Coin Pack " + (i + 1), -400 + i * 200, 0, 184, 250);
            for (int c = 0; c <= i; c++)
            {
                // Pack i shows i + 1 coins in rows of three, stacked upwards, with a shorter last
                // row centred. For i = 4, row 0 has coins at x -30, 0 and 30; row 1 has inRow 2,
                // so its coins sit at -15 and 15, 22 units higher.
                int row = c / 3, inRow = Math.Min(3, i + 1 - row * 3);
                Ui.Icon(pack, "Coin " + (c + 1), Icon.Coin, (c % 3 - (inRow - 1) * 0.5f) * 30, 30 + row * 22, 50);
            }
            main.Cash_Text[i] = Ui.Text(pack, "Price", CoinPacks[i], 0, -56, 170, 60, 18);
        }
    }
}
