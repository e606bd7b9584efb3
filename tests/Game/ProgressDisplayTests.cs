/*
 * Starts the game on chosen saved values and checks what the player sees, largely through the
 * label texts. Values are stored before the kit is built because the game reads them as it starts;
 * later changes go through properties of Main, whose setters also update labels, records and the
 * saved value. The effect of a money change depends on the moment: the start-up lock, the lobby
 * and the arena treat it differently, so PastStartUp and OpenArena come before the change under
 * test.
 */
using ArenaBrawl.Engine;
using ArenaBrawl.Game.Shop;
using ArenaBrawl.Game.Slots;

namespace ArenaBrawl.Tests.Game;

/// <summary>How saved progress shows: experience and rank, upgrades, hero strength, records, money, cooldown.</summary>
public class ProgressDisplayTests
{
    // Longer than the money pop plays, so it is back at rest.
    private const float MoneyPopLength = 1.5f;

    /// <summary>
    /// Keys not given are left out of the store, so the game starts them at its own defaults.
    /// </summary>
    private static MainTestKit StartWith(params (string Key, int Value)[] stored)
    {
        var prefs = new MemoryPrefs();
        foreach (var (key, value) in stored) prefs.SetInt(key, value);
        return new MainTestKit(prefs);
    }

    /// <summary>
    /// The share counts from where the rank begins, not from zero: 1234 is 234 into the 1200 points
    /// between 1000 and 2200, which is 19.5 %, and the bar is that share of its full 154, so 30.03.
    /// A total equal to a requirement already belongs to the next rank, as 100 does to rank 1 with
    /// an empty bar.
    /// </summary>
    [Theory]
    [InlineData(0, "Rank : 0", 0f, "Exp : 0 / 100 (0.0 %)")]
    [InlineData(99, "Rank : 0", 152.46f, "Exp : 99 / 100 (99.0 %)")]
    [InlineData(100, "Rank : 1", 0f, "Exp : 100 / 1000 (0.0 %)")]
    [InlineData(550, "Rank : 1", 77f, "Exp : 550 / 1000 (50.0 %)")]
    [InlineData(1234, "Rank : 2", 30.03f, "Exp : 1234 / 2200 (19.5 %)")]
    [InlineData(40000, "Rank : 15", 0f, "Exp : 40000 / 45100 (0.0 %)")]
    public void Experience_shows_the_rank_the_bar_and_the_share_of_the_rank(int experience, string rank, float barWidth, string line)
    {
        var game = StartWith(("experience", experience));

        Assert.Equal(rank, game.Label(TextSlot.Rank));
        Assert.Equal(line, game.Label(TextSlot.Experience));
        var bar = game.Main.Rank_Bar[0].GetComponent<UiRect>()!.Size;
        Assert.Equal(barWidth, bar.X, 0.01f);
        Assert.Equal(11f, bar.Y);
    }

    [Fact]
    public void Experience_earned_in_the_lobby_raises_the_rank_and_never_lowers_it()
    {
        var game = StartWith(("experience", 99));

        game.Main.experience = 100;
        Assert.Equal("Rank : 1", game.Label(TextSlot.Rank));

        // One assignment can pass several ranks: 2300 is beyond the requirements of 1000 and 2200,
        // so rank 1 becomes 3.
        game.Main.experience = 2300;
        Assert.Equal("Rank : 3", game.Label(TextSlot.Rank));
        Assert.Equal(2300, game.Prefs.GetInt("experience"));

        // A total of 50 belongs to rank 0, but the rank already reached stays.
        game.Main.experience = 50;
        Assert.Equal(3, game.Main.rank);
    }

    [Fact]
    public void Reaching_rank_15_unlocks_its_achievement_once_per_start()
    {
        var first = StartWith(("experience", 40000));
        Assert.Equal(1, first.Service.Unlocks(MainTestKit.Achievement_Rank_15));

        // The service's count carries over the restart, so 2 means one unlock for each start.
        var second = first.Restart();
        Assert.Equal(2, second.Service.Unlocks(MainTestKit.Achievement_Rank_15));

        second.Main.experience = 45100;
        Assert.Equal("Rank : 16", second.Label(TextSlot.Rank));
        Assert.Equal(2, second.Service.Unlocks(MainTestKit.Achievement_Rank_15));
    }

