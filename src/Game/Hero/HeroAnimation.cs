using ArenaBrawl.Engine;
using ArenaBrawl.Game.Combat;
using ArenaBrawl.Game.Common.Fighter;
using ArenaBrawl.Game.Slots;

namespace ArenaBrawl.Game.Hero;

/// <summary>
/// The hero's animation controller: every move's clip with its timing, its striking frames, its hit box
/// and its glide, the transitions and the hooks.
/// </summary>
/// <remarks>
/// The clips send the attack numbers of <see cref="Attack"/> at their striking frames; the controller
/// sends the charge, slide, air kick, diving drop and guard push every frame.
/// </remarks>
public static class HeroAnimation
{
    /// <summary>Damage factor of each attack number, times the hero's damage. The guard push (10) lands every frame.</summary>
    public static readonly float[] DamagePercent = Factors(
        (Attack.Jab, 1.0f),
        (Attack.Cross, 1.1f),
        (Attack.SideKick, 1.6f),
        (Attack.Charge, 1.5f), // at most once per 0.6 s on one enemy
        (Attack.Lift, 1.2f),
        (Attack.Elbow, 1.0f), // also the double kick
        (Attack.Slide, 1.3f), // at most once per 0.6 s on one enemy
        (Attack.Thrust, 1.8f),
        (Attack.AirKick, 1.2f), // at most once per 0.6 s on one enemy
        (Attack.DivingDrop, 1.6f), // at most once per 0.6 s on one enemy
        (Attack.GuardPush, 0.02f)); // 0.2 hp a frame at damage 10, about 5 over a whole guard

    /// <summary>The factor table in attack-number order; every attack number needs its factor.</summary>
    private static float[] Factors(params (int Attack, float Factor)[] factors)
    {
        var table = new float[Attack.Count];
        Array.Fill(table, float.NaN);
        foreach (var (attack, factor) in factors) table[attack] = factor;
        if (Array.Exists(table, float.IsNaN)) throw new InvalidOperationException("An attack number has no damage factor.");
        return table;
    }

    private enum Glide
    {
        None,
        ChargeSlide,
        Elbow,
    }

    /// <summary>The end of a hit box that stays until the state is left (the air moves, held to the landing).</summary>
    private const float UntilLeft = float.PositiveInfinity;

    /// <summary>A blow struck at a clip time with an attack number.</summary>
    private readonly record struct Strike(float Time, int Attack);

    /// <summary>The hit box over a span of clip time: units in front of and above the body centre, and its size.</summary>
    private readonly record struct Reach(float From, float To, float Forward, float Up, float Width, float Height);

    /// <summary>One clip of the table. A held clip stays on its last pose until the game moves the hero on.</summary>
    private sealed record Move(string State, string? Trigger, float Length, Func<PoseTrack> Poses)
    {
        public bool Loop { get; init; }
        public Strike[] Strikes { get; init; } = [];
        public Reach[] Reach { get; init; } = [];
        public Glide Glide { get; init; }
        public float GlideStart { get; init; }
        public float GlideEnd { get; init; }
        public float SkillSoundAt { get; init; } = -1;
    }

