using System.Numerics;
using ArenaBrawl.Engine;
using ArenaBrawl.Game.Arena;
using ArenaBrawl.Game.Feel;
using ArenaBrawl.Game.Hero;
using ArenaBrawl.Game.Options;
using ArenaBrawl.Game.Run;
using ArenaBrawl.Game.Slots;

namespace ArenaBrawl.Game.Common.Fighter;

/// <summary>
/// Draws a fighter from its animator's pose keys: a floor shadow, dust, the smear behind a striking limb
/// and the figure itself, tinted by the object's colour; the hero's in its own look (<see cref="HeroLook"/>).
/// </summary>
public sealed class FighterArt : Visual
{
    /// <summary>The hero draws above the enemies, so it is never lost in a crowd.</summary>
    public const int HeroLayer = 50;

    private static readonly Color LossColor = Color.FromBytes(255, 178, 190);

    private const float SmearStep = 0.014f;
    private const int SmearSamples = 8;

    // Seconds of game time between two motes of dust: a slide throws it up thickly, a charge now and then.
    private const float SlideDustInterval = 1 / 60f;
    private const float ChargeDustInterval = 3 / 60f;

    private static readonly int[] AirStates =
    [
        AnimHash.State(HeroState.Jump), AnimHash.State(HeroState.JumpKick),
        AnimHash.State(HeroState.JumpFall), AnimHash.State(HeroState.JumpHit),
    ];

    private static readonly int BasicState = AnimHash.State(HeroState.Basic);
    private static readonly int SlideState = AnimHash.State(HeroState.Slide);
    private static readonly int ChargeState = AnimHash.State(HeroState.Charge);
    private static readonly int KneelState = AnimHash.State(HeroState.Kneel);
    private static readonly int JumpState = AnimHash.State(HeroState.Jump);

    private readonly FigureStyle style;
    private readonly DustCloud dust = new();
    private readonly DamageNumbers numbers = new();
    private float lastHp = float.NaN;
    private Animator? animator;
    private int lastState;
    // When the rules' hit colour came on, in real time; none while it is off.
    private double flashSince = double.MaxValue;

    private readonly FigureStyle? rimStyle;
    private readonly FigureStyle? flashRimStyle;

    /// <param name="hero">Drawn with the hero's own rim, floor mark and hit flash (<see cref="HeroLook"/>).</param>
    public FighterArt(FigureStyle style, bool hero = false)
    {
        this.style = style;
        Layer = HeroLayer;
        Hero = hero;
        if (!hero) return;
        rimStyle = HeroLook.RimStyle(style, HeroLook.Rim);
        flashRimStyle = HeroLook.RimStyle(style, HeroLook.FlashRim);
    }

    public bool Hero { get; }

    /// <summary>The tint the figure was last drawn with, for what it wears.</summary>
    public Color DrawnTint { get; private set; } = Color.White;

    /// <summary>+1 when the object faces +x (180), else -1.</summary>
    public static float FacingSign(Transform t) => t.Facing == 180 ? 1f : -1f;

    /// <summary>The pose the animator shows now, or the neutral stance when its clip has none.</summary>
    public static Pose CurrentPose(Animator? a) =>
        a?.CurrentState.Clip.Poses is PoseTrack track ? track.Sample(a.StateTime) : HeroPoses.Stance;

    public override void Awake() => animator = GetComponent<Animator>();

    // Dust is decoration: tended while drawing, from the art's own random source, it never touches the game.
    private void TendDust()
    {
        float dt = Scene.Time.DeltaTime;
        dust.Age(dt);
        bool flashing = HeroLook.IsFlash(Color);
        if (!flashing) flashSince = double.MaxValue;
        // A fresh blow sets the full red; a fade the rules finish later (after a continue) is no new flash.
        else if (flashSince == double.MaxValue) flashSince = Color.A >= 0.99f ? Scene.Time.UnscaledElapsed : double.MinValue;
        numbers.Age(dt);
        NoticeLoss();
        if (animator == null) return;
        int state = animator.CurrentStateHash;
        float t = animator.StateTime;
        var feet = new Vector2(Transform.Position.X, ArenaGeometry.FloorLine);
        var random = Scene.ArtRandom;
        if (state != lastState)
        {
            if (state == BasicState && Array.IndexOf(AirStates, lastState) >= 0) dust.Puff(feet, 10, 1.6f, random);
            else if (state == KneelState) dust.Puff(feet, 8, 1.1f, random);
            else if (state == JumpState) dust.Puff(feet, 6, 1.0f, random);
        }
        lastState = state;
        if (dt <= 0) return;
        float back = -FacingSign(Transform);
        if (state == SlideState && t > 0.05f && t < 0.5f)
            dust.KickEvery(SlideDustInterval, dt, feet + new Vector2(-back * 0.5f, 0), back, random);
        else if (state == ChargeState && t > 0.05f && t < 0.5f)
            dust.KickEvery(ChargeDustInterval, dt, feet + new Vector2(back * 0.3f, 0), back, random);
    }

