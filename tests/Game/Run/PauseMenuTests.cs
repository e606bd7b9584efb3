/*
 * Opens the pause menu over a young run and follows its buttons, the back key and the keyboard
 * from there. Paused is the common start: it plays two seconds, taps the pause button and makes
 * sure that the menu came up. The menu is not one of the listed panels, so a paused run lists just
 * Panel.Play and the tests ask Pause_Menu.IsUp for the menu itself. While a page or the give-up
 * dialog is open the menu is hidden, and leaving a page brings it back with the time still
 * stopped.
 */
using ArenaBrawl.Game.Controls;
using ArenaBrawl.Game.Practice;
using ArenaBrawl.Game.Run;
using ArenaBrawl.Game.Slots;
using ArenaBrawl.Tests.Game.Controls;

namespace ArenaBrawl.Tests.Game.Run;

/// <summary>The pause menu: what each of its buttons opens over the paused run, and the ways back to play.</summary>
public class PauseMenuTests
{
    private const string PauseHandler = nameof(Pause_Click.Click_Button_Pause_And_Start);

    private static RunKit Paused()
    {
        var run = new RunKit().StartNormal();
        run.Host.Seconds(2);
        run.TapButton(PauseHandler);
        // Checked here so that a menu that fails to open is reported as such, not as a fault of
        // the button under test.
        Assert.True(MenuUp(run));
        return run;
    }

    private static bool MenuUp(RunKit run) => Pause_Menu.IsUp(run.Scene);

    [Theory]
    [InlineData("resume")]
    [InlineData("back key")]
    [InlineData("pause key")]
    public void The_menu_goes_and_the_run_plays_on(string how)
    {
        var run = Paused();
        float clock = run.Main.play_time;

        switch (how)
        {
            case "resume": run.TapButton(nameof(Pause_Menu.Click_Button_Resume)); break;
            case "back key": run.Host.Back(); break;
            default: KeyPlayer.Press(run.Host, ControlAction.Pause); break;
        }
        // The clock needs some frames after the menu has gone to get past the value read during
        // the pause.
        run.Host.Frames(5);

        Assert.False(MenuUp(run));
        Assert.Equal((1f, PausePicture.Pause), (run.TimeScale, run.PausePictureShown));
        Assert.True(run.Main.play_time > clock);
        Assert.Equal(new[] { Panel.Play }, run.Panels);
    }

    [Theory]
    [InlineData(nameof(Pause_Menu.Click_Button_Pause_Options), Panel.Options)]
    [InlineData(nameof(Pause_Menu.Click_Button_Pause_Manual), Panel.Manual)]
    public void A_page_opens_over_the_paused_run_and_its_back_returns_to_the_menu(string button, int page)
    {
        var run = Paused();
        float clock = run.Main.play_time;

        run.TapButton(button);
        run.Host.Seconds(1);
        // Sorted because Panels lists the open ones in ascending order, whichever of the two has
        // the lower number.
        Assert.Equal(new[] { Panel.Play, page }.Order(), run.Panels);
        Assert.False(MenuUp(run));
        // Its buttons are pressed with the mouse: the page is drawn above the run and takes the clicks.
        Assert.NotNull(run.Scene.ButtonAt(TouchPointsOf(run, nameof(Back_Click.Click_Button_Back_0))));

        // One press of the back key closes the page and goes no further: the run stays paused
        // under the menu.
        run.Host.Back();

        Assert.Equal(new[] { Panel.Play }, run.Panels);
        Assert.True(MenuUp(run));
        Assert.Equal(0f, run.TimeScale);
        // A whole second went by on the page, and none of it may count as play time.
        Assert.Equal(clock, run.Main.play_time);
    }

    [Fact]
    public void The_manual_over_a_run_offers_no_way_into_the_practice_room()
    {
        var run = Paused();

        run.TapButton(nameof(Pause_Menu.Click_Button_Pause_Manual));

        // Entering the practice room from here would leave a run standing behind it, so the button
        // is missing.
        Assert.Null(run.Scene.FindButton(nameof(Practice_Room.Click_Button_Practice)));
        run.Host.Back();
        run.Click(nameof(Pause_Menu.Click_Button_Pause_Give_Up));
        run.Click(nameof(Back_Click.Click_Button_Yes_Give_Up));
        run.Click(nameof(Button_Manager.Click_Button_Manual));
        // The same page opened from the lobby does have the button, which shows that the search
        // above looked for the right name.
        Assert.NotNull(run.Scene.FindButton(nameof(Practice_Room.Click_Button_Practice)));
    }

    [Fact]
    public void Give_up_asks_first_and_in_the_practice_room_leaves_it()
    {
        var run = Paused();
        run.TapButton(nameof(Pause_Menu.Click_Button_Pause_Give_Up));
        Assert.True(run.Shown(Panel.GiveUpDialog));
        Assert.False(MenuUp(run));

        run.Click(nameof(Back_Click.Click_Button_Yes_Give_Up));
        run.Click(nameof(Button_Manager.Click_Button_Manual));
        run.Click(nameof(Practice_Room.Click_Button_Practice));
        run.TapButton(PauseHandler);
        var leave = run.Scene.FindButton(nameof(Pause_Menu.Click_Button_Pause_Give_Up))!;
        // The same button leaves the practice room, under another caption, and does so without
        // asking.
        Assert.Equal(Pause_Menu.LeaveCaption, leave.GetComponent<ArenaBrawl.Game.Common.ButtonArt>()!.Caption);
        run.TapButton(nameof(Pause_Menu.Click_Button_Pause_Give_Up));

        // Leaving returns to the manual page, from which the room was entered, not to the bare
        // lobby.
        Assert.Equal(new[] { Panel.MainMenu, Panel.LobbyBar, Panel.Manual }, run.Panels);
        Assert.Equal(1f, run.TimeScale);
    }

    [Fact]
    public void Keys_walk_the_menu_from_resume_down_and_confirm_presses_the_focused_button()
    {
        var run = Paused();

        // Nothing is passed over: the first press of Down lands on Resume, the second on the
        // button below it.
        KeyPlayer.Press(run.Host, ControlAction.Down);
        Assert.Equal(nameof(Pause_Menu.Click_Button_Resume), run.Host.MenuFocus.Focused?.HandlerName);
        KeyPlayer.Press(run.Host, ControlAction.Down);
        Assert.Equal(nameof(Pause_Menu.Click_Button_Pause_Options), run.Host.MenuFocus.Focused?.HandlerName);
        KeyPlayer.Press(run.Host, ControlAction.Confirm);

        Assert.True(run.Shown(Panel.Options));
        // The options open over a run that is still paused.
        Assert.Equal(0f, run.TimeScale);
    }

    private static System.Numerics.Vector2 TouchPointsOf(RunKit run, string handler) =>
        ArenaBrawl.Game.Hosting.TouchPoints.CentreOf(run.Scene, run.Scene.FindButton(handler)!);
}