    // A hit box is shown a little before its striking frame: the box placed at the end of the previous
    // frame is the one the blow tests.
    private static readonly Move[] Moves =
    {
        new(HeroState.Basic, null, 1.2f, HeroPoses.Basic) { Loop = true },
        new(HeroState.NormalAtt, HeroTrigger.NormalAtt, 0.26f, HeroPoses.NormalAtt)
        {
            Strikes = [new(0.07f, Attack.Jab)], Reach = [new(0.02f, 0.12f, 0.80f, 0.25f, 1.0f, 0.7f)],
        },
        new(HeroState.NormalAtt2, HeroTrigger.NormalAtt2, 0.28f, HeroPoses.NormalAtt2)
        {
            Strikes = [new(0.08f, Attack.Cross)], Reach = [new(0.03f, 0.13f, 0.85f, 0.25f, 1.1f, 0.7f)],
        },
        new(HeroState.NormalAtt3, HeroTrigger.NormalAtt3, 0.42f, HeroPoses.NormalAtt3)
        {
            Strikes = [new(0.13f, Attack.SideKick)], Reach = [new(0.07f, 0.19f, 0.95f, 0.05f, 1.3f, 0.9f)],
        },
        new(HeroState.Charge, HeroTrigger.Charge, 0.62f, HeroPoses.Charge)
        {
            Glide = Glide.ChargeSlide, GlideStart = 0.04f, GlideEnd = 0.52f,
            Reach = [new(0f, 0.54f, 0.70f, 0.10f, 1.0f, 1.2f)],
        },
        new(HeroState.Slide, HeroTrigger.Slide, 0.62f, HeroPoses.Slide)
        {
            Glide = Glide.ChargeSlide, GlideStart = 0.04f, GlideEnd = 0.52f,
            Reach = [new(0f, 0.54f, 0.75f, -0.50f, 1.3f, 0.6f)],
        },
        new(HeroState.Elbow, HeroTrigger.Elbow, 0.36f, HeroPoses.Elbow)
        {
            Glide = Glide.Elbow, GlideStart = 0.02f, GlideEnd = 0.24f,
            Strikes = [new(0.14f, Attack.Elbow)], Reach = [new(0.08f, 0.2f, 0.65f, 0.30f, 0.9f, 0.7f)],
        },
        new(HeroState.Lift, HeroTrigger.Lift, 0.45f, HeroPoses.Lift)
        {
            Strikes = [new(0.12f, Attack.Lift)], Reach = [new(0.06f, 0.18f, 0.75f, 0.35f, 1.0f, 1.4f)],
        },
        new(HeroState.Thrust, HeroTrigger.Thrust, 0.42f, HeroPoses.Thrust)
        {
            Strikes = [new(0.13f, Attack.Thrust)], Reach = [new(0.07f, 0.19f, 1.0f, -0.45f, 1.3f, 0.7f)],
        },
        new(HeroState.Guard, HeroTrigger.Guard, 0.45f, HeroPoses.Guard)
        {
            Reach = [new(0f, 0.45f, 0.55f, 0.10f, 0.8f, 1.4f)],
        },
        new(HeroState.DoubleKick, HeroTrigger.DoubleKick, 0.5f, HeroPoses.DoubleKick)
        {
            Strikes = [new(0.1f, Attack.Elbow), new(0.27f, Attack.Elbow)],
            Reach = [new(0.04f, 0.18f, 0.85f, 0f, 1.3f, 0.9f), new(0.18f, 0.33f, -0.85f, 0f, 1.3f, 0.9f)],
        },
        new(HeroState.Jump, HeroTrigger.Jump, 1.46f, HeroPoses.Jump),
        new(HeroState.JumpFall, HeroTrigger.JumpFall, 0.25f, HeroPoses.JumpFall)
        {
            Reach = [new(0f, UntilLeft, 0f, -0.70f, 1.2f, 0.7f)],
        },
        new(HeroState.JumpKick, HeroTrigger.JumpKick, 0.3f, HeroPoses.JumpKick)
        {
            Reach = [new(0f, UntilLeft, 0.80f, -0.25f, 1.0f, 0.8f)],
        },
        new(HeroState.JumpHit, null, 0.5f, HeroPoses.JumpHit),
        new(HeroState.Kneel, null, 0.4f, HeroPoses.Kneel),
        new(HeroState.Skill, null, 0.9f, HeroPoses.Skill) { SkillSoundAt = 0.45f },
    };

    /// <summary>States that hold their last pose until the game moves the hero on (landing, standing up).</summary>
    private static readonly HashSet<string> Held = [HeroState.Jump, HeroState.JumpFall, HeroState.JumpKick, HeroState.JumpHit, HeroState.Kneel];

    private static readonly string[] AirMoves = [HeroState.JumpFall, HeroState.JumpKick];

