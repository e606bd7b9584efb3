/*
 * Checks how normal, hard and mirror runs begin: which panels open, which items are spent, and how
 * hero, labels and backgrounds are set up. A normal start has two paths. With nothing held it goes
 * straight into play; with an item held it stops at the item choice, where ticks are set and
 * Click_Button_Start_Normal then spends the ticked items. Hard and mirror starts go directly to
 * play, though hard first needs enough experience. Holding prepares the save that decides which
 * path a test takes.
 */
using System.Numerics;
using ArenaBrawl.Engine;
using ArenaBrawl.Game.Run;
using ArenaBrawl.Game.Shop;
using ArenaBrawl.Game.Slots;

namespace ArenaBrawl.Tests.Game.Run;

/// <summary>The mode choice and the start of each mode.</summary>
public class ModeStartTests
{
    /// <summary>
    /// Written out as numbers, so a change of the tint in the game fails these tests and does not
    /// silently move the expected value along.
    /// </summary>
    private static readonly Color HardTint = new(1, 0.61f, 0.61f, 1);

    /// <summary>
    /// Returns a callback that fills the save as RunKit is built. All four keys are written, so
    /// anything not named is an explicit zero.
    /// </summary>
    private static Action<MemoryPrefs> Holding(int score = 0, int coin = 0, int herb = 0, int experience = 0) => save =>
    {
        save.SetInt("scoreboost", score);
        save.SetInt("coinboost", coin);
        save.SetInt("healingherb", herb);
        save.SetInt("experience", experience);
    };

    [Fact]
    public void Normal_with_nothing_held_starts_at_once_with_the_banner_and_the_spawner()
    {
        var run = new RunKit().StartNormal();

        Assert.Equal(new[] { Panel.Play }, run.Panels);
        Assert.True(run.Main.Monster_Spawner.ActiveSelf);
        // The first spawner level is on from the start; the item choice test below expects it off
        // while the player is still choosing.
        Assert.True(run.Spawner.levels[0]);
        Assert.Equal("TextShow_On", MainTestKit.StateOf(run.Main.Effect_GaemStart));
        Assert.Equal(1, run.Played(MainSound.RunStart));
        Assert.Equal(("Score : 0", "Best : 0"), (run.Label(TextSlot.Score), run.Label(TextSlot.Best)));
        Assert.True(run.Main.Text_obj[TextSlot.Score].Owner.ActiveSelf);
        Assert.False(run.Main.Text_obj[TextSlot.Stage].Owner.ActiveSelf);
        Assert.False(run.Main.Healing_Button.ActiveSelf);
        Assert.Equal("Basic", MainTestKit.StateOf(run.Hero.Player));
    }

    [Theory]
    [InlineData(1, 0, 0)]
    [InlineData(0, 1, 0)]
    [InlineData(0, 0, 1)]
    public void Normal_with_an_item_held_opens_the_item_choice_first(int score, int coin, int herb)
    {
        // One item of any kind is enough to stop the start here. The lobby panels stay open
        // beneath the choice and the spawner has not begun.
        var run = new RunKit(Holding(score, coin, herb)).StartNormal();

        Assert.Equal(new[] { Panel.MainMenu, Panel.LobbyBar, Panel.ItemSelect }, run.Panels);
        Assert.False(run.Spawner.levels[0]);
        Assert.Equal(1, run.Played(MainSound.Click));
    }

