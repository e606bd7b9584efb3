/*
 * Plays the game over LocalGameService and follows sign-in, screen requests and records through
 * the platform log, the ScreenRequested event and the service's own lists. ServiceGame.Start must
 * come first, because it creates Host and Service. A second Start quits the running game and
 * reopens the same save, which is how the restart is tested. xUnit creates an instance of the
 * class per test, so each has its own game and temporary folder.
 */
using ArenaBrawl.Engine;
using ArenaBrawl.Game.Run;
using ArenaBrawl.Game.Services;

namespace ArenaBrawl.Tests.Game.Services;

/// <summary>GPGSHelper over the desktop's game service, driven through the menus and a run.</summary>
public sealed class GameServiceTests : IDisposable
{
    private readonly ServiceGame game = new();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(true, "success sign in")]
    [InlineData(false, "false sign in")]
    public void A_second_after_start_the_player_is_signed_in_and_only_the_log_hears_the_answer(bool serviceOn, string answer)
    {
        game.Start(serviceOn);

        // 0.9 and then 0.2 more seconds bracket the one-second mark: no answer before it, exactly
        // one after it.
        game.Host.Seconds(0.9f);
        Assert.Empty(game.Answers);
        game.Host.Seconds(0.2f);

        Assert.Equal([answer], game.Answers);
        Assert.Equal(serviceOn, game.Service.IsAuthenticated);
        Assert.NotEmpty(game.ServiceLines); // the client's own debug logging was turned on at creation
    }

    [Fact]
    public void Signed_in_the_achievements_and_ranking_buttons_ask_for_the_service_screens()
    {
        game.Start().Host.Seconds(1.1f);

        game.Host.Click(nameof(Button_Manager.Click_Button_Quest));
        game.Host.Click(nameof(Button_Manager.Click_Button_Ranking));

        Assert.Equal([GameServiceScreen.Achievements, GameServiceScreen.Leaderboards], game.ScreensAsked);
    }

    [Fact]
    public void With_the_service_off_the_buttons_only_try_to_sign_in_again()
    {
        game.Start(serviceOn: false).Host.Seconds(1.1f);

        game.Host.Click(nameof(Button_Manager.Click_Button_Quest));
        game.Host.Click(nameof(Button_Manager.Click_Button_Ranking));

        Assert.Empty(game.ScreensAsked);
        // One failed answer comes from the start-up sign-in and one from each button.
        Assert.Equal(["false sign in", "false sign in", "false sign in"], game.Answers);
    }

    [Fact]
    public void A_result_puts_both_records_on_their_boards_and_a_restart_still_shows_them()
    {
        game.Start(save: prefs =>
        {
            prefs.SetInt("best_score", 6200);
            prefs.SetInt("hard_best_score", 70);
            prefs.SetInt("heart", 0); // no continue: the fall ends the run
        });
        game.Host.Seconds(1.1f);
        game.Host.Click(nameof(Button_Manager.Click_Button_Start));
        game.Host.Click(nameof(Mode_Click.Click_Button_Mode_Normal));
        using (game.Host.Scene.Enter()) game.Host.Hero.hp = 0;
        game.Host.Seconds(1f);
        // The hard and normal posts each give an answer, and the achievement follows because the
        // stored normal best of 6200 is past 5000.
        Assert.Equal(["success sign in", "success post", "success post", "success ach"], game.Answers);

        // The day is read before the clock moves on, so the entries below match only if their
        // dates were stored and not taken at the restart.
        var day = new DateTime(game.Platform.LocalTicks);
        game.Platform.LocalTicks += TimeSpan.TicksPerDay;
        // No save callback is passed, so whatever the service shows now comes from the store.
        game.Start();

        Assert.Equal([new LeaderboardEntry(6200, day)], game.Service.Leaderboard(GPGSHelper.Leaderboard_Normal));
        Assert.Equal([new LeaderboardEntry(70, day)], game.Service.Leaderboard(GPGSHelper.Leaderboard_Hard));
        Assert.Empty(game.Service.Leaderboard(GPGSHelper.Leaderboard_Mirror));
        Assert.Equal(day, game.Service.Achievement(GPGSHelper.Achievement_Score_5000).UnlockedAt);
        Assert.All(GPGSHelper.Achievements.Where(id => id != GPGSHelper.Achievement_Score_5000),
            id => Assert.False(game.Service.Achievement(id).Unlocked));
    }
}
