using System.Numerics;
using ArenaBrawl.Engine;
using ArenaBrawl.Game.Common.Fighter;

namespace ArenaBrawl.Game.Enemies;

/// <summary>
/// The poses and timings of the eight enemy kinds, in the hero's pose keys (see <see cref="Pose"/>): each
/// row reads hip, lean, head, near (weapon) hand from the shoulder, far hand, near foot, far foot, then the
/// weapon's direction. Keys are written for a figure of scale 1; a bigger kind grows from the floor. Every
/// attack winds up into a pose that reads as a threat before its striking frame.
/// </summary>
internal static class EnemyMotions
{
    private const float G = Pose.Ground;

    private static Vector2 V(float x, float y) => new(x, y);

    private static Pose P(Vector2 root, float lean, float head, Vector2 nearHand, Vector2 farHand, Vector2 nearFoot, Vector2 farFoot,
        float weapon = 0, float glow = 0) => new()
        {
            Root = root,
            Lean = lean,
            Head = head,
            NearHand = nearHand,
            FarHand = farHand,
            NearFoot = nearFoot,
            FarFoot = farFoot,
            Weapon = weapon,
            Glow = glow,
        };

    // A thug: hunched, fists low, one looping haymaker.
    private static readonly Pose ThugStance = P(V(0, 0), 18, -10, V(0.44f, 0), V(0.4f, -0.12f), V(0.1f, G), V(-0.29f, -0.7f));

    public static readonly EnemyMotion Thug = Melee(
        stance: ThugStance,
        idleBreath: P(V(0, 0), 21, -12, V(0.42f, 0.02f), V(0.4f, -0.11f), V(0.08f, G), V(-0.31f, -0.69f)),
        walkA: P(V(0, -0.05f), 20, -10, V(0.44f, -0.12f), V(0.45f, 0), V(0.34f, G), V(-0.48f, -0.62f)),
        walkB: P(V(0, -0.03f), 20, -10, V(0.44f, 0.08f), V(0.37f, -0.26f), V(-0.43f, -0.64f), V(0.28f, G)),
        walkLength: 0.7f,
        attack: new PoseTrack()
            .Key(0.00f, ThugStance)
            .Key(0.32f, P(V(0, 0), 2, -5, V(0.12f, -0.29f), V(0.45f, -0.06f), V(-0.01f, G), V(-0.38f, -0.66f)))
            .Key(0.44f, P(V(0, -0.08f), 32, -12, V(0.46f, 0.31f), V(0.29f, -0.38f), V(0.37f, G), V(-0.42f, -0.72f)))
            .Key(0.62f, P(V(0, -0.06f), 30, -12, V(0.47f, 0.28f), V(0.31f, -0.37f), V(0.35f, G), V(-0.41f, -0.71f)))
            .Key(0.95f, ThugStance)
            .Trail(Limb.NearHand, 0.34f, 0.46f),
        blows: new[] { 0.44f }, soundAt: 0.34f,
        guard: P(V(0, 0.01f), 2, 5, V(0.23f, 0.19f), V(0.23f, 0.15f), V(0.07f, G), V(-0.31f, -0.69f)));

    // A boxer: gloves up by the face, bouncing on the toes, a jab and a cross.
    private static readonly Pose BoxerStance = P(V(0, 0.02f), 8, -5, V(0.28f, 0.07f), V(0.25f, 0.04f), V(0.12f, G), V(-0.32f, -0.68f));

