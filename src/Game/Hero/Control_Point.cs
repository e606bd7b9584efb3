using System.Numerics;
using ArenaBrawl.Engine;
using ArenaBrawl.Game.Combat;
using ArenaBrawl.Game.Run;
using ArenaBrawl.Game.Slots;

namespace ArenaBrawl.Game.Hero;

/// <summary>
/// The hero's controller: keeps the hero in the arena, runs its glides and flight, and turns the first
/// finger into move orders through a one-slot queue.
/// </summary>
public sealed partial class Control_Point : Component
{
    public const float Long_att_ChargeTime = 0.14f;
    public const float Distance_ChargeMove = 2.08f;
    public const float Distance_ElbowMove = 1.04f;
    public const float Distance_Jump = 2.6f;

    // The gesture bands around the hero's body centre; the manual draws them and the keys and pad aim by them.
    public const float LevelBand = 1.25f;
    public const float NearBand = 1f;
    public const float DiveReach = 2f;
    private const float LowestAirMoveY = -0.96f;

    // The top-right corner of the screen holds the in-play buttons; touches there throw nothing.
    private const float CornerX = 7.4f;
    private const float CornerY = 3.4f;

    /// <summary>The class-wide values: one hero, fresh in every scene.</summary>
    private sealed class Shared
    {
        public bool NoInterrupt;
        public int combo_recharge;
        public bool press_down;
        public float Time_Jumping;
        public float Jump_horizon;
        public int Next_Order;
        public int Next_Angel;
    }

    private static Shared Values => SceneScope.ClassWide<Shared>();

    public static bool NoInterrupt { get => Values.NoInterrupt; set => Values.NoInterrupt = value; }

    public static int combo_recharge { get => Values.combo_recharge; set => Values.combo_recharge = value; }

    public static bool press_down { get => Values.press_down; set => Values.press_down = value; }

    public static float Time_Jumping { get => Values.Time_Jumping; set => Values.Time_Jumping = value; }

    public static float Jump_horizon { get => Values.Jump_horizon; set => Values.Jump_horizon = value; }

    public static int Next_Order { get => Values.Next_Order; set => Values.Next_Order = value; }

    public static int Next_Angel { get => Values.Next_Angel; set => Values.Next_Angel = value; }

    public float chargeTime;
    public Vector3 move_foward_pos;
    public Vector3 move_elbow_pos;
    public float UP_Height;
    public Animator anim = null!;

    public readonly int atthash = AnimHash.Of(HeroTrigger.NormalAtt);
    public readonly int atthash2 = AnimHash.Of(HeroTrigger.NormalAtt2);
    public readonly int atthash3 = AnimHash.Of(HeroTrigger.NormalAtt3);
    public readonly int chargehash = AnimHash.Of(HeroTrigger.Charge);
    public readonly int lifthash = AnimHash.Of(HeroTrigger.Lift);
    public readonly int thrusthash = AnimHash.Of(HeroTrigger.Thrust);
    public readonly int slidehash = AnimHash.Of(HeroTrigger.Slide);
    public readonly int elbowhash = AnimHash.Of(HeroTrigger.Elbow);
    public readonly int guardhash = AnimHash.Of(HeroTrigger.Guard);
    public readonly int doublehash = AnimHash.Of(HeroTrigger.DoubleKick);
    public readonly int jumphash = AnimHash.Of(HeroTrigger.Jump);
    public readonly int jumpfallhash = AnimHash.Of(HeroTrigger.JumpFall);
    public readonly int jumpkickhash = AnimHash.Of(HeroTrigger.JumpKick);

    public readonly int BasicStateHash = AnimHash.State(HeroState.Basic);
    public readonly int ChargeStateHash = AnimHash.State(HeroState.Charge);
    public readonly int SlideStateHash = AnimHash.State(HeroState.Slide);
    public readonly int GuardStateHash = AnimHash.State(HeroState.Guard);
    public readonly int LiftStateHash = AnimHash.State(HeroState.Lift);
    public readonly int JumpStateHash = AnimHash.State(HeroState.Jump);
    public readonly int JumpFallStateHash = AnimHash.State(HeroState.JumpFall);
    public readonly int JumpKickStateHash = AnimHash.State(HeroState.JumpKick);
    public readonly int JumpHitStateHash = AnimHash.State(HeroState.JumpHit);

