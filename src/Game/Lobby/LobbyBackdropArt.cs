/*
 * Paints the backdrop in two passes from shared canvas-pixel constants. Draw first fills a cached
 * layer with all that stands still, back to front: sky and sun, hills, pagoda, floor, then the
 * wooden frame. That order matters, since later steps cover what earlier ones let run past the
 * horizon or the posts. Lanterns and petals are then placed from the current time alone, with no
 * position kept between frames, and two dark gradients go over everything.
 */
using System.Numerics;
using ArenaBrawl.Engine;
using ArenaBrawl.Game.Common;

namespace ArenaBrawl.Game.Lobby;

/// <summary>
/// The lobby's backdrop: looking out of a dojo at dusk. Dark wooden posts and a beam frame an open
/// wall onto a violet sky, a low sun, far mountains and a pagoda; paper lanterns glow and a few petals
/// drift. Calm and dark, so the menu reads in front of it. It sits just beneath the rest of the UI.
/// </summary>
public sealed class LobbyBackdropArt : Visual
{
    private const float W = Canvas.Width;
    private const float H = Canvas.Height;
    /// <summary>
    /// The sky ends, the hills stand and the floor begins here. Moving it shifts those and the
    /// window panes, but the sun's height and the stars are fixed numbers in Sky and must be moved
    /// by hand.
    /// </summary>
    private const float Horizon = 468;

    private static readonly Color SkyTop = Color.FromBytes(18, 16, 40);
    private static readonly Color SkyMid = Color.FromBytes(72, 40, 86);
    private static readonly Color SkyLow = Color.FromBytes(196, 104, 70);
    private static readonly Color SunCore = Color.FromBytes(250, 170, 96);
    private static readonly Color FarHills = Color.FromBytes(92, 52, 88);
    private static readonly Color NearHills = Color.FromBytes(56, 32, 62);
    private static readonly Color Silhouette = Color.FromBytes(30, 18, 36);
    private static readonly Color Wood = Color.FromBytes(58, 36, 30);
    private static readonly Color WoodDark = Color.FromBytes(32, 20, 18);
    private static readonly Color WoodLight = Color.FromBytes(92, 60, 44);
    private static readonly Color FloorNear = Color.FromBytes(44, 28, 24);
    private static readonly Color FloorFar = Color.FromBytes(86, 56, 44);
    private static readonly Color PaperGlow = Color.FromBytes(240, 196, 130, 70);
    private static readonly Color Lantern = Color.FromBytes(206, 56, 40);
    private static readonly Color Petal = Color.FromBytes(246, 180, 200, 200);

    /// <summary>
    /// Left edges: Frame makes each window 170 wide, so the right one ends at W - 80, mirroring the
    /// left one's start at 80.
    /// </summary>
    private static readonly float[] Windows = { 80f, W - 250f };
    private static readonly (float X, float Phase)[] LanternsAt = { (200f, 0f), (W - 200f, 1.7f) };

    private readonly CachedLayer still = new("Lobby");

    /// <summary>
    /// AttractArt uses this same layer for the arena that hides the backdrop, so only their order
    /// in the scene puts this one beneath.
    /// </summary>
    public LobbyBackdropArt() => Layer = UiLayer - 1;

    // Sky, hills and floor fill the canvas in opaque colours: the arena behind the lobby is never seen.
    public override bool CoversCanvas => true;

    // The hall and the view are kept as one picture; the lanterns and petals move over it.
    public override void Draw(DrawContext ctx)
    {
        var s = ctx.Surface;
        float time = OrnamentTime.Of(ctx.Scene.Time.Elapsed);
        // The still parts are painted only when BeginLayer returns true. Anything that depends on
        // time must stay outside this block, or it would freeze in the kept picture.
        if (s.BeginLayer(still, Color.White))
        {
            Sky(s);
            Hills(s);
            Pagoda(s, 250, Horizon);
            Floor(s);
            Frame(s);
            s.EndLayer(still);
        }
        Lanterns(s, time);
        Petals(s, time);
        // Drawn last and outside the layer, so the top and bottom edges darken the moving lanterns
        // and petals too.
        s.FillGradient(0, H - 160, W, 160, Color.Clear, new Color(0, 0, 0, 0.55f));
        s.FillGradient(0, 0, W, 120, new Color(0, 0, 0, 0.45f), Color.Clear);
    }

