/*
 * Plays the game through text input scripts and checks what the save store holds afterwards. Play
 * steps the scene frame by frame, while a Tally adds up the enemies that fall and the panels that
 * come up are noted. The tests then close that game, by starting another on the same SavedGame or
 * by calling Close, so the values they assert have been through the store. Expected money,
 * experience and scores are worked out from the Tally, because how many enemies fall is decided by
 * the play and not known beforehand.
 */
using System.Text;
using System.Text.Json;
using ArenaBrawl.Engine;
using ArenaBrawl.Game.Enemies;
using ArenaBrawl.Game.Hosting;
using ArenaBrawl.Game.Run;
using ArenaBrawl.Game.Slots;
using ArenaBrawl.Platform;

namespace ArenaBrawl.Tests.Game.Run;

/// <summary>
/// Whole runs played from input scripts on a real save, as a player would play them with the mouse:
/// what the save holds afterwards is what the kills of the run earned, by the game's rules.
/// </summary>
public class ScriptedRunTests
{
    private const int Seed = 3;

    /// <summary>The lobby's start button and then a mode's card.</summary>
    private static string Open(string mode) =>
        "wait 1.2\nclick Click_Button_Start\nwait 0.3\nclick " + mode + "\n";

    /// <summary>Punches thrown to both sides for about <paramref name="seconds"/> seconds.</summary>
    private static string Fight(int seconds)
    {
        var s = new StringBuilder();
        // One pass holds two waits of 0.22 s, and there are two passes for each second asked for.
        // Fight(15) therefore makes 30 passes with 13.2 s of waiting, plus the time the taps take.
        for (int i = 0; i < seconds * 2; i++) s.Append("tap 1.5 0\nwait 0.22\ntap -1.5 0\nwait 0.22\n");
        return s.ToString();
    }

    /// <summary>What the run's kills earned, counted as each enemy falls.</summary>
    private sealed class Tally
    {
        // A life is an enemy and the creation that began it: a dead enemy is made again from its template.
        private readonly HashSet<(Enemy, int)> fallen = new();

        public int Score { get; private set; }

        public int Money { get; private set; }

        public int Kills => fallen.Count;

        public void Look(GameHost host)
        {
            foreach (var o in host.Scene.Objects)
            {
                var e = o.GetComponent<Enemy>();
                // A fall is recognised by the parent of the health bar being switched off. The Add
                // must stand last because it also records the life: tried on a living enemy, it
                // would use up the entry and the later fall would go uncounted. On later frames it
                // returns false, so one fall pays once.
                if (e == null || o.CompareTag("mirror") || e.hp_show_bar.Parent!.ActiveSelf || !fallen.Add((e, o.CreationIndex))) continue;
                Score += e.score;
                Money += e.money;
            }
        }
    }

    /// <summary>Plays the script into the game, frame by frame, and notes which panels came up on the way.</summary>
    private static (Tally Tally, HashSet<int> Seen) Play(GameHost host, string script)
    {
        var tally = new Tally();
        var seen = new HashSet<int>();
        var player = new ScriptPlayer(host.Scene, InputScript.Parse(script));
        while (player.NextFrame(out float dt))
        {
            // The tally looks after the step because it reads the scene as that frame left it.
            // Looking once a frame matters, since an enemy made again between two looks would
            // leave its fall uncounted.
            host.Scene.Step(dt);
            tally.Look(host);
            for (int i = 0; i < host.Main.Layer_Panel.Length; i++)
                if (host.Main.IsShown(i)) seen.Add(i);
        }
        return (tally, seen);
    }

    /// <summary>
    /// Counts the thresholds reached from rank 0 upwards and stops at the first one above the
    /// experience. Experience equal to a threshold already earns that rank.
    /// </summary>
    private static int RankOf(int experience)
    {
        int rank = 0;
        while (experience >= Main.experience_require(rank)) rank++;
        return rank;
    }

    /// <summary>
    /// The waits of 60 and 90 seconds leave the hero idle long enough to fall, so that the continue
    /// dialog and later the result screen are up when the script clicks them.
    /// </summary>
    [Fact]
    public void A_normal_run_with_a_continue_credits_its_kills_and_spends_the_heart()
    {
        using var save = new SavedGame();
        var (tally, seen) = Play(save.Start(Seed),
            Open(nameof(Mode_Click.Click_Button_Mode_Normal)) + "wait 3\n" + Fight(15) + "wait 60\n"
            + "click Click_Button_Yes_Continue\n" + Fight(10) + "wait 90\nclick Click_Button_End_Exit\nwait 0.5\n");

        Assert.Contains(Panel.ContinueDialog, seen);
        Assert.Contains(Panel.Result, seen);
        // Guards the sums below: with no kills they would compare zero with zero and prove little.
        Assert.True(tally.Kills > 5, "the run should have killed enemies, by punches and by the continue");

        var main = save.Start(Seed).Main;
        // The new save begins with 300 money and one heart. The continue spends the heart, so 0 is
        // left.
        Assert.Equal(300 + tally.Money, main.money);
        Assert.Equal(0, main.heart);
        Assert.Equal(tally.Score, main.experience);
        Assert.Equal(RankOf(tally.Score), main.rank);
        Assert.Equal(tally.Score, main.best_score);
        Assert.Equal(0, main.hard_best_score);
    }

