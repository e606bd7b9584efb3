/*
 * Exercises the healing button from a normal run that RunWithHerb starts with the herb ticked. The
 * tests set the hero's hp by hand, press the button, and read the effect from hp, the cooldown
 * panel, the herb sound and Healing_Count. A refused press must leave those unchanged. Tests that
 * wait out the cooldown ask for a quiet run, because enemy hits would change the hp they compare
 * or end the run.
 */
using System.Numerics;
using ArenaBrawl.Engine;
using ArenaBrawl.Game.Run;
using ArenaBrawl.Game.Shop;
using ArenaBrawl.Game.Slots;

namespace ArenaBrawl.Tests.Game.Shop;

/// <summary>The herb button in a run started with a herb: 50 hp up to the ceiling, then two minutes of cooldown.</summary>
public class HerbTests
{
    private const string Herb = nameof(Healing_Click.Button_Click_Herb);
    private const string Achievement_Healing = "Achievement_Healing";

    /// <summary>A normal run started with a herb ticked; with <paramref name="quiet"/> no enemy comes, so the hero outlives long waits.</summary>
    private static ShopKit RunWithHerb(bool quiet = false)
    {
        var run = new ShopKit(save: s => s.SetInt("healingherb", 1)).StartNormal();
        // The herb must be owned to be ticked, and it is ticked before the start button, since the
        // choice applies to the run being started.
        run.Click("Pick_Healing_Herb");
        run.Click(nameof(Mode_Click.Click_Button_Start_Normal));
        if (quiet) run.Main.Monster_Spawner.SetActive(false);
        return run;
    }

    private static Healing_Click Button(ShopKit run) => run.Main.Healing_Button.GetComponent<Healing_Click>()!;

    private static int HerbSounds(ShopKit run) => run.Sounds.Count(run.Hero.player_sound[PlayerSound.Herb]);

    [Fact]
    public void At_full_hp_the_herb_does_nothing()
    {
        var run = RunWithHerb();

        run.Click(Herb);

        Assert.Equal(200f, run.Hero.hp);
        Assert.False(Button(run).panel_cooldown.ActiveSelf);
        // Healing_Count stays at 0, so a press at full hp brings the achievement no nearer.
        Assert.Equal((0, 0), (HerbSounds(run), run.Hero.Healing_Count));
    }

    [Fact]
    public void At_180_of_200_a_tap_on_the_herb_heals_to_200_and_starts_the_cooldown_without_throwing_a_punch()
    {
        var run = RunWithHerb();
        // 180 + 50 would be 230, so this case shows the heal being cut at the maximum of 200.
        run.Hero.hp = 180;

        run.TapButton(Herb);

        Assert.Equal(200f, run.Hero.hp);
        Assert.Equal("HP : 200 / 200", run.Label(TextSlot.HeroHp));
        Assert.True(Button(run).panel_cooldown.ActiveSelf);
        Assert.True(run.Hero.Healing_Effect.ActiveSelf);
        Assert.Equal((1, 1), (HerbSounds(run), run.Hero.Healing_Count));
        // The hero still being in "Basic" shows that the tap went to the button alone and was not
        // also read as a punch.
        Assert.Equal("Basic", ShopKit.StateOf(run.Hero.Player));
    }

    [Fact]
    public void The_button_lies_in_the_corner_the_gestures_ignore()
    {
        var rect = RunWithHerb().Scene.FindButton(Herb)!.Rect;
        // The ignored corner is given in tenths of the canvas height, measured from the centre.
        // The top edge is at 5 on that scale, so the whole button must lie between 3.4 and 5
        // vertically, and right of 7.4.
        var corner = new Vector2(7.4f, 3.4f) * (Canvas.Height / 10f);

        Assert.True(rect.CanvasPosition.X - rect.Size.X * 0.5f > corner.X);
        Assert.True(rect.CanvasPosition.Y - rect.Size.Y * 0.5f > corner.Y);
        Assert.True(rect.CanvasPosition.X + rect.Size.X * 0.5f <= Canvas.Width * 0.5f);
        Assert.True(rect.CanvasPosition.Y + rect.Size.Y * 0.5f <= Canvas.Height * 0.5f);
    }

