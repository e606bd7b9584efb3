using ArenaBrawl.Engine;

namespace ArenaBrawl.Game.Enemies;

/// <summary>
/// One of the spawner's timed routines: a wait, then one step (a spawn of a template, or a level's
/// time-out). The spawner keeps the finished ones and hands them out again, so a spawn builds nothing:
/// the scheduler disposes of a routine once it has run or was stopped, which gives it back.
/// </summary>
internal sealed class SpawnerRoutine : IEnumerator<Wait>
{
    private enum Stage
    {
        Waiting,
        Stepping,
        Over,
        Kept,
    }

    private readonly Stack<SpawnerRoutine> kept;
    private Action<int> step = null!;
    private int level;
    private float waitTime;
    private Stage stage = Stage.Kept;

    private SpawnerRoutine(Stack<SpawnerRoutine> kept) => this.kept = kept;

    /// <summary>A routine that waits <paramref name="waitTime"/> seconds, then runs <paramref name="step"/> for <paramref name="level"/>.</summary>
    public static SpawnerRoutine Take(Stack<SpawnerRoutine> kept, Action<int> step, int level, float waitTime)
    {
        var r = kept.Count > 0 ? kept.Pop() : new SpawnerRoutine(kept);
        r.step = step;
        r.level = level;
        r.waitTime = waitTime;
        r.stage = Stage.Waiting;
        return r;
    }

    public Wait Current { get; private set; }

    object System.Collections.IEnumerator.Current => Current;

    public bool MoveNext()
    {
        switch (stage)
        {
            case Stage.Waiting:
                stage = Stage.Stepping;
                Current = Wait.For(waitTime);
                return true;
            case Stage.Stepping:
                stage = Stage.Over;
                step(level);
                return false;
            default:
                return false;
        }
    }

    public void Reset() => throw new NotSupportedException();

    public void Dispose()
    {
        if (stage == Stage.Kept) return;
        stage = Stage.Kept;
        kept.Push(this);
    }
}