    [Fact]
    public void A_hard_run_pays_double_money_and_no_experience_and_offers_no_continue()
    {
        using var save = new SavedGame();
        // Set in one game and used in the next: the second Start closes this game first, so the
        // run below begins from the stored 2200.
        save.Start(Seed).Main.experience = 2200;
        var (tally, seen) = Play(save.Start(Seed),
            Open(nameof(Mode_Click.Click_Button_Mode_Hard)) + "wait 3\n" + Fight(10) + "wait 60\nclick Click_Button_End_Exit\nwait 0.5\n");

        Assert.DoesNotContain(Panel.ContinueDialog, seen);
        Assert.Contains(Panel.Result, seen);
        Assert.True(tally.Kills > 0, "the hard run should have killed enemies");

        var main = save.Start(Seed).Main;
        // With 120 money tallied, the save should hold 300 + 240 = 540. The score goes to the hard
        // board alone, and the experience stays at the 2200 set above.
        Assert.Equal(300 + 2 * tally.Money, main.money);
        Assert.Equal(1, main.heart);
        Assert.Equal(2200, main.experience);
        Assert.Equal(3, main.rank);
        Assert.Equal(tally.Score, main.hard_best_score);
        Assert.Equal(0, main.best_score);
    }

    [Fact]
    public void Giving_up_credits_nothing_but_keeps_the_best_score_passed_in_play()
    {
        using var save = new SavedGame();
        var (tally, seen) = Play(save.Start(Seed),
            Open(nameof(Mode_Click.Click_Button_Mode_Normal)) + "wait 3\n" + Fight(12) + "back\nclick Click_Button_Yes_Give_Up\nwait 0.5\n");

        Assert.Contains(Panel.GiveUpDialog, seen);
        Assert.DoesNotContain(Panel.Result, seen);
        Assert.True(tally.Kills > 0, "the run should have killed enemies before giving up");

        var main = save.Start(Seed).Main;
        Assert.Equal(300, main.money);
        Assert.Equal(1, main.heart);
        Assert.Equal(0, main.experience);
        Assert.Equal(0, main.rank);
        // The best score survives giving up although money and experience do not, so it cannot
        // depend on the result screen, which this run never reaches.
        Assert.Equal(tally.Score, main.best_score);
    }

    [Fact]
    public void Shopping_then_a_run_with_the_coin_boost_leaves_the_save_the_rules_expect()
    {
        using var save = new SavedGame();
        save.Start(Seed).Main.money = 10_000;
        var (tally, seen) = Play(save.Start(Seed),
            "wait 1.2\nclick Click_Button_Shop\nclick Tab_Items\nclick Buy_Heart_6\nclick Click_Button_Yes\n"
            + "click Buy_Coin_Boost\nclick Click_Button_Yes\nclick Tab_Upgrade\nclick Click_Button_Damage_Up\n"
            + "click Click_Button_Back_1\nwait 0.3\nclick Click_Button_Start\nwait 0.3\nclick Click_Button_Mode_Normal\n"
            + "click Pick_Coin_Boost\nclick Click_Button_Start_Normal\nwait 3\n" + Fight(15) + "wait 60\n"
            + "click Click_Button_No_Continue\nwait 1\nclick Click_Button_End_Exit\nwait 0.5\n");
        // The store is opened directly further down, so the game has to quit and release its own
        // store first.
        save.Close();

        Assert.Contains(Panel.PurchaseDialog, seen);
        Assert.Contains(Panel.ContinueDialog, seen);
        Assert.Contains(Panel.Result, seen);
        Assert.True(tally.Money > 0, "the run should have earned money for the boost to add to");
        string file = Path.Combine(save.DataDir, "exported.json");
        using (var store = Protected_Prefs.Open(save.DataDir, DeploymentSettings.DefaultIntegrityKeys, save.Log.Add))
            SaveTransfer.Export(store, file);
        var ints = JsonDocument.Parse(File.ReadAllText(file)).RootElement.GetProperty("ints");
        // GetProperty throws on a missing key, so even the values expected to be 0 must be present
        // in the export.
        int Saved(string key) => ints.GetProperty(key).GetInt32();

        int spent = 1600 + 200 + Main.upgrade_require(0);
        // The boost adds half, rounded down by integer division: 75 money tallied brings in 75 +
        // 37 = 112.
        Assert.Equal(10_000 - spent + tally.Money + tally.Money / 2, Saved("money"));
        // The continue is declined in this script, so the first heart and the six bought are still
        // there.
        Assert.Equal(1 + 6, Saved("heart"));
        Assert.Equal(0, Saved("coinboost"));
        Assert.Equal(1, Saved("damage_Up_Count"));
        Assert.Equal(0, Saved("hp_Up_Count"));
        Assert.Equal(tally.Score, Saved("experience"));
        Assert.Equal(tally.Score, Saved("best_score"));
    }
}
