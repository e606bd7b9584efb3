namespace ArenaBrawl.Engine;

/// <summary>What a timed routine waits for before its next step: a span of scaled game time.</summary>
public readonly record struct Wait(float Seconds)
{
    /// <summary>Waits this many seconds of game time; the wait stands still while the time scale is 0.</summary>
    public static Wait For(float seconds) => new(seconds);
}