    /// <summary>Builds the controller definition; it needs no scene, so the picture sheet can read it too.</summary>
    public static AnimatorController Create()
    {
        var controller = new AnimatorController("Hero");
        foreach (var move in Moves) controller.AddState(move.State, Clip(move));

        var basic = controller[HeroState.Basic];
        var attack = new AttackAction();
        var noInterruption = new NoInterruptionAction();
        foreach (var move in Moves)
        {
            var state = controller[move.State];
            if (move.Trigger != null)
            {
                // The two air moves leave from the jump; every other trigger from the free stance.
                var from = Array.IndexOf(AirMoves, move.State) >= 0 ? controller[HeroState.Jump] : basic;
                from.OnTrigger(move.Trigger, state);
                if (move.State is HeroState.NormalAtt or HeroState.NormalAtt2 or HeroState.NormalAtt3) state.With(attack);
                if (move.State == HeroState.Guard) state.With(new GuardAction());
                state.With(noInterruption);
            }
            if (move.State == HeroState.Skill) state.With(new SkillAction());
            if (move.State != HeroState.Basic && !Held.Contains(move.State)) state.AtEnd(basic);
        }
        return controller.Require(HeroState.All, HeroTrigger.All);
    }

    /// <summary>A move as the hero plays it: its clip's length and poses, its striking frames with their attack
    /// numbers, its glide's start and end, and its first hit box.</summary>
    public sealed record MoveTiming(float Length, PoseTrack Poses, IReadOnlyList<(float Time, int Attack)> Strikes,
        float GlideStart, float GlideEnd, HitBoxKey Reach);

    /// <summary>The hero's move <paramref name="state"/>, for the mirror opponent, who fights with the same moves.</summary>
    public static MoveTiming TimingOf(string state)
    {
        var move = Array.Find(Moves, m => m.State == state) ?? throw new ArgumentException($"The hero has no move {state}.", nameof(state));
        var reach = move.Reach.Length > 0 ? move.Reach[0] : default;
        return new MoveTiming(move.Length, move.Poses(), move.Strikes.Select(s => (s.Time, s.Attack)).ToArray(),
            move.GlideStart, move.GlideEnd, new HitBoxKey(reach.From, move.Reach.Length > 0, reach.Forward, reach.Up, reach.Width, reach.Height));
    }

    /// <summary>The clip time of each striking frame of a state, with its attack number, for the picture sheet.</summary>
    public static IReadOnlyList<(float Time, int Attack)> StrikesOf(string state)
    {
        var move = Array.Find(Moves, m => m.State == state);
        return move == null ? [] : move.Strikes.Select(s => (s.Time, s.Attack)).ToArray();
    }

    private static AnimationClip Clip(Move move)
    {
        var clip = new AnimationClip(move.State, move.Length, move.Loop) { Poses = move.Poses() };
        foreach (var strike in move.Strikes)
        {
            int attack = strike.Attack;
            clip.On<DamageAction>(strike.Time, d => d.Damage(attack), "Damage " + attack);
        }
        if (move.Glide == Glide.ChargeSlide)
        {
            clip.On<Control_Point>(move.GlideStart, c => c.ChargeSlide_Move(), nameof(Control_Point.ChargeSlide_Move));
            clip.On<Control_Point>(move.GlideEnd, c => c.ChargeSlide_Move_End(), nameof(Control_Point.ChargeSlide_Move_End));
        }
        else if (move.Glide == Glide.Elbow)
        {
            clip.On<Control_Point>(move.GlideStart, c => c.Elbow_Move(), nameof(Control_Point.Elbow_Move));
            clip.On<Control_Point>(move.GlideEnd, c => c.Elbow_Move_End(), nameof(Control_Point.Elbow_Move_End));
        }
        if (move.SkillSoundAt >= 0)
            clip.On<Player_Manager>(move.SkillSoundAt, p => p.Skill_Sound(), nameof(Player_Manager.Skill_Sound));
        clip.Hit(HitBoxKeys(move.Reach));
        return clip;
    }

    private static HitBoxKey[] HitBoxKeys(Reach[] reach)
    {
        var keys = new List<HitBoxKey>();
        for (int i = 0; i < reach.Length; i++)
        {
            var r = reach[i];
            keys.Add(new HitBoxKey(r.From, true, r.Forward, r.Up, r.Width, r.Height));
            bool nextStartsHere = i + 1 < reach.Length && reach[i + 1].From <= r.To;
            if (!nextStartsHere && r.To != UntilLeft) keys.Add(HitBoxKey.Off(r.To));
        }
        return keys.ToArray();
    }
}
