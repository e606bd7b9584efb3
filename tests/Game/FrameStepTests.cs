/*
 * Drives the main controller frame by frame through MainTestKit and reads back its labels, panels,
 * camera and animator states. Playing gives a game with the arena open, while most lobby tests
 * stop after PastStartUp. Input goes in through the host as presses, releases, taps and the back
 * key, and the host steps the frames in which the controller answers. Several tests set a panel or
 * flag directly to put the game in the state they need.
 */
using System.Numerics;
using ArenaBrawl.Engine;
using ArenaBrawl.Game.Controls;
using ArenaBrawl.Game.Hosting;
using ArenaBrawl.Game.Slots;
using ArenaBrawl.Tests.Game.Controls;

namespace ArenaBrawl.Tests.Game;

/// <summary>The controller's frame: play clock, shake, back key, the rank pop-up and the touch ripple.</summary>
public class FrameStepTests
{
    /// <summary>
    /// The spot at which the first row of the holding test opens the pop-up, so where it stays shut
    /// the reason is the state of the game and not a missed label.
    /// </summary>
    private static readonly Vector2 RankLabel = new(475, 326);

    private static MainTestKit Playing()
    {
        var game = new MainTestKit().PastStartUp();
        game.OpenArena();
        return game;
    }

    [Fact]
    public void The_play_clock_reads_in_minutes_and_seconds()
    {
        var game = Playing();

        // 125.7 s is two minutes and 5.7 s; the label drops the fraction and reads 2m 5s.
        game.Host.Seconds(125.7f);

        Assert.Equal(125.7f, game.Main.play_time, 0.05f);
        Assert.Equal("Play Time : 2m 5s", game.Label(TextSlot.PlayTime));
    }

    [Fact]
    public void The_play_clock_runs_only_during_a_run_and_not_while_time_stands_still()
    {
        var game = new MainTestKit();
        game.Host.Seconds(2f);
        Assert.Equal(0f, game.Main.play_time);

        game.OpenArena();
        game.Host.Seconds(1.5f);
        float played = game.Main.play_time;
        // Frames still step at time scale 0, but the clock must not move at all, hence the exact
        // comparison below.
        game.Scene.Time.TimeScale = 0;
        game.Host.Seconds(3f);

        Assert.Equal(played, game.Main.play_time);
        Assert.Equal("Play Time : 0m 1s", game.Label(TextSlot.PlayTime));
    }

    [Fact]
    public void A_shake_jolts_the_camera_within_its_power_and_settles_back_at_the_centre()
    {
        var game = Playing();
        var camera = game.Scene.MainCamera.Transform;
        game.Main.ShakePower = 0.25f;
        game.Main.bShake = true;

        var offsets = new List<Vector3>();
        for (int i = 0; i < 12; i++)
        {
            game.Host.Frames();
            offsets.Add(camera.Position);
        }

        Assert.All(offsets, p => Assert.Equal(-10f, p.Z));
        Assert.All(offsets, p => Assert.True(new Vector2(p.X, p.Y).Length() <= 0.25f));
        Assert.Contains(offsets, p => p.X != 0 || p.Y != 0);
        Assert.Equal(0.25f - 12 * GameHost.FrameTime * 0.5f, game.Main.ShakePower, 0.001f);

        // At a loss of 0.5 per second a shake of 0.25 lasts half a second, so this wait outlasts
        // what the twelve frames left.
        game.Host.Seconds(0.5f);

        Assert.False(game.Main.bShake);
        Assert.Equal(0f, game.Main.ShakePower);
        Assert.Equal(new Vector3(0, 0, -10), camera.Position);
    }

    [Fact]
    public void The_back_key_in_a_run_asks_to_give_up_and_stops_time()
    {
        var game = Playing();
        float played = game.Main.play_time;

        game.Host.Back();
        Assert.True(game.Shown(Panel.GiveUpDialog));
        Assert.Equal(0f, game.Scene.Time.TimeScale);

        // A second press must neither close the dialog nor start time again.
        game.Host.Back();
        game.Host.Seconds(1f);
        Assert.True(game.Shown(Panel.GiveUpDialog));
        Assert.Equal(0f, game.Scene.Time.TimeScale);
        Assert.Equal(played, game.Main.play_time, 0.02f);
    }

    public enum Busy { ContinueDialog, Banner, Skill, ResultShown, NoBackKey }

