/*
 * Paints translucent shapes around a fighter, picked each frame from the animator's current state
 * hash and the time spent in that state. Awake must find the Animator first; Draw then compares
 * the hash with the five stored states and hands over to at most one of the painters. Those are
 * static and keep nothing between frames, so a shape depends only on the values passed in. They
 * work in drawing pixels with Y growing downward, which is why world sizes are multiplied by ppu.
 */
using System.Numerics;
using ArenaBrawl.Engine;
using ArenaBrawl.Game.Arena;
using ArenaBrawl.Game.Common.Fighter;
using ArenaBrawl.Game.Options;
using ArenaBrawl.Game.Slots;

namespace ArenaBrawl.Game.Hero;

/// <summary>
/// What the hero's moves throw off around the figure: the guard's shield, speed lines, the skill's aura and
/// shock wave. The mirror opponent, who fights with the same moves under its own state names, shows them too.
/// </summary>
public sealed class HeroEffectsArt : Visual
{
    /// <summary>
    /// Must match the slam key at 0.45 s in HeroPoses.Skill, or the wave leaves before or after the
    /// fist lands.
    /// </summary>
    private const float SkillSlamTime = 0.45f;

    private static readonly Color ShieldColor = Color.FromBytes(150, 220, 255);
    private static readonly Color SkillGold = Color.FromBytes(255, 210, 90);

    /// <summary>The states that throw the effects off; a fighter without a dive or a skill names none (0).</summary>
    public readonly record struct Moves(int Guard, int Charge, int Slide, int Dive = 0, int Skill = 0);

    public static readonly Moves HeroMoves = new(AnimHash.State(HeroState.Guard), AnimHash.State(HeroState.Charge),
        AnimHash.State(HeroState.Slide), AnimHash.State(HeroState.JumpFall), AnimHash.State(HeroState.Skill));

    private readonly int GuardState;
    private readonly int ChargeState;
    private readonly int SlideState;
    private readonly int JumpFallState;
    private readonly int SkillState;

    private Animator? animator;

    /// <summary>
    /// Two layers above the figure and one above HeroMaskArt. The other constructor leaves Layer
    /// alone, so its caller has to choose one.
    /// </summary>
    public HeroEffectsArt() : this(HeroMoves) => Layer = FighterArt.HeroLayer + 2;

    /// <summary>
    /// Unpacks by position, so the order here must follow Moves: Dive lands in JumpFallState.
    /// </summary>
    public HeroEffectsArt(Moves moves) => (GuardState, ChargeState, SlideState, JumpFallState, SkillState) = moves;

    public override void Awake() => animator = GetComponent<Animator>();

    public override void Draw(DrawContext ctx)
    {
        if (animator == null) return;
        int state = animator.CurrentStateHash;
        float t = animator.StateTime;
        var centre = ctx.WorldToDrawing(Transform.Position);
        float ppu = ctx.PixelsPerUnit;
        float facing = FighterArt.FacingSign(Transform);
        var s = ctx.Surface;

        // The time window keeps the lines to the rush itself, leaving out the wind-up and the
        // return to stance. A slide lowers them by 0.45 units because its pose drops the body by
        // about that much.
        if (state == GuardState) Shield(s, centre, ppu, facing, t);
        else if ((state == ChargeState || state == SlideState) && t > 0.04f && t < 0.54f)
            SpeedLines(s, centre + new Vector2(0, state == SlideState ? 0.45f * ppu : 0), ppu, facing, t);
        else if (state == JumpFallState) DiveLines(s, centre, ppu, t);
        else if (state == SkillState)
            Skill(s, centre, ctx.WorldToDrawing(new Vector3(Transform.Position.X, ArenaGeometry.FloorLine, 0)).Y, ppu, t,
                Comfort.Of(Scene).Options.ReducedFlashes);
    }

