namespace ArenaBrawl.Engine;

/// <summary>
/// Knuth's subtractive generator, seeded as the runtime's seeded Random seeds it: integer arithmetic only,
/// so its draws are the same on every machine.
/// </summary>
internal sealed class SubtractiveGenerator
{
    private const int Seed0 = 161803398;
    private readonly int[] state = new int[56];
    private int next;
    private int nextP = 21;

    public SubtractiveGenerator(int seed)
    {
        int subtraction = seed == int.MinValue ? int.MaxValue : Math.Abs(seed);
        int mj = Seed0 - subtraction;
        state[55] = mj;
        int mk = 1;
        int ii = 0;
        for (int i = 1; i < 55; i++)
        {
            if ((ii += 21) >= 55) ii -= 55;
            state[ii] = mk;
            mk = mj - mk;
            if (mk < 0) mk += int.MaxValue;
            mj = state[ii];
        }
        for (int k = 1; k < 5; k++)
            for (int i = 1; i < 56; i++)
            {
                int n = i + 30;
                if (n >= 55) n -= 55;
                state[i] -= state[1 + n];
                if (state[i] < 0) state[i] += int.MaxValue;
            }
    }

    public long Draws { get; private set; }

    /// <summary>A double from 0 up to but not including 1.</summary>
    public double NextDouble() => Sample() * (1.0 / int.MaxValue);

    /// <summary>An integer from <paramref name="min"/> up to but not including <paramref name="max"/> (max above min).</summary>
    public int Next(int min, int max)
    {
        long range = (long)max - min;
        if (range <= int.MaxValue) return (int)(Sample() * (1.0 / int.MaxValue) * range) + min;
        int result = Sample();
        if (Sample() % 2 == 0) result = -result;
        double d = (result + (int.MaxValue - 1.0)) / (2.0 * int.MaxValue - 1);
        return (int)((long)(d * range) + min);
    }

    private int Sample()
    {
        Draws++;
        if (++next >= 56) next = 1;
        if (++nextP >= 56) nextP = 1;
        int value = state[next] - state[nextP];
        if (value == int.MaxValue) value--;
        if (value < 0) value += int.MaxValue;
        state[next] = value;
        return value;
    }
}
