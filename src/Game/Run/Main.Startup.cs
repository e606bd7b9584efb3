/*
 * Restores the saved game into the controller during Awake, then lets Start run a short sign-in
 * routine while Tempor_Wait holds the menu. Progress is read through the SavedLimits entries,
 * which replace a missing value with a default and hold the rest to a range. The quit step stores
 * the clock, and the next ReadProgress uses it to take the time away off AdTime.
 */
using ArenaBrawl.Engine;
using ArenaBrawl.Game.Hero;
using ArenaBrawl.Game.Options;
using ArenaBrawl.Game.Services;

namespace ArenaBrawl.Game.Run;

/// <summary>Start-up, the sign-in routine and the quit step of the game controller.</summary>
public sealed partial class Main
{
    /// <summary>
    /// Matched to Cash_Text by index, so the order here must follow the order of those labels.
    /// </summary>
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
        // Multiplying before dividing keeps the integer maths close to 16:9: a height of 1080
        // gives 1920, while 9 / 16 style division first would truncate.
        platform.SetResolution(height * 16 / 9, height, true);

        var settings = Scene.Services.Get<DeploymentSettings>() ?? DeploymentSettings.Default;
        // Set before the first read from Prefs below, so that the whole restore runs with these
        // keys in place.
        Prefs.SetIntegrityKeys(settings.IntegrityKeys);
        Tempor_Wait = true;

        var muteToggle = Mute_Button.GetComponent<Option_Click>()!;
        if (SavedLimits.Mute.ReadInt(Prefs) == 1) muteToggle.Mute_On();
        else muteToggle.Mute_Off();

        ReadProgress();

        // The key's presence alone hides Review_Obj, whatever value is stored; without it the
        // field is 0, not the entry's default.
        if (Prefs.HasKey(SavedLimits.IsReview.Key))
        {
            Is_Review = SavedLimits.IsReview.ReadInt(Prefs);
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

    /// <summary>The saved progress, as the save holds it now: read at start-up, and by a scene whose save starts over.</summary>
    public void ReadProgress()
    {
        money = SavedLimits.Money.ReadInt(Prefs);
        heart = SavedLimits.Heart.ReadInt(Prefs);
        damage_Up_Count = SavedLimits.DamageUpCount.ReadInt(Prefs);
        hp_Up_Count = SavedLimits.HpUpCount.ReadInt(Prefs);
        best_score = SavedLimits.BestScore.ReadInt(Prefs);
        hard_best_score = SavedLimits.HardBestScore.ReadInt(Prefs);
        stage = SavedLimits.Stage.ReadInt(Prefs);

        AdTime = SavedLimits.AdTime.ReadFloat(Prefs);
        if (Prefs.HasKey(SavedLimits.PlayEndTime.Key))
        {
            // With 300 left, a quit at 1000 and a start at 1120, AdTime becomes 180. Unchecked
            // subtraction keeps the difference right when the 32-bit clock wraps between the two
            // readings. No saved quit time means no deduction.
            int elapsed = unchecked(NowInWholeSeconds() - SavedLimits.PlayEndTime.ReadInt(Prefs));
            AdTime = AdTime - elapsed;
        }

        // The rank follows the experience up from none.
        rank = 0;
        experience = SavedLimits.Experience.ReadInt(Prefs);
        wear = SavedLimits.Wear.ReadInt(Prefs);
        mask1 = SavedLimits.Mask(1).ReadInt(Prefs);
        mask2 = SavedLimits.Mask(2).ReadInt(Prefs);
        mask3 = SavedLimits.Mask(3).ReadInt(Prefs);
        mask4 = SavedLimits.Mask(4).ReadInt(Prefs);
        mask5 = SavedLimits.Mask(5).ReadInt(Prefs);
        mask6 = SavedLimits.Mask(6).ReadInt(Prefs);
        mask7 = SavedLimits.Mask(7).ReadInt(Prefs);
        mask8 = SavedLimits.Mask(8).ReadInt(Prefs);
        mask9 = SavedLimits.Mask(9).ReadInt(Prefs);
        healingherb = SavedLimits.HealingHerb.ReadInt(Prefs);
        coinboost = SavedLimits.CoinBoost.ReadInt(Prefs);
        scoreboost = SavedLimits.ScoreBoost.ReadInt(Prefs);
    }

    public override void Start() => StartRoutine(Log_In());

    public override void OnApplicationQuit() => Prefs.SetInt(SavedLimits.PlayEndTime.Key, NowInWholeSeconds());

    /// <summary>Holds the main menu for a second after start-up, then signs the player in.</summary>
    public IEnumerator<Wait> Log_In()
    {
        Tempor_Wait = true;
        yield return Wait.For(1f);
        Tempor_Wait = false;
        // A scene without the helper skips sign-in, but the wait has already been lifted.
        GPGSHelper.In(Scene)?.Sign_In();
    }

    /// <summary>The local clock in whole seconds, cut to 32 bits by dropping the high bits.</summary>
    private int NowInWholeSeconds() => unchecked((int)(Scene.Platform.LocalTicks / 10_000_000L));
}
