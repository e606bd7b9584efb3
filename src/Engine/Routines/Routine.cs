namespace ArenaBrawl.Engine;

/// <summary>
/// A running timed routine owned by a component: an iterator of waits, or a step the scheduler calls when
/// each wait is over (the step answers the next wait in seconds, or <see cref="End"/>). The step form
/// is for routines a fight starts by the hundred: its delegate is made once, and the scheduler reuses its
/// finished routines, so starting one builds nothing.
/// </summary>
public sealed class Routine
{
    /// <summary>What a step answers when the routine is over.</summary>
    public const float End = -1f;

    internal Component Owner { get; private set; } = null!;

    internal IEnumerator<Wait>? Body { get; private set; }

    internal Func<float>? Step { get; private set; }

    internal double DueTime { get; set; }

    /// <summary>True once the routine has finished or was stopped.</summary>
    internal bool IsDone { get; set; }

    internal void Begin(Component owner, IEnumerator<Wait>? body, Func<float>? step)
    {
        Owner = owner;
        Body = body;
        Step = step;
        IsDone = false;
    }

    internal void Clear() => Begin(null!, null, null);
}
