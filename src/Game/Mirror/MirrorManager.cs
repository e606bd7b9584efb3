using System.Numerics;
using ArenaBrawl.Engine;
using ArenaBrawl.Game.Enemies;
using ArenaBrawl.Game.Hero;
using ArenaBrawl.Game.Run;
using ArenaBrawl.Game.Slots;

namespace ArenaBrawl.Game.Mirror;

/// <summary>
/// The mirror opponent's mind: it sets the opponent up for a stage, chooses each move from the hero's
/// distance with the hero's own move set, and carries it across the floor during its glides.
/// </summary>
public sealed class MirrorManager : Component
{
    public const float Distance_ChargeMove = 2.08f;
    public const float Distance_ElbowMove = 1.04f;

    /// <summary>Nearer than this the opponent fights where it stands; from here on it closes in.</summary>
    private const float FarMoves = 1.5f;

    /// <summary>Up to this distance the elbow's short glide reaches; farther, a charge or a slide.</summary>
    private const float ElbowReach = 2.0f;

    /// <summary>A charge stops this close to the hero, a slide runs on almost under its feet.</summary>
    private const float ChargeStop = 0.5f;
    private const float SlideStop = 0.1f;

    private static readonly Vector3 StartPosition = new(-5, Main.Base_Height, 0);

    /// <summary>The class-wide values: one opponent, fresh in every scene.</summary>
    private sealed class Shared
    {
        public int combo_recharge;
    }

    /// <summary>The opponent's place in its three-blow chain: 0 the first blow comes next.</summary>
    public static int combo_recharge
    {
        get => SceneScope.ClassWide<Shared>().combo_recharge;
        set => SceneScope.ClassWide<Shared>().combo_recharge = value;
    }

    /// <summary>The hit boxes by <see cref="MirrorAttack"/> number.</summary>
    public SceneObject[] damage_rect = Array.Empty<SceneObject>();
    public Vector3 move_foward_pos;
    public Vector3 move_elbow_pos;
    private Animator anim = null!;
    private Enemy other_base = null!;
    private readonly int atthash = AnimHash.Of(MirrorTrigger.Att);
    private readonly int atthash2 = AnimHash.Of(MirrorTrigger.Att2);
    private readonly int atthash3 = AnimHash.Of(MirrorTrigger.Att3);
    private readonly int slidehash = AnimHash.Of(MirrorTrigger.Slide);
    private readonly int chargehash = AnimHash.Of(MirrorTrigger.Charge);
    private readonly int lifthash = AnimHash.Of(MirrorTrigger.Lift);
    private readonly int thrusthash = AnimHash.Of(MirrorTrigger.Thrust);
    private readonly int elbowhash = AnimHash.Of(MirrorTrigger.Elbow);
    private readonly int BasicStateHash = AnimHash.State(MirrorState.Basic);
    private readonly int ChargeStateHash = AnimHash.State(MirrorState.Charge);
    private readonly int SlideStateHash = AnimHash.State(MirrorState.Slide);

    // Made once: an order lowers the others every time the opponent moves.
    private int[]? moveTriggers;

    private int[] MoveTriggers => moveTriggers ??= [atthash, atthash2, atthash3, slidehash, chargehash, lifthash, thrusthash, elbowhash];

    private SceneObject Hero => Player_Manager.In(Scene).Player;

    /// <summary>+1 when the opponent faces +x (180), else -1.</summary>
    private float Direction => Transform.Facing == 180 ? 1f : -1f;

    public override void Awake()
    {
        anim = GetComponent<Animator>()!;
        other_base = GetComponent<Enemy>()!;
    }

    /// <summary>A fresh opponent for the stage now saved: hp and damage grow with it.</summary>
    public void Mirror_Reset()
    {
        var main = Main.In(Scene);
        other_base.hp_show_bar.Parent?.SetActive(true);
        other_base.Base_Damage = 2f * main.stage + 10;
        other_base.Max_Hp = 200 + 22f * main.stage;
        other_base.hp = other_base.Max_Hp;
        combo_recharge = 0;
        if (!main.Enemy_Group.Contains(Owner)) main.Enemy_Group.Add(Owner);
        move_elbow_pos = Vector3.Zero;
        move_foward_pos = Vector3.Zero;
        anim.Play(BasicStateHash);
        foreach (int trigger in MoveTriggers) anim.ResetTrigger(trigger);
        other_base.Time_Jumping = 0;
        other_base.Jump_horizon = 0;
        other_base.Is_Hit = false;
        other_base.Is_Attacking = false;
        other_base.Is_knock_back = false;
        // A stage left mid-guard or mid-grace hides the opponent before its hook or routine can clear these.
        other_base.Is_Guarding = false;
        other_base.No_straight_dam = false;
        Transform.Position = StartPosition;
        Transform.Rotation = new Vector3(0, 180, 0);
        var body = GetComponent<Visual>();
        if (body != null) body.Color = Enemy.Tints[Scene.Random.Range(0, Enemy.Tints.Length)];
    }

