using ArenaBrawl.Engine;
using ArenaBrawl.Game.Common;
using ArenaBrawl.Game.Run;

namespace ArenaBrawl.Game.Lobby;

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
        // The card stays readable, dimmed; a badge over its picture says what opens it.
        s.FillRoundedRect(p.X - w * 0.5f, p.Y - h * 0.5f, w, h, 14, new Color(0.03f, 0.02f, 0.05f, 0.5f) * Color);
        float bx = p.X - 118, by = p.Y - 118;
        s.FillRoundedRect(bx, by, 236, 100, 14, new Color(0.05f, 0.04f, 0.08f, 0.92f) * Color);
        s.RoundedRectOutline(bx, by, 236, 100, 14, 2, Palette.Accent.WithAlpha(0.8f) * Color);
        IconArt.Draw(s, Icon.Lock, bx + 46, by + 50, 58, Color);
        s.Text("RANK " + Rank, bx + 86, by + 20, 30, Palette.AccentHot * Color);
        s.Text("You are rank " + main.rank, bx + 86, by + 58, 17, Palette.TextDim * Color);
    }
}
