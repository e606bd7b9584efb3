/*
 * The ring is worked out afresh on each draw from the clock that EffectClock.In gives, so no
 * progress is stored here and nothing is drawn while that state is not playing.
 */
using ArenaBrawl.Engine;
using ArenaBrawl.Game.Common;
using ArenaBrawl.Game.Slots;

namespace ArenaBrawl.Game.Lobby;

/// <summary>The touch ripple: a thin ring that widens and fades while "Touch" plays.</summary>
public sealed class RippleArt : Visual
{
    private static readonly int TouchStateHash = AnimHash.State(EffectState.Touch);

    public RippleArt() => Layer = UiLayer;

    public override void Draw(DrawContext ctx)
    {
        if (EffectClock.In(this, TouchStateHash) is not { } clock) return;
        var (t, length) = clock;
        // A zero length counts as finished, which avoids the division and gives both rings zero
        // alpha.
        float k = length > 0 ? Math.Clamp(t / length, 0, 1) : 1;
        var rect = GetComponent<UiRect>()!;
        var p = Canvas.ToDrawing(rect.CanvasPosition);
        float radius = 6 + rect.Size.X * 0.5f * EffectClock.EaseOut(k);
        // Thins from 3.2 to 1.4.
        float width = 3.2f - 1.8f * k;
        ctx.Surface.Ring(p.X, p.Y, radius - width, radius, new Color(1, 1, 1, 0.85f * (1 - k)) * Color);
        ctx.Surface.Ring(p.X, p.Y, radius * 0.55f - 1, radius * 0.55f, Palette.AccentHot.WithAlpha(0.5f * (1 - k)) * Color);
    }
}
