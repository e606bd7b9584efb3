using System.Numerics;
using ArenaBrawl.Game.Common.Fighter;

namespace ArenaBrawl.Game.Hero;

/// <summary>
/// The hero's pose keys, clip by clip, facing +x: hands from the shoulder, ankles from the body centre.
/// Every move starts from and returns to the fighting stance, so the idle takes over without a jump.
/// Each blow reads from its pose alone: a wind-up, the limb at full reach on the striking frame, a recovery.
/// </summary>
public static class HeroPoses
{
    private const float G = Pose.Ground;

    private static Vector2 V(float x, float y) => new(x, y);

    /// <summary>The fighting stance: lead fist out, rear fist at the chin, feet apart.</summary>
    public static readonly Pose Stance = new()
    {
        Root = V(0, -0.06f),
        Lean = 8,
        NearHand = V(0.30f, -0.02f),
        FarHand = V(0.19f, 0.07f),
        NearFoot = V(0.24f, G),
        FarFoot = V(-0.22f, G),
    };

    private static readonly Pose Crouch = Stance with { Root = V(0, -0.22f), Lean = 16, NearFoot = V(0.28f, G), FarFoot = V(-0.26f, G) };

    private static readonly Pose Tuck = Stance with
    {
        Root = V(0, 0.02f),
        Lean = 10,
        NearHand = V(0.24f, 0.04f),
        FarHand = V(0.16f, 0.1f),
        NearFoot = V(0.22f, -0.42f),
        FarFoot = V(-0.06f, -0.5f),
    };

    public static PoseTrack Basic() => new PoseTrack()
        .Key(0, Stance)
        .Key(0.6f, Stance with { Root = V(0, -0.09f), Lean = 10, NearHand = V(0.3f, -0.05f), FarHand = V(0.19f, 0.04f) })
        .Key(1.2f, Stance);

    // The jab: the lead fist snaps straight out.
    public static PoseTrack NormalAtt() => new PoseTrack()
        .Key(0, Stance with { Lean = 10, NearHand = V(0.2f, 0.0f) })
        .Key(0.07f, Stance with
        {
            Root = V(0.07f, -0.08f),
            Lean = 15,
            NearHand = V(0.56f, 0.02f),
            FarHand = V(0.15f, 0.08f),
            NearFoot = V(0.3f, G),
        }, Ease.Snap)
        .Key(0.14f, Stance with { Root = V(0.06f, -0.08f), Lean = 14, NearHand = V(0.5f, 0.02f), NearFoot = V(0.3f, G) })
        .Key(0.26f, Stance)
        .Trail(Limb.NearHand, 0.02f, 0.1f);

    // The cross: the rear fist drives through with the hips turning in.
    public static PoseTrack NormalAtt2() => new PoseTrack()
        .Key(0, Stance with { Lean = 5, FarHand = V(0.12f, 0.05f), NearHand = V(0.26f, 0.02f) })
        .Key(0.08f, Stance with
        {
            Root = V(0.09f, -0.09f),
            Lean = 22,
            FarHand = V(0.56f, 0.04f),
            NearHand = V(0.1f, 0.06f),
            NearFoot = V(0.3f, G),
            FarFoot = V(-0.16f, G),
        }, Ease.Snap)
        .Key(0.16f, Stance with { Root = V(0.08f, -0.09f), Lean = 20, FarHand = V(0.48f, 0.04f), NearHand = V(0.12f, 0.06f), NearFoot = V(0.3f, G) })
        .Key(0.28f, Stance)
        .Trail(Limb.FarHand, 0.03f, 0.11f);

