using ArenaBrawl.Engine;

namespace ArenaBrawl.Game.Arena.Backgrounds;

/// <summary>
/// A night street: a moon over a far skyline of lit windows, shop houses on both sides with paper
/// lanterns and a glowing sign, street lamps pooling light on the wet paving, wires sagging across.
/// Everything is multiplied by the sprite colour, which the mode start dims or tints.
/// </summary>
public sealed class NightStreetArt : Visual
{
    private static readonly float[] FloorRows = { -3.4f, -4.2f, -5.3f };

    private const float FloorLine = ArenaGeometry.FloorLine;

    private static readonly Color SkyTop = Color.FromBytes(22, 26, 70);
    private static readonly Color SkyLow = Color.FromBytes(118, 84, 150);
    private static readonly Color Moon = Color.FromBytes(246, 240, 214);
    private static readonly Color Star = Color.FromBytes(230, 230, 255);
    private static readonly Color FarBlock = Color.FromBytes(62, 54, 104);
    private static readonly Color MidBlock = Color.FromBytes(46, 38, 78);
    private static readonly Color Window = Color.FromBytes(255, 214, 130);
    private static readonly Color House = Color.FromBytes(84, 58, 72);
    private static readonly Color HouseDark = Color.FromBytes(48, 32, 44);
    private static readonly Color Shutter = Color.FromBytes(120, 94, 96);
    private static readonly Color ShopGlow = Color.FromBytes(255, 180, 110);
    private static readonly Color Awning = Color.FromBytes(150, 46, 56);
    private static readonly Color Lantern = Color.FromBytes(255, 110, 70);
    private static readonly Color Sign = Color.FromBytes(110, 230, 240);
    private static readonly Color Pole = Color.FromBytes(34, 30, 44);
    private static readonly Color LampLight = Color.FromBytes(255, 224, 150);
    private static readonly Color Wire = Color.FromBytes(24, 20, 34);
    private static readonly Color Paving = Color.FromBytes(110, 106, 128);
    private static readonly Color PavingDeep = Color.FromBytes(44, 42, 60);
    private static readonly Color Curb = Color.FromBytes(176, 170, 186);

    private static readonly (float X, float Y, float R)[] Stars =
    {
        (-8.1f, 4.3f, 0.035f), (-6.6f, 3.7f, 0.025f), (-3.2f, 4.6f, 0.03f), (-1.4f, 3.9f, 0.02f), (0.8f, 4.4f, 0.035f),
        (2.3f, 3.6f, 0.025f), (3.9f, 4.7f, 0.03f), (6.1f, 4.1f, 0.02f), (7.7f, 3.5f, 0.03f), (-5.0f, 2.9f, 0.02f),
        (1.6f, 2.7f, 0.02f), (5.2f, 3.0f, 0.025f),
    };

    // The far skyline: each block's left and right edge and its roof.
    private static readonly (float X0, float X1, float Top)[] FarBlocks =
    {
        (-3.6f, -2.7f, 0.6f), (-2.7f, -1.9f, 1.4f), (-1.9f, -0.8f, 0.2f), (-0.8f, 0.1f, 2.0f), (0.1f, 1.2f, 0.9f),
        (1.2f, 1.9f, 1.6f), (1.9f, 3.0f, 0.4f), (3.0f, 3.7f, 1.1f),
    };

    private static readonly float[] Lamps = { -5.6f, 5.6f };

    private readonly CachedLayer still = new("Night Street");

    public NightStreetArt() => Layer = ArenaBackdropArt.BackdropLayer;