    public static readonly EnemyMotion Boxer = Melee(
        stance: BoxerStance,
        idleBreath: P(V(0, -0.01f), 10, -5, V(0.3f, 0.08f), V(0.26f, 0.05f), V(0.05f, G), V(-0.33f, -0.69f)),
        walkA: P(V(0, -0.02f), 10, -5, V(0.29f, 0.09f), V(0.26f, 0.05f), V(0.27f, G), V(-0.31f, -0.71f)),
        walkB: P(V(0, 0.01f), 10, -5, V(0.28f, 0.08f), V(0.26f, 0.05f), V(-0.07f, G), V(-0.41f, -0.64f)),
        walkLength: 0.55f,
        attack: new PoseTrack()
            .Key(0.00f, BoxerStance)
            .Key(0.18f, P(V(0, 0.02f), 4, -5, V(0.24f, 0.03f), V(0.25f, 0.02f), V(0.07f, G), V(-0.33f, -0.67f)))
            .Key(0.30f, P(V(0, 0), 14, -8, V(0.5f, 0.14f), V(0.25f, 0.06f), V(0.21f, G), V(-0.36f, -0.68f)))
            .Key(0.42f, BoxerStance)
            .Key(0.52f, P(V(0, 0.02f), 2, -5, V(0.29f, 0.04f), V(0.2f, -0.09f), V(0.08f, G), V(-0.32f, -0.67f)))
            .Key(0.62f, P(V(0, -0.03f), 26, -10, V(0.24f, 0.11f), V(0.46f, 0.25f), V(0.3f, G), V(-0.4f, -0.69f)))
            .Key(0.76f, P(V(0, -0.02f), 24, -10, V(0.25f, 0.11f), V(0.47f, 0.22f), V(0.27f, G), V(-0.37f, -0.69f)))
            .Key(1.00f, BoxerStance)
            .Trail(Limb.NearHand, 0.2f, 0.32f)
            .Trail(Limb.FarHand, 0.54f, 0.64f),
        blows: new[] { 0.30f, 0.62f }, soundAt: 0.22f,
        guard: P(V(0, 0.02f), -2, 10, V(0.19f, 0.13f), V(0.18f, 0.11f), V(0.04f, G), V(-0.35f, -0.66f)));

    // A gunman: upright and narrow, the pistol lowered until it rises, glows and fires.
    private static readonly Pose GunnerStance = P(V(0, 0.06f), 0, 0, V(0.22f, -0.48f), V(0.05f, -0.54f), V(0.11f, G), V(-0.17f, G), weapon: 160);
    private static readonly Pose GunnerAim = P(V(0, 0.05f), -4, 0, V(0.55f, -0.05f), V(-0.08f, -0.53f), V(0.13f, G), V(-0.24f, -0.72f), weapon: 94);

    public static readonly EnemyMotion Gunner = new()
    {
        Idle = Breathing(GunnerStance, P(V(0, 0.06f), -2, 0, V(0.23f, -0.48f), V(0.04f, -0.54f), V(0.1f, G), V(-0.18f, G), weapon: 158)),
        Walk = Stride(
            P(V(0, 0.01f), 2, 0, V(0.16f, -0.51f), V(0.2f, -0.5f), V(0.29f, G), V(-0.42f, -0.66f), weapon: 168),
            P(V(0, 0.02f), 2, 0, V(0.3f, -0.44f), V(0, -0.54f), V(-0.38f, -0.67f), V(0.26f, G), weapon: 150), 0.8f),
        Attack = new PoseTrack()
            .Key(0.00f, GunnerStance)
            .Key(0.32f, GunnerAim)
            .Key(0.52f, GunnerAim with { Glow = 1 })
            .Key(0.56f, GunnerAim with { Glow = 1 })
            .Key(0.64f, P(V(0, 0.05f), -10, 4, V(0.55f, 0.01f), V(-0.16f, -0.51f), V(0.11f, G), V(-0.25f, -0.71f), weapon: 80))
            .Key(1.00f, GunnerStance),
        Hit = Recoil(GunnerStance),
        Guard = Crouched(P(V(0, 0.05f), -2, 8, V(0.26f, 0.17f), V(0.25f, 0.13f), V(0.07f, G), V(-0.31f, -0.69f), weapon: -58)),
        Jump = Flung(),
        Strike = Strike.Shot,
        BlowTimes = new[] { 0.56f },
        SoundAt = 0.56f,
    };

    // A brute: huge and slow, the club raised high behind the head before it crashes down.
    private static readonly Pose BruteStance = P(V(0, -0.06f), 10, -5, V(0.35f, -0.42f), V(0.3f, -0.42f), V(0.18f, G), V(-0.34f, -0.66f), weapon: 145);

