/*
 * Drives a game through its endings and its mirror start in simulated time, then checks flags,
 * panels, sounds and message counts. Each test builds a fresh game with Run, triggers a flow by
 * setting the hero's hp or starting a routine on Main, and steps the host to just before or after
 * the banner's end. Probes on the three result panels show which ending was reported, and how
 * often.
 */
using ArenaBrawl.Engine;
using ArenaBrawl.Game.Slots;

namespace ArenaBrawl.Tests.Game;

/// <summary>How a run ends or begins: the hero's last hp, the banners and the result screens.</summary>
public class GameFlowTests
{
    /// <summary>
    /// Seconds a banner holds the game. Tests step 0.05 short of it or past it, so they tolerate an
    /// end between about 0.62 and 0.72 seconds.
    /// </summary>
    private const float BannerWait = 0.67f;

    /// <summary>Counts the messages the result panels receive.</summary>
    private sealed class ResultProbe : Component
    {
        public int Results, Wins, Losses;

        public void Show_Result() => Results++;

        public void Show_Result_Win() => Wins++;

        public void Show_Result_Lose() => Losses++;
    }

    /// <summary>
    /// Hearts decide what zero hp leads to outside mirror mode: with 0 the game-over banner starts
    /// at once, with 1 time stops for the continue offer. The save is filled before the game is
    /// built on it.
    /// </summary>
    private static (MainTestKit Game, ResultProbe Normal, ResultProbe Win, ResultProbe Lose) Run(int hearts = 1)
    {
        var prefs = new MemoryPrefs();
        prefs.SetInt("heart", hearts);
        var game = new MainTestKit(prefs).PastStartUp();
        game.OpenArena();
        var probes = (game.Main.Layer_Panel[Panel.Result].AddComponent(new ResultProbe()),
            game.Main.Layer_Panel[Panel.MirrorWin].AddComponent(new ResultProbe()),
            game.Main.Layer_Panel[Panel.MirrorLose].AddComponent(new ResultProbe()));
        return (game, probes.Item1, probes.Item2, probes.Item3);
    }

    [Fact]
    public void Game_over_plays_its_banner_for_a_moment_then_shows_the_result()
    {
        var (game, normal, _, lose) = Run(hearts: 0);
        using var scope = game.Scene.Enter();

        // Setting hp starts the banner within the assignment, as no frame is stepped before the
        // next check.
        game.Hero.hp = -5;
        Assert.Equal("TextShow_On", MainTestKit.StateOf(game.Main.Effect_GameOver));

        game.Host.Seconds(BannerWait - 0.05f);
        Assert.True(game.Main.Is_GameOvering);
        Assert.False(game.Shown(Panel.Result));

        game.Host.Seconds(0.1f);
        Assert.False(game.Main.Is_GameOvering);
        Assert.True(game.Shown(Panel.Result));
        Assert.Equal(1, normal.Results);
        Assert.Equal(0, lose.Losses);
    }

    [Fact]
    public void Blows_that_land_while_the_banner_plays_or_on_the_result_start_no_second_game_over()
    {
        var (game, normal, _, _) = Run(hearts: 0);
        using var scope = game.Scene.Enter();
        game.Hero.hp = 0;
        game.Host.Seconds(0.3f);

        // The second blow lands 0.3 seconds into the banner, the third at 0.97, once the result is
        // up. The last wait outlasts a whole banner, so a wrongly started second one would reach
        // the counts below.
        game.Hero.hp = 0;
        game.Host.Seconds(BannerWait);
        game.Hero.hp = -10;
        game.Host.Seconds(BannerWait + 0.1f);

        Assert.Equal(1, game.Played(MainSound.GameOver));
        Assert.Equal(1, normal.Results);
        Assert.False(game.Shown(Panel.ContinueDialog));
        Assert.Equal("HP : 0 / 200", game.Label(TextSlot.HeroHp));
    }

    [Fact]
    public void A_lost_mirror_stage_ends_on_the_mirror_lose_panel()
    {
        var (game, normal, _, lose) = Run();
        using var scope = game.Scene.Enter();
        // Set before the blow, since the mode picks the ending: despite the one heart, the loss
        // goes straight to the banner.
        game.Main.Mirror_Mode = true;

        game.Hero.hp = 0;
        game.Host.Seconds(BannerWait + 0.05f);

        Assert.True(game.Shown(Panel.MirrorLose));
        Assert.False(game.Shown(Panel.Result));
        Assert.Equal(1, lose.Losses);
        Assert.Equal(0, normal.Results);
    }

    [Fact]
    public void Refusing_the_continue_restarts_time_for_the_game_over_banner()
    {
        var (game, normal, _, _) = Run(hearts: 1);
        using var scope = game.Scene.Enter();
        game.Hero.hp = 0;
        Assert.Equal(0f, game.Scene.Time.TimeScale);

        // Stands in for the player's refusal: the dialog is hidden by hand, then the game-over
        // routine is started.
        game.Main.Layer_Panel[Panel.ContinueDialog].SetActive(false);
        game.Main.StartRoutine(game.Main.GameOver());
        Assert.Equal(1f, game.Scene.Time.TimeScale);

        game.Host.Seconds(BannerWait + 0.05f);
        Assert.Equal(1, normal.Results);
    }

    [Fact]
    public void A_won_mirror_stage_plays_the_win_banner_then_shows_the_win_panel()
    {
        var (game, _, win, _) = Run();
        game.Main.Mirror_Mode = true;
        // Stopped beforehand so that the scale of 1 checked below can only come from GameWin.
        game.Scene.Time.TimeScale = 0;

        game.Main.StartRoutine(game.Main.GameWin());

        Assert.Equal(1, game.Played(MainSound.ContinueOrWin));
        Assert.Equal(1f, game.Scene.Time.TimeScale);
        Assert.True(game.Main.Is_GameOvering);
        Assert.Equal("TextShow_On", MainTestKit.StateOf(game.Main.Effect_GameWin));
        game.Host.Seconds(BannerWait + 0.05f);
        Assert.False(game.Main.Is_GameOvering);
        Assert.True(game.Shown(Panel.MirrorWin));
        Assert.Equal(1, win.Wins);
    }

    [Fact]
    public void A_mirror_start_holds_the_arena_for_a_moment()
    {
        var (game, _, _, _) = Run();

        game.Main.StartRoutine(game.Main.GameStartWAIT());
        // The start wait shares its flag with the ending banners, so the last checks make sure
        // that its release opens no result panel.
        Assert.True(game.Main.Is_GameOvering);
        game.Host.Seconds(BannerWait - 0.05f);
        Assert.True(game.Main.Is_GameOvering);
        game.Host.Seconds(0.1f);

        Assert.False(game.Main.Is_GameOvering);
        Assert.False(game.Shown(Panel.Result));
        Assert.False(game.Shown(Panel.MirrorWin));
    }
}
