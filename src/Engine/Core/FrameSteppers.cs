using System.Collections.Concurrent;

namespace ArenaBrawl.Engine;

/// <summary>
/// The components the frame step calls, in creation order (object by object, each object's components in
/// the order they were added): only those whose type has a start or a frame step of its own, so the many
/// objects that only draw or hold a box cost the frame nothing. One with a start but no frame step of its
/// own leaves the walk once started.
/// </summary>
internal sealed class FrameSteppers
{
    private enum Steps
    {
        None,
        StartOnly,
        EveryFrame,
    }

    private static readonly ConcurrentDictionary<Type, Steps> StepsOf = new();

    private readonly List<Component> list = new();
    private int cursor = -1;
    private int end;
    // Where the first component that has left the walk this frame sits, or -1.
    private int firstLeaving = -1;

    public void Add(Component c)
    {
        var steps = StepsOf.GetOrAdd(c.GetType(), OwnSteps);
        if (steps == Steps.None) return;
        c.StartOnly = steps == Steps.StartOnly;
        // Nearly always an append; a component added to an older object goes after that object's others.
        int at = list.Count;
        int creation = c.Owner.CreationIndex;
        while (at > 0 && list[at - 1].Owner.CreationIndex > creation) at--;
        list.Insert(at, c);
        if (cursor < 0) return;
        // Added during the frame step: one on an object the step has passed waits for the next frame,
        // one on an object still to come runs in this one, as the walk over the objects would have it.
        if (at <= cursor) cursor++;
        if (at < end) end++;
    }

    public void Run()
    {
        end = list.Count;
        try
        {
            for (cursor = 0; cursor < end; cursor++)
            {
                if (cursor + 2 * Ahead < end) Prefetch.Object(list[cursor + 2 * Ahead], ComponentLines);
                if (cursor + Ahead < end) PrefetchAhead(list[cursor + Ahead]);
                var component = list[cursor];
                var o = component.Owner;
                if (!o.ActiveInHierarchy) continue;
                if (!component.Started)
                {
                    component.Started = true;
                    component.Start();
                    if (component.StartOnly)
                    {
                        if (firstLeaving < 0) firstLeaving = cursor;
                        continue;
                    }
                    if (!o.ActiveInHierarchy) continue;
                }
                component.Update();
            }
        }
        finally
        {
            cursor = -1;
        }
        if (firstLeaving < 0) return;
        // Components added during the walk only ever moved it further on.
        Removal.Compact(list, firstLeaving, LeavesWalk);
        firstLeaving = -1;
    }

    private const int Ahead = 4;

    // A component with a frame step of its own (an enemy's, say) keeps its state over a few cache lines.
    private const int ComponentLines = 3;

    private static void PrefetchAhead(Component c)
    {
        var o = c.Owner;
        Prefetch.Object(o, 2);
        Prefetch.Object(o.Transform);
    }

    private static bool LeavesWalk(Component c) => c.StartOnly && c.Started;

    public int Count => list.Count;

    /// <summary>Room for <paramref name="more"/> components beyond those stepped now.</summary>
    public void Reserve(int more) => list.EnsureCapacity(list.Count + more);

    /// <summary>Drops the newest components, those past the first <paramref name="count"/>.</summary>
    public void TrimTo(int count) => list.RemoveRange(count, list.Count - count);

    public void RemoveDestroyed(int oldestDestroyed) => Removal.FromComponents(list, oldestDestroyed);

    private static Steps OwnSteps(Type type) =>
        Declares(type, nameof(Component.Update)) ? Steps.EveryFrame
        : Declares(type, nameof(Component.Start)) ? Steps.StartOnly
        : Steps.None;

    private static bool Declares(Type type, string step) =>
        type.GetMethod(step, Type.EmptyTypes)!.DeclaringType != typeof(Component);
}
