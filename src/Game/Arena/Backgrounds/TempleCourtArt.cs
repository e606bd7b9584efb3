using ArenaBrawl.Engine;

namespace ArenaBrawl.Game.Arena.Backgrounds;

/// <summary>
/// A temple court at nightfall: misty peaks and a pagoda under a teal sky, the red-pillared hall with
/// its sweeping roof behind a low stone wall, pines at the edges, stone lanterns glowing by the court's
/// flagstones and a few fireflies. Everything is multiplied by the sprite colour, which the mode start
/// dims or tints.
/// </summary>
public sealed class TempleCourtArt : Visual
{
    private static readonly float[] FloorRows = { -3.45f, -4.4f };

    private const float FloorLine = ArenaGeometry.FloorLine;
    private const float WallTop = -1.55f;

    private static readonly Color SkyTop = Color.FromBytes(20, 46, 74);
    private static readonly Color SkyLow = Color.FromBytes(150, 170, 170);
    private static readonly Color Peak = Color.FromBytes(84, 110, 130);
    private static readonly Color PeakNear = Color.FromBytes(60, 82, 104);
    private static readonly Color Mist = Color.FromBytes(190, 206, 210);
    private static readonly Color RoofTile = Color.FromBytes(44, 48, 66);
    private static readonly Color RoofEdge = Color.FromBytes(90, 96, 118);
    private static readonly Color Pillar = Color.FromBytes(168, 48, 40);
    private static readonly Color HallWall = Color.FromBytes(196, 166, 132);
    private static readonly Color HallShade = Color.FromBytes(70, 40, 36);
    private static readonly Color Glow = Color.FromBytes(255, 190, 110);
    private static readonly Color StoneWall = Color.FromBytes(120, 118, 124);
    private static readonly Color StoneWallTop = Color.FromBytes(70, 70, 84);
    private static readonly Color Pine = Color.FromBytes(28, 48, 46);
    private static readonly Color PineLight = Color.FromBytes(44, 70, 62);
    private static readonly Color Slab = Color.FromBytes(164, 156, 146);
    private static readonly Color SlabDeep = Color.FromBytes(80, 76, 82);
    private static readonly Color SlabEdge = Color.FromBytes(206, 198, 186);
    private static readonly Color LanternStone = Color.FromBytes(140, 136, 134);
    private static readonly Color Firefly = Color.FromBytes(220, 255, 150);

    private static readonly float[] HallPillars = { -3.3f, -1.65f, 0, 1.65f, 3.3f };
    private static readonly float[] StoneLanterns = { -4.9f, 4.9f };
    private static readonly (float X, float Y, float Phase)[] Fireflies =
    {
        (-6.3f, -0.6f, 0f), (-2.4f, 0.4f, 1.7f), (2.8f, -0.2f, 3.1f), (6.6f, 0.8f, 4.4f), (0.9f, 1.4f, 2.2f),
    };

    private readonly CachedLayer still = new("Temple Court");

    public TempleCourtArt() => Layer = ArenaBackdropArt.BackdropLayer;

    // The court is kept as one picture, painted again only for a new tint; the fireflies move over it.
    public override void Draw(DrawContext ctx)
    {
        var b = new BackdropBrush(ctx, Color);
        if (ctx.Surface.BeginLayer(still, Color))
        {
            b.Band(-11, 11, 6, -0.8f, SkyTop, SkyLow);
            Peaks(b);
            Pagoda(b, 6.6f, -0.4f);
            Hall(b);
            Wall(b);
            Pines(b);
            Court(b);
            foreach (float x in StoneLanterns) StoneLantern(b, x);
            ctx.Surface.EndLayer(still);
        }
        Lights(b);
        b.Finish();
    }