    // The finisher: knee up, then a side kick at full stretch that sends the enemy flying back.
    public static PoseTrack NormalAtt3() => new PoseTrack()
        .Key(0, Stance)
        .Key(0.06f, Stance with
        {
            Root = V(-0.03f, -0.02f),
            Lean = -6,
            NearHand = V(0.2f, 0.1f),
            FarHand = V(0.14f, 0.12f),
            NearFoot = V(0.28f, -0.28f),
            FarFoot = V(-0.12f, G),
        })
        .Key(0.13f, Stance with
        {
            Root = V(-0.02f, 0.02f),
            Lean = -24,
            NearHand = V(0.16f, 0.08f),
            FarHand = V(-0.26f, -0.12f),
            NearFoot = V(0.8f, 0.06f),
            NearPoint = 1,
            FarFoot = V(-0.12f, G),
        }, Ease.Snap)
        .Key(0.22f, Stance with
        {
            Root = V(-0.02f, 0.02f),
            Lean = -22,
            NearHand = V(0.16f, 0.08f),
            FarHand = V(-0.24f, -0.1f),
            NearFoot = V(0.74f, 0.04f),
            NearPoint = 1,
            FarFoot = V(-0.12f, G),
        })
        .Key(0.31f, Stance with { Lean = -4, NearFoot = V(0.3f, -0.34f), FarFoot = V(-0.14f, G) })
        .Key(0.42f, Stance)
        .Trail(Limb.NearFoot, 0.07f, 0.16f);

    // The charge: a low rush behind the lead fist, rear arm swept back, feet skimming the floor.
    public static PoseTrack Charge()
    {
        var rush = Stance with
        {
            Root = V(0.04f, -0.14f),
            Lean = 36,
            NearHand = V(0.56f, 0.0f),
            FarHand = V(-0.2f, -0.22f),
            NearFoot = V(0.36f, G),
            FarFoot = V(-0.46f, -0.62f),
        };
        return new PoseTrack()
            .Key(0, Stance with { Root = V(-0.06f, -0.14f), Lean = 24, NearHand = V(0.18f, -0.06f) })
            .Key(0.05f, rush, Ease.Snap)
            .Key(0.2f, rush with { NearFoot = V(0.4f, -0.66f), FarFoot = V(-0.42f, G) })
            .Key(0.35f, rush with { NearFoot = V(0.3f, G), FarFoot = V(-0.5f, -0.6f) })
            .Key(0.5f, rush with { NearFoot = V(0.4f, -0.66f), FarFoot = V(-0.42f, G) })
            .Key(0.56f, Stance with { Root = V(0, -0.12f), Lean = 14, NearHand = V(0.44f, 0), NearFoot = V(0.36f, G), FarFoot = V(-0.3f, G) })
            .Key(0.62f, Stance)
            .Trail(Limb.NearHand, 0.05f, 0.52f);
    }

    // The slide: dropped to the floor, lead leg skimming out along it, a hand trailing behind.
    public static PoseTrack Slide()
    {
        var slide = new Pose
        {
            Root = V(-0.08f, -0.44f),
            Lean = -34,
            Head = 18,
            NearHand = V(-0.28f, -0.3f),
            FarHand = V(0.22f, 0.12f),
            NearFoot = V(0.7f, -0.66f),
            NearPoint = 1,
            FarFoot = V(0.02f, G),
        };
        return new PoseTrack()
            .Key(0, Crouch)
            .Key(0.06f, slide, Ease.Snap)
            .Key(0.3f, slide with { Root = V(-0.08f, -0.46f), NearFoot = V(0.72f, -0.67f) })
            .Key(0.5f, slide)
            .Key(0.56f, Crouch)
            .Key(0.62f, Stance)
            .Trail(Limb.NearFoot, 0.06f, 0.5f);
    }

