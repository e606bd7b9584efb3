/*
 * Follows a normal run from the hero's fall through the continue dialog to either a revival or the
 * result panel. FallWithEnemiesAround builds the common scene, and the tests then press yes or no
 * and check hearts, score, enemies and time scale. The dialog stops time by setting the scale to
 * 0, so both answers must set it back to 1. Main.continued records that the one continue is spent
 * and makes the next fall final.
 */
using System.Numerics;
using ArenaBrawl.Game.Enemies;
using ArenaBrawl.Game.Run;
using ArenaBrawl.Game.Slots;

namespace ArenaBrawl.Tests.Game.Run;

/// <summary>The continue dialog: a heart for a second life and a swept arena, or the end of the run.</summary>
public class ContinueTests
{
    private const int Thug = 0, Gunman = 2;

    /// <summary>A normal run with three enemies in and a bullet in the air when the hero falls.</summary>
    private static (RunKit Run, List<Enemy> Enemies) FallWithEnemiesAround(int hearts = 2, int skill = 0)
    {
        var run = new RunKit(save => save.SetInt("heart", hearts)).StartNormal();
        var enemies = new List<Enemy> { run.Spawn(Thug, -5), run.Spawn(Thug, 5), run.Spawn(Gunman, 6.5f) };
        enemies[2].GetComponent<Range_Attacker>()!.Bullet_Create();
        // Position and skill are set last, just before the fall, so later checks can compare the
        // revived hero with known values.
        run.Hero.Player.Transform.Position = new Vector3(-1.5f, Main.Base_Height, 0);
        run.Hero.Skill_Count = skill;
        run.HeroFalls();
        return (run, enemies);
    }

    // The one table of when a fall offers the continue: a heart held, a normal run, none used yet.
    [Theory]
    [InlineData(1, false, false, false, true)]
    [InlineData(3, false, false, false, true)]
    [InlineData(0, false, false, false, false)]
    [InlineData(1, true, false, false, false)]
    [InlineData(1, false, true, false, false)]
    [InlineData(1, false, false, true, false)]
    public void A_fallen_hero_kneels_and_is_offered_a_continue_only_with_a_heart_in_a_normal_run_not_yet_continued(
        int hearts, bool continued, bool hard, bool mirror, bool offered)
    {
        var run = new RunKit(save => save.SetInt("heart", hearts)).StartNormal();
        var main = run.Main;
        // The flags are set by hand on a run that began as normal, so each row changes one
        // condition of the offer and leaves the rest of the scene alike.
        main.continued = continued;
        main.Hard_Mode = hard;
        main.Mirror_Mode = mirror;

        run.HeroFalls();

        Assert.Equal("Kneel", MainTestKit.StateOf(run.Hero.Player));
        Assert.Equal("HP : 0 / 200", run.Label(TextSlot.HeroHp));
        Assert.Equal(offered, run.Shown(Panel.ContinueDialog));
        Assert.Equal(offered ? 0f : 1f, run.TimeScale);
        Assert.Equal(!offered, main.Is_GameOvering);
        Assert.Equal(offered ? 0 : 1, run.Played(MainSound.GameOver));
        Assert.Equal("x" + hearts, run.Label(TextSlot.HeartsSecond));
        // The dialog holds the game: no result comes up behind it.
        run.Host.Seconds(2);
        // After two seconds the result is up if no continue was offered. With the dialog open it
        // must still be absent, since time is stopped.
        Assert.Equal(!offered, main.IsResultShown);
    }

