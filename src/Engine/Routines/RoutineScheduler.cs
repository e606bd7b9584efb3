namespace ArenaBrawl.Engine;

/// <summary>Runs the scene's timed routines in the order they were started, in scaled game time.</summary>
public sealed class RoutineScheduler
{
    // Sums of 1/60 s steps drift below exact multiples; a routine due within this margin is due.
    private const double DueMargin = 1e-6;

    private readonly SceneTime time;
    private readonly List<Routine> routines = new();
    private readonly Stack<Routine> spare = new();
    private int made;

    internal RoutineScheduler(SceneTime time) => this.time = time;

    /// <summary>The routines still waiting.</summary>
    public int Count => routines.Count(r => !r.IsDone);

    internal void Start(Component owner, IEnumerator<Wait> body)
    {
        if (!IsAlive(owner))
        {
            body.Dispose();
            return;
        }
        var routine = Take(owner, body, null);
        Resume(routine);
    }

    internal bool Start(Component owner, float seconds, Func<float> step)
    {
        if (!IsAlive(owner)) return false;
        var routine = Take(owner, null, step);
        routine.DueTime = time.Elapsed + seconds;
        return true;
    }

    internal void StopOwnedBy(Component owner)
    {
        foreach (var r in routines)
            if (r.Owner == owner) r.IsDone = true;
    }

    internal void StopHidden()
    {
        foreach (var r in routines)
            if (!r.IsDone && !IsAlive(r.Owner)) r.IsDone = true;
    }

    /// <summary>Resumes every routine whose wait is over; routines started meanwhile wait their turn.</summary>
    internal void RunDue()
    {
        int due = routines.Count;
        for (int i = 0; i < due; i++)
        {
            var r = routines[i];
            if (r.IsDone) continue;
            if (!IsAlive(r.Owner)) { r.IsDone = true; continue; }
            if (time.Elapsed + DueMargin >= r.DueTime) Resume(r);
        }
        SweepDone();
    }

    private Routine Take(Component owner, IEnumerator<Wait>? body, Func<float>? step)
    {
        var routine = spare.Count > 0 ? spare.Pop() : Make();
        routine.Begin(owner, body, step);
        routines.Add(routine);
        return routine;
    }

    private Routine Make()
    {
        // Room for every routine there is to wait at once, or to be finished at once, made with the routine.
        made++;
        routines.EnsureCapacity(made);
        spare.EnsureCapacity(made);
        return new Routine();
    }

    /// <summary>Makes routines until there are <paramref name="count"/>, so a busy frame starts its routines without building one.</summary>
    public void Reserve(int count)
    {
        while (made < count) spare.Push(Make());
    }

    // Keeps the waiting routines in their order and puts the finished ones aside for the next start.
    private void SweepDone()
    {
        int kept = 0;
        for (int i = 0; i < routines.Count; i++)
        {
            var r = routines[i];
            if (r.IsDone)
            {
                // An iterator's own finally blocks run; a kept routine goes back to whoever keeps it.
                r.Body?.Dispose();
                r.Clear();
                spare.Push(r);
            }
            else routines[kept++] = r;
        }
        routines.RemoveRange(kept, routines.Count - kept);
    }

    private void Resume(Routine r)
    {
        if (r.Step != null)
        {
            float next = r.Step();
            if (next < 0) r.IsDone = true;
            else r.DueTime = time.Elapsed + next;
            return;
        }
        if (r.Body!.MoveNext())
            r.DueTime = time.Elapsed + r.Body.Current.Seconds;
        else
            r.IsDone = true;
    }

    private static bool IsAlive(Component owner) => owner.Owner.ActiveInHierarchy;
}
