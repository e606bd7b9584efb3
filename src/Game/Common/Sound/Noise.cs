using System.Runtime.CompilerServices;

namespace ArenaBrawl.Game.Common.Sound;

/// <summary>White noise has equal energy at every pitch; pink leans to the lows, like wind or rumble.</summary>
internal enum NoiseColor
{
    White,
    Pink,
}

/// <summary>Seeded noise, so every start-up renders the same samples.</summary>
internal struct NoiseSource
{
    uint state;
    float pink0, pink1, pink2;

    public NoiseSource(uint seed) => state = seed == 0 ? 1u : seed;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float Next(NoiseColor color) => color == NoiseColor.Pink ? Pink() : White();

    /// <summary>Uniform in -1..1 (xorshift).</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float White()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return (state >> 8) * (2f / (1 << 24)) - 1f;
    }

    /// <summary>Three leaky integrators approximate the 1/f slope; the scale keeps its level near white's.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    float Pink()
    {
        float white = White();
        pink0 = 0.99765f * pink0 + white * 0.0990460f;
        pink1 = 0.96300f * pink1 + white * 0.2965164f;
        pink2 = 0.57000f * pink2 + white * 1.0526913f;
        return (pink0 + pink1 + pink2 + white * 0.1848f) * 0.3f;
    }
}
