/*
 * Checks that the back key closes whichever screen is on top, one screen per press, and that it
 * costs or starts nothing on the way. The tests reach a screen through the same click handlers a
 * player's buttons use, call Host.Back, and then look at which panels are shown. Two presses in
 * one test need Host.Frames between them, because a Back that follows another directly counts as
 * the same key still held down.
 */
using ArenaBrawl.Game.Options;
using ArenaBrawl.Game.Run;
using ArenaBrawl.Game.Slots;
using ArenaBrawl.Tests.Game.Shop;

namespace ArenaBrawl.Tests.Game.Controls;

public class BackKeyTests
{
    /// <summary>
    /// Each row opens one screen straight from the lobby, so the main menu and the lobby bar must
    /// both be showing again afterwards. To cover another such screen, add its click handler and
    /// panel here.
    /// </summary>
    public static TheoryData<string[], int, int[]> Screens => new()
    {
        // the clicks that open a screen from the lobby, the screen, what the back key leaves shown
        { [nameof(Button_Manager.Click_Button_Shop)], Panel.Shop, [Panel.MainMenu, Panel.LobbyBar] },
        { [nameof(Button_Manager.Click_Button_Option)], Panel.Options, [Panel.MainMenu, Panel.LobbyBar] },
        { [nameof(Button_Manager.Click_Button_Event)], Panel.Event, [Panel.MainMenu, Panel.LobbyBar] },
        { [nameof(Button_Manager.Click_Button_Manual)], Panel.Manual, [Panel.MainMenu, Panel.LobbyBar] },
        { [nameof(Button_Manager.Click_Button_Start)], Panel.ModeSelect, [Panel.MainMenu, Panel.LobbyBar] },
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void The_back_key_closes_the_topmost_screen_as_its_back_button_would(string[] opening, int screen, int[] left)
    {
        var game = new MainTestKit().PastStartUp();
        foreach (var click in opening) game.Click(click);
        Assert.True(game.Shown(screen));
        // Counted after the opening clicks, which may play the sound themselves, so that the back
        // key alone accounts for the one extra click expected below.
        int clicks = game.Played(MainSound.Click);

        game.Host.Back();

        Assert.False(game.Shown(screen));
        // With a screen open, the press must be used up by closing it and not also reach the main
        // menu, where it would ask to quit.
        Assert.False(game.Shown(Panel.QuitDialog));
        Assert.All(left, panel => Assert.True(game.Shown(panel), $"panel {panel}"));
        Assert.Equal(clicks + 1, game.Played(MainSound.Click));
    }

    [Fact]
    public void On_a_purchase_the_back_key_cancels_it_and_the_shop_stays()
    {
        var game = new ShopKit(money: 100000).OpenShop();
        game.Click("Mask_1");
        Assert.True(game.Shown(Panel.PurchaseDialog));
        // Read while the dialog is still open, so the comparison below shows that backing out
        // charges nothing.
        int money = game.Main.money;

        game.Host.Back();

        Assert.False(game.Shown(Panel.PurchaseDialog));
        Assert.True(game.Shown(Panel.Shop));
        Assert.Equal(money, game.Main.money);
    }

    [Fact]
    public void A_purchase_opened_over_the_item_choice_is_the_topmost_screen_and_closes_first()
    {
        var game = new ShopKit(money: 100000, save: s => s.SetInt("healingherb", 1));
        game.Click(nameof(Button_Manager.Click_Button_Start));
        game.Click(nameof(Mode_Click.Click_Button_Mode_Normal));
        game.Click("Pick_Coin_Boost");
        Assert.True(game.DialogOpen);

        game.Host.Back();
        Assert.False(game.DialogOpen);
        // The first press may take only the purchase; the item choice beneath it has to survive
        // until the second.
        Assert.True(game.Shown(Panel.ItemSelect));

        // Lets the host see the key released; without this the next Back would be taken as the
        // first press held down and would close nothing.
        game.Host.Frames();
        game.Host.Back();
        Assert.False(game.Shown(Panel.ItemSelect));
        Assert.Equal(100000, game.Main.money);
    }

    [Fact]
    public void The_key_list_closes_back_to_the_options_card_and_the_next_press_closes_the_options()
    {
        var game = new MainTestKit().PastStartUp();
        game.Click(nameof(Button_Manager.Click_Button_Option));
        game.Click(nameof(Key_List.Click_Button_Keys));
        // The search includes hidden objects, and the reference is kept so that IsOpen can still
        // be asked once the list has closed.
        var keys = game.Scene.FindFirst<Key_List>(shownOnly: false)!;
        Assert.True(keys.IsOpen);

        game.Host.Back();
        Assert.False(keys.IsOpen);
        Assert.True(game.Shown(Panel.Options));
        // Finding the button that opens the key list shows that the options card itself is back,
        // not just its panel.
        Assert.NotNull(game.Scene.FindButton(nameof(Key_List.Click_Button_Keys)));

        game.Host.Frames();
        game.Host.Back();
        Assert.False(game.Shown(Panel.Options));
        Assert.False(game.Shown(Panel.QuitDialog));
    }

    [Fact]
    public void The_item_choice_backs_out_with_nothing_chosen()
    {
        var game = new MainTestKit().PastStartUp();
        game.Main.healingherb = 1;
        game.Click(nameof(Button_Manager.Click_Button_Start));
        game.Click(nameof(Mode_Click.Click_Button_Mode_Normal));
        Assert.True(game.Shown(Panel.ItemSelect));
        game.Click("Pick_Healing_Herb");
        Assert.True(game.Main.Is_HealingHerb);

        game.Host.Back();

        Assert.False(game.Shown(Panel.ItemSelect));
        // Hiding the panel is not enough: the pick has to be undone too, or the herb would stay
        // chosen for a later run.
        Assert.False(game.Main.Is_HealingHerb);
        // Backing out must not be mistaken for going on into the fight.
        Assert.False(game.Shown(Panel.Play));
    }

    [Fact]
    public void On_the_main_menu_the_back_key_asks_to_quit_and_a_second_press_stays()
    {
        var game = new MainTestKit().PastStartUp();
        game.Host.Back();
        Assert.True(game.Shown(Panel.QuitDialog));

        // Held down, it is still the same press.
        game.Host.Back();
        Assert.True(game.Shown(Panel.QuitDialog));

        game.Host.Frames();
        game.Host.Back();
        Assert.False(game.Shown(Panel.QuitDialog));
        Assert.True(game.Shown(Panel.MainMenu));
        // The second press dismisses the question; it must not count as a yes to quitting.
        Assert.False(game.Platform.QuitRequested);
    }

    [Fact]
    public void In_play_the_back_key_offers_to_give_up_and_a_second_press_fights_on()
    {
        var game = new MainTestKit().PastStartUp().StartNormal();
        game.Host.Seconds(1);
        game.Host.Back();
        Assert.True(game.Shown(Panel.GiveUpDialog));
        // The fight stands still while the question is open, and the time scale must return to 1
        // once it is dismissed.
        Assert.Equal(0, game.Scene.Time.TimeScale);

        // The host goes on reading keys at time scale 0, so the release is noticed even though the
        // fight is stopped.
        game.Host.Frames();
        game.Host.Back();
        Assert.False(game.Shown(Panel.GiveUpDialog));
        Assert.True(game.Shown(Panel.Play));
        Assert.Equal(1, game.Scene.Time.TimeScale);
    }
}
