using System.Numerics;
using ArenaBrawl.Engine;
using ArenaBrawl.Game.Common;
using ArenaBrawl.Game.Hero;

namespace ArenaBrawl.Game.Manual;

/// <summary>
/// A small picture of the arena around the hero: the floor, the marked zones where a button is released (or
/// held), the hero in the move's pose, and at each zone a mouse marker naming the button, the step and the hold.
/// </summary>
public static class GestureDiagram
{
    /// <summary>World units shown from the hero's centre: across to each side, up and down.</summary>
    public const float HalfWidth = 2.6f;
    public const float Up = 2.5f;
    public const float Down = 2.4f;

    /// <summary>How far above the floor the hero is drawn for an air move.</summary>
    private const float AirLift = 1.1f;

    private const float StandingFeet = 0.8f;

    private static readonly Color Back = Color.FromBytes(22, 18, 30);
    private static readonly Color Floor = Color.FromBytes(120, 104, 92);
    private static readonly Color LeftZone = Palette.Accent;
    private static readonly Color RightZone = Palette.Exp;

    public static Color ZoneColor(ManualButton button) => button == ManualButton.Left ? LeftZone : RightZone;

    /// <summary>Draws the diagram into the box at (x, y), <paramref name="w"/> by <paramref name="h"/> drawing pixels.</summary>
    public static void Draw(IDrawSurface s, ManualMove move, float x, float y, float w, float h, Color tint)
    {
        var (hero, ppu) = Frame(x, y, w, h);
        s.FillRoundedRect(x, y, w, h, 10, Back * tint);
        float floor = hero.Y + (StandingFeet + (move.Airborne ? AirLift : 0)) * ppu;
        if (floor < y + h) s.FillRect(x + 2, floor, w - 4, y + h - 2 - floor, Floor.WithAlpha(0.25f) * tint);
        s.Line(x + 4, floor, x + w - 4, floor, 2, Floor * tint);

        foreach (var zone in move.Zones) Zone(s, zone, hero, ppu, x, y, w, h, tint);
        HeroPicture.Draw(s, move.Pose, move.PoseTime, hero, ppu, 1, tint);
        foreach (var zone in move.Zones) Marker(s, zone, hero, ppu, x, y, w, h, tint);
        if (move.SkillButton)
        {
            var c = new Vector2(x + w - 26, y + 26);
            SkillButtonArt.DrawBadge(s, c, 18, 1, false, false, 0.2f, tint);
            Cursor(s, c + new Vector2(6, 8), tint);
        }
    }

    /// <summary>Where the hero's centre is drawn in the box, and the pixels per unit that fit the shown window into it.</summary>
    public static (Vector2 Hero, float Ppu) Frame(float x, float y, float w, float h)
    {
        float ppu = MathF.Min(w / (2 * HalfWidth), h / (Up + Down));
        float spare = h - (Up + Down) * ppu;
        return (new Vector2(x + w * 0.5f, y + spare * 0.5f + Up * ppu), ppu);
    }

    /// <summary>
    /// Where the marker of a zone sits, in world units from the hero: the zone's own mark, or the middle of the
    /// part of the zone the diagram shows. A release there throws the move.
    /// </summary>
    public static Vector2 Mark(GestureZone z) => z.Mark ?? new Vector2(
        (MathF.Max(z.Left, -HalfWidth) + MathF.Min(z.Right, HalfWidth)) * 0.5f,
        (MathF.Max(z.Bottom, -Down) + MathF.Min(z.Top, Up)) * 0.5f);

    /// <summary>The zone's box in drawing pixels, cut to the diagram.</summary>
    public static (float X0, float Y0, float X1, float Y1) Box(GestureZone z, Vector2 hero, float ppu, float x, float y, float w, float h) =>
        (MathF.Max(x, hero.X + z.Left * ppu), MathF.Max(y, hero.Y - z.Top * ppu),
         MathF.Min(x + w, hero.X + z.Right * ppu), MathF.Min(y + h, hero.Y - z.Bottom * ppu));

    private static void Zone(IDrawSurface s, GestureZone z, Vector2 hero, float ppu, float x, float y, float w, float h, Color tint)
    {
        var (x0, y0, x1, y1) = Box(z, hero, ppu, x, y, w, h);
        if (x1 <= x0 || y1 <= y0) return;
        var c = ZoneColor(z.Button);
        s.FillRoundedRect(x0 + 2, y0 + 2, x1 - x0 - 4, y1 - y0 - 4, 6, c.WithAlpha(0.22f) * tint);
        s.RoundedRectOutline(x0 + 2, y0 + 2, x1 - x0 - 4, y1 - y0 - 4, 6, 2, c.WithAlpha(0.9f) * tint);
    }

    private static void Marker(IDrawSurface s, GestureZone z, Vector2 hero, float ppu, float x, float y, float w, float h, Color tint)
    {
        var (x0, y0, x1, y1) = Box(z, hero, ppu, x, y, w, h);
        if (x1 <= x0 || y1 <= y0) return;
        var mark = Mark(z);
        var c = new Vector2(hero.X + mark.X * ppu, hero.Y - mark.Y * ppu);
        var color = ZoneColor(z.Button);
        float r = 13;
        if (z.Hold) s.Ring(c.X, c.Y, r + 3, r + 7, Palette.Gold * tint);
        s.FillCircle(c.X, c.Y, r, color * tint);
        s.Ring(c.X, c.Y, r - 2, r, Palette.TextDark * tint);
        string letter = z.Button == ManualButton.Left ? "L" : "R";
        float size = 15;
        s.Text(letter, c.X - s.MeasureText(letter, size) * 0.5f, c.Y - size * 0.55f, size, Palette.TextDark * tint);
        if (z.Step > 0)
        {
            string step = z.Step.ToString(System.Globalization.CultureInfo.InvariantCulture);
            s.FillCircle(c.X - r - 4, c.Y - r + 2, 9, Palette.Text * tint);
            s.Text(step, c.X - r - 4 - s.MeasureText(step, 13) * 0.5f, c.Y - r + 2 - 13 * 0.55f, 13, Palette.TextDark * tint);
        }
        string word = z.Button == ManualButton.Right ? "HOLD" : z.Hold ? "HOLD, RELEASE" : "RELEASE";
        float ws = 11;
        float wy = c.Y + r + 10 + ws < y + h ? c.Y + r + 6 : c.Y - r - 8 - ws;
        float ww = s.MeasureText(word, ws);
        s.FillRoundedRect(c.X - ww * 0.5f - 4, wy - 2, ww + 8, ws + 5, 5, new Color(0, 0, 0, 0.6f) * tint);
        s.Text(word, c.X - ww * 0.5f, wy, ws, (z.Hold ? Palette.Gold : Palette.Text) * tint);
    }

    /// <summary>A mouse pointer whose tip is at <paramref name="tip"/>.</summary>
    public static void Cursor(IDrawSurface s, Vector2 tip, Color tint)
    {
        Span<Vector2> arrow = [tip, tip + new Vector2(0, 17), tip + new Vector2(11, 12)];
        s.FillPolygon(arrow, Palette.Text * tint);
    }
}
