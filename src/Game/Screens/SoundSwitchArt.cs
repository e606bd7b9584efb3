/*
 * Paints the switch from the mute flag of the scene's Main at each Draw, so it keeps no state and
 * changes no setting. The icon takes the left end of the UiRect and the track the right, both
 * scaled from its height.
 */
using ArenaBrawl.Engine;

namespace ArenaBrawl.Game;

/// <summary>The sound switch: a speaker and a sliding knob, on while the game's sounds play.</summary>
public sealed class SoundSwitchArt : Visual
{
    public SoundSwitchArt() => Layer = UiLayer;

    public override void Draw(DrawContext ctx)
    {
        var rect = GetComponent<UiRect>()!;
        var p = Canvas.ToDrawing(rect.CanvasPosition);
        var s = ctx.Surface;
        // With no Main in the scene, the switch shows as on.
        bool on = !(ctx.Scene.Single<Main>()?.Audio.Mute ?? false);
        float h = rect.Size.Y;
        IconArt.Draw(s, Icon.Sound, p.X - rect.Size.X * 0.5f + h * 0.5f, p.Y, h * 0.8f, on ? Color : Color * new Color(0.5f, 0.5f, 0.5f));
        float trackW = h * 1.7f, trackH = h * 0.56f;
        float tx = p.X + rect.Size.X * 0.5f - trackW, ty = p.Y - trackH * 0.5f;
        s.FillRoundedRect(tx, ty, trackW, trackH, trackH * 0.5f, (on ? Palette.Accent : Color.FromBytes(70, 66, 80)) * Color);
        s.RoundedRectOutline(tx, ty, trackW, trackH, trackH * 0.5f, 2, Palette.AccentDeep * Color);
        // Leaves a gap of 3 inside the track: height 50 gives a track 28 high and a knob of radius
        // 11.
        float knob = trackH * 0.5f - 3;
        s.FillCircle(on ? tx + trackW - trackH * 0.5f : tx + trackH * 0.5f, p.Y, knob, Palette.Text * Color);
        string word = on ? "ON" : "OFF";
        float size = trackH * 0.5f;
        float wx = on ? tx + trackH * 0.35f : tx + trackW - trackH * 0.35f - s.MeasureText(word, size);
        s.Text(word, wx, p.Y - size * 0.55f, size, (on ? Palette.TextDark : Palette.TextDim) * Color);
    }
}
