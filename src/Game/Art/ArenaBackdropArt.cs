/*
 * Paints a whole arena background from flat shapes, back to front, each time `Draw` runs. Later
 * shapes cover earlier ones, so the calls in `Draw` must keep their order: sky, sun, hills, wall,
 * pillars, roof, lanterns, floor. Positions are world units, turned into drawing pixels by `Band`,
 * `Rect` and `Triangle` or by direct `WorldToDrawing` calls. The sprite colour's red, green and
 * blue tint each shape, while its alpha is applied once at the end as a black veil. No state is
 * kept between draws.
 */
using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl.Game;

/// <summary>
/// The dojo at dusk: an open hall whose back looks out on a low sun behind the hills, paper screens
/// glowing at the sides, lanterns under the roof beam and a stone floor whose edge is the floor line.
/// Everything is multiplied by the sprite colour, which the mode start dims or tints.
/// </summary>
public sealed class ArenaBackdropArt : Visual
{
    /// <summary>
    /// `TempleCourtArt` takes this layer too, so changing it moves both backgrounds relative to
    /// doors at -50 and sparks at 20.
    /// </summary>
    public const int BackdropLayer = -100;
    /// <summary>
    /// World height where wall and pillars end and the paving starts.
    /// </summary>
    public const float FloorLine = -2.8f;

    private static readonly Color SkyTop = Color.FromBytes(52, 44, 110);
    private static readonly Color SkyLow = Color.FromBytes(250, 150, 110);
    private static readonly Color Sun = Color.FromBytes(255, 214, 150);
    private static readonly Color FarHills = Color.FromBytes(150, 92, 128);
    private static readonly Color NearHills = Color.FromBytes(96, 60, 102);
    private static readonly Color Wood = Color.FromBytes(92, 58, 44);
    private static readonly Color DarkWood = Color.FromBytes(58, 36, 30);
    private static readonly Color Paper = Color.FromBytes(250, 214, 160);
    private static readonly Color Lattice = Color.FromBytes(112, 72, 50);
    private static readonly Color Stone = Color.FromBytes(150, 146, 156);
    private static readonly Color StoneDeep = Color.FromBytes(86, 82, 96);
    private static readonly Color StoneEdge = Color.FromBytes(200, 192, 190);
    private static readonly Color Lantern = Color.FromBytes(255, 120, 70);

    /// <summary>
    /// Centre positions; each pillar reaches 0.22 to either side. `BackWall` repeats these numbers
    /// as 3.4, 7.2 and 7.42 (7.2 + 0.22), so moving a pillar means changing them there as well.
    /// </summary>
    private static readonly float[] Pillars = { -7.2f, -3.4f, 3.4f, 7.2f };

    public ArenaBackdropArt() => Layer = BackdropLayer;

    public override void Draw(DrawContext ctx)
    {
        // The picture is painted whole and then dimmed by the colour's alpha, as one picture laid over the
        // dark behind the arena would be, rather than layer by layer.
        var tint = Color with { A = 1 };
        Band(ctx, -11, 11, 6, -1.2f, SkyTop * tint, SkyLow * tint);
        SunDisc(ctx, tint);
        Hills(ctx, tint);
        BackWall(ctx, tint);
        // Pillars go up to 4.1, and the roof painted next hides their tops behind its beam, which
        // hangs down to 3.9.
        foreach (float x in Pillars) Rect(ctx, x - 0.22f, x + 0.22f, 4.1f, FloorLine, DarkWood * tint);
        Roof(ctx, tint);
        Lanterns(ctx, tint);
        Floor(ctx, tint);
        // An alpha of 0.6 lays black at 0.4 over the finished picture, leaving 60% of its
        // brightness. Fading the shapes one by one would let hidden ones show through.
        if (Color.A < 1) ctx.Surface.FillRect(0, 0, Canvas.Width, Canvas.Height, new Color(0, 0, 0, 1 - Color.A));
    }