    public static readonly EnemyMotion Brute = Melee(
        stance: BruteStance,
        idleBreath: P(V(0, -0.06f), 12, -5, V(0.37f, -0.39f), V(0.31f, -0.4f), V(0.15f, G), V(-0.35f, -0.64f), weapon: 140),
        walkA: P(V(0, -0.09f), 12, -5, V(0.29f, -0.46f), V(0.38f, -0.35f), V(0.29f, G), V(-0.4f, -0.64f), weapon: 153),
        walkB: P(V(0, -0.08f), 12, -5, V(0.42f, -0.35f), V(0.23f, -0.46f), V(-0.29f, -0.69f), V(0.26f, G), weapon: 135),
        walkLength: 1.0f,
        attack: new PoseTrack()
            .Key(0.00f, BruteStance)
            .Key(0.58f, P(V(0, -0.05f), -14, 10, V(0.1f, 0.52f), V(0.21f, 0.47f), V(0.14f, G), V(-0.39f, -0.61f), weapon: -14))
            .Key(0.76f, P(V(0, -0.09f), 30, -10, V(0.52f, 0.17f), V(0.55f, 0.05f), V(0.24f, G), V(-0.41f, -0.64f), weapon: 102))
            .Key(1.02f, P(V(0, -0.09f), 30, -10, V(0.53f, 0.15f), V(0.55f, 0.02f), V(0.24f, G), V(-0.41f, -0.64f), weapon: 106))
            .Key(1.40f, BruteStance)
            .Trail(Limb.Weapon, 0.6f, 0.78f),
        blows: new[] { 0.76f }, soundAt: 0.64f,
        guard: P(V(0, -0.04f), 0, 5, V(0.31f, 0.18f), V(0.29f, 0.13f), V(0.12f, G), V(-0.32f, -0.65f), weapon: -30));

    // A swordsman: low stance, blade raised; an overhead cut, then a rising cut.
    private static readonly Pose SwordsmanStance = P(V(0, -0.01f), 10, -5, V(0.52f, -0.07f), V(0.49f, -0.09f), V(0.2f, G), V(-0.44f, -0.63f), weapon: 10);

    public static readonly EnemyMotion Swordsman = Melee(
        stance: SwordsmanStance,
        idleBreath: P(V(0, -0.01f), 12, -5, V(0.52f, -0.05f), V(0.49f, -0.07f), V(0.18f, G), V(-0.44f, -0.62f), weapon: 4),
        walkA: P(V(0, -0.06f), 12, -5, V(0.52f, -0.05f), V(0.49f, -0.07f), V(0.36f, G), V(-0.43f, -0.67f), weapon: 8),
        walkB: P(V(0, 0), 12, -5, V(0.52f, -0.05f), V(0.49f, -0.07f), V(-0.09f, G), V(-0.49f, -0.58f), weapon: 8),
        walkLength: 0.55f,
        attack: new PoseTrack()
            .Key(0.00f, SwordsmanStance)
            .Key(0.24f, P(V(0, 0), -6, 5, V(0.1f, 0.53f), V(0.19f, 0.5f), V(0.18f, G), V(-0.47f, -0.6f), weapon: -9))
            .Key(0.38f, P(V(0, -0.07f), 26, -10, V(0.52f, 0.17f), V(0.54f, 0.1f), V(0.34f, G), V(-0.45f, -0.69f), weapon: 77))
            .Key(0.56f, P(V(0, -0.05f), 24, -10, V(0.52f, -0.15f), V(0.5f, -0.19f), V(0.29f, G), V(-0.46f, -0.66f), weapon: 136))
            .Key(0.72f, P(V(0, -0.05f), 14, -8, V(0.48f, 0.27f), V(0.53f, 0.13f), V(0.32f, G), V(-0.44f, -0.68f), weapon: 46))
            .Key(0.95f, SwordsmanStance)
            .Trail(Limb.Weapon, 0.26f, 0.4f)
            .Trail(Limb.Weapon, 0.58f, 0.74f),
        blows: new[] { 0.38f, 0.72f }, soundAt: 0.28f,
        guard: P(V(0, 0), 0, 5, V(0.42f, 0.18f), V(0.4f, 0.14f), V(0.13f, G), V(-0.42f, -0.62f), weapon: -63));

    // A monk: tall, wide stance, the staff held level; a long lunging thrust.
    private static readonly Pose MonkStance = P(V(0, 0.03f), 5, 0, V(0.52f, -0.14f), V(0.47f, -0.22f), V(0.28f, G), V(-0.48f, -0.64f), weapon: 80);

