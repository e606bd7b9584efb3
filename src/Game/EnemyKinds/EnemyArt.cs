using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl.Game;

/// <summary>
/// Draws an enemy from its animator's pose keys in its kind's look: the smear behind a blow, a white
/// flash as a blow lands on it, a body laid down by its object's tilt and never sunk through the floor,
/// and dust where it slides back or falls.
/// </summary>
public sealed class EnemyArt : Visual
{
    private static readonly int HitStateHash = AnimHash.State(EnemyState.Hit);

    private readonly DustCloud dust = new();

    /// <summary>Seconds of game time between two motes a knocked-back body scrapes up.</summary>
    private const float KnockDustInterval = 2 / 60f;
    private bool started;
    private bool down;
    private bool sliding;

    public EnemyArt(FigureStyle look) => Look = look;

    public FigureStyle Look { get; }

    /// <summary>How far toward white a blow's flash turns the body, 0 to 1.</summary>
    public float HitFlash { get; init; } = 0.65f;

    /// <summary>
    /// A solved figure laid down by <paramref name="tilt"/> degrees about the body centre, then raised so
    /// that no limb is below the floor, <paramref name="floor"/> units from the body centre.
    /// </summary>
    public static Skeleton Placed(Build build, in Skeleton k, float tilt, float floor)
    {
        var placed = tilt == 0 ? k : k.Turned(tilt, Vector2.Zero);
        float sink = floor - (placed.Lowest - build.LegWidth * 0.31f);
        return sink > 0 ? placed.Shifted(new Vector2(0, sink)) : placed;
    }

    // A fresh enemy draws its tint on its first frame; until then it is not drawn at all.
    public override void Start() => started = true;

    // Dust is decoration: tended while drawing, from the art's own random source, it never touches the game.
    private void TendDust()
    {
        float dt = Scene.Time.DeltaTime;
        dust.Age(dt);
        var feet = new Vector2(Transform.Position.X, ArenaGeometry.FloorLine);
        bool lying = Transform.Rotation.Z != 0;
        if (lying && !down) dust.Puff(feet, 10, 1.3f, Scene.ArtRandom);
        down = lying;
        float back = -FighterArt.FacingSign(Transform);
        bool knocked = GetComponent<Enemy>() is { Is_knock_back: true };
        if (knocked && !sliding) dust.Puff(feet, 6, 1.0f, Scene.ArtRandom);
        else if (knocked) dust.KickEvery(KnockDustInterval, dt, feet + new Vector2(back * 0.25f, 0), back, Scene.ArtRandom);
        sliding = knocked;
    }

    public override void Draw(DrawContext ctx)
    {
        var anim = GetComponent<Animator>();
        if (anim == null || !started) return;
        var track = anim.CurrentState.Clip.Poses as PoseTrack;
        float time = anim.StateTime;
        var pose = track?.Sample(time) ?? default;
        bool struck = anim.CurrentStateHash == HitStateHash;
        var tint = struck && time < 0.1f ? (Color with { A = 1 }).Lerp(Color.White, HitFlash).WithAlpha(Color.A) : Color;

        if (dust.FirstLookThisFrame(Scene.Time.FrameCount)) TendDust();
        dust.Draw(ctx);
        var figure = new FigureDrawer(ctx.Surface, ctx.WorldToDrawing(Transform.Position), ctx.PixelsPerUnit, FighterArt.FacingSign(Transform), Look, tint);
        float floor = Main.Base_Height + Pose.FeetLine - Transform.Position.Y;
        var k = Placed(Look.Build, figure.Solve(pose), Transform.Rotation.Z, floor);
        if (track != null && !struck) FighterArt.DrawSmears(ctx.Surface, figure, track, time);
        figure.Draw(k, (float)ctx.Scene.Time.Elapsed, pose.Glow, oneOutline: tint.A < 1);
    }
}
