using System.Runtime.CompilerServices;
using ArenaBrawl.Engine;

namespace ArenaBrawl.Game.Common.Sound;

/// <summary>Renders layers into one sample buffer, then levels it and softens its edges. The
/// buffer is the only allocation; noise is seeded, so the same recipe gives the same samples.</summary>
internal ref struct ClipBuilder
{
    public const int SampleRate = SoundClip.DefaultSampleRate;
    const float SampleSeconds = 1f / SampleRate;
    const uint NoiseSeed = 0x2545F491;
    const float FadeInSeconds = 0.0015f;
    const float FadeOutSeconds = 0.006f;

    readonly float[] samples;
    readonly bool loops;
    NoiseSource noise;

    /// <param name="loops">A loop: a layer that runs past the end goes on from the start, so its ends meet
    /// without a seam.</param>
    public ClipBuilder(float seconds, bool loops = false)
    {
        samples = new float[ToSamples(seconds)];
        this.loops = loops;
        noise = new NoiseSource(NoiseSeed);
    }

    // Rendered once at start-up: compile it fully optimised at once rather than warming up slowly.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Add(in Layer layer)
    {
        int start = ToSamples(layer.At);
        int length = ToSamples(layer.Length);
        int count = Math.Min(length, loops ? samples.Length : samples.Length - start);
        var pitch = new Ramp(layer.Hz, Or(layer.ToHz, layer.Hz), ToSamples(Or(layer.Glide, layer.Length)));
        var lowPass = new Ramp(layer.LowPass, Or(layer.ToLowPass, layer.LowPass), length);
        var band = new Ramp(layer.Band, Or(layer.ToBand, layer.Band), length);
        OnePole lowFilter = default, highFilter = default;
        BandPass bandFilter = default;
        float phase = 0f;
        for (int i = 0; i < count; i++)
        {
            float time = i * SampleSeconds;
            float x;
            if (layer.IsNoise) x = noise.Next(layer.Noise);
            else
            {
                float hz = pitch.Next();
                if (layer.VibratoDepth > 0f) hz *= 1f + layer.VibratoDepth * Oscillator.Sine(Cycle(layer.VibratoHz * time));
                float step = hz / SampleRate;
                x = Oscillator.Sample(layer.Wave, phase, step);
                phase += step;
                if (phase >= 1f) phase -= 1f;
            }
            float lowCut = lowPass.Next();
            float centre = band.Next();
            if (layer.LowPass > 0f) x = lowFilter.LowPass(x, lowCut, SampleRate);
            if (layer.HighPass > 0f) x = highFilter.HighPass(x, layer.HighPass, SampleRate);
            if (layer.Band > 0f) x = bandFilter.Process(x, centre, layer.BandQ, SampleRate);

            float level = layer.Gain * layer.Envelope.Level(time, layer.Length);
            if (layer.TremoloDepth > 0f)
                level *= 1f - layer.TremoloDepth * (0.5f - 0.5f * Oscillator.Sine(Cycle(layer.TremoloHz * time + 0.25f)));
            int at = start + i;
            if (at >= samples.Length) at -= samples.Length;
            samples[at] += x * level;
        }
    }

    /// <summary>A struck piece of metal: sine partials at the given ratios of <paramref name="hz"/>,
    /// the higher ones quieter and dying sooner, which is what makes it ring rather than beep.</summary>
    public void Metal(float at, float length, float hz, float decay, float gain, ReadOnlySpan<float> ratios)
    {
        for (int i = 0; i < ratios.Length; i++)
            Add(new Layer(Wave.Sine, hz * ratios[i], at, length, Envelope.Strike(0.0008f, decay / (1f + 0.7f * i)))
            {
                Gain = gain / (1f + i),
            });
    }

    /// <summary>A loop's samples as they are: neither levelled nor faded, since its ends meet.</summary>
    public readonly float[] FinishLoop() => samples;

    public SoundClip Finish(string name)
    {
        Loudness.Normalise(samples, SampleRate);
        FadeEdges();
        return new SoundClip(name, samples, SampleRate);
    }

    /// <summary>A last guard against clicks: whatever the layers did, the clip starts and ends at zero.</summary>
    readonly void FadeEdges()
    {
        int fadeIn = Math.Min(ToSamples(FadeInSeconds), samples.Length / 2);
        int fadeOut = Math.Min(ToSamples(FadeOutSeconds), samples.Length / 2);
        for (int i = 0; i < fadeIn; i++) samples[i] *= Smooth(i / (float)fadeIn);
        for (int i = 0; i < fadeOut; i++) samples[samples.Length - 1 - i] *= Smooth(i / (float)fadeOut);
    }

    static float Smooth(float t) => 0.5f - 0.5f * MathF.Cos(MathF.PI * t);

    /// <summary>The position within a cycle, 0..1, of a wobble that has run <paramref name="cycles"/> times.</summary>
    static float Cycle(float cycles) => cycles - MathF.Floor(cycles);

    static float Or(float value, float fallback) => value > 0f ? value : fallback;

    static int ToSamples(float seconds) => (int)(seconds * SampleRate);
}
