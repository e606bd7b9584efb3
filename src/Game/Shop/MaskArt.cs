/*
 * Draws each mask as a stack of simple shapes in a unit square centred on (0, 0), with y growing
 * downwards. Draw packs the surface, centre, size and tint into a Pen and passes it to the one
 * method that matches the picture number. Those methods hold only coordinates and colours; Pen
 * turns them into drawing pixels and applies the tint. Later shapes cover earlier ones, so the
 * order of calls matters: horns and ears come before the head that hides their bases, and an
 * outline in Ink comes before the slightly smaller coloured shape that leaves its edge showing.
 * Nothing is kept between calls.
 */
using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl.Game.Shop;

/// <summary>
/// Draws the nine masks from shapes; picture 0 is no mask. 1 fox, 2 oni, 3 tengu, 4 skull, 5 cat,
/// 6 dragon, 7 hannya, 8 owl, 9 golden. Every colour is multiplied by the tint, so the hero's hit flash
/// reddens the mask with the body.
/// </summary>
public static class MaskArt
{
    /// <summary>
    /// Leaves out picture 0, so valid pictures run from 0 to Count and Names holds Count + 1
    /// entries.
    /// </summary>
    public const int Count = 9;

    /// <summary>The masks' names, by picture (0 = none), for the shop and the manual.</summary>
    public static readonly string[] Names =
    {
        "No mask", "Fox", "Oni", "Tengu", "Skull", "Cat", "Dragon", "Hannya", "Owl", "Golden",
    };

    private static readonly Color Ink = Color.FromBytes(28, 20, 18);
    private static readonly Color White = Color.FromBytes(246, 242, 232);
    private static readonly Color Vermilion = Color.FromBytes(214, 52, 40);
    private static readonly Color Gold = Color.FromBytes(240, 190, 60);
    private static readonly Color Bone = Color.FromBytes(232, 226, 204);
    private static readonly Color Glint = new(1, 1, 1, 0.85f);

    /// <summary>Draws mask <paramref name="picture"/> centred at (cx, cy) in drawing pixels, <paramref name="size"/> across.</summary>
    public static void Draw(IDrawSurface s, int picture, float cx, float cy, float size, Color tint)
    {
        // A mask with no size, or a negative one, is skipped before any shape gets a zero or
        // negative radius or width.
        if (size <= 0) return;
        var m = new Pen(s, cx, cy, size, tint);
        // Picture 0 and any number outside 1 to 9 match no case and draw nothing. A new mask needs
        // a case here, a name in Names and a higher Count.
        switch (picture)
        {
            case 1: Fox(m); break;
            case 2: Oni(m); break;
            case 3: Tengu(m); break;
            case 4: Skull(m); break;
            case 5: Cat(m); break;
            case 6: Dragon(m); break;
            case 7: Hannya(m); break;
            case 8: Owl(m); break;
            case 9: Golden(m); break;
        }
    }

