using System.Runtime.CompilerServices;

namespace ArenaBrawl.Game.Common.Sound;

/// <summary>How loud a layer is over its life, from 0 to 1. Every shape rises from silence and
/// fades back to silence over its last <see cref="Release"/> seconds, so no layer clicks.</summary>
internal readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release, bool Exponential)
{
    const float ShortestRelease = 0.004f;

    /// <summary>Rise, fall in a straight line to the sustain level, hold, fade out at the end.</summary>
    public static Envelope Adsr(float attack, float decay, float sustain, float release) =>
        new(attack, decay, sustain, release, false);

    /// <summary>A struck or plucked sound: a quick rise, then a fall by 1/e every <paramref name="decay"/> seconds.</summary>
    public static Envelope Strike(float attack, float decay, float release = 0.01f) =>
        new(attack, decay, 0f, release, true);

    /// <summary>Rises slowly, holds, fades: a chord that swells, a gust of air.</summary>
    public static Envelope Swell(float attack, float release) => new(attack, 0f, 1f, release, false);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float Level(float time, float length)
    {
        if (time <= 0f || time >= length) return 0f;
        float level = time < Attack ? time / Attack : Body(time - Attack);
        float release = MathF.Max(Release, ShortestRelease);
        float left = length - time;
        return left < release ? level * left / release : level;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    float Body(float sinceAttack)
    {
        if (Exponential) return MathF.Exp(-sinceAttack / Decay);
        if (sinceAttack >= Decay) return Sustain;
        return 1f - (1f - Sustain) * sinceAttack / Decay;
    }
}
