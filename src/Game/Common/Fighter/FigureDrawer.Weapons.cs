/*
 * Draws the held weapon from the near hand, along an axis dir at the weapon angle and an axis side
 * across it. The Order table puts BackWeapon before the body and FrontWeapon after everything
 * else, which lets the staff pass behind the torso and still cross the hand. Both run in the
 * outline pass and the fill pass, and their colours go through Own, so they fade with the figure
 * but take no tint. MuzzleGlow stands apart: Draw calls it once, after both passes.
 */
using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl.Game.Common.Fighter;

/// <summary>The weapon in the near hand, pointing along the skeleton's weapon angle, in its own colours.</summary>
public partial struct FigureDrawer
{
    private static readonly Color Wood = Color.FromBytes(120, 78, 40);
    private static readonly Color DarkWood = Color.FromBytes(84, 52, 26);
    private static readonly Color Steel = Color.FromBytes(214, 222, 232);
    private static readonly Color Gunmetal = Color.FromBytes(46, 48, 56);
    private static readonly Color Wrap = Color.FromBytes(40, 30, 40);
    private static readonly Color Muzzle = Color.FromBytes(255, 214, 120);

    /// <summary>How far past the hand the weapon's striking end lies, for a figure of scale 1.</summary>
    private readonly float WeaponReach => style.Weapon switch
    {
        Arms.Club or Arms.Katana => 0.78f,
        Arms.Staff => 0.83f,
        Arms.Halberd => 1.0f,
        _ => 0,
    };

    // The staff runs through both hands: its far half passes behind the body.
    private readonly void BackWeapon(in Skeleton k)
    {
        if (style.Weapon != Arms.Staff) return;
        var dir = Skeleton.Direction(k.WeaponAngle);
        float reach = WeaponReach * style.Build.Scale, width = style.Build.ArmWidth;
        Capsule(k.NearHand - dir * reach, k.NearHand, width * 0.55f, Own(Wood));
        // A darker cap over the last 13% of this half, wider than the wood so that it shows on
        // both sides.
        Capsule(k.NearHand - dir * reach, k.NearHand - dir * reach * 0.87f, width * 0.62f, Own(DarkWood));
    }

    /// <summary>
    /// Fists and Gloves match no case and draw nothing here; Hand draws the gloves.
    /// </summary>
    private readonly void FrontWeapon(in Skeleton k)
    {
        var dir = Skeleton.Direction(k.WeaponAngle);
        var side = new Vector2(dir.Y, -dir.X);
        var hand = k.NearHand;
        // reach is 0 for the pistol and the kunai, whose lengths are fixed and ignore scale.
        // Thickness follows the arm's width.
        float scale = style.Build.Scale, width = style.Build.ArmWidth, reach = WeaponReach * scale;
        switch (style.Weapon)
        {
            case Arms.Pistol:
                Capsule(hand - dir * 0.04f, hand + dir * 0.28f, width * 0.5f, Own(Gunmetal));
                Capsule(hand, hand - side * 0.12f - dir * 0.04f, width * 0.45f, Own(Gunmetal));
                break;
            case Arms.Club:
                Club(hand, dir, side, width, reach);
                break;
            case Arms.Katana:
                Katana(hand, dir, side, width, scale, reach);
                break;
            case Arms.Staff:
                Capsule(hand, hand + dir * reach, width * 0.55f, Own(Wood));
                Capsule(hand + dir * reach * 0.89f, hand + dir * reach, width * 0.62f, Own(DarkWood));
                break;
            case Arms.Kunai:
                Kunai(hand, dir, side, width);
                break;
            case Arms.Halberd:
                Halberd(hand, dir, side, width, scale, reach);
                break;
        }
    }

    private readonly void Club(Vector2 hand, Vector2 dir, Vector2 side, float width, float reach)
    {
        var tip = hand + dir * reach;
        // The log widens from a quarter of width either side of its axis at the butt to 0.55 at
        // the tip, and the middle corner, 0.3 of width further on, blunts the end. The corners
        // must stay in order round the shape.
        Span<Vector2> log = stackalloc Vector2[]
        {
            hand - dir * 0.08f + side * width * 0.25f,
            tip + side * width * 0.55f,
            tip + dir * width * 0.3f,
            tip - side * width * 0.55f,
            hand - dir * 0.08f - side * width * 0.25f,
        };
        Polygon(log, Own(Wood));
        for (int i = 0; i < 3; i++)
        {
            // The studs sit 55%, 72% and 89% of the way to the tip, on alternating sides of the
            // axis.
            var stud = Vector2.Lerp(hand, tip, 0.55f + i * 0.17f) + side * width * (i % 2 == 0 ? 0.3f : -0.28f);
            Circle(stud, width * 0.12f, Own(DarkSteel), rimmed: false);
        }
    }

