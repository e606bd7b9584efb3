using ArenaBrawl.Engine;

namespace ArenaBrawl.Tests.Sound;

/// <summary>Plain measurements of a clip, standing in for a listener's ear.</summary>
static class ClipMeasure
{
    public static float Peak(SoundClip clip) => clip.Samples.Max(MathF.Abs);

    /// <summary>Sign changes per second between two times: rises with pitch and with brightness.</summary>
    public static float ZeroCrossingRate(SoundClip clip, float from = 0f, float to = float.MaxValue)
    {
        var part = Part(clip, from, to);
        int crossings = 0;
        for (int i = 1; i < part.Length; i++)
            if (part[i - 1] < 0f != part[i] < 0f) crossings++;
        return crossings * clip.SampleRate / (float)part.Length;
    }

    /// <summary>The RMS of the loudest stretch of the given length.</summary>
    public static float LoudestRms(SoundClip clip, float seconds)
    {
        var samples = clip.Samples;
        int window = Math.Min((int)(seconds * clip.SampleRate), samples.Length);
        double sum = 0, loudest = 0;
        for (int i = 0; i < samples.Length; i++)
        {
            sum += samples[i] * samples[i];
            if (i >= window) sum -= samples[i - window] * samples[i - window];
            loudest = Math.Max(loudest, sum);
        }
        return (float)Math.Sqrt(loudest / window);
    }

    /// <summary>How many separate loud stretches the clip has, judged in 10 ms steps against a quarter
    /// of its loudest step.</summary>
    public static int Bursts(SoundClip clip)
    {
        var levels = StepLevels(clip);
        double threshold = levels.Max() / 4;
        int bursts = 0;
        bool loud = false;
        foreach (double level in levels)
        {
            if (level >= threshold && !loud) bursts++;
            loud = level >= threshold;
        }
        return bursts;
    }

    /// <summary>When, in seconds, the loudest 10 ms step of the clip begins.</summary>
    public static float LoudestMoment(SoundClip clip)
    {
        var levels = StepLevels(clip);
        return Array.IndexOf(levels, levels.Max()) * Step / (float)clip.SampleRate;
    }

    const int Step = 441;

    static double[] StepLevels(SoundClip clip) =>
        Enumerable.Range(0, clip.Samples.Length / Step)
            .Select(i => Math.Sqrt(clip.Samples.AsSpan(i * Step, Step).ToArray().Average(s => s * s)))
            .ToArray();

    static ReadOnlySpan<float> Part(SoundClip clip, float from, float to)
    {
        int start = (int)(from * clip.SampleRate);
        int end = (int)Math.Min(clip.Samples.Length, to * (double)clip.SampleRate);
        return clip.Samples.AsSpan(start, end - start);
    }
}
