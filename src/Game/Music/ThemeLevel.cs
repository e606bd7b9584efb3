using ArenaBrawl.Engine;

namespace ArenaBrawl.Game.Music;

/// <summary>
/// Sets a theme's loudness under the effects: its full mix (every stem up) is scaled to one steady level well
/// below the one-shots' loudness, and its peak kept far from full scale, so blows and music add up without
/// clipping. Every stem takes the same scale, keeping the balance the theme was written with.
/// </summary>
internal static class ThemeLevel
{
    public const float TargetRms = 0.055f;
    public const float PeakCeiling = 0.3f;

    public static short[][] ToPcm(params float[][] stems)
    {
        int length = stems[0].Length;
        double sum = 0;
        float peak = 0f;
        for (int i = 0; i < length; i++)
        {
            float mix = 0f;
            foreach (var stem in stems) mix += stem[i];
            sum += mix * mix;
            peak = MathF.Max(peak, MathF.Abs(mix));
        }
        float rms = (float)Math.Sqrt(sum / length);
        float gain = rms > 0f ? MathF.Min(TargetRms / rms, PeakCeiling / peak) : 0f;
        var pcm = new short[stems.Length][];
        for (int s = 0; s < stems.Length; s++)
        {
            pcm[s] = new short[length];
            for (int i = 0; i < length; i++) pcm[s][i] = MusicTrack.ToPcm(stems[s][i] * gain);
        }
        return pcm;
    }
}