    [Fact]
    public void The_ticked_items_are_used_up_at_the_start_and_only_a_ticked_herb_brings_its_button()
    {
        var run = new RunKit(Holding(score: 2, coin: 3, herb: 4)).StartNormal();
        // A pick toggles: coin is pressed once and stays ticked, score is pressed twice and ends
        // unticked.
        run.Click("Pick_Coin_Boost");
        run.Click("Pick_Score_Boost");
        run.Click("Pick_Score_Boost");
        Assert.Equal((false, true), (run.Main.Is_ScoreBoost, run.Main.Is_CoinBoost));
        // The tick marks stand in the order score, coin, herb.
        Assert.Equal(new[] { false, true, false }, run.Main.Is_ConsumCheck.Select(t => t.ActiveSelf));

        run.Click(nameof(Mode_Click.Click_Button_Start_Normal));

        // Only the coin boost is paid for, going from 3 to 2; score stays at 2 and herb at 4. The
        // new count must also reach the save and both labels.
        Assert.Equal((2, 2, 4), (run.Main.scoreboost, run.Main.coinboost, run.Main.healingherb));
        Assert.Equal(2, run.Prefs.GetInt("coinboost"));
        Assert.Equal(("holding : 2", "holding : 2"), (run.Label(TextSlot.CoinBoosts), run.Label(TextSlot.CoinBoostsSecond)));
        Assert.False(run.Main.Healing_Button.ActiveSelf);
        // Paying for the boost must not clear its flag, which stays set during the run.
        Assert.True(run.Main.Is_CoinBoost);
        Assert.Equal(new[] { Panel.Play }, run.Panels);
    }

    [Fact]
    public void A_ticked_herb_is_used_up_and_shows_its_button()
    {
        var run = new RunKit(Holding(herb: 1)).StartNormal();
        run.Click("Pick_Healing_Herb");
        run.Click(nameof(Mode_Click.Click_Button_Start_Normal));

        Assert.Equal(0, run.Main.healingherb);
        // The button depends on the herb having been ticked, not on any being left: the count is
        // already 0.
        Assert.True(run.Main.Healing_Button.ActiveSelf);
    }

    [Fact]
    public void An_item_not_held_is_not_ticked_but_offered_for_sale()
    {
        // The herb is needed only to make the item choice open; with nothing held the run would
        // start at once.
        var run = new RunKit(Holding(herb: 1)).StartNormal();

        run.Click("Pick_Coin_Boost");

        Assert.False(run.Main.Is_CoinBoost);
        Assert.False(run.Main.Is_ConsumCheck[1].ActiveSelf);
        Assert.True(run.Shown(Panel.PurchaseDialog));
        Assert.Equal("coinboost", run.Main.Layer_Panel[Panel.PurchaseDialog].GetComponent<Buy_Item_Check>()!.item_id);
    }

    /// <summary>
    /// The limit is inclusive: 2200 experience opens hard mode and 2199 does not.
    /// </summary>
    [Theory]
    [InlineData(2199, false)]
    [InlineData(2200, true)]
    public void Hard_opens_at_rank_3_with_a_one_hit_hero_and_skips_the_item_choice(int experience, bool opens)
    {
        var run = new RunKit(Holding(score: 1, experience: experience));
        run.Click(nameof(Button_Manager.Click_Button_Start));
        int clicks = run.Played(MainSound.Click);

        run.Click(nameof(Mode_Click.Click_Button_Mode_Hard));

        if (!opens)
        {
            Assert.Equal(new[] { Panel.MainMenu, Panel.LobbyBar, Panel.ModeSelect }, run.Panels);
            // A refused press makes no click sound and leaves the hero with the normal 200 health.
            Assert.Equal(clicks, run.Played(MainSound.Click));
            Assert.Equal(200f, run.Hero.Max_hp);
            return;
        }
        Assert.Equal(new[] { Panel.Play }, run.Panels);
        Assert.True(run.Main.Hard_Mode);
        Assert.Equal((1f, 1f, 50f), (run.Hero.Max_hp, run.Hero.hp, run.Hero.damage));
        Assert.Equal(("HP : 1 / 1", "Damage : 50"), (run.Label(TextSlot.HeroHp), run.Label(TextSlot.HeroDamage)));
        // A score boost is held, yet hard mode neither offers it nor spends it.
        Assert.Equal(1, run.Main.scoreboost);
        Assert.Equal(HardTint, run.Main.InGame_BG_Now!.GetComponent<Visual>()!.Color);
        Assert.Equal(HardTint, run.Main.Skill_Icon.GetComponent<Visual>()!.Color);
    }

