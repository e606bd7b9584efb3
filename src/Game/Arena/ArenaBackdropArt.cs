/*
 * Paints a still picture from flat shapes, placed in units with y up, and keeps it in a cached
 * layer. When the layer needs painting, Draw makes one brush and hands it to the helpers from the
 * farthest scenery to the nearest, because later shapes cover earlier ones. The brush is finished
 * before the layer is closed. The helpers share only constants, and many of their edges meet
 * through matching numbers, so moving one part often means moving its neighbours.
 */
using ArenaBrawl.Engine;
using ArenaBrawl.Game.Arena.Backgrounds;

namespace ArenaBrawl.Game.Arena;

/// <summary>
/// The dojo at dusk: an open hall whose back looks out on a low sun behind the hills, paper screens
/// glowing at the sides, lanterns under the roof beam and a stone floor whose edge is the floor line.
/// Everything is multiplied by the sprite colour, which the mode start dims or tints.
/// </summary>
public sealed class ArenaBackdropArt : Visual
{
    public const int BackdropLayer = -100;
    /// <summary>
    /// The pillars, the wall and the top of the floor follow this value, but FloorRows and the
    /// floor's lower end at -6 are fixed numbers.
    /// </summary>
    private const float FloorLine = ArenaGeometry.FloorLine;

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
    /// BackWall repeats these positions as 3.4 and 7.2, and as 7.42 for an outer pillar's far side,
    /// so they must change together.
    /// </summary>
    private static readonly float[] Pillars = { -7.2f, -3.4f, 3.4f, 7.2f };
    private static readonly float[] LanternsAt = { -5.3f, 5.3f };
    /// <summary>
    /// The gaps widen downward, 0.6 then 0.8, so the floor seems to come nearer.
    /// </summary>
    private static readonly float[] FloorRows = { -3.25f, -3.85f, -4.65f };

    private readonly CachedLayer still = new("Dojo at Dusk");

    public ArenaBackdropArt() => Layer = BackdropLayer;

    // Nothing in the hall moves: the whole picture is kept, painted again only for a new tint.
    public override void Draw(DrawContext ctx)
    {
        // EndLayer is reached only after BeginLayer returns true; any new early exit below must
        // keep the two paired.
        if (!ctx.Surface.BeginLayer(still, Color)) return;
        var b = new BackdropBrush(ctx, Color);
        b.Band(-11, 11, 6, -1.2f, SkyTop, SkyLow);
        SunDisc(b);
        Hills(b);
        BackWall(b);
        foreach (float x in Pillars) b.Rect(x - 0.22f, x + 0.22f, 4.1f, FloorLine, DarkWood);
        Roof(b);
        Lanterns(b);
        Floor(b);
        b.Finish();
        ctx.Surface.EndLayer(still);
    }

    private static void SunDisc(BackdropBrush b)
    {
        b.Circle(1.2f, -0.9f, 2.4f, Sun.WithAlpha(0.18f));
        b.Circle(1.2f, -0.9f, 1.4f, Sun.WithAlpha(0.3f));
        b.Circle(1.2f, -0.9f, 0.8f, Sun);
    }

    private static void Hills(BackdropBrush b)
    {
        b.Polygon(FarHills, new(-11, -1.6f), new(-5.5f, 0.4f), new(0, -1.6f));
        b.Polygon(FarHills, new(-2, -1.6f), new(4, 0.9f), new(10, -1.6f));
        b.Polygon(NearHills, new(-8, -1.6f), new(-2.5f, -0.3f), new(3, -1.6f));
        b.Polygon(NearHills, new(2.5f, -1.6f), new(7.5f, -0.2f), new(12, -1.6f));
        // The hills' bases stop at -1.6 and the wall starts at -1.75, so this strip closes the gap
        // and runs slightly behind the wall.
        b.Rect(-11, 11, -1.55f, -1.8f, NearHills);
    }

