using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl.Game;

/// <summary>
/// Draws a solved skeleton as a fighter of thick rounded limbs: far limbs shaded behind the torso, near
/// limbs in front, each outlined so the figure reads on any background.
/// </summary>
public readonly struct FigureDrawer
{
    private readonly IDrawSurface s;
    private readonly Vector2 origin;
    private readonly float ppu;
    private readonly float facing;
    private readonly FigureStyle style;
    private readonly Color tint;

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
    }

    public float PixelsPerUnit => ppu;

    /// <summary>A point of the figure's frame in drawing pixels.</summary>
    public Vector2 ToDrawing(Vector2 local) => new(origin.X + local.X * facing * ppu, origin.Y - local.Y * ppu);

    /// <param name="sway">Seconds of game time, for the belt's and headband's flutter.</param>
    public void Draw(in Skeleton k, float sway)
    {
        var shade = style.OutfitShade;
        Limb2(k.Shoulder, k.FarElbow, k.FarHand, style.ArmWidth, shade);
        Fist(k.FarHand, style.SkinShade);
        Leg(k.Hip, k.FarKnee, k.FarAnkle, k.FarToe, shade, style.SkinShade);
        Torso(k);
        Leg(k.Hip, k.NearKnee, k.NearAnkle, k.NearToe, style.Outfit, style.Skin);
        Belt(k, sway);
        Head(k, sway);
        Limb2(k.Shoulder, k.NearElbow, k.NearHand, style.ArmWidth, style.Outfit);
        Fist(k.NearHand, style.Skin);
    }

    private Color Tinted(Color c) => c * tint;

    private float Px(float units) => units * ppu;

    private void Segment(Vector2 a, Vector2 b, float width, Color fill)
    {
        var pa = ToDrawing(a);
        var pb = ToDrawing(b);
        s.Line(pa.X, pa.Y, pb.X, pb.Y, Px(width + style.OutlineWidth * 2), Tinted(style.Outline));
        s.Line(pa.X, pa.Y, pb.X, pb.Y, Px(width), Tinted(fill));
    }

    private void Limb2(Vector2 root, Vector2 joint, Vector2 end, float width, Color fill)
    {
        var pr = ToDrawing(root);
        var pj = ToDrawing(joint);
        var pe = ToDrawing(end);
        var outline = Tinted(style.Outline);
        float ow = Px(width + style.OutlineWidth * 2);
        s.Line(pr.X, pr.Y, pj.X, pj.Y, ow, outline);
        s.Line(pj.X, pj.Y, pe.X, pe.Y, ow * 0.94f, outline);
        var c = Tinted(fill);
        s.Line(pr.X, pr.Y, pj.X, pj.Y, Px(width), c);
        s.Line(pj.X, pj.Y, pe.X, pe.Y, Px(width) * 0.92f, c);
    }

    private void Fist(Vector2 at, Color skin)
    {
        var p = ToDrawing(at);
        s.FillCircle(p.X, p.Y, Px(style.FistRadius + style.OutlineWidth), Tinted(style.Outline));
        s.FillCircle(p.X, p.Y, Px(style.FistRadius), Tinted(skin));
    }

    private void Leg(Vector2 hip, Vector2 knee, Vector2 ankle, Vector2 toe, Color fill, Color skin)
    {
        Limb2(hip, knee, ankle, style.LegWidth, fill);
        // The bare foot below the trouser leg.
        Segment(ankle, toe, style.LegWidth * 0.62f, skin);
    }

    private void Torso(in Skeleton k)
    {
        var axis = k.Shoulder - k.Hip;
        var u = axis.LengthSquared() < 1e-8f ? new Vector2(0, 1) : Vector2.Normalize(axis);
        var n = new Vector2(u.Y, -u.X);
        float hw = style.HipWidth * 0.5f, sw = style.ShoulderWidth * 0.5f, o = style.OutlineWidth;
        var hipBase = k.Hip - u * 0.06f;
        Span<Vector2> outer = stackalloc Vector2[]
        {
            ToDrawing(hipBase - n * (hw + o) - u * o), ToDrawing(hipBase + n * (hw + o) - u * o),
            ToDrawing(k.Shoulder + n * (sw + o) + u * o), ToDrawing(k.Shoulder - n * (sw + o) + u * o),
        };
        s.FillPolygon(outer, Tinted(style.Outline));
        Span<Vector2> body = stackalloc Vector2[]
        {
            ToDrawing(hipBase - n * hw), ToDrawing(hipBase + n * hw),
            ToDrawing(k.Shoulder + n * sw), ToDrawing(k.Shoulder - n * sw),
        };
        s.FillPolygon(body, Tinted(style.Outfit));
        var sp = ToDrawing(k.Shoulder);
        s.FillCircle(sp.X, sp.Y, Px(sw * 0.72f), Tinted(style.Outfit));

        // The collar: a skin V at the front of the neck and the lapel running down to the belt.
        var neck = k.Shoulder - u * 0.02f;
        Span<Vector2> collar = stackalloc Vector2[]
        {
            ToDrawing(neck - n * 0.02f), ToDrawing(neck + n * 0.13f), ToDrawing(neck - u * 0.14f + n * 0.05f),
        };
        s.FillPolygon(collar, Tinted(style.Skin));
        var l1 = ToDrawing(neck + n * 0.12f);
        var l2 = ToDrawing(k.Hip + u * 0.06f - n * 0.02f);
        s.Line(l1.X, l1.Y, l2.X, l2.Y, Px(0.022f), Tinted(style.OutfitShade));
    }

    // The belt over the hips, its knot at the front and two tails hanging from it.
    private void Belt(in Skeleton k, float sway)
    {
        var axis = k.Shoulder - k.Hip;
        var u = axis.LengthSquared() < 1e-8f ? new Vector2(0, 1) : Vector2.Normalize(axis);
        var n = new Vector2(u.Y, -u.X);
        float hw = style.HipWidth * 0.5f;
        var b1 = ToDrawing(k.Hip + u * 0.07f - n * (hw + 0.015f));
        var b2 = ToDrawing(k.Hip + u * 0.07f + n * (hw + 0.015f));
        s.Line(b1.X, b1.Y, b2.X, b2.Y, Px(0.075f), Tinted(style.Belt));
        var knot = k.Hip + u * 0.07f + n * (hw * 0.55f);
        float flutter = MathF.Sin(sway * 9f) * 0.03f;
        for (int i = 0; i < 2; i++)
        {
            var tail = knot + new Vector2(-0.05f - i * 0.05f + flutter * (i + 1), -0.16f + i * 0.03f);
            var pk = ToDrawing(knot);
            var pt = ToDrawing(tail);
            s.Line(pk.X, pk.Y, pt.X, pt.Y, Px(0.045f), Tinted(style.Belt));
        }
    }

    private void Head(in Skeleton k, float sway)
    {
        var c = k.HeadCentre;
        var pc = ToDrawing(c);
        float r = Skeleton.HeadRadius;
        var up = Skeleton.Direction(k.HeadAngle);
        var fwd = new Vector2(up.Y, -up.X);
        s.FillCircle(pc.X, pc.Y, Px(r + style.OutlineWidth), Tinted(style.Outline));
        s.FillCircle(pc.X, pc.Y, Px(r), Tinted(style.Hair));
        var face = ToDrawing(c + fwd * 0.035f - up * 0.02f);
        s.FillCircle(face.X, face.Y, Px(r * 0.84f), Tinted(style.Skin));
        var hairTop = ToDrawing(c + up * 0.07f - fwd * 0.02f);
        s.FillCircle(hairTop.X, hairTop.Y, Px(r * 0.72f), Tinted(style.Hair));

        // The headband across the brow, its tails flying back.
        var b1 = ToDrawing(c + up * 0.045f - fwd * r);
        var b2 = ToDrawing(c + up * 0.045f + fwd * r * 0.98f);
        s.Line(b1.X, b1.Y, b2.X, b2.Y, Px(0.05f), Tinted(style.Band));
        float flutter = MathF.Sin(sway * 11f + 1f) * 0.035f;
        var knot = c + up * 0.04f - fwd * r;
        for (int i = 0; i < 2; i++)
        {
            var tail = knot - fwd * (0.15f + i * 0.04f) + up * (flutter * (1 + i) - 0.04f - i * 0.05f);
            var pk = ToDrawing(knot);
            var pt = ToDrawing(tail);
            s.Line(pk.X, pk.Y, pt.X, pt.Y, Px(0.034f), Tinted(style.Band));
        }

        // The eye keeps its own colour: the face stays readable under any tint.
        var eye = ToDrawing(c + fwd * 0.085f - up * 0.005f);
        s.FillRotatedRect(eye.X, eye.Y, Px(0.04f), Px(0.065f), -k.HeadAngle * facing, style.Eye.WithAlpha(tint.A));
    }
}
