/*
 * Drives the game over a MemoryPrefs save and checks what start-up makes of the stored values.
 * Tests seed the prefs before they construct MainTestKit, because loading, rebuilding and writing
 * back happen during construction, and several of them assert without running a frame. Tests of a
 * second session quit the first scene and then call Restart, which keeps the prefs and the
 * platform clock. The quit has to come first, since it writes Play_End_Time, the moment from which
 * the offline cooldown is measured.
 */
using ArenaBrawl.Engine;
using ArenaBrawl.Game.Event;
using ArenaBrawl.Game.Shop;
using ArenaBrawl.Game.Slots;

namespace ArenaBrawl.Tests.Game;

/// <summary>What a player finds at start-up: defaults, saved values brought back, the offline cooldown.</summary>
public class SavedProgressTests
{
    /// <summary>
    /// Each key is also passed as the assertion's message, so a failure names the missing one.
    /// Is_Review and Play_End_Time are left out because a first start must not write them. The list
    /// is kept by hand: a newly saved key is covered once it is added here.
    /// </summary>
    private static readonly string[] KeysSavedAtStart =
    {
        "mute", "money", "heart", "damage_Up_Count", "hp_Up_Count", "best_score", "hard_best_score", "stage", "AdTime",
        "experience", "wear", "mask1", "mask2", "mask3", "mask4", "mask5", "mask6", "mask7", "mask8", "mask9",
        "healingherb", "coinboost", "scoreboost",
    };

    [Fact]
    public void A_first_start_shows_the_starting_values()
    {
        var game = new MainTestKit();
        // Two frames run first, so the labels are read as the updates leave them, not just as
        // construction set them.
        game.Host.Frames(2);

        Assert.Equal("300$", game.Label(TextSlot.Money));
        Assert.Equal("x1", game.Label(TextSlot.Hearts));
        Assert.Equal("x1", game.Label(TextSlot.HeartsSecond));
        Assert.Equal("0/21", game.Label(TextSlot.DamageLevel));
        Assert.Equal("2800", game.Label(TextSlot.DamagePrice));
        Assert.Equal("Damage : 10", game.Label(TextSlot.HeroDamage));
        Assert.Equal("Hp : 200", game.Label(TextSlot.HeroMaxHp));
        Assert.Equal("Rank : 0", game.Label(TextSlot.Rank));
        Assert.Equal("Exp : 0 / 100 (0.0 %)", game.Label(TextSlot.Experience));
        Assert.Equal("Normal Mode : 0", game.Label(TextSlot.NormalRecord));
        Assert.Equal("Hard Mode : 0", game.Label(TextSlot.HardRecord));
        Assert.Equal("Mirror Mode : 0", game.Label(TextSlot.MirrorRecord));
        Assert.Equal("holding : 0", game.Label(TextSlot.HealingHerbs));
        Assert.False(game.Main.Audio.Mute);
        // With no cooldown left the ad timer's object is hidden, the same state the cooldown test
        // expects at 0 seconds.
        Assert.False(game.Main.adTimer.Owner.ActiveSelf);
        Assert.True(game.Main.Review_Obj.ActiveSelf);
        Assert.Equal("$0.99\r\n6,000 coins", game.Main.Cash_Text[0].Text);
        Assert.All(game.Main.Shop_Panel[0].GetComponent<MaskList>()!.mask_buttons,
            b => Assert.True(b.GetComponent<Mask_Click>()!.locked.ActiveSelf));
    }

    [Fact]
    public void A_first_start_saves_every_value_but_the_review_and_the_quit_time()
    {
        var game = new MainTestKit();

        Assert.All(KeysSavedAtStart, key => Assert.True(game.Prefs.HasKey(key), key));
        // HasKey is used here because a default read would hide the difference: a stored Is_Review
        // of 0 already hides the review entry, so a first start that wrote the key would take the
        // entry away at the next one.
        Assert.False(game.Prefs.HasKey("Is_Review"));
        Assert.False(game.Prefs.HasKey("Play_End_Time"));
        Assert.Equal(300, game.Prefs.GetInt("money"));
        Assert.Equal(1, game.Prefs.GetInt("heart"));
        Assert.Equal(0, game.Prefs.GetInt("mute"));
    }

    [Fact]
    public void Progress_earned_before_quitting_is_there_at_the_next_start()
    {
        var first = new MainTestKit().PastStartUp();
        // The fields are changed directly and no save is called, so the new values must be in the
        // prefs by the time the quit is done: 300 + 450 gives 750, and 1 + 2 hearts gives 3.
        first.Main.money += 450;
        first.Main.heart += 2;
        first.Main.damage_Up_Count = 4;
        first.Scene.Quit();

        var second = first.Restart();

        Assert.Equal("750$", second.Label(TextSlot.Money));
        Assert.Equal("x3", second.Label(TextSlot.Hearts));
        Assert.Equal("4/21", second.Label(TextSlot.DamageLevel));
        // Four levels raise the price from 2800 to 3800 and the damage from 10 to 18, which fits
        // 250 and 2 a level. Both are worked out again from the saved count.
        Assert.Equal("3800", second.Label(TextSlot.DamagePrice));
        Assert.Equal("Damage : 18", second.Label(TextSlot.HeroDamage));
    }

