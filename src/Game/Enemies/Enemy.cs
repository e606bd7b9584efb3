using System.Numerics;
using ArenaBrawl.Engine;
using ArenaBrawl.Game.Arena;
using ArenaBrawl.Game.Combat;
using ArenaBrawl.Game.Hero;
using ArenaBrawl.Game.Mirror;
using ArenaBrawl.Game.Run;
using ArenaBrawl.Game.Services;
using ArenaBrawl.Game.Slots;

namespace ArenaBrawl.Game.Enemies;

/// <summary>
/// An enemy's hp and death, its walk-and-strike decision each frame, and the motion the hero's blows
/// impose on it: the knock-back slide and the flight through the air.
/// </summary>
public sealed class Enemy : Component
{
    public const float knck_back_dis = 6.0f;

    private const float FadePerSecond = 2f;

    /// <summary>The tints a fresh enemy (and each mirror stage's opponent) draws from, in draw order.</summary>
    public static readonly Color[] Tints =
    {
        new(1, 0, 0, 1),
        new(0, 0, 0, 1),
        new(0, 0, 1, 1),
        new(0, 1, 1, 1),
        new(0.5f, 0.5f, 0.5f, 1),
        new(0, 1, 0, 1),
        new(1, 0, 1, 1),
        new(1, 235f / 255f, 4f / 255f, 1),
    };

    /// <summary>The tint table, for the art that must never look like an enemy.</summary>
    public static IReadOnlyList<Color> TintTable => Tints;

    private Animator anim = null!;
    private readonly int atthash = AnimHash.Of(EnemyTrigger.Attack);
    private readonly int runhash = AnimHash.Of(EnemyTrigger.Run);
    private readonly int BasicStateHash = AnimHash.State(EnemyState.Basic);
    private readonly int JumpStateHash = AnimHash.State(EnemyState.Jump);
    private readonly int KneelStateHash = AnimHash.State(EnemyState.Kneel);
    public bool Is_Attacking;
    public bool Is_Hit;
    private SceneObject? damage_rect;
    private float _hp;
    public float move_speed = 1;
    public float Base_Damage = 10;
    public float Max_Hp = 100;
    public int score;
    public int money;
    public int enemy_Number;
    public SceneObject hp_show_bar = null!;
    private bool Is_removing;
    public float Time_Jumping;
    public float Jump_horizon;
    public float UP_Height;
    public bool No_straight_dam;
    public bool Is_knock_back;
    public bool Is_Guarding;
    public bool Guard_Function;
    public bool Range_Weapon;
    public bool Super_Armor;

    /// <summary>The practice room's dummy: it takes blows but never walks, strikes or falls.</summary>
    public bool Practice_Dummy;

    public float hp
    {
        get => _hp;
        set
        {
            if (Practice_Dummy && value <= 0) value = Max_Hp;
            _hp = value;
            if (value > 0)
            {
                hp_show_bar.Transform.LocalScale = new Vector3(value / Max_Hp, 1, 0);
                return;
            }
            var bar = hp_show_bar.Parent!;
            if (bar.ActiveSelf)
            {
                if (Main.In(Scene).Mirror_Mode) MirrorDeath();
                else CountKill();
                bar.SetActive(false);
            }
            if (Time_Jumping == 0 && !Is_knock_back) RestDead();
        }
    }

    private float Dt => Scene.Time.DeltaTime;

    private SceneObject Hero => Player_Manager.In(Scene).Player;

    private float Facing => Transform.Rotation.Y;

    // The controller and the attack's hit box are taken as soon as the instance exists: a blow or a
    // death may play a state before the enemy's first frame, and the mirror opponent skips the rest.
    public override void Awake()
    {
        anim = GetComponent<Animator>()!;
        damage_rect = GetComponent<DamageAction>()?.damage_rect;
    }

    // Made again from its template (its fields already back as the build left them): out of the group
    // it may still be listed in from its last life, so no list holds it twice.
    protected override void OnReuse() => Main.In(Scene).Enemy_Group.Remove(Owner);