    /// <summary>
    /// Left and right halves are written as pairs of calls that differ only in the sign of x, so a
    /// change to one must be repeated in the other. Each ear is three nested triangles, dark, white
    /// and red, whose lower ends the head then covers.
    /// </summary>
    private static void Fox(Pen m)
    {
        m.Tri(-0.42f, -0.14f, -0.32f, -0.5f, -0.08f, -0.3f, Ink);
        m.Tri(0.42f, -0.14f, 0.32f, -0.5f, 0.08f, -0.3f, Ink);
        m.Tri(-0.36f, -0.16f, -0.31f, -0.43f, -0.13f, -0.29f, White);
        m.Tri(0.36f, -0.16f, 0.31f, -0.43f, 0.13f, -0.29f, White);
        m.Tri(-0.31f, -0.2f, -0.29f, -0.36f, -0.18f, -0.27f, Vermilion);
        m.Tri(0.31f, -0.2f, 0.29f, -0.36f, 0.18f, -0.27f, Vermilion);
        m.Circle(0, -0.04f, 0.35f, Ink);
        // Disc and muzzle are both laid down in Ink before either is painted white. The white disc
        // is 0.03 smaller in radius, which leaves an outline of 3 pixels at size 100, and no dark
        // line crosses the face where the two shapes join.
        m.Tri(-0.36f, 0, 0.36f, 0, 0, 0.49f, Ink);
        m.Circle(0, -0.04f, 0.32f, White);
        m.Tri(-0.32f, 0.02f, 0.32f, 0.02f, 0, 0.44f, White);
        m.Line(-0.25f, -0.06f, -0.07f, 0.01f, 0.07f, Ink);
        m.Line(0.25f, -0.06f, 0.07f, 0.01f, 0.07f, Ink);
        m.Line(-0.27f, -0.15f, -0.1f, -0.09f, 0.04f, Vermilion);
        m.Line(0.27f, -0.15f, 0.1f, -0.09f, 0.04f, Vermilion);
        // The triangle's base lies within the circle drawn next, so the two merge into one
        // drop-shaped mark.
        m.Tri(-0.05f, -0.16f, 0.05f, -0.16f, 0, -0.3f, Vermilion);
        m.Circle(0, -0.13f, 0.05f, Vermilion);
        m.Line(-0.24f, 0.12f, -0.1f, 0.15f, 0.025f, Vermilion);
        m.Line(0.24f, 0.12f, 0.1f, 0.15f, 0.025f, Vermilion);
        m.Circle(0, 0.38f, 0.05f, Ink);
        m.Line(-0.06f, 0.28f, 0, 0.32f, 0.025f, Ink);
        m.Line(0.06f, 0.28f, 0, 0.32f, 0.025f, Ink);
    }

    private static void Oni(Pen m)
    {
        var skin = Color.FromBytes(200, 48, 38);
        var horn = Color.FromBytes(236, 222, 186);
        m.Tri(-0.34f, -0.18f, -0.4f, -0.54f, -0.16f, -0.3f, Ink);
        m.Tri(0.34f, -0.18f, 0.4f, -0.54f, 0.16f, -0.3f, Ink);
        m.Tri(-0.31f, -0.2f, -0.37f, -0.48f, -0.19f, -0.3f, horn);
        m.Tri(0.31f, -0.2f, 0.37f, -0.48f, 0.19f, -0.3f, horn);
        m.Circle(0, 0, 0.42f, Ink);
        m.Circle(0, 0, 0.38f, skin);
        m.Circle(0, -0.14f, 0.3f, skin.Lerp(Color.White, 0.12f));
        // These thick strokes drop towards the middle, which gives the scowl; the eyes come
        // afterwards and so lie over them.
        m.Line(-0.3f, -0.18f, -0.06f, -0.08f, 0.09f, Ink);
        m.Line(0.3f, -0.18f, 0.06f, -0.08f, 0.09f, Ink);
        m.Circle(-0.15f, -0.02f, 0.08f, Gold);
        m.Circle(0.15f, -0.02f, 0.08f, Gold);
        m.Circle(-0.15f, -0.01f, 0.035f, Ink);
        m.Circle(0.15f, -0.01f, 0.035f, Ink);
        m.Circle(-0.07f, 0.1f, 0.04f, Ink.WithAlpha(0.7f));
        m.Circle(0.07f, 0.1f, 0.04f, Ink.WithAlpha(0.7f));
        // The mouth spans y 0.17 to 0.33. The two fangs stand on its lower edge and reach exactly
        // to its upper edge, and the strip of teeth hangs from the top.
        m.RoundRect(-0.24f, 0.17f, 0.48f, 0.16f, 0.07f, Ink);
        m.Tri(-0.2f, 0.33f, -0.12f, 0.33f, -0.16f, 0.17f, White);
        m.Tri(0.2f, 0.33f, 0.12f, 0.33f, 0.16f, 0.17f, White);
        m.Rect(-0.1f, 0.17f, 0.2f, 0.04f, White);
    }