    [Fact]
    public void The_cooldown_counts_down_in_game_time_darkening_less_and_refusing_the_herb_until_it_ends()
    {
        var run = RunWithHerb(quiet: true);
        var herb = Button(run);
        var overlay = herb.panel_cooldown.GetComponent<Visual>()!;
        run.Hero.hp = 100;
        run.Click(Herb);
        run.Host.Seconds(0.5f);
        // About 119.5 of the 120 seconds remain, and the label drops the fraction.
        Assert.Equal("Cooldown\r\n119", run.Label(TextSlot.HerbCooldown));
        Assert.InRange(overlay.Color.A, 0.99f, 1f);

        // Hp goes back to 100 so that a second heal would show. At full hp the herb would be
        // refused anyway, and the check would prove nothing about the cooldown.
        run.Hero.hp = 100;
        run.Click(Herb);
        Assert.Equal(100f, run.Hero.hp);

        run.Click(nameof(Pause_Click.Click_Button_Pause_And_Start));
        // The value is kept from just after the pause, and three seconds of host time must not
        // change it.
        float paused = herb.cooldown;
        run.Host.Seconds(3);
        Assert.Equal(paused, herb.cooldown);
        run.Click(Herb);
        Assert.Equal(100f, run.Hero.hp);
        run.Click(nameof(Pause_Click.Click_Button_Pause_And_Start));

        // With the earlier half second this makes 59.8 seconds of play, so about 60.2 remain: the
        // label reads 60 and the overlay is at about half its alpha.
        run.Host.Seconds(59.3f);
        Assert.Equal("Cooldown\r\n60", run.Label(TextSlot.HerbCooldown));
        Assert.InRange(overlay.Color.A, 0.49f, 0.51f);
        run.Host.Seconds(60.4f);
        Assert.False(herb.panel_cooldown.ActiveSelf);
        // When the countdown ends the field is back at its full length, ready for the next use.
        Assert.Equal(Healing_Click.Herb_CoolDown, herb.cooldown);

        run.Click(Herb);
        Assert.Equal(150f, run.Hero.hp);
        Assert.True(herb.panel_cooldown.ActiveSelf);
    }

    [Fact]
    public void The_fifth_use_in_a_run_reports_the_achievement_and_every_later_use_again()
    {
        var run = RunWithHerb(quiet: true);
        for (int use = 1; use <= 6; use++)
        {
            // Hp is lowered before each use, because a press at full hp would not count.
            run.Hero.hp = 10;
            run.Click(Herb);
            Assert.Equal(use, run.Hero.Healing_Count);
            // Uses 1 to 4 give 0 unlocks, the fifth gives 1 and the sixth gives 2, as each use
            // from the fifth on reports again.
            Assert.Equal(Math.Max(0, use - 4), run.Service.Unlocks(Achievement_Healing));
            // The extra tenth of a second puts the next press clearly after the cooldown.
            run.Host.Seconds(Healing_Click.Herb_CoolDown + 0.1f);
        }
    }

    /// <summary>
    /// Attribute arguments must be constants, so InlineData passes a name and the action is looked
    /// up here. A name missing from this table throws at the lookup.
    /// </summary>
    private static readonly Dictionary<string, Action<ShopKit>> Halts = new()
    {
        ["the skill running"] = r => r.Hero.Skill_On = true,
        ["the give-up dialog up"] = r => r.Host.Back(),
        ["the game-over banner playing"] = r => { r.Main.heart = 0; using (r.Scene.Enter()) r.Hero.hp = 0; r.Host.Frames(); },
        ["a run started without a herb"] = r => r.Main.Is_HealingHerb = false,
    };

    [Theory]
    [InlineData("the skill running")]
    [InlineData("the give-up dialog up")]
    [InlineData("the game-over banner playing")]
    [InlineData("a run started without a herb")]
    public void The_herb_is_ignored_with(string halt)
    {
        var run = RunWithHerb();
        run.Hero.hp = 120;
        Halts[halt](run);
        // Read after the halt is applied, because the game-over case itself sets hp to 0.
        float hp = run.Hero.hp;

        // The handler is called directly, so it must refuse by itself, whether or not a click
        // could reach the button in that state.
        Button(run).Button_Click_Herb();

        Assert.Equal(hp, run.Hero.hp);
        Assert.False(Button(run).panel_cooldown.ActiveSelf, halt);
        Assert.Equal(0, run.Hero.Healing_Count);
    }
}