    // Nothing in the street moves: the whole picture is kept, painted again only for a new tint.
    public override void Draw(DrawContext ctx)
    {
        if (!ctx.Surface.BeginLayer(still, Color)) return;
        var b = new BackdropBrush(ctx, Color);
        b.Band(-11, 11, 6, -1.6f, SkyTop, SkyLow);
        foreach (var (x, y, r) in Stars) b.Circle(x, y, r, Star.WithAlpha(0.8f));
        b.Circle(-1.9f, 3.0f, 1.5f, Moon.WithAlpha(0.08f));
        b.Circle(-1.9f, 3.0f, 0.95f, Moon.WithAlpha(0.14f));
        b.Circle(-1.9f, 3.0f, 0.62f, Moon);
        b.Circle(-2.1f, 3.15f, 0.14f, Moon.Lerp(SkyLow, 0.3f));
        b.Circle(-1.72f, 2.82f, 0.1f, Moon.Lerp(SkyLow, 0.25f));
        Skyline(b);
        for (int side = -1; side <= 1; side += 2) ShopHouse(b, side);
        Wires(b);
        Floor(b);
        foreach (float x in Lamps) StreetLamp(b, x);
        b.Finish();
        ctx.Surface.EndLayer(still);
    }

    private static void Skyline(BackdropBrush b)
    {
        foreach (var (x0, x1, top) in FarBlocks)
        {
            b.Rect(x0, x1, top, -1.6f, FarBlock);
            // Windows lit here and there, in a pattern fixed by the block's place.
            int seed = (int)((x0 + 10) * 7);
            for (float y = top - 0.35f; y > -1.4f; y -= 0.42f)
                for (float x = x0 + 0.18f; x < x1 - 0.15f; x += 0.3f)
                    if ((seed++ * 7 + (int)(y * 10)) % 5 == 0) b.Rect(x, x + 0.12f, y, y - 0.18f, Window.WithAlpha(0.55f));
        }
        // The street runs on between the houses to a dim crossing far away.
        b.Band(-3.7f, 3.7f, -1.45f, FloorLine, MidBlock, PavingDeep);
        b.Polygon(Paving.WithAlpha(0.35f), new(-0.5f, -1.45f), new(0.5f, -1.45f), new(2.6f, FloorLine), new(-2.6f, FloorLine));
        for (int i = 0; i < 4; i++)
        {
            float y0 = -1.6f - i * 0.3f, y1 = y0 - 0.12f;
            b.Rect(-0.06f - i * 0.12f, 0.06f + i * 0.12f, y0, y1, Curb.WithAlpha(0.5f));
        }
    }

    /// <summary>A two-storey shop house on one side of the street, its shop front lit below.</summary>
    private static void ShopHouse(BackdropBrush b, int side)
    {
        float inner = side * 3.7f, outer = side * 11f;
        float x0 = MathF.Min(inner, outer), x1 = MathF.Max(inner, outer);
        float roof = side < 0 ? 3.4f : 2.9f;
        b.Rect(x0, x1, roof, FloorLine, House);
        b.Rect(x0, x1, roof + 0.2f, roof, HouseDark);
        // The eave overhangs toward the street.
        float eaveTip = inner + side * -0.5f;
        b.Polygon(HouseDark, new(inner, roof + 0.2f), new(eaveTip, roof - 0.1f), new(eaveTip, roof - 0.25f), new(inner, roof - 0.05f));

        // Upper floor: shuttered windows, one of them lit.
        for (int i = 0; i < 3; i++)
        {
            float wx = inner + side * (1.1f + i * 1.55f);
            bool lit = i == (side < 0 ? 1 : 0);
            b.Rect(wx - 0.45f, wx + 0.45f, 1.9f, 0.7f, lit ? Window.WithAlpha(0.85f) : HouseDark);
            b.Rect(wx - 0.03f, wx + 0.03f, 1.9f, 0.7f, Shutter);
            b.Rect(wx - 0.5f, wx + 0.5f, 0.72f, 0.6f, Shutter);
        }

        // Shop front: a glowing doorway under a striped awning.
        float shopX0 = side < 0 ? inner - 3.6f : inner + 0.3f, shopX1 = shopX0 + 3.3f;
        b.Band(shopX0, shopX1, -0.2f, FloorLine, ShopGlow.WithAlpha(0.45f), ShopGlow.WithAlpha(0.75f));
        for (float x = shopX0 + 0.55f; x < shopX1; x += 0.55f) b.Rect(x - 0.03f, x + 0.03f, -0.2f, FloorLine, HouseDark);
        for (int i = 0; i < 6; i++)
        {
            float ax = shopX0 - 0.15f + i * 0.6f;
            b.Polygon(i % 2 == 0 ? Awning : Awning.Lerp(Color.White, 0.3f),
                new(ax, 0.25f), new(ax + 0.6f, 0.25f), new(ax + 0.66f, -0.15f), new(ax + 0.06f, -0.15f));
        }

        // A hanging sign by the street edge and two lanterns under the eave.
        float signX = inner + side * 0.4f;
        b.Rect(signX - 0.28f, signX + 0.28f, 2.6f, 0.6f, HouseDark);
        b.Rect(signX - 0.2f, signX + 0.2f, 2.5f, 0.7f, Sign.WithAlpha(0.35f));
        for (int i = 0; i < 3; i++) b.Rect(signX - 0.12f, signX + 0.12f, 2.35f - i * 0.6f, 2.0f - i * 0.6f, Sign);
        for (int i = 0; i < 2; i++)
        {
            float lx = inner + side * (1.4f + i * 1.6f);
            b.Line(lx, 0.6f, lx, 0.38f, 0.03f, Wire);
            b.Circle(lx, 0.2f, 0.55f, Lantern.WithAlpha(0.12f));
            b.Circle(lx, 0.2f, 0.2f, Lantern);
        }
    }

