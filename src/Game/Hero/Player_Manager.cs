using System.Globalization;
using System.Numerics;
using ArenaBrawl.Engine;
using ArenaBrawl.Game.Common;
using ArenaBrawl.Game.Run;
using ArenaBrawl.Game.Slots;

namespace ArenaBrawl.Game.Hero;

/// <summary>
/// The hero's state: hit points and their ceiling, damage with the bonuses that feed it, the skill
/// gauge, the guard flags, the per-run achievement counters and the hero's sounds.
/// </summary>
public sealed class Player_Manager : Component
{
    public const float Base_Hp = 200;
    public const float Base_Damage = 10;
    public const int Skill_Target_Count = 50;

    private static readonly Color HitRed = new(1, 0, 0, 1);

    public SoundClip[] player_sound = Array.Empty<SoundClip>();
    public SceneObject Player = null!;
    public SceneObject Mask_Pos = null!;
    public SceneObject ChargeFull = null!;
    public SceneObject Healing_Effect = null!;
    public bool Is_Guarding;
    public bool CoolDown_Guard;
    public readonly int KneelStateHash = AnimHash.State(HeroState.Kneel);
    public readonly int BasicStateHash = AnimHash.State(HeroState.Basic);
    public readonly int OfftateHash = AnimHash.State(EffectState.GaugeOff);
    public readonly int OntateHash = AnimHash.State(EffectState.GaugeOn);
    public bool No_straight_dam;
    public int Healing_Count;
    public int Air_Killing_Count;
    public int Block_Bullet_Count;
    private int _Skill_Count;
    public bool Skill_On;
    public SceneObject Skill_Count_Show = null!;
    public SceneObject Skill_Cinematic = null!;
    private float _damage;
    private float _hp;
    private float _Max_hp;
    private float _bonus_hp_1;
    private float _bonus_hp_2;
    private float _bonus_dam_1;
    private float _bonus_dam_2;
    private float hpShown = float.NaN;
    private float maxHpShown = float.NaN;

    /// <summary>The hero of <paramref name="scene"/>, found on first use and cached for the scene: what a component reads for its own scene.</summary>
    public static Player_Manager In(Scene scene) => scene.Single<Player_Manager>()
        ?? throw new InvalidOperationException("The scene has no hero.");

    private Animator Anim => Player.GetComponent<Animator>()!;

    private AudioSource Sound => Player.GetComponent<AudioSource>()!;

    public float hp
    {
        get => _hp;
        set
        {
            var main = Main.In(Scene);
            if (value - _hp < 0 && main.IsShown(Panel.Play))
            {
                Sound.PlayOneShot(player_sound[PlayerSound.Hurt]);
                SetColour(HitRed);
                StartRoutine(0.1f, fadeHitFlash);
            }
            _hp = value;
            if (value > Max_hp) hp = Max_hp;
            ShowHp(main);
            if (_hp > 0) return;
            if (main.IsResultShown || main.Is_GameOvering) return;
            Kneel_Act();
            if (main.heart >= 1 && !main.continued && !main.Hard_Mode && !main.Mirror_Mode)
            {
                if (!main.IsShown(Panel.ContinueDialog))
                {
                    // A give-up asked in the same frame would sit over the continue offer.
                    main.Layer_Panel[Panel.GiveUpDialog].SetActive(false);
                    main.Layer_Panel[Panel.ContinueDialog].SetActive(true);
                    Scene.Time.TimeScale = 0;
                }
                return;
            }
            main.StartRoutine(main.GameOver());
        }
    }

    public float Max_hp
    {
        get => _Max_hp;
        set
        {
            _Max_hp = value;
            hp = value;
            Main.In(Scene).Text_obj[TextSlot.HeroMaxHp].Text = "Hp : " + Show(_Max_hp);
        }
    }

    public float damage
    {
        get => _damage;
        set
        {
            _damage = value;
            Main.In(Scene).Text_obj[TextSlot.HeroDamage].Text = "Damage : " + Show(_damage);
        }
    }

    public float bonus_hp_1 { get => _bonus_hp_1; set { _bonus_hp_1 = value; RecomputeMaxHp(); } }

    public float bonus_hp_2 { get => _bonus_hp_2; set { _bonus_hp_2 = value; RecomputeMaxHp(); } }

    public float bonus_dam_1 { get => _bonus_dam_1; set { _bonus_dam_1 = value; RecomputeDamage(); } }

    public float bonus_dam_2 { get => _bonus_dam_2; set { _bonus_dam_2 = value; RecomputeDamage(); } }

