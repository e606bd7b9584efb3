namespace ArenaBrawl.Game;

/// <summary>
/// The poses and timings of the eight enemy kinds. Each row of a pose table reads, in degrees:
/// lean, head, front shoulder and elbow, back shoulder and elbow, front hip and knee, back hip and knee,
/// then the weapon's turn from the forearm (see <see cref="EnemyPose"/>). Every attack winds up into a pose that
/// reads as a threat before its striking frame.
/// </summary>
internal static class EnemyMotions
{
    private static EnemyPose P(float lean, float head, float fSh, float fEl, float bSh, float bEl,
        float fHip, float fKnee, float bHip, float bKnee, float weapon = 0, float lift = 0, float glow = 0) => new()
        {
            Lean = lean,
            Head = head,
            FrontShoulder = fSh,
            FrontElbow = fEl,
            BackShoulder = bSh,
            BackElbow = bEl,
            FrontHip = fHip,
            FrontKnee = fKnee,
            BackHip = bHip,
            BackKnee = bKnee,
            Weapon = weapon,
            Lift = lift,
            Glow = glow,
        };

    // A thug: hunched, fists low, one looping haymaker.
    public static readonly EnemyMotion Thug = Melee(
        stance: P(18, -10, 35, 75, 15, 80, 20, 25, -15, 15),
        idleBreath: P(21, -12, 32, 80, 12, 84, 20, 28, -15, 18),
        walkA: P(20, -10, 20, 70, 35, 70, 32, 12, -24, 32),
        walkB: P(20, -10, 45, 70, 0, 70, -20, 30, 26, 10),
        walkLength: 0.7f,
        attack: new EnemyPoseTrack(0.95f, loop: false)
            .Key(0.00f, P(18, -10, 35, 75, 15, 80, 20, 25, -15, 15))
            .Key(0.32f, P(2, -5, -35, 110, 45, 70, 14, 30, -20, 20))
            .Key(0.44f, P(32, -12, 90, 4, -25, 60, 38, 18, -28, 10))
            .Key(0.62f, P(30, -12, 86, 10, -20, 60, 36, 18, -26, 12))
            .Key(0.95f, P(18, -10, 35, 75, 15, 80, 20, 25, -15, 15)),
        blows: new[] { 0.44f }, soundAt: 0.34f,
        guard: P(2, 5, 70, 115, 62, 120, 16, 22, -16, 16));

    // A boxer: gloves up by the face, bouncing on the toes, a jab and a cross.
    public static readonly EnemyMotion Boxer = Melee(
        stance: P(8, -5, 40, 112, 30, 122, 18, 18, -18, 14),
        idleBreath: P(10, -5, 42, 108, 32, 118, 16, 24, -16, 20, lift: -0.03f),
        walkA: P(10, -5, 42, 110, 30, 120, 28, 14, -12, 24),
        walkB: P(10, -5, 40, 112, 32, 118, 8, 26, -26, 12),
        walkLength: 0.55f,
        attack: new EnemyPoseTrack(1.0f, loop: false)
            .Key(0.00f, P(8, -5, 40, 112, 30, 122, 18, 18, -18, 14))
            .Key(0.18f, P(4, -5, 30, 125, 30, 122, 16, 22, -18, 16))
            .Key(0.30f, P(14, -8, 92, 0, 28, 122, 24, 16, -22, 12))
            .Key(0.42f, P(8, -5, 40, 112, 30, 122, 18, 18, -18, 14))
            .Key(0.52f, P(2, -5, 40, 112, 0, 130, 16, 20, -18, 14))
            .Key(0.62f, P(26, -10, 30, 120, 92, 0, 30, 14, -26, 10))
            .Key(0.76f, P(24, -10, 30, 118, 88, 6, 28, 14, -24, 10))
            .Key(1.00f, P(8, -5, 40, 112, 30, 122, 18, 18, -18, 14)),
        blows: new[] { 0.30f, 0.62f }, soundAt: 0.22f,
        guard: P(-2, 10, 62, 128, 58, 132, 14, 22, -18, 18));

