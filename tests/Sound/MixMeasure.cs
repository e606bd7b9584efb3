using ArenaBrawl.Engine;

namespace ArenaBrawl.Tests.Sound;

/// <summary>Runs a mixer as the sound device would, block by block, and measures what comes out.</summary>
static class MixMeasure
{
    /// <summary>A device's block: about 12 ms.</summary>
    public const int Block = 512;

    /// <summary>The next <paramref name="seconds"/> of the mix.</summary>
    public static float[] Mix(Mixer mixer, float seconds)
    {
        var output = new float[(int)(seconds * Mixer.SampleRate)];
        for (int at = 0; at < output.Length; at += Block) mixer.Mix(output.AsSpan(at, Math.Min(Block, output.Length - at)));
        return output;
    }

    public static float Rms(ReadOnlySpan<float> samples)
    {
        double sum = 0;
        foreach (float s in samples) sum += s * s;
        return (float)Math.Sqrt(sum / samples.Length);
    }

    public static float Peak(ReadOnlySpan<float> samples)
    {
        float peak = 0f;
        foreach (float s in samples) peak = MathF.Max(peak, MathF.Abs(s));
        return peak;
    }

    /// <summary>The largest jump from one sample to the next.</summary>
    public static float LargestStep(ReadOnlySpan<float> samples)
    {
        float largest = 0f;
        for (int i = 1; i < samples.Length; i++) largest = MathF.Max(largest, MathF.Abs(samples[i] - samples[i - 1]));
        return largest;
    }

    /// <summary>A sine of <paramref name="amplitude"/> at 441 Hz (a whole number of cycles in every 100 samples).</summary>
    public static float[] Sine(float seconds, float amplitude)
    {
        var samples = new float[(int)(seconds * Mixer.SampleRate)];
        for (int i = 0; i < samples.Length; i++) samples[i] = amplitude * MathF.Sin(2f * MathF.PI * 441f * i / Mixer.SampleRate);
        return samples;
    }

    /// <summary>A one-stem track that is a steady sine (its loop joins without a seam), already rendered.</summary>
    public static MusicTrack SineTrack(string name, float amplitude)
    {
        var track = new MusicTrack(name, 1, () => [Sine(1f, amplitude).Select(MusicTrack.ToPcm).ToArray()]);
        _ = track.Stems;
        return track;
    }
}
