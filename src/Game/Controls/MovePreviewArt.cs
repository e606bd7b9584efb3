/*
 * Draws a small pill beside the finger from the Move and FingerAt that the Move_Preview on the
 * same object sets in its Update. Draw measures the name, sizes and clamps the pill, then paints
 * fill, outline, icon and text in that order, so the later ones lie on top. AccentOf picks the
 * outline's colour, which DrawIcon shares except for the flame.
 */
using System.Numerics;
using ArenaBrawl.Engine;
using ArenaBrawl.Game.Common;

namespace ArenaBrawl.Game.Controls;

/// <summary>The preview's tag beside the finger: an arrow toward the move's side and its name on a dark pill.</summary>
public sealed class MovePreviewArt : Visual
{
    private const float FontSize = 22;
    private const float Gap = 26;

    public MovePreviewArt() => Layer = UiLayer + 5;

    public override void Draw(DrawContext ctx)
    {
        var preview = GetComponent<Move_Preview>();
        if (preview == null || preview.Move == GestureMove.None) return;
        var s = ctx.Surface;
        string name = MoveNames.Of(preview.Move);
        var at = ctx.WorldToDrawing(preview.FingerAt);
        float tw = s.MeasureText(name, FontSize);
        // The 58 is 42 before the text, where the icon sits, and 16 after it, so a name 100 wide
        // gives a pill 158 wide.
        float w = tw + 58, h = 38;
        // Beside the finger, above it, kept on the screen.
        float x = Math.Clamp(at.X + Gap, 4, Canvas.Width - w - 4);
        // Drawing y grows downward, so going above the finger subtracts: a finger at y 30 gives 30
        // - 26 - 38 = -34, which is held at 4.
        float y = Math.Clamp(at.Y - Gap - h, 4, Canvas.Height - h - 4);
        var accent = AccentOf(preview.Move);
        s.FillRoundedRect(x, y, w, h, 12, Palette.PillFill);
        s.RoundedRectOutline(x, y, w, h, 12, 2, accent);
        DrawIcon(s, preview.Move, x + 22, y + h * 0.5f, accent);
        s.Text(name, x + 42, y + h * 0.5f - FontSize * 0.55f, FontSize, Palette.Text);
    }

    private static Color AccentOf(GestureMove move) => move switch
    {
        GestureMove.Charge or GestureMove.Slide => Palette.Gold,
        GestureMove.Guard => Palette.Exp,
        GestureMove.LowModifier => Palette.TextDim,
        _ => Palette.Accent,
    };

    // An arrow pointing the way the move goes, a ring for the guard, a bar for the low stance.
    private static void DrawIcon(IDrawSurface s, GestureMove move, float cx, float cy, Color color)
    {
        switch (move)
        {
            case GestureMove.Guard:
                s.Ring(cx, cy, 7, 11, color);
                return;
            case GestureMove.LowModifier:
                s.FillRoundedRect(cx - 10, cy + 4, 20, 6, 3, color);
                return;
            case GestureMove.Charge or GestureMove.Slide:
                IconArt.Draw(s, Icon.Flame, cx, cy, 24, Color.White);
                return;
        }
        var dir = move switch
        {
            GestureMove.Lift or GestureMove.Jump => new Vector2(0, -1),
            GestureMove.Thrust or GestureMove.JumpFall => new Vector2(0, 1),
            _ => new Vector2(1, 0),
        };
        var side = new Vector2(-dir.Y, dir.X);
        var tip = new Vector2(cx, cy) + dir * 11;
        var back = new Vector2(cx, cy) - dir * 9;
        s.Line(back.X, back.Y, tip.X, tip.Y, 4, color);
        // For an arrow to the right the head runs from cx + 3 to cx + 13 and 7 to each side,
        // covering the shaft's end at cx + 11.
        Span<Vector2> head = [tip + dir * 2, tip - dir * 8 + side * 7, tip - dir * 8 - side * 7];
        if (Vector2.Dot(side, new Vector2(1, 1)) < 0) head = [tip + dir * 2, tip - dir * 8 - side * 7, tip - dir * 8 + side * 7];
        s.FillPolygon(head, color);
    }
}
