namespace ArenaBrawl.Engine;

/// <summary>The player's three volume sliders, each from 0 (silent) to 1 (full).</summary>
public readonly record struct AudioLevels(float Master, float Music, float Effects)
{
    public static readonly AudioLevels Full = new(1f, 1f, 1f);

    /// <summary>The gain a slider gives: the ear hears ratios, so the slider's middle is a quarter of the amplitude
    /// (about -12 dB) rather than half, and its lower end fades smoothly into silence.</summary>
    public static float Gain(float slider)
    {
        float s = Math.Clamp(slider, 0f, 1f);
        return s * s;
    }

    public float MusicGain => Gain(Master) * Gain(Music);

    public float EffectsGain => Gain(Master) * Gain(Effects);
}