    private static void Tengu(Pen m)
    {
        var skin = Color.FromBytes(186, 36, 34);
        m.Circle(0, 0, 0.4f, Ink);
        m.Circle(0, 0, 0.37f, skin);
        m.Circle(-0.1f, -0.18f, 0.2f, skin.Lerp(Color.White, 0.15f));
        // Runs exactly twice, with side -1 and then 1; multiplying each x by side mirrors the
        // shapes. The other masks use the same loop.
        for (float side = -1; side <= 1; side += 2)
        {
            m.Circle(side * 0.24f, -0.17f, 0.08f, White);
            m.Circle(side * 0.15f, -0.19f, 0.07f, White);
            m.Circle(side * 0.32f, -0.11f, 0.06f, White);
            m.Circle(side * 0.15f, -0.06f, 0.06f, Gold);
            m.Circle(side * 0.15f, -0.06f, 0.028f, Ink);
        }
        m.Circle(-0.16f, 0.34f, 0.09f, White);
        m.Circle(0, 0.38f, 0.1f, White);
        m.Circle(0.16f, 0.34f, 0.09f, White);
        m.Circle(0, 0.46f, 0.07f, White);
        m.Line(-0.14f, 0.24f, 0.14f, 0.24f, 0.05f, Ink);
        // The nose comes last because it crosses the mouth line. It points to the right, with its
        // tip at x 0.42, so it must stay out of the mirrored loop.
        m.Tri(0.05f, -0.07f, -0.06f, 0.15f, 0.42f, 0.22f, Ink);
        m.Tri(0.04f, -0.04f, -0.04f, 0.12f, 0.38f, 0.21f, skin.Lerp(Color.Black, 0.1f));
        // Shares the upper edge of the triangle before it, and its corner (0, 0.04) is the
        // midpoint of that triangle's short side, so the light facet covers exactly the upper half
        // of the nose.
        m.Tri(0.04f, -0.04f, 0, 0.04f, 0.38f, 0.21f, skin.Lerp(Color.White, 0.22f));
        m.Circle(0.37f, 0.21f, 0.03f, skin.Lerp(Color.White, 0.1f));
    }

    private static void Skull(Pen m)
    {
        // Both dark shapes come before both bone ones. Finishing the cranium first would let the
        // jaw's outline, which starts at y 0.1, cut across the bone that reaches down to 0.31.
        m.Circle(0, -0.06f, 0.4f, Ink);
        m.RoundRect(-0.25f, 0.1f, 0.5f, 0.34f, 0.1f, Ink);
        m.Circle(0, -0.06f, 0.37f, Bone);
        m.RoundRect(-0.22f, 0.12f, 0.44f, 0.29f, 0.08f, Bone);
        m.Circle(-0.15f, -0.04f, 0.11f, Ink);
        m.Circle(0.15f, -0.04f, 0.11f, Ink);
        m.Circle(-0.15f, -0.03f, 0.03f, Color.FromBytes(255, 90, 60));
        m.Circle(0.15f, -0.03f, 0.03f, Color.FromBytes(255, 90, 60));
        m.Tri(-0.05f, 0.15f, 0.05f, 0.15f, 0, 0.06f, Ink);
        m.Line(-0.16f, 0.26f, 0.16f, 0.26f, 0.03f, Ink);
        // Five short strokes at x -0.13, -0.065, 0, 0.065 and 0.13 cross the mouth line, which
        // runs from -0.16 to 0.16, and divide it into teeth.
        for (int i = -2; i <= 2; i++)
            m.Line(i * 0.065f, 0.21f, i * 0.065f, 0.35f, 0.022f, Ink);
        // The crack is two strokes that meet at (0.05, -0.26); move that point in both calls or
        // the crack breaks apart.
        m.Line(0.1f, -0.38f, 0.05f, -0.26f, 0.02f, Ink.WithAlpha(0.6f));
        m.Line(0.05f, -0.26f, 0.11f, -0.19f, 0.02f, Ink.WithAlpha(0.6f));
        m.Circle(-0.14f, -0.28f, 0.06f, Glint.WithAlpha(0.5f));
    }

