using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl.Game.Hero;

/// <summary>
/// The skill button: a round badge with a burst. Dim with a ring that fills as the gauge does; gold and
/// pulsing once the gauge is full. It lights up under the pointer and sinks while pressed.
/// </summary>
public sealed class SkillButtonArt : Visual
{
    private static readonly Color Gold = Color.FromBytes(255, 206, 70);
    private static readonly Color Idle = Color.FromBytes(70, 66, 84);

    public SkillButtonArt() => Layer = UiLayer;

    public override void Draw(DrawContext ctx)
    {
        var rect = GetComponent<UiRect>()!;
        var button = GetComponent<Button>();
        var hero = ctx.Scene.Single<Player_Manager>();
        float ratio = hero == null ? 0 : Math.Clamp(hero.Skill_Count / (float)Player_Manager.Skill_Target_Count, 0, 1);
        DrawBadge(ctx.Surface, Canvas.ToDrawing(rect.CanvasPosition), MathF.Min(rect.Size.X, rect.Size.Y) / 2, ratio,
            button?.IsHovered == true, button?.IsPressed == true, (float)ctx.Scene.Time.Elapsed, Color);
    }

    /// <summary>
    /// The badge of radius <paramref name="r"/> centred at <paramref name="c"/>, for a gauge <paramref name="ratio"/>
    /// full, multiplied by <paramref name="tint"/> (none: white; a hard run tints it red).
    /// </summary>
    public static void DrawBadge(IDrawSurface s, Vector2 c, float r, float ratio, bool hovered, bool pressed, float t, Color? tint = null)
    {
        var k = tint ?? Color.White;
        bool ready = ratio >= 1;
        float sink = pressed ? 3 : 0;

        if (ready)
        {
            float pulse = 0.5f + 0.5f * MathF.Sin(t * 8f);
            s.FillCircle(c.X, c.Y, r + 6 + 4 * pulse, Gold.WithAlpha(0.25f + 0.2f * pulse) * k);
        }
        s.FillCircle(c.X, c.Y + 4, r, new Color(0, 0, 0, 0.45f) * k);
        float cy = c.Y + sink;
        var face = ready ? Gold : Idle;
        if (hovered) face = face.Lerp(Color.White, 0.2f);
        s.FillCircle(c.X, cy, r, new Color(0.08f, 0.06f, 0.1f) * k);
        s.FillCircle(c.X, cy, r - 3, face * k);
        s.FillCircle(c.X, cy - r * 0.25f, r * 0.62f, Color.White.WithAlpha(0.12f) * k);

        // The gauge's progress round the rim, drawn as short ticks.
        const int ticks = 20;
        int lit = (int)MathF.Floor(ratio * ticks);
        for (int i = 0; i < ticks; i++)
        {
            float a = (-90 + i * 360f / ticks) * MathF.PI / 180f;
            float x0 = c.X + MathF.Cos(a) * (r - 5), y0 = cy + MathF.Sin(a) * (r - 5);
            float x1 = c.X + MathF.Cos(a) * (r - 1), y1 = cy + MathF.Sin(a) * (r - 1);
            s.Line(x0, y0, x1, y1, 2.5f, (i < lit ? Color.FromBytes(120, 200, 255) : new Color(1, 1, 1, 0.15f)) * k);
        }

        // The burst: eight rays round a core.
        var ink = (ready ? Color.FromBytes(120, 40, 10) : Color.FromBytes(160, 156, 176)) * k;
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.PI / 4 + (ready ? t * 1.5f : 0);
            float len = i % 2 == 0 ? r * 0.58f : r * 0.4f;
            s.Line(c.X, cy, c.X + MathF.Cos(a) * len, cy + MathF.Sin(a) * len, 4, ink);
        }
        s.FillCircle(c.X, cy, r * 0.22f, ink);
        s.FillCircle(c.X, cy, r * 0.12f, (ready ? Color.White : face) * k);
    }
}