    [Fact]
    public void A_saved_mute_switches_every_sound_off()
    {
        var prefs = new MemoryPrefs();
        prefs.SetInt("mute", 1);
        var game = new MainTestKit(prefs).PastStartUp();

        // A change of money is the occasion for the MoneyChange sound, so the zero count below
        // shows that the mute holds in play and not only in the flags.
        game.Main.money += 10;

        Assert.True(game.Main.Audio.Mute);
        Assert.True(game.Hero.Player.GetComponent<AudioSource>()!.Mute);
        Assert.Equal(0, game.Played(MainSound.MoneyChange));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(100)]
    [InlineData(7)]
    public void A_stored_review_state_of_any_value_hides_the_review_entry(int stored)
    {
        var prefs = new MemoryPrefs();
        // The key's presence decides, not its number: even 0 hides the entry, and 7 is read back
        // as ReviewPaid.
        prefs.SetInt("Is_Review", stored);

        var game = new MainTestKit(prefs);

        Assert.False(game.Main.Review_Obj.ActiveSelf);
        // Held to the one value play saves: whatever is stored, the reward counts as taken.
        Assert.Equal(Event_Click.ReviewPaid, game.Main.Is_Review);
    }

    [Theory]
    [InlineData("Korean", "999 Won\r\n6,000 coins", "9,999 Won\r\n130,000 coins")]
    [InlineData("English", "$0.99\r\n6,000 coins", "$9.99\r\n130,000 coins")]
    public void Coin_pack_labels_follow_the_system_language(string language, string first, string last)
    {
        // The language has to be on the platform before the kit is built, because the labels are
        // read with no frame run in between.
        var game = new MainTestKit(platform: new HeadlessPlatform { SystemLanguage = language });

        Assert.Equal(first, game.Main.Cash_Text[0].Text);
        Assert.Equal(last, game.Main.Cash_Text[4].Text);
    }

    [Theory]
    [InlineData(1000, "Rank : 2")]
    [InlineData(99, "Rank : 0")]
    [InlineData(3700, "Rank : 4")]
    public void The_rank_is_rebuilt_from_the_saved_experience(int experience, string rank)
    {
        var prefs = new MemoryPrefs();
        // Only the experience is seeded, as the rank has no key of its own in the save. For
        // example 99 stays at rank 0, because the first rank takes 100.
        prefs.SetInt("experience", experience);

        var game = new MainTestKit(prefs);

        Assert.Equal(rank, game.Label(TextSlot.Rank));
    }

    /// <summary>
    /// The time away is taken off the 90 seconds stored: 60 away leaves 30, 89 leaves 1, and 200
    /// stops at 0 instead of going negative. A clock set back by 100 seconds adds to the wait, 90 +
    /// 100 = 190.
    /// </summary>
    [Theory]
    [InlineData(60, 30f, true)]
    [InlineData(89, 1f, true)]
    [InlineData(200, 0f, false)]
    [InlineData(-100, 190f, true)]
    public void The_cooldown_keeps_running_while_the_game_is_closed(int secondsAway, float left, bool labelShown)
    {
        var prefs = new MemoryPrefs();
        prefs.SetFloat("AdTime", 90f);
        var first = new MainTestKit(prefs);
        first.Scene.Quit();
        // The clock moves between the quit and the restart. Moved before the quit, it would go
        // into the saved quit time too, and no time would seem to have passed.
        first.Platform.LocalTicks += secondsAway * TimeSpan.TicksPerSecond;

        var second = first.Restart();

        Assert.Equal(left, second.Main.AdTime);
        // The reduced value must be written back at start-up, so the prefs agree with the running
        // timer straight away.
        Assert.Equal(left, second.Prefs.GetFloat("AdTime"));
        Assert.Equal(labelShown, second.Main.adTimer.Owner.ActiveSelf);
    }

    [Fact]
    public void The_offline_countdown_survives_the_clock_in_seconds_passing_the_32_bit_limit()
    {
        var prefs = new MemoryPrefs();
        prefs.SetFloat("AdTime", 90f);
        // 1L << 34 is a multiple of 2^32, so the low 32 bits of this seconds count are
        // int.MaxValue - 20. Sixty seconds later they have wrapped to int.MinValue + 39, yet a
        // wrapping 32-bit subtraction still gives 60, and 90 - 60 leaves 30.
        long justBeforeWrap = ((1L << 34) + int.MaxValue - 20) * TimeSpan.TicksPerSecond;
        var first = new MainTestKit(prefs, new HeadlessPlatform { LocalTicks = justBeforeWrap });
        first.Scene.Quit();
        first.Platform.LocalTicks += 60 * TimeSpan.TicksPerSecond;

        var second = first.Restart();

        Assert.Equal(30f, second.Main.AdTime);
    }

    [Fact]
    public void Quitting_saves_the_time_of_the_quit()
    {
        var game = new MainTestKit();

        game.Scene.Quit();

        // The unchecked cast keeps the low 32 bits of the seconds, the form in which the quit time
        // is stored. A checked conversion would throw for a present-day clock.
        Assert.Equal(unchecked((int)(game.Platform.LocalTicks / TimeSpan.TicksPerSecond)), game.Prefs.GetInt("Play_End_Time"));
    }
}
