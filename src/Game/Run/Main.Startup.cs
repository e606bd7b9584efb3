using ArenaBrawl.Engine;
using ArenaBrawl.Game.Hero;
using ArenaBrawl.Game.Options;
using ArenaBrawl.Game.Services;

namespace ArenaBrawl.Game.Run;

/// <summary>Start-up, the sign-in routine and the quit step of the game controller.</summary>
public sealed partial class Main
{
    private static readonly string[] KoreanCashLabels =
    {
        "999 Won\r\n6,000 coins",
        "2,999 Won\r\n24,000 coins",
        "4,999 Won\r\n48,000 coins",
        "6,999 Won\r\n78,000 coins",
        "9,999 Won\r\n130,000 coins",
    };

    public override void Awake()
    {
        var platform = Scene.Platform;
        int height = platform.DisplayHeight;
        platform.SetResolution(height * 16 / 9, height, true);

        var settings = Scene.Services.Get<DeploymentSettings>() ?? DeploymentSettings.Default;
        Prefs.SetIntegrityKeys(settings.IntegrityKeys);
        Tempor_Wait = true;

        var muteToggle = Mute_Button.GetComponent<Option_Click>()!;
        if (Prefs.HasKey("mute") && Prefs.GetInt("mute") == 1) muteToggle.Mute_On();
        else muteToggle.Mute_Off();

        money = Load("money", 300);
        heart = Load("heart", 1);
        damage_Up_Count = Load("damage_Up_Count", 0);
        hp_Up_Count = Load("hp_Up_Count", 0);
        best_score = Load("best_score", 0);
        hard_best_score = Load("hard_best_score", 0);
        stage = Load("stage", 0);

        AdTime = Prefs.HasKey("AdTime") ? Prefs.GetFloat("AdTime") : 0f;
        if (Prefs.HasKey("Play_End_Time"))
        {
            int elapsed = unchecked(NowInWholeSeconds() - Prefs.GetInt("Play_End_Time"));
            AdTime = AdTime - elapsed;
        }

        experience = Load("experience", 0);
        wear = Load("wear", 0);
        mask1 = Load("mask1", 0);
        mask2 = Load("mask2", 0);
        mask3 = Load("mask3", 0);
        mask4 = Load("mask4", 0);
        mask5 = Load("mask5", 0);
        mask6 = Load("mask6", 0);
        mask7 = Load("mask7", 0);
        mask8 = Load("mask8", 0);
        mask9 = Load("mask9", 0);
        healingherb = Load("healingherb", 0);
        coinboost = Load("coinboost", 0);
        scoreboost = Load("scoreboost", 0);

        if (Prefs.HasKey("Is_Review"))
        {
            Is_Review = Prefs.GetInt("Is_Review");
            Review_Obj.SetActive(false);
        }
        else
        {
            Is_Review = 0;
        }

        Player_Manager.In(Scene).Skill_Count = 0;
        MirrorEnemy.SetActive(false);

        if (platform.SystemLanguage == "Korean")
            for (int i = 0; i < Cash_Text.Length && i < KoreanCashLabels.Length; i++)
                Cash_Text[i].Text = KoreanCashLabels[i];
    }

    public override void Start() => StartRoutine(Log_In());

    public override void OnApplicationQuit() => Prefs.SetInt("Play_End_Time", NowInWholeSeconds());

    /// <summary>Holds the main menu for a second after start-up, then signs the player in.</summary>
    public IEnumerator<Wait> Log_In()
    {
        Tempor_Wait = true;
        yield return Wait.For(1f);
        Tempor_Wait = false;
        GPGSHelper.In(Scene)?.Sign_In();
    }

    private int Load(string key, int fallback) => Prefs.HasKey(key) ? Prefs.GetInt(key) : fallback;

    /// <summary>The local clock in whole seconds, cut to 32 bits by dropping the high bits.</summary>
    private int NowInWholeSeconds() => unchecked((int)(Scene.Platform.LocalTicks / 10_000_000L));
}
