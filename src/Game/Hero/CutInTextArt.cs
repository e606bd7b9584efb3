using ArenaBrawl.Engine;

namespace ArenaBrawl.Game.Hero;

/// <summary>One of the cut-in's texts: it pops in large and settles, outlined in dark ink.</summary>
public sealed class CutInTextArt : Visual
{
    private const float PopTime = 0.12f;

    private double shownAt;
    private long lastFrame = -2;

    public CutInTextArt(string text, float size, Color color)
    {
        Text = text;
        Size = size;
        Color = color;
        Layer = UiLayer + 11;
    }

    public string Text { get; }

    public float Size { get; }

    // Shown by a timed routine after the frame steps, so the first drawn frame may come before an update.
    public override void Update()
    {
        long frame = Scene.Time.FrameCount;
        if (frame != lastFrame + 1) shownAt = Scene.Time.Elapsed;
        lastFrame = frame;
    }

    public override void Draw(DrawContext ctx)
    {
        var rect = GetComponent<UiRect>()!;
        var s = ctx.Surface;
        bool fresh = Scene.Time.FrameCount != lastFrame;
        float age = fresh ? 0 : (float)(Scene.Time.Elapsed - shownAt);
        float k = Math.Clamp(age / PopTime, 0, 1);
        float scale = 1 + 0.6f * (1 - k) * (1 - k);
        float size = Size * scale;
        var c = Canvas.ToDrawing(rect.CanvasPosition);
        float w = s.MeasureText(Text, size);
        float x = c.X - w / 2, y = c.Y - size * 0.55f;
        // Solid almost at once, so even the last text reads in the 0.2 s it has; only the size settles.
        float alpha = MathF.Min(1, 0.6f + 4 * k);
        var ink = new Color(0.1f, 0.02f, 0.02f, alpha);
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.PI / 4;
            s.Text(Text, x + MathF.Cos(a) * 3.5f, y + MathF.Sin(a) * 3.5f, size, ink);
        }
        s.Text(Text, x, y, size, Color.WithAlpha(alpha));
    }
}