    private static void BackWall(BackdropBrush b)
    {
        // A low wooden wall across the back, and paper screens between the outer pillars.
        b.Rect(-11, 11, -1.75f, FloorLine, Wood);
        b.Rect(-11, 11, -1.75f, -1.9f, DarkWood);
        for (int side = -1; side <= 1; side += 2)
        {
            float inner = side * 3.4f, outer = side * 7.2f;
            // Min and Max keep x0 left of x1 on both sides, and 0.22 is half a pillar's width. The
            // left screen runs from -6.98 to -3.62.
            float x0 = MathF.Min(inner, outer) + 0.22f, x1 = MathF.Max(inner, outer) - 0.22f;
            b.Rect(x0, x1, 3.0f, -1.75f, Paper);
            for (int i = 1; i < 4; i++)
            {
                float x = x0 + (x1 - x0) * i / 4f;
                b.Rect(x - 0.04f, x + 0.04f, 3.0f, -1.75f, Lattice);
            }
            for (int j = 1; j < 4; j++)
            {
                // 4.75 is the screen's height, from -1.75 to 3.0, which puts the rails at -0.5625,
                // 0.625 and 1.8125.
                float y = -1.75f + 4.75f * j / 4f;
                b.Rect(x0, x1, y + 0.04f, y - 0.04f, Lattice);
            }
            b.Rect(x0, x1, 3.1f, 2.9f, DarkWood);
        }
        b.Rect(-11, -7.42f, 3.1f, -1.75f, DarkWood);
        b.Rect(7.42f, 11, 3.1f, -1.75f, DarkWood);
    }

    private static void Roof(BackdropBrush b)
    {
        b.Rect(-11, 11, 6, 4.1f, DarkWood);
        b.Rect(-11, 11, 4.25f, 3.9f, Wood);
        // A step of 1.5 is exact in a float, so the loop does reach 10.5 and draws 15 evenly
        // spaced rafters.
        for (float x = -10.5f; x <= 10.5f; x += 1.5f)
            b.Rect(x - 0.12f, x + 0.12f, 5.2f, 4.25f, Wood);
    }

    private static void Lanterns(BackdropBrush b)
    {
        float ppu = b.PixelsPerUnit;
        var s = b.Surface;
        foreach (float x in LanternsAt)
        {
            b.Rect(x - 0.02f, x + 0.02f, 3.9f, 3.1f, DarkWood);
            // The body and caps are drawn straight on the surface, so they need a pixel position,
            // sizes scaled by ppu and colours tinted by hand. Each cap overlaps the body's end by
            // 0.04 units, and the upper one hides the end of the cord.
            var c = b.At(x, 2.75f);
            b.Circle(x, 2.75f, 0.9f, Lantern.WithAlpha(0.12f));
            s.FillRoundedRect(c.X - ppu * 0.26f, c.Y - ppu * 0.36f, ppu * 0.52f, ppu * 0.72f, ppu * 0.24f, b.Tinted(Lantern));
            s.FillRect(c.X - ppu * 0.18f, c.Y - ppu * 0.4f, ppu * 0.36f, ppu * 0.08f, b.Tinted(DarkWood));
            s.FillRect(c.X - ppu * 0.18f, c.Y + ppu * 0.32f, ppu * 0.36f, ppu * 0.08f, b.Tinted(DarkWood));
        }
    }

    private static void Floor(BackdropBrush b)
    {
        b.Band(-11, 11, FloorLine, -6, Stone, StoneDeep);
        // Each joint doubles its distance from the middle on its way down: i = 3 runs from 3.3 to
        // 6.6, while i = 0 stays upright.
        var joint = StoneDeep.WithAlpha(0.8f);
        // Joints between the flagstones, running toward a point far behind the hall.
        for (int i = -9; i <= 9; i++) b.Line(i * 1.1f, FloorLine, i * 2.2f, -6, 0.025f, joint);
        foreach (float y in FloorRows) b.Line(-11, y, 11, y, 0.025f, joint);
        // Painted last, so the edge covers the upper ends of the joints and the feet of the wall
        // and pillars.
        b.Rect(-11, 11, FloorLine + 0.04f, FloorLine - 0.06f, StoneEdge);
    }
}