    private static void Peaks(BackdropBrush b)
    {
        b.Polygon(Peak, new(-11, -0.8f), new(-6.8f, 2.4f), new(-2.5f, -0.8f));
        b.Polygon(Peak, new(1.5f, -0.8f), new(5.2f, 2.0f), new(11, -0.8f));
        b.Polygon(PeakNear, new(-8.5f, -0.8f), new(-4.6f, 1.1f), new(-0.5f, -0.8f));
        b.Polygon(PeakNear, new(3.0f, -0.8f), new(8.3f, 1.3f), new(11.5f, -0.8f));
        b.Band(-11, 11, 0.1f, -1.0f, Mist.WithAlpha(0), Mist.WithAlpha(0.45f));
    }

    /// <summary>A small far pagoda: five shrinking roofs on a thin body, a spire on top.</summary>
    private static void Pagoda(BackdropBrush b, float x, float baseY)
    {
        var far = PeakNear.Lerp(RoofTile, 0.5f);
        b.Rect(x - 0.25f, x + 0.25f, baseY + 2.0f, baseY - 0.4f, far);
        for (int i = 0; i < 5; i++)
        {
            float y = baseY + i * 0.42f, w = 0.8f - i * 0.1f;
            b.Polygon(far, new(x - w, y), new(x + w, y), new(x + w * 0.6f, y + 0.18f), new(x - w * 0.6f, y + 0.18f));
        }
        b.Line(x, baseY + 2.0f, x, baseY + 2.6f, 0.04f, far);
    }

    /// <summary>The main hall: red pillars, lit paper walls between them, a two-tier roof with upturned eaves.</summary>
    private static void Hall(BackdropBrush b)
    {
        b.Rect(-4.2f, 4.2f, 0.9f, WallTop, HallShade);
        for (int i = 0; i < HallPillars.Length - 1; i++)
        {
            float x0 = HallPillars[i] + 0.16f, x1 = HallPillars[i + 1] - 0.16f;
            b.Band(x0, x1, 0.7f, WallTop, HallWall.Lerp(Glow, 0.3f), HallWall);
            b.Rect((x0 + x1) * 0.5f - 0.03f, (x0 + x1) * 0.5f + 0.03f, 0.7f, WallTop, HallShade);
        }
        foreach (float x in HallPillars) b.Rect(x - 0.16f, x + 0.16f, 0.95f, WallTop, Pillar);
        Roof(b, 0, 0.9f, 5.4f, 0.95f);
        b.Rect(-2.4f, 2.4f, 2.15f, 1.85f, HallShade);
        Roof(b, 0, 2.1f, 3.3f, 0.7f);
        b.Rect(-1.9f, 1.9f, 2.95f, 2.8f, RoofEdge);
    }

    /// <summary>A roof centred on x whose eave is at y, half as wide as <paramref name="half"/>, with its tips turned up.</summary>
    private static void Roof(BackdropBrush b, float x, float y, float half, float height)
    {
        b.Polygon(RoofTile, new(x - half, y), new(x + half, y), new(x + half * 0.62f, y + height), new(x - half * 0.62f, y + height));
        b.Rect(x - half, x + half, y + 0.08f, y - 0.06f, RoofEdge);
        b.Polygon(RoofTile, new(x - half - 0.35f, y + 0.3f), new(x - half + 0.5f, y + 0.08f), new(x - half + 0.5f, y - 0.06f), new(x - half, y - 0.06f));
        b.Polygon(RoofTile, new(x + half + 0.35f, y + 0.3f), new(x + half, y - 0.06f), new(x + half - 0.5f, y - 0.06f), new(x + half - 0.5f, y + 0.08f));
    }