    public static readonly EnemyMotion Monk = Melee(
        stance: MonkStance,
        idleBreath: P(V(0, 0.03f), 6, 0, V(0.52f, -0.13f), V(0.47f, -0.21f), V(0.27f, G), V(-0.48f, -0.63f), weapon: 74),
        walkA: P(V(0, -0.04f), 7, 0, V(0.53f, -0.12f), V(0.48f, -0.2f), V(0.44f, G), V(-0.47f, -0.69f), weapon: 78),
        walkB: P(V(0, 0.07f), 7, 0, V(0.53f, -0.12f), V(0.48f, -0.2f), V(-0.1f, G), V(-0.53f, -0.57f), weapon: 78),
        walkLength: 0.7f,
        attack: new PoseTrack()
            .Key(0.00f, MonkStance)
            .Key(0.30f, P(V(0, 0.06f), -8, 4, V(0.31f, -0.36f), V(0.27f, -0.36f), V(0.17f, G), V(-0.51f, -0.59f), weapon: 58))
            .Key(0.45f, P(V(0, -0.03f), 26, -8, V(0.49f, 0.24f), V(0.54f, 0.1f), V(0.38f, G), V(-0.51f, -0.69f), weapon: 64))
            .Key(0.62f, P(V(0, -0.02f), 24, -8, V(0.51f, 0.22f), V(0.54f, 0.08f), V(0.36f, G), V(-0.49f, -0.69f), weapon: 66))
            .Key(0.90f, MonkStance)
            .Trail(Limb.Weapon, 0.32f, 0.47f),
        blows: new[] { 0.45f }, soundAt: 0.36f,
        guard: P(V(0, 0.06f), -2, 5, V(0.47f, 0.07f), V(0.45f, 0.04f), V(0.18f, G), V(-0.47f, -0.62f), weapon: -28));

    // A ninja: crouched almost to the floor, kunai reversed; it coils, then leaps into a roll.
    private static readonly Pose NinjaStance = P(V(0, -0.14f), 30, -25, V(0.45f, 0.21f), V(0.16f, -0.45f), V(0.16f, G), V(-0.57f, -0.54f), weapon: 40);
    private static readonly Pose Tucked = P(V(0, -0.11f), 60, -20, V(-0.26f, 0.18f), V(-0.21f, 0.18f), V(0.13f, -0.26f), V(0.08f, -0.29f)) with { SpinAbout = 0.5f };

    public static readonly EnemyMotion Ninja = new()
    {
        Idle = Breathing(NinjaStance, P(V(0, -0.16f), 32, -26, V(0.44f, 0.22f), V(0.17f, -0.44f), V(0.15f, G), V(-0.58f, -0.52f), weapon: 36)),
        Walk = Stride(
            P(V(0, -0.15f), 36, -28, V(0.47f, 0.05f), V(0.39f, -0.22f), V(0.42f, G), V(-0.57f, -0.31f), weapon: 54),
            P(V(0, -0.14f), 36, -28, V(0.4f, 0.29f), V(0.17f, -0.45f), V(-0.45f, -0.52f), V(0.43f, G), weapon: 29), 0.45f),
        Attack = new PoseTrack()
            .Key(0.00f, NinjaStance)
            .Key(0.30f, P(V(0, -0.33f), 42, -30, V(0.25f, -0.4f), V(-0.07f, -0.51f), V(0.12f, G), V(-0.45f, -0.49f), weapon: 118))
            .Key(0.40f, P(V(0, -0.35f), 42, -30, V(0.22f, -0.42f), V(-0.09f, -0.51f), V(0.12f, G), V(-0.43f, -0.52f), weapon: 123)),
        Hit = Recoil(NinjaStance),
        Guard = Crouched(P(V(0, -0.09f), 20, -10, V(0.16f, 0.27f), V(0.16f, 0.25f), V(0.12f, G), V(-0.57f, -0.49f), weapon: -25)),
        Jump = Flung(),
        Roll = new PoseTrack()
            .Key(0.0f, Tucked)
            .Key(0.5f, Tucked with { Spin = 360 }, Ease.Even)
            .Trail(Limb.NearHand, 0, 0.5f),
        Strike = Strike.Leap,
        BlowTimes = new[] { 0.35f },
        SoundAt = 0.35f,
    };

    // A general: armoured and tall, the halberd lifted far back for a sweeping cleave.
    private static readonly Pose GeneralStance = P(V(0, 0.02f), 5, -3, V(0.46f, -0.27f), V(0.43f, -0.2f), V(0.19f, G), V(-0.32f, -0.68f), weapon: 5);

