using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl.Game.Feel;

/// <summary>
/// The hp a fighter loses, as numbers that pop up over its head, drift up and fade. Decoration only: the
/// owner's art notices the loss and draws them, and the comfort switch turns them off.
/// </summary>
public sealed class DamageNumbers
{
    private const int MaxShown = 6;
    private const float Life = 0.7f;
    private const float Rise = 1.1f;

    /// <summary>A loss this soon after the last one adds to its number: a sweep or a glide striking frame after frame reads as one sum, not a pile.</summary>
    private const float MergeWindow = 0.25f;

    /// <summary>How long a number pops in before it settles.</summary>
    private const float PopTime = 0.15f * Life;

    private struct Number
    {
        public Vector2 At;
        public float Age;
        public float Drift;
        public int Value;
        public bool Big;
    }

    private readonly Number[] numbers = new Number[MaxShown];
    private int count;

    public int Count => count;

    /// <summary>A number for <paramref name="amount"/> hp lost, at a world point; <paramref name="big"/> for a heavy blow.</summary>
    public void Add(float amount, Vector2 at, bool big, GameRandom random)
    {
        int value = (int)MathF.Round(amount);
        if (value <= 0) return;
        if (count > 0 && numbers[count - 1].Age <= MergeWindow)
        {
            ref var last = ref numbers[count - 1];
            last.Value = (int)Math.Min((long)last.Value + value, int.MaxValue);
            last.Big |= big;
            // It stays settled and lives on while the blows go on landing.
            last.Age = MathF.Min(last.Age, PopTime);
            return;
        }
        if (count == MaxShown)
        {
            Array.Copy(numbers, 1, numbers, 0, MaxShown - 1);
            count--;
        }
        numbers[count++] = new Number { At = at, Value = value, Big = big, Drift = random.Range(-0.35f, 0.35f) };
    }

    public void Age(float dt)
    {
        int kept = 0;
        for (int i = 0; i < count; i++)
        {
            var n = numbers[i];
            n.Age += dt;
            if (n.Age < Life) numbers[kept++] = n;
        }
        count = kept;
    }

    public void Clear()
    {
        Array.Clear(numbers);
        count = 0;
    }

    public void Draw(DrawContext ctx, Color color)
    {
        var s = ctx.Surface;
        // Written into a buffer on the stack: a number costs no string.
        Span<char> buffer = stackalloc char[11];
        for (int i = 0; i < count; i++)
        {
            var n = numbers[i];
            float t = n.Age / Life;
            // Pops in a little large, settles, then fades over its last third.
            float pop = n.Age < PopTime ? 1.35f - n.Age / PopTime * 0.35f : 1f;
            float fade = t < 0.66f ? 1f : 1f - (t - 0.66f) / 0.34f;
            float size = (n.Big ? 30f : 22f) * pop;
            var p = ctx.WorldToDrawing(new Vector3(n.At.X + n.Drift * t, n.At.Y + Rise * (1 - (1 - t) * (1 - t)), 0));
            n.Value.TryFormat(buffer, out int length, provider: System.Globalization.CultureInfo.InvariantCulture);
            var text = buffer[..length];
            float w = s.MeasureText(text, size);
            float x = p.X - w * 0.5f, y = p.Y - size * 0.5f;
            s.Text(text, x + 2, y + 2, size, new Color(0.16f, 0.08f, 0.1f, 0.8f * fade));
            s.Text(text, x, y, size, color.WithAlpha(color.A * fade));
        }
    }
}