    public override void Start()
    {
        if (Owner.CompareTag("mirror")) return;
        Main.In(Scene).Enemy_Group.Add(Owner);
        var body = GetComponent<Visual>();
        var tint = Tints[Scene.Random.Range(0, Tints.Length)];
        if (body != null) body.Color = tint;
        hp = Max_Hp;
    }

    public override void Update()
    {
        var p = Transform.Position;
        Transform.Position = new Vector3(VectorMath.Clamp(p.X, -Main.X_limit, Main.X_limit), p.Y, 0);

        if (Is_removing && Fade()) return;

        var main = Main.In(Scene);
        var hero = Player_Manager.In(Scene);
        if (!main.IsRunLive || hero.Skill_On || main.Is_GameOvering)
            return;

        float dt = Dt;
        if (Is_knock_back) Shift(Facing != 180 ? knck_back_dis * dt : -knck_back_dis * dt);

        if (Time_Jumping > 0)
        {
            Fly(dt);
            return;
        }

        if (main.Mirror_Mode) return;

        if (hp <= 0)
        {
            if (!Is_knock_back) anim.Play(JumpStateHash);
            return;
        }

        if (Is_knock_back || Is_Hit || Is_Attacking || Practice_Dummy) return;
        if (Owner.CompareTag("enemy_ninja") && (ninja ??= GetComponent<Ninja_Skill>())!.Is_Rolling > 0) return;

        var heroBody = hero.Player;
        if (damage_rect != null && Check_In_Rect(damage_rect, heroBody))
        {
            if (heroBody.Transform.Position.Y <= -0.5f) anim.SetTrigger(atthash);
            return;
        }

        Walk(dt, heroBody);
    }

    /// <summary>True when the box of <paramref name="rect"/> meets the hero's box.</summary>
    private static bool Check_In_Rect(SceneObject rect, SceneObject heroBody) =>
        Main.overlapRectangles(Main.Rectangle.Of(rect), Main.Rectangle.Of(heroBody));

    // Components looked up in a crowd's every frame, kept once found: an object's components only ever
    // grow, so the first of a type stays the first.
    private Ninja_Skill? ninja;
    private Range_Attacker? ranged;
    private Visual? body;

    // The ends of the routines every blow starts, made with the enemy so a blow builds no routine.
    private readonly Func<float> acceptAgain, stopKnock, readyToRemove;

    public Enemy()
    {
        acceptAgain = AcceptAgain;
        stopKnock = StopKnock;
        readyToRemove = ReadyToRemove;
    }

    /// <summary>Shuts out straight blows for 0.6 s.</summary>
    public void WaitAndAccept()
    {
        if (StartRoutine(0.6f, acceptAgain)) No_straight_dam = true;
    }

    /// <summary>Ends the knock-back after <paramref name="waitTime"/>; a body killed by it then lies down.</summary>
    public void WaitAndStopKnck(float waitTime) => StartRoutine(waitTime, stopKnock);

    /// <summary>Marks the body for removal after <paramref name="waitTime"/>.</summary>
    public void WaitAndRemove(float waitTime) => StartRoutine(waitTime, readyToRemove);

    private float AcceptAgain()
    {
        No_straight_dam = false;
        return Routine.End;
    }

    private float StopKnock()
    {
        Is_knock_back = false;
        if (hp <= 0) RestDead();
        return Routine.End;
    }

    private float ReadyToRemove()
    {
        Is_removing = true;
        return Routine.End;
    }

    /// <summary>Throws the body away from the hero, high into the air (the continue clears the arena so).</summary>
    public IEnumerator<Wait> FlyCruch()
    {
        yield return Wait.For(0.05f);
        if (Time_Jumping != 0)
        {
            UP_Height += 2.496f;
        }
        else
        {
            PlaceOnFloor(Main.Base_Height);
            Time_Jumping = Dt;
            UP_Height = 10.4f;
            anim.Play(JumpStateHash);
        }
        Jump_horizon += Transform.Position.X - Hero.Transform.Position.X >= 0 ? 15 : -15;
    }

