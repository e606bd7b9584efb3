using System.Collections.Concurrent;

namespace ArenaBrawl.Engine;

/// <summary>
/// The components the frame step calls, in creation order (object by object, each object's components in
/// the order they were added): only those whose type has a start or a frame step of its own, so the many
/// objects that only draw or hold a box cost the frame nothing.
/// </summary>
internal sealed class FrameSteppers
{
    private static readonly ConcurrentDictionary<Type, bool> Steps = new();

    private readonly List<Component> list = new();
    private int cursor = -1;
    private int end;

    public void Add(Component c)
    {
        if (!Steps.GetOrAdd(c.GetType(), HasOwnStep)) return;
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
                var component = list[cursor];
                var o = component.Owner;
                if (!o.ActiveInHierarchy) continue;
                if (!component.Started)
                {
                    component.Started = true;
                    component.Start();
                    if (!o.ActiveInHierarchy) continue;
                }
                component.Update();
            }
        }
        finally
        {
            cursor = -1;
        }
    }

    public void RemoveDestroyed(int oldestDestroyed) => Removal.FromComponents(list, oldestDestroyed);

    private static bool HasOwnStep(Type type) =>
        type.GetMethod(nameof(Component.Update), Type.EmptyTypes)!.DeclaringType != typeof(Component)
        || type.GetMethod(nameof(Component.Start), Type.EmptyTypes)!.DeclaringType != typeof(Component);
}