    // The elbow: a driving step with the lead elbow level with the shoulder, fist by the ear.
    public static PoseTrack Elbow() => new PoseTrack()
        .Key(0, Stance with { Root = V(-0.03f, -0.12f), Lean = 6, NearHand = V(-0.04f, 0.2f), FarHand = V(0.18f, 0.04f) })
        .Key(0.08f, Stance with { Root = V(0.03f, -0.14f), Lean = 14, NearHand = V(0.0f, 0.22f), NearFoot = V(0.36f, -0.56f) })
        .Key(0.14f, Stance with
        {
            Root = V(0.08f, -0.16f),
            Lean = 24,
            NearHand = V(0.1f, 0.22f),
            FarHand = V(0.12f, -0.02f),
            NearFoot = V(0.38f, G),
            FarFoot = V(-0.2f, G),
        }, Ease.Snap)
        .Key(0.24f, Stance with
        {
            Root = V(0.07f, -0.15f),
            Lean = 22,
            NearHand = V(0.1f, 0.21f),
            FarHand = V(0.12f, -0.02f),
            NearFoot = V(0.38f, G),
            FarFoot = V(-0.2f, G),
        })
        .Key(0.36f, Stance)
        .Trail(Limb.NearElbow, 0.08f, 0.16f);

    // The lift: a deep dip, then an uppercut that rises onto the toes.
    public static PoseTrack Lift() => new PoseTrack()
        .Key(0, Crouch with { Lean = 22, NearHand = V(0.14f, -0.36f), FarHand = V(0.18f, 0.05f) })
        .Key(0.12f, Stance with
        {
            Root = V(0.05f, 0.04f),
            Lean = -8,
            Head = -10,
            NearHand = V(0.16f, 0.52f),
            FarHand = V(0.04f, -0.1f),
            NearFoot = V(0.24f, G),
            FarFoot = V(-0.26f, -0.6f),
            FarPoint = 1,
        }, Ease.Snap)
        .Key(0.24f, Stance with
        {
            Root = V(0.05f, 0.03f),
            Lean = -7,
            Head = -8,
            NearHand = V(0.13f, 0.5f),
            FarHand = V(0.04f, -0.1f),
            NearFoot = V(0.24f, G),
            FarFoot = V(-0.26f, -0.62f),
            FarPoint = 1,
        })
        .Key(0.45f, Stance)
        .Trail(Limb.NearHand, 0.02f, 0.14f);

    // The thrust: leaning away, a low side kick drives the heel through the shins.
    public static PoseTrack Thrust() => new PoseTrack()
        .Key(0, Stance)
        .Key(0.06f, Stance with { Root = V(-0.05f, -0.12f), Lean = -4, NearFoot = V(0.16f, -0.36f), FarFoot = V(-0.2f, G) })
        .Key(0.13f, Stance with
        {
            Root = V(-0.06f, -0.2f),
            Lean = -26,
            NearHand = V(0.06f, -0.04f),
            FarHand = V(-0.3f, 0.06f),
            NearFoot = V(0.76f, -0.56f),
            NearPoint = 0.6f,
            FarFoot = V(-0.2f, G),
        }, Ease.Snap)
        .Key(0.24f, Stance with
        {
            Root = V(-0.06f, -0.2f),
            Lean = -24,
            NearHand = V(0.06f, -0.04f),
            FarHand = V(-0.28f, 0.06f),
            NearFoot = V(0.7f, -0.56f),
            NearPoint = 0.6f,
            FarFoot = V(-0.2f, G),
        })
        .Key(0.32f, Stance with { Root = V(-0.03f, -0.12f), NearFoot = V(0.2f, -0.4f) })
        .Key(0.42f, Stance)
        .Trail(Limb.NearFoot, 0.06f, 0.15f);

    // The guard: weight back, both forearms raised in front of the face.
    public static PoseTrack Guard()
    {
        var block = Stance with
        {
            Root = V(-0.06f, -0.12f),
            Lean = -2,
            Head = 12,
            NearHand = V(0.2f, 0.22f),
            FarHand = V(0.13f, 0.29f),
            NearFoot = V(0.24f, G),
            FarFoot = V(-0.3f, G),
        };
        return new PoseTrack()
            .Key(0, Stance)
            .Key(0.04f, block, Ease.Snap)
            .Key(0.22f, block with { Root = V(-0.02f, -0.12f) })
            .Key(0.38f, block)
            .Key(0.45f, Stance);
    }