    private static void Cat(Pen m)
    {
        var fur = Color.FromBytes(46, 42, 56);
        var pink = Color.FromBytes(240, 150, 170);
        var rim = Color.FromBytes(200, 190, 220);
        // Dark fur would be lost on a dark background, so this mask is edged in a pale rim colour
        // instead of Ink: larger pale ears sit behind the fur ones.
        m.Tri(-0.43f, -0.04f, -0.36f, -0.55f, -0.03f, -0.3f, rim);
        m.Tri(0.43f, -0.04f, 0.36f, -0.55f, 0.03f, -0.3f, rim);
        m.Tri(-0.4f, -0.06f, -0.34f, -0.5f, -0.06f, -0.3f, fur);
        m.Tri(0.4f, -0.06f, 0.34f, -0.5f, 0.06f, -0.3f, fur);
        m.Tri(-0.32f, -0.14f, -0.3f, -0.4f, -0.13f, -0.28f, pink);
        m.Tri(0.32f, -0.14f, 0.3f, -0.4f, 0.13f, -0.28f, pink);
        m.Circle(0, 0.02f, 0.38f, fur);
        m.Circle(0, 0.16f, 0.2f, fur.Lerp(Color.White, 0.12f));
        // Comes after the fur because the ring lies inside the head's radius, from 0.365 to 0.38,
        // and the fur disc would otherwise hide it.
        m.RimCircle(0, 0.02f, 0.38f, 0.015f, rim);
        for (float side = -1; side <= 1; side += 2)
        {
            m.Circle(side * 0.15f, -0.04f, 0.09f, Gold);
            // A tall, narrow bar with no rotation, given the same point as the eye, makes the slit
            // pupil.
            m.RotRect(side * 0.15f, -0.04f, 0.03f, 0.15f, 0, Ink);
            m.Circle(side * 0.13f, -0.08f, 0.02f, Glint);
            m.Line(side * 0.14f, 0.15f, side * 0.42f, 0.1f, 0.014f, White);
            m.Line(side * 0.14f, 0.19f, side * 0.42f, 0.21f, 0.014f, White);
        }
        m.Tri(-0.05f, 0.1f, 0.05f, 0.1f, 0, 0.16f, pink);
        m.Line(0, 0.16f, -0.07f, 0.22f, 0.02f, White);
        m.Line(0, 0.16f, 0.07f, 0.22f, 0.02f, White);
    }

