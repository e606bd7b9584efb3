/*
 * Draws the page held in Page into the rectangle of its own UI element. Draw turns the rectangle's
 * centre into a top-left corner and branches on the page's data: moves go to DrawMoves, which lays
 * out equal cards side by side, and an empty list goes to DrawBasics, which outlines the named
 * zones over a standing hero and prints the mouse help beside them. GestureDiagram supplies the
 * figure and turns world zones into drawing boxes.
 */
using ArenaBrawl.Engine;
using ArenaBrawl.Game.Common;
using ArenaBrawl.Game.Hero;
using ArenaBrawl.Game.Slots;

namespace ArenaBrawl.Game.Manual;

/// <summary>
/// The manual's page picture: the chosen page, drawn from its data. A page of moves shows a card per move (its
/// name, the diagram of where to release, the words and, where there is one, the keyboard's way); the first
/// page maps every zone around the hero and says how the mouse plays.
/// </summary>
public sealed class ManualPageArt : Visual
{
    private const float CardGap = 16;
    private const float NameSize = 22;
    private const float LineSize = 15;
    private const float LineHeight = 19;

    private static readonly Color CardFill = Palette.PillFill;

    /// <summary>
    /// Each string is drawn as one line with no wrapping, so the breaks are made by hand; an empty
    /// string still takes its 23 units and so parts the paragraphs.
    /// </summary>
    private static readonly string[] HowTo =
    [
        "Press the left mouse button anywhere in the",
        "arena and let go: where you let go, seen from",
        "the hero, picks the move. The map shows where.",
        "",
        "Keep the mouse still for a moment before you",
        "let go to charge: a gold ring round the hero",
        "shows the charge is ready.",
        "",
        "Hold the right mouse button on one side of",
        "the hero and let go of the left on the other",
        "side for a double kick.",
        "",
        "Kills fill the skill gauge. In a run, Escape",
        "offers to give up; in the lobby, to quit.",
    ];

    /// <summary>The zones of the map, each with its name, drawn over the standing hero.</summary>
    private static readonly (GestureZone Zone, string Name)[] Map =
    [
        (GestureZone.LevelSide(), "CHAIN / CHARGE"),
        (new GestureZone(-20, -Control_Point.LevelBand, -Control_Point.NearBand, Control_Point.LevelBand), "CHAIN / CHARGE"),
        (GestureZone.OnHero, "GUARD"),
        (GestureZone.HighSide, "LIFT"),
        (new GestureZone(-20, Control_Point.LevelBand, -Control_Point.NearBand, 20), "LIFT"),
        (GestureZone.LowSide, "THRUST"),
        (new GestureZone(-20, -20, -Control_Point.NearBand, -Control_Point.LevelBand), "THRUST"),
        (GestureZone.StraightAbove, "JUMP"),
        (GestureZone.StraightBelow(), "LOW STEP"),
    ];

    /// <summary>
    /// A nameless move with no zones: it gives DrawBasics the standing figure alone, leaving the
    /// zones to be drawn from Map.
    /// </summary>
    private static readonly ManualMove Stance = new("", HeroState.Basic, 0.3f, [], []);

    public ManualPageArt() => Layer = UiLayer;

    /// <summary>
    /// Manual_Skin.Show replaces this with an entry of its own page array. Manual_Keys looks the
    /// value up in that array before rebuilding it, so a page set from elsewhere would not be found
    /// and would keep its old key lines.
    /// </summary>
    public ManualPage Page { get; set; } = ManualPages.All[0];

    public override void Draw(DrawContext ctx)
    {
        var rect = GetComponent<UiRect>()!;
        var p = Canvas.ToDrawing(rect.CanvasPosition);
        float x = p.X - rect.Size.X * 0.5f, y = p.Y - rect.Size.Y * 0.5f;
        if (Page.Moves.Length == 0) DrawBasics(ctx.Surface, x, y, rect.Size.X, rect.Size.Y, Color);
        else DrawMoves(ctx.Surface, Page.Moves, x, y, rect.Size.X, rect.Size.Y, Color);
    }