    /// <summary>
    /// The price rises by 1000 with every fourth level, 2800 + 1000 x (level / 4) in whole numbers:
    /// level 19 gives 4 steps and 6800, level 20 gives 5 and 7800. At 21 there is nothing left to
    /// buy.
    /// </summary>
    [Theory]
    [InlineData(0, "0/21", "2800")]
    [InlineData(3, "3/21", "2800")]
    [InlineData(4, "4/21", "3800")]
    [InlineData(19, "19/21", "6800")]
    [InlineData(20, "20/21", "7800")]
    [InlineData(21, "21/21", "Completed")]
    public void Upgrade_levels_show_the_next_price_until_completed(int level, string shown, string price)
    {
        var game = StartWith(("damage_Up_Count", level), ("hp_Up_Count", level));

        Assert.Equal(shown, game.Label(TextSlot.DamageLevel));
        Assert.Equal(price, game.Label(TextSlot.DamagePrice));
        Assert.Equal(shown, game.Label(TextSlot.HpLevel));
        Assert.Equal(price, game.Label(TextSlot.HpPrice));
    }

    /// <summary>
    /// Damage is 10 + 2 per upgrade and hp is 200 + 22 per upgrade, plus what the mask adds. In the
    /// last row mask 6 adds 2 and 5: 10 + 42 + 2 = 54 and 200 + 462 + 5 = 667.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 10f, 200f)]
    [InlineData(3, 2, 0, 16f, 244f)]
    [InlineData(0, 0, 1, 11f, 215f)]
    [InlineData(5, 5, 8, 20f, 340f)]
    [InlineData(21, 21, 6, 54f, 667f)]
    public void The_hero_is_as_strong_as_its_upgrades_and_its_mask(int damageUps, int hpUps, int wear, float damage, float maxHp)
    {
        var game = StartWith(("damage_Up_Count", damageUps), ("hp_Up_Count", hpUps), ("wear", wear));

        Assert.Equal(damage, game.Hero.damage);
        Assert.Equal(maxHp, game.Hero.Max_hp);
        Assert.Equal(maxHp, game.Hero.hp);
        Assert.Equal("Damage : " + damage, game.Label(TextSlot.HeroDamage));
        Assert.Equal("Hp : " + maxHp, game.Label(TextSlot.HeroMaxHp));
        Assert.Equal($"HP : {maxHp} / {maxHp}", game.Label(TextSlot.HeroHp));
    }

    [Fact]
    public void Changing_the_mask_changes_the_bonus_and_the_pictures()
    {
        var game = StartWith(("wear", 8));
        Assert.Equal(230f, game.Hero.Max_hp);

        // The new bonus replaces the old one: the 30 hp of mask 8 go, and mask 2 adds 2 damage
        // instead.
        game.Main.wear = 2;

        Assert.Equal(12f, game.Hero.damage);
        Assert.Equal(200f, game.Hero.Max_hp);
        Assert.Equal(2, game.Main.Now_Wear_Show.GetComponent<MaskPicture>()!.Picture);
        Assert.Equal(2, game.Hero.Mask_Pos.GetComponent<MaskPicture>()!.Picture);
        Assert.Equal(2, game.Prefs.GetInt("wear"));
    }

    /// <summary>
    /// Public because it is a parameter type of a public test method.
    /// </summary>
    public enum Mode { Normal, Hard, Mirror }

    [Theory]
    [InlineData(Mode.Normal, 500, 0, "Best : 500")]
    [InlineData(Mode.Hard, 0, 500, "Best : 500")]
    [InlineData(Mode.Mirror, 0, 0, "Best : 0")]
    public void A_score_raises_only_the_record_of_its_mode(Mode mode, int normalBest, int hardBest, string bestLine)
    {
        var game = new MainTestKit().PastStartUp();
        game.OpenArena();
        // The mode flags are set before the score, whose setter picks the record by them. With
        // both off the mode is Normal, and Mirror touches neither score record.
        game.Main.Hard_Mode = mode == Mode.Hard;
        game.Main.Mirror_Mode = mode == Mode.Mirror;

        game.Main.score = 500;

        Assert.Equal("Score : 500", game.Label(TextSlot.Score));
        Assert.Equal(normalBest, game.Prefs.GetInt("best_score"));
        Assert.Equal(hardBest, game.Prefs.GetInt("hard_best_score"));
        Assert.Equal(bestLine, game.Label(TextSlot.Best));
        Assert.Equal("Normal Mode : " + normalBest, game.Label(TextSlot.NormalRecord));
        Assert.Equal("Hard Mode : " + hardBest, game.Label(TextSlot.HardRecord));
    }

