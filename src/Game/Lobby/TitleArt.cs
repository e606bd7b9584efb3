/*
 * Paints the title back to front in one pass: halo, sun, three brush strokes, then the lettering
 * and motto, so reordering the calls would hide the text. The shapes are centred on the rect's
 * position but scaled from Size, and the rect's own size is not read.
 */
using ArenaBrawl.Engine;
using ArenaBrawl.Game.Common;

namespace ArenaBrawl.Game.Lobby;

/// <summary>The game's name, drawn large over a red setting sun with a brush stroke behind it.</summary>
public sealed class TitleArt : Visual
{
    private static readonly Color Sun = Color.FromBytes(214, 52, 40);
    private static readonly Color Stroke = Color.FromBytes(20, 12, 14, 200);
    private static readonly Color Letters = Color.FromBytes(255, 238, 206);
    private static readonly Color Edge = Color.FromBytes(60, 18, 12);

    public TitleArt() => Layer = UiLayer;

    public string Title { get; set; } = "ARENA BRAWL";

    public string Motto { get; set; } = "CLICK  ·  HOLD  ·  STRIKE";

    public float Size { get; set; } = 108;

    public override void Draw(DrawContext ctx)
    {
        var rect = GetComponent<UiRect>()!;
        var p = Canvas.ToDrawing(rect.CanvasPosition);
        var s = ctx.Surface;
        // Maps the sine to 0..1; only the halo uses it.
        float glow = 0.5f + 0.5f * MathF.Sin(OrnamentTime.Of(ctx.Scene.Time.Elapsed) * 1.6f);

        // The measured text sets the stroke's length, so a longer Title still lies on it.
        float width = s.MeasureText(Title, Size) + Size * 0.6f;
        // At Size 92 the halo's radius swings between about 94 and 100, outside the sun's 79.
        s.FillCircle(p.X, p.Y - 4, Size * 1.02f + glow * 6, Sun.WithAlpha(0.12f) * Color);
        s.FillCircle(p.X, p.Y - 4, Size * 0.86f, Sun.WithAlpha(0.9f) * Color);
        s.FillRotatedRect(p.X, p.Y + 4, width, Size * 0.62f, -2.5f, Stroke * Color);
        s.FillRotatedRect(p.X - width * 0.05f, p.Y - Size * 0.22f, width * 0.72f, Size * 0.08f, -2.5f, Stroke * Color);
        s.FillRotatedRect(p.X + width * 0.08f, p.Y + Size * 0.33f, width * 0.64f, Size * 0.06f, -2.5f, Stroke * Color);

        TextArt.Outlined(s, Title, p.X, p.Y, Size, Letters * Color, Edge * Color, Size * 0.05f, new Color(0, 0, 0, 0.5f) * Color);
        float mottoSize = Size * 0.2f;
        TextArt.Outlined(s, Motto, p.X, p.Y + Size * 0.78f, mottoSize, Palette.Gold * Color, Edge * Color, 2, Color.Clear);
    }
}
