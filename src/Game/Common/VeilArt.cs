using ArenaBrawl.Engine;

namespace ArenaBrawl.Game.Common;

/// <summary>Dims everything beneath a dialog so the dialog reads as the one thing to answer.</summary>
public sealed class VeilArt : Visual
{
    public VeilArt() => Layer = UiLayer;

    public override void Draw(DrawContext ctx) => ctx.Surface.FillRect(0, 0, Canvas.Width, Canvas.Height, Palette.Veil * Color);
}
