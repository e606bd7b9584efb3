/*
 * Paints each UI icon from plain circles, rectangles, lines and polygons, with no image assets.
 * Callers such as IconImage go through Draw, which picks one private method per icon; the star,
 * coin and arrow pieces are shared between several icons. Offsets and thicknesses are fractions of
 * the size, so a picture scales as a whole, and y grows downward, so a minus on cy means higher.
 * Nothing is kept between calls. Within an icon the order of calls is the stacking order: later
 * shapes cover earlier ones, and many joints are hidden that way.
 */
using System.Numerics;
using ArenaBrawl.Engine;
using ArenaBrawl.Game.Shop;

namespace ArenaBrawl.Game.Common;

/// <summary>The small pictures of the UI: currencies, items, menu entries and marks.</summary>
public enum Icon
{
    /// <summary>
    /// Value zero, so an unset Icon is None; Draw has no case for it and paints nothing.
    /// </summary>
    None,
    Coin,
    Heart,
    Herb,
    ScoreBoost,
    CoinBoost,
    Lock,
    Tick,
    Bag,
    Gear,
    Gift,
    Book,
    Trophy,
    Podium,
    Star,
    Sound,
    Fist,
    Flame,
    Mirror,
    Mask,
}

/// <summary>Draws the UI icons from shapes, centred at (cx, cy) in drawing pixels, about <c>size</c> across.</summary>
public static class IconArt
{
    /// <summary>
    /// These colours are shared between icons: changing CoinRim also recolours the trophy's base
    /// and the podium's lowest step, and Steel serves the lock, the gear and the podium.
    /// </summary>
    private static readonly Color Outline = Color.FromBytes(30, 20, 16);
    private static readonly Color CoinFace = Color.FromBytes(255, 200, 60);
    private static readonly Color CoinRim = Color.FromBytes(196, 128, 30);
    private static readonly Color Leaf = Color.FromBytes(90, 190, 90);
    private static readonly Color LeafDark = Color.FromBytes(40, 120, 60);
    private static readonly Color Steel = Color.FromBytes(190, 196, 210);
    private static readonly Color Paper = Color.FromBytes(240, 230, 205);
    private static readonly Color Boost = Color.FromBytes(110, 230, 120);

    /// <summary>
    /// Rect and rounded-rect calls below take a top-left corner, while circles, rings and rotated
    /// rects take a centre. A value without a case falls through the switch and leaves the surface
    /// untouched.
    /// </summary>
    public static void Draw(IDrawSurface s, Icon icon, float cx, float cy, float size, Color tint)
    {
        float u = size;
        switch (icon)
        {
            case Icon.Coin: Coin(s, cx, cy, u, tint); break;
            case Icon.Heart: Heart(s, cx, cy, u, tint); break;
            case Icon.Herb: Herb(s, cx, cy, u, tint); break;
            // Star takes a radius where the other helpers take a full width, so 0.42 here makes a
            // star about as big as the 0.82 coin of CoinBoost. The arrow comes second to lie over
            // the picture's right side, reaching about 0.48 of the size from the centre.
            case Icon.ScoreBoost:
                Star(s, cx - u * 0.08f, cy + u * 0.04f, u * 0.42f, CoinFace * tint);
                UpArrow(s, cx + u * 0.3f, cy - u * 0.12f, u * 0.42f, tint);
                break;
            case Icon.CoinBoost:
                Coin(s, cx - u * 0.08f, cy + u * 0.04f, u * 0.82f, tint);
                UpArrow(s, cx + u * 0.3f, cy - u * 0.12f, u * 0.42f, tint);
                break;
            case Icon.Lock: Lock(s, cx, cy, u, tint); break;
            case Icon.Tick: Tick(s, cx, cy, u, tint); break;
            case Icon.Bag: Bag(s, cx, cy, u, tint); break;
            case Icon.Gear: Gear(s, cx, cy, u, tint); break;
            case Icon.Gift: Gift(s, cx, cy, u, tint); break;
            case Icon.Book: Book(s, cx, cy, u, tint); break;
            case Icon.Trophy: Trophy(s, cx, cy, u, tint); break;
            case Icon.Podium: Podium(s, cx, cy, u, tint); break;
            case Icon.Star:
                // The larger dark star leaves a border round the smaller one. Both sit 0.03 low
                // because a star reaches its full radius upward but only about 0.81 of it
                // downward.
                Star(s, cx, cy + u * 0.03f, u * 0.54f, Outline * tint);
                Star(s, cx, cy + u * 0.03f, u * 0.44f, CoinFace * tint);
                break;
            case Icon.Sound: Speaker(s, cx, cy, u, tint); break;
            case Icon.Fist: Fist(s, cx, cy, u, tint); break;
            case Icon.Flame: Flame(s, cx, cy, u, tint); break;
            case Icon.Mirror: Mirror(s, cx, cy, u, tint); break;
            case Icon.Mask: MaskArt.Draw(s, 1, cx, cy + u * 0.06f, u * 0.9f, tint); break;
        }
    }

