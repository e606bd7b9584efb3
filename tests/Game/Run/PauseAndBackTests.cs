/*
 * Drives a real run through RunKit, pressing buttons by handler name or the back key, and then
 * checks the time scale, the pause picture, the open panels and what was saved. Each test builds
 * its own RunKit, so no state passes from one to the next. A press plays a frame of the game as
 * well, which the tests of the hero's last frame rely on. Those tests first measure on a probe run
 * how many frames the hero lives, then play a second, equal run to one frame short of that.
 */
using System.Numerics;
using ArenaBrawl.Engine;
using ArenaBrawl.Game.Run;
using ArenaBrawl.Game.Slots;

namespace ArenaBrawl.Tests.Game.Run;

/// <summary>The pause button, the back key and every back, exit, quit and give-up button.</summary>
public class PauseAndBackTests
{
    private const string PauseHandler = nameof(Pause_Click.Click_Button_Pause_And_Start);

    [Fact]
    public void Pause_freezes_the_run_and_a_second_press_plays_on()
    {
        var run = new RunKit().StartNormal();
        run.Host.Seconds(4);
        // Four seconds are enough for the first enemy and too few for a second; Single fails on
        // either miss.
        var enemy = run.Enemies().Single();
        int clicks = run.Played(MainSound.Click);

        run.Click(PauseHandler);
        // Read after the press, because the press itself plays a frame. From here both values must
        // stay exactly equal, so they are compared without a tolerance.
        float clock = run.Main.play_time, x = enemy.Transform.Position.X;
        run.Host.Seconds(2);

        Assert.Equal(0f, run.TimeScale);
        Assert.Equal(PausePicture.Start, run.PausePictureShown);
        Assert.Equal(clock, run.Main.play_time);
        Assert.Equal(x, enemy.Transform.Position.X);
        // The spawner has to stand still with the clock, or a second enemy could come in during
        // the pause.
        Assert.Single(run.Enemies());

        run.Click(PauseHandler);
        // A few frames have to pass before the clock and the enemy can show that they move again.
        run.Host.Frames(5);

        Assert.Equal(1f, run.TimeScale);
        Assert.Equal(PausePicture.Pause, run.PausePictureShown);
        Assert.True(run.Main.play_time > clock);
        Assert.NotEqual(x, enemy.Transform.Position.X);
        // Pausing and playing on each sound one click.
        Assert.Equal(clicks + 2, run.Played(MainSound.Click));
    }

    [Fact]
    public void Pause_is_inert_while_the_hero_is_down()
    {
        var run = new RunKit().StartNormal();
        run.HeroFalls();
        int clicks = run.Played(MainSound.Click);

        // With the dialog hidden it cannot be what stops the press, so the test shows that the
        // pause handler itself does nothing while the hero is down.
        run.Main.Layer_Panel[Panel.ContinueDialog].SetActive(false);
        run.Click(PauseHandler);

        // The time stands still because of the fall, not the press. That the press did nothing
        // shows in the unchanged picture and the missing click sound.
        Assert.Equal(0f, run.TimeScale);
        Assert.Equal(PausePicture.Pause, run.PausePictureShown);
        Assert.Equal(clicks, run.Played(MainSound.Click));
    }

    [Fact]
    public void The_pause_button_sits_where_touches_throw_no_move()
    {
        var run = new RunKit().StartNormal();

        run.TapButton(PauseHandler);

        Assert.Equal(0f, run.TimeScale);
        // A touch taken as a move would have put the hero in another state than Basic.
        Assert.Equal("Basic", MainTestKit.StateOf(run.Hero.Player));
    }