    private static void Dragon(Pen m)
    {
        var scale = Color.FromBytes(52, 150, 86);
        var belly = Color.FromBytes(170, 214, 120);
        m.Tri(-0.22f, -0.26f, -0.46f, -0.52f, -0.08f, -0.34f, Gold);
        m.Tri(0.22f, -0.26f, 0.46f, -0.52f, 0.08f, -0.34f, Gold);
        // The fins' tips reach x 0.52, just beyond the half width of 0.5, so the size is a nominal
        // measure and not a clipping bound.
        m.Tri(-0.36f, -0.02f, -0.52f, -0.14f, -0.34f, 0.16f, scale.Lerp(Color.Black, 0.25f));
        m.Tri(0.36f, -0.02f, 0.52f, -0.14f, 0.34f, 0.16f, scale.Lerp(Color.Black, 0.25f));
        m.Circle(0, -0.06f, 0.38f, Ink);
        m.Circle(0, -0.06f, 0.35f, scale);
        // The snout with its own outline goes over the finished face, so its dark edge is meant to
        // show across the green.
        m.RoundRect(-0.24f, 0.02f, 0.48f, 0.38f, 0.14f, Ink);
        m.RoundRect(-0.21f, 0.04f, 0.42f, 0.33f, 0.12f, belly);
        for (int i = -1; i <= 1; i++)
            m.Circle(i * 0.12f, -0.3f, 0.05f, scale.Lerp(Color.Black, 0.2f));
        for (float side = -1; side <= 1; side += 2)
        {
            m.Line(side * 0.28f, -0.16f, side * 0.06f, -0.1f, 0.06f, Ink);
            m.Circle(side * 0.16f, -0.06f, 0.075f, Color.FromBytes(255, 220, 60));
            m.RotRect(side * 0.16f, -0.06f, 0.025f, 0.13f, 0, Ink);
            m.Circle(side * 0.08f, 0.14f, 0.035f, Ink);
            // Each whisker is two strokes joined at x 0.36, y 0.32, which gives it a bend.
            m.Line(side * 0.18f, 0.24f, side * 0.36f, 0.32f, 0.025f, Gold);
            m.Line(side * 0.36f, 0.32f, side * 0.44f, 0.46f, 0.025f, Gold);
        }
        m.Line(-0.12f, 0.28f, 0.12f, 0.28f, 0.03f, Ink);
        m.Tri(-0.1f, 0.28f, -0.05f, 0.28f, -0.075f, 0.34f, White);
        m.Tri(0.1f, 0.28f, 0.05f, 0.28f, 0.075f, 0.34f, White);
    }

    private static void Hannya(Pen m)
    {
        var face = Color.FromBytes(238, 230, 210);
        var horn = Color.FromBytes(222, 196, 120);
        // The horn tips lie at y -0.6, a tenth of the size above the nominal square: 60 pixels
        // above the centre for a mask of size 100. A caller that reserves only the square would
        // cut them off.
        m.Tri(-0.2f, -0.3f, -0.42f, -0.6f, -0.1f, -0.38f, Ink);
        m.Tri(0.2f, -0.3f, 0.42f, -0.6f, 0.1f, -0.38f, Ink);
        m.Tri(-0.2f, -0.32f, -0.38f, -0.55f, -0.13f, -0.38f, horn);
        m.Tri(0.2f, -0.32f, 0.38f, -0.55f, 0.13f, -0.38f, horn);
        m.Circle(0, -0.02f, 0.4f, Ink);
        m.Circle(0, -0.02f, 0.37f, face);
        // Seven strands start 0.07 apart at the top and end 0.05 apart, so the outermost lean
        // inwards from x 0.21 to 0.15.
        for (int i = -3; i <= 3; i++)
            m.Line(i * 0.07f, -0.38f, i * 0.05f, -0.26f, 0.03f, Ink);
        for (float side = -1; side <= 1; side += 2)
        {
            m.Line(side * 0.05f, -0.2f, side * 0.28f, -0.1f, 0.05f, Ink);
            m.Tri(side * 0.07f, -0.09f, side * 0.27f, -0.06f, side * 0.18f, 0.02f, Gold);
            m.Circle(side * 0.18f, -0.05f, 0.03f, Ink);
        }
        // The corners go round the mouth in order, as a polygon needs, and P has already turned
        // them into pixels because Polygon does not scale. Stack memory spares a heap allocation
        // at each draw.
        Span<Vector2> mouth = stackalloc Vector2[]
        {
            m.P(-0.32f, 0.1f), m.P(0.32f, 0.1f), m.P(0.24f, 0.32f), m.P(0, 0.38f), m.P(-0.24f, 0.32f),
        };
        m.Polygon(mouth, Color.FromBytes(120, 20, 24));
        // Seven teeth, each 0.06 wide and set 0.07 apart, leave gaps of 0.01 and fill x -0.24 to
        // 0.24. The longer fangs follow so that they lie over the outer teeth.
        for (int i = -3; i <= 3; i++)
            m.Tri(i * 0.07f - 0.03f, 0.11f, i * 0.07f + 0.03f, 0.11f, i * 0.07f, 0.18f, White);
        m.Tri(-0.24f, 0.1f, -0.16f, 0.1f, -0.2f, 0.27f, White);
        m.Tri(0.24f, 0.1f, 0.16f, 0.1f, 0.2f, 0.27f, White);
    }

