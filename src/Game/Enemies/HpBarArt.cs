using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl.Game.Enemies;

/// <summary>A small hp bar above an enemy's head; the fill object's x scale is the share of hp left.</summary>
public sealed class HpBarArt : Visual
{
    private const float Width = 0.62f;
    private const float Height = 0.075f;

    private static readonly Color Back = new(0.08f, 0.05f, 0.06f, 0.75f);
    private static readonly Color Full = Color.FromBytes(120, 220, 90);
    private static readonly Color Low = Color.FromBytes(230, 60, 40);

    private readonly SceneObject fill;
    private bool started;

    public HpBarArt(SceneObject fill)
    {
        this.fill = fill;
        Layer = EnemyTemplates.Layer + 1;
    }

    // Like the body, the bar shows from the enemy's first frame on.
    public override void Start() => started = true;

    public override void Draw(DrawContext ctx)
    {
        if (!started) return;
        float share = Math.Clamp(fill.Transform.LocalScale.X, 0, 1);
        // The bar follows its body's crowd row.
        var offset = Owner.Parent?.GetComponent<EnemyArt>()?.DrawOffset ?? Vector2.Zero;
        var c = ctx.WorldToDrawing(Transform.Position + new Vector3(offset, 0));
        float ppu = ctx.PixelsPerUnit;
        float w = Width * ppu, h = Height * ppu;
        var s = ctx.Surface;
        s.FillRoundedRect(c.X - w * 0.5f - 2, c.Y - h * 0.5f - 2, w + 4, h + 4, 3, Back);
        if (share > 0) s.FillRect(c.X - w * 0.5f, c.Y - h * 0.5f, w * share, h, Low.Lerp(Full, share));
    }
}
