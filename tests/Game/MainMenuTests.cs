/*
 * These tests press the main menu's buttons and check which panels open, whether the click sound
 * plays, and what the online service is asked to do. Host.Click calls a handler by name, while
 * TapButton sends a touch that an open page can block. The menu is locked for about the first
 * second, so tests of its normal behaviour begin with PastStartUp.
 */
using ArenaBrawl.Game.Run;
using ArenaBrawl.Game.Slots;

namespace ArenaBrawl.Tests.Game;

/// <summary>The main menu's buttons, as a player presses them.</summary>
public class MainMenuTests
{

    /// <summary>
    /// Handler names, which is how the host finds a button. A new menu button has to be added here
    /// to be covered by the lock test.
    /// </summary>
    public static TheoryData<string> MenuButtons => new()
    {
        nameof(Button_Manager.Click_Button_Start), nameof(Button_Manager.Click_Button_Shop),
        nameof(Button_Manager.Click_Button_Option), nameof(Button_Manager.Click_Button_Event),
        nameof(Button_Manager.Click_Button_Manual), nameof(Button_Manager.Click_Button_Quest),
        nameof(Button_Manager.Click_Button_Ranking),
    };

    [Theory]
    [MemberData(nameof(MenuButtons))]
    public void Menu_buttons_do_nothing_in_the_first_second(string button)
    {
        var game = new MainTestKit();
        // Signed in, the quest and ranking buttons would open their screens at once, so a press
        // that slipped through the lock would show in the counters below.
        game.Service.IsAuthenticated = true;
        game.Host.Frames(30);
        // Copied into an array before the press, because the panels themselves would only show
        // their later state.
        bool[] before = game.Main.Layer_Panel.Select(p => p.ActiveSelf).ToArray();

        game.Host.Click(button);

        Assert.Equal(before, game.Main.Layer_Panel.Select(p => p.ActiveSelf).ToArray());
        Assert.Equal(0, game.Played(MainSound.Click));
        Assert.Equal((0, 0, 0), (game.Service.SignIns, game.Service.AchievementScreens, game.Service.LeaderboardScreens));
    }

    [Fact]
    public void The_player_is_signed_in_when_the_start_up_lock_ends()
    {
        var game = new MainTestKit();
        // 0.9 s lies just before the end of the lock, and the further 0.2 s make 1.1 s, just after
        // it. The sign-in comes with the unlocking, and only once.
        game.Host.Seconds(0.9f);
        Assert.True(game.Main.Tempor_Wait);
        Assert.Equal(0, game.Service.SignIns);

        game.Host.Seconds(0.2f);

        Assert.False(game.Main.Tempor_Wait);
        Assert.Equal(1, game.Service.SignIns);
    }

    [Fact]
    public void Start_opens_the_mode_choice_without_a_click()
    {
        var game = new MainTestKit().PastStartUp();

        game.TapButton(nameof(Button_Manager.Click_Button_Start));

        Assert.True(game.Shown(Panel.ModeSelect));
        // The mode choice opens on top of the menu, which stays active beneath it, whereas the
        // shop replaces the menu.
        Assert.True(game.Shown(Panel.MainMenu));
        Assert.Equal(0, game.Played(MainSound.Click));
    }

    [Fact]
    public void Shop_swaps_the_menu_for_the_shop_with_a_click()
    {
        var game = new MainTestKit().PastStartUp();

        game.TapButton(nameof(Button_Manager.Click_Button_Shop));

        Assert.False(game.Shown(Panel.MainMenu));
        Assert.True(game.Shown(Panel.Shop));
        Assert.True(game.Shown(Panel.LobbyBar));
        Assert.Equal(1, game.Played(MainSound.Click));
    }

    [Theory]
    [InlineData(nameof(Button_Manager.Click_Button_Option), Panel.Options)]
    [InlineData(nameof(Button_Manager.Click_Button_Event), Panel.Event)]
    [InlineData(nameof(Button_Manager.Click_Button_Manual), Panel.Manual)]
    public void Options_event_and_manual_are_one_page_at_a_time(string button, int page)
    {
        var game = new MainTestKit().PastStartUp();
        // All three pages are opened first, so the handler has to close the other two and not
        // merely open its own.
        foreach (int other in new[] { Panel.Options, Panel.Event, Panel.Manual }) game.Main.Layer_Panel[other].SetActive(true);

        game.Host.Click(button);

        foreach (int other in new[] { Panel.Options, Panel.Event, Panel.Manual }) Assert.Equal(other == page, game.Shown(other));
        Assert.True(game.Shown(Panel.MainMenu));
        Assert.Equal(1, game.Played(MainSound.Click));
    }

    [Theory]
    [InlineData(true, 1, 1, 0)]
    [InlineData(false, 0, 0, 1)]
    public void Achievements_and_ranking_open_the_service_screens_or_sign_in_first(bool signedIn, int achievements, int leaderboards, int extraSignIns)
    {
        var game = new MainTestKit().PastStartUp();
        // Set after start-up, so the automatic sign-in is already counted in both cases.
        game.Service.IsAuthenticated = signedIn;

        game.Host.Click(nameof(Button_Manager.Click_Button_Quest));
        Assert.Equal(achievements, game.Service.AchievementScreens);
        game.Host.Click(nameof(Button_Manager.Click_Button_Ranking));

        Assert.Equal(leaderboards, game.Service.LeaderboardScreens);
        // One sign-in comes from start-up. Signed out, each of the two buttons adds one instead of
        // opening its screen, which makes 1 + 2 * 1 = 3.
        Assert.Equal(1 + 2 * extraSignIns, game.Service.SignIns);
        Assert.Equal(2, game.Played(MainSound.Click));
    }

    [Fact]
    public void The_menu_cannot_be_pressed_through_an_open_page()
    {
        var game = new MainTestKit().PastStartUp();
        game.Host.Click(nameof(Button_Manager.Click_Button_Option));

        // A real touch is needed here, since calling the handler by name would not meet the page
        // lying over the button.
        game.TapButton(nameof(Button_Manager.Click_Button_Shop));

        Assert.True(game.Shown(Panel.MainMenu));
        Assert.False(game.Shown(Panel.Shop));
        // The one click heard belongs to opening the options page.
        Assert.Equal(1, game.Played(MainSound.Click));
    }
}
