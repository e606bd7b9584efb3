using System.Numerics;
using ArenaBrawl.Engine;
using ArenaBrawl.Game.Hero;
using ArenaBrawl.Game.Run;
using ArenaBrawl.Game.Slots;

namespace ArenaBrawl.Game.Enemies;

/// <summary>
/// The ninja's leaping roll, which lands where the hero stood when it began and hurts on contact, and
/// its dodge: a flash bang that moves it 4 units aside.
/// </summary>
public sealed class Ninja_Skill : Component
{
    public const float UP_Height = 5.0f;

    // Launch speed 10 and gravity 10 rise 5 in 1 s and come down after 2 s.
    private const float LaunchSpeed = 10f;
    private const float RollGravity = 10f;
    private const float HarmlessStart = 0.3f;
    private const float DamageCooldown = 1f;
    private const float DodgeDistance = 4f;

    public SceneObject damage_rect = null!;
    public SceneObject Flash_Effect = null!;
    public float Is_Rolling;
    private float Jump_horizon;
    private float damage_cooldown;
    public bool straight_dam_check;
    private readonly int RollStateHash = AnimHash.State(EnemyState.Roll);
    private readonly int BasicStateHash = AnimHash.State(EnemyState.Basic);

    private Animator Anim => GetComponent<Animator>()!;

    /// <summary>Called by the attack clip: the leap toward where the hero stands now.</summary>
    public void Ninja_Attack()
    {
        Anim.Play(RollStateHash);
        Is_Rolling = Scene.Time.DeltaTime;
        Jump_horizon = (Player_Manager.In(Scene).Player.Transform.Position.X - Transform.Position.X) * 0.5f;
    }

    public override void Update()
    {
        float dt = Scene.Time.DeltaTime;
        if (damage_cooldown > 0)
        {
            damage_cooldown -= dt;
            if (damage_cooldown <= 0) damage_cooldown = 0;
        }
        if (Is_Rolling <= 0) return;
        Is_Rolling += dt;
        Transform.Position += new Vector3(Jump_horizon * dt, (LaunchSpeed - RollGravity * Is_Rolling) * dt, 0);

        var hero = Player_Manager.In(Scene);
        if (Check_In_Rect() && !hero.Is_Guarding && !hero.Skill_On && Is_Rolling >= HarmlessStart && damage_cooldown == 0)
        {
            damage_cooldown = DamageCooldown;
            hero.hp = hero.hp - GetComponent<Enemy>()!.Base_Damage;
        }
        if (Transform.Position.Y <= Main.Base_Height) Rolling_Reset();
    }

    /// <summary>Ends the roll standing on the floor.</summary>
    public void Rolling_Reset()
    {
        Is_Rolling = 0;
        Jump_horizon = 0;
        Anim.Play(BasicStateHash);
        Transform.Position = new Vector3(Transform.Position.X, Main.Base_Height, 0);
    }

    /// <summary>The dodge: a flash, and the ninja is 4 units to one side.</summary>
    public void Flash_Bang(SceneObject obj)
    {
        var skill = obj.GetComponent<Ninja_Skill>()!;
        skill.Flash_Effect.SetActive(true);
        float x = obj.Transform.Position.X;
        x += Scene.Random.Range(0, 2) == 1 ? DodgeDistance : -DodgeDistance;
        obj.Transform.Position = new Vector3(x, Main.Base_Height, 0);
    }

    // Made with the ninja, so a straight blow's check builds nothing.
    private readonly Func<float> straightCheckOver;

    public Ninja_Skill() => straightCheckOver = StraightCheckOver;

    /// <summary>For 0.5 s a straight blow neither dodges nor resets the roll check again.</summary>
    public void WaitAndStraightCheck()
    {
        if (StartRoutine(0.5f, straightCheckOver)) straight_dam_check = true;
    }

    private float StraightCheckOver()
    {
        straight_dam_check = false;
        return Routine.End;
    }

    /// <summary>True when the roll's hit box meets the hero's box.</summary>
    public bool Check_In_Rect() =>
        Main.overlapRectangles(Main.Rectangle.Of(damage_rect), Main.Rectangle.Of(Player_Manager.In(Scene).Player));
}
