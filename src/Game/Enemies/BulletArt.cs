/*
 * Draws two streak lines and then a round slug over them, all sized by PixelsPerUnit so the bullet
 * keeps its size in world units.
 */
using ArenaBrawl.Engine;

namespace ArenaBrawl.Game.Enemies;

/// <summary>A bullet: a hot slug with a short fading streak behind it.</summary>
public sealed class BulletArt : Visual
{
    public BulletArt() => Layer = EnemyTemplates.Layer + 5;

    public override void Draw(DrawContext ctx)
    {
        var c = ctx.WorldToDrawing(Transform.Position);
        float ppu = ctx.PixelsPerUnit;
        // Bullet_Damage moves a bullet with facing 0 toward negative x, so its streak trails to
        // the right.
        float back = Transform.Facing == 0 ? 1 : -1;
        var s = ctx.Surface;
        s.Line(c.X, c.Y, c.X + back * ppu * 0.6f, c.Y, ppu * 0.05f, new Color(1, 0.8f, 0.4f, 0.35f));
        s.Line(c.X, c.Y, c.X + back * ppu * 0.28f, c.Y, ppu * 0.08f, new Color(1, 0.85f, 0.5f, 0.7f));
        s.FillCircle(c.X, c.Y, ppu * 0.07f, new Color(1, 0.95f, 0.8f));
    }
}