    /// <summary>Every move trigger, so a stop can lower the ones no transition has used yet (made once).</summary>
    private int[]? moveTriggers;

    private int[] MoveTriggers => moveTriggers ??=
    [
        atthash, atthash2, atthash3, chargehash, lifthash, thrusthash, slidehash, elbowhash, guardhash,
        doublehash, jumphash, jumpfallhash, jumpkickhash,
    ];

    private float Dt => Scene.Time.DeltaTime;

    private bool IsScreenLive => Main.In(Scene).IsRunLive && Scene.Time.TimeScale != 0;

    // Gameplay runs: the arena is live and neither the skill nor a game-over banner holds it.
    private bool IsPlaying => IsScreenLive && !Player_Manager.In(Scene).Skill_On && !Main.In(Scene).Is_GameOvering;

    // The frame step reads touches only when no glide is in progress.
    private bool IsReadingTouches => IsPlaying && VectorMath.IsZero(move_elbow_pos) && VectorMath.IsZero(move_foward_pos);

    private DamageAction Hits => GetComponent<DamageAction>()!;

    public override void Start() => anim = GetComponent<Animator>()!;

    public override void Update()
    {
        var p = Transform.Position;
        Transform.Position = new Vector3(VectorMath.Clamp(p.X, -Main.X_limit, Main.X_limit), p.Y, 0);

        NoteFingerDown(IsScreenLive);
        if (!IsPlaying) return;

        if (Player_Manager.In(Scene).Is_Guarding) Hits.Damage(Attack.GuardPush);
        if (!VectorMath.IsZero(move_elbow_pos))
        {
            ElbowGlideStep();
            return;
        }
        if (!VectorMath.IsZero(move_foward_pos))
        {
            ChargeGlideStep();
            return;
        }
        AirborneStep();
        ReadTouch();
    }

    /// <summary>Orders a move: fired at once when the hero is free or jumping, else queued in the one slot.</summary>
    public void Wait_Order(int hash)
    {
        int state = anim.CurrentStateHash;
        if (state == BasicStateHash)
        {
            if (NoInterrupt) return;
            NoInterrupt = true;
            Fire(hash);
        }
        else if (state == JumpStateHash)
        {
            NoInterrupt = true;
            Fire(hash);
        }
        else
        {
            if (Next_Order == 0) Next_Order = hash;
            if (hash == lifthash) Next_Order = state == LiftStateHash ? 0 : lifthash;
        }
    }

    /// <summary>Orders a jump drifting at <paramref name="hor"/> units per second.</summary>
    public void Wait_Order_Jump(int hash, float hor)
    {
        if (anim.CurrentStateHash == BasicStateHash)
        {
            if (NoInterrupt) return;
            NoInterrupt = true;
            Fire(hash);
            Time_Jumping = Dt;
        }
        else
        {
            if (Next_Order != 0) return;
            Next_Order = hash;
        }
        UP_Height = Distance_Jump;
        Jump_horizon = hor;
    }

    private void Fire(int hash)
    {
        anim.SetTrigger(hash);
        Transform.Rotation = new Vector3(0, Next_Angel, 0);
    }

    /// <summary>Stops every glide, flight and queued order of the hero (kneel, reset, skill).</summary>
    public static void StopAllMotion(Control_Point? hero)
    {
        if (hero != null)
        {
            hero.move_elbow_pos = Vector3.Zero;
            hero.move_foward_pos = Vector3.Zero;
            hero.LowerMoveTriggers();
        }
        Next_Order = 0;
        NoInterrupt = false;
        Time_Jumping = 0;
        Jump_horizon = 0;
        combo_recharge = 0;
        press_down = false;
    }

    // A trigger raised in the frame the hero was stopped would otherwise wait in the controller and
    // throw its move the next time the hero stands free (after a continue or a new run).
    private void LowerMoveTriggers()
    {
        var animator = GetComponent<Animator>();
        if (animator == null) return;
        foreach (int trigger in MoveTriggers) animator.ResetTrigger(trigger);
    }
}