    public override void Draw(DrawContext ctx)
    {
        var s = ctx.Surface;
        var position = Transform.Position;
        var origin = ctx.WorldToDrawing(position);
        float ppu = ctx.PixelsPerUnit;
        float facing = FacingSign(Transform);

        if (dust.FirstLookThisFrame(Scene.Time.FrameCount)) TendDust();
        bool reduced = Comfort.Of(Scene).Options.ReducedFlashes;
        // A hit colour the rules leave on (over a fall and the dialog after it) flashes once, then rests.
        var rules = Hero && Scene.Time.UnscaledElapsed - flashSince > HeroLook.FlashLength ? Color.White.WithAlpha(Color.A) : Color;
        var tint = Hero ? HeroLook.BodyTint(rules, reduced) : Color;
        DrawnTint = tint;
        if (Hero) HeroLook.DrawMark(ctx, position);
        else DrawShadow(ctx, position);
        dust.Draw(ctx);

        var pose = CurrentPose(animator);
        var figure = new FigureDrawer(s, origin, ppu, facing, style, tint);
        var skeleton = figure.Solve(pose);
        float sway = (float)Scene.Time.Elapsed;
        bool flash = Hero ? HeroLook.IsFlash(rules) : Color.R > 0.9f && Color.G < 0.3f;
        if (flash && !reduced) DrawHitGlow(s, figure.ToDrawing(skeleton.Hip + new Vector2(0, 0.3f)), ppu, tint.A);
        if (Hero)
        {
            var rim = flash && !reduced ? flashRimStyle : rimStyle;
            new FigureDrawer(s, origin, ppu, facing, rim!, Color.White.WithAlpha(tint.A)).DrawOutline(skeleton, sway);
        }
        if (animator?.CurrentState.Clip.Poses is PoseTrack track) DrawSmears(s, figure, track, animator.StateTime);
        figure.Draw(skeleton, sway);
        if (numbers.Count > 0) numbers.Draw(ctx, LossColor);
    }

    // The hero's own losses float up in a light rose, apart from the enemies' gold.
    private void NoticeLoss()
    {
        var manager = GetComponent<Player_Manager>();
        if (manager == null) return;
        float hp = manager.hp;
        if (hp < lastHp && Comfort.Of(Scene).Options.DamageNumbers)
        {
            var at = new Vector2(Transform.Position.X, Transform.Position.Y + 1.1f);
            numbers.Add(lastHp - MathF.Max(0, hp), at, lastHp - hp >= manager.Max_hp * 0.2f, Scene.ArtRandom);
        }
        lastHp = hp;
    }

    private static void DrawShadow(DrawContext ctx, Vector3 position)
    {
        float height = MathF.Max(0, position.Y - Main.Base_Height);
        float fade = 1f / (1f + height * 0.6f);
        var p = ctx.WorldToDrawing(new Vector3(position.X, ArenaGeometry.FloorLine, 0));
        float w = 0.9f * ctx.PixelsPerUnit * fade, h = 0.13f * ctx.PixelsPerUnit * fade;
        ctx.Surface.FillRoundedRect(p.X - w / 2, p.Y - h / 2, w, h, h / 2, new Color(0, 0, 0, 0.35f * fade));
    }

    // A red-white bloom behind the struck body: it says "hurt" without turning anything pure red.
    private static void DrawHitGlow(IDrawSurface s, Vector2 centre, float ppu, float alpha)
    {
        s.FillCircle(centre.X, centre.Y, 0.85f * ppu, new Color(1, 0.62f, 0.56f, 0.26f * alpha));
        s.Ring(centre.X, centre.Y, 0.78f * ppu, 0.86f * ppu, new Color(1, 0.92f, 0.88f, 0.7f * alpha));
    }

    /// <summary>The path each striking limb swept through over the last few hundredths of a second.</summary>
    public static void DrawSmears(IDrawSurface s, FigureDrawer figure, PoseTrack track, float time)
    {
        Span<Vector2> points = stackalloc Vector2[SmearSamples];
        var smears = track.Smears;
        for (int j = 0; j < smears.Count; j++)
        {
            var smear = smears[j];
            if (time < smear.From || time > smear.To + SmearStep * 3) continue;
            int n = 0;
            for (int i = 0; i < SmearSamples; i++)
            {
                float at = MathF.Min(time, smear.To) - i * SmearStep;
                if (at < smear.From) break;
                points[n++] = figure.ToDrawing(figure.Point(figure.Solve(track.Sample(at)), smear.Limb));
            }
            for (int i = 1; i < n; i++)
            {
                float k = 1f - (float)i / n;
                var a = points[i - 1];
                var b = points[i];
                s.Line(a.X, a.Y, b.X, b.Y, (0.04f + 0.12f * k) * figure.PixelsPerUnit, new Color(1, 1, 0.92f, 0.55f * k * figure.Alpha));
            }
        }
    }
}
