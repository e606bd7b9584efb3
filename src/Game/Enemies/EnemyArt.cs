using System.Numerics;
using ArenaBrawl.Engine;
using ArenaBrawl.Game.Arena;
using ArenaBrawl.Game.Common.Fighter;
using ArenaBrawl.Game.Feel;
using ArenaBrawl.Game.Hero;
using ArenaBrawl.Game.Options;
using ArenaBrawl.Game.Run;
using ArenaBrawl.Game.Slots;

namespace ArenaBrawl.Game.Enemies;

/// <summary>
/// Draws an enemy from its animator's pose keys in its kind's look: the smear behind a blow, a white
/// flash as a blow lands on it, a body laid down by its object's tilt and never sunk through the floor,
/// and dust where it slides back or falls.
/// </summary>
public sealed class EnemyArt : Visual
{
    private static readonly int HitStateHash = AnimHash.State(EnemyState.Hit);
    private static readonly int AttackStateHash = AnimHash.State(EnemyState.Attack);

    /// <summary>How long a struck body's drawn pose holds still, white, before it recoils (game time).</summary>
    public const float ImpactHold = 0.07f;

    /// <summary>The depth rows a crowd is drawn in: each row further back stands a little higher and darker.</summary>
    private const int DepthRows = 3;

    private const float RowRise = 0.1f;

    /// <summary>Each row further back also stands this much further from the hero, so a body straight behind another shows.</summary>
    private const float RowShift = 0.08f;
    private const float RowShade = 0.07f;

    private static readonly Color NumberColor = Color.FromBytes(255, 236, 160);

    private readonly DustCloud dust = new();
    private readonly DamageNumbers numbers = new();
    private Pose lastPose;
    private bool hasPose;
    private int row;
    private float lastHp = float.NaN;
    private bool wasAirborne;

    /// <summary>Seconds of game time between two motes a knocked-back body scrapes up.</summary>
    private const float KnockDustInterval = 2 / 60f;
    private bool started;
    private bool down;
    private bool sliding;

    public EnemyArt(FigureStyle look) => Look = look;

    public FigureStyle Look { get; }

    /// <summary>How far toward white a blow's flash turns the body, 0 to 1.</summary>
    public float HitFlash { get; init; } = 0.65f;

    /// <summary>The warning drawn before this kind's blows; none for a figure without an attack of its own.</summary>
    public WindUpArt? WindUp { get; init; }

    /// <summary>The depth row this body is drawn in, 0 in front.</summary>
    public int Row => row;

    /// <summary>How far from its place the body was last drawn for its row, in world units; its hp bar follows.</summary>
    public Vector2 DrawOffset { get; private set; }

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

    // Made again from its template: the dust and the numbers of its last life go with it.
    protected override void OnReuse()
    {
        dust.Clear();
        numbers.Clear();
    }

    // A fresh enemy draws its tint on its first frame; until then it is not drawn at all. Its depth row
    // is the art's own draw, so a crowd on one spot still shows every body.
    public override void Start()
    {
        started = true;
        row = Scene.ArtRandom.Range(0, DepthRows);
    }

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

