/*
 * Opens the achievements and leaderboards screens from the lobby and compares their labels with
 * what LocalGameService holds. Records get there either by playing a lost run through PlayedOnce
 * or by reporting scores straight to the service. Every test starts the game and waits out the
 * sign-in before it presses a button, because the screens open only for a signed-in player. The
 * per-board arrays share one order: normal, hard, mirror.
 */
using ArenaBrawl.Game.Run;
using ArenaBrawl.Game.Services;
using ArenaBrawl.Game.Slots;

namespace ArenaBrawl.Tests.Game.Services;

/// <summary>The service's achievements and leaderboards screens over the lobby, from what the service kept.</summary>
public sealed class ServiceScreenTests : IDisposable
{
    private readonly ServiceGame game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Looked up at each use, because ServiceGame.Start builds a new host and scene. A reference
    /// kept across a restart would point into the scene that was quit.
    /// </summary>
    private ServiceScreen Screen => game.Host.Scene.Single<ServiceScreen>()!;

    /// <summary>
    /// Sign-in happens one second after the start, so 1.1 seconds is just past it.
    /// </summary>
    private void PastStartUp() => game.Host.Seconds(1.1f);

    /// <summary>A normal run with these records, lost at once: the result posts both records and unlocks the score achievement.</summary>
    private DateTime PlayedOnce(int best, int hardBest)
    {
        game.Start(save: prefs =>
        {
            prefs.SetInt("best_score", best);
            prefs.SetInt("hard_best_score", hardBest);
            // With no heart there is no continue, so hp 0 leads straight to the result, which is
            // where the records are posted.
            prefs.SetInt("heart", 0);
        });
        PastStartUp();
        game.Host.Click(nameof(Button_Manager.Click_Button_Start));
        game.Host.Click(nameof(Mode_Click.Click_Button_Mode_Normal));
        using (game.Host.Scene.Enter()) game.Host.Hero.hp = 0;
        game.Host.Seconds(1f);
        game.Host.Click(nameof(Back_Click.Click_Button_End_Exit));
        // This is the date the records are expected to carry, so a caller must take it before
        // moving the clock.
        return new DateTime(game.Platform.LocalTicks);
    }

    [Fact]
    public void After_a_restart_the_screens_show_what_the_service_kept()
    {
        var day = PlayedOnce(6200, 70);
        // Three days pass so that a screen showing the current date instead of the stored one
        // would fail.
        game.Platform.LocalTicks += TimeSpan.TicksPerDay * 3;
        game.Start();
        PastStartUp();

        game.Host.Click(nameof(Button_Manager.Click_Button_Quest));
        Assert.True(Screen.Achievements_Screen.ActiveInHierarchy);
        // The best of 6200 unlocks only the 5000-point achievement. The loop below finds it by id,
        // so the order of AchievementInfo.All doesn't matter.
        Assert.Equal("1 of 7 unlocked", Screen.Unlocked_Count.Text);
        for (int i = 0; i < AchievementInfo.All.Count; i++)
        {
            bool score = AchievementInfo.All[i].Id == GPGSHelper.Achievement_Score_5000;
            Assert.Equal(score ? "Unlocked " + ServiceScreen.DateText(day) : "Locked", Screen.Status[i].Text);
            Assert.Equal(score, Screen.Badges[i].Unlocked);
        }
        game.Host.Click(nameof(ServiceScreen.Click_Button_Service_Back));
        Assert.False(Screen.IsOpen);

        game.Host.Click(nameof(Button_Manager.Click_Button_Ranking));
        Assert.True(Screen.Leaderboards_Screen.ActiveInHierarchy);
        Assert.Equal(("6200", ServiceScreen.DateText(day)), (Screen.Values[0][0].Text, Screen.Dates[0][0].Text));
        Assert.Equal("70", Screen.Values[1][0].Text);
        Assert.False(Screen.Values[0][1].Owner.ActiveSelf);
        // Only the mirror board, at index 2, shows its empty notice, as the run posted to the
        // other two.
        Assert.Equal([false, false, true], Screen.Empty.Select(e => e.ActiveSelf));
    }

    [Fact]
    public void A_board_lists_its_ten_best_entries_best_first_and_the_mirror_board_counts_stages()
    {
        game.Start();
        PastStartUp();
        // Twelve scores go in, worst first, so plain insertion order cannot pass for best-first.
        // The ten kept run from 1200 down to 300, and 100 and 200 drop off.
        for (int score = 100; score <= 1200; score += 100) game.Service.ReportScore(score, GPGSHelper.Leaderboard_Normal, GPGSHelper.In(game.Host.Scene)!, _ => { });
        game.Service.ReportScore(4, GPGSHelper.Leaderboard_Mirror, GPGSHelper.In(game.Host.Scene)!, _ => { });

        game.Host.Click(nameof(Button_Manager.Click_Button_Ranking));

        Assert.Equal(["1200", "1100", "1000", "900", "800", "700", "600", "500", "400", "300"], Screen.Values[0].Select(l => l.Text));
        Assert.Equal("10.", Screen.Places[0][9].Text);
        Assert.Equal("Stage 4", Screen.Values[2][0].Text);
    }

    [Fact]
    public void The_back_key_closes_a_screen_and_only_a_fresh_press_asks_to_quit()
    {
        game.Start();
        PastStartUp();
        game.Host.Click(nameof(Button_Manager.Click_Button_Quest));
        var quit = game.Host.Main.Layer_Panel[Panel.QuitDialog];

        // The first press closes the screen. The other four follow with no released frame between
        // them, so they count as the same press and must not open the quit dialog.
        for (int i = 0; i < 5; i++) game.Host.Back(); // the key held down for a few frames
        Assert.False(Screen.IsOpen);
        Assert.False(quit.ActiveSelf);

        // One frame without the key counts as its release and makes the next Back a fresh press.
        game.Host.Frames();
        game.Host.Back();
        Assert.True(quit.ActiveSelf);
    }

    [Fact]
    public void Without_the_service_the_buttons_show_no_screen()
    {
        game.Start(serviceOn: false);
        PastStartUp();

        game.Host.Click(nameof(Button_Manager.Click_Button_Quest));
        game.Host.Click(nameof(Button_Manager.Click_Button_Ranking));

        Assert.False(Screen.IsOpen);
        Assert.True(game.Host.Main.IsShown(Panel.MainMenu));
    }
}
