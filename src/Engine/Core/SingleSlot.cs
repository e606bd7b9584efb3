namespace ArenaBrawl.Engine;

/// <summary>
/// A small number per component type, so a scene keeps its single instances in an array: the lookup
/// behind every <c>Main.In(scene)</c> is an index, not a dictionary search by type.
/// </summary>
internal static class SingleSlot
{
    private static int next = -1;

    public static int Take() => Interlocked.Increment(ref next);
}

/// <summary>The slot of one component type.</summary>
internal static class SingleSlot<T> where T : Component
{
    public static readonly int Index = SingleSlot.Take();
}
