/*
 * Covers both endings of a mirror stage and the ways out of their panels. WinStage plays for two
 * seconds, starts Main.GameWin as a routine and waits out the banner, while losses go through
 * RunEnds. The tests then read the End_Game_Mirror texts, the saved money and stage, and the
 * leaderboard posts. A win stores the next stage number before the player chooses, so the next
 * start takes its stage from there.
 */
using ArenaBrawl.Game.Run;
using ArenaBrawl.Game.Services;
using ArenaBrawl.Game.Slots;

namespace ArenaBrawl.Tests.Game.Run;

/// <summary>The end of a mirror stage: the reward of a win and the way on to the next stage, or the stage lost.</summary>
public class MirrorResultTests
{
    private static End_Game_Mirror MirrorResult(RunKit run, int panel) => run.Main.Layer_Panel[panel].GetComponent<End_Game_Mirror>()!;

    private static RunKit WinStage(int stage)
    {
        var run = new RunKit(save => save.SetInt("stage", stage)).StartMirror();
        run.Host.Seconds(2);
        // The win is started directly, without beating the opponent. GameWin is a routine, so the
        // panel appears only after the scene has been stepped past the banner.
        run.Main.StartRoutine(run.Main.GameWin());
        run.Host.Seconds(RunKit.BannerWait + 0.05f);
        return run;
    }

    /// <summary>
    /// The two rows fit 500 plus 100 for each stage: stage 3 pays 500 + 300 = 800.
    /// </summary>
    [Theory]
    [InlineData(0, 500)]
    [InlineData(3, 800)]
    public void A_won_stage_pays_its_reward_and_opens_the_next_stage(int stage, int reward)
    {
        var run = WinStage(stage);
        var win = MirrorResult(run, Panel.MirrorWin);

        Assert.True(run.Shown(Panel.MirrorWin));
        // The panel names the stage just cleared, while the save, the lobby record and the
        // leaderboard already carry the next number.
        Assert.Equal("Clear Stage : " + stage, win.Text_obj[MirrorResultText.Stage].Text);
        Assert.Equal("Reward : " + reward + " +", win.Text_obj[MirrorResultText.Reward].Text);
        Assert.StartsWith("Play Time : 0m 2s", win.Text_obj[MirrorResultText.PlayTime].Text);
        // The save begins with 300, so clearing stage 0 leaves 800 and clearing stage 3 leaves
        // 1100.
        Assert.Equal(300 + reward, run.Prefs.GetInt("money"));
        Assert.Equal(stage + 1, run.Prefs.GetInt("stage"));
        Assert.Equal("Mirror Mode : " + (stage + 1), run.Label(TextSlot.MirrorRecord));
        Assert.Equal(new[] { (GPGSHelper.Leaderboard_Mirror, (long)stage + 1) }, run.Service.Posts);
        Assert.False(run.Main.Text_obj[TextSlot.Stage].Owner.ActiveSelf);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_hud_clock_stops_while_a_mirror_result_is_up(bool won)
    {
        var run = won ? WinStage(0) : new RunKit().StartMirror();
        if (!won)
        {
            run.Host.Seconds(2);
            run.RunEnds();
        }
        // Read once the panel is up; five more seconds of game time must leave the label as it
        // was.
        string shown = run.Label(TextSlot.PlayTime);

        run.Host.Seconds(5);

        Assert.Equal(shown, run.Label(TextSlot.PlayTime));
    }

    [Fact]
    public void A_lost_stage_pays_nothing_and_keeps_the_stage()
    {
        var run = new RunKit(save => save.SetInt("stage", 3)).StartMirror();
        run.Host.Seconds(1);

        run.RunEnds();

        var lose = MirrorResult(run, Panel.MirrorLose);
        Assert.True(run.Shown(Panel.MirrorLose));
        // A mirror loss has its own panel, so the result panel of normal runs must stay closed.
        Assert.False(run.Shown(Panel.Result));
        Assert.Equal("Defeated stage : 3", lose.Text_obj[MirrorResultText.Stage].Text);
        Assert.Equal(300, run.Main.money);
        Assert.Equal(3, run.Main.stage);
        Assert.Equal(1, run.Main.heart);
        Assert.Empty(run.Service.Posts);
    }

    [Fact]
    public void Next_stage_from_the_win_panel_resets_the_arena_and_starts_the_stage_now_stored()
    {
        var run = WinStage(0);
        // Damages the hero first, so that full health after the click proves a reset.
        run.Hero.hp = 50;

        run.Click(nameof(Mode_Click.Click_Button_Mirror_Mode_Start));

        Assert.Equal(new[] { Panel.Play }, run.Panels);
        // Winning stage 0 stored 1, and the button starts that stage.
        Assert.Equal("Stage 1", run.Label(TextSlot.Stage));
        Assert.True(run.Main.Text_obj[TextSlot.Stage].Owner.ActiveSelf);
        Assert.True(run.Main.Mirror_Mode);
        // The clock restarts from zero; the small range leaves room for about one frame of play.
        Assert.InRange(run.Main.play_time, 0f, 0.02f);
        Assert.Equal(run.Hero.Max_hp, run.Hero.hp);
        Assert.Equal(5f, run.Hero.Player.Transform.Position.X);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Exit_from_either_mirror_panel_returns_to_the_lobby(bool won)
    {
        var run = won ? WinStage(1) : new RunKit().StartMirror();
        if (!won)
        {
            run.Host.Seconds(1);
            run.RunEnds();
        }

        run.Click(nameof(Back_Click.Click_Button_End_Exit));

        Assert.Equal(new[] { Panel.MainMenu, Panel.LobbyBar }, run.Panels);
        Assert.False(run.Main.Mirror_Mode);
        Assert.False(run.Main.MirrorEnemy.ActiveSelf);
        // A mirror start hides the parent of the skill icon, so leaving must show it again or the
        // next normal run would lack it.
        Assert.True(run.Main.Skill_Icon.Parent!.ActiveSelf);
    }
}
