/*
 * Draws the head in side view: a disc for the skull, the headgear chosen by style.Head layered
 * over it, and the eyes last. Head turns the skeleton's head angle into an up and a forward axis,
 * and the helpers place their shapes along those axes. DrawPart calls Head with rimPass set for
 * the outlines and again without it for the fills; unrimmed details come only with the fills.
 * Later shapes cover earlier ones, so the order within each case matters.
 */
using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl.Game.Common.Fighter;

/// <summary>The head: its face, what it wears, and the eyes, which keep their own colours under any tint.</summary>
public partial struct FigureDrawer
{
    private static readonly Color EyeWhite = new(0.97f, 0.97f, 0.95f);
    private static readonly Color Pupil = new(0.08f, 0.06f, 0.06f);
    private static readonly Color DarkSteel = Color.FromBytes(70, 74, 84);

    /// <summary>
    /// Corners are (forward, up) in head radii, listed in order round a convex shape, because
    /// Polygon grows the outline by pushing each corner away from their average.
    /// </summary>
    private static readonly Vector2[] BeanieCap = [new(1.02f, 0.1f), new(0.6f, 0.95f), new(-0.3f, 1.2f), new(-1.05f, 0.3f), new(-1.0f, -0.1f)];
    private static readonly Vector2[] HelmetDome = [new(1.15f, 0.15f), new(0.7f, 1.05f), new(-0.4f, 1.25f), new(-1.3f, 0.4f), new(-1.45f, -0.45f)];

    private readonly void Head(in Skeleton k, float sway)
    {
        var h = k.HeadCentre;
        float r = k.HeadRadius;
        var up = Skeleton.Direction(k.HeadAngle);
        // A quarter turn clockwise from up: (0, 1) gives (1, 0). Facing plays no part here,
        // because ToDrawing does the mirroring.
        var fwd = new Vector2(up.Y, -up.X);
        var skin = Near(Material.Skin);
        var hair = Body(style.Hair);
        var dark = Near(Material.Trim);
        switch (style.Head)
        {
            case Headgear.Headband:
                Circle(h, r, hair);
                // The face is a smaller disc set forward on the hair, and the next disc covers its
                // top again. These offsets are world units, not head radii, so they don't grow
                // with r.
                Circle(h + fwd * 0.035f - up * 0.02f, r * 0.84f, skin, rimmed: false);
                Circle(h + up * 0.07f - fwd * 0.02f, r * 0.72f, hair, rimmed: false);
                Headband(h, up, fwd, r, sway);
                break;
            case Headgear.Beanie:
                Circle(h, r, skin);
                Beanie(h, up, fwd, r, dark);
                break;
            case Headgear.Cropped:
                Circle(h, r, skin);
                Capsule(h - fwd * r * 0.55f + up * r * 0.62f, h + fwd * r * 0.45f + up * r * 0.75f, r * 0.5f, hair, rimmed: false);
                Capsule(h - fwd * r * 1.0f + up * r * 0.3f, h + fwd * r * 0.95f + up * r * 0.38f, r * 0.22f, Own(Leather), rimmed: false);
                break;
            case Headgear.WideHat:
                Circle(h, r, skin);
                Capsule(h - fwd * r * 2.1f + up * r * 0.55f, h + fwd * r * 2.0f + up * r * 0.75f, r * 0.22f, dark);
                Capsule(h - fwd * r * 0.55f + up * r * 1.05f, h + fwd * r * 0.5f + up * r * 1.15f, r * 0.78f, dark);
                break;
            case Headgear.Topknot:
                Circle(h, r, skin);
                Capsule(h - fwd * r * 0.9f + up * r * 0.2f, h + fwd * r * 0.5f + up * r * 0.8f, r * 0.55f, hair, rimmed: false);
                Circle(h - fwd * r * 0.5f + up * r * 1.25f, r * 0.34f, hair);
                Capsule(h - fwd * r * 0.95f + up * r * 0.25f, h - fwd * r * 1.5f - up * r * 0.2f, r * 0.16f, Own(Leather), rimmed: false);
                break;
            case Headgear.Hood:
                Circle(h, r, dark);
                Capsule(h + fwd * r * 0.2f + up * r * 0.02f, h + fwd * r * 1.0f + up * r * 0.05f, r * 0.4f, skin, rimmed: false);
                Capsule(h - fwd * r * 0.8f + up * r * 0.2f, h - fwd * r * 1.4f - up * r * 0.15f, r * 0.25f, dark);
                break;
            case Headgear.Helmet:
                Circle(h, r, skin);
                Helmet(h, up, fwd, r, dark);
                break;
            case Headgear.ShadowMask:
                Circle(h, r, hair);
                ShadowMask(h, up, fwd, r);
                Headband(h, up, fwd, r, sway);
                break;
            default:
                Circle(h, r, skin);
                break;
        }
        // Eyes makes some calls straight to the surface, which don't look at rimPass, so the
        // outline pass has to be kept out here. ShadowMask draws its own glowing slit instead.
        if (!rimPass && style.Head != Headgear.ShadowMask) Eyes(k, h, up, fwd, r);
    }

