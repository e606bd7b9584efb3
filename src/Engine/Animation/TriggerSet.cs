namespace ArenaBrawl.Engine;

/// <summary>
/// The triggers raised on one animator: rarely more than two at once, so a short array searched in order
/// beats a hash set, and an animator with none (most of a crowd, most frames) checks one count.
/// </summary>
internal sealed class TriggerSet
{
    private int[] items = new int[4];

    public int Count { get; private set; }

    public void Add(int hash)
    {
        if (Contains(hash)) return;
        if (Count == items.Length) Array.Resize(ref items, items.Length * 2);
        items[Count++] = hash;
    }

    public bool Remove(int hash)
    {
        for (int i = 0; i < Count; i++)
        {
            if (items[i] != hash) continue;
            items[i] = items[--Count];
            return true;
        }
        return false;
    }

    public bool Contains(int hash)
    {
        for (int i = 0; i < Count; i++)
            if (items[i] == hash) return true;
        return false;
    }

    public void Clear() => Count = 0;
}
