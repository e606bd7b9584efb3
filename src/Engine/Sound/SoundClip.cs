namespace ArenaBrawl.Engine;

/// <summary>A one-shot sound: mono PCM samples from -1 to 1.</summary>
public sealed class SoundClip
{
    public const int DefaultSampleRate = 44100;

    private readonly Lazy<SoundClip>? recipe;
    private readonly string name = "";
    private readonly float[] samples = [];
    private readonly int sampleRate;

    public SoundClip(string name, float[] samples, int sampleRate = DefaultSampleRate)
    {
        this.name = name;
        this.samples = samples;
        this.sampleRate = sampleRate;
    }

    private SoundClip(Func<SoundClip> make) =>
        recipe = new Lazy<SoundClip>(make, LazyThreadSafetyMode.ExecutionAndPublication);

    /// <summary>
    /// A clip made by <paramref name="make"/> when it is first asked for, on whichever thread asks first
    /// (others wait for it): start-up builds none it does not need.
    /// </summary>
    public static SoundClip OnFirstUse(Func<SoundClip> make) => new(make);

    public string Name => recipe?.Value.Name ?? name;

    public float[] Samples => recipe?.Value.Samples ?? samples;

    public int SampleRate => recipe?.Value.SampleRate ?? sampleRate;

    public float Duration => Samples.Length / (float)SampleRate;

    /// <summary>Makes the samples now if they are made on first use, so that use finds them ready.</summary>
    public void Prepare() => _ = Samples;

    public override string ToString() => Name;
}