    // A gunman: upright and narrow, the pistol lowered until it rises, glows and fires.
    public static readonly EnemyMotion Gunner = new()
    {
        Idle = Breathing(P(0, 0, 10, 30, -5, 20, 10, 5, -10, 5, weapon: -20), P(-2, 0, 12, 32, -6, 24, 10, 6, -10, 6, weapon: -20)),
        Walk = Stride(P(2, 0, 0, 30, 10, 20, 24, 6, -18, 28, weapon: -20), P(2, 0, 18, 30, -12, 20, -16, 26, 22, 6, weapon: -20), 0.8f),
        Attack = new EnemyPoseTrack(1.0f, loop: false)
            .Key(0.00f, P(0, 0, 10, 30, -5, 20, 10, 5, -10, 5, weapon: -20))
            .Key(0.32f, P(-4, 0, 88, 2, -20, 30, 12, 6, -14, 6, weapon: 0))
            .Key(0.52f, P(-4, 0, 88, 2, -20, 30, 12, 6, -14, 6, weapon: 0, glow: 1))
            .Key(0.56f, P(-4, 0, 88, 2, -20, 30, 12, 6, -14, 6, weapon: 0, glow: 1))
            .Key(0.64f, P(-10, 4, 104, -6, -22, 30, 12, 8, -14, 8, weapon: 12))
            .Key(1.00f, P(0, 0, 10, 30, -5, 20, 10, 5, -10, 5, weapon: -20)),
        Hit = Recoil(P(0, 0, 10, 30, -5, 20, 10, 5, -10, 5, weapon: -20)),
        Guard = Crouched(P(-2, 8, 70, 110, 60, 118, 14, 18, -16, 14, weapon: 60)),
        Jump = Flung(),
        Strike = Strike.Shot,
        BlowTimes = new[] { 0.56f },
        SoundAt = 0.56f,
    };

    // A brute: huge and slow, the club raised high behind the head before it crashes down.
    public static readonly EnemyMotion Brute = Melee(
        stance: P(10, -5, 20, 20, 5, 40, 25, 20, -22, 15, weapon: -15),
        idleBreath: P(12, -5, 19, 24, 4, 44, 25, 24, -22, 18, weapon: -15),
        walkA: P(12, -5, 10, 20, 15, 40, 32, 14, -22, 28, weapon: -15),
        walkB: P(12, -5, 28, 20, -5, 40, -12, 26, 28, 12, weapon: -15),
        walkLength: 1.0f,
        attack: new EnemyPoseTrack(1.4f, loop: false)
            .Key(0.00f, P(10, -5, 20, 20, 5, 40, 25, 20, -22, 15, weapon: -15))
            .Key(0.58f, P(-14, 10, 168, 30, 150, 40, 20, 16, -26, 18, weapon: 10))
            .Key(0.76f, P(30, -10, 78, 0, 60, 10, 36, 30, -30, 14, weapon: -30))
            .Key(1.02f, P(30, -10, 74, 4, 56, 12, 36, 30, -30, 14, weapon: -34))
            .Key(1.40f, P(10, -5, 20, 20, 5, 40, 25, 20, -22, 15, weapon: -15)),
        blows: new[] { 0.76f }, soundAt: 0.64f,
        guard: P(0, 5, 70, 100, 60, 110, 20, 20, -20, 16, weapon: 40));

    // A swordsman: low stance, blade raised; an overhead cut, then a rising cut.
    public static readonly EnemyMotion Swordsman = Melee(
        stance: P(10, -5, 55, 35, 45, 50, 28, 25, -25, 20, weapon: 70),
        idleBreath: P(12, -5, 54, 38, 44, 52, 28, 28, -25, 22, weapon: 72),
        walkA: P(12, -5, 55, 35, 45, 50, 36, 16, -20, 30, weapon: 70),
        walkB: P(12, -5, 55, 35, 45, 50, 8, 30, -32, 16, weapon: 70),
        walkLength: 0.55f,
        attack: new EnemyPoseTrack(0.95f, loop: false)
            .Key(0.00f, P(10, -5, 55, 35, 45, 50, 28, 25, -25, 20, weapon: 70))
            .Key(0.24f, P(-6, 5, 165, 20, 150, 30, 24, 20, -28, 20, weapon: 10))
            .Key(0.38f, P(26, -10, 82, 0, 70, 10, 40, 26, -30, 12, weapon: -5))
            .Key(0.56f, P(24, -10, 40, 20, 30, 30, 36, 26, -30, 14, weapon: -40))
            .Key(0.72f, P(14, -8, 110, -10, 90, 0, 36, 22, -28, 14, weapon: 20))
            .Key(0.95f, P(10, -5, 55, 35, 45, 50, 28, 25, -25, 20, weapon: 70)),
        blows: new[] { 0.38f, 0.72f }, soundAt: 0.28f,
        guard: P(0, 5, 78, 70, 70, 80, 22, 24, -24, 20, weapon: 95));

