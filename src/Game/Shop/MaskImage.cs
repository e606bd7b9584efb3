/*
 * Draws from the object's UiRect and its MaskPicture, reading the number anew at each draw, so a
 * picture set through MaskPicture.Give shows at the next one.
 */
using ArenaBrawl.Engine;
using ArenaBrawl.Game.Common;

namespace ArenaBrawl.Game.Shop;

/// <summary>Shows the mask picture its object holds (<see cref="MaskPicture"/>); no mask shows an empty outline.</summary>
public sealed class MaskImage : Visual
{
    public MaskImage() => Layer = UiLayer;

    public bool OutlineWhenEmpty { get; set; }

    public override void Draw(DrawContext ctx)
    {
        var rect = GetComponent<UiRect>();
        if (rect == null) return;
        var p = Canvas.ToDrawing(rect.CanvasPosition);
        float size = MathF.Min(rect.Size.X, rect.Size.Y);
        // An object without a MaskPicture counts as 0, which takes the same path as no mask.
        int picture = GetComponent<MaskPicture>()?.Picture ?? 0;
        if (picture > 0) MaskArt.Draw(ctx.Surface, picture, p.X, p.Y + size * 0.04f, size * 0.86f, Color);
        else if (OutlineWhenEmpty) ctx.Surface.Ring(p.X, p.Y, size * 0.36f, size * 0.39f, Palette.TextDim.WithAlpha(0.5f) * Color);
    }
}