    /// <summary>Clip event: the charge or slide glide starts toward a point 2.08 ahead.</summary>
    public void ChargeSlide_Move() => move_foward_pos = Transform.Position + new Vector3(Direction * Distance_ChargeMove, 0, 0);

    public void ChargeSlide_Move_End() => move_foward_pos = Vector3.Zero;

    /// <summary>Clip event: the elbow glide starts toward a point 1.04 ahead.</summary>
    public void Elbow_Move() => move_elbow_pos = Transform.Position + new Vector3(Direction * Distance_ElbowMove, 0, 0);

    public void Elbow_Move_End() => move_elbow_pos = Vector3.Zero;

    /// <summary>True when the hit box <paramref name="rect"/> meets the hero's box.</summary>
    public bool Check_In_Rect(SceneObject rect) =>
        Main.overlapRectangles(Main.Rectangle.Of(rect), Main.Rectangle.Of(Hero));

    public override void Update()
    {
        var main = Main.In(Scene);
        // A dialog up, the skill or a banner: the opponent waits like the hero.
        if (!main.IsRunLive || Player_Manager.In(Scene).Skill_On || main.Is_GameOvering) return;

        if (other_base.hp <= 0 || other_base.Is_knock_back || other_base.Time_Jumping > 0 || other_base.Is_Hit)
        {
            move_foward_pos = Vector3.Zero;
            move_elbow_pos = Vector3.Zero;
            return;
        }

        // Paused, time stands still: the opponent still decides (an idle one turns to face the hero), but
        // nothing glides and its guard pushes no one.
        if (Scene.Time.TimeScale == 0)
        {
            if (VectorMath.IsZero(move_elbow_pos) && VectorMath.IsZero(move_foward_pos) && !other_base.Is_Guarding && !other_base.Is_Attacking)
                Decide();
            return;
        }

        float dt = Scene.Time.DeltaTime;
        var p = Transform.Position;
        if (!VectorMath.IsZero(move_elbow_pos))
        {
            Transform.Position = p with { X = GlideSpeed.Elbow(p.X, move_elbow_pos.X, Direction, dt) };
            return;
        }
        if (!VectorMath.IsZero(move_foward_pos))
        {
            ChargeGlideStep(p, dt);
            return;
        }

        if (other_base.Is_Guarding)
        {
            GetComponent<MirrorDamage>()?.Damage(MirrorAttack.GuardPush);
            return;
        }
        if (other_base.Is_Attacking) return;
        Decide();
    }

    private void ChargeGlideStep(Vector3 p, float dt)
    {
        int state = anim.CurrentStateHash;
        Transform.Position = p with { X = GlideSpeed.ChargeSlide(p.X, move_foward_pos.X, Direction, dt) };
        float reach = ChargeStop;
        var hits = GetComponent<MirrorDamage>();
        if (state == ChargeStateHash)
        {
            hits?.Damage(MirrorAttack.Charge);
        }
        else if (state == SlideStateHash)
        {
            hits?.Damage(MirrorAttack.Slide);
            reach = SlideStop;
        }
        if (MathF.Abs(Hero.Transform.Position.X - Transform.Position.X) <= reach)
        {
            anim.Play(BasicStateHash);
            move_foward_pos = Vector3.Zero;
            other_base.Is_Attacking = false;
        }
    }

    /// <summary>Faces the hero and picks the next move: closing in from afar, the chain up close.</summary>
    private void Decide()
    {
        float heroX = Hero.Transform.Position.X;
        float x = Transform.Position.X;
        Transform.Rotation = Transform.Rotation with { Y = heroX - x >= 0 ? 180 : 0 };
        float d = MathF.Abs(heroX - x);
        if (d >= FarMoves)
        {
            if (d <= ElbowReach) Order(elbowhash);
            else Order(Scene.Random.Range(0, 2) == 1 ? slidehash : chargehash);
            return;
        }
        // Lift and thrust open a chain; in mid-chain the next normal blow always follows.
        if (Check_In_Rect(damage_rect[MirrorAttack.Lift]) && Control_Point.Time_Jumping == 0 && combo_recharge == 0) Order(lifthash);
        else if (Check_In_Rect(damage_rect[MirrorAttack.Thrust]) && combo_recharge == 0) Order(thrusthash);
        else if (combo_recharge == 0) Order(atthash);
        else if (combo_recharge == 1) Order(atthash2);
        else if (combo_recharge == 2) Order(atthash3);
    }

    // Only the move chosen now is raised: one chosen in a frame when a blow cut in would otherwise wait
    // in the controller and throw itself the next time the opponent stands free.
    private void Order(int trigger)
    {
        foreach (int other in MoveTriggers)
            if (other != trigger) anim.ResetTrigger(other);
        anim.SetTrigger(trigger);
    }
}