    // A monk: tall, wide stance, the staff held level; a long lunging thrust.
    public static readonly EnemyMotion Monk = Melee(
        stance: P(5, 0, 60, 20, 40, 40, 30, 20, -28, 15, weapon: 15),
        idleBreath: P(6, 0, 58, 24, 38, 44, 30, 22, -28, 16, weapon: 18),
        walkA: P(7, 0, 60, 20, 40, 40, 38, 12, -22, 28, weapon: 15),
        walkB: P(7, 0, 60, 20, 40, 40, 6, 26, -34, 12, weapon: 15),
        walkLength: 0.7f,
        attack: new EnemyPoseTrack(0.9f, loop: false)
            .Key(0.00f, P(5, 0, 60, 20, 40, 40, 30, 20, -28, 15, weapon: 15))
            .Key(0.30f, P(-8, 4, 18, 62, 10, 70, 22, 20, -30, 16, weapon: 50))
            .Key(0.45f, P(26, -8, 90, 0, 70, 10, 44, 32, -34, 8, weapon: 0))
            .Key(0.62f, P(24, -8, 88, 2, 68, 12, 42, 30, -32, 8, weapon: 0))
            .Key(0.90f, P(5, 0, 60, 20, 40, 40, 30, 20, -28, 15, weapon: 15)),
        blows: new[] { 0.45f }, soundAt: 0.36f,
        guard: P(-2, 5, 70, 60, 62, 70, 24, 22, -26, 18, weapon: 80));

    // A ninja: crouched almost to the floor, kunai reversed; it coils, then leaps into a roll.
    public static readonly EnemyMotion Ninja = new()
    {
        Idle = Breathing(P(30, -25, 60, 50, -40, 60, 50, 70, -30, 50), P(32, -26, 58, 54, -42, 62, 52, 76, -30, 56)),
        Walk = Stride(P(36, -28, 30, 60, -10, 70, 55, 40, -35, 80), P(36, -28, 65, 50, -45, 60, -10, 80, 50, 30), 0.45f),
        Attack = new EnemyPoseTrack(0.4f, loop: false)
            .Key(0.00f, P(30, -25, 60, 50, -40, 60, 50, 70, -30, 50))
            .Key(0.30f, P(42, -30, -40, 60, -70, 40, 72, 112, -18, 104))
            .Key(0.40f, P(42, -30, -45, 60, -72, 40, 74, 115, -16, 106)),
        Hit = Recoil(P(30, -25, 60, 50, -40, 60, 50, 70, -30, 50)),
        Guard = Crouched(P(20, -10, 75, 110, 70, 115, 40, 60, -30, 50)),
        Jump = Flung(),
        Roll = new EnemyPoseTrack(0.5f, loop: true, onFeet: false) { Even = true }
            .Key(0.0f, P(60, -20, 120, 110, 110, 120, 115, 150, 100, 150) with { Spin = 0 })
            .Key(0.5f, P(60, -20, 120, 110, 110, 120, 115, 150, 100, 150) with { Spin = 360 }),
        Strike = Strike.Leap,
        BlowTimes = new[] { 0.35f },
        SoundAt = 0.35f,
    };