    [Theory]
    [InlineData(Busy.ContinueDialog)]
    [InlineData(Busy.Banner)]
    [InlineData(Busy.Skill)]
    [InlineData(Busy.ResultShown)]
    [InlineData(Busy.NoBackKey)]
    public void The_back_key_in_a_run_does_nothing_while_something_else_holds_the_screen(Busy busy)
    {
        var game = Playing();
        // Each case sets up just one obstacle in an otherwise running game, so a dialog that opens
        // points to the one that was ignored.
        switch (busy)
        {
            case Busy.ContinueDialog: game.Main.Layer_Panel[Panel.ContinueDialog].SetActive(true); break;
            case Busy.Banner: game.Main.StartRoutine(game.Main.GameStartWAIT()); break;
            case Busy.Skill: game.Hero.Skill_On = true; break;
            case Busy.ResultShown: game.Main.Layer_Panel[Panel.Result].SetActive(true); break;
            case Busy.NoBackKey: game.Platform.HasBackKey = false; break;
        }

        game.Host.Back();

        Assert.False(game.Shown(Panel.GiveUpDialog));
        Assert.False(game.Shown(Panel.QuitDialog));
        Assert.Equal(1f, game.Scene.Time.TimeScale);
    }

    [Fact]
    public void The_back_key_in_the_lobby_asks_to_quit_unless_a_purchase_is_being_confirmed()
    {
        var game = new MainTestKit().PastStartUp();
        game.Main.Layer_Panel[Panel.PurchaseDialog].SetActive(true);
        game.Host.Back();
        Assert.False(game.Shown(Panel.QuitDialog));

        // With only the dialog gone the same key now works. Asking to quit from the lobby leaves
        // time running, unlike the give-up dialog, which stops it.
        game.Main.Layer_Panel[Panel.PurchaseDialog].SetActive(false);
        game.Host.Frames();
        game.Host.Back();
        Assert.True(game.Shown(Panel.QuitDialog));
        Assert.False(game.Shown(Panel.GiveUpDialog));
        Assert.Equal(1f, game.Scene.Time.TimeScale);
    }

    /// <summary>
    /// The rows bracket the label's touch area: near y 326 its left edge lies between x 300 and
    /// 320, and at x 475 its lower edge lies between y 245 and 256.
    /// </summary>
    [Theory]
    [InlineData(475, 326, true)]
    [InlineData(320, 330, true)]
    [InlineData(475, 256, true)]
    [InlineData(300, 326, false)]
    [InlineData(475, 245, false)]
    [InlineData(0, 0, false)]
    public void Holding_the_rank_label_shows_the_experience_until_the_finger_lifts(float x, float y, bool opens)
    {
        var game = new MainTestKit().PastStartUp();
        var popup = game.Main.Rank_Bar[1];

        game.Host.Press(MainTestKit.CanvasToWorld(new Vector2(x, y)));
        game.Host.Frames(10);
        Assert.Equal(opens, popup.ActiveSelf);

        game.Host.Release();
        game.Host.Frames();
        Assert.False(popup.ActiveSelf);
    }

    [Fact]
    public void The_rank_label_opens_nothing_while_the_items_are_being_chosen_or_during_a_run()
    {
        var game = new MainTestKit().PastStartUp();
        game.Main.Layer_Panel[Panel.ItemSelect].SetActive(true);
        game.Host.Press(MainTestKit.CanvasToWorld(RankLabel));
        game.Host.Frames();
        Assert.False(game.Main.Rank_Bar[1].ActiveSelf);
        // Lifted before the panel closes, so the press during the run is a new touch and not the
        // old one still held.
        game.Host.Release();
        game.Host.Frames();

        game.Main.Layer_Panel[Panel.ItemSelect].SetActive(false);
        game.OpenArena();
        game.Host.Press(MainTestKit.CanvasToWorld(RankLabel));
        game.Host.Frames();
        Assert.False(game.Main.Rank_Bar[1].ActiveSelf);
    }

    [Fact]
    public void A_touch_lifted_during_a_run_leaves_a_ripple_where_it_ended()
    {
        var game = Playing();
        var ripple = game.Main.Touch_Effect;

        game.Host.TapAt(new Vector2(2, -1));

        Assert.Equal("Touch", MainTestKit.StateOf(ripple));
        // The tap at world (2, -1) lands at (144, -72) on the canvas, which is 72 canvas units to
        // one world unit.
        var at = ripple.GetComponent<UiRect>()!.AnchoredPosition;
        Assert.Equal(144f, at.X, 0.5f);
        Assert.Equal(-72f, at.Y, 0.5f);
    }

    [Fact]
    public void A_move_played_by_keys_leaves_no_ripple()
    {
        var game = Playing();

        KeyPlayer.Press(game.Host, ControlAction.Right);
        game.Host.Frames();

        Assert.Equal("Idle", MainTestKit.StateOf(game.Main.Touch_Effect));
        // The hero attacks, so the key did arrive and the missing ripple is not just lost input.
        Assert.Equal("Normal Att", MainTestKit.StateOf(game.Hero.Player));
    }

    [Fact]
    public void A_touch_in_the_lobby_leaves_no_ripple()
    {
        var game = new MainTestKit().PastStartUp();

        game.Host.TapAt(new Vector2(2, -1));

        Assert.Equal("Idle", MainTestKit.StateOf(game.Main.Touch_Effect));
    }
}