    private static void Sky(IDrawSurface s)
    {
        s.FillGradient(0, 0, W, 300, SkyTop, SkyMid);
        s.FillGradient(0, 300, W, Horizon - 300, SkyMid, SkyLow);
        for (int i = 0; i < 28; i++)
        {
            // The remainders scatter the stars without a random source, so a repaint gives the
            // same sky. Star 4 lands at x = 1388 % 1100 + 90 = 378 and y = 524 % 240 + 20 = 64.
            float x = (i * 347 % 1100) + 90, y = (i * 131 % 240) + 20;
            s.FillCircle(x, y, i % 3 == 0 ? 1.6f : 1f, new Color(1, 1, 1, 0.25f + (i % 4) * 0.08f));
        }
        const float sx = 990, sy = 436;
        s.FillCircle(sx, sy, 150, SunCore.WithAlpha(0.08f));
        s.FillCircle(sx, sy, 112, SunCore.WithAlpha(0.14f));
        // The disc reaches down to 436 + 78 = 514, past the horizon at 468; Floor, painted later,
        // cuts it off there.
        s.FillCircle(sx, sy, 78, SunCore.WithAlpha(0.9f));
        s.FillRect(sx - 90, sy + 8, 180, 5, SkyLow.WithAlpha(0.7f));
        s.FillRect(sx - 90, sy + 24, 180, 7, SkyLow.WithAlpha(0.8f));
    }

    private static void Hills(IDrawSurface s)
    {
        Span<Vector2> tri = stackalloc Vector2[3];
        // The points come in as a parameter because a local function cannot capture a Span. Each
        // call overwrites the same three.
        void Peak(IDrawSurface surface, Span<Vector2> pts, float x, float halfWidth, float height, Color c)
        {
            pts[0] = new(x - halfWidth, Horizon);
            pts[1] = new(x, Horizon - height);
            pts[2] = new(x + halfWidth, Horizon);
            surface.FillPolygon(pts, c);
        }
        Peak(s, tri, 120, 260, 120, FarHills);
        Peak(s, tri, 470, 300, 150, FarHills);
        Peak(s, tri, 820, 260, 110, FarHills);
        Peak(s, tri, 1160, 320, 160, FarHills);
        Peak(s, tri, 300, 220, 70, NearHills);
        Peak(s, tri, 700, 260, 84, NearHills);
        Peak(s, tri, 1060, 240, 66, NearHills);
        s.FillRect(0, Horizon - 6, W, 8, NearHills);
    }

    private static void Pagoda(IDrawSurface s, float x, float ground)
    {
        Span<Vector2> roof = stackalloc Vector2[4];
        // Starts at 462, the top of the strip that Hills lays along the horizon. Four tiers of 20
        // wall and 12 roof lift y by 128 to 334, where the spire begins.
        float y = ground - 6;
        for (int tier = 0; tier < 4; tier++)
        {
            float half = 46 - tier * 8;
            s.FillRect(x - half * 0.55f, y - 20, half * 1.1f, 20, Silhouette);
            y -= 20;
            roof[0] = new(x - half - 10, y + 2);
            roof[1] = new(x - half * 0.5f, y - 12);
            roof[2] = new(x + half * 0.5f, y - 12);
            roof[3] = new(x + half + 10, y + 2);
            s.FillPolygon(roof, Silhouette);
            y -= 12;
        }
        s.Line(x, y, x, y - 26, 3, Silhouette);
    }

