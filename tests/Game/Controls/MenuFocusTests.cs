/*
 * Checks that menus and dialogs can be worked by keys alone, and that the focus picks the right
 * neighbour. The first two tests drive a whole game: Tap sends a key, Focused names the button
 * that has the focus, and the shown panels prove what Confirm did. The last test calls the
 * neighbour search directly with bare points, so it needs no game.
 */
using System.Numerics;
using ArenaBrawl.Game.Controls;
using ArenaBrawl.Game.Run;
using ArenaBrawl.Game.Slots;
using static ArenaBrawl.Game.Controls.ControlAction;

namespace ArenaBrawl.Tests.Game.Controls;

public class MenuFocusTests
{
    /// <summary>
    /// Takes two frames: the key goes down, then the empty state lets it go, so that a second Tap
    /// of the same key is a new press and not a longer hold.
    /// </summary>
    private static void Tap(MainTestKit game, ControlAction key)
    {
        game.Host.Keys(new ControlState(key, key));
        game.Host.Keys(default);
    }

    /// <summary>
    /// Null while no button has the focus; otherwise the handler's name, which the tests compare
    /// with nameof.
    /// </summary>
    private static string? Focused(MainTestKit game) => game.Host.MenuFocus.Focused?.HandlerName;

    [Fact]
    public void Arrows_move_the_focus_between_buttons_and_confirm_presses_the_focused_one()
    {
        var game = new MainTestKit().PastStartUp();
        Tap(game, Down);
        Assert.Equal(nameof(Button_Manager.Click_Button_Start), Focused(game));
        Tap(game, Down);
        Assert.Equal(nameof(Button_Manager.Click_Button_Option), Focused(game));
        Tap(game, Right);
        Assert.Equal(nameof(Button_Manager.Click_Button_Event), Focused(game));
        Tap(game, Up);
        Assert.Equal(nameof(Button_Manager.Click_Button_Start), Focused(game));

        Tap(game, Confirm);
        game.Host.Frames();
        Assert.True(game.Shown(Panel.ModeSelect));

        // The buttons under the mode select can no longer be reached.
        Tap(game, Left);
        Assert.NotEqual(nameof(Button_Manager.Click_Button_Start), Focused(game));
        while (Focused(game) != nameof(Mode_Click.Click_Button_Mode_Normal)) Tap(game, Left);
        Tap(game, Confirm);
        game.Host.Frames();
        Assert.True(game.Shown(Panel.Play));
    }

    [Fact]
    public void A_dialog_over_the_arena_is_answered_by_keys_and_the_back_key_backs_out()
    {
        var game = new MainTestKit().PastStartUp().StartNormal();
        game.Host.Seconds(1);
        game.Host.Keys(new ControlState(Back, Back));
        game.Host.Keys(default);
        Assert.True(game.Shown(Panel.GiveUpDialog));

        // The first press shows the focus on the safe answer; the next moves it.
        Tap(game, Right);
        Assert.Equal(nameof(Back_Click.Click_Button_No_Give_Up), Focused(game));
        Tap(game, Right);
        Assert.Equal(nameof(Back_Click.Click_Button_Yes_Give_Up), Focused(game));
        Tap(game, Confirm);
        game.Host.Frames();
        Assert.True(game.Shown(Panel.MainMenu));
        Assert.False(game.Shown(Panel.Play));
    }

    [Theory]
    [InlineData(1, 0, 1)]   // right of the first: the second, straight ahead
    [InlineData(0, -1, 3)]  // below: the one below, not the nearer one off to the side
    [InlineData(-1, 0, -1)] // nothing lies to the left
    public void The_focus_moves_to_the_nearest_button_that_way(float x, float y, int expected)
    {
        // Y grows upwards here. Going down from (0, 0), the point (120, -60) is about 134 away and
        // (10, -150) about 150, yet the latter wins because it lies only 10 to the side. No centre
        // has a negative X, so going left gives -1.
        Vector2[] centres = [new(0, 0), new(200, 0), new(120, -60), new(10, -150)];
        Assert.Equal(expected, MenuFocus.Next(centres, 0, new Vector2(x, y)));
    }
}
