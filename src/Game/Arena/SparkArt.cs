using System.Numerics;
using ArenaBrawl.Engine;
using ArenaBrawl.Game.Feel;

namespace ArenaBrawl.Game.Arena;

/// <summary>
/// A hit spark: a small star burst for an ordinary blow, a larger burst with a ring for a strong one.
/// A spark turned a quarter about the view axis (the diving drop's) is a flat shock along the floor.
/// </summary>
public sealed class SparkArt : EffectArt
{
    public const int EffectLayer = 20;

    private static readonly Color Core = new(1f, 0.98f, 0.85f);
    private static readonly Color Hot = Color.FromBytes(255, 196, 70);

    public SparkArt(bool strong)
    {
        Strong = strong;
        Layer = EffectLayer;
    }

    public bool Strong { get; }

    // The art's camera kicks along the blow as the spark appears; the stomp's flat shock kicks it down.
    public override void Start()
    {
        var kick = ViewKick.In(Scene);
        if (kick == null) return;
        if (MathF.Abs(Transform.Rotation.Z) > 45) kick.Push(0, 0.12f);
        else kick.Push(Transform.Facing % 360 == 180 ? 1 : -1, Strong ? 0.1f : 0.04f);
    }

    protected override void DrawFrame(IDrawSurface s, Vector2 c, float ppu, float t)
    {
        float fade = 1 - t * t;
        bool flat = MathF.Abs(Transform.Rotation.Z) > 45;
        // Facing 180 + the struck enemy's facing: the burst leans away from the blow.
        float lean = Transform.Facing % 360 == 180 ? 1 : -1;
        float size = Strong ? 0.55f : 0.32f;
        float squash = flat ? 0.3f : 1f;
        float stretch = flat ? 2.2f : 1f;

        if (Strong)
        {
            float ring = ppu * size * (0.4f + 1.1f * t);
            DrawRing(s, c.X, c.Y, ring * stretch, ring * squash, ppu * 0.06f * fade, Hot.WithAlpha(0.8f * fade));
        }
        int rays = Strong ? 10 : 7;
        for (int i = 0; i < rays; i++)
        {
            float a = i * MathF.Tau / rays + (i % 2) * 0.2f;
            float length = ppu * size * (i % 2 == 0 ? 1f : 0.6f) * (0.5f + t);
            float dx = MathF.Cos(a) * stretch + lean * 0.25f, dy = MathF.Sin(a) * squash;
            float inner = length * 0.25f;
            s.Line(c.X + dx * inner, c.Y + dy * inner, c.X + dx * length, c.Y + dy * length,
                ppu * (Strong ? 0.08f : 0.055f) * fade, Hot.WithAlpha(fade));
        }
        s.FillCircle(c.X, c.Y, ppu * size * 0.35f * (1 - t * 0.6f), Core.WithAlpha(fade));
    }

    private static void DrawRing(IDrawSurface s, float cx, float cy, float rx, float ry, float thickness, Color color)
    {
        const int segments = 20;
        for (int i = 0; i < segments; i++)
        {
            float a0 = i * MathF.Tau / segments, a1 = (i + 1) * MathF.Tau / segments;
            s.Line(cx + MathF.Cos(a0) * rx, cy + MathF.Sin(a0) * ry, cx + MathF.Cos(a1) * rx, cy + MathF.Sin(a1) * ry, thickness, color);
        }
    }
}
