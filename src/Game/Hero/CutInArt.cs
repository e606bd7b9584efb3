using System.Numerics;
using ArenaBrawl.Engine;
using ArenaBrawl.Game.Common.Fighter;

namespace ArenaBrawl.Game.Hero;

/// <summary>
/// The skill's cut-in: the screen dims, a slanted band sweeps in with speed lines and the hero gathering
/// power, and the four texts pop in over it.
/// </summary>
public sealed class CutInArt : Visual
{
    private const float BandTop = 250;
    private const float BandHeight = 220;
    private const float Slant = 60;
    private const float SweepTime = 0.15f;

    private static readonly Color Band = Color.FromBytes(150, 24, 18, 235);
    private static readonly Color Stripe = Color.FromBytes(255, 200, 70);
    private static readonly Pose Punch = HeroPoses.NormalAtt2().Sample(0.08f);

    private double shownAt;
    private long lastFrame = -2;

    public CutInArt() => Layer = UiLayer + 10;

    /// <summary>Seconds of game time since the cut-in was last shown.</summary>
    public float Age => (float)(Scene.Time.Elapsed - shownAt);

    // A frame without an update means the cut-in was hidden: the next show starts it over.
    public override void Update()
    {
        long frame = Scene.Time.FrameCount;
        if (frame != lastFrame + 1) shownAt = Scene.Time.Elapsed;
        lastFrame = frame;
    }

    public override void Draw(DrawContext ctx)
    {
        var s = ctx.Surface;
        float age = Age;
        float sweep = Math.Clamp(age / SweepTime, 0, 1);
        float ease = 1 - (1 - sweep) * (1 - sweep);
        s.FillRect(0, 0, Canvas.Width, Canvas.Height, new Color(0, 0, 0, 0.5f * ease));

        float shift = (1 - ease) * -Canvas.Width;
        Span<Vector2> band = stackalloc Vector2[]
        {
            new(shift - Slant, BandTop + BandHeight), new(shift + Slant, BandTop),
            new(shift + Canvas.Width + Slant, BandTop), new(shift + Canvas.Width - Slant, BandTop + BandHeight),
        };
        s.FillPolygon(band, Band);
        s.FillRect(shift, BandTop - 6, Canvas.Width + Slant, 6, Stripe);
        s.FillRect(shift - Slant, BandTop + BandHeight, Canvas.Width + Slant, 6, Stripe);

        for (int i = 0; i < 14; i++)
        {
            float y = BandTop + 12 + (i * 37) % (int)(BandHeight - 24);
            float x = (Canvas.Width + 200) - ((age * 2400 + i * 173) % (Canvas.Width + 400));
            s.Line(shift + x, y, shift + x + 120 + (i % 3) * 60, y, 2, new Color(1, 0.85f, 0.6f, 0.35f));
        }

        // The hero's cross in close-up, the fist burning.
        var figure = new FigureDrawer(s, new Vector2(shift + 210, BandTop + BandHeight * 0.5f + 40), 125, 1, FigureStyle.Hero, Color.White);
        var skeleton = Skeleton.Solve(Punch);
        var fist = figure.ToDrawing(skeleton.FarHand);
        float flicker = 0.5f + 0.5f * MathF.Sin(age * 30);
        s.FillCircle(fist.X, fist.Y, 70 + 8 * flicker, Stripe.WithAlpha(0.25f));
        s.FillCircle(fist.X, fist.Y, 40 + 4 * flicker, Stripe.WithAlpha(0.45f));
        figure.Draw(skeleton, age);
        s.FillCircle(fist.X, fist.Y, 16, new Color(1, 1, 0.85f, 0.8f));
    }
}