    [Fact]
    public void A_score_below_the_record_leaves_it()
    {
        var game = StartWith(("best_score", 800));
        game.OpenArena();

        game.Main.score = 300;

        Assert.Equal(800, game.Main.best_score);
        Assert.Equal("Normal Mode : 800", game.Label(TextSlot.NormalRecord));
    }

    [Fact]
    public void Money_changes_in_the_lobby_pop_up_with_their_sign_and_a_coin_sound()
    {
        var game = new MainTestKit().PastStartUp();
        var pop = game.Main.change_value[0];

        // The game starts with 300, so the amounts are 300 + 250 = 550 and then 550 - 400 = 150.
        game.Main.money += 250;
        Assert.Equal("550$", game.Label(TextSlot.Money));
        Assert.Equal("+250$", pop.Text);
        Assert.Equal("ChangeValue_On", MainTestKit.StateOf(pop.Owner));
        Assert.Equal(1, game.Played(MainSound.MoneyChange));

        game.Main.money -= 400;
        Assert.Equal("150$", game.Label(TextSlot.Money));
        Assert.Equal("-400$", pop.Text);
        Assert.Equal(2, game.Played(MainSound.MoneyChange));
        Assert.Equal(150, game.Prefs.GetInt("money"));
    }

    [Fact]
    public void Money_set_to_its_own_value_keeps_the_text_but_replays_the_pop_and_the_sound()
    {
        var game = new MainTestKit().PastStartUp();
        var pop = game.Main.change_value[0];
        game.Main.money -= 100;
        game.Host.Frames(20);
        var animator = pop.Owner.GetComponent<Animator>()!;
        float partWay = animator.StateTime;

        // The assignment is not idle: it runs the setter, which starts the pop again although the
        // amount is unchanged, so the state time falls below the one just noted.
        game.Main.money = game.Main.money;

        Assert.Equal("-100$", pop.Text);
        Assert.Equal(2, game.Played(MainSound.MoneyChange));
        Assert.True(animator.StateTime < partWay);
        Assert.Equal("ChangeValue_On", MainTestKit.StateOf(pop.Owner));
    }

    [Fact]
    public void Money_changes_during_the_start_up_lock_pop_up_silently()
    {
        var game = new MainTestKit();
        // Ten frames leave the game inside the start-up lock, which PastStartUp would have passed.
        game.Host.Frames(10);

        game.Main.money += 40;

        Assert.Equal("+40$", game.Main.change_value[0].Text);
        Assert.Equal(0, game.Played(MainSound.MoneyChange));
    }

    [Fact]
    public void Money_changes_during_play_only_change_the_amount()
    {
        var game = new MainTestKit().PastStartUp();
        // The pop must be at rest first, or an animation still running from the lobby would be
        // taken for one set off in play.
        game.Host.Seconds(MoneyPopLength + 0.1f);
        var pop = game.Main.change_value[0];
        string before = pop.Text;
        game.OpenArena();

        game.Main.money += 75;

        Assert.Equal("375$", game.Label(TextSlot.Money));
        Assert.Equal(before, pop.Text);
        Assert.Equal("Idle", MainTestKit.StateOf(pop.Owner));
        Assert.Equal(0, game.Played(MainSound.MoneyChange));
    }

    /// <summary>
    /// Seconds are cut, not rounded, so 599.9 reads 09:59. Minutes run on past an hour: 7530 = 125
    /// x 60 + 30 reads 125:30.
    /// </summary>
    [Theory]
    [InlineData(61.5f, "(cooldown) 01:01")]
    [InlineData(5f, "(cooldown) 00:05")]
    [InlineData(599.9f, "(cooldown) 09:59")]
    [InlineData(7530f, "(cooldown) 125:30")]
    public void The_cooldown_reads_in_minutes_and_seconds(float seconds, string line)
    {
        var prefs = new MemoryPrefs();
        prefs.SetFloat("AdTime", seconds);

        var game = new MainTestKit(prefs);

        Assert.True(game.Main.adTimer.Owner.ActiveSelf);
        Assert.Equal(line, game.Main.adTimer.Text);
    }

