using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl.Game.Common.Fighter;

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
        Arm,
        Hand,
        Leg,
        Foot,
        GarbBehind,
        Torso,
        GarbFront,
        Head,
        ShoulderPlate,
        Weapon,
    }

    /// <summary>The parts from back to front; the far limbs are shaded.</summary>
    private static readonly (Part Part, bool Far)[] Order =
    [
        (Part.BackWeapon, false), (Part.Arm, true), (Part.Hand, true), (Part.Leg, true), (Part.Foot, true),
        (Part.GarbBehind, false), (Part.Torso, false), (Part.Leg, false), (Part.Foot, false), (Part.GarbFront, false),
        (Part.Head, false), (Part.Arm, false), (Part.Hand, false), (Part.ShoulderPlate, false), (Part.Weapon, false),
    ];

    public readonly float PixelsPerUnit => ppu;

    /// <summary>How opaque the figure is drawn: a dying body fades.</summary>
    public readonly float Alpha => tint.A;

    /// <summary>A point of the figure's frame in drawing pixels.</summary>
    public readonly Vector2 ToDrawing(Vector2 local) => new(origin.X + local.X * facing * ppu, origin.Y - local.Y * ppu);

    /// <summary>The skeleton of <paramref name="pose"/> in this figure's build.</summary>
    public readonly Skeleton Solve(in Pose pose) => Skeleton.Solve(pose, style.Build);

    /// <summary>A point a smear can trail: a hand, a foot, the near elbow or the weapon's far end.</summary>
    public readonly Vector2 Point(in Skeleton k, Limb limb) =>
        limb == Limb.Weapon ? k.NearHand + Skeleton.Direction(k.WeaponAngle) * (WeaponReach * style.Build.Scale) : k.Point(limb);

    /// <param name="sway">Seconds of game time, for the flutter of belts, bands and scarves.</param>
    /// <param name="glow">How bright the weapon glows, 0 to 1.</param>
    /// <param name="oneOutline">Every outline before any fill: one outline round the whole figure, for a body
    /// fading out, whose see-through parts would show each other's outlines.</param>
    public void Draw(in Skeleton k, float sway, float glow = 0, bool oneOutline = false)
    {
        if (oneOutline)
        {
            rimPass = true;
            foreach (var (part, far) in Order) DrawPart(part, far, k, sway);
            rimPass = false;
            foreach (var (part, far) in Order) DrawPart(part, far, k, sway);
        }
        else
        {
            foreach (var (part, far) in Order)
            {
                rimPass = true;
                DrawPart(part, far, k, sway);
                rimPass = false;
                DrawPart(part, far, k, sway);
            }
        }
        if (glow > 0.01f && style.Weapon == Arms.Pistol) MuzzleGlow(k, glow);
    }

    /// <summary>
    /// Only the outline pass, every part: drawn with a wider outline in a light colour before the figure
    /// itself, it rims the whole figure.
    /// </summary>
    public void DrawOutline(in Skeleton k, float sway)
    {
        rimPass = true;
        foreach (var (part, far) in Order) DrawPart(part, far, k, sway);
        rimPass = false;
    }

    private readonly void DrawPart(Part part, bool far, in Skeleton k, float sway)
    {
        var cut = Cut.Of(style.Garb);
        var b = style.Build;
        var (elbow, hand) = far ? (k.FarElbow, k.FarHand) : (k.NearElbow, k.NearHand);
        var (knee, ankle, toe) = far ? (k.FarKnee, k.FarAnkle, k.FarToe) : (k.NearKnee, k.NearAnkle, k.NearToe);
        bool armour = style.Garb == Garb.Armor;
        switch (part)
        {
            case Part.BackWeapon:
                BackWeapon(k);
                break;
            case Part.Arm:
                Limb2(k.Shoulder, elbow, hand, b.ArmWidth * (armour && !far ? 1.1f : 1f), Cloth(cut.Sleeve, far), Cloth(cut.Forearm, far));
                break;
            case Part.Hand:
                Hand(elbow, hand, Cloth(Material.Skin, far));
                break;
            case Part.Leg:
                Limb2(k.Hip, knee, ankle, b.LegWidth, Cloth(cut.Trousers, far), Cloth(cut.Trousers, far));
                break;
            case Part.Foot:
                Capsule(ankle, toe, b.LegWidth * 0.62f, Cloth(cut.Feet, far));
                break;
            case Part.GarbBehind:
                GarbBehind(k, sway);
                break;
            case Part.Torso:
                Torso(k, Near(cut.Shirt));
                break;
            case Part.GarbFront:
                GarbFront(k, sway);
                break;
            case Part.Head:
                Head(k, sway);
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

    private readonly Color Near(Material m) => Cloth(m, far: false);

    private readonly Color Cloth(Material m, bool far) => Body(m switch
    {
        Material.Skin => far ? style.SkinShade : style.Skin,
        Material.Trim => far ? style.TrimShade : style.Trim,
        _ => far ? style.OutfitShade : style.Outfit,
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
