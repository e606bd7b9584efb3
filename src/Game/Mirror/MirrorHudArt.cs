using ArenaBrawl.Engine;
using ArenaBrawl.Game.Common;
using ArenaBrawl.Game.Enemies;
using ArenaBrawl.Game.Hero;

namespace ArenaBrawl.Game.Mirror;

/// <summary>
/// The opponent's hp in the play display during a mirror stage, across from the hero's: its name in its
/// stage's colour, its hp as numbers and as a bar, so a duel reads as one at a glance.
/// </summary>
public sealed class MirrorHudArt : Visual
{
    private const float BarHeight = 10;

    private static readonly Color BarBack = new(0.08f, 0.05f, 0.06f, 0.9f);
    private static readonly Color Full = Color.FromBytes(120, 220, 90);
    private static readonly Color Low = Color.FromBytes(230, 60, 40);

    private readonly SceneObject opponent;

    public MirrorHudArt(SceneObject opponent)
    {
        this.opponent = opponent;
        Layer = UiLayer;
    }

    public override void Draw(DrawContext ctx)
    {
        if (!opponent.ActiveInHierarchy || opponent.GetComponent<Enemy>() is not { } body) return;
        var rect = GetComponent<UiRect>()!;
        var c = Canvas.ToDrawing(rect.CanvasPosition);
        float w = rect.Size.X, h = rect.Size.Y;
        float x = c.X - w / 2, y = c.Y - h / 2;
        var s = ctx.Surface;
        // Black and blue stages would vanish on the dark pill: their name is drawn in the light rim colour.
        var tint = opponent.GetComponent<EnemyArt>()?.Color ?? Color.White;
        var name = tint.R * 0.3f + tint.G * 0.55f + tint.B * 0.15f < 0.3f ? MirrorLook.Style.Rim.WithAlpha(1) : tint.WithAlpha(1).Lerp(Color.White, 0.25f);

        s.FillRoundedRect(x, y, w, h, h / 2, Palette.PillFill);
        s.RoundedRectOutline(x, y, w, h, h / 2, 2, name.WithAlpha(0.8f));
        string hp = Player_Manager.Show(Player_Manager.HpShown(body.hp)) + " / " + Player_Manager.Show(Player_Manager.HpShown(body.Max_Hp));
        s.Text("SHADOW", x + 20, y + 6, 18, name);
        float tw = s.MeasureText(hp, 18);
        s.Text(hp, x + w - 20 - tw, y + 6, 18, Palette.Text);

        float share = Math.Clamp(body.hp / body.Max_Hp, 0, 1);
        float bx = x + 20, bw = w - 40, by = y + h - BarHeight - 7;
        s.FillRoundedRect(bx - 2, by - 2, bw + 4, BarHeight + 4, 4, BarBack);
        // The bar empties toward the arena's centre, as the hero's side faces it.
        if (share > 0) s.FillRect(bx + bw * (1 - share), by, bw * share, BarHeight, Low.Lerp(Full, share));
    }
}
