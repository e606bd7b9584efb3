namespace ArenaBrawl.Engine;

/// <summary>Runs the scene's timed routines in the order they were started, in scaled game time.</summary>
public sealed class RoutineScheduler
{
    // Sums of 1/60 s steps drift below exact multiples; a routine due within this margin is due.
    private const double DueMargin = 1e-6;

    private readonly SceneTime time;
    private readonly List<Routine> routines = new();

    internal RoutineScheduler(SceneTime time) => this.time = time;

    /// <summary>The routines still waiting.</summary>
    public int Count => routines.Count(r => !r.IsDone);

    internal Routine? Start(Component owner, IEnumerator<Wait> body)
    {
        if (!IsAlive(owner)) return null;
        var routine = new Routine(owner, body);
        routines.Add(routine);
        Resume(routine);
        return routine;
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
        routines.RemoveAll(r => r.IsDone);
    }

    private void Resume(Routine r)
    {
        if (r.Body.MoveNext())
            r.DueTime = time.Elapsed + r.Body.Current.Seconds;
        else
            r.IsDone = true;
    }

    private static bool IsAlive(Component owner) => owner.Owner.ActiveInHierarchy;
}