    private static void Wires(BackdropBrush b)
    {
        // Two wires from house to house, each sagging in a shallow curve.
        for (int w = 0; w < 2; w++)
        {
            float y = 2.6f - w * 0.35f, sag = 0.45f + w * 0.15f;
            float px = -3.7f, py = y;
            for (int i = 1; i <= 12; i++)
            {
                float t = i / 12f;
                float x = -3.7f + 7.4f * t, yy = y - sag * 4 * t * (1 - t);
                b.Line(px, py, x, yy, 0.025f, Wire);
                (px, py) = (x, yy);
            }
        }
    }

    private static void Floor(BackdropBrush b)
    {
        b.Band(-11, 11, FloorLine, -6, Paving, PavingDeep);
        var joint = PavingDeep.WithAlpha(0.7f);
        for (int i = -8; i <= 8; i++) b.Line(i * 1.3f, FloorLine, i * 2.3f, -6, 0.02f, joint);
        foreach (float y in FloorRows) b.Line(-11, y, 11, y, 0.02f, joint);
        // The wet paving mirrors the shop fronts.
        b.Band(-7.3f, -4.0f, FloorLine, -4.4f, ShopGlow.WithAlpha(0.22f), ShopGlow.WithAlpha(0));
        b.Band(4.0f, 7.3f, FloorLine, -4.4f, ShopGlow.WithAlpha(0.22f), ShopGlow.WithAlpha(0));
        b.Rect(-11, 11, FloorLine + 0.05f, FloorLine - 0.07f, Curb);
    }

    /// <summary>A lamp post on the pavement and the pool of light under it.</summary>
    private static void StreetLamp(BackdropBrush b, float x)
    {
        float top = 1.9f, arm = x < 0 ? 0.55f : -0.55f;
        b.Polygon(LampLight.WithAlpha(0.1f), new(x + arm - 0.15f, top - 0.1f), new(x + arm + 0.15f, top - 0.1f),
            new(x + arm + 1.5f, FloorLine), new(x + arm - 1.5f, FloorLine));
        b.Band(x + arm - 1.6f, x + arm + 1.6f, FloorLine, -3.7f, LampLight.WithAlpha(0.28f), LampLight.WithAlpha(0));
        b.Rect(x - 0.07f, x + 0.07f, top, FloorLine, Pole);
        b.Rect(x - 0.14f, x + 0.14f, -2.4f, FloorLine, Pole);
        b.Line(x, top, x + arm, top, 0.07f, Pole);
        b.Circle(x + arm, top - 0.12f, 0.5f, LampLight.WithAlpha(0.16f));
        b.Rect(x + arm - 0.16f, x + arm + 0.16f, top + 0.02f, top - 0.16f, Pole);
        b.Circle(x + arm, top - 0.17f, 0.12f, LampLight);
    }
}