    [Fact]
    public void Giving_up_from_the_back_key_ends_the_run_with_nothing_credited()
    {
        var run = new RunKit(save => save.SetInt("experience", 150)).StartNormal();
        run.Host.Seconds(3.2f);
        // Score and money are set by hand so that giving up has something to lose: credited, they
        // would make 380 money and 190 experience instead of 300 and 150.
        run.Main.earn_money = 80;
        run.Main.score = 40;

        run.Host.Back();
        Assert.True(run.Shown(Panel.GiveUpDialog));
        // The dialog tells what giving up costs, as it then happens.
        Assert.Contains("Its money and exp are lost; a new best score stays.", DialogTexts(run, Panel.GiveUpDialog));
        run.Click(nameof(Back_Click.Click_Button_Yes_Give_Up));

        Assert.Equal(new[] { Panel.MainMenu, Panel.LobbyBar }, run.Panels);
        Assert.Equal(300, run.Main.money);
        Assert.Equal(150, run.Main.experience);
        Assert.Equal(1, run.Main.heart);
        // The new best is saved on the device, yet giving up posts nothing to the leaderboards;
        // that belongs to the result.
        Assert.Empty(run.Service.Posts);
        // The score passed the best during play, and the best was saved then.
        Assert.Equal(40, run.Prefs.GetInt("best_score"));
        Assert.Equal(1f, run.TimeScale);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Fighting_on_from_the_give_up_dialog_resumes_the_run_unpaused(bool pausedFirst)
    {
        var run = new RunKit().StartNormal();
        // Paused, the way to give up is the pause menu's; unpaused, the back key.
        if (pausedFirst)
        {
            run.Click(PauseHandler);
            run.Click(nameof(Pause_Menu.Click_Button_Pause_Give_Up));
        }
        else run.Host.Back();
        Assert.True(run.Shown(Panel.GiveUpDialog));
        // The dialog holds the time at 0 whichever way it was reached.
        Assert.Equal(0f, run.TimeScale);
        run.Click(nameof(Back_Click.Click_Button_No_Give_Up));

        Assert.False(run.Shown(Panel.GiveUpDialog));
        Assert.True(run.Shown(Panel.Play));
        Assert.Equal(1f, run.TimeScale);
        // After a pause the picture had changed to Start, so fighting on must put back both the
        // time scale and the picture.
        Assert.Equal(PausePicture.Pause, run.PausePictureShown);
    }

    [Theory]
    [InlineData(Panel.Result)]
    [InlineData(Panel.MirrorWin)]
    [InlineData(Panel.MirrorLose)]
    public void The_back_key_on_a_result_leaves_for_the_lobby_as_its_exit_does(int result)
    {
        // With no heart left a fall leads to the result; with one, a normal run would stop at the
        // continue offer.
        var run = new RunKit(save => save.SetInt("heart", 0));
        if (result == Panel.Result) run.StartNormal();
        else run.StartMirror();
        run.Host.Seconds(1);
        // The win routine is started directly, which spares the test from beating the mirror
        // opponent. The two other cases come from a fall.
        if (result == Panel.MirrorWin) run.Main.StartRoutine(run.Main.GameWin());
        else run.HeroFalls();
        // The result opens after the banner; the extra 0.1 seconds carry the run safely past that
        // moment.
        run.Host.Seconds(RunKit.BannerWait + 0.1f);
        Assert.True(run.Shown(result));

        int clicks = run.Played(MainSound.Click);

        run.Host.Back();

        // Nothing is asked: no give-up or quit dialog, only the lobby, as EXIT leaves it.
        Assert.Equal(new[] { Panel.MainMenu, Panel.LobbyBar }, run.Panels);
        Assert.Equal(1f, run.TimeScale);
        Assert.Equal(clicks + 1, run.Played(MainSound.Click));
        // After a fall the hero's hp was used up, so full hp shows that the back key also reset
        // him.
        Assert.Equal(run.Hero.Max_hp, run.Hero.hp);
    }

    [Fact]
    public void The_back_key_in_the_lobby_asks_to_quit_and_no_keeps_the_game()
    {
        var run = new RunKit();

        run.Host.Back();
        Assert.True(run.Shown(Panel.QuitDialog));
        run.Click(nameof(Back_Click.Click_Button_No_Quit));
        Assert.False(run.Shown(Panel.QuitDialog));
        Assert.False(run.Platform.QuitRequested);

        run.Host.Back();
        // Counted after the back key, so that its own sound stays out of the comparison.
        // Confirming the quit adds no click, unlike the other buttons counted here.
        int clicks = run.Played(MainSound.Click);
        run.Click(nameof(Back_Click.Click_Button_Yes_Quit));
        Assert.True(run.Platform.QuitRequested);
        Assert.Equal(clicks, run.Played(MainSound.Click));
    }

    /// <summary>A run with an enemy at the hero's side, played to the frame before the one its blows fell the hero in.</summary>
    private static RunKit RunToTheFrameBeforeTheHeroFalls(bool hard)
    {
        // Builds the same run each time it is called, so that a frame count taken on one holds for
        // the other. The saved heart gives a normal run its continue offer.
        RunKit Start()
        {
            var run = new RunKit(save =>
            {
                save.SetInt("experience", 20000);
                save.SetInt("heart", 1);
            });
            if (hard) run.StartHard();
            else run.StartNormal();
            run.Spawn(0, run.Host.HeroPosition.X + 1.2f);
            return run;
        }
        var probe = Start();
        int fatal = 0;
        // Counts the frames until hp is gone. If hp first reaches 0 after 90 frames, fatal is 90
        // and the second run plays 89, which leaves the fatal frame to the test's own press.
        for (; probe.Hero.hp > 0; fatal++) probe.Host.Frames();
        var run = Start();
        run.Host.Frames(fatal - 1);
        return run;
    }

    private static void Press(RunKit run, string press)
    {
        if (press == "back") run.Host.Back();
        else run.Click(nameof(Pause_Click.Click_Button_Pause_And_Start));
        // The press plays the next frame, and this proves it was the fatal one. Without the check,
        // a shift in timing would quietly turn these tests into ordinary pauses.
        Assert.True(run.Hero.hp <= 0);
    }

    [Theory]
    [InlineData("back")]
    [InlineData("pause")]
    public void A_press_in_the_very_frame_a_hard_run_ends_leaves_no_dialog_or_pause_behind(string press)
    {
        // A hard run makes no continue offer even with a heart in the save: it goes from the
        // banner to the result.
        var run = RunToTheFrameBeforeTheHeroFalls(hard: true);
        Press(run, press);

        // A give-up taken during the banner would leave the result to open over the lobby.
        Assert.False(run.Shown(Panel.GiveUpDialog));
        // Neither the pause nor its picture may outlast the fall, whichever of the two was
        // pressed.
        Assert.Equal((1f, PausePicture.Pause), (run.TimeScale, run.PausePictureShown));
        run.Host.Seconds(RunKit.BannerWait + 0.1f);
        Assert.True(run.Shown(Panel.Result));
    }

    [Theory]
    [InlineData("back")]
    [InlineData("pause")]
    public void A_press_in_the_very_frame_the_hero_falls_leaves_the_continue_offer_alone_and_the_run_goes_on_unpaused(string press)
    {
        var run = RunToTheFrameBeforeTheHeroFalls(hard: false);
        // The fall and the press meet in one frame, and the continue offer has to win over both
        // the give-up dialog and the pause.
        Press(run, press);

        Assert.True(run.Shown(Panel.ContinueDialog));
        Assert.False(run.Shown(Panel.GiveUpDialog));
        run.Click(nameof(Continue_Click.Click_Button_Yes_Continue));
        // Continuing would bring to light a pause left behind by the press, as a time scale of 0
        // or the wrong picture.
        Assert.Equal((1f, PausePicture.Pause), (run.TimeScale, run.PausePictureShown));
    }

    [Theory]
    [InlineData(nameof(Button_Manager.Click_Button_Option), Panel.Options)]
    [InlineData(nameof(Button_Manager.Click_Button_Event), Panel.Event)]
    [InlineData(nameof(Button_Manager.Click_Button_Manual), Panel.Manual)]
    [InlineData(nameof(Button_Manager.Click_Button_Start), Panel.ModeSelect)]
    public void Back_closes_a_lobby_page_over_the_menu(string open, int page)
    {
        var run = new RunKit();
        run.Click(open);
        Assert.True(run.Shown(page));

        // One handler closes all four pages. Comparing the whole panel list also catches a page
        // that stays open beside the menu.
        run.Click(nameof(Back_Click.Click_Button_Back_0));

        Assert.Equal(new[] { Panel.MainMenu, Panel.LobbyBar }, run.Panels);
    }

    [Fact]
    public void Back_leaves_the_shop_for_the_menu()
    {
        var run = new RunKit();
        run.Click(nameof(Button_Manager.Click_Button_Shop));
        Assert.True(run.Shown(Panel.Shop));

        run.Click(nameof(Back_Click.Click_Button_Back_1));

        Assert.Equal(new[] { Panel.MainMenu, Panel.LobbyBar }, run.Panels);
    }

    [Fact]
    public void Back_from_the_item_choice_drops_the_ticked_items_so_a_hard_start_uses_none()
    {
        // With boosts in the save, a normal start stops at the item choice, where they can be
        // ticked.
        var run = new RunKit(save =>
        {
            save.SetInt("scoreboost", 1);
            save.SetInt("coinboost", 1);
            save.SetInt("experience", 2200);
        }).StartNormal();
        run.Click("Pick_Score_Boost");
        run.Click("Pick_Coin_Boost");
        // Makes sure that a tick was on, as otherwise its absence after going back would prove
        // nothing.
        Assert.True(run.Main.Is_ConsumCheck[0].ActiveSelf);

        run.Click(nameof(Back_Click.Click_Button_Back_2));
        Assert.Equal(new[] { Panel.MainMenu, Panel.LobbyBar }, run.Panels);
        Assert.All(run.Main.Is_ConsumCheck, tick => Assert.False(tick.ActiveSelf));
        run.StartHard();

        // Ticking spends nothing: both boosts are still owned after going back and starting a hard
        // run, and neither is in effect.
        Assert.Equal((1, 1), (run.Main.scoreboost, run.Main.coinboost));
        Assert.Equal((false, false), (run.Main.Is_ScoreBoost, run.Main.Is_CoinBoost));
    }

    [Fact]
    public void Exit_from_the_result_returns_to_the_lobby_with_the_hero_back_in_the_middle()
    {
        var run = new RunKit(save => save.SetInt("heart", 0)).StartNormal();
        // Moved off the middle so that his return to 0 can be seen.
        run.Hero.Player.Transform.Position = new Vector3(4, Main.Base_Height, 0);
        run.RunEnds();

        run.Click(nameof(Back_Click.Click_Button_End_Exit));

        Assert.Equal(new[] { Panel.MainMenu, Panel.LobbyBar }, run.Panels);
        Assert.Equal(0, run.Hero.Player.Transform.Position.X);
        Assert.Equal(run.Hero.Max_hp, run.Hero.hp);
    }

    /// <summary>
    /// Collects the texts of the labels at any depth under the panel. Objects without a label yield
    /// null, which OfType drops.
    /// </summary>
    private static List<string> DialogTexts(RunKit run, int panel)
    {
        var dialog = run.Main.Layer_Panel[panel];
        return run.Scene.Objects.Where(o => Below(o, dialog)).Select(o => o.GetComponent<Label>()?.Text).OfType<string>().ToList();
    }

    private static bool Below(SceneObject o, SceneObject top)
    {
        // Starts at the parent, so an object does not count as below itself, and ends with false
        // once the root is passed.
        for (var at = o.Parent; at != null; at = at.Parent)
            if (at == top) return true;
        return false;
    }
}