    // The double kick: a front kick, then the body pitches over and the rear leg kicks out behind.
    public static PoseTrack DoubleKick() => new PoseTrack()
        .Key(0, Crouch)
        .Key(0.1f, Stance with
        {
            Root = V(0, 0.0f),
            Lean = -16,
            NearHand = V(0.14f, 0.1f),
            FarHand = V(-0.22f, -0.06f),
            NearFoot = V(0.8f, 0.0f),
            NearPoint = 1,
            FarFoot = V(-0.16f, G),
        }, Ease.Snap)
        .Key(0.17f, Stance with { Root = V(0, -0.04f), Lean = 12, NearFoot = V(0.2f, -0.48f), FarFoot = V(-0.16f, G) })
        .Key(0.27f, Stance with
        {
            Root = V(0.02f, 0.0f),
            Lean = 48,
            Head = -30,
            NearHand = V(0.3f, -0.3f),
            FarHand = V(0.22f, -0.18f),
            NearFoot = V(0.12f, G),
            FarFoot = V(-0.84f, 0.06f),
            FarPoint = 1,
        }, Ease.Snap)
        .Key(0.38f, Stance with { Lean = 22, NearFoot = V(0.16f, G), FarFoot = V(-0.4f, -0.46f) })
        .Key(0.5f, Stance)
        .Trail(Limb.NearFoot, 0.04f, 0.12f)
        .Trail(Limb.FarFoot, 0.19f, 0.29f);

    // The jump follows its own arc: crouch, spring with arms thrown up, tuck at the top, legs down to land.
    public static PoseTrack Jump() => new PoseTrack()
        .Key(0, Crouch with { NearHand = V(-0.08f, -0.3f), FarHand = V(-0.14f, -0.3f) })
        .Key(0.08f, Stance with
        {
            Root = V(0, 0.05f),
            Lean = 0,
            Head = -8,
            NearHand = V(0.12f, 0.46f),
            FarHand = V(0.04f, 0.42f),
            NearFoot = V(0.06f, -0.8f),
            NearPoint = 0.8f,
            FarFoot = V(-0.1f, -0.78f),
            FarPoint = 0.8f,
        }, Ease.Snap)
        .Key(0.36f, Tuck with { NearFoot = V(0.2f, -0.5f), FarFoot = V(-0.08f, -0.56f) })
        .Key(0.73f, Tuck)
        .Key(1.1f, Stance with
        {
            Root = V(0, 0),
            Lean = 4,
            NearHand = V(0.26f, 0.12f),
            FarHand = V(-0.18f, 0.16f),
            NearFoot = V(0.16f, -0.72f),
            FarFoot = V(-0.18f, -0.74f),
        })
        .Key(1.46f, Stance with
        {
            Root = V(0, 0),
            Lean = 4,
            NearHand = V(0.26f, 0.1f),
            FarHand = V(-0.18f, 0.14f),
            NearFoot = V(0.16f, -0.74f),
            FarFoot = V(-0.18f, -0.76f),
        });

    // The air kick: a flying side kick held until the landing.
    public static PoseTrack JumpKick()
    {
        var kick = Tuck with
        {
            Lean = -26,
            NearHand = V(0.12f, 0.1f),
            FarHand = V(-0.3f, 0.0f),
            NearFoot = V(0.78f, -0.26f),
            NearPoint = 1,
            FarFoot = V(-0.1f, -0.52f),
        };
        return new PoseTrack()
            .Key(0, Tuck with { Lean = -10, NearFoot = V(0.26f, -0.32f) })
            .Key(0.08f, kick, Ease.Snap)
            .Key(0.3f, kick with { NearFoot = V(0.8f, -0.28f) })
            .Trail(Limb.NearFoot, 0.02f, 0.3f);
    }

