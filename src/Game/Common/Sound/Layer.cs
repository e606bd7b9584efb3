namespace ArenaBrawl.Game.Common.Sound;

/// <summary>One voice of a sound: an oscillator or noise, shaped by its envelope and filters and
/// placed <see cref="At"/> seconds into the clip. Unset options are off.</summary>
internal readonly record struct Layer
{
    public Layer(Wave wave, float hz, float at, float length, Envelope envelope)
    {
        Wave = wave;
        Hz = hz;
        At = at;
        Length = length;
        Envelope = envelope;
    }

    public Layer(NoiseColor noise, float at, float length, Envelope envelope)
    {
        IsNoise = true;
        Noise = noise;
        At = at;
        Length = length;
        Envelope = envelope;
    }

    public bool IsNoise { get; }
    public Wave Wave { get; }
    public NoiseColor Noise { get; }
    public float At { get; }
    public float Length { get; }
    public Envelope Envelope { get; }
    public float Gain { get; init; } = 1f;

    /// <summary>Pitch, gliding to <see cref="ToHz"/> over <see cref="Glide"/> seconds (the whole layer if 0).</summary>
    public float Hz { get; init; }
    public float ToHz { get; init; }
    public float Glide { get; init; }
    /// <summary>Pitch wobble: rate and depth as a fraction of the pitch.</summary>
    public float VibratoHz { get; init; }
    public float VibratoDepth { get; init; }
    /// <summary>Loudness wobble: rate and how far (0..1) the level dips.</summary>
    public float TremoloHz { get; init; }
    public float TremoloDepth { get; init; }

    /// <summary>Filters sweep over the whole layer from their first value to their "To" value.</summary>
    public float LowPass { get; init; }
    public float ToLowPass { get; init; }
    public float HighPass { get; init; }
    public float Band { get; init; }
    public float ToBand { get; init; }
    public float BandQ { get; init; } = 1f;
}