        var enemy = GetComponent<Enemy>();
        bool airborne = enemy is { Time_Jumping: > 0 };
        if (wasAirborne && !airborne && !lying) dust.Puff(feet, 8, 1.2f, Scene.ArtRandom);
        wasAirborne = airborne;
        numbers.Age(dt);
        if (enemy != null) NoticeLoss(enemy);
        Layer = DrawLayer();
    }

    // Nearer the hero is drawn later, over those behind; a row further back before any row in front.
    private int DrawLayer()
    {
        var hero = Scene.Single<Player_Manager>()?.Player;
        float distance = hero == null ? 0 : MathF.Abs(hero.Transform.Position.X - Transform.Position.X);
        return EnemyTemplates.Layer - row * 10 - Math.Min(9, (int)(distance * 1.5f));
    }

    private void NoticeLoss(Enemy enemy)
    {
        float hp = enemy.hp;
        // Before the enemy's own first frame its hp is not filled in yet.
        if (float.IsNaN(lastHp) && hp <= 0) return;
        if (!float.IsNaN(lastHp) && hp < lastHp && Comfort.Of(Scene).Options.DamageNumbers)
        {
            float top = Look.Build.Height + Pose.FeetLine;
            var at = new Vector2(Transform.Position.X, Transform.Position.Y + top + 0.15f);
            float lost = lastHp - MathF.Max(0, hp);
            numbers.Add(lost, at, lost >= enemy.Max_Hp * 0.2f, Scene.ArtRandom);
        }
        lastHp = hp;
    }

    public override void Draw(DrawContext ctx)
    {
        var anim = GetComponent<Animator>();
        if (anim == null || !started) return;
        var track = anim.CurrentState.Clip.Poses as PoseTrack;
        float time = anim.StateTime;
        var pose = track?.Sample(time) ?? default;
        bool struck = anim.CurrentStateHash == HitStateHash;
        var comfort = Comfort.Of(Scene).Options;
        // The impact frames: the pose the blow found holds for a moment, flashed white, then the recoil.
        bool holding = struck && time < ImpactHold && hasPose;
        if (holding) pose = lastPose;
        else
        {
            lastPose = pose;
            hasPose = true;
        }
        float flash = comfort.ReducedFlashes ? MathF.Min(HitFlash, 0.3f) : HitFlash;
        var shaded = row == 0 ? Color : (Color * new Color(1 - row * RowShade, 1 - row * RowShade, 1 - row * RowShade)).WithAlpha(Color.A);
        var tint = struck && time < 0.1f ? (shaded with { A = 1 }).Lerp(Color.White, flash).WithAlpha(Color.A) : shaded;

        if (dust.FirstLookThisFrame(Scene.Time.FrameCount)) TendDust();
        dust.Draw(ctx);
        DrawOffset = new Vector2(AwayFromHero() * row * RowShift, row * RowRise);
        var body = Transform.Position + new Vector3(DrawOffset, 0);
        var origin = ctx.WorldToDrawing(body);
        if (holding && !comfort.ReducedFlashes) origin.X += (time * 60 % 2 < 1 ? 1 : -1) * 0.025f * ctx.PixelsPerUnit;
        DrawShadow(ctx, body);
        var figure = new FigureDrawer(ctx.Surface, origin, ctx.PixelsPerUnit, FighterArt.FacingSign(Transform), Look, tint);
        float floor = Main.Base_Height + Pose.FeetLine - Transform.Position.Y;
        var k = Placed(Look.Build, figure.Solve(pose), Transform.Rotation.Z, floor);
        if (track != null && !struck) FighterArt.DrawSmears(ctx.Surface, figure, track, time);
        figure.Draw(k, (float)ctx.Scene.Time.Elapsed, pose.Glow, oneOutline: tint.A < 1);
        if (WindUp != null && anim.CurrentStateHash == AttackStateHash)
            WindUp.Draw(ctx.Surface, figure, k, Look.Build.Height + Pose.FeetLine, time, Color.A);
        if (numbers.Count > 0) numbers.Draw(ctx, NumberColor);
    }

    private float AwayFromHero()
    {
        var hero = Scene.Single<Player_Manager>()?.Player;
        return hero == null || Transform.Position.X >= hero.Transform.Position.X ? 1 : -1;
    }

    // A soft dark pool under the feet: it sets a body on its own row of the floor.
    private void DrawShadow(DrawContext ctx, Vector3 body)
    {
        float fade = 1f / (1f + MathF.Max(0, Transform.Position.Y - Main.Base_Height) * 0.6f);
        var p = ctx.WorldToDrawing(new Vector3(body.X, ArenaGeometry.FloorLine + row * RowRise, 0));
        float w = 0.8f * Look.Build.Scale * ctx.PixelsPerUnit * fade, h = 0.1f * ctx.PixelsPerUnit * fade;
        ctx.Surface.FillRoundedRect(p.X - w / 2, p.Y - h / 2, w, h, h / 2, new Color(0, 0, 0, 0.28f * Color.A * fade));
    }
}
