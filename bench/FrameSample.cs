namespace ArenaBrawl.Bench;

/// <summary>The per-frame figures of one part of a frame (the logic step or the drawing), and their summary.</summary>
internal sealed class FrameSample
{
    private readonly double[] micros;
    private readonly long[] bytes;
    private int count;

    public FrameSample(int capacity)
    {
        micros = new double[capacity];
        bytes = new long[capacity];
    }

    public void Add(double us, long allocated)
    {
        micros[count] = us;
        bytes[count] = allocated;
        count++;
    }

    public Summary Summarize()
    {
        var sorted = micros[..count];
        Array.Sort(sorted);
        long total = 0;
        int allocating = 0;
        for (int i = 0; i < count; i++)
        {
            total += bytes[i];
            if (bytes[i] > 0) allocating++;
        }
        return new Summary(sorted.Average(), Percentile(sorted, 0.5), Percentile(sorted, 0.99), sorted[^1],
            total / (double)count, allocating);
    }

    private static double Percentile(double[] sorted, double p) =>
        sorted[Math.Clamp((int)Math.Ceiling(p * sorted.Length) - 1, 0, sorted.Length - 1)];

    /// <summary>Times in microseconds; bytes allocated per frame on average, and how many frames allocated at all.</summary>
    public readonly record struct Summary(double Mean, double P50, double P99, double Max, double BytesPerFrame, int AllocatingFrames)
    {
        /// <summary>The 99th percentile as a share of a 60 Hz frame.</summary>
        public double P99OfFrame => P99 / (1_000_000.0 / 60) * 100;
    }
}
