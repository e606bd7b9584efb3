/*
 * Creates the sixteen panels, fills the lobby bar, play, shop and item screens, and hands the
 * results to Main through its fields and arrays. Those arrays are read by position, so the indexes
 * used here are an agreement with the rest of the game. Panels come first because everything but
 * the banners is parented to one of them. The labels are collected in a local array that reaches
 * Main.Text_obj only near the end, so it must not be read before Build has finished.
 */
using ArenaBrawl.Engine;

namespace ArenaBrawl.Game;

/// <summary>The screens: the sixteen panels, the controller's labels, the lobby bar and the in-play labels.</summary>
internal static class LobbyContent
{
    /// <summary>
    /// A name's position is its index in Main.Layer_Panel: 4 is the shop, 7 the play screen, 11 the
    /// item screen. Inserting a name in the middle would shift every later index, including those
    /// used below and by HeroContent.
    /// </summary>
    private static readonly string[] PanelNames =
    {
        "Main Menu", "Options", "Event", "Continue", "Shop", "Purchase", "Lobby Bar", "Play", "Result",
        "Quit", "Give Up", "Item Select", "Manual", "Mode Select", "Mirror Win", "Mirror Lose",
    };

    public static void Build(SceneObject canvas, Main main)
    {
        var panels = new SceneObject[PanelNames.Length];
        for (int i = 0; i < panels.Length; i++)
        {
            // Main Menu, Lobby Bar and Play are plain groups; the rest are 720 by 460 panels that
            // block touches. Only 0 and 6 start shown, so the first view is the menu with the bar.
            bool fullScreen = i is 0 or 6 or 7;
            panels[i] = fullScreen
                ? Ui.Group(canvas, PanelNames[i], shown: i is 0 or 6)
                : Ui.Panel(canvas, PanelNames[i], 0, 0, 720, 460, shown: false);
        }
        main.Layer_Panel = panels;
        panels[5].AddComponent<Buy_Item_Check>();
        panels[8].AddComponent<End_Game>();
        panels[14].AddComponent<End_Game_Mirror>();
        panels[15].AddComponent<End_Game_Mirror>();

        // Slots 0 to 26 are each filled once below, though not in order; a new label needs a
        // larger array and a free number.
        var labels = new Label[27];
        var bar = panels[6];
        var play = panels[7];
        labels[0] = Ui.Text(bar, "Money", "", -500, 320, 220, 40, 28, Palette.Gold);
        labels[1] = Ui.Text(bar, "Hearts", "", -300, 320, 120, 40, 28);
        labels[12] = Ui.Text(bar, "Rank", "", 380, 325, 160, 36, 26);
        var expBack = Ui.Element(bar, "Exp Bar", 380, 300, 154, 11);
        expBack.AddComponent(new PanelArt());
        // Width 0 means no experience shown. Its position is a centre, the same as that of the
        // 154-wide back, so changing the width alone grows it to both sides.
        var expFill = Ui.Element(bar, "Exp Fill", 380, 300, 0, 11);
        var popup = Ui.Panel(bar, "Exp Popup", 380, 240, 420, 60, shown: false);
        labels[13] = Ui.Text(popup, "Experience", "", 0, 0, 400, 40, 22);
        // Slot 0 is the fill and slot 1 the popup that holds the experience text.
        main.Rank_Bar = new[] { expFill, popup };
        main.adTimer = Ui.Text(bar, "Cooldown", "", 0, 320, 260, 30, 22, Palette.TextDim);
        main.adTimer.Owner.SetActive(false);
        main.change_value = new[] { Ui.Text(bar, "Money Change", "", -500, 280, 200, 30, 24, Palette.Gold) };
        main.change_value[0].Owner.AddComponent(new Animator(Controllers.Pop("Money Change", "ChangeValue_On", 0.8f)));

        labels[9] = Ui.Text(play, "HP", "", -440, 320, 360, 36, 28, align: TextAlign.Left);
        labels[10] = Ui.Text(play, "Score", "", 0, 320, 300, 36, 28);
        labels[11] = Ui.Text(play, "Best", "", 0, 288, 300, 30, 22, Palette.TextDim);
        labels[14] = Ui.Text(play, "Play Time", "", -440, 288, 360, 30, 22, Palette.TextDim, TextAlign.Left);
        // Takes the same place as Score (slot 10) and starts hidden; showing both at once would
        // print one over the other.
        labels[26] = Ui.Text(play, "Stage", "", 0, 320, 300, 36, 28);
        labels[26].Owner.SetActive(false);
        main.Healing_Button = Ui.Element(play, "Herb Button", 600, 230, 60, 60);
        main.Healing_Button.SetActive(false);
        // A child of the herb button, so it is hidden and shown together with it.
        labels[22] = Ui.Text(main.Healing_Button, "Herb Cooldown", "", 0, 0, 60, 30, 20);
        main.Touch_Effect = Ui.Element(play, "Touch Ripple", 0, 0, 80, 80);
        main.Touch_Effect.AddComponent(new Animator(Controllers.Pop("Touch Ripple", "Touch", 0.3f)));

        var shop = panels[4];
        labels[2] = Ui.Text(shop, "Damage Level", "", -150, 100, 200, 30, 24);
        labels[3] = Ui.Text(shop, "Hp Level", "", 150, 100, 200, 30, 24);
        labels[4] = Ui.Text(shop, "Damage Price", "", -150, 60, 200, 30, 22);
        labels[5] = Ui.Text(shop, "Hp Price", "", 150, 60, 200, 30, 22);
        labels[6] = Ui.Text(shop, "Hero Damage", "", -150, 20, 200, 30, 22);
        labels[7] = Ui.Text(shop, "Hero Hp", "", 150, 20, 200, 30, 22);
        labels[8] = Ui.Text(shop, "Hearts", "", 0, -20, 200, 30, 22);
        labels[15] = Ui.Text(shop, "Score Boosts", "", -200, -60, 200, 30, 20);
        labels[16] = Ui.Text(shop, "Coin Boosts", "", 0, -60, 200, 30, 20);
        labels[17] = Ui.Text(shop, "Herbs", "", 200, -60, 200, 30, 20);

        var maskPage = Ui.Group(shop, "Mask Page");
        var maskList = maskPage.AddComponent<MaskList>();
        maskList.mask_buttons = new SceneObject[9];
        // Nine buttons 54 wide at a step of 60 run from -240 to 240, with 6 units between them.
        // The lock has the button's own size and centre, so it covers the whole button.
        for (int i = 0; i < 9; i++)
        {
            var button = Ui.Element(maskPage, "Mask " + (i + 1), -240 + i * 60, -140, 54, 54);
            var click = button.AddComponent<Mask_Click>();
            click.locked = Ui.Element(button, "Lock", 0, 0, 54, 54);
            maskList.mask_buttons[i] = button;
        }
        main.Shop_Panel = new[] { maskPage };
        main.Shop_Change_Button = new[] { Ui.Element(shop, "Mask Tab", -300, 200, 120, 40) };
        main.Now_Wear_Show = Ui.Element(shop, "Worn Mask", 300, 150, 80, 80);
        main.Cash_Text = new Label[5];
        // Pack i offers (i + 1) * 1000 coins, from 1000 at x = -240 to 5000 at x = 240.
        for (int i = 0; i < 5; i++)
            main.Cash_Text[i] = Ui.Text(shop, "Coin Pack " + (i + 1), (i + 1) * 1000 + " coins", -240 + i * 120, -200, 110, 40, 16);

        var items = panels[11];
        labels[18] = Ui.Text(items, "Score Boosts", "", -200, 0, 200, 30, 20);
        labels[19] = Ui.Text(items, "Coin Boosts", "", 0, 0, 200, 30, 20);
        labels[20] = Ui.Text(items, "Herbs", "", 200, 0, 200, 30, 20);
        // Same order as labels 18 to 20 above: score boost, coin boost, herb. All three start
        // hidden, as no item is picked yet.
        main.Is_ConsumCheck = new[]
        {
            Ui.Element(items, "Score Boost Tick", -200, 60, 40, 40),
            Ui.Element(items, "Coin Boost Tick", 0, 60, 40, 40),
            Ui.Element(items, "Herb Tick", 200, 60, 40, 40),
        };
        foreach (var tick in main.Is_ConsumCheck) tick.SetActive(false);
        // Slot 0 is too little money in the shop, 1 the same on the item screen, 2 a rank that is
        // too low. Slots 0 and 2 share one place in the shop.
        main.NoMoney = new[]
        {
            Ui.Element(shop, "No Money", 0, -230, 300, 40),
            Ui.Element(items, "No Money", 0, -150, 300, 40),
            Ui.Element(shop, "Rank Too Low", 0, -230, 300, 40),
        };
        foreach (var indicator in main.NoMoney)
            indicator.AddComponent(new Animator(Controllers.Pop("Refusal", "NoMoney_On", 0.8f)));

        labels[21] = Ui.Text(panels[8], "Boost Notice", "", 0, -150, 600, 30, 22);
        labels[21].Owner.SetActive(false);
        labels[23] = Ui.Text(panels[0], "Normal Record", "", 0, -250, 400, 30, 22);
        labels[24] = Ui.Text(panels[0], "Hard Record", "", 0, -280, 400, 30, 22);
        labels[25] = Ui.Text(panels[0], "Mirror Record", "", 0, -310, 400, 30, 22);
        main.Text_obj = labels;

        main.Mute_Button = Ui.Element(panels[1], "Mute Toggle", 0, 0, 200, 60);
        main.Mute_Button.AddComponent<Option_Click>();
        main.Review_Obj = Ui.Element(panels[2], "Review Reward", 0, 0, 400, 80);

        main.Effect_GaemStart = Banner(canvas, "Run Start Banner");
        main.Effect_GameOver = Banner(canvas, "Game Over Banner");
        main.Effect_GameWin = Banner(canvas, "Stage Won Banner");
    }

    /// <summary>
    /// Parented to the canvas and not to a panel, so switching panels does not hide a banner. The
    /// state name "TextShow_On" has to match the one used to play it; it lasts 1.2 seconds.
    /// </summary>
    private static SceneObject Banner(SceneObject canvas, string name)
    {
        var banner = Ui.Element(canvas, name, 0, 80, 900, 160);
        banner.AddComponent(new Animator(Controllers.Pop(name, "TextShow_On", 1.2f)));
        return banner;
    }
}