    [Fact]
    public void The_hard_start_shows_the_hard_record()
    {
        var run = new RunKit(save =>
        {
            // The experience opens hard mode. The two records differ so that showing the normal
            // 900 by mistake would fail.
            save.SetInt("experience", 2200);
            save.SetInt("best_score", 900);
            save.SetInt("hard_best_score", 120);
        }).StartHard();

        Assert.Equal("Best : 120", run.Label(TextSlot.Best));
    }

    [Fact]
    public void Every_start_shows_one_background_at_random_dimmed_outside_hard_runs()
    {
        var seen = new HashSet<string>();
        for (int seed = 1; seed <= 12; seed++)
        {
            // Each seed builds its own run, so the choices can be repeated. Twelve starts must
            // between them show all three backgrounds, with exactly one active at a time.
            var run = new RunKit(seed: seed).StartNormal();
            var backgrounds = run.Main.InGame_BG_Base;
            Assert.Equal(3, backgrounds.Length);
            var now = Assert.Single(backgrounds, b => b.ActiveSelf);
            Assert.Same(run.Main.InGame_BG_Now, now);
            Assert.Equal(new Color(1, 1, 1, 0.4f), now.GetComponent<Visual>()!.Color);
            Assert.Equal(Color.White, run.Main.Skill_Icon.GetComponent<Visual>()!.Color);
            seen.Add(now.Name);
        }
        Assert.Equal(3, seen.Count);
    }

    [Fact]
    public void A_second_start_during_a_run_changes_nothing_but_the_background()
    {
        var run = new RunKit(Holding(coin: 2)).StartNormal();
        run.Click("Pick_Coin_Boost");
        run.Click(nameof(Mode_Click.Click_Button_Start_Normal));
        run.Host.Seconds(2);
        // Counted after the first start has settled, so a second banner routine or start sound
        // would show as a difference.
        int routines = run.Scene.Routines.Count, starts = run.Played(MainSound.RunStart);

        // The handler is called directly because the mode panel is closed during play. The first
        // start took the coin boosts from 2 to 1, and a repeat must not take the last one.
        run.Main.Layer_Panel[Panel.ModeSelect].GetComponent<Mode_Click>()!.Click_Button_Start_Normal();

        Assert.Equal(1, run.Main.coinboost);
        Assert.Equal(routines, run.Scene.Routines.Count);
        Assert.Equal(starts, run.Played(MainSound.RunStart));
    }

    [Fact]
    public void Mirror_starts_a_stage_with_the_opponent_the_stage_label_and_no_skill()
    {
        var run = new RunKit(save => save.SetInt("stage", 4)).StartMirror();

        Assert.Equal(new[] { Panel.Play }, run.Panels);
        Assert.True(run.Main.Mirror_Mode);
        Assert.True(run.Main.MirrorEnemy.ActiveSelf);
        Assert.False(run.Main.Skill_Icon.Parent!.ActiveSelf);
        // Checked through the hierarchy: the counter is hidden because an object above it is off,
        // whatever its own flag says.
        Assert.False(run.Hero.Skill_Count_Show.ActiveInHierarchy);
        Assert.False(run.Main.Text_obj[TextSlot.Score].Owner.ActiveSelf);
        Assert.False(run.Main.Text_obj[TextSlot.Best].Owner.ActiveSelf);
        Assert.True(run.Main.Text_obj[TextSlot.Stage].Owner.ActiveSelf);
        Assert.Equal("Stage 4", run.Label(TextSlot.Stage));
        Assert.Equal(new Vector3(5, Main.Base_Height, 0), run.Hero.Player.Transform.Position);
        Assert.Equal(Vector3.Zero, run.Hero.Player.Transform.Rotation);
        Assert.False(run.Main.Monster_Spawner.ActiveSelf);
        Assert.Equal(1, run.Played(MainSound.RunStart));
        // The game over flag is also set while the start banner is up, and clears after
        // BannerWait. Code that reads it must not take it to mean that a run was lost.
        Assert.True(run.Main.Is_GameOvering);
        run.Host.Seconds(RunKit.BannerWait);
        Assert.False(run.Main.Is_GameOvering);
        // The spawner stays off in mirror mode, so no ordinary enemies appear even after the
        // banner has gone.
        Assert.Empty(run.Enemies());
    }
}