    // The headband across the brow, its tails flying back.
    private readonly void Headband(Vector2 c, Vector2 up, Vector2 fwd, float r, float sway)
    {
        var band = Body(style.Band);
        Capsule(c + up * 0.045f - fwd * r, c + up * 0.045f + fwd * r * 0.98f, 0.05f, band, rimmed: false);
        // sway is in seconds, so the tails swing by up to 0.035 units with a period of about 0.57
        // s (2π / 11). FigurePicture.Flutters lists the headgear that gets here; any other that
        // used sway would have to join it, or pictures from different moments could share a key.
        float flutter = MathF.Sin(sway * 11f + 1f) * 0.035f;
        var knot = c + up * 0.04f - fwd * r;
        // The second tail is longer (0.19 back against 0.15), hangs lower and swings twice as far,
        // so the two don't move as one.
        for (int i = 0; i < 2; i++)
            Capsule(knot, knot - fwd * (0.15f + i * 0.04f) + up * (flutter * (1 + i) - 0.04f - i * 0.05f), 0.034f, band, rimmed: false);
    }

    private readonly void Beanie(Vector2 h, Vector2 up, Vector2 fwd, float r, Color dark)
    {
        OnHead(h, up, fwd, r, BeanieCap, dark, rimmed: false);
        Capsule(h - fwd * r * 1.0f + up * r * 0.05f, h + fwd * r * 1.0f + up * r * 0.15f, r * 0.28f, Near(Material.Outfit), rimmed: false);
    }

    private readonly void Helmet(Vector2 h, Vector2 up, Vector2 fwd, float r, Color dark)
    {
        OnHead(h, up, fwd, r, HelmetDome, Own(DarkSteel));
        Capsule(h + fwd * r * 0.6f + up * r * 0.95f, h + fwd * r * 1.3f + up * r * 1.9f, r * 0.22f, Own(Gold));
        Capsule(h + fwd * r * 0.5f + up * r * 1.0f, h - fwd * r * 0.2f + up * r * 2.0f, r * 0.22f, Own(Gold));
        Capsule(h - fwd * r * 1.2f - up * r * 0.2f, h - fwd * r * 1.6f - up * r * 0.75f, r * 0.35f, dark);
    }

    /// <summary>A polygon on the head, its corners given in head radii forward and up from its centre.</summary>
    private readonly void OnHead(Vector2 h, Vector2 up, Vector2 fwd, float r, ReadOnlySpan<Vector2> corners, Color fill, bool rimmed = true)
    {
        Span<Vector2> points = stackalloc Vector2[corners.Length];
        // With r = 0.2, the corner (1.15, 0.15) lands 0.23 forward and 0.03 up.
        for (int i = 0; i < corners.Length; i++) points[i] = h + fwd * (r * corners[i].X) + up * (r * corners[i].Y);
        Polygon(points, fill, rimmed);
    }

    private readonly void Eyes(in Skeleton k, Vector2 h, Vector2 up, Vector2 fwd, float r)
    {
        if (!style.Glare)
        {
            var eye = ToDrawing(h + fwd * 0.085f - up * 0.005f);
            // Mirroring the figure also reverses the sense of a rotation, so the angle's sign
            // follows facing.
            s.FillRotatedRect(eye.X, eye.Y, Px(0.04f), Px(0.065f), -k.HeadAngle * facing, Own(style.Eye));
            return;
        }
        // A white eye, its pupil looking ahead, under a frowning brow.
        Circle(h + fwd * r * 0.55f + up * r * 0.08f, r * 0.24f, Own(EyeWhite), rimmed: false);
        // Set 0.09r ahead of the white's centre with a radius of 0.13r, the pupil reaches 0.22r
        // and stays inside the white's 0.24r.
        Circle(h + fwd * r * 0.64f + up * r * 0.08f, r * 0.13f, Own(Pupil), rimmed: false);
        if (style.Head is Headgear.Hood or Headgear.Helmet) return;
        var brow0 = ToDrawing(h + fwd * r * 0.25f + up * r * 0.42f);
        var brow1 = ToDrawing(h + fwd * r * 0.85f + up * r * 0.28f);
        // At least 1.5 drawing pixels thick, so the brow still shows on a small figure; Capsule
        // has no such minimum.
        s.Line(brow0.X, brow0.Y, brow1.X, brow1.Y, MathF.Max(1.5f, Px(r * 0.12f)), Own(Pupil));
    }
}
