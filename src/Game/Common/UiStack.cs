namespace ArenaBrawl.Game.Common;

/// <summary>
/// A run of like elements (buttons side by side, lines down a panel) a fixed step apart, so a screen names its
/// spacing and anchor once instead of placing each element by hand: a row is centred on its anchor, a column
/// goes down from its first line. Positions are canvas pixels, y up, as everywhere in <see cref="Ui"/>.
/// </summary>
internal readonly record struct UiStack(float X, float Y, float StepX, float StepY)
{
    /// <summary><paramref name="count"/> elements side by side, <paramref name="step"/> apart, the row centred on (x, y).</summary>
    public static UiStack Row(int count, float step, float x = 0, float y = 0) => new(x - (count - 1) * 0.5f * step, y, step, 0);

    /// <summary>Lines going down from the first at (x, <paramref name="top"/>), <paramref name="step"/> apart.</summary>
    public static UiStack Down(float top, float step, float x = 0) => new(x, top, 0, -step);

    /// <summary>Where element <paramref name="i"/> (from 0) has its centre across.</summary>
    public float XOf(int i) => X + i * StepX;

    /// <summary>Where element <paramref name="i"/> (from 0) has its centre up.</summary>
    public float YOf(int i) => Y + i * StepY;
}
