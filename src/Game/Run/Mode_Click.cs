using System.Numerics;
using ArenaBrawl.Engine;
using ArenaBrawl.Game.Enemies;
using ArenaBrawl.Game.Hero;
using ArenaBrawl.Game.Online;
using ArenaBrawl.Game.Slots;

namespace ArenaBrawl.Game.Run;

/// <summary>
/// The mode choice and the start of a run: Normal (through the item choice when items are held), Hard
/// from rank 3 with a one-hit hero, and Mirror, stage after stage. Every start picks a background.
/// </summary>
public sealed class Mode_Click : Component
{
    /// <summary>The lowest rank that may play Hard.</summary>
    public const int HardModeRank = 3;

    private const float HardHp = 1;
    private const float HardDamage = 50;

    private static readonly Vector3 MirrorHeroStart = new(5.0f, Main.Base_Height, 0);

    /// <summary>Hard runs burn red.</summary>
    public static readonly Color HardTint = new(1, 0.61f, 0.61f, 1);

    /// <summary>Other runs dim the background so the fighters stand out.</summary>
    public static readonly Color NormalBackground = new(1, 1, 1, 0.4f);

    public readonly int TextShowStateHash = AnimHash.State(EffectState.TextShow);

    public void Click_Button_Mode_Normal()
    {
        var main = Main.In(Scene);
        main.Layer_Panel[Panel.ModeSelect].SetActive(false);
        if (main.healingherb <= 0 && main.scoreboost <= 0 && main.coinboost <= 0)
        {
            Click_Button_Start_Normal();
            return;
        }
        main.PlaySound(MainSound.Click);
        main.Layer_Panel[Panel.ItemSelect].SetActive(true);
    }

    public void Click_Button_Mode_Hard()
    {
        var main = Main.In(Scene);
        if (main.rank < HardModeRank) return;
        main.Layer_Panel[Panel.ModeSelect].SetActive(false);
        var hero = Player_Manager.In(Scene);
        hero.Max_hp = HardHp;
        hero.damage = HardDamage;
        main.Hard_Mode = true;
        Click_Button_Start_Normal();
    }

    public void Click_Button_Mode_Mirror()
    {
        var main = Main.In(Scene);
        foreach (int panel in new[] { Panel.MainMenu, Panel.LobbyBar, Panel.ModeSelect }) main.Layer_Panel[panel].SetActive(false);
        Click_Button_Mirror_Mode_Start();
    }

    /// <summary>The daily challenge: today's run, in a game of its own from the same start for everyone.</summary>
    public void Click_Button_Mode_Daily() => DailyChallenge.In(Scene)?.Begin();

    /// <summary>The start of a normal or hard run; ignored while one is going.</summary>
    public void Click_Button_Start_Normal()
    {
        var main = Main.In(Scene);
        var spawner = main.Monster_Spawner.GetComponent<Monster_Appear>()!;
        if (!spawner.levels[0]) RunStart.Begin(Scene, main.Hard_Mode ? RunMode.Hard : RunMode.Normal);
        main.PlaySound(MainSound.Click);
        BG_Change();
        if (spawner.levels[0]) return;

        var labels = main.Text_obj;
        labels[TextSlot.Score].Owner.SetActive(true);
        labels[TextSlot.Best].Owner.SetActive(true);
        labels[TextSlot.Stage].Owner.SetActive(false);
        labels[TextSlot.Best].Text = "Best : " + (main.Hard_Mode ? main.hard_best_score : main.best_score);

        if (main.Is_ScoreBoost) main.scoreboost -= 1;
        if (main.Is_CoinBoost) main.coinboost -= 1;
        if (main.Is_HealingHerb)
        {
            main.healingherb -= 1;
            main.Healing_Button.SetActive(true);
        }
        else
        {
            main.Healing_Button.SetActive(false);
        }

        foreach (int panel in new[] { Panel.MainMenu, Panel.LobbyBar, Panel.ItemSelect }) main.Layer_Panel[panel].SetActive(false);
        main.Layer_Panel[Panel.Play].SetActive(true);
        spawner.Run_Start();

        main.Effect_GaemStart.GetComponent<Animator>()?.Play(TextShowStateHash);
        main.PlaySound(MainSound.RunStart);
    }

    /// <summary>The start of a mirror stage, from the mode choice or from a mirror result (which it hides).</summary>
    public void Click_Button_Mirror_Mode_Start()
    {
        RunStart.Begin(Scene, RunMode.Mirror);
        var main = Main.In(Scene);
        main.PlaySound(MainSound.Click);
        BG_Change();
        main.Layer_Panel[Panel.MirrorLose].SetActive(false);
        main.Layer_Panel[Panel.MirrorWin].SetActive(false);
        main.Layer_Panel[Panel.Result].GetComponent<End_Game>()!.Reset();

        main.Mirror_Mode = true;
        main.MirrorEnemy.SetActive(true);
        main.Skill_Icon.Parent?.SetActive(false);
        var labels = main.Text_obj;
        labels[TextSlot.Score].Owner.SetActive(false);
        labels[TextSlot.Best].Owner.SetActive(false);
        labels[TextSlot.Stage].Owner.SetActive(true);

        var hero = Player_Manager.In(Scene).Player.Transform;
        hero.Position = MirrorHeroStart;
        hero.Rotation = Vector3.Zero;
        main.Layer_Panel[Panel.Play].SetActive(true);

        main.Effect_GaemStart.GetComponent<Animator>()?.Play(TextShowStateHash);
        main.PlaySound(MainSound.RunStart);
        main.StartRoutine(main.GameStartWAIT());
    }

    /// <summary>Shows one background picked at random, red in a hard run and dimmed otherwise.</summary>
    public void BG_Change()
    {
        var main = Main.In(Scene);
        var backgrounds = main.InGame_BG_Base;
        if (backgrounds.Length == 0) return;
        var chosen = backgrounds[Scene.Random.Range(0, backgrounds.Length)];
        main.InGame_BG_Now = chosen;
        foreach (var background in backgrounds) background.SetActive(false);
        chosen.SetActive(true);

        var picture = chosen.GetComponent<Visual>();
        var icon = main.Skill_Icon.GetComponent<Visual>();
        if (picture != null) picture.Color = main.Hard_Mode ? HardTint : NormalBackground;
        if (icon != null) icon.Color = main.Hard_Mode ? HardTint : Color.White;
    }
}
