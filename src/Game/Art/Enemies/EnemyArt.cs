using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl.Game;

/// <summary>
/// Draws an enemy from its current animation state: the pose of the clip at the state's time, tinted by
/// the sprite colour, with a smear behind a fast strike, a white flash as a blow lands, and dust when it
/// slides back or falls.
/// </summary>
public sealed class EnemyArt : Visual
{
    private const float SmearWindow = 0.07f;
    private const float SmearSpeed = 0.28f;
    private static readonly int HitStateHash = AnimHash.Of("Base Layer.Enemy_Hit");

    private readonly FigureCanvas canvas = new();
    private double fellAt = double.NegativeInfinity;
    private bool started;

    public EnemyArt(EnemyLook look) => Look = look;

    public EnemyLook Look { get; }

    // A fresh enemy draws its tint on its first frame; until then it is not drawn at all.
    public override void Start() => started = true;

    public override void Draw(DrawContext ctx)
    {
        var anim = GetComponent<Animator>();
        if (anim == null || !started) return;
        var track = anim.CurrentState.Clip.Poses as EnemyPoseTrack;
        float time = anim.StateTime;
        var position = Transform.Position;
        float tilt = Transform.Rotation.Z;
        float floor = Main.Base_Height - FigureLayout.FeetBelowCentre - position.Y;
        bool onFeet = track?.OnFeet ?? true;
        var pose = track?.Sample(time) ?? default;
        var k = FigureLayout.Place(Look.Build, pose, onFeet, tilt, floor);

        float facing = Transform.Facing == 180 ? 1 : -1;
        var origin = ctx.WorldToDrawing(position);
        var s = ctx.Surface;
        canvas.Begin(origin, ctx.PixelsPerUnit, facing, Color.A);

        Dust(s, ctx, tilt, floor);
        if (track != null && anim.CurrentStateHash != HitStateHash)
            Smear(s, track, time, k, onFeet, tilt, floor);

        var tint = Color with { A = 1 };
        if (anim.CurrentStateHash == HitStateHash && time < 0.1f) tint = tint.Lerp(Color.White, 0.65f);
        EnemyPainter.Paint(s, canvas, Look, k, tint, pose.Glow);
    }

    /// <summary>A fading trail behind the striking tip while it moves fast.</summary>
    private void Smear(IDrawSurface s, EnemyPoseTrack track, float time, in EnemySkeleton now, bool onFeet, float tilt, float floor)
    {
        if (time < SmearWindow) return;
        var tip = EnemyPainter.StrikingTip(Look, now);
        var earlier = EnemyPainter.StrikingTip(Look, FigureLayout.Place(Look.Build, track.Sample(time - SmearWindow), onFeet, tilt, floor));
        if (Vector2.Distance(tip, earlier) < SmearSpeed) return;
        var previous = canvas.ToSurface(earlier);
        const int steps = 4;
        for (int i = 1; i <= steps; i++)
        {
            float back = SmearWindow * (1 - i / (float)steps);
            var at = canvas.ToSurface(EnemyPainter.StrikingTip(Look,
                FigureLayout.Place(Look.Build, track.Sample(time - back), onFeet, tilt, floor)));
            float fade = i / (float)steps;
            s.Line(previous.X, previous.Y, at.X, at.Y, canvas.PixelsPerUnit * 0.07f * fade,
                new Color(1, 1, 0.92f, 0.45f * fade * canvas.Alpha));
            previous = at;
        }
    }

    /// <summary>Dust kicked up at the feet during a knock-back and where a body hits the floor.</summary>
    private void Dust(IDrawSurface s, DrawContext ctx, float tilt, float floor)
    {
        double now = ctx.Scene.Time.Elapsed;
        var enemy = GetComponent<Enemy>();
        if (tilt == 0) fellAt = double.NegativeInfinity;
        else if (double.IsNegativeInfinity(fellAt)) fellAt = now;

        float ppu = ctx.PixelsPerUnit;
        var ground = canvas.ToSurface(new Vector2(0, floor));
        if (enemy is { Is_knock_back: true })
        {
            for (int i = 0; i < 3; i++)
            {
                float phase = (float)((now * 3 + i / 3.0) % 1.0);
                float x = ground.X - canvas.Facing * ppu * (0.15f + phase * 0.6f);
                s.FillCircle(x, ground.Y - ppu * phase * 0.25f, ppu * (0.08f + phase * 0.12f),
                    new Color(0.78f, 0.72f, 0.64f, 0.45f * (1 - phase) * canvas.Alpha));
            }
        }
        float since = (float)(now - fellAt);
        if (since is >= 0 and < 0.5f)
        {
            // A low cloud that spreads out and thins where the body hit the floor.
            float spread = since / 0.5f;
            for (int i = 0; i < 6; i++)
            {
                float side = i % 2 == 0 ? -1 : 1;
                float reach = (0.2f + 0.15f * (i / 2)) * (0.4f + spread);
                s.FillCircle(ground.X + side * ppu * reach, ground.Y - ppu * (0.06f + 0.1f * spread * (i / 2)),
                    ppu * (0.09f + 0.07f * spread), new Color(0.72f, 0.68f, 0.62f, 0.28f * (1 - spread) * canvas.Alpha));
            }
        }
    }
}
