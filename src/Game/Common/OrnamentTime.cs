namespace ArenaBrawl.Game.Common;

/// <summary>
/// The clock of the slow ornaments of a still screen (the lobby's lanterns, petals and title glow, the
/// paused button's pulse). It ticks <see cref="Rate"/> times a second, enough for their slow moves: between
/// ticks such a screen draws the same picture, and the window does not draw it again.
/// </summary>
public static class OrnamentTime
{
    public const int Rate = 15;

    /// <summary>The ornaments' time at <paramref name="seconds"/> of a clock: its nearest tick.</summary>
    public static float Of(double seconds) => (float)(Math.Round(seconds * Rate) / Rate);
}
