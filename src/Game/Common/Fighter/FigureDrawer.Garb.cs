/*
 * Decides which cloth covers each part of a figure and draws the garments that lie over or behind
 * the body. Cut.Of turns a Garb into materials, while the drawing methods switch on that same Garb
 * for its extra shapes; a garb with no case in a switch adds nothing there. Shapes are placed from
 * the joints of a solved Skeleton and sized mostly by the style's Build. Points that must lean
 * with the torso use the up and forward directions, and points that hang use plain x and y, where
 * negative x is behind the figure. Nothing is remembered between calls: all flutter comes from the
 * sway time passed in.
 */
using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl.Game.Common.Fighter;

/// <summary>The cloth a part of the body shows: bare skin, the light outfit or the darker trim.</summary>
internal enum Material
{
    Skin,
    Outfit,
    Trim,
}

/// <summary>What each garb covers the limbs and torso with.</summary>
internal readonly record struct Cut(Material Sleeve, Material Forearm, Material Trousers, Material Shirt, Material Feet)
{
    /// <summary>
    /// The five arguments share one type, so a swapped pair still compiles: the order is sleeve,
    /// forearm, trousers, shirt, feet. Armor has no arm of its own and takes the last one, as does
    /// any garb added without an entry. TorsoGarb and GarbFront pick band colours to stand out from
    /// these cloths, so a change here can make a band vanish into what it lies on.
    /// </summary>
    public static Cut Of(Garb garb) => garb switch
    {
        Garb.Gi => new(Material.Outfit, Material.Outfit, Material.Outfit, Material.Outfit, Material.Skin),
        Garb.TankTop => new(Material.Skin, Material.Skin, Material.Trim, Material.Outfit, Material.Trim),
        Garb.Trunks => new(Material.Skin, Material.Skin, Material.Skin, Material.Skin, Material.Trim),
        Garb.Coat => new(Material.Outfit, Material.Skin, Material.Trim, Material.Outfit, Material.Trim),
        Garb.Belly => new(Material.Skin, Material.Skin, Material.Trim, Material.Skin, Material.Trim),
        Garb.Hakama => new(Material.Outfit, Material.Skin, Material.Trim, Material.Outfit, Material.Trim),
        Garb.Robe => new(Material.Outfit, Material.Skin, Material.Outfit, Material.Outfit, Material.Trim),
        Garb.NinjaWrap => new(Material.Trim, Material.Skin, Material.Trim, Material.Trim, Material.Trim),
        _ => new(Material.Trim, Material.Trim, Material.Trim, Material.Outfit, Material.Trim),
    };
}

/// <summary>The clothes over the body: belts, lapels, coat tails, skirts, plates.</summary>
public partial struct FigureDrawer
{
    /// <summary>
    /// These colours are fixed and go through Own, whereas Near and Cloth start from a Material.
    /// </summary>
    private static readonly Color Leather = Color.FromBytes(176, 32, 28);
    private static readonly Color White = new(0.97f, 0.97f, 0.95f);
    private static readonly Color Gold = Color.FromBytes(232, 184, 60);
    private static readonly Color Sash = Color.FromBytes(209, 166, 54);
    private static readonly Color Tassel = Color.FromBytes(200, 40, 40);