    private static void DrawMoves(IDrawSurface s, ManualMove[] moves, float x, float y, float w, float h, Color tint)
    {
        // The gaps lie only between cards: four moves in a width of 1000 leave 1000 - 3 * 16 =
        // 952, or 238 a card. Draw sends empty pages elsewhere, so the divisor is at least 1.
        float cardW = (w - CardGap * (moves.Length - 1)) / moves.Length;
        for (int i = 0; i < moves.Length; i++)
        {
            var move = moves[i];
            float cx = x + i * (cardW + CardGap);
            s.FillRoundedRect(cx, y, cardW, h, 14, CardFill * tint);
            s.RoundedRectOutline(cx, y, cardW, h, 14, 2, Palette.PanelBorder.WithAlpha(0.7f) * tint);
            Centred(s, move.Name, cx + cardW * 0.5f, y + 10, NameSize, Palette.AccentHot * tint);
            float diagramH = h * 0.58f;
            GestureDiagram.Draw(s, move, cx + 8, y + 44, cardW - 16, diagramH, tint);
            float ly = y + 54 + diagramH;
            foreach (var line in move.Lines)
            {
                s.Text(line, cx + 12, ly, LineSize, Palette.Text * tint);
                ly += LineHeight;
            }
            if (move.Keys.Length > 0)
            {
                // Rebound keys can make the line long: it shrinks to keep clear of the card's border.
                string keys = "Keys: " + move.Keys;
                // The text has 12 units of margin on each side. On a card 238 wide that leaves
                // 214, so a line measuring 321 at size 15 is drawn at 15 * 214 / 321 = 10, while a
                // shorter one stays at 15.
                float size = MathF.Min(LineSize, LineSize * (cardW - 24) / s.MeasureText(keys, LineSize));
                s.Text(keys, cx + 12, y + h - LineHeight - 8, size, Palette.Exp * tint);
            }
        }
    }

    private static void DrawBasics(IDrawSurface s, float x, float y, float w, float h, Color tint)
    {
        float mapW = w * 0.5f;
        s.FillRoundedRect(x, y, mapW, h, 14, CardFill * tint);
        Centred(s, "WHERE TO LET GO", x + mapW * 0.5f, y + 10, NameSize, Palette.AccentHot * tint);
        float dx = x + 10, dy = y + 44, dw = mapW - 20, dh = h - 54;
        GestureDiagram.Draw(s, Stance, dx, dy, dw, dh, tint);
        // Takes the same rectangle as the Draw call above, so that the zone boxes line up with the
        // figure just drawn.
        var (hero, ppu) = GestureDiagram.Frame(dx, dy, dw, dh);
        foreach (var (zone, name) in Map)
        {
            var (x0, y0, x1, y1) = GestureDiagram.Box(zone, hero, ppu, dx, dy, dw, dh);
            var c = Palette.Accent;
            s.RoundedRectOutline(x0 + 2, y0 + 2, x1 - x0 - 4, y1 - y0 - 4, 6, 2, c.WithAlpha(0.8f) * tint);
            // Zones compare by value, so this finds the guard zone in Map. Its label sits near the
            // bottom edge instead of the middle, where it would cover the hero's body.
            float ty = zone == GestureZone.OnHero ? y1 - 24 : (y0 + y1) * 0.5f - 8;
            float size = 14;
            float tw = s.MeasureText(name, size);
            float tx = (x0 + x1) * 0.5f - tw * 0.5f;
            s.FillRoundedRect(tx - 5, ty - 2, tw + 10, size + 6, 6, new Color(0, 0, 0, 0.55f) * tint);
            s.Text(name, tx, ty, size, Palette.Text * tint);
        }

        float tx0 = x + mapW + 24;
        s.Text("HOW THE MOUSE PLAYS", tx0, y + 10, NameSize, Palette.AccentHot * tint);
        float ly = y + 50;
        foreach (var line in HowTo)
        {
            s.Text(line, tx0, ly, 17, Palette.Text * tint);
            ly += 23;
        }
    }

    private static void Centred(IDrawSurface s, string text, float cx, float y, float size, Color color) =>
        s.Text(text, cx - s.MeasureText(text, size) * 0.5f, y, size, color);
}
