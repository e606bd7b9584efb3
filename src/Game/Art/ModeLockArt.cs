using ArenaBrawl.Engine;

namespace ArenaBrawl.Game;

/// <summary>Over a mode's card while the player's rank is too low for it: a dark cover, a lock and the rank it needs.</summary>
public sealed class ModeLockArt : Visual
{
    public ModeLockArt(int rank)
    {
        Rank = rank;
        Layer = UiLayer;
    }

    public int Rank { get; }

    public override void Draw(DrawContext ctx)
    {
        var main = ctx.Scene.Single<Main>();
        if (main == null || main.rank >= Rank) return;
        var rect = GetComponent<UiRect>()!;
        var p = Canvas.ToDrawing(rect.CanvasPosition);
        float w = rect.Size.X, h = rect.Size.Y;
        var s = ctx.Surface;
        s.FillRoundedRect(p.X - w * 0.5f, p.Y - h * 0.5f, w, h, 14, new Color(0.03f, 0.02f, 0.05f, 0.68f) * Color);
        IconArt.Draw(s, Icon.Lock, p.X, p.Y - 34, 64, Color);
        string text = "RANK " + Rank + " NEEDED";
        float size = 22;
        s.Text(text, p.X - s.MeasureText(text, size) * 0.5f, p.Y + 14, size, Palette.AccentHot * Color);
        string now = "You are rank " + main.rank;
        s.Text(now, p.X - s.MeasureText(now, 17) * 0.5f, p.Y + 44, 17, Palette.TextDim * Color);
    }
}