    // A bright arc in front of the raised arms: a band of quads, so the translucent pieces never overlap.
    private static void Shield(IDrawSurface s, Vector2 c, float ppu, float facing, float t)
    {
        float pulse = 0.75f + 0.25f * MathF.Sin(t * 40f);
        float appear = Math.Clamp(t / 0.05f, 0, 1);
        var centre = c + new Vector2(0, -0.1f * ppu);
        Span<Vector2> quad = stackalloc Vector2[4];
        for (int i = 0; i < 10; i++)
        {
            // Ten steps of 13 degrees run from -65 to 65, and one step's a1 is the next one's a0,
            // so neighbours share an edge. The width goes from about 0.045 units at the tips to
            // 0.1 in the middle.
            float a0 = (-65 + i * 13) * MathF.PI / 180f, a1 = (-65 + (i + 1) * 13) * MathF.PI / 180f;
            // Thickest in the middle of the arc, thin at its tips.
            float w0 = 0.03f + 0.07f * MathF.Cos(a0 * 1.2f), w1 = 0.03f + 0.07f * MathF.Cos(a1 * 1.2f);
            // The corners go round the outline, inner edge out and outer edge back; another order
            // would cross the quad over itself.
            quad[0] = Arc(centre, a0, 0.6f * ppu, facing);
            quad[1] = Arc(centre, a1, 0.6f * ppu, facing);
            quad[2] = Arc(centre, a1, (0.6f + w1) * ppu, facing);
            quad[3] = Arc(centre, a0, (0.6f + w0) * ppu, facing);
            s.FillPolygon(quad, ShieldColor.WithAlpha(0.55f * pulse * appear));
        }
        for (int i = 0; i < 10; i++)
        {
            float a0 = (-65 + i * 13) * MathF.PI / 180f, a1 = (-65 + (i + 1) * 13) * MathF.PI / 180f;
            var p0 = Arc(centre, a0, 0.6f * ppu, facing);
            var p1 = Arc(centre, a1, 0.6f * ppu, facing);
            s.Line(p0.X, p0.Y, p1.X, p1.Y, 2, Color.White.WithAlpha(0.8f * appear));
        }
    }

    /// <summary>
    /// Angle 0 points straight ahead: facing mirrors X, and the minus turns positive angles upward
    /// on screen.
    /// </summary>
    private static Vector2 Arc(Vector2 centre, float angle, float radius, float facing) =>
        centre + new Vector2(MathF.Cos(angle) * radius * facing, -MathF.Sin(angle) * radius);

    private static void SpeedLines(IDrawSurface s, Vector2 c, float ppu, float facing, float t)
    {
        for (int i = 0; i < 4; i++)
        {
            float y = c.Y + (-0.45f + i * 0.3f) * ppu;
            float shift = (t * 9f + i * 0.37f) % 1f;
            float x0 = c.X - facing * (0.45f + shift * 0.3f) * ppu;
            float x1 = x0 - facing * (0.6f + (i % 2) * 0.3f) * ppu;
            s.Line(x0, y, x1, y, 3, new Color(1, 1, 1, 0.55f * (1 - shift)));
        }
    }

    private static void DiveLines(IDrawSurface s, Vector2 c, float ppu, float t)
    {
        for (int i = 0; i < 4; i++)
        {
            float x = c.X + (-0.36f + i * 0.24f) * ppu;
            float shift = (t * 8f + i * 0.29f) % 1f;
            // Starts above the body and extends upward, so the streaks trail a falling figure.
            float y0 = c.Y - (0.7f + shift * 0.3f) * ppu;
            s.Line(x, y0, x, y0 - 0.6f * ppu, 3, new Color(1, 1, 1, 0.5f * (1 - shift)));
        }
    }

    // Gathered light while the hero winds up, then a shock wave that rolls across the whole floor.
    private static void Skill(IDrawSurface s, Vector2 c, float floorY, float ppu, float t, bool soft)
    {
        if (t < SkillSlamTime)
        {
            float k = Math.Clamp(t / SkillSlamTime, 0, 1);
            s.FillCircle(c.X, c.Y, (0.7f + 0.5f * k) * ppu, SkillGold.WithAlpha(0.12f + 0.2f * k));
            for (int i = 0; i < 10; i++)
            {
                float a = i * 36f * MathF.PI / 180f + t * 4f;
                // Motes fall inward from 1.8 to 0.4 units three times a second, a tenth of a cycle
                // apart.
                float r = (1.8f - 1.4f * ((t * 3f + i * 0.1f) % 1f)) * ppu;
                s.FillCircle(c.X + MathF.Cos(a) * r, c.Y + MathF.Sin(a) * r, 4, SkillGold.WithAlpha(0.9f));
            }
            return;
        }
        float since = t - SkillSlamTime;
        // Reaches 0 at t = 0.9, when the skill's pose is back in stance; by then the wave has gone
        // 13.5 units each way.
        float fade = Math.Clamp(1 - since / 0.45f, 0, 1);
        float reach = since * 30f * ppu;
        // The slam's white flash; with reduced flashes only a faint one.
        if (since < 0.08f) s.FillCircle(c.X, floorY, (0.6f + since * 12f) * ppu, new Color(1, 1, 0.9f, (soft ? 0.2f : 0.8f) * (1 - since / 0.08f)));
        // Just after the slam reach is under 10 pixels, so the inner radius is held at 0.
        s.Ring(c.X, c.Y, MathF.Max(0, reach - 10), reach, SkillGold.WithAlpha(0.8f * fade));
        s.FillRoundedRect(c.X - reach, floorY - 8, reach * 2, 16, 8, new Color(1, 0.95f, 0.7f, 0.7f * fade));
    }
}