    private static void Wall(BackdropBrush b)
    {
        b.Rect(-11, 11, WallTop, FloorLine, StoneWall);
        b.Rect(-11, 11, WallTop + 0.16f, WallTop - 0.05f, StoneWallTop);
        for (float x = -10.6f; x <= 10.6f; x += 1.2f) b.Line(x, WallTop - 0.05f, x, FloorLine, 0.02f, StoneWallTop.WithAlpha(0.6f));
        b.Line(-11, -2.15f, 11, -2.15f, 0.02f, StoneWallTop.WithAlpha(0.6f));
        // Steps up to the hall, in the middle of the wall.
        for (int i = 0; i < 3; i++)
        {
            float y = WallTop - 0.35f * i, w = 2.0f + i * 0.35f;
            b.Rect(-w, w, y, y - 0.35f, StoneWall.Lerp(SlabEdge, 0.35f - i * 0.1f));
            b.Rect(-w, w, y, y - 0.04f, SlabEdge);
        }
    }

    /// <summary>A dark pine at each edge: a trunk and three layered crowns.</summary>
    private static void Pines(BackdropBrush b)
    {
        for (int side = -1; side <= 1; side += 2)
        {
            float x = side * 8.0f;
            b.Rect(x - 0.18f, x + 0.18f, 1.6f, FloorLine, Pine);
            for (int i = 0; i < 3; i++)
            {
                float y = 0.6f + i * 1.0f, w = 2.4f - i * 0.55f;
                b.Polygon(i == 1 ? PineLight : Pine, new(x - w, y), new(x + w, y), new(x + w * 0.3f, y + 0.9f), new(x - w * 0.3f, y + 0.9f));
            }
        }
    }

    private static void Court(BackdropBrush b)
    {
        b.Band(-11, 11, FloorLine, -6, Slab, SlabDeep);
        var joint = SlabDeep.WithAlpha(0.8f);
        for (int i = -6; i <= 6; i++) b.Line(i * 1.6f, FloorLine, i * 2.9f, -6, 0.03f, joint);
        foreach (float y in FloorRows) b.Line(-11, y, 11, y, 0.03f, joint);
        // The paved way from the steps, widening toward the viewer.
        b.Polygon(SlabEdge.WithAlpha(0.18f), new(-2.0f, FloorLine), new(2.0f, FloorLine), new(3.6f, -6), new(-3.6f, -6));
        b.Rect(-11, 11, FloorLine + 0.05f, FloorLine - 0.07f, SlabEdge);
    }

    /// <summary>A stone lantern against the wall: foot, post, lit fire box, a wide cap and a knob.</summary>
    private static void StoneLantern(BackdropBrush b, float x)
    {
        b.Circle(x, -1.3f, 1.1f, Glow.WithAlpha(0.12f));
        b.Rect(x - 0.45f, x + 0.45f, -2.55f, FloorLine, LanternStone);
        b.Rect(x - 0.14f, x + 0.14f, -1.6f, -2.55f, LanternStone);
        b.Rect(x - 0.4f, x + 0.4f, -1.55f, -1.7f, LanternStone);
        b.Rect(x - 0.3f, x + 0.3f, -1.0f, -1.55f, HallShade);
        b.Rect(x - 0.18f, x + 0.18f, -1.1f, -1.45f, Glow);
        b.Polygon(LanternStone, new(x - 0.65f, -1.0f), new(x + 0.65f, -1.0f), new(x + 0.2f, -0.7f), new(x - 0.2f, -0.7f));
        b.Circle(x, -0.62f, 0.12f, LanternStone);
    }

    /// <summary>The hall's warm windows breathe a little and fireflies drift; decoration that never touches play.</summary>
    private static void Lights(BackdropBrush b)
    {
        float t = b.Time;
        foreach (var (x, y, phase) in Fireflies)
        {
            float glow = 0.5f + 0.5f * MathF.Sin(t * 1.3f + phase);
            float fx = x + 0.3f * MathF.Sin(t * 0.4f + phase), fy = y + 0.2f * MathF.Sin(t * 0.55f + phase * 2);
            b.Circle(fx, fy, 0.16f, Firefly.WithAlpha(0.15f * glow));
            b.Circle(fx, fy, 0.05f, Firefly.WithAlpha(0.5f + 0.5f * glow));
        }
    }
}