    // Details on the torso, over its fill; only a bulging belly adds to its outline.
    private readonly void TorsoGarb(in Skeleton k, Vector2 up, Vector2 fwd)
    {
        float chest = style.Build.ShoulderWidth, limb = style.Build.ArmWidth;
        var hip = k.Hip;
        var top = k.Shoulder;
        var dark = Near(Material.Trim);
        switch (style.Garb)
        {
            case Garb.Gi:
                Collar(k, up, fwd);
                break;
            case Garb.TankTop:
                // Skin is laid over the Outfit shirt on the top 30% of the torso, at half the
                // shoulder width, which leaves shirt showing on both sides.
                Capsule(Vector2.Lerp(hip, top, 0.7f), top, chest * 0.5f, Near(Material.Skin), rimmed: false);
                break;
            case Garb.Trunks:
                // The three strips climb from the hip, at -0.04 to 0.06, 0.06 to 0.11 and 0.12 to
                // 0.13, and each is painted over the one before, so their order matters.
                Capsule(hip - up * 0.04f, hip + up * 0.06f, chest * 0.95f, dark, rimmed: false);
                Capsule(hip + up * 0.06f, hip + up * 0.11f, chest, Own(Leather), rimmed: false);
                Capsule(hip + up * 0.12f, hip + up * 0.13f, chest * 0.95f, Own(White), rimmed: false);
                break;
            case Garb.Belly:
                Capsule(hip - up * 0.04f, hip + up * 0.06f, chest * 0.9f, dark, rimmed: false);
                // The bulge sits 40% of the way up the torso and is pushed forward by 0.22 of the
                // shoulder width, about 0.07 on the standard build. The belt comes after it so
                // that it crosses the belly.
                Circle(Vector2.Lerp(hip, top, 0.4f) + fwd * chest * 0.22f, chest * 0.6f, Near(Material.Skin));
                Capsule(hip + up * 0.06f - fwd * chest * 0.4f, hip + up * 0.06f + fwd * chest * 0.55f, limb * 0.6f, Own(DarkWood), rimmed: false);
                break;
            case Garb.Coat:
            case Garb.Hakama:
                // Coat and Hakama share this lapel and belt; the Coat gets its tail in GarbBehind
                // and the Hakama its wide legs in GarbFront.
                Capsule(top - up * 0.02f + fwd * chest * 0.1f, Vector2.Lerp(hip, top, 0.45f) + fwd * chest * 0.32f, limb * 0.35f, dark, rimmed: false);
                Capsule(hip + up * 0.08f - fwd * chest * 0.42f, hip + up * 0.08f + fwd * chest * 0.45f, limb * 0.55f, dark, rimmed: false);
                break;
            case Garb.Robe:
                Capsule(top - fwd * chest * 0.3f, Vector2.Lerp(hip, top, 0.15f) + fwd * chest * 0.42f, limb * 0.45f, Own(Sash), rimmed: false);
                break;
            case Garb.NinjaWrap:
                // The NinjaWrap shirt is Trim, so its belt takes the Outfit cloth to show up
                // against it.
                Capsule(hip + up * 0.1f - fwd * chest * 0.42f, hip + up * 0.1f + fwd * chest * 0.45f, limb * 0.45f, Near(Material.Outfit), rimmed: false);
                break;
            case Garb.Armor:
                for (int i = 0; i < 3; i++)
                {
                    // The bands lie at 0.3, 0.5 and 0.7 of the way from hip to shoulder.
                    var band = Vector2.Lerp(hip, top, 0.3f + i * 0.2f);
                    Capsule(band - fwd * chest * 0.4f, band + fwd * chest * 0.45f, limb * 0.22f, dark, rimmed: false);
                }
                break;
        }
    }

    // The gi's collar: a skin V at the front of the neck and the lapel running down to the belt.
    private readonly void Collar(in Skeleton k, Vector2 u, Vector2 n)
    {
        // The V below is filled straight on the surface instead of through Polygon, so the rim
        // pass has to be turned away here.
        if (rimPass) return;
        var neck = k.Shoulder - u * 0.02f;
        Span<Vector2> collar = stackalloc Vector2[]
        {
            ToDrawing(neck - n * 0.02f), ToDrawing(neck + n * 0.13f), ToDrawing(neck - u * 0.14f + n * 0.05f),
        };
        s.FillPolygon(collar, Near(Material.Skin));
        // The lapel lies on a shirt of the same Outfit cloth, so it asks for the far variant to be
        // told apart.
        Capsule(neck + n * 0.12f, k.Hip + u * 0.06f - n * 0.02f, 0.022f, Cloth(Material.Outfit, far: true), rimmed: false);
    }

    private readonly void GarbBehind(in Skeleton k, float sway)
    {
        var (up, fwd) = Frame(k);
        float chest = style.Build.ShoulderWidth, limb = style.Build.ArmWidth;
        switch (style.Garb)
        {
            case Garb.Coat:
                {
                    var knee = Vector2.Lerp(k.NearKnee, k.FarKnee, 0.5f);
                    // The corners run back, front, front, back, so the outline does not cross
                    // itself. The top pair leans with the torso, while the lower pair hangs from
                    // midway between the knees and reaches further back (1.1 shoulder widths) than
                    // forward (0.4).
                    Span<Vector2> tail = stackalloc Vector2[]
                    {
                    k.Hip + up * 0.1f - fwd * chest * 0.45f, k.Hip + up * 0.1f + fwd * chest * 0.4f,
                    knee + new Vector2(chest * 0.4f, -0.12f), knee + new Vector2(-chest * 1.1f, -0.16f),
                };
                    Polygon(tail, Near(Material.Outfit));
                    break;
                }
            case Garb.Robe:
                {
                    // The hem hangs 0.16 above the midpoint of the ankles, so it follows the
                    // stride and leaves the feet showing.
                    var hem = Vector2.Lerp(k.NearAnkle, k.FarAnkle, 0.5f) + new Vector2(0, 0.16f);
                    Span<Vector2> skirt = stackalloc Vector2[]
                    {
                    k.Hip + up * 0.12f - fwd * chest * 0.5f, k.Hip + up * 0.12f + fwd * chest * 0.5f,
                    hem + new Vector2(chest * 0.9f, 0), hem + new Vector2(-chest * 0.95f, 0),
                };
                    Polygon(skirt, Near(Material.Trim));
                    break;
                }
            case Garb.NinjaWrap:
                {
                    // The scarf streams back from the neck.
                    var neck = k.Shoulder - fwd * 0.05f;
                    // With sway in seconds, one flutter takes 2π/9, about 0.7 s, and moves 0.03
                    // either way.
                    float flutter = MathF.Sin(sway * 9f) * 0.03f;
                    Capsule(neck, neck + new Vector2(-0.32f, -0.06f + flutter), limb * 0.5f, Own(Tassel));
                    // This piece starts 0.02 inside the end of the first and uses the same flutter
                    // there, so the joint stays closed; its tip swings twice as far.
                    Capsule(neck + new Vector2(-0.3f, -0.06f + flutter), neck + new Vector2(-0.52f, -0.2f + flutter * 2), limb * 0.38f, Own(Tassel));
                    break;
                }
        }
    }

