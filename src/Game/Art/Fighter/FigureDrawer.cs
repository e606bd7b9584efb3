using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl.Game;

/// <summary>
/// Draws a solved skeleton in a fighter's look as thick rounded limbs: the far limbs shaded behind the
/// torso, the near ones in front. Each part is drawn twice, its outline first and then its fills, so the
/// segments of one part read as one shape and every part reads against the one behind it.
/// </summary>
public partial struct FigureDrawer
{
    private readonly IDrawSurface s;
    private readonly Vector2 origin;
    private readonly float ppu;
    private readonly float facing;
    private readonly FigureStyle style;
    private readonly Color tint;
    private readonly Color outline;
    private bool rimPass;

    /// <param name="origin">The body centre in drawing pixels.</param>
    /// <param name="ppu">Drawing pixels per world unit.</param>
    /// <param name="facing">+1 facing +x, -1 facing -x.</param>
    public FigureDrawer(IDrawSurface surface, Vector2 origin, float ppu, float facing, FigureStyle style, Color tint)
    {
        s = surface;
        this.origin = origin;
        this.ppu = ppu;
        this.facing = facing;
        this.style = style;
        this.tint = tint;
        float luminance = tint.R * 0.3f + tint.G * 0.55f + tint.B * 0.15f;
        outline = luminance < 0.3f ? style.Rim.WithAlpha(style.Rim.A * tint.A) : style.Outline * tint;
        rimPass = false;
    }

    private enum Part
    {
        BackWeapon,
        FarArm,
        FarHand,
        FarLeg,
        FarFoot,
        GarbBehind,
        Torso,
        NearLeg,
        NearFoot,
        GarbFront,
        Head,
        NearArm,
        NearHand,
        ShoulderPlate,
        Weapon,
    }

    public readonly float PixelsPerUnit => ppu;

    /// <summary>How opaque the figure is drawn: a dying body fades.</summary>
    public readonly float Alpha => tint.A;

    /// <summary>A point of the figure's frame in drawing pixels.</summary>
    public readonly Vector2 ToDrawing(Vector2 local) => new(origin.X + local.X * facing * ppu, origin.Y - local.Y * ppu);

    /// <summary>The skeleton of <paramref name="pose"/> in this figure's build.</summary>
    public readonly Skeleton Solve(in Pose pose) => Skeleton.Solve(pose, style.Build);

    /// <summary>A point a smear can trail: a hand, a foot, the near elbow or the weapon's far end.</summary>
    public readonly Vector2 Point(in Skeleton k, Limb limb) =>
        limb == Limb.Weapon ? k.NearHand + Skeleton.Direction(k.WeaponAngle) * WeaponReach * style.Build.Scale : k.Point(limb);

    /// <param name="sway">Seconds of game time, for the flutter of belts, bands and scarves.</param>
    /// <param name="glow">How bright the weapon glows, 0 to 1.</param>
    public void Draw(in Skeleton k, float sway, float glow = 0)
    {
        for (var part = Part.BackWeapon; part <= Part.Weapon; part++)
        {
            rimPass = true;
            DrawPart(part, k, sway);
            rimPass = false;
            DrawPart(part, k, sway);
        }
        if (glow > 0.01f && style.Weapon == Arms.Pistol) MuzzleGlow(k, glow);
    }

    private void DrawPart(Part part, in Skeleton k, float sway)
    {
        var cut = Cut.Of(style.Garb);
        var b = style.Build;
        bool armour = style.Garb == Garb.Armor;
        switch (part)
        {
            case Part.BackWeapon:
                BackWeapon(k);
                break;
            case Part.FarArm:
                Limb2(k.Shoulder, k.FarElbow, k.FarHand, b.ArmWidth, Far(cut.Sleeve), Far(cut.Forearm));
                break;
            case Part.FarHand:
                Hand(k.FarElbow, k.FarHand, Far(Material.Skin));
                break;
            case Part.FarLeg:
                Limb2(k.Hip, k.FarKnee, k.FarAnkle, b.LegWidth, Far(cut.Trousers), Far(cut.Trousers));
                break;
            case Part.FarFoot:
                Capsule(k.FarAnkle, k.FarToe, b.LegWidth * 0.62f, Far(cut.Feet));
                break;
            case Part.GarbBehind:
                GarbBehind(k, sway);
                break;
            case Part.Torso:
                Torso(k, Near(cut.Shirt));
                break;
            case Part.NearLeg:
                Limb2(k.Hip, k.NearKnee, k.NearAnkle, b.LegWidth, Near(cut.Trousers), Near(cut.Trousers));
                break;
            case Part.NearFoot:
                Capsule(k.NearAnkle, k.NearToe, b.LegWidth * 0.62f, Near(cut.Feet));
                break;
            case Part.GarbFront:
                GarbFront(k, sway);
                break;
            case Part.Head:
                Head(k, sway);
                break;
            case Part.NearArm:
                Limb2(k.Shoulder, k.NearElbow, k.NearHand, b.ArmWidth * (armour ? 1.1f : 1f), Near(cut.Sleeve), Near(cut.Forearm));
                break;
            case Part.NearHand:
                Hand(k.NearElbow, k.NearHand, Near(Material.Skin));
                break;
            case Part.ShoulderPlate:
                if (armour) ShoulderPlate(k);
                break;
            case Part.Weapon:
                FrontWeapon(k);
                break;
        }
    }

