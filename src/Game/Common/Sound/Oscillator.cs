using System.Runtime.CompilerServices;

namespace ArenaBrawl.Game.Common.Sound;

/// <summary>The shapes an oscillator can sound.</summary>
internal enum Wave
{
    Sine,
    Triangle,
    Square,
    Saw,
    /// <summary>A narrow pulse: at low pitch it is a train of clicks (a creak, a rattle).</summary>
    Pulse,
}

/// <summary>One cycle of each wave, read at a phase from 0 to 1.</summary>
internal static class Oscillator
{
    const float PulseDuty = 0.12f;

    /// <param name="step">Phase advance per sample (pitch / sample rate): the jumps of square, saw
    /// and pulse are rounded over one step, so high notes do not fold back into harsh aliases.</param>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Sample(Wave wave, float phase, float step) => wave switch
    {
        Wave.Sine => Sine(phase),
        Wave.Triangle => 1f - 4f * MathF.Abs(phase - 0.5f),
        Wave.Square => (phase < 0.5f ? 1f : -1f) + Blep(phase, step) - Blep(Wrap(phase + 0.5f), step),
        Wave.Saw => 2f * phase - 1f - Blep(phase, step),
        // Less its average, so a pulse adds no offset to the mix.
        Wave.Pulse => (phase < PulseDuty ? 1f : -1f) + Blep(phase, step) - Blep(Wrap(phase + 1f - PulseDuty), step)
                      + 1f - 2f * PulseDuty,
        _ => 0f,
    };

    /// <summary>sin(2 pi phase) for a phase in 0..1, by a polynomial: within 0.01 % of the true curve
    /// and several times cheaper, which matters at tens of thousands of samples per voice.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Sine(float phase)
    {
        // Fold onto a quarter-wave around zero: x in -0.25..0.25 of a cycle, sign kept.
        float x = phase < 0.5f ? phase : phase - 1f;
        if (x > 0.25f) x = 0.5f - x;
        else if (x < -0.25f) x = -0.5f - x;
        float z = 2f * MathF.PI * x;
        float z2 = z * z;
        return z * (1f + z2 * (-1f / 6f + z2 * (1f / 120f + z2 * (-1f / 5040f + z2 * (1f / 362880f)))));
    }

    static float Wrap(float phase) => phase >= 1f ? phase - 1f : phase;

    /// <summary>Polynomial correction that smooths a step from +1 to -1 at phase 0.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static float Blep(float phase, float step)
    {
        if (phase < step)
        {
            float t = phase / step;
            return t + t - t * t - 1f;
        }
        if (phase > 1f - step)
        {
            float t = (phase - 1f) / step;
            return t * t + t + t + 1f;
        }
        return 0f;
    }
}
