using ArenaBrawl.Engine;
using ArenaBrawl.Game.Common;

namespace ArenaBrawl.Game.Run;

/// <summary>The pictures the pause button can show.</summary>
public enum PausePicture
{
    /// <summary>Two bars: the game runs, tap to pause.</summary>
    Pause,

    /// <summary>A play triangle: the game is paused, tap to play on.</summary>
    Start,
}

/// <summary>
/// The pause button: a small round badge like the skill button's, with two bars or, while the game is
/// paused, a gold play triangle that pulses to say where to tap. Lit under the pointer, sunk when pressed.
/// </summary>
public sealed class PauseButtonArt : Visual
{
    private static readonly Color Face = Color.FromBytes(58, 52, 70);
    private static readonly Color Ink = Color.FromBytes(235, 228, 215);
    private static readonly Color Gold = Color.FromBytes(255, 206, 70);

    // The paused button's glow breathes in real time: game time stands still while it shows.
    private const float PulsePerSecond = 7.2f;

    public PauseButtonArt() => Layer = UiLayer;

    public PausePicture Picture { get; set; } = PausePicture.Pause;

    public override void Draw(DrawContext ctx)
    {
        var rect = GetComponent<UiRect>()!;
        var button = GetComponent<Button>();
        var c = Canvas.ToDrawing(rect.CanvasPosition);
        float r = MathF.Min(rect.Size.X, rect.Size.Y) * 0.5f;
        bool paused = Picture == PausePicture.Start;
        float cy = c.Y + (button?.IsPressed == true ? 3 : 0);
        var s = ctx.Surface;

        if (paused)
        {
            float pulse = 0.5f + 0.5f * MathF.Sin(OrnamentTime.Of(ctx.Scene.Time.UnscaledElapsed) * PulsePerSecond);
            s.FillCircle(c.X, cy, r + 2 + 2 * pulse, Gold.WithAlpha(0.2f + 0.2f * pulse) * Color);
        }
        s.FillCircle(c.X, c.Y + 4, r, new Color(0, 0, 0, 0.45f) * Color);
        var face = paused ? Gold : Face;
        if (button?.IsHovered == true) face = face.Lerp(Color.White, 0.2f);
        s.FillCircle(c.X, cy, r, new Color(0.08f, 0.06f, 0.1f) * Color);
        s.FillCircle(c.X, cy, r - 2.5f, face * Color);
        s.FillCircle(c.X, cy - r * 0.25f, r * 0.62f, Color.White.WithAlpha(0.12f) * Color);

        if (paused)
        {
            var ink = Color.FromBytes(110, 40, 10) * Color;
            Span<System.Numerics.Vector2> triangle = stackalloc System.Numerics.Vector2[]
            {
                new(c.X - r * 0.28f, cy - r * 0.42f), new(c.X + r * 0.46f, cy), new(c.X - r * 0.28f, cy + r * 0.42f),
            };
            s.FillPolygon(triangle, ink);
        }
        else
        {
            float w = r * 0.24f, h = r * 0.9f;
            s.FillRoundedRect(c.X - r * 0.36f, cy - h * 0.5f, w, h, w * 0.35f, Ink * Color);
            s.FillRoundedRect(c.X + r * 0.12f, cy - h * 0.5f, w, h, w * 0.35f, Ink * Color);
        }
    }
}
