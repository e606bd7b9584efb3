using System.Numerics;
using ArenaBrawl.Engine;
using ArenaBrawl.Game.Enemies;
using ArenaBrawl.Game.Hero;
using ArenaBrawl.Game.Mirror;
using ArenaBrawl.Game.Services;
using ArenaBrawl.Game.Shop;
using ArenaBrawl.Game.Slots;

namespace ArenaBrawl.Game.Run;

/// <summary>
/// The result panel of a normal or hard run: the boosts, the run's numbers, the money and experience it
/// earns, the records and the leaderboards. Also the reset that clears the arena and the run whenever a
/// run is left.
/// </summary>
public sealed class End_Game : Component
{
    /// <summary>The score from which the score achievement unlocks.</summary>
    public const int ScoreAchievementAt = 5000;

    private static readonly Vector3 CameraHome = new(0, 0, -10);

    /// <summary>The labels, by <see cref="ResultText"/>.</summary>
    public Label[] Text_obj = Array.Empty<Label>();
    public SceneObject pause_button = null!;
    public SceneObject new_record = null!;
    public SceneObject rank_up = null!;

    public void Show_Result()
    {
        var main = Main.In(Scene);
        main.Layer_Panel[Panel.GiveUpDialog].SetActive(false);

        if (main.Hard_Mode) main.earn_money = Main.AddSaturated(main.earn_money, main.earn_money);
        if (main.Is_CoinBoost || main.Is_ScoreBoost)
        {
            var notice = main.Text_obj[TextSlot.BoostNotice];
            string text = "Boosted : ";
            notice.Owner.SetActive(true);
            if (main.Is_CoinBoost)
            {
                text += "Money, ";
                main.earn_money = Main.AddSaturated(main.earn_money, Half(main.earn_money));
            }
            if (main.Is_ScoreBoost)
            {
                text += "Score, Exp";
                main.score = Main.AddSaturated(main.score, Half(main.score));
            }
            notice.Text = text;
        }

        int score = main.score;
        Text_obj[ResultText.PlayTime].Text = Main.PlayTimeText(main.play_time);
        Text_obj[ResultText.Kills].Text = "x " + main.kill_count;
        Text_obj[ResultText.MoneyEarned].Text = "Money : " + main.earn_money + " +";
        Text_obj[ResultText.Score].Text = "Score : " + score;
        Text_obj[ResultText.ExperienceEarned].Text = main.Hard_Mode || main.Mirror_Mode ? "Exp : 0" : "Exp : " + score + " +";

        if (!main.Mirror_Mode)
        {
            int best = main.Hard_Mode ? main.hard_best_score : main.best_score;
            Text_obj[ResultText.Best].Text = "Best : " + best;
            if (score == best && best > 0) new_record.SetActive(true);
        }

        if (main.earn_money > 0)
        {
            main.money = Main.AddSaturated(main.money, main.earn_money);
            main.earn_money = 0;
        }

        if (!main.Hard_Mode && !main.Mirror_Mode)
        {
            if ((long)main.experience + score >= Main.experience_require(main.rank)) rank_up.SetActive(true);
            main.experience = Main.AddSaturated(main.experience, score);
        }

        var service = GPGSHelper.In(Scene);
        PostRecord(service, GPGSHelper.Leaderboard_Hard, main.hard_best_score);
        PostRecord(service, GPGSHelper.Leaderboard_Normal, main.best_score);
        if (main.best_score >= ScoreAchievementAt) service?.unlock_achieve(GPGSHelper.Achievement_Score_5000, 100);
    }

    // A mode never scored in has no record yet: a 0 posted for it would stand on its board as an entry.
    private static void PostRecord(GPGSHelper? service, string board, int best)
    {
        if (best > 0) service?.post_leaderboard(board, best);
    }

    /// <summary>Puts the arena and the run back as the lobby expects them; the callers choose the panels.</summary>
    public void Reset()
    {
        var main = Main.In(Scene);
        var hero = Player_Manager.In(Scene);

        main.Monster_Spawner.GetComponent<Monster_Appear>()!.Run_Reset();
        main.ResumeTime();

        Scene.DestroyWithTag("bullet");
        foreach (var enemy in main.Enemy_Group)
            if (!enemy.CompareTag("mirror")) enemy.Destroy();
        main.Enemy_Group.Clear();

        new_record.SetActive(false);
        rank_up.SetActive(false);

        main.play_time = 0;
        main.score = 0;
        main.earn_money = 0;
        main.kill_count = 0;
        main.continued = false;
        hero.Skill_Count = 0;
        main.Text_obj[TextSlot.BoostNotice].Owner.SetActive(false);

        main.Is_ScoreBoost = false;
        main.Is_CoinBoost = false;
        main.Is_HealingHerb = false;
        foreach (var tick in main.Is_ConsumCheck) tick.SetActive(false);

        main.Healing_Button.SetActive(false);
        var herb = main.Healing_Button.GetComponent<Healing_Click>();
        if (herb != null)
        {
            herb.cooldown = Healing_Click.Herb_CoolDown;
            herb.panel_cooldown.SetActive(false);
        }

        hero.RecomputeMaxHp();
        hero.RecomputeDamage();
        main.Hard_Mode = false;

        main.MirrorEnemy.GetComponent<MirrorManager>()?.Mirror_Reset();
        main.MirrorEnemy.SetActive(false);
        main.Mirror_Mode = false;

        main.Skill_Icon.Parent?.SetActive(true);
        hero.Player_Reset(true);
        hero.Healing_Count = 0;
        hero.Air_Killing_Count = 0;
        hero.Block_Bullet_Count = 0;

        main.bShake = false;
        main.ShakePower = 0;
        // A shake cut short would leave the camera off centre for the lobby and the next run.
        Scene.MainCamera.Transform.Position = CameraHome;
    }

    /// <summary>Half of an amount, truncated toward zero.</summary>
    private static int Half(int amount) => (int)(amount * 0.5);
}
