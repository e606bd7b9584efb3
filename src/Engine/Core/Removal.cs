namespace ArenaBrawl.Engine;

/// <summary>
/// Takes destroyed entries out of the scene's lists at the end of a frame, keeping the order of the rest.
/// The lists in creation order are only walked from the oldest destroyed object on: most frames destroy
/// only the newest (bullets, sparks), so the long settled head of the list is not touched.
/// </summary>
internal static class Removal
{
    public static void FromObjects(List<SceneObject> list, int oldestDestroyed)
    {
        int start = FirstAtOrAfter(list, oldestDestroyed, o => o.CreationIndex);
        Compact(list, start, o => o.IsDestroyed);
    }

    public static void FromComponents<T>(List<T> list, int oldestDestroyed) where T : Component
    {
        int start = FirstAtOrAfter(list, oldestDestroyed, c => c.Owner.CreationIndex);
        Compact(list, start, c => c.Owner.IsDestroyed);
    }

    public static void Compact<T>(List<T> list, int start, Func<T, bool> gone)
    {
        int write = start;
        for (int read = start; read < list.Count; read++)
        {
            var item = list[read];
            if (gone(item)) continue;
            if (write != read) list[write] = item;
            write++;
        }
        if (write < list.Count) list.RemoveRange(write, list.Count - write);
    }

    // The lists are sorted by creation index; a binary search finds where the oldest destroyed one sits.
    private static int FirstAtOrAfter<T>(List<T> list, int creation, Func<T, int> indexOf)
    {
        int lo = 0, hi = list.Count;
        while (lo < hi)
        {
            int mid = (lo + hi) >> 1;
            if (indexOf(list[mid]) < creation) lo = mid + 1;
            else hi = mid;
        }
        return lo;
    }
}
