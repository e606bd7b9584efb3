/*
 * Draws a volume row from its neighbours on the same object: UiRect gives the place and size,
 * VolumeSlider the percent and the track's ends, and Button, which may be absent, the hover, press
 * and focus. Only the icon is stored here, so a drag or key press shows at the next Draw. UiRect
 * and VolumeSlider must be attached before then.
 */
using ArenaBrawl.Engine;
using ArenaBrawl.Game.Common;

namespace ArenaBrawl.Game.Options;

/// <summary>A volume slider: the row's icon (a note for the music), a track lit up to the knob, and the percent;
/// lit under the pointer, ringed while it has the keys' focus.</summary>
public sealed class SliderArt : Visual
{
    public SliderArt(Icon icon)
    {
        Icon = icon;
        Layer = UiLayer;
    }

    /// <summary>None draws a musical note.</summary>
    public Icon Icon { get; }

    public override void Draw(DrawContext ctx)
    {
        var rect = GetComponent<UiRect>()!;
        var slider = GetComponent<VolumeSlider>()!;
        var button = GetComponent<Button>();
        bool lit = (button?.IsHovered ?? false) || (button?.IsPressed ?? false);
        var s = ctx.Surface;
        var p = Canvas.ToDrawing(rect.CanvasPosition);
        float h = rect.Size.Y, iconX = p.X - rect.Size.X * 0.5f + h * 0.5f;
        // At 0 percent the icon is dimmed to half brightness, as a switch's icon is when off.
        var iconTint = slider.Percent > 0 ? Color : Color * new Color(0.5f, 0.5f, 0.5f);
        if (Icon == Icon.None) Note(s, iconX, p.Y, h * 0.8f, Palette.Text * iconTint);
        else IconArt.Draw(s, Icon, iconX, p.Y, h * 0.8f, iconTint);

        var (left, right) = slider.Track;
        // Track measures x from the canvas centre, while drawing measures it from the left edge.
        // VolumeSlider.Update subtracts the same half width, which keeps the knob under the
        // finger.
        float x0 = left + Canvas.Width * 0.5f, x1 = right + Canvas.Width * 0.5f;
        float trackH = h * 0.22f, knob = h * 0.26f;
        // With the track from 500 to 650, 40 percent puts the knob at 560.
        float at = x0 + (x1 - x0) * slider.Percent / VolumeLevels.Top;
        s.FillRoundedRect(x0, p.Y - trackH * 0.5f, x1 - x0, trackH, trackH * 0.5f, Color.FromBytes(70, 66, 80) * Color);
        if (at > x0) s.FillRoundedRect(x0, p.Y - trackH * 0.5f, at - x0, trackH, trackH * 0.5f, (lit ? Palette.AccentHot : Palette.Accent) * Color);
        s.FillCircle(at, p.Y, knob, Palette.Text * Color);
        s.Ring(at, p.Y, knob - 2, knob, (lit ? Palette.AccentHot : Palette.AccentDeep) * Color);
        if (button?.IsFocused ?? false)
            s.RoundedRectOutline(p.X - rect.Size.X * 0.5f - 4, p.Y - h * 0.5f - 4, rect.Size.X + 8, h + 8, 14, 2, Palette.Text * Color);

        // "100%" takes four of the eight characters; the stack buffer avoids a new string per
        // frame.
        Span<char> line = stackalloc char[8];
        var text = new TextLine(line);
        text.Add(slider.Percent);
        text.Add("%");
        float size = h * 0.4f;
        s.Text(text.Text, p.X + rect.Size.X * 0.5f - s.MeasureText(text.Text, size), p.Y - size * 0.55f, size, Palette.Text * Color);
    }

    /// <summary>An eighth note: a tilted head, its stem and a flag.</summary>
    private static void Note(IDrawSurface s, float cx, float cy, float size, Color tint)
    {
        float u = size;
        float headX = cx - u * 0.12f, headY = cy + u * 0.24f;
        s.FillCircle(headX, headY, u * 0.19f, tint);
        float stemX = headX + u * 0.14f;
        s.Line(stemX, headY, stemX, cy - u * 0.38f, u * 0.09f, tint);
        s.Line(stemX, cy - u * 0.38f, stemX + u * 0.26f, cy - u * 0.1f, u * 0.09f, tint);
    }
}
