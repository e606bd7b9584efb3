using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl.Game.Arena;

/// <summary>
/// A world effect drawn from its own animation's progress: the base finds the clip's share played, the
/// effect's centre in drawing pixels and the pixels per world unit, and the effect draws its frame.
/// </summary>
public abstract class EffectArt : Visual
{
    public sealed override void Draw(DrawContext ctx)
    {
        var anim = GetComponent<Animator>();
        if (anim == null) return;
        DrawFrame(ctx.Surface, ctx.WorldToDrawing(Transform.Position), ctx.PixelsPerUnit, anim.NormalizedTime);
    }

    /// <summary>Draws the effect at <paramref name="t"/> of its clip (0 to 1), centred at <paramref name="c"/>.</summary>
    protected abstract void DrawFrame(IDrawSurface s, Vector2 c, float ppu, float t);
}