    private static void Owl(Pen m)
    {
        var feather = Color.FromBytes(130, 88, 54);
        var disc = Color.FromBytes(214, 184, 140);
        m.Tri(-0.36f, -0.14f, -0.34f, -0.5f, -0.14f, -0.3f, feather.Lerp(Color.Black, 0.3f));
        m.Tri(0.36f, -0.14f, 0.34f, -0.5f, 0.14f, -0.3f, feather.Lerp(Color.Black, 0.3f));
        m.Circle(0, 0, 0.41f, Ink);
        m.Circle(0, 0, 0.38f, feather);
        // Each pass draws two strokes that meet at the same lower point, making three small
        // V-shaped feather marks at x -0.12, 0 and 0.12.
        for (int i = -1; i <= 1; i++)
        {
            m.Line(i * 0.12f - 0.04f, -0.3f, i * 0.12f, -0.26f, 0.025f, feather.Lerp(Color.Black, 0.35f));
            m.Line(i * 0.12f + 0.04f, -0.3f, i * 0.12f, -0.26f, 0.025f, feather.Lerp(Color.Black, 0.35f));
        }
        // Each eye is a set of discs sharing one centre, with radii 0.17, 0.11 and 0.065, so they
        // must go from largest to smallest. The pale outer discs overlap slightly at the middle,
        // since 0.17 is more than the 0.16 offset.
        for (float side = -1; side <= 1; side += 2)
        {
            m.Circle(side * 0.16f, -0.02f, 0.17f, disc);
            m.Circle(side * 0.16f, -0.02f, 0.11f, Color.FromBytes(255, 160, 30));
            m.Circle(side * 0.16f, -0.02f, 0.065f, Ink);
            m.Circle(side * 0.14f, -0.05f, 0.022f, Glint);
        }
        m.Tri(-0.06f, 0.1f, 0.06f, 0.1f, 0, 0.24f, Gold);
        for (int i = -1; i <= 1; i++)
            m.Line(i * 0.1f - 0.04f, 0.28f, i * 0.1f + 0.04f, 0.32f, 0.025f, disc);
    }

    private static void Golden(Pen m)
    {
        var deep = Color.FromBytes(170, 112, 24);
        var face = Color.FromBytes(236, 186, 58);
        var light = Color.FromBytes(255, 232, 140);
        // Five crown points whose tips fall away from the middle: y is -0.5 at the centre, -0.44
        // beside it and -0.38 at the ends. The head then covers their bases.
        for (int i = -2; i <= 2; i++)
            m.Tri(i * 0.13f - 0.06f, -0.3f, i * 0.13f + 0.06f, -0.3f, i * 0.13f, -0.5f + MathF.Abs(i) * 0.06f, deep);
        m.Circle(0, 0, 0.41f, Ink);
        m.Circle(0, 0, 0.38f, deep);
        m.Circle(0, -0.02f, 0.34f, face);
        m.Circle(-0.08f, -0.14f, 0.2f, light.WithAlpha(0.55f));
        for (float side = -1; side <= 1; side += 2)
        {
            // The angle is multiplied by side as well as x; with the same angle on both sides the
            // eyes would tilt in parallel instead of mirroring each other.
            m.RotRect(side * 0.15f, -0.02f, 0.2f, 0.07f, side * 12, Ink);
            m.Line(side * 0.3f, 0.08f, side * 0.2f, 0.24f, 0.03f, deep);
            m.Line(side * 0.2f, 0.24f, side * 0.08f, 0.26f, 0.03f, deep);
        }
        m.Line(0, 0.02f, 0, 0.15f, 0.04f, deep);
        m.Line(-0.08f, 0.28f, 0.08f, 0.28f, 0.04f, deep);
        m.Circle(0, -0.22f, 0.065f, Color.FromBytes(200, 20, 50));
        m.Circle(-0.02f, -0.24f, 0.02f, Glint);
        m.Sparkle(0.26f, -0.26f, 0.1f, light);
    }

