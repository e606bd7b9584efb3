using System.Runtime.CompilerServices;

namespace ArenaBrawl.Game.Common.Sound;

/// <summary>A gentle one-pole low-pass; subtracting its output from the input gives the matching high-pass.</summary>
internal struct OnePole
{
    float state, cutoff, coefficient;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float LowPass(float input, float cutoffHz, int sampleRate)
    {
        if (Moved(cutoff, cutoffHz))
        {
            cutoff = cutoffHz;
            coefficient = 1f - MathF.Exp(-2f * MathF.PI * cutoffHz / sampleRate);
        }
        state += coefficient * (input - state);
        return state;
    }

    /// <summary>A sweeping filter recomputes its coefficients only once the frequency has moved by a
    /// fraction of a percent: far too little to hear, and it saves most of the work.</summary>
    public static bool Moved(float from, float to) => MathF.Abs(to - from) > from * 0.002f;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float HighPass(float input, float cutoffHz, int sampleRate) => input - LowPass(input, cutoffHz, sampleRate);
}

/// <summary>A resonant band-pass (state-variable form, stable while its centre sweeps): the voice of
/// whooshes and creaks. Unity gain at the centre; a higher q makes a narrower, more tonal band.</summary>
internal struct BandPass
{
    float low, band, centre, k, a1, a2, a3;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float Process(float input, float centreHz, float q, int sampleRate)
    {
        if (OnePole.Moved(centre, centreHz))
        {
            centre = centreHz;
            float g = MathF.Tan(MathF.PI * MathF.Min(centreHz, sampleRate * 0.45f) / sampleRate);
            k = 1f / q;
            a1 = 1f / (1f + g * (g + k));
            a2 = g * a1;
            a3 = g * a2;
        }
        float v3 = input - low;
        float v1 = a1 * band + a2 * v3;
        float v2 = low + a2 * band + a3 * v3;
        band = 2f * v1 - band;
        low = 2f * v2 - low;
        return k * v1;
    }
}