    private static void Coin(IDrawSurface s, float cx, float cy, float u, Color tint)
    {
        s.FillCircle(cx, cy, u * 0.48f, Outline * tint);
        s.FillCircle(cx, cy, u * 0.44f, CoinRim * tint);
        // The face is raised by 0.02 inside the rim, which leaves the rim 0.06 thick at the top
        // and 0.10 at the bottom, so the coin looks raised.
        s.FillCircle(cx, cy - u * 0.02f, u * 0.36f, CoinFace * tint);
        s.FillRotatedRect(cx, cy - u * 0.02f, u * 0.12f, u * 0.42f, 0, CoinRim * tint);
        s.FillCircle(cx - u * 0.16f, cy - u * 0.18f, u * 0.07f, new Color(1, 1, 1, 0.7f) * tint);
    }

    private static void Heart(IDrawSurface s, float cx, float cy, float u, Color tint)
    {
        var red = Palette.Heart * tint;
        // The triangle's upper corners lie just inside the two lobes: at that height a lobe
        // reaches about 0.467 sideways and the corner 0.46. Moving either without the other leaves
        // a notch in the heart's side.
        Span<Vector2> tip = stackalloc Vector2[]
        {
            new(cx - u * 0.46f, cy - u * 0.06f), new(cx + u * 0.46f, cy - u * 0.06f), new(cx, cy + u * 0.44f),
        };
        s.FillCircle(cx - u * 0.22f, cy - u * 0.14f, u * 0.26f, red);
        s.FillCircle(cx + u * 0.22f, cy - u * 0.14f, u * 0.26f, red);
        s.FillPolygon(tip, red);
        s.FillCircle(cx - u * 0.26f, cy - u * 0.2f, u * 0.08f, new Color(1, 1, 1, 0.6f) * tint);
    }

    private static void Herb(IDrawSurface s, float cx, float cy, float u, Color tint)
    {
        // The stem goes first so that the leaves cover it where they join.
        s.Line(cx, cy + u * 0.44f, cx, cy - u * 0.2f, u * 0.07f, LeafDark * tint);
        HerbLeaf(s, cx, cy + u * 0.2f, cx - u * 0.4f, cy - u * 0.06f, u, Leaf * tint);
        HerbLeaf(s, cx, cy + u * 0.06f, cx + u * 0.4f, cy - u * 0.2f, u, Leaf * tint);
        HerbLeaf(s, cx, cy - u * 0.06f, cx, cy - u * 0.48f, u, Leaf.Lerp(Color.White, 0.25f) * tint);
        s.FillCircle(cx + u * 0.3f, cy - u * 0.4f, u * 0.05f, new Color(1, 1, 0.8f, 0.9f) * tint);
    }

    /// <summary>A leaf from its stalk to its tip: a kite with a vein.</summary>
    private static void HerbLeaf(IDrawSurface s, float x1, float y1, float x2, float y2, float u, Color color)
    {
        // The stalk and the tip must be different points, because the side offset is divided by
        // the distance between them.
        float dx = x2 - x1, dy = y2 - y1;
        float len = MathF.Sqrt(dx * dx + dy * dy);
        // The leaf's direction turned a quarter and scaled to 0.13 of the icon size, not of the
        // leaf, so long and short leaves are equally wide. For the top leaf, which points straight
        // up, this gives nx = 0.13u and ny = 0.
        float nx = -dy / len * u * 0.13f, ny = dx / len * u * 0.13f;
        Span<Vector2> leaf = stackalloc Vector2[]
        {
            new(x1, y1), new(x1 + dx * 0.45f + nx, y1 + dy * 0.45f + ny), new(x2, y2), new(x1 + dx * 0.45f - nx, y1 + dy * 0.45f - ny),
        };
        s.FillPolygon(leaf, color);
        s.Line(x1, y1, x1 + dx * 0.8f, y1 + dy * 0.8f, u * 0.025f, LeafDark);
    }

