using System.Runtime.CompilerServices;

namespace ArenaBrawl.Game.Common.Sound;

/// <summary>A value that glides exponentially (evenly in pitch) from one value to another over a
/// number of samples and then holds: pitch drops, filter sweeps.</summary>
internal struct Ramp
{
    float value;
    readonly float factor;
    int samplesLeft;

    public Ramp(float from, float to, int samples)
    {
        value = from;
        samplesLeft = samples;
        factor = samples > 0 && from > 0f && to > 0f ? MathF.Pow(to / from, 1f / samples) : 1f;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float Next()
    {
        float current = value;
        if (samplesLeft > 0)
        {
            value *= factor;
            samplesLeft--;
        }
        return current;
    }
}
