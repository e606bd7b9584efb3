using ArenaBrawl.Engine;

namespace ArenaBrawl.Game.Common;

/// <summary>Where a UI effect is in its one-shot state: the art reads it to draw the effect's moment.</summary>
public static class EffectClock
{
    /// <summary>Seconds and length of the state when the object's animator is in it; null otherwise.</summary>
    public static (float Time, float Length)? In(Component c, int stateHash)
    {
        var animator = c.GetComponent<Animator>();
        if (animator == null || animator.CurrentStateHash != stateHash) return null;
        return (animator.StateTime, animator.CurrentState.Clip.Length);
    }

    /// <summary>1 - (1 - k)^3: fast at first, settling at the end.</summary>
    public static float EaseOut(float k)
    {
        k = Math.Clamp(k, 0f, 1f);
        float r = 1 - k;
        return 1 - r * r * r;
    }

    /// <summary>Opacity that holds at 1 and fades to 0 over the last <paramref name="fade"/> seconds.</summary>
    public static float FadeOut(float time, float length, float fade) =>
        fade <= 0 ? 1f : Math.Clamp((length - time) / fade, 0f, 1f);
}