    public static readonly EnemyMotion General = Melee(
        stance: GeneralStance,
        idleBreath: P(V(0, 0.02f), 6, -3, V(0.47f, -0.25f), V(0.43f, -0.18f), V(0.18f, G), V(-0.34f, -0.67f), weapon: 0),
        walkA: P(V(0, -0.03f), 7, -3, V(0.47f, -0.25f), V(0.44f, -0.19f), V(0.32f, G), V(-0.38f, -0.68f), weapon: 3),
        walkB: P(V(0, 0.03f), 7, -3, V(0.47f, -0.25f), V(0.44f, -0.19f), V(-0.12f, G), V(-0.42f, -0.62f), weapon: 3),
        walkLength: 1.1f,
        attack: new PoseTrack()
            .Key(0.00f, GeneralStance)
            .Key(0.64f, P(V(0, 0.02f), -16, 8, V(0.32f, 0.44f), V(0.41f, 0.33f), V(0.17f, G), V(-0.43f, -0.61f), weapon: 6))
            .Key(0.82f, P(V(0, -0.04f), 26, -10, V(0.53f, 0.15f), V(0.55f, 0.05f), V(0.32f, G), V(-0.44f, -0.67f), weapon: 79))
            .Key(1.10f, P(V(0, -0.03f), 24, -10, V(0.54f, 0.11f), V(0.55f, 0), V(0.29f, G), V(-0.42f, -0.67f), weapon: 76))
            .Key(1.50f, GeneralStance)
            .Trail(Limb.Weapon, 0.66f, 0.84f),
        blows: new[] { 0.82f }, soundAt: 0.70f,
        guard: P(V(0, 0.02f), 0, 5, V(0.46f, 0.05f), V(0.45f, 0.01f), V(0.17f, G), V(-0.37f, -0.65f), weapon: -58));

    private static EnemyMotion Melee(Pose stance, Pose idleBreath, Pose walkA, Pose walkB, float walkLength,
        PoseTrack attack, float[] blows, float soundAt, Pose guard) => new()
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

    private static PoseTrack Breathing(Pose stance, Pose breath) => new PoseTrack().Key(0, stance).Key(0.6f, breath).Key(1.2f, stance);

    /// <summary>A walk cycle: one stride, the other, and back; the cycle starts and ends mid-stride.</summary>
    private static PoseTrack Stride(Pose a, Pose b, float length) => new PoseTrack().Key(0, a).Key(length * 0.5f, b).Key(length, a);

    /// <summary>
    /// Thrown back by a blow: the torso and head snapped back, the arms flung back with it, the weapon up
    /// and away from the floor, the near foot off it; then back to the stance.
    /// </summary>
    private static PoseTrack Recoil(Pose stance)
    {
        Pose Thrown(float lean, float head, float arms) => stance with
        {
            Lean = stance.Lean - lean,
            Head = head,
            NearHand = Swing(stance.NearHand, -(lean + arms)),
            FarHand = Swing(stance.FarHand, -(lean + arms * 0.8f)),
            NearFoot = stance.Root + Swing(stance.NearFoot - stance.Root, 12),
            Weapon = 60,
        };
        return new PoseTrack().Key(0, Thrown(30, -20, 50)).Key(0.12f, Thrown(24, -14, 40)).Key(0.42f, stance);
    }

    /// <summary><paramref name="v"/> turned <paramref name="degrees"/> forward and up (negative: back and down).</summary>
    private static Vector2 Swing(Vector2 v, float degrees) =>
        GameMath.Rotate(v, degrees);

    private static PoseTrack Crouched(Pose guard, Pose? stance = null) =>
        new PoseTrack().Key(0, guard).Key(0.38f, guard).Key(0.5f, stance ?? guard);

    /// <summary>
    /// In the air: flung back, arms over the head with the weapon held along them, legs loose. Its first
    /// key is also the pose of a body lying on the floor, where the weapon lies beyond the head.
    /// </summary>
    private static PoseTrack Flung()
    {
        var thrown = P(V(0, -0.11f), -20, 20, V(0.35f, 0.42f), V(0.44f, 0.3f), V(0.18f, -0.78f), V(-0.23f, -0.73f), weapon: 5);
        return new PoseTrack()
            .Key(0.0f, thrown)
            .Key(0.5f, P(V(0, -0.11f), -26, 24, V(0.27f, 0.46f), V(0.45f, 0.3f), V(-0.16f, -0.72f), V(0.13f, -0.82f), weapon: 5))
            .Key(1.0f, thrown);
    }
}