    private static void SunDisc(DrawContext ctx, Color tint)
    {
        var c = ctx.WorldToDrawing(new Vector3(1.2f, -0.9f, 0));
        float ppu = ctx.PixelsPerUnit;
        // `WithAlpha` comes after the tint so the halo's opacity stays fixed. The circles go from
        // largest to smallest, and their overlap brightens toward the solid disc.
        ctx.Surface.FillCircle(c.X, c.Y, ppu * 2.4f, (Sun * tint).WithAlpha(0.18f));
        ctx.Surface.FillCircle(c.X, c.Y, ppu * 1.4f, (Sun * tint).WithAlpha(0.3f));
        ctx.Surface.FillCircle(c.X, c.Y, ppu * 0.8f, Sun * tint);
    }

    private static void Hills(DrawContext ctx, Color tint)
    {
        Triangle(ctx, new(-11, -1.6f), new(-5.5f, 0.4f), new(0, -1.6f), FarHills * tint);
        Triangle(ctx, new(-2, -1.6f), new(4, 0.9f), new(10, -1.6f), FarHills * tint);
        Triangle(ctx, new(-8, -1.6f), new(-2.5f, -0.3f), new(3, -1.6f), NearHills * tint);
        Triangle(ctx, new(2.5f, -1.6f), new(7.5f, -0.2f), new(12, -1.6f), NearHills * tint);
        // Fills the gap between the hills' feet at -1.6 and the wall's top at -1.75, overlapping
        // both.
        Rect(ctx, -11, 11, -1.55f, -1.8f, NearHills * tint);
    }

    private static void BackWall(DrawContext ctx, Color tint)
    {
        // A low wooden wall across the back, and paper screens between the outer pillars.
        Rect(ctx, -11, 11, -1.75f, FloorLine, Wood * tint);
        Rect(ctx, -11, 11, -1.75f, -1.9f, DarkWood * tint);
        for (int side = -1; side <= 1; side += 2)
        {
            float inner = side * 3.4f, outer = side * 7.2f;
            // Min and Max put the edges in left-to-right order on both sides, and 0.22 trims them
            // to the pillars' faces. On the left, -3.4 and -7.2 give a screen from -6.98 to -3.62.
            float x0 = MathF.Min(inner, outer) + 0.22f, x1 = MathF.Max(inner, outer) - 0.22f;
            Rect(ctx, x0, x1, 3.0f, -1.75f, Paper * tint);
            for (int i = 1; i < 4; i++)
            {
                float x = x0 + (x1 - x0) * i / 4f;
                Rect(ctx, x - 0.04f, x + 0.04f, 3.0f, -1.75f, Lattice * tint);
            }
            for (int j = 1; j < 4; j++)
            {
                // 4.75 is the screen's height, from -1.75 to 3.0, so the three bars make four
                // equal rows; the middle one lies at 0.625.
                float y = -1.75f + 4.75f * j / 4f;
                Rect(ctx, x0, x1, y + 0.04f, y - 0.04f, Lattice * tint);
            }
            Rect(ctx, x0, x1, 3.1f, 2.9f, DarkWood * tint);
        }
        Rect(ctx, -11, -7.42f, 3.1f, -1.75f, DarkWood * tint);
        Rect(ctx, 7.42f, 11, 3.1f, -1.75f, DarkWood * tint);
    }

    private static void Roof(DrawContext ctx, Color tint)
    {
        Rect(ctx, -11, 11, 6, 4.1f, DarkWood * tint);
        Rect(ctx, -11, 11, 4.25f, 3.9f, Wood * tint);
        for (float x = -10.5f; x <= 10.5f; x += 1.5f)
            Rect(ctx, x - 0.12f, x + 0.12f, 5.2f, 4.25f, Wood * tint);
    }