    public int Skill_Count
    {
        get => _Skill_Count;
        set
        {
            _Skill_Count = value;
            if (value > Skill_Target_Count) Skill_Count = Skill_Target_Count;
            if (value < 0) Skill_Count = 0;
            Skill_Count_Show.GetComponent<Animator>()?.Play(_Skill_Count == Skill_Target_Count ? OntateHash : OfftateHash);
            var gauge = Skill_Count_Show.GetComponent<UiRect>();
            if (gauge != null) gauge.Size = new Vector2(51, _Skill_Count / (float)Skill_Target_Count * 80f);
        }
    }

    /// <summary>Recomputes the ceiling from the saved hp upgrades and the bonuses.</summary>
    public void RecomputeMaxHp() =>
        Max_hp = Base_Hp + Main.up_per_hp * Main.UpgradeLevel(Main.In(Scene).hp_Up_Count) + bonus_hp_1 + bonus_hp_2;

    /// <summary>Recomputes the damage from the saved damage upgrades and the bonuses.</summary>
    public void RecomputeDamage() =>
        damage = Base_Damage + Main.up_per_dam * Main.UpgradeLevel(Main.In(Scene).damage_Up_Count) + bonus_dam_1 + bonus_dam_2;

    /// <summary>The hero kneels where it stands and every motion stops.</summary>
    private void Kneel_Act()
    {
        Anim.Play(KneelStateHash);
        var p = Player.Transform.Position;
        Player.Transform.Position = new Vector3(p.X, Main.Base_Height, 0);
        Control_Point.StopAllMotion(Player.GetComponent<Control_Point>());
    }

    /// <summary>The hero stands up with full hp, at the arena's centre when <paramref name="position_reset"/> is set.</summary>
    public void Player_Reset(bool position_reset)
    {
        if (position_reset)
        {
            Player.Transform.Position = new Vector3(0, Main.Base_Height, 0);
            Player.Transform.Rotation = Vector3.Zero;
        }
        else
        {
            var p = Player.Transform.Position;
            Player.Transform.Position = new Vector3(p.X, Main.Base_Height, 0);
        }
        Anim.Play(BasicStateHash);
        hp = Max_hp;
        Control_Point.StopAllMotion(Player.GetComponent<Control_Point>());
    }

    /// <summary>Called by an event on the hero's clips.</summary>
    public void Skill_Sound() => Sound.PlayOneShot(player_sound[PlayerSound.Guard]);

    // The label is written only when what it shows changes (a blow that takes nothing, or a heal at the
    // ceiling, leaves it be), and then into its own buffer, with no new string.
    private void ShowHp(Main main)
    {
        float shown = HpShown(_hp), max = HpShown(_Max_hp);
        if (shown == hpShown && max == maxHpShown) return;
        hpShown = shown;
        maxHpShown = max;
        var line = new TextLine(stackalloc char[64]);
        line.Add("HP : ");
        line.Add(shown, "0");
        line.Add(" / ");
        line.Add(max, "0");
        main.Text_obj[TextSlot.HeroHp].Write(line.Text);
    }

    // The steps of the routines each hit and guard start, made with the hero so starting them builds nothing.
    private readonly Func<float> fadeHitFlash, guardCooled;

    public Player_Manager()
    {
        fadeHitFlash = FadeHitFlash;
        guardCooled = GuardCooled;
    }

    /// <summary>One step of the red hit flash fading back to white, every 0.05 s in the same routine.</summary>
    private float FadeHitFlash()
    {
        float a = Player.GetComponent<Visual>()?.Color.A ?? 1f;
        if (a <= 0.8f)
        {
            SetColour(Color.White);
            return Routine.End;
        }
        a -= 0.1f;
        SetColour(new Color(1, 0, 0, a));
        return 0.05f;
    }

    /// <summary>The guard cannot be raised again for 0.5 s.</summary>
    public void GuardCooldown()
    {
        if (StartRoutine(0.5f, guardCooled)) CoolDown_Guard = true;
    }

    private float GuardCooled()
    {
        CoolDown_Guard = false;
        return Routine.End;
    }

    public IEnumerator<Wait> WaitAndAccept()
    {
        No_straight_dam = true;
        yield return Wait.For(0.6f);
        No_straight_dam = false;
    }

    private void SetColour(Color c)
    {
        var body = Player.GetComponent<Visual>();
        if (body != null) body.Color = c;
        var mask = Mask_Pos.GetComponent<Visual>();
        if (mask != null) mask.Color = c;
    }

    /// <summary>A float as the labels show it: up to 7 significant digits, no trailing zeros.</summary>
    public static string Show(float value) => value.ToString("G7", CultureInfo.InvariantCulture);

    /// <summary>
    /// Hp as a bar's number reads it: whole, rounded up so a fighter with 0.4 left does not read 0, and never
    /// under 0 (the blow that ends a run can take hp below it). The rules keep their fractions.
    /// </summary>
    public static float HpShown(float hp) => MathF.Max(0, MathF.Ceiling(hp));
}
