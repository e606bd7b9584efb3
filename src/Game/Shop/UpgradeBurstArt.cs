using ArenaBrawl.Engine;
using ArenaBrawl.Game.Common;

namespace ArenaBrawl.Game.Shop;

/// <summary>
/// The upgrade effect: for the half second it is shown, a gold ring spreads, sparks fly out and
/// "LEVEL UP!" rises and fades over the upgrade page. Its clock starts each time it is shown.
/// </summary>
public sealed class UpgradeBurstArt : Visual
{
    private const float Length = 0.5f;
    private const int Sparks = 12;

    private float age;
    private long lastFrame = -2;

    public UpgradeBurstArt() => Layer = UiLayer;

    public override void Update()
    {
        var time = Scene.Time;
        // Not stepped last frame: it has just been shown again.
        if (time.FrameCount != lastFrame + 1) age = 0;
        else age += time.DeltaTime;
        lastFrame = time.FrameCount;
    }

    public override void Draw(DrawContext ctx)
    {
        var rect = GetComponent<UiRect>()!;
        var p = Canvas.ToDrawing(rect.CanvasPosition);
        var s = ctx.Surface;
        float k = Math.Clamp(age / Length, 0f, 1f);
        float spread = EffectClock.EaseOut(k);
        float alpha = 1 - k * k;
        float reach = rect.Size.Y * 0.5f;

        s.Ring(p.X, p.Y, reach * (0.2f + 0.8f * spread), reach * (0.2f + 0.8f * spread) + 6, Palette.Gold.WithAlpha(0.7f * alpha) * Color);
        for (int i = 0; i < Sparks; i++)
        {
            float angle = i * MathF.Tau / Sparks;
            float r = reach * (0.3f + 0.9f * spread);
            s.FillCircle(p.X + MathF.Cos(angle) * r, p.Y + MathF.Sin(angle) * r * 0.7f, 7 * (1 - k) + 2, Palette.AccentHot.WithAlpha(alpha) * Color);
        }
        float size = 64 * (0.8f + 0.2f * EffectClock.EaseOut(k * 3));
        TextArt.Outlined(s, "LEVEL UP!", p.X, p.Y - 30 * spread, size, Palette.Gold.WithAlpha(alpha) * Color,
            Color.FromBytes(60, 30, 6).WithAlpha(alpha) * Color, size * 0.06f, new Color(0, 0, 0, 0.5f * alpha) * Color);
    }
}