    // The diving drop: both heels driven straight down, arms flung up.
    public static PoseTrack JumpFall()
    {
        var stomp = new Pose
        {
            Root = V(0, 0.06f),
            Lean = 8,
            Head = 14,
            NearHand = V(0.2f, 0.42f),
            FarHand = V(-0.12f, 0.44f),
            NearFoot = V(0.1f, -0.78f),
            FarFoot = V(-0.08f, -0.76f),
        };
        return new PoseTrack()
            .Key(0, Tuck)
            .Key(0.08f, stomp, Ease.Snap)
            .Key(0.25f, stomp with { NearHand = V(0.22f, 0.44f) })
            .Trail(Limb.NearFoot, 0.04f, 0.25f);
    }

    // Struck in the air: thrown back, limbs loose, tumbling.
    public static PoseTrack JumpHit()
    {
        var thrown = new Pose
        {
            Root = V(0, 0),
            Lean = -28,
            Head = -20,
            NearHand = V(-0.2f, 0.34f),
            FarHand = V(0.3f, 0.3f),
            NearFoot = V(0.34f, -0.5f),
            FarFoot = V(-0.1f, -0.7f),
            NearPoint = 0.6f,
            FarPoint = 0.6f,
        };
        return new PoseTrack()
            .Key(0, thrown with { Spin = -10 })
            .Key(0.12f, thrown with { Spin = -38 }, Ease.Snap)
            .Key(0.5f, thrown with { Spin = -62, NearFoot = V(0.4f, -0.42f) });
    }

    // Beaten: the hero staggers and drops to one knee, head bowed.
    public static PoseTrack Kneel()
    {
        var down = new Pose
        {
            Root = V(0, -0.44f),
            Lean = 30,
            Head = 28,
            NearHand = V(0.16f, -0.3f),
            FarHand = V(0.04f, -0.42f),
            NearFoot = V(0.32f, G),
            FarFoot = V(-0.46f, -0.74f),
            FarPoint = 1,
        };
        return new PoseTrack()
            .Key(0, Stance with { Root = V(-0.06f, -0.08f), Lean = -16, Head = -14, NearHand = V(0.1f, 0.14f) })
            .Key(0.16f, down with { Root = V(0, -0.4f) }, Ease.Snap)
            .Key(0.4f, down);
    }

    // The skill: gather at the hip, spring up with both fists overhead, then drive one fist into the
    // floor from a deep lunge, the other arm flung back, eyes up.
    public static PoseTrack Skill()
    {
        var slam = new Pose
        {
            Root = V(0.0f, -0.36f),
            Lean = 46,
            Head = -34,
            NearHand = V(0.42f, -0.58f),
            FarHand = V(-0.34f, 0.24f),
            NearFoot = V(0.5f, G),
            FarFoot = V(-0.52f, G),
            FarPoint = 0.6f,
        };
        return new PoseTrack()
            .Key(0, Stance)
            .Key(0.15f, Crouch with { Lean = 0, NearHand = V(-0.12f, -0.32f), FarHand = V(-0.14f, -0.3f), NearFoot = V(0.32f, G), FarFoot = V(-0.32f, G) })
            .Key(0.34f, Stance with
            {
                Root = V(0, 0.12f),
                Lean = -6,
                Head = -16,
                NearHand = V(0.1f, 0.52f),
                FarHand = V(0.02f, 0.54f),
                NearFoot = V(0.22f, -0.78f),
                FarFoot = V(-0.2f, -0.8f),
                NearPoint = 1,
                FarPoint = 1,
            })
            .Key(0.45f, slam, Ease.Snap)
            .Key(0.72f, slam with { Root = V(0.0f, -0.34f) })
            .Key(0.9f, Stance)
            .Trail(Limb.NearHand, 0.36f, 0.47f);
    }
}
