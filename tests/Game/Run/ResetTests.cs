/*
 * Plays a run that leaves traces in as many places as possible, leaves it by one of three ways and
 * checks that the lobby and the next run start clean. PlayARun sets most of the state by hand,
 * because a value that was never changed could not show that it is reset. Leave then takes the way
 * out, and the tests compare the arena, the counters, the hero, the camera and the waiting
 * routines with those of a fresh start. A new piece of run state belongs both in PlayARun and in
 * the checks.
 */
using System.Numerics;
using ArenaBrawl.Game.Enemies;
using ArenaBrawl.Game.Run;
using ArenaBrawl.Game.Shop;
using ArenaBrawl.Game.Slots;

namespace ArenaBrawl.Tests.Game.Run;

/// <summary>Whichever way a run is left, the next one starts from nothing of it.</summary>
public class ResetTests
{
    /// <summary>
    /// HardGiveUp is left just as GiveUp is; it differs in the run played before.
    /// </summary>
    public enum Way { GiveUp, ResultExit, HardGiveUp }

    /// <summary>
    /// Index of an enemy that carries a Range_Attacker, which PlayARun needs for its bullet.
    /// </summary>
    private const int Gunman = 2;

    /// <summary>A player with upgrades, a mask, no hearts and items, rank 3.</summary>
    private static RunKit Player() => new(save =>
    {
        // Without a heart the fall in Way.ResultExit leads to the result instead of the continue
        // offer.
        save.SetInt("heart", 0);
        save.SetInt("hp_Up_Count", 2);
        save.SetInt("damage_Up_Count", 3);
        save.SetInt("wear", 1);
        save.SetInt("mask1", 1);
        save.SetInt("experience", 2200);
        save.SetInt("scoreboost", 2);
        save.SetInt("healingherb", 2);
    });

    /// <summary>A run in full swing: items ticked, enemies in, a bullet flying, the gauge half full, the screen shaking.</summary>
    private static void PlayARun(RunKit run, bool hard)
    {
        if (hard)
        {
            run.StartHard();
        }
        else
        {
            run.StartNormal();
            run.Click("Pick_Score_Boost");
            run.Click("Pick_Healing_Herb");
            // The save holds items, so the normal run waits at the item choice until this button
            // starts it.
            run.Click(nameof(Mode_Click.Click_Button_Start_Normal));
        }
        run.Host.Seconds(3.5f);
        run.Spawn(0, -6);
        // The bullet is made directly, so that one is in the air without waiting for the enemy to
        // shoot.
        run.Spawn(Gunman, 6).GetComponent<Range_Attacker>()!.Bullet_Create();
        var main = run.Main;
        main.continued = true;
        main.score = 340;
        main.earn_money = 60;
        main.kill_count = 9;
        run.Hero.Skill_Count = 30;
        run.Hero.Air_Killing_Count = 4;
        run.Hero.Block_Bullet_Count = 2;
        run.Hero.Healing_Count = 1;
        main.Healing_Button.GetComponent<Healing_Click>()!.cooldown = 40;
        main.Healing_Button.GetComponent<Healing_Click>()!.panel_cooldown.SetActive(true);
        main.ShakePower = 0.25f;
        main.bShake = true;
        // The shake needs frames to move the camera away from its resting place.
        run.Host.Frames(3);
        // These two checks guard the test itself: with no bullet and an unmoved camera, the later
        // checks would pass without any reset.
        Assert.NotEmpty(run.Scene.FindWithTag("bullet"));
        Assert.NotEqual(new Vector3(0, 0, -10), run.Scene.MainCamera.Transform.Position);
    }

    private static void Leave(RunKit run, Way way)
    {
        if (way == Way.ResultExit)
        {
            run.RunEnds();
            run.Click(nameof(Back_Click.Click_Button_End_Exit));
            return;
        }
        run.Host.Back();
        run.Click(nameof(Back_Click.Click_Button_Yes_Give_Up));
    }

