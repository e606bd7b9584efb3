/*
 * Checks when the first-start hint and the mirror-loss tip appear, and that each stays away once
 * used. The hint tests build a lobby kit, pass the start-up lock, and press a hint button.
 * Restarting the kit carries the hint options over, so a second start sees what the first one
 * recorded. The mirror test ends two runs on one kit and compares the same tip object after each.
 */
using ArenaBrawl.Game.Guide;
using ArenaBrawl.Game.Practice;
using ArenaBrawl.Game.Run;
using ArenaBrawl.Game.Slots;
using ArenaBrawl.Tests.Game.Run;

namespace ArenaBrawl.Tests.Game.Menus;

/// <summary>The first start's pointer to the manual and the practice room, and the first mirror loss's tip: each once, ever.</summary>
public class FirstRunHintTests
{
    private static bool HintShown(MainTestKit game) => game.Scene.FindButton(nameof(First_Start_Hint.Click_Button_Hint_Dismiss)) != null;

    [Theory]
    [InlineData(nameof(First_Start_Hint.Click_Button_Hint_Manual), Panel.Manual)]
    [InlineData(nameof(First_Start_Hint.Click_Button_Hint_Practice), Panel.Play)]
    [InlineData(nameof(First_Start_Hint.Click_Button_Hint_Dismiss), Panel.MainMenu)]
    public void The_first_start_points_to_the_manual_and_practice_until_one_of_its_buttons_is_pressed(string button, int opened)
    {
        var game = new MainTestKit().PastStartUp();
        Assert.True(HintShown(game));
        // A start the player left without pressing it greets them again.
        game = game.Restart().PastStartUp();
        Assert.True(HintShown(game));

        game.TapButton(button);

        Assert.True(game.Shown(opened));
        Assert.True(game.Hints.Options.FirstStart);
        Assert.False(HintShown(game.Restart().PastStartUp()));
    }

    /// <summary>
    /// PastStartUp is left out on purpose: the press has to land while the lock still holds.
    /// </summary>
    [Fact]
    public void Its_buttons_wait_out_the_start_up_lock_like_the_menu()
    {
        var game = new MainTestKit();

        game.Click(nameof(First_Start_Hint.Click_Button_Hint_Practice));

        Assert.False(game.Shown(Panel.Play));
        Assert.True(HintShown(game));
        Assert.False(game.Hints.Options.FirstStart);
    }

    [Fact]
    public void Practice_from_the_hint_leaves_for_the_menu()
    {
        var game = new MainTestKit().PastStartUp();
        game.Click(nameof(First_Start_Hint.Click_Button_Hint_Practice));

        game.Host.Back();

        // Filtering every panel index through Shown makes this an exact check: any third panel
        // left open would fail it.
        Assert.Equal(new[] { Panel.MainMenu, Panel.LobbyBar }, Enumerable.Range(0, Panel.Count).Where(game.Shown));
        // The room has been left by now, so the lookup must also accept hidden objects.
        Assert.EndsWith("back to the menu", game.Scene.FindFirst<Practice_Room>(shownOnly: false)!.Done.Text);
    }

    [Fact]
    public void The_first_mirror_loss_says_what_helps_and_the_next_does_not()
    {
        var run = new RunKit().StartMirror();
        var tip = run.Main.Layer_Panel[Panel.MirrorLose].GetComponent<Mirror_Loss_Tip>()!.Tip;
        run.Host.Seconds(1);
        run.RunEnds();
        Assert.True(tip.ActiveInHierarchy);
        Assert.True(run.Hints.Options.MirrorLoss);

        run.Click(nameof(Mode_Click.Click_Button_Mirror_Mode_Start));
        run.Host.Seconds(1);
        run.RunEnds();

        // With the lose panel itself up, the inactive tip below means the tip was withheld, not
        // merely hidden along with its panel.
        Assert.True(run.Shown(Panel.MirrorLose));
        Assert.False(tip.ActiveInHierarchy);
    }
}