    private static void UpArrow(IDrawSurface s, float cx, float cy, float u, Color tint)
    {
        Span<Vector2> head = stackalloc Vector2[]
        {
            new(cx, cy - u * 0.5f), new(cx + u * 0.42f, cy), new(cx - u * 0.42f, cy),
        };
        s.FillPolygon(head, Boost * tint);
        // The shaft starts 0.02 above the head's base, an overlap that keeps a seam from showing
        // between them.
        s.FillRect(cx - u * 0.16f, cy - u * 0.02f, u * 0.32f, u * 0.48f, Boost * tint);
    }

    /// <summary>
    /// Builds the star from a pentagon and five triangles. Each piece is convex, so the fill does
    /// not depend on how the surface treats a concave outline.
    /// </summary>
    private static void Star(IDrawSurface s, float cx, float cy, float r, Color color)
    {
        Span<Vector2> outer = stackalloc Vector2[5];
        Span<Vector2> inner = stackalloc Vector2[5];
        for (int i = 0; i < 5; i++)
        {
            // Outer points start at -90 degrees, straight up, and step by 72; each inner point
            // follows its outer one by 36 degrees at 0.45 of the radius.
            float a = (-90 + 72 * i) * MathF.PI / 180f;
            float b = a + 36 * MathF.PI / 180f;
            outer[i] = new(cx + MathF.Cos(a) * r, cy + MathF.Sin(a) * r);
            inner[i] = new(cx + MathF.Cos(b) * r * 0.45f, cy + MathF.Sin(b) * r * 0.45f);
        }
        s.FillPolygon(inner, color);
        // Allocated once outside the loop, since stack memory taken inside it would not be
        // released until the method returns.
        Span<Vector2> point = stackalloc Vector2[3];
        for (int i = 0; i < 5; i++)
        {
            point[0] = outer[i];
            point[1] = inner[i];
            // The inner point before this one, wrapped round: for i = 0 it is inner[4], at 234
            // degrees, which is 36 degrees before the top point.
            point[2] = inner[(i + 4) % 5];
            s.FillPolygon(point, color);
        }
    }

    private static void Lock(IDrawSurface s, float cx, float cy, float u, Color tint)
    {
        // A full ring, whose lower part the body then covers, leaving the shackle's arch.
        s.Ring(cx, cy - u * 0.1f, u * 0.16f, u * 0.26f, Steel * tint);
        s.FillRoundedRect(cx - u * 0.34f, cy - u * 0.08f, u * 0.68f, u * 0.52f, u * 0.08f, Outline * tint);
        s.FillRoundedRect(cx - u * 0.3f, cy - u * 0.04f, u * 0.6f, u * 0.44f, u * 0.06f, Palette.Accent * tint);
        s.FillCircle(cx, cy + u * 0.12f, u * 0.07f, Outline * tint);
        s.FillRect(cx - u * 0.03f, cy + u * 0.14f, u * 0.06f, u * 0.14f, Outline * tint);
    }

    private static void Tick(IDrawSurface s, float cx, float cy, float u, Color tint)
    {
        // Both dark strokes come before both green ones; finishing one arm at a time would draw
        // the second arm's outline across the first arm's green at the corner.
        s.Line(cx - u * 0.32f, cy, cx - u * 0.08f, cy + u * 0.26f, u * 0.2f, Outline * tint);
        s.Line(cx - u * 0.08f, cy + u * 0.26f, cx + u * 0.36f, cy - u * 0.28f, u * 0.2f, Outline * tint);
        s.Line(cx - u * 0.32f, cy, cx - u * 0.08f, cy + u * 0.26f, u * 0.12f, Boost * tint);
        s.Line(cx - u * 0.08f, cy + u * 0.26f, cx + u * 0.36f, cy - u * 0.28f, u * 0.12f, Boost * tint);
    }

    private static void Bag(IDrawSurface s, float cx, float cy, float u, Color tint)
    {
        // The ring is centred on the body's top edge, so exactly its upper half stays visible as
        // the handle.
        s.Ring(cx, cy - u * 0.16f, u * 0.13f, u * 0.2f, Palette.Accent * tint);
        s.FillRoundedRect(cx - u * 0.36f, cy - u * 0.16f, u * 0.72f, u * 0.6f, u * 0.1f, Outline * tint);
        s.FillRoundedRect(cx - u * 0.32f, cy - u * 0.12f, u * 0.64f, u * 0.52f, u * 0.08f, Paper * tint);
        s.FillRect(cx - u * 0.32f, cy + u * 0.02f, u * 0.64f, u * 0.08f, Palette.Danger * tint);
    }