    private static void Lanterns(DrawContext ctx, Color tint)
    {
        float ppu = ctx.PixelsPerUnit;
        // 5.3 is midway between pillars at 3.4 and 7.2, so each lantern hangs before the centre of
        // its screen.
        foreach (float x in new[] { -5.3f, 5.3f })
        {
            Rect(ctx, x - 0.02f, x + 0.02f, 3.9f, 3.1f, DarkWood * tint);
            var c = ctx.WorldToDrawing(new Vector3(x, 2.75f, 0));
            ctx.Surface.FillCircle(c.X, c.Y, ppu * 0.9f, (Lantern * tint).WithAlpha(0.12f));
            // Drawing y grows downward, so subtracting moves up. The body spans 0.36 units above
            // and below its centre, and the caps painted afterwards cover its two ends.
            ctx.Surface.FillRoundedRect(c.X - ppu * 0.26f, c.Y - ppu * 0.36f, ppu * 0.52f, ppu * 0.72f, ppu * 0.24f, Lantern * tint);
            ctx.Surface.FillRect(c.X - ppu * 0.18f, c.Y - ppu * 0.4f, ppu * 0.36f, ppu * 0.08f, DarkWood * tint);
            ctx.Surface.FillRect(c.X - ppu * 0.18f, c.Y + ppu * 0.32f, ppu * 0.36f, ppu * 0.08f, DarkWood * tint);
        }
    }

    private static void Floor(DrawContext ctx, Color tint)
    {
        Band(ctx, -11, 11, FloorLine, -6, Stone * tint, StoneDeep * tint);
        var s = ctx.Surface;
        var joint = (StoneDeep * tint).WithAlpha(0.8f);
        float ppu = ctx.PixelsPerUnit;
        // Joints between the flagstones, running toward a point far behind the hall.
        for (int i = -9; i <= 9; i++)
        {
            // Each joint doubles its distance from the middle over the floor's 3.2 units of depth,
            // so all of them aim at x 0, y 0.4.
            var a = ctx.WorldToDrawing(new Vector3(i * 1.1f, FloorLine, 0));
            var b = ctx.WorldToDrawing(new Vector3(i * 2.2f, -6, 0));
            s.Line(a.X, a.Y, b.X, b.Y, Math.Max(1, ppu * 0.025f), joint);
        }
        // Gaps of 0.45, 0.6 and 0.8 grow toward the viewer, which gives the rows their depth.
        foreach (float y in new[] { -3.25f, -3.85f, -4.65f })
        {
            var a = ctx.WorldToDrawing(new Vector3(-11, y, 0));
            s.Line(a.X, a.Y, a.X + 22 * ppu, a.Y, Math.Max(1, ppu * 0.025f), joint);
        }
        Rect(ctx, -11, 11, FloorLine + 0.04f, FloorLine - 0.06f, StoneEdge * tint);
    }

    private static void Band(DrawContext ctx, float x0, float x1, float top, float bottom, Color upper, Color lower)
    {
        var a = ctx.WorldToDrawing(new Vector3(x0, top, 0));
        var b = ctx.WorldToDrawing(new Vector3(x1, bottom, 0));
        ctx.Surface.FillGradient(a.X, a.Y, b.X - a.X, b.Y - a.Y, upper, lower);
    }

    private static void Rect(DrawContext ctx, float x0, float x1, float top, float bottom, Color color)
    {
        // `top` must be the larger world y: the conversion flips the axis, and swapped values
        // would give a negative height.
        var a = ctx.WorldToDrawing(new Vector3(x0, top, 0));
        var b = ctx.WorldToDrawing(new Vector3(x1, bottom, 0));
        ctx.Surface.FillRect(a.X, a.Y, b.X - a.X, b.Y - a.Y, color);
    }

    private static void Triangle(DrawContext ctx, Vector2 a, Vector2 b, Vector2 c, Color color)
    {
        Span<Vector2> points = stackalloc Vector2[]
        {
            ctx.WorldToDrawing(new Vector3(a, 0)),
            ctx.WorldToDrawing(new Vector3(b, 0)),
            ctx.WorldToDrawing(new Vector3(c, 0)),
        };
        ctx.Surface.FillPolygon(points, color);
    }
}
