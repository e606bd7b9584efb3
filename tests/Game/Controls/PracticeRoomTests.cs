/*
 * Covers the practice room from entry to exit: the dummy, the ticks for moves played, the closing
 * message and the way back. Open clicks through the menus to the room, and the tests then play
 * keys through KeyPlayer or click buttons, letting game time pass so that moves can finish. The
 * rest checks that nothing leaks out: no kills, no saved data, no leftover dummy, and no pause
 * carried into the next run.
 */
using ArenaBrawl.Game.Controls;
using ArenaBrawl.Game.Enemies;
using ArenaBrawl.Game.Practice;
using ArenaBrawl.Game.Run;
using ArenaBrawl.Game.Slots;
using static ArenaBrawl.Game.Controls.ControlAction;

namespace ArenaBrawl.Tests.Game.Controls;

public class PracticeRoomTests
{
    /// <summary>
    /// Clicks the given handlers in order to reach a page that offers practice, then enters the
    /// room. The room is looked up only after that last click.
    /// </summary>
    private static (MainTestKit Game, Practice_Room Room) Open(params string[] path)
    {
        var game = new MainTestKit().PastStartUp();
        foreach (var click in path) game.Click(click);
        game.Click(nameof(Practice_Room.Click_Button_Practice));
        return (game, game.Scene.FindFirst<Practice_Room>()!);
    }

    [Theory]
    [InlineData(nameof(Button_Manager.Click_Button_Start))]
    [InlineData(nameof(Button_Manager.Click_Button_Manual))]
    public void The_room_opens_from_the_mode_select_and_the_manual_with_a_dummy_and_the_preview_on(string from)
    {
        var (game, room) = Open(from);

        Assert.True(game.Shown(Panel.Play));
        Assert.False(game.Shown(Panel.MainMenu));
        Assert.NotNull(room.Dummy);
        Assert.Contains(room.Dummy, game.Main.Enemy_Group);
        Assert.True(game.Scene.FindFirst<Move_Preview>()!.AlwaysOn);
    }

    [Fact]
    public void Moves_tick_as_they_are_played_the_dummy_never_hits_back_or_falls_and_nothing_is_saved()
    {
        var (game, room) = Open(nameof(Button_Manager.Click_Button_Start));
        var host = game.Host;
        // Taken after the room has opened, so writes made on the way in do not count against the
        // practice itself.
        int writes = game.Prefs.Writes;
        float hp = game.Hero.hp;

        // Beside the dummy, striking it again and again for half a minute.
        for (int i = 0; i < 60; i++)
        {
            KeyPlayer.Press(host, Right);
            host.Seconds(0.4f);
        }
        // Held for 12 frames instead of the default 2, the same key gives a charge rather than
        // another normal attack.
        KeyPlayer.Press(host, Right, frames: 12);
        host.Seconds(1f);
        KeyPlayer.Press(host, Jump);
        // A short wait leaves the hero still in the air, so the Left that follows becomes a jump
        // kick.
        host.Seconds(0.2f);
        KeyPlayer.Press(host, Left);
        host.Seconds(1.5f);

        Assert.True(room.IsDone(GestureMove.NormalAtt));
        Assert.True(room.IsDone(GestureMove.NormalAtt3));
        Assert.True(room.IsDone(GestureMove.Charge));
        Assert.True(room.IsDone(GestureMove.JumpKick));
        // No slide was played, so its tick must stay off; this shows that ticks follow the moves
        // made.
        Assert.False(room.IsDone(GestureMove.Slide));
        var dummy = room.Dummy!.GetComponent<Enemy>()!;
        Assert.True(dummy.hp > 0);
        Assert.Equal(hp, game.Hero.hp);
        Assert.Equal(0, game.Main.kill_count);
        Assert.Equal(writes, game.Prefs.Writes);
    }

    [Theory]
    [InlineData(nameof(Button_Manager.Click_Button_Start), Panel.ModeSelect)]
    [InlineData(nameof(Button_Manager.Click_Button_Manual), Panel.Manual)]
    public void The_back_key_leaves_the_room_for_the_page_it_was_opened_from_and_takes_the_dummy_away(string from, int page)
    {
        var (game, room) = Open(from);
        var dummy = room.Dummy!;

        game.Host.Back();

        // The range yields panel numbers in rising order, hence the sorted expected list. Equality
        // also proves that no other panel is still shown.
        Assert.Equal(new[] { Panel.MainMenu, Panel.LobbyBar, page }.Order(), Enumerable.Range(0, Panel.Count).Where(game.Shown));
        Assert.True(dummy.IsDestroyed);
        Assert.Empty(game.Main.Enemy_Group);
        // The search includes hidden objects, because the preview need not be showing once the
        // arena is left.
        Assert.False(game.Scene.FindFirst<Move_Preview>(shownOnly: false)!.AlwaysOn);
    }

    [Theory]
    [InlineData(nameof(Button_Manager.Click_Button_Start), "mode choice")]
    [InlineData(nameof(Button_Manager.Click_Button_Manual), "manual")]
    public void The_last_move_ticked_says_how_to_go_back(string from, string page)
    {
        var (game, room) = Open(from);
        // Every move but the first already done this visit; the first one is struck now.
        foreach (var tick in room.Ticks.Skip(1)) tick.SetActive(true);
        game.Host.Frames();
        // One move is still open, so the message must be hidden here; otherwise its appearance
        // after the strike would prove nothing.
        Assert.False(room.Done.Owner.ActiveInHierarchy);

        KeyPlayer.Press(game.Host, Right);
        game.Host.Seconds(0.4f);

        Assert.True(room.IsDone(GestureMove.NormalAtt));
        Assert.True(room.Done.Owner.ActiveInHierarchy);
        Assert.EndsWith("back to the " + page, room.Done.Text);
    }

    /// <summary>
    /// The pause sets the time scale to 0, which would freeze the next run if leaving or starting
    /// did not restore it. The button's picture is checked with it, since the two could disagree.
    /// </summary>
    [Fact]
    public void Leaving_the_room_while_paused_starts_the_next_run_running_with_pause_offered()
    {
        var (game, _) = Open(nameof(Button_Manager.Click_Button_Manual));
        game.Click(nameof(Pause_Click.Click_Button_Pause_And_Start));
        Assert.Equal(0, game.Scene.Time.TimeScale);

        game.Click(nameof(Practice_Room.Click_Button_Leave_Practice));
        game.StartNormal();

        var pause = game.Main.Layer_Panel[Panel.Result].GetComponent<End_Game>()!.pause_button.GetComponent<PauseButtonArt>()!;
        Assert.Equal((1f, PausePicture.Pause), (game.Scene.Time.TimeScale, pause.Picture));
    }
}
