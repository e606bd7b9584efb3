/*
 * Writes extreme values into a save before the game starts, then checks the stored numbers, the
 * labels and the panels. Negative experience and upgrade counts outside their levels are brought
 * into range by the time the lobby shows, while money, experience and stage are held at
 * int.MaxValue when a run pays out. RunKit builds the game on the edited save and drives it
 * through play to the end of a run.
 */
using ArenaBrawl.Game.Hero;
using ArenaBrawl.Game.Run;
using ArenaBrawl.Game.Slots;
using ArenaBrawl.Tests.Game.Run;

namespace ArenaBrawl.Tests.Game;

/// <summary>
/// A save holding values no play produces (edited by hand, or from an old import): the game keeps them,
/// starts in a state a player can reach, and never wraps a total round.
/// </summary>
public class OutOfRangeSaveTests
{
    /// <summary>
    /// The requirements in these rows fit 150 x n squared + 750 x n + 100 for rank n: rank 15 gives
    /// 33750 + 11250 + 100 = 45100. Rank 3782 starts at 2147230000 and its requirement lies above
    /// int.MaxValue, so no total can pass it.
    /// </summary>
    [Theory]
    // saved experience, as the game reads it (held to what play can reach), the rank it reaches, the label's requirement
    [InlineData(int.MaxValue, int.MaxValue, 3782, "2148365200")]
    [InlineData(2_147_483_644, 2_147_483_644, 3782, "2148365200")]
    [InlineData(2_147_483_000, 2_147_483_000, 3782, "2148365200")]
    [InlineData(40_000, 40_000, 15, "45100")]
    [InlineData(-5, 0, 0, "100")]
    public void Any_saved_experience_starts_the_game_at_its_rank(int experience, int read, int rank, string requirement)
    {
        var run = new RunKit(save => save.SetInt("experience", experience));

        Assert.Equal(rank, run.Main.rank);
        Assert.Equal(read, run.Prefs.GetInt("experience"));
        Assert.StartsWith($"Exp : {read} / {requirement} (", run.Label(TextSlot.Experience));
        var bar = run.Main.Rank_Bar[0].GetComponent<ArenaBrawl.Engine.UiRect>()!;
        Assert.InRange(bar.Size.X, 0f, Main.ExperienceBarWidth);
        // The label shows the full requirement, but the int method stops at int.MaxValue.
        Assert.Equal(int.MaxValue, Main.experience_require(3782));
    }

    [Theory]
    [InlineData("hp_Up_Count", -10)]
    [InlineData("hp_Up_Count", int.MinValue)]
    [InlineData("damage_Up_Count", -50)]
    [InlineData("hp_Up_Count", 1000)]
    public void An_upgrade_count_outside_its_levels_leaves_the_lobby_playable(string key, int count)
    {
        var run = new RunKit(save => save.SetInt(key, count));

        Assert.Equal([Panel.MainMenu, Panel.LobbyBar], run.Panels);
        Assert.Equal(1f, run.TimeScale);
        // Without the clamp, a count of -10 at 22 hp a level would turn the base 200 into -20, a
        // hero dead from the start.
        Assert.Equal(Math.Clamp(count, 0, Main.up_limit), run.Prefs.GetInt(key));
        Assert.InRange(run.Hero.Max_hp, Player_Manager.Base_Hp, Player_Manager.Base_Hp + Main.up_per_hp * Main.up_limit);
        Assert.InRange(run.Hero.damage, Player_Manager.Base_Damage, Player_Manager.Base_Damage + Main.up_per_dam * Main.up_limit + 2);

        run.StartNormal();
        Assert.True(run.Shown(Panel.Play));
        Assert.False(run.Shown(Panel.ContinueDialog));
        Assert.True(run.Hero.hp > 0);
    }

    [Fact]
    public void Totals_at_the_top_of_the_range_stay_there_after_a_run()
    {
        var run = new RunKit(save =>
        {
            save.SetInt("money", int.MaxValue - 5);
            save.SetInt("experience", int.MaxValue - 5);
            save.SetInt("heart", 0);
        });
        run.StartNormal();
        run.Main.score = 1000;
        // Money has 5 left below the top, so a plain int sum with these 1000 would wrap to
        // -2147482654.
        run.Main.earn_money = 1000;

        run.RunEnds();

        Assert.True(run.Shown(Panel.Result));
        Assert.Equal(int.MaxValue, run.Prefs.GetInt("money"));
        Assert.Equal(int.MaxValue, run.Prefs.GetInt("experience"));
        Assert.Equal(3782, run.Main.rank);
    }

    [Fact]
    public void A_mirror_win_at_the_last_stage_pays_without_wrapping()
    {
        var run = new RunKit(save =>
        {
            save.SetInt("money", 100);
            save.SetInt("stage", int.MaxValue);
        }).StartMirror();
        run.Host.Seconds(2);

        run.Main.StartRoutine(run.Main.GameWin());
        run.Host.Seconds(RunKit.BannerWait + 0.05f);

        Assert.True(run.Shown(Panel.MirrorWin));
        // The prize for such a stage takes 100 up to the cap, and the stage number stays instead
        // of stepping past the top.
        Assert.Equal(int.MaxValue, run.Prefs.GetInt("money"));
        Assert.Equal(int.MaxValue, run.Prefs.GetInt("stage"));
    }
}