    /// <summary>Draws in the mask's own square: (0, 0) is the centre and 1 is the mask's size.</summary>
    private readonly struct Pen
    {
        private readonly IDrawSurface s;
        private readonly float cx, cy, size;
        private readonly Color tint;

        public Pen(IDrawSurface s, float cx, float cy, float size, Color tint)
        {
            this.s = s;
            this.cx = cx;
            this.cy = cy;
            this.size = size;
            this.tint = tint;
        }

        /// <summary>
        /// Turns a point of the unit square into drawing pixels. With the centre at (200, 300) and
        /// size 100, (-0.32, 0.1) becomes (168, 310).
        /// </summary>
        public Vector2 P(float x, float y) => new(cx + x * size, cy + y * size);

        /// <summary>
        /// Positions are scaled and moved to the centre, while lengths such as the radius are only
        /// scaled. The tint is applied here, so callers pass the untinted colour.
        /// </summary>
        public void Circle(float x, float y, float r, Color c) => s.FillCircle(cx + x * size, cy + y * size, r * size, c * tint);

        /// <summary>
        /// The width is taken inwards from r, so the ring's outer edge matches that of a Circle
        /// with the same r.
        /// </summary>
        public void RimCircle(float x, float y, float r, float width, Color c) =>
            s.Ring(cx + x * size, cy + y * size, (r - width) * size, r * size, c * tint);

        public void Line(float x1, float y1, float x2, float y2, float width, Color c) =>
            s.Line(cx + x1 * size, cy + y1 * size, cx + x2 * size, cy + y2 * size, width * size, c * tint);

        /// <summary>
        /// Here x and y are the upper left corner, not the centre: the oni's teeth start at -0.1
        /// with width 0.2 to sit in the middle.
        /// </summary>
        public void Rect(float x, float y, float w, float h, Color c) =>
            s.FillRect(cx + x * size, cy + y * size, w * size, h * size, c * tint);

        public void RoundRect(float x, float y, float w, float h, float r, Color c) =>
            s.FillRoundedRect(cx + x * size, cy + y * size, w * size, h * size, r * size, c * tint);

        /// <summary>
        /// The angle is passed on unscaled, as it does not depend on the mask's size.
        /// </summary>
        public void RotRect(float x, float y, float w, float h, float degrees, Color c) =>
            s.FillRotatedRect(cx + x * size, cy + y * size, w * size, h * size, degrees, c * tint);

        /// <summary>
        /// Negating x to mirror a triangle also reverses the direction its corners turn, so
        /// FillPolygon is handed both windings.
        /// </summary>
        public void Tri(float x1, float y1, float x2, float y2, float x3, float y3, Color c)
        {
            Span<Vector2> pts = stackalloc Vector2[] { P(x1, y1), P(x2, y2), P(x3, y3) };
            s.FillPolygon(pts, c * tint);
        }

        /// <summary>
        /// Unlike the other shapes, this takes points already converted by P. Unit coordinates
        /// would give a polygon about one pixel across near the drawing's origin.
        /// </summary>
        public void Polygon(ReadOnlySpan<Vector2> points, Color c) => s.FillPolygon(points, c * tint);

        /// <summary>
        /// Works in unit coordinates and leaves scaling and tinting to Line; doing either here as
        /// well would apply it twice. A radius of 0.1 gives two crossed strokes 0.2 long and 0.025
        /// wide.
        /// </summary>
        public void Sparkle(float x, float y, float r, Color c)
        {
            Line(x - r, y, x + r, y, r * 0.25f, c);
            Line(x, y - r, x, y + r, r * 0.25f, c);
        }
    }
}