    [Fact]
    public void A_heart_revives_the_hero_where_it_fell_and_sweeps_the_arena_as_ordinary_kills()
    {
        var (run, enemies) = FallWithEnemiesAround(hearts: 2);
        var main = run.Main;
        // Rewards and creation indices are read before the sweep, because a killed enemy's object
        // may later be made again under a new index.
        int score = enemies.Sum(e => e.score), money = enemies.Sum(e => e.money);
        var lives = enemies.Select(e => e.Owner.CreationIndex).ToList();

        run.Click(nameof(Continue_Click.Click_Button_Yes_Continue));

        Assert.Equal(1, main.heart);
        Assert.Equal(1, run.Prefs.GetInt("heart"));
        Assert.Equal(("x1", "x1"), (run.Label(TextSlot.Hearts), run.Label(TextSlot.HeartsSecond)));
        Assert.False(run.Shown(Panel.ContinueDialog));
        Assert.Equal(1f, run.TimeScale);
        Assert.True(main.continued);
        Assert.Equal(1, run.Played(MainSound.ContinueOrWin));
        // The sweep must pay like ordinary kills: three kills, with the full sum of the enemies'
        // score and money, also entered in the spawner's counts as two thugs and one gunman.
        Assert.Equal((3, score, money), (main.kill_count, main.score, main.earn_money));
        Assert.Equal(3, run.Spawner.levels_kill_count[Thug] + run.Spawner.levels_kill_count[Gunman]);
        Assert.Empty(main.Enemy_Group);
        Assert.Empty(run.Scene.FindWithTag("bullet"));
        Assert.Single(run.Scene.Objects, o => o.Name == "Continue Effect" && !o.IsDestroyed);

        var hero = run.Hero;
        Assert.Equal(hero.Max_hp, hero.hp);
        Assert.Equal(new Vector3(-1.5f, Main.Base_Height, 0), hero.Player.Transform.Position);
        Assert.Equal("Basic", MainTestKit.StateOf(hero.Player));

        // The bodies are thrown up and away from the hero, and then fade out.
        run.Host.Seconds(0.3f);
        Assert.All(enemies, e => Assert.True(e.Transform.Position.Y > Main.Base_Height + 1));
        // The hero is at -1.5, so the thug from -5 must fly further left and the one from 5
        // further right.
        Assert.True(enemies[0].Transform.Position.X < -5);
        Assert.True(enemies[1].Transform.Position.X > 5);
        run.Host.Seconds(3);
        // Gone, or already made again from its template as a newcomer.
        Assert.All(enemies, (e, i) => Assert.True(e.Owner.IsDestroyed || e.Owner.CreationIndex != lives[i]));
    }

    /// <summary>
    /// Starting at 49, the first kill brings the gauge to 50 and it stays there. Starting at 48, it
    /// ends at 48, so the points must go back kill by kill: adding up all three first would have
    /// reached 50.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(10, 10)]
    [InlineData(48, 48)]
    [InlineData(49, 50)]
    [InlineData(50, 50)]
    public void The_sweep_takes_back_its_skill_points_unless_one_has_just_filled_the_gauge(int before, int after)
    {
        var (run, _) = FallWithEnemiesAround(skill: before);

        run.Click(nameof(Continue_Click.Click_Button_Yes_Continue));

        Assert.Equal(after, run.Hero.Skill_Count);
    }

    [Fact]
    public void The_run_goes_on_after_a_continue_and_a_second_fall_ends_it_without_asking()
    {
        var (run, _) = FallWithEnemiesAround(hearts: 2);
        run.Click(nameof(Continue_Click.Click_Button_Yes_Continue));
        Assert.True(run.Main.Monster_Spawner.ActiveSelf);
        Assert.True(run.Spawner.levels[0]);

        // Four seconds give the spawner time to send newcomers, which shows that the run really
        // resumed before it is ended.
        run.Host.Seconds(4);
        Assert.NotEmpty(run.Enemies());
        run.RunEnds();

        Assert.False(run.Shown(Panel.ContinueDialog));
        Assert.True(run.Shown(Panel.Result));
        // The first continue took one of the two hearts; the second fall must not take another.
        Assert.Equal(1, run.Main.heart);
    }

    [Fact]
    public void Refusing_ends_the_run_at_once_without_a_click()
    {
        var (run, _) = FallWithEnemiesAround(hearts: 2);
        int clicks = run.Played(MainSound.Click);

        run.Click(nameof(Continue_Click.Click_Button_No_Continue));

        Assert.False(run.Shown(Panel.ContinueDialog));
        Assert.Equal(1f, run.TimeScale);
        Assert.Equal(clicks, run.Played(MainSound.Click));
        Assert.Equal(1, run.Played(MainSound.GameOver));
        // The result waits for the game over banner; the extra 0.05 seconds steps just past that
        // moment.
        run.Host.Seconds(RunKit.BannerWait + 0.05f);
        Assert.True(run.Shown(Panel.Result));
        Assert.Equal(2, run.Main.heart);
    }

    [Fact]
    public void Pressing_continue_on_the_screen_throws_no_punch()
    {
        var (run, _) = FallWithEnemiesAround();

        // Goes through a touch on the screen, unlike the Click calls above, so the same touch
        // could also reach the hero as an attack. Two frames give such a punch time to show in the
        // state.
        run.TapButton(nameof(Continue_Click.Click_Button_Yes_Continue));
        run.Host.Frames(2);

        Assert.True(run.Main.continued);
        Assert.Equal("Basic", MainTestKit.StateOf(run.Hero.Player));
    }
}