    private static void Gear(IDrawSurface s, float cx, float cy, float u, Color tint)
    {
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.PI / 4f;
            // The tooth's position uses radians and its rotation degrees, and the two must
            // describe the same angle. Teeth span 0.23 to 0.43 from the centre, so the disc of
            // radius 0.32 drawn next hides their inner ends.
            s.FillRotatedRect(cx + MathF.Cos(a) * u * 0.33f, cy + MathF.Sin(a) * u * 0.33f, u * 0.2f, u * 0.18f, i * 45, Steel * tint);
        }
        s.FillCircle(cx, cy, u * 0.32f, Steel * tint);
        s.FillCircle(cx, cy, u * 0.13f, Outline * tint);
    }

    private static void Gift(IDrawSurface s, float cx, float cy, float u, Color tint)
    {
        s.FillCircle(cx - u * 0.12f, cy - u * 0.3f, u * 0.11f, Palette.Gold * tint);
        s.FillCircle(cx + u * 0.12f, cy - u * 0.3f, u * 0.11f, Palette.Gold * tint);
        s.FillRect(cx - u * 0.34f, cy - u * 0.08f, u * 0.68f, u * 0.5f, Palette.Danger * tint);
        s.FillRect(cx - u * 0.4f, cy - u * 0.22f, u * 0.8f, u * 0.16f, Palette.Danger.Lerp(Color.White, 0.2f) * tint);
        // Drawn last and as tall as lid and box together, from -0.22 to 0.42, so the ribbon runs
        // unbroken over both.
        s.FillRect(cx - u * 0.06f, cy - u * 0.22f, u * 0.12f, u * 0.64f, Palette.Gold * tint);
    }

    private static void Book(IDrawSurface s, float cx, float cy, float u, Color tint)
    {
        s.FillRoundedRect(cx - u * 0.42f, cy - u * 0.32f, u * 0.84f, u * 0.66f, u * 0.06f, Palette.AccentDeep * tint);
        // The pages stop 0.02 short of the centre on each side, so a strip of cover shows between
        // them as the spine.
        s.FillRect(cx - u * 0.38f, cy - u * 0.28f, u * 0.36f, u * 0.56f, Paper * tint);
        s.FillRect(cx + u * 0.02f, cy - u * 0.28f, u * 0.36f, u * 0.56f, Paper * tint);
        for (int i = 0; i < 3; i++)
        {
            float y = cy - u * 0.14f + i * u * 0.12f;
            s.Line(cx - u * 0.3f, y, cx - u * 0.1f, y, u * 0.03f, Color.FromBytes(150, 130, 110) * tint);
            s.Line(cx + u * 0.1f, y, cx + u * 0.3f, y, u * 0.03f, Color.FromBytes(150, 130, 110) * tint);
        }
    }

    private static void Trophy(IDrawSurface s, float cx, float cy, float u, Color tint)
    {
        var gold = Palette.Gold * tint;
        // The handles are whole rings drawn before the cup, which hides their inner parts.
        s.Ring(cx - u * 0.28f, cy - u * 0.16f, u * 0.08f, u * 0.14f, gold);
        s.Ring(cx + u * 0.28f, cy - u * 0.16f, u * 0.08f, u * 0.14f, gold);
        Span<Vector2> cup = stackalloc Vector2[]
        {
            new(cx - u * 0.3f, cy - u * 0.36f), new(cx + u * 0.3f, cy - u * 0.36f),
            new(cx + u * 0.2f, cy + u * 0.04f), new(cx, cy + u * 0.12f), new(cx - u * 0.2f, cy + u * 0.04f),
        };
        s.FillPolygon(cup, gold);
        s.FillRect(cx - u * 0.05f, cy + u * 0.08f, u * 0.1f, u * 0.18f, gold);
        s.FillRoundedRect(cx - u * 0.24f, cy + u * 0.26f, u * 0.48f, u * 0.14f, u * 0.04f, CoinRim * tint);
        s.FillCircle(cx - u * 0.12f, cy - u * 0.24f, u * 0.05f, new Color(1, 1, 1, 0.6f) * tint);
    }

    private static void Podium(IDrawSurface s, float cx, float cy, float u, Color tint)
    {
        // The three steps have different tops but share one floor at 0.40: -0.02 + 0.42, -0.22 +
        // 0.62 and 0.10 + 0.30. Change a top and its height together.
        s.FillRect(cx - u * 0.42f, cy - u * 0.02f, u * 0.28f, u * 0.42f, Steel * tint);
        s.FillRect(cx - u * 0.14f, cy - u * 0.22f, u * 0.28f, u * 0.62f, Palette.Gold * tint);
        s.FillRect(cx + u * 0.14f, cy + u * 0.1f, u * 0.28f, u * 0.3f, CoinRim * tint);
        Star(s, cx, cy - u * 0.36f, u * 0.13f, Palette.Gold * tint);
    }

    private static void Speaker(IDrawSurface s, float cx, float cy, float u, Color tint)
    {
        Span<Vector2> cone = stackalloc Vector2[]
        {
            new(cx - u * 0.2f, cy - u * 0.12f), new(cx + u * 0.06f, cy - u * 0.36f),
            new(cx + u * 0.06f, cy + u * 0.36f), new(cx - u * 0.2f, cy + u * 0.12f),
        };
        // The box runs 0.02 under the cone's narrow end so the two join without a gap.
        s.FillRect(cx - u * 0.38f, cy - u * 0.12f, u * 0.2f, u * 0.24f, Paper * tint);
        s.FillPolygon(cone, Paper * tint);
        s.Line(cx + u * 0.2f, cy - u * 0.12f, cx + u * 0.2f, cy + u * 0.12f, u * 0.06f, Paper * tint);
        s.Line(cx + u * 0.32f, cy - u * 0.24f, cx + u * 0.32f, cy + u * 0.24f, u * 0.06f, Paper * tint);
    }

    private static void Fist(IDrawSurface s, float cx, float cy, float u, Color tint)
    {
        var skin = Color.FromBytes(250, 220, 180) * tint;
        s.FillRoundedRect(cx - u * 0.34f, cy - u * 0.3f, u * 0.62f, u * 0.62f, u * 0.16f, Outline * tint);
        s.FillRoundedRect(cx - u * 0.3f, cy - u * 0.26f, u * 0.54f, u * 0.54f, u * 0.13f, skin);
        // Three lines split the 0.54-wide hand into four fingers of 0.135; counting starts at 1
        // because 0 would fall on the hand's left edge.
        for (int i = 1; i < 4; i++)
            s.Line(cx - u * 0.3f + i * u * 0.135f, cy - u * 0.24f, cx - u * 0.3f + i * u * 0.135f, cy - u * 0.04f, u * 0.03f, Outline * tint);
        s.FillRoundedRect(cx + u * 0.12f, cy - u * 0.02f, u * 0.26f, u * 0.2f, u * 0.08f, skin);
        s.FillRect(cx - u * 0.22f, cy + u * 0.3f, u * 0.38f, u * 0.14f, Palette.Danger * tint);
    }

    private static void Flame(IDrawSurface s, float cx, float cy, float u, Color tint)
    {
        // The base corners, 0.28 out at 0.04, sit just inside the round body, which is about 0.283
        // wide to each side there, so the tongue flows into it without a step.
        Span<Vector2> tongue = stackalloc Vector2[]
        {
            new(cx, cy - u * 0.48f), new(cx + u * 0.28f, cy + u * 0.04f), new(cx - u * 0.28f, cy + u * 0.04f),
        };
        s.FillPolygon(tongue, Palette.Danger * tint);
        s.FillCircle(cx, cy + u * 0.14f, u * 0.3f, Palette.Danger * tint);
        s.FillCircle(cx, cy + u * 0.2f, u * 0.17f, Palette.Gold * tint);
    }

    private static void Mirror(IDrawSurface s, float cx, float cy, float u, Color tint)
    {
        // The handle starts above the frame's lower edge, 0.2 against 0.26, and the frame drawn
        // over it hides the join.
        s.Line(cx, cy + u * 0.2f, cx, cy + u * 0.46f, u * 0.1f, Palette.AccentDeep * tint);
        s.FillCircle(cx, cy - u * 0.08f, u * 0.34f, Palette.Gold * tint);
        s.FillCircle(cx, cy - u * 0.08f, u * 0.27f, Color.FromBytes(150, 200, 235) * tint);
        s.Line(cx - u * 0.12f, cy - u * 0.2f, cx + u * 0.04f, cy - u * 0.3f, u * 0.05f, new Color(1, 1, 1, 0.8f) * tint);
    }
}