    private void CountKill()
    {
        var main = Main.In(Scene);
        var hero = Player_Manager.In(Scene);
        if (Time_Jumping > 0)
        {
            hero.Air_Killing_Count++;
            if (hero.Air_Killing_Count >= 50) GPGSHelper.In(Scene)?.unlock_achieve(GPGSHelper.Achievement_Air_Kill, 100);
        }
        main.kill_count++;
        hero.Skill_Count = hero.Skill_Count + 1;
        main.Monster_Spawner.GetComponent<Monster_Appear>()?.Level_Kill(enemy_Number);
        main.earn_money = Main.AddSaturated(main.earn_money, money);
        main.score = Main.AddSaturated(main.score, score);
        WaitAndRemove(1);
    }

    private void MirrorDeath()
    {
        PlaceOnFloor(Main.Base_Height);
        var mirror = GetComponent<MirrorManager>();
        if (mirror != null)
        {
            mirror.move_elbow_pos = Vector3.Zero;
            mirror.move_foward_pos = Vector3.Zero;
        }
        Is_knock_back = false;
        Time_Jumping = 0;
        Jump_horizon = 0;
        var main = Main.In(Scene);
        main.StartRoutine(main.GameWin());
    }

    /// <summary>The dead body's rest: the mirror opponent kneels, any other enemy lies down.</summary>
    private void RestDead()
    {
        if (Main.In(Scene).Mirror_Mode)
        {
            anim.Play(KneelStateHash);
            return;
        }
        Transform.Rotation = new Vector3(0, Facing, ArenaGeometry.LyingTilt);
        PlaceOnFloor(ArenaGeometry.FloorLine);
        anim.Play(JumpStateHash);
    }

    private void Fly(float dt)
    {
        Time_Jumping += dt;
        float vy = MathF.Sqrt(2 * ArenaGeometry.Gravity * UP_Height) - ArenaGeometry.Gravity * Time_Jumping;
        Transform.Position += new Vector3(Jump_horizon * dt, vy * dt, 0);
        if (Transform.Position.Y <= Main.Base_Height)
        {
            if (hp <= 0)
            {
                Transform.Rotation = new Vector3(0, Facing, ArenaGeometry.LyingTilt);
                PlaceOnFloor(ArenaGeometry.FloorLine);
            }
            else
            {
                anim.Play(BasicStateHash);
                PlaceOnFloor(Main.Base_Height);
            }
            Time_Jumping = 0;
            Jump_horizon = 0;
            Is_Attacking = false;
            Is_Hit = false;
        }
    }

    private void Walk(float dt, SceneObject heroBody)
    {
        anim.SetTrigger(runhash);
        float heroX = heroBody.Transform.Position.X;
        float x = Transform.Position.X;
        var gun = Range_Weapon ? ranged ??= GetComponent<Range_Attacker>() : null;
        float d = gun != null && Check_In_Rect(gun.skirmish_rect, heroBody) ? x - heroX : heroX - x;
        if (d >= 0)
        {
            Transform.Rotation = Transform.Rotation with { Y = 180 };
            Shift(move_speed * dt);
        }
        else
        {
            Transform.Rotation = Transform.Rotation with { Y = 0 };
            Shift(-move_speed * dt);
        }
    }

    /// <summary>Lowers the body's alpha; true once it is gone.</summary>
    private bool Fade()
    {
        var body = this.body ??= GetComponent<Visual>();
        if (body == null) return false;
        var c = body.Color;
        body.Color = c.WithAlpha(c.A - FadePerSecond * Dt);
        if (body.Color.A > 0) return false;
        Owner.Destroy();
        return true;
    }

    private void Shift(float dx) => Transform.Position += new Vector3(dx, 0, 0);

    private void PlaceOnFloor(float y) => Transform.Position = new Vector3(Transform.Position.X, y, 0);
}