    private readonly void Katana(Vector2 hand, Vector2 dir, Vector2 side, float width, float scale, float reach)
    {
        Capsule(hand - dir * 0.11f * scale, hand + dir * 0.055f * scale, width * 0.42f, Own(Wrap));
        Capsule(hand + dir * 0.065f * scale - side * 0.05f, hand + dir * 0.065f * scale + side * 0.05f, width * 0.35f, Own(Gold));
        // The tip is set 0.06 to the side and the middle corners further over, which bends the
        // blade. At 60% of the way the axis is 0.036 over, so the two edges lie 0.086 and 0.041 to
        // the side.
        var tip = hand + dir * reach + side * 0.06f;
        var guard = hand + dir * 0.075f * scale;
        Span<Vector2> blade = stackalloc Vector2[]
        {
            guard + side * 0.025f,
            Vector2.Lerp(hand, tip, 0.6f) + side * 0.05f,
            tip,
            Vector2.Lerp(hand, tip, 0.6f) + side * 0.005f,
            guard - side * 0.02f,
        };
        Polygon(blade, Own(Steel));
    }

    // Held reversed: the blade runs back along the forearm.
    private readonly void Kunai(Vector2 hand, Vector2 dir, Vector2 side, float width)
    {
        Capsule(hand, hand + dir * 0.06f, width * 0.35f, Own(Wrap));
        // The point lies 0.3 behind the hand, against dir. WeaponReach is 0 for the kunai, so a
        // smear on the weapon trails the hand and not this point.
        Span<Vector2> blade = stackalloc Vector2[]
        {
            hand - dir * 0.02f + side * 0.035f,
            hand - dir * 0.3f,
            hand - dir * 0.02f - side * 0.035f,
        };
        Polygon(blade, Own(Steel));
    }

    private readonly void Halberd(Vector2 hand, Vector2 dir, Vector2 side, float width, float scale, float reach)
    {
        Capsule(hand - dir * 0.5f * scale, hand + dir * reach, width * 0.42f, Own(DarkWood));
        var head = hand + dir * reach;
        // The blade starts 0.12 short of the shaft's end and runs 0.42 past it, in fixed units.
        // WeaponReach stops at the shaft's end, so a smear starts there, not at the blade's tip.
        Span<Vector2> blade = stackalloc Vector2[]
        {
            head - dir * 0.12f,
            head + side * 0.22f - dir * 0.05f,
            head + side * 0.26f + dir * 0.2f,
            head + dir * 0.42f + side * 0.05f,
            head + dir * 0.05f - side * 0.04f,
        };
        Polygon(blade, Own(Steel));
        Capsule(head - dir * 0.12f, head - dir * 0.24f - side * 0.12f, width * 0.5f, Own(Tassel), rimmed: false);
    }

    /// <summary>
    /// Expects glow from 0 to 1; Draw skips values up to 0.01 and any weapon but the pistol. The
    /// centre lies 0.3 from the hand, just past the barrel's end at 0.28.
    /// </summary>
    private readonly void MuzzleGlow(in Skeleton k, float glow)
    {
        var p = ToDrawing(k.NearHand + Skeleton.Direction(k.WeaponAngle) * 0.3f);
        // A faint halo first, then a bright core on top. At glow 0.5 the halo has radius 0.13 and
        // alpha 0.175, the core 0.05 and 0.45, both multiplied by the figure's own alpha so the
        // flash fades with the body.
        s.FillCircle(p.X, p.Y, Px(0.08f + 0.1f * glow), Muzzle.WithAlpha(0.35f * glow * tint.A));
        s.FillCircle(p.X, p.Y, Px(0.05f * (0.5f + glow)), Muzzle.WithAlpha(0.9f * glow * tint.A));
    }
}
