using System.Numerics;
using ArenaBrawl.Engine;
using ArenaBrawl.Game.Common;
using ArenaBrawl.Game.Slots;

namespace ArenaBrawl.Game.Lobby;

/// <summary>
/// The money-change pop: while "ChangeValue_On" plays, the label rises from under the money and fades,
/// green for a gain and red for a spend. At rest it is invisible.
/// </summary>
public sealed class PopTextMotion : Component
{
    private static readonly int PopStateHash = AnimHash.State(EffectState.ChangeValue);

    public float Rise { get; set; } = 34;

    private Vector2? restPosition;

    public override void Update()
    {
        var label = GetComponent<Label>();
        var rect = GetComponent<UiRect>();
        if (label == null || rect == null) return;
        restPosition ??= rect.AnchoredPosition;
        var tone = label.Text.StartsWith('-') ? Palette.Danger : Palette.Good;
        if (EffectClock.In(this, PopStateHash) is not { } clock)
        {
            label.Color = tone.WithAlpha(0);
            return;
        }
        var (t, length) = clock;
        float k = length > 0 ? t / length : 1;
        rect.AnchoredPosition = restPosition.Value + new Vector2(0, Rise * EffectClock.EaseOut(k));
        label.Color = tone.WithAlpha(EffectClock.FadeOut(t, length, length * 0.45f));
    }
}
