using ArenaBrawl.Engine;
using ArenaBrawl.Game.Slots;

namespace ArenaBrawl.Game.Run;

/// <summary>
/// The scene-wide game controller: references to every panel, label, sound and effect the game drives,
/// the player's saved progress, the state of the current run and the flags that halt play while a
/// banner runs. Its progress properties, start-up, frame step and game-flow routines live in the other
/// parts of this class.
/// </summary>
public sealed partial class Main : Component
{
    public const float Base_Height = -2.0f;
    public const float X_limit = 8.5f;
    public const int up_limit = 21;
    public const float up_per_dam = 2.0f;
    public const float up_per_hp = 22.0f;

    public SceneObject MirrorEnemy = null!;
    public SceneObject? InGame_BG_Now;
    public SceneObject[] InGame_BG_Base = Array.Empty<SceneObject>();
    public SceneObject Skill_Icon = null!;
    public SceneObject Mute_Button = null!;
    public bool Tempor_Wait = true;
    public Label[] Cash_Text = Array.Empty<Label>();
    public SoundClip[] main_sound = Array.Empty<SoundClip>();
    public SceneObject Healing_Button = null!;
    public SceneObject Monster_Spawner = null!;
    public SceneObject[] Rank_Bar = Array.Empty<SceneObject>();
    public SceneObject Touch_Effect = null!;
    public readonly int TouchEffectStateHash = AnimHash.State(EffectState.Touch);
    public Template[] Hit_Effect = Array.Empty<Template>();
    public Template Continue_Effect = null!;
    public SceneObject[] NoMoney = Array.Empty<SceneObject>();
    public SceneObject[] Is_ConsumCheck = Array.Empty<SceneObject>();
    public readonly int NoMoneyEffectStateHash = AnimHash.State(EffectState.NoMoney);
    private float _AdTime;
    public Label adTimer = null!;
    public SceneObject Review_Obj = null!;
    public int Is_Review;
    public readonly List<SceneObject> Enemy_Group = new();
    public Label[] change_value = Array.Empty<Label>();
    public readonly int ChangeValueStateHash = AnimHash.State(EffectState.ChangeValue);
    public Canvas canvas = null!;
    public Label[] Text_obj = Array.Empty<Label>();
    public SceneObject[] Layer_Panel = Array.Empty<SceneObject>();
    public SceneObject[] Shop_Panel = Array.Empty<SceneObject>();
    public SceneObject[] Shop_Change_Button = Array.Empty<SceneObject>();
    public SceneObject Now_Wear_Show = null!;
    private int _money;
    private int _heart;
    private int _damage_Up_Count;
    private int _hp_Up_Count;
    private int _best_score;
    private int _hard_best_score;
    private int _score;
    private int _stage;
    private int _experience;
    private int _rank;
    private int _wear;
    private int _mask1, _mask2, _mask3, _mask4, _mask5, _mask6, _mask7, _mask8, _mask9;
    private int _healingherb;
    private int _coinboost;
    private int _scoreboost;
    public bool Is_HealingHerb;
    public bool Is_CoinBoost;
    public bool Is_ScoreBoost;
    public int earn_money;
    public int kill_count;
    public float play_time;
    public bool continued;
    public bool Hard_Mode;
    public bool Mirror_Mode;
    public bool bShake;
    public float ShakePower;
    public SceneObject Effect_GaemStart = null!;
    public SceneObject Effect_GameOver = null!;
    public SceneObject Effect_GameWin = null!;
    public bool Is_GameOvering;
    public readonly int TextShowStateHash = AnimHash.State(EffectState.TextShow);

    /// <summary>The controller of <paramref name="scene"/>, found on first use and cached for the scene: what a component reads for its own scene.</summary>
    public static Main In(Scene scene) => scene.Single<Main>()
        ?? throw new InvalidOperationException("The scene has no game controller.");

    /// <summary>The controller's own sound source, for the one-shots of <see cref="main_sound"/>.</summary>
    public AudioSource Audio => GetComponent<AudioSource>()!;

    /// <summary>Plays one of the controller's sounds once.</summary>
    public void PlaySound(int index) => Audio.PlayOneShot(main_sound[index]);

    /// <summary>Flashes refusal indicator <paramref name="slot"/> (<see cref="RefusalSlot"/>) from its start.</summary>
    public void Refuse(int slot) => NoMoney[slot].GetComponent<Animator>()?.Play(NoMoneyEffectStateHash);

    /// <summary>True while the panel at that index of <see cref="Layer_Panel"/> is shown.</summary>
    public bool IsShown(int panel) => Layer_Panel[panel].ActiveSelf;

    // The checks of which screens are up. They differ on purpose: the play clock, the spawner, the bullets
    // and the skill button test only the normal result panel, the hero's touches and the enemies every
    // result panel; the mirror results show over a play panel that stays up.

    /// <summary>The play panel is up and no normal or hard result covers it.</summary>
    public bool IsPlayOn => IsShown(Panel.Play) && !IsShown(Panel.Result);

    /// <summary>The play panel is up and no result of any mode covers it.</summary>
    public bool IsRunLive => IsShown(Panel.Play) && !IsResultShown;

    /// <summary>A result of any mode is shown.</summary>
    public bool IsResultShown => IsShown(Panel.Result) || IsMirrorResultShown;

    /// <summary>The mirror win or lose panel is shown.</summary>
    public bool IsMirrorResultShown => IsShown(Panel.MirrorWin) || IsShown(Panel.MirrorLose);

    /// <summary>A run is on screen: playing, or its result shown.</summary>
    public bool IsInRun => IsShown(Panel.Play) || IsResultShown;
}
