using ArenaBrawl.Engine;
using ArenaBrawl.Game.Hero;
using ArenaBrawl.Game.Run;
using ArenaBrawl.Game.Services;
using ArenaBrawl.Game.Slots;

namespace ArenaBrawl.Game.Shop;

/// <summary>
/// The in-play herb button of a run started with a healing herb: 50 hp, then a two-minute cooldown
/// shown by a darkening overlay and its count of seconds.
/// </summary>
public sealed class Healing_Click : Component
{
    public const float Herb_CoolDown = 120;
    private const float Heal = 50;
    /// <summary>Uses in one run after which every further use reports the herb achievement.</summary>
    private const int AchievementAfter = 4;

    /// <summary>The cooldown overlay over the button; while it is shown the herb cannot be used.</summary>
    public SceneObject panel_cooldown = null!;

    /// <summary>Seconds of cooldown left.</summary>
    public float cooldown = Herb_CoolDown;

    /// <summary>The cooldown label for each whole second left, made once, so counting down builds no text.</summary>
    private static readonly string[] CooldownTexts =
        Enumerable.Range(0, (int)Herb_CoolDown + 1).Select(seconds => "Cooldown\r\n" + seconds).ToArray();

    public void Button_Click_Herb()
    {
        var main = Main.In(Scene);
        var hero = Player_Manager.In(Scene);
        if (!main.IsShown(Panel.Play) || hero.Skill_On || main.IsShown(Panel.Result) || Scene.Time.TimeScale == 0
            || main.Is_GameOvering || !main.Is_HealingHerb) return;
        if (!(hero.hp < hero.Max_hp) || panel_cooldown.ActiveSelf) return;
        hero.Player.GetComponent<AudioSource>()?.PlayOneShot(hero.player_sound[PlayerSound.Herb]);
        hero.hp = hero.hp + Heal;
        panel_cooldown.SetActive(true);
        hero.Healing_Effect.SetActive(true);
        hero.Healing_Count += 1;
        if (hero.Healing_Count > AchievementAfter) GPGSHelper.In(Scene)?.unlock_achieve(GPGSHelper.Achievement_Healing, 100.0);
    }

    public override void Update()
    {
        if (!panel_cooldown.ActiveSelf) return;
        cooldown -= Scene.Time.DeltaTime;
        int seconds = Math.Clamp((int)cooldown, 0, (int)Herb_CoolDown);
        Main.In(Scene).Text_obj[TextSlot.HerbCooldown].Text = CooldownTexts[seconds];
        if (cooldown <= 0)
        {
            cooldown = Herb_CoolDown;
            panel_cooldown.SetActive(false);
        }
        var overlay = panel_cooldown.GetComponent<Visual>();
        if (overlay != null) overlay.Color = new Color(0, 0, 0, cooldown / Herb_CoolDown);
    }
}
