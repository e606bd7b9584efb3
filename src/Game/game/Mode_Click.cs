using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl.Game;

/// <summary>
/// The mode choice and the start of a run: Normal (through the item choice when items are held), Hard
/// from rank 3 with a one-hit hero, and Mirror, stage after stage. Every start picks a background.
/// </summary>
public sealed class Mode_Click : Component
{
    private const int MainMenuPanel = 0;
    private const int LobbyBar = 6;
    private const int PlayPanel = 7;
    private const int ItemSelectPanel = 11;
    private const int ModeSelectPanel = 13;
    private const int MirrorWinPanel = 14;
    private const int MirrorLosePanel = 15;

    private const int ScoreLabel = 10;
    private const int BestLabel = 11;
    private const int StageLabel = 26;

    /// <summary>The lowest rank that may play Hard.</summary>
    public const int HardModeRank = 3;

    private const float HardHp = 1;
    private const float HardDamage = 50;

    private static readonly Vector3 MirrorHeroStart = new(5.0f, Main.Base_Height, 0);

    /// <summary>Hard runs burn red.</summary>
    public static readonly Color HardTint = new(1, 0.61f, 0.61f, 1);

    /// <summary>Other runs dim the background so the fighters stand out.</summary>
    public static readonly Color NormalBackground = new(1, 1, 1, 0.4f);

    public readonly int TextShowStateHash = AnimHash.Of("Base Layer.TextShow_On");

    public void Click_Button_Mode_Normal()
    {
        var main = Main.Instance;
        main.Layer_Panel[ModeSelectPanel].SetActive(false);
        if (main.healingherb <= 0 && main.scoreboost <= 0 && main.coinboost <= 0)
        {
            Click_Button_Start_Normal();
            return;
        }
        main.PlaySound(0);
        main.Layer_Panel[ItemSelectPanel].SetActive(true);
    }

    public void Click_Button_Mode_Hard()
    {
        var main = Main.Instance;
        if (main.rank < HardModeRank) return;
        main.Layer_Panel[ModeSelectPanel].SetActive(false);
        var hero = Player_Manager.Instance;
        hero.Max_hp = HardHp;
        hero.damage = HardDamage;
        main.Hard_Mode = true;
        Click_Button_Start_Normal();
    }

    public void Click_Button_Mode_Mirror()
    {
        var main = Main.Instance;
        foreach (int panel in new[] { MainMenuPanel, LobbyBar, ModeSelectPanel }) main.Layer_Panel[panel].SetActive(false);
        Click_Button_Mirror_Mode_Start();
    }

    /// <summary>The start of a normal or hard run; ignored while one is going.</summary>
    public void Click_Button_Start_Normal()
    {
        var main = Main.Instance;
        main.PlaySound(0);
        BG_Change();
        var spawner = main.Monster_Spawner.GetComponent<Monster_Appear>()!;
        if (spawner.levels[0]) return;

        var labels = main.Text_obj;
        labels[ScoreLabel].Owner.SetActive(true);
        labels[BestLabel].Owner.SetActive(true);
        labels[StageLabel].Owner.SetActive(false);
        labels[BestLabel].Text = "Best : " + (main.Hard_Mode ? main.hard_best_score : main.best_score);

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

        foreach (int panel in new[] { MainMenuPanel, LobbyBar, ItemSelectPanel }) main.Layer_Panel[panel].SetActive(false);
        main.Layer_Panel[PlayPanel].SetActive(true);
        spawner.Run_Start();

        main.Effect_GaemStart.GetComponent<Animator>()?.Play(TextShowStateHash);
        main.PlaySound(4);
    }

    /// <summary>The start of a mirror stage, from the mode choice or from a mirror result (which it hides).</summary>
    public void Click_Button_Mirror_Mode_Start()
    {
        var main = Main.Instance;
        main.PlaySound(0);
        BG_Change();
        main.Layer_Panel[MirrorLosePanel].SetActive(false);
        main.Layer_Panel[MirrorWinPanel].SetActive(false);
        main.Layer_Panel[8].GetComponent<End_Game>()!.Reset();

        main.Mirror_Mode = true;
        main.MirrorEnemy.SetActive(true);
        main.Skill_Icon.Parent?.SetActive(false);
        var labels = main.Text_obj;
        labels[ScoreLabel].Owner.SetActive(false);
        labels[BestLabel].Owner.SetActive(false);
        labels[StageLabel].Owner.SetActive(true);

        var hero = Player_Manager.Instance.Player.Transform;
        hero.Position = MirrorHeroStart;
        hero.Rotation = Vector3.Zero;
        main.Layer_Panel[PlayPanel].SetActive(true);

        main.Effect_GaemStart.GetComponent<Animator>()?.Play(TextShowStateHash);
        main.PlaySound(4);
        main.StartRoutine(main.GameStartWAIT());
    }

    /// <summary>Shows one background picked at random, red in a hard run and dimmed otherwise.</summary>
    public void BG_Change()
    {
        var main = Main.Instance;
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