    // A general: armoured and tall, the halberd lifted far back for a sweeping cleave.
    public static readonly EnemyMotion General = Melee(
        stance: P(5, -3, 40, 30, 30, 60, 22, 15, -20, 10, weapon: 100),
        idleBreath: P(6, -3, 40, 32, 30, 62, 22, 17, -20, 12, weapon: 102),
        walkA: P(7, -3, 40, 30, 30, 60, 30, 10, -18, 24, weapon: 100),
        walkB: P(7, -3, 40, 30, 30, 60, 2, 22, -28, 10, weapon: 100),
        walkLength: 1.1f,
        attack: new EnemyPoseTrack(1.5f, loop: false)
            .Key(0.00f, P(5, -3, 40, 30, 30, 60, 22, 15, -20, 10, weapon: 100))
            .Key(0.64f, P(-16, 8, 150, 20, 130, 30, 20, 14, -26, 16, weapon: 20))
            .Key(0.82f, P(26, -10, 80, 0, 64, 10, 38, 26, -30, 10, weapon: -5))
            .Key(1.10f, P(24, -10, 76, 4, 60, 12, 36, 26, -28, 10, weapon: 0))
            .Key(1.50f, P(5, -3, 40, 30, 30, 60, 22, 15, -20, 10, weapon: 100)),
        blows: new[] { 0.82f }, soundAt: 0.70f,
        guard: P(0, 5, 64, 64, 56, 70, 22, 18, -22, 14, weapon: 110));

    private static EnemyMotion Melee(EnemyPose stance, EnemyPose idleBreath, EnemyPose walkA, EnemyPose walkB, float walkLength,
        EnemyPoseTrack attack, float[] blows, float soundAt, EnemyPose guard) => new()
        {
            Idle = Breathing(stance, idleBreath),
            Walk = Stride(walkA, walkB, walkLength),
            Attack = attack,
            Hit = Recoil(stance),
            Guard = Crouched(guard, stance),
            Jump = Flung(),
            Strike = Strike.Melee,
            BlowTimes = blows,
            SoundAt = soundAt,
        };

    private static EnemyPoseTrack Breathing(EnemyPose stance, EnemyPose breath) =>
        new EnemyPoseTrack(1.2f, loop: true).Key(0, stance).Key(0.6f, breath);

    /// <summary>A walk cycle: one stride, the other, and back; the cycle starts and ends mid-stride.</summary>
    private static EnemyPoseTrack Stride(EnemyPose a, EnemyPose b, float length) =>
        new EnemyPoseTrack(length, loop: false).Key(0, a).Key(length * 0.5f, b).Key(length, a);

    /// <summary>Thrown back by a blow, the weapon flung up and away from the floor, then back to the stance.</summary>
    private static EnemyPoseTrack Recoil(EnemyPose stance)
    {
        EnemyPose Thrown(float lean, float head, float arms) => stance with
        {
            Lean = stance.Lean - lean,
            Head = head,
            FrontShoulder = stance.FrontShoulder - arms,
            BackShoulder = stance.BackShoulder - arms * 0.8f,
            FrontHip = stance.FrontHip + 12,
            Weapon = 120 - (stance.Lean - lean + stance.FrontShoulder - arms + stance.FrontElbow),
        };
        return new EnemyPoseTrack(0.42f, loop: false).Key(0, Thrown(30, -20, 50)).Key(0.12f, Thrown(24, -14, 40)).Key(0.42f, stance);
    }

    private static EnemyPoseTrack Crouched(EnemyPose guard, EnemyPose? stance = null) =>
        new EnemyPoseTrack(0.5f, loop: false).Key(0, guard).Key(0.38f, guard).Key(0.5f, stance ?? guard);

    /// <summary>
    /// In the air: flung back, arms over the head with the weapon held along them, legs loose. Its first
    /// key is also the pose of a body lying on the floor, where the weapon lies beyond the head.
    /// </summary>
    private static EnemyPoseTrack Flung()
    {
        static EnemyPose Arms(EnemyPose p) => p with { Weapon = 175 - (p.Lean + p.FrontShoulder + p.FrontElbow) };
        return new EnemyPoseTrack(1.0f, loop: true, onFeet: false)
            .Key(0.0f, Arms(P(-20, 20, 150, 20, 130, 30, 40, 50, 10, 60)))
            .Key(0.5f, Arms(P(-26, 24, 160, 30, 140, 20, 20, 70, 30, 40)));
    }
}
