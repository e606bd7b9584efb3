using ArenaBrawl.Engine;

namespace ArenaBrawl.Game;

/// <summary>
/// The hero's animation controller: every move's clip with its timing, its striking frames, its hit box
/// and its glide, the transitions and the hooks.
/// </summary>
/// <remarks>
/// Attack numbers. The clips send these at their striking frames:
///   0 Normal Att (jab) · 1 Normal Att2 (cross) · 2 Normal Att3 (side kick; knock-back, strong spark) ·
///   4 Lift (uppercut; launches) · 5 Elbow, and both kicks of the Double Kick · 7 Thrust (low kick; strong spark).
/// The controller sends the rest every frame: 3 charge glide, 6 slide glide, 8 air kick, 9 diving drop,
/// 10 guard push.
/// </remarks>
public static class HeroAnimation
{
    /// <summary>Damage factor of each attack number, times the hero's damage. The guard push (10) lands every frame.</summary>
    public static readonly float[] DamagePercent =
    {
        1.0f,  // 0 jab
        1.1f,  // 1 cross
        1.6f,  // 2 side kick
        1.5f,  // 3 charge (at most once per 0.6 s on one enemy)
        1.2f,  // 4 lift
        1.0f,  // 5 elbow, double kick
        1.3f,  // 6 slide (at most once per 0.6 s on one enemy)
        1.8f,  // 7 thrust
        1.2f,  // 8 air kick (at most once per 0.6 s on one enemy)
        1.6f,  // 9 diving drop (at most once per 0.6 s on one enemy)
        0.02f, // 10 guard push: 0.2 hp a frame at damage 10, about 5 over a whole guard
    };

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
        new("Basic", null, 1.2f, HeroPoses.Basic) { Loop = true },
        new("Normal Att", "nor_att", 0.26f, HeroPoses.NormalAtt)
        {
            Strikes = [new(0.07f, 0)], Reach = [new(0.02f, 0.12f, 0.80f, 0.25f, 1.0f, 0.7f)],
        },
        new("Normal Att2", "nor_att2", 0.28f, HeroPoses.NormalAtt2)
        {
            Strikes = [new(0.08f, 1)], Reach = [new(0.03f, 0.13f, 0.85f, 0.25f, 1.1f, 0.7f)],
        },
        new("Normal Att3", "nor_att3", 0.42f, HeroPoses.NormalAtt3)
        {
            Strikes = [new(0.13f, 2)], Reach = [new(0.07f, 0.19f, 0.95f, 0.05f, 1.3f, 0.9f)],
        },
        new("Charge", "charge", 0.62f, HeroPoses.Charge)
        {
            Glide = Glide.ChargeSlide, GlideStart = 0.04f, GlideEnd = 0.52f,
            Reach = [new(0f, 0.54f, 0.70f, 0.10f, 1.0f, 1.2f)],
        },
        new("Slide", "slide", 0.62f, HeroPoses.Slide)
        {
            Glide = Glide.ChargeSlide, GlideStart = 0.04f, GlideEnd = 0.52f,
            Reach = [new(0f, 0.54f, 0.75f, -0.50f, 1.3f, 0.6f)],
        },
        new("Elbow", "elbow", 0.36f, HeroPoses.Elbow)
        {
            Glide = Glide.Elbow, GlideStart = 0.02f, GlideEnd = 0.24f,
            Strikes = [new(0.14f, 5)], Reach = [new(0.08f, 0.2f, 0.65f, 0.30f, 0.9f, 0.7f)],
        },
        new("Lift", "lift", 0.45f, HeroPoses.Lift)
        {
            Strikes = [new(0.12f, 4)], Reach = [new(0.06f, 0.18f, 0.75f, 0.35f, 1.0f, 1.4f)],
        },
        new("Thrust", "thrust", 0.42f, HeroPoses.Thrust)
        {
            Strikes = [new(0.13f, 7)], Reach = [new(0.07f, 0.19f, 1.0f, -0.45f, 1.3f, 0.7f)],
        },
        new("Guard", "guard", 0.45f, HeroPoses.Guard)
        {
            Reach = [new(0f, 0.45f, 0.55f, 0.10f, 0.8f, 1.4f)],
        },
        new("Double Kick", "double_kick", 0.5f, HeroPoses.DoubleKick)
        {
            Strikes = [new(0.1f, 5), new(0.27f, 5)],
            Reach = [new(0.04f, 0.18f, 0.85f, 0f, 1.3f, 0.9f), new(0.18f, 0.33f, -0.85f, 0f, 1.3f, 0.9f)],
        },
        new("Jump", "jump", 1.46f, HeroPoses.Jump),
        new("Jump Fall", "jump_fall", 0.25f, HeroPoses.JumpFall)
        {
            Reach = [new(0f, UntilLeft, 0f, -0.70f, 1.2f, 0.7f)],
        },
        new("Jump Kick", "jump_kick", 0.3f, HeroPoses.JumpKick)
        {
            Reach = [new(0f, UntilLeft, 0.80f, -0.25f, 1.0f, 0.8f)],
        },
        new("Jump_Hit", null, 0.5f, HeroPoses.JumpHit),
        new("Kneel", null, 0.4f, HeroPoses.Kneel),
        new("Skill", null, 0.9f, HeroPoses.Skill) { SkillSoundAt = 0.45f },
    };

    /// <summary>States that hold their last pose until the game moves the hero on (landing, standing up).</summary>
    private static readonly HashSet<string> Held = ["Jump", "Jump Fall", "Jump Kick", "Jump_Hit", "Kneel"];

    private static readonly string[] AirMoves = ["Jump Fall", "Jump Kick"];

    /// <summary>Builds the controller definition; it needs no scene, so the picture sheet can read it too.</summary>
    public static AnimatorController Create()
    {
        var controller = new AnimatorController("Hero");
        foreach (var move in Moves) controller.AddState(move.State, Clip(move));

        var basic = controller["Basic"];
        var attack = new AttackAction();
        var noInterruption = new NoInterruptionAction();
        foreach (var move in Moves)
        {
            var state = controller[move.State];
            if (move.Trigger != null)
            {
                // The two air moves leave from the jump; every other trigger from the free stance.
                var from = Array.IndexOf(AirMoves, move.State) >= 0 ? controller["Jump"] : basic;
                from.OnTrigger(move.Trigger, state);
                if (move.State.StartsWith("Normal Att", StringComparison.Ordinal)) state.With(attack);
                if (move.State == "Guard") state.With(new GuardAction());
                state.With(noInterruption);
            }
            if (move.State == "Skill") state.With(new SkillAction());
            if (move.State != "Basic" && !Held.Contains(move.State)) state.AtEnd(basic);
        }
        return controller;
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
