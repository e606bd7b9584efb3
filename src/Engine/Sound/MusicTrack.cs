namespace ArenaBrawl.Engine;

/// <summary>
/// A piece of music that loops without a seam: up to <see cref="MaxStems"/> mono stems of one length, 16-bit
/// to keep memory small, that the game turns up or down while it plays. Rendered once, on the thread pool, when
/// <see cref="Prepare"/> is first called; the mixer starts it once <see cref="IsReady"/>.
/// </summary>
public sealed class MusicTrack
{
    public const int MaxStems = 4;

    private readonly Lazy<short[][]> stems;
    private int preparing;

    /// <param name="render">Makes the stems, all of one length, at <see cref="SoundClip.DefaultSampleRate"/>.</param>
    public MusicTrack(string name, int stemCount, Func<short[][]> render)
    {
        if (stemCount is < 1 or > MaxStems) throw new ArgumentOutOfRangeException(nameof(stemCount));
        Name = name;
        StemCount = stemCount;
        stems = new Lazy<short[][]>(() => Checked(render()), LazyThreadSafetyMode.ExecutionAndPublication);
    }

    public string Name { get; }

    public int StemCount { get; }

    public bool IsReady => stems.IsValueCreated;

    /// <summary>The stems; renders them on the calling thread if no one has yet (tests, tools).</summary>
    public short[][] Stems => stems.Value;

    /// <summary>Starts the render on the thread pool unless it has begun; the caller never waits for it.</summary>
    public void Prepare()
    {
        if (Interlocked.Exchange(ref preparing, 1) == 0) _ = Task.Run(() => stems.Value);
    }

    /// <summary>A sample from -1 to 1 as the stems keep it.</summary>
    public static short ToPcm(float sample) => (short)Math.Clamp(MathF.Round(sample * short.MaxValue), -short.MaxValue, short.MaxValue);

    public override string ToString() => Name;

    private short[][] Checked(short[][] made)
    {
        if (made.Length != StemCount || made.Any(s => s.Length == 0 || s.Length != made[0].Length))
            throw new InvalidOperationException($"{Name}: every one of its {StemCount} stems must have one length.");
        return made;
    }
}