    private readonly Color Body(Color c) => c * tint;

    /// <summary>A colour of its own, faded with the figure but never tinted.</summary>
    private readonly Color Own(Color c) => c.WithAlpha(c.A * tint.A);

    private readonly Color Near(Material m) => Body(m switch
    {
        Material.Skin => style.Skin,
        Material.Trim => style.Trim,
        _ => style.Outfit,
    });

    private readonly Color Far(Material m) => Body(m switch
    {
        Material.Skin => style.SkinShade,
        Material.Trim => style.TrimShade,
        _ => style.OutfitShade,
    });

    private readonly float Px(float units) => units * ppu;

    // The primitives. In the outline pass each draws its shape grown by the outline's width, in the fill
    // pass the shape itself; a detail that is not rimmed draws in the fill pass only.

    private readonly void Capsule(Vector2 a, Vector2 b, float width, Color fill, bool rimmed = true)
    {
        if (rimPass && !rimmed) return;
        var pa = ToDrawing(a);
        var pb = ToDrawing(b);
        s.Line(pa.X, pa.Y, pb.X, pb.Y, Px(rimPass ? width + style.OutlineWidth * 2 : width), rimPass ? outline : fill);
    }

    private readonly void Circle(Vector2 centre, float radius, Color fill, bool rimmed = true)
    {
        if (rimPass && !rimmed) return;
        var p = ToDrawing(centre);
        s.FillCircle(p.X, p.Y, Px(rimPass ? radius + style.OutlineWidth : radius), rimPass ? outline : fill);
    }

    /// <summary>A convex polygon; its outline is grown out from its middle.</summary>
    private readonly void Polygon(ReadOnlySpan<Vector2> corners, Color fill, bool rimmed = true)
    {
        if (rimPass && !rimmed) return;
        Span<Vector2> points = stackalloc Vector2[corners.Length];
        var centre = Vector2.Zero;
        foreach (var c in corners) centre += c;
        centre /= corners.Length;
        for (int i = 0; i < corners.Length; i++)
        {
            var p = corners[i];
            if (rimPass)
            {
                var away = p - centre;
                float length = away.Length();
                if (length > 0) p += away / length * style.OutlineWidth * 1.4f;
            }
            points[i] = ToDrawing(p);
        }
        s.FillPolygon(points, rimPass ? outline : fill);
    }

    private readonly void Limb2(Vector2 root, Vector2 joint, Vector2 end, float width, Color upper, Color lower)
    {
        Capsule(root, joint, width, upper);
        Capsule(joint, end, width * 0.92f, lower);
    }

    private readonly void Hand(Vector2 elbow, Vector2 hand, Color skin)
    {
        float r = style.Build.FistRadius;
        if (style.Weapon != Arms.Gloves)
        {
            Circle(hand, r, skin);
            return;
        }
        // A boxing glove with its white cuff.
        float glove = r * 1.7f;
        Circle(hand, glove, Own(Leather));
        Capsule(Vector2.Lerp(elbow, hand, 0.72f), Vector2.Lerp(elbow, hand, 0.8f), glove, Own(White));
    }

    /// <summary>The torso's up and forward directions.</summary>
    private static (Vector2 Up, Vector2 Forward) Frame(in Skeleton k)
    {
        var axis = k.Shoulder - k.Hip;
        var u = axis.LengthSquared() < 1e-8f ? new Vector2(0, 1) : Vector2.Normalize(axis);
        return (u, new Vector2(u.Y, -u.X));
    }

    private readonly void Torso(in Skeleton k, Color shirt)
    {
        var (u, n) = Frame(k);
        var b = style.Build;
        float hw = b.HipWidth * 0.5f, sw = b.ShoulderWidth * 0.5f, o = rimPass ? style.OutlineWidth : 0;
        var hipBase = k.Hip - u * 0.06f * b.Scale;
        Span<Vector2> body = stackalloc Vector2[]
        {
            ToDrawing(hipBase - n * (hw + o) - u * o), ToDrawing(hipBase + n * (hw + o) - u * o),
            ToDrawing(k.Shoulder + n * (sw + o) + u * o), ToDrawing(k.Shoulder - n * (sw + o) + u * o),
        };
        s.FillPolygon(body, rimPass ? outline : shirt);
        if (!rimPass)
        {
            var sp = ToDrawing(k.Shoulder);
            s.FillCircle(sp.X, sp.Y, Px(sw * 0.72f), shirt);
        }
        if (style.Garb != Garb.Gi) Neck(k);
        TorsoGarb(k, u, n);
    }

    // The gi's collar covers the neck; everyone else shows one.
    private readonly void Neck(in Skeleton k)
    {
        var bare = style.Garb == Garb.NinjaWrap ? Near(Material.Trim) : Near(Material.Skin);
        Capsule(k.Shoulder, Vector2.Lerp(k.Shoulder, k.HeadCentre, 0.55f), k.HeadRadius * 0.9f, bare);
    }
}
