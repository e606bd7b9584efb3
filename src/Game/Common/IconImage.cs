using ArenaBrawl.Engine;

namespace ArenaBrawl.Game.Common;

/// <summary>An icon drawn at its element, fitted to the element's smaller side.</summary>
public sealed class IconImage : Visual
{
    public IconImage(Icon icon)
    {
        Icon = icon;
        Layer = UiLayer;
    }

    public Icon Icon { get; set; }

    public override void Draw(DrawContext ctx)
    {
        var rect = GetComponent<UiRect>();
        if (rect == null) return;
        var p = Canvas.ToDrawing(rect.CanvasPosition);
        IconArt.Draw(ctx.Surface, Icon, p.X, p.Y, MathF.Min(rect.Size.X, rect.Size.Y), Color);
    }
}
