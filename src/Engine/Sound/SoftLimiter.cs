namespace ArenaBrawl.Engine;

/// <summary>The mix passes unchanged below <see cref="Knee"/> and bends smoothly toward full scale above it,
/// so one-shots that land together never clip.</summary>
internal static class SoftLimiter
{
    public const float Knee = 0.8f;

    public static float Apply(float x)
    {
        float magnitude = MathF.Abs(x);
        if (magnitude <= Knee) return x;
        const float room = 1f - Knee;
        return MathF.CopySign(Knee + room * MathF.Tanh((magnitude - Knee) / room), x);
    }
}
