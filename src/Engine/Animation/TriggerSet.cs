using System.Runtime.CompilerServices;

namespace ArenaBrawl.Engine;

/// <summary>
/// The triggers raised on one animator: rarely more than two at once, so a few slots kept inside the
/// animator itself and searched in order beat a hash set, and an animator with none (most of a crowd,
/// most frames) checks one count. More than fit move to an array of their own.
/// </summary>
internal struct TriggerSet
{
    private const int Kept = 4;

    private Slots slots;
    private int[]? spilled;

    public int Count { get; private set; }

    public void Add(int hash)
    {
        if (Contains(hash)) return;
        if (spilled == null && Count < Kept)
        {
            slots[Count++] = hash;
            return;
        }
        if (spilled == null)
        {
            spilled = new int[Kept * 2];
            ((ReadOnlySpan<int>)slots).CopyTo(spilled);
        }
        else if (Count == spilled.Length) Array.Resize(ref spilled, spilled.Length * 2);
        spilled[Count++] = hash;
    }

    public bool Remove(int hash)
    {
        Span<int> items = spilled ?? (Span<int>)slots;
        for (int i = 0; i < Count; i++)
        {
            if (items[i] != hash) continue;
            items[i] = items[--Count];
            return true;
        }
        return false;
    }

    public readonly bool Contains(int hash)
    {
        var items = spilled ?? (ReadOnlySpan<int>)slots;
        for (int i = 0; i < Count; i++)
            if (items[i] == hash) return true;
        return false;
    }

    public void Clear() => Count = 0;

    [InlineArray(Kept)]
    private struct Slots
    {
        private int first;
    }
}
