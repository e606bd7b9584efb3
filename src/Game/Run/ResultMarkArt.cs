using ArenaBrawl.Engine;
using ArenaBrawl.Game.Common;

namespace ArenaBrawl.Game.Run;

/// <summary>
/// A mark stamped on a result ("NEW RECORD!", "RANK UP!"): a tilted ribbon that slams in when it is
/// shown, settles, and then glints now and then.
/// </summary>
public sealed class ResultMarkArt : Visual
{
    private const float SlamSeconds = 0.28f;
    private const float Tilt = -8;

    private long lastFrame = long.MinValue;
    private float shownFor;

    public ResultMarkArt(string text, Color fill)
    {
        Text = text;
        Fill = fill;
        Layer = UiLayer;
    }

    public string Text { get; }

    public Color Fill { get; }

    public override void Draw(DrawContext ctx)
    {
        var time = ctx.Scene.Time;
        // A mark that was not drawn last frame has just been shown: its stamp starts again. A frame drawn
        // twice (the window's check for a change, then the window) ages it once.
        if (time.FrameCount != lastFrame) shownFor = time.FrameCount > lastFrame + 1 ? 0 : shownFor + time.UnscaledDeltaTime;
        lastFrame = time.FrameCount;

        var rect = GetComponent<UiRect>()!;
        var p = Canvas.ToDrawing(rect.CanvasPosition);
        float k = Math.Min(1, shownFor / SlamSeconds);
        float scale = 1 + 1.2f * (1 - EffectClock.EaseOut(k));
        float alpha = Math.Min(1, shownFor / 0.08f);
        float w = rect.Size.X * scale, h = rect.Size.Y * scale;
        var s = ctx.Surface;

        s.FillRotatedRect(p.X + 3, p.Y + 5, w, h, Tilt, new Color(0, 0, 0, 0.45f * alpha) * Color);
        s.FillRotatedRect(p.X, p.Y, w, h, Tilt, Fill.WithAlpha(alpha) * Color);
        s.FillRotatedRect(p.X, p.Y - h * 0.22f, w - 6, h * 0.34f, Tilt, new Color(1, 1, 1, 0.22f * alpha) * Color);
        // A glint that sweeps across the ribbon every two seconds once it has settled.
        float sweep = (shownFor - SlamSeconds) % 2f;
        if (shownFor > SlamSeconds && sweep < 0.4f)
        {
            float x = p.X - w * 0.5f + w * sweep / 0.4f;
            s.FillRotatedRect(x, p.Y, 10, h * 1.05f, Tilt + 20, new Color(1, 1, 1, 0.35f) * Color);
        }
        float size = h * 0.58f;
        TextArt.Outlined(s, Text, p.X, p.Y, size, Palette.TextDark.WithAlpha(alpha) * Color,
            Color.White.WithAlpha(0.5f * alpha) * Color, 1.5f, Color.Clear);
    }
}
