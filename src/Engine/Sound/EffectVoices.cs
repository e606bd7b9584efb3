/*
 * Parallel arrays hold one voice per index, and a null sample array marks that voice as free. The
 * mixer hands over new clips through Start, then calls AddInto once per block. AddInto adds to
 * what the buffer already holds, so the caller clears it first.
 */
namespace ArenaBrawl.Engine;

/// <summary>The one-shots sounding now, on the mixing thread. When every voice is busy, the one furthest
/// through its clip gives way.</summary>
internal sealed class EffectVoices
{
    private readonly float[]?[] samples;
    private readonly int[] positions;
    private readonly float[] gains;

    public EffectVoices(int count)
    {
        samples = new float[count][];
        positions = new int[count];
        gains = new float[count];
    }

    public void Start(float[] clip, float gain)
    {
        // Progress is counted in samples played, not as a share of the clip. With voices at 500,
        // 900 and 900, the second is replaced, since ties keep the lower index.
        int slot = 0, furthest = -1;
        for (int i = 0; i < samples.Length; i++)
        {
            if (samples[i] == null)
            {
                slot = i;
                furthest = int.MaxValue;
                break;
            }
            if (positions[i] > furthest)
            {
                furthest = positions[i];
                slot = i;
            }
        }
        samples[slot] = clip;
        positions[slot] = 0;
        gains[slot] = gain;
    }

    /// <summary>Adds every voice into <paramref name="output"/>.</summary>
    public void AddInto(Span<float> output)
    {
        for (int v = 0; v < samples.Length; v++)
        {
            var clip = samples[v];
            if (clip == null) continue;
            int at = positions[v];
            // A clip's last block may be short: with 100 samples left and 512 wanted, 100 are
            // added and the voice is freed.
            int count = Math.Min(output.Length, clip.Length - at);
            float gain = gains[v];
            var source = clip.AsSpan(at, count);
            for (int i = 0; i < count; i++) output[i] += source[i] * gain;
            positions[v] = at + count;
            if (positions[v] >= clip.Length) samples[v] = null;
        }
    }
}