    private static void Floor(IDrawSurface s)
    {
        s.FillGradient(0, Horizon, W, H - Horizon, FloorFar, FloorNear);
        s.FillRect(0, Horizon, W, 4, WoodLight);
        const float vanishX = W * 0.5f;
        // Boards are 52 apart at the horizon and 260 at the bottom edge, which makes them seem to
        // run towards the viewer.
        for (int i = -9; i <= 9; i++)
            s.Line(vanishX + i * 52, Horizon + 4, vanishX + i * 260, H, 2, WoodDark.WithAlpha(0.6f));
        for (int i = 1; i < 5; i++)
        {
            // Squaring i widens the gaps towards the viewer: the lines fall at 0.04, 0.16, 0.36
            // and 0.64 of the floor's depth.
            float y = Horizon + (H - Horizon) * (i * i) / 25f;
            s.FillRect(0, y, W, 2, WoodDark.WithAlpha(0.35f));
        }
        s.FillGradient(vanishX - 260, Horizon + 4, 520, 140, SkyLow.WithAlpha(0.22f), Color.Clear);
    }

    private static void Frame(IDrawSurface s)
    {
        foreach (float x in Windows)
        {
            s.FillRect(x, 70, 170, Horizon - 70, PaperGlow);
            for (int i = 1; i < 3; i++) s.FillRect(x + i * 170 / 3f - 2, 70, 4, Horizon - 70, WoodDark.WithAlpha(0.8f));
            for (int i = 1; i < 6; i++) s.FillRect(x, 70 + i * (Horizon - 70) / 6f - 2, 170, 4, WoodDark.WithAlpha(0.8f));
        }
        // The posts are 84 wide and the windows start 80 in, so painting them after the panes
        // hides the outer 4 pixels and leaves no gap.
        s.FillGradient(0, 0, 84, H, Wood, WoodDark);
        s.FillGradient(W - 84, 0, 84, H, Wood, WoodDark);
        s.FillRect(80, 0, 6, H, WoodLight.WithAlpha(0.5f));
        s.FillRect(W - 86, 0, 6, H, WoodLight.WithAlpha(0.5f));
        s.FillGradient(0, 0, W, 70, WoodDark, Wood);
        s.FillRect(0, 66, W, 6, WoodLight.WithAlpha(0.6f));
        s.FillRect(0, Horizon - 2, W, 6, WoodDark);
    }

    private static void Lanterns(IDrawSurface s, float time)
    {
        foreach (var (x, phase) in LanternsAt)
        {
            // Swings up to 4 pixels either way, with the phase keeping the two lanterns out of
            // step. The string's top stays at the beam while every other part shifts by the same
            // sway.
            float sway = MathF.Sin(time * 1.1f + phase) * 4;
            float top = 72, cy = 150;
            s.Line(x, top, x + sway, cy - 34, 2, WoodDark);
            s.FillCircle(x + sway, cy, 62, Lantern.WithAlpha(0.1f));
            s.FillCircle(x + sway, cy, 40, Lantern.WithAlpha(0.15f));
            s.FillRoundedRect(x + sway - 26, cy - 30, 52, 60, 24, Lantern);
            s.FillRoundedRect(x + sway - 16, cy - 24, 22, 40, 10, Color.FromBytes(255, 150, 90, 120));
            for (int i = -1; i <= 1; i++) s.FillRect(x + sway - 25, cy + i * 14 - 1, 50, 2, Color.FromBytes(120, 24, 18, 160));
            s.FillRoundedRect(x + sway - 15, cy - 36, 30, 8, 3, Palette.AccentDeep);
            s.FillRoundedRect(x + sway - 15, cy + 28, 30, 8, 3, Palette.AccentDeep);
            s.Line(x + sway, cy + 36, x + sway, cy + 52, 2, Palette.AccentDeep);
        }
    }

    private static void Petals(IDrawSurface s, float time)
    {
        for (int i = 0; i < 16; i++)
        {
            float speed = 18 + i * 3 % 17;
            // Wraps x between -40 and W + 40, and y below between -20 and H + 20, so a petal jumps
            // back only while off the canvas. The 16-pixel flutter added afterwards is too small
            // to bring the jump into view.
            float x = (i * 173 + time * speed * 1.6f) % (W + 80) - 40;
            float y = (i * 97 + time * speed) % (H + 40) - 20;
            x += MathF.Sin(time * 0.9f + i) * 16;
            s.FillRotatedRect(x, y, 7, 4, (time * 60 + i * 40) % 360, Petal);
        }
    }
}
