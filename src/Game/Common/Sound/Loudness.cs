using System.Runtime.CompilerServices;

namespace ArenaBrawl.Game.Common.Sound;

/// <summary>Brings every sound to one loudness. A sound is scaled so its loudest moment reaches
/// <see cref="TargetLevel"/>, unless that would push its peak past <see cref="PeakCeiling"/>.
/// The ceiling is half of full scale, so any two one-shots landing in the same frame never clip,
/// and more only clip when their loudest instants happen to line up.</summary>
internal static class Loudness
{
    public const float PeakCeiling = 0.5f;
    public const float TargetLevel = 0.13f;

    // Loudness is heard over about a twentieth of a second, and the ear barely counts deep rumble.
    const float WindowSeconds = 0.05f;
    const float WeightingHz = 150f;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Normalise(Span<float> samples, int sampleRate)
    {
        float peak = Peak(samples);
        float level = LoudestMoment(samples, sampleRate);
        if (peak <= 0f || level <= 0f) return;
        float gain = MathF.Min(TargetLevel / level, PeakCeiling / peak);
        foreach (ref float sample in samples) sample *= gain;
    }

    static float Peak(ReadOnlySpan<float> samples)
    {
        float peak = 0f;
        foreach (float sample in samples) peak = MathF.Max(peak, MathF.Abs(sample));
        return peak;
    }

    /// <summary>Highest short-term RMS of the sound with its deep lows taken out.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static float LoudestMoment(ReadOnlySpan<float> samples, int sampleRate)
    {
        var weighting = new OnePole();
        float smoothing = 1f - MathF.Exp(-1f / (WindowSeconds * sampleRate));
        float meanSquare = 0f, loudest = 0f;
        foreach (float sample in samples)
        {
            float heard = weighting.HighPass(sample, WeightingHz, sampleRate);
            meanSquare += smoothing * (heard * heard - meanSquare);
            loudest = MathF.Max(loudest, meanSquare);
        }
        return MathF.Sqrt(loudest);
    }
}