    [Theory]
    [InlineData(Way.GiveUp)]
    [InlineData(Way.ResultExit)]
    [InlineData(Way.HardGiveUp)]
    public void Leaving_a_run_clears_the_arena_the_run_and_its_waiting_routines(Way way)
    {
        var run = Player();
        PlayARun(run, hard: way == Way.HardGiveUp);

        Leave(run, way);
        // Gives whatever outlived the run a frame in which to show itself.
        run.Host.Frames();

        var main = run.Main;
        var hero = run.Hero;
        Assert.Equal(new[] { Panel.MainMenu, Panel.LobbyBar }, run.Panels);
        Assert.Empty(run.Enemies());
        Assert.Empty(run.Scene.FindWithTag("bullet"));
        // Only the mirror opponent stays listed, hidden: its reset puts it back for the next stage.
        Assert.Equal(new[] { main.MirrorEnemy }, main.Enemy_Group);
        Assert.Equal(0, run.Scene.Routines.Count);
        Assert.False(main.Monster_Spawner.ActiveSelf);
        Assert.All(run.Spawner.levels, Assert.False);
        Assert.All(run.Spawner.levels_kill_count, c => Assert.Equal(0, c));
        Assert.Equal(1f, run.TimeScale);

        Assert.Equal((0f, 0, 0, 0, false), (main.play_time, main.score, main.earn_money, main.kill_count, main.continued));
        Assert.Equal("Score : 0", run.Label(TextSlot.Score));
        Assert.Equal((false, false, false), (main.Is_ScoreBoost, main.Is_CoinBoost, main.Is_HealingHerb));
        Assert.All(main.Is_ConsumCheck, tick => Assert.False(tick.ActiveSelf));
        Assert.Equal((false, false), (main.Hard_Mode, main.Mirror_Mode));
        Assert.False(main.Text_obj[TextSlot.BoostNotice].Owner.ActiveSelf);
        Assert.False(run.Results.new_record.ActiveSelf);
        Assert.False(run.Results.rank_up.ActiveSelf);

        var herb = main.Healing_Button.GetComponent<Healing_Click>()!;
        Assert.False(main.Healing_Button.ActiveSelf);
        // The cooldown goes back to its full 120, from the 40 set during the run.
        Assert.Equal(120f, herb.cooldown);
        Assert.False(herb.panel_cooldown.ActiveSelf);
        Assert.True(main.Skill_Icon.Parent!.ActiveSelf);
        Assert.Equal(PausePicture.Pause, run.PausePictureShown);

        // 200 + 2 hp upgrades + the first mask's 15; 10 + 3 damage upgrades + its 1.
        Assert.Equal((259f, 259f, 17f), (hero.Max_hp, hero.hp, hero.damage));
        Assert.Equal((0, 0, 0, 0), (hero.Skill_Count, hero.Healing_Count, hero.Air_Killing_Count, hero.Block_Bullet_Count));
        Assert.Equal(new Vector3(0, Main.Base_Height, 0), hero.Player.Transform.Position);
        Assert.Equal("Basic", MainTestKit.StateOf(hero.Player));
        Assert.False(main.bShake);
        Assert.Equal(new Vector3(0, 0, -10), run.Scene.MainCamera.Transform.Position);
    }

    [Fact]
    public void The_next_run_starts_again_from_the_first_level_with_nothing_of_the_last_one_firing()
    {
        var run = Player();
        PlayARun(run, hard: false);
        // Puts a kill on the first level's count, which the next run must not inherit.
        run.Spawner.Level_Kill(0);
        Leave(run, Way.GiveUp);

        run.StartNormal();
        run.Click(nameof(Mode_Click.Click_Button_Start_Normal));
        run.Host.Seconds(2.9f);
        // The first enemy is due between 2.9 and 3.1 seconds. One left over from the last run, or
        // a spawn routine still waiting, would show up here too early.
        Assert.Empty(run.Enemies());
        run.Host.Seconds(0.2f);

        Assert.Single(run.Enemies());
        // Expects true for level 0 and false for the rest.
        Assert.Equal(Enumerable.Range(0, EnemyTemplates.Count).Select(level => level == 0), run.Spawner.levels);
        Assert.Equal(0, run.Spawner.levels_kill_count[0]);
        // A run at this point has two routines of its own; a third would be left from the run
        // before.
        Assert.Equal(2, run.Scene.Routines.Count);
    }
}