    [Fact]
    public void The_cooldown_counts_down_in_game_time_and_hides_at_zero()
    {
        var prefs = new MemoryPrefs();
        prefs.SetFloat("AdTime", 2.5f);
        var game = new MainTestKit(prefs);

        game.Host.Seconds(1f);
        Assert.Equal("(cooldown) 00:01", game.Main.adTimer.Text);

        // With the time scale at 0 the cooldown stands still however long the host runs; the 0.02
        // allows for whole frames.
        game.Scene.Time.TimeScale = 0;
        game.Host.Seconds(5f);
        Assert.Equal(1.5f, game.Main.AdTime, 0.02f);

        game.Scene.Time.TimeScale = 1;
        // 1.6 seconds overshoot the 1.5 left, so the value has to stop at exactly zero rather than
        // go below it.
        game.Host.Seconds(1.6f);
        Assert.Equal(0f, game.Main.AdTime);
        Assert.False(game.Main.adTimer.Owner.ActiveSelf);
        Assert.Equal(0f, game.Prefs.GetFloat("AdTime"));
    }

    /// <summary>
    /// The collection is checked at the start and again when a mask is put on, so with eight owned
    /// the count goes from 1 to 2. With nine owned nothing is unlocked.
    /// </summary>
    [Theory]
    [InlineData(7, 0)]
    [InlineData(8, 1)]
    [InlineData(9, 0)]
    public void Wearing_a_mask_with_exactly_eight_owned_unlocks_the_collection(int owned, int unlocks)
    {
        var prefs = new MemoryPrefs();
        for (int i = 1; i <= owned; i++) prefs.SetInt("mask" + i, 1);
        var game = new MainTestKit(prefs);
        Assert.Equal(unlocks, game.Service.Unlocks(MainTestKit.Achievement_Mask_Collect));

        game.Main.wear = 1;

        Assert.Equal(unlocks * 2, game.Service.Unlocks(MainTestKit.Achievement_Mask_Collect));
    }

    [Fact]
    public void Buying_the_ninth_mask_counts_the_eight_owned_before_it()
    {
        var prefs = new MemoryPrefs();
        for (int i = 1; i <= 8; i++) prefs.SetInt("mask" + i, 1);
        prefs.SetInt("wear", 0);
        var game = new MainTestKit(prefs);
        int atStart = game.Service.Unlocks(MainTestKit.Achievement_Mask_Collect);

        // The mask is worn before it is marked as owned, so eight are owned at that moment and the
        // achievement is reported. In the other order nine would be counted and nothing unlocked.
        game.Main.wear = 9;
        game.Main.mask9 = 1;

        Assert.Equal(atStart + 1, game.Service.Unlocks(MainTestKit.Achievement_Mask_Collect));
        // Buttons count from 0, so index 8 is mask 9.
        Assert.False(game.Main.Shop_Panel[0].GetComponent<MaskList>()!.mask_buttons[8].GetComponent<Mask_Click>()!.locked.ActiveSelf);
        Assert.Equal(1, game.Prefs.GetInt("mask9"));
    }

    [Fact]
    public void Item_counts_show_on_the_shop_and_on_the_item_choice()
    {
        var game = StartWith(("scoreboost", 2), ("coinboost", 3), ("healingherb", 4));

        Assert.Equal(("holding : 2", "holding : 2"), (game.Label(TextSlot.ScoreBoosts), game.Label(TextSlot.ScoreBoostsSecond)));
        Assert.Equal(("holding : 3", "holding : 3"), (game.Label(TextSlot.CoinBoosts), game.Label(TextSlot.CoinBoostsSecond)));
        Assert.Equal(("holding : 4", "holding : 4"), (game.Label(TextSlot.HealingHerbs), game.Label(TextSlot.HealingHerbsSecond)));

        // The lowered count must reach the label and the save at once, with no restart.
        game.Main.coinboost -= 1;

        Assert.Equal("holding : 2", game.Label(TextSlot.CoinBoostsSecond));
        Assert.Equal(2, game.Prefs.GetInt("coinboost"));
    }

    [Fact]
    public void The_mirror_stage_shows_in_play_and_in_the_records()
    {
        var game = StartWith(("stage", 6));

        Assert.Equal("Stage 6", game.Label(TextSlot.Stage));
        Assert.Equal("Mirror Mode : 6", game.Label(TextSlot.MirrorRecord));
    }
}