    private readonly void GarbFront(in Skeleton k, float sway)
    {
        // Here limb comes from the leg width, not the arm width as in TorsoGarb and GarbBehind:
        // 0.16 * 0.8 = 0.128 on the standard build.
        float limb = style.Build.LegWidth * 0.8f;
        switch (style.Garb)
        {
            case Garb.Gi:
                Belt(k, sway);
                break;
            case Garb.Hakama:
                // Wide trousers that flare from the hips past both knees.
                Flare(k.Hip, limb * 1.2f, limb * 0.4f, Vector2.Lerp(k.NearKnee, k.NearAnkle, 0.55f), Vector2.Lerp(k.FarKnee, k.FarAnkle, 0.55f),
                    limb * 1.5f, Near(Material.Trim));
                break;
            case Garb.Armor:
                {
                    // Skirt plates over the thighs.
                    var hem = Vector2.Lerp(k.Hip, Vector2.Lerp(k.NearKnee, k.FarKnee, 0.5f), 0.75f);
                    // Front and back are the same point, so the hem is twice the spread: about
                    // 0.51 wide on the standard build, against 0.41 at the hips.
                    Flare(k.Hip, limb * 1.6f, limb * 0.3f, hem, hem, limb * 2.0f, Near(Material.Outfit));
                    break;
                }
            case Garb.NinjaWrap:
                // Only the near shin is wrapped, from 55% to 85% of the way down from knee to
                // ankle.
                Capsule(Vector2.Lerp(k.NearKnee, k.NearAnkle, 0.55f), Vector2.Lerp(k.NearKnee, k.NearAnkle, 0.85f), style.Build.LegWidth, Near(Material.Outfit), rimmed: false);
                break;
        }
    }

    /// <summary>A skirt from a band across the hips down to a hem spread wider past two points.</summary>
    private readonly void Flare(Vector2 hip, float halfWidth, float rise, Vector2 front, Vector2 back, float spread, Color fill)
    {
        // The offsets are level whatever the torso's lean. The corners go round in order, which
        // holds while the widened front corner stays ahead of the widened back one.
        Span<Vector2> skirt = stackalloc Vector2[]
        {
            hip + new Vector2(-halfWidth, rise), hip + new Vector2(halfWidth, rise),
            front + new Vector2(spread, 0), back + new Vector2(-spread, 0),
        };
        Polygon(skirt, fill);
    }

    // The belt over the hips, its knot at the front and two tails hanging from it.
    private readonly void Belt(in Skeleton k, float sway)
    {
        if (rimPass) return;
        var (u, n) = Frame(k);
        float hw = style.Build.HipWidth * 0.5f;
        var belt = Near(Material.Trim);
        Capsule(k.Hip + u * 0.07f - n * (hw + 0.015f), k.Hip + u * 0.07f + n * (hw + 0.015f), 0.075f, belt, rimmed: false);
        var knot = k.Hip + u * 0.07f + n * (hw * 0.55f);
        float flutter = MathF.Sin(sway * 9f) * 0.03f;
        // The tails hang by plain x and y, so they drop straight even when the body leans. The
        // first ends 0.05 behind the knot and 0.16 below it, the second 0.10 behind and 0.13 below
        // with double the flutter, which keeps the two apart.
        for (int i = 0; i < 2; i++)
            Capsule(knot, knot + new Vector2(-0.05f - i * 0.05f + flutter * (i + 1), -0.16f + i * 0.03f), 0.045f, belt, rimmed: false);
    }

    /// <summary>
    /// Does not look at the garb, so the caller decides who wears a plate. It sits 30% of the way
    /// from the shoulder to the near elbow and so follows the arm, but the trim strip keeps its
    /// slight forward slope at any arm angle.
    /// </summary>
    private readonly void ShoulderPlate(in Skeleton k)
    {
        float limb = style.Build.ArmWidth;
        var along = Vector2.Lerp(k.Shoulder, k.NearElbow, 0.3f);
        Circle(along, limb * 0.85f, Near(Material.Outfit));
        Capsule(along + new Vector2(-limb, -limb * 0.5f), along + new Vector2(limb, -limb * 0.7f), limb * 0.35f, Near(Material.Trim), rimmed: false);
    }
}
