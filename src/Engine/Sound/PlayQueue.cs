namespace ArenaBrawl.Engine;

/// <summary>A one-shot the game thread started, on its way to the mixing thread.</summary>
internal readonly record struct PlayCommand(float[] Samples, float Gain, bool Ducks);

/// <summary>
/// One-shots from the game thread to the mixing thread: a fixed ring with one writer and one reader, so neither
/// waits for the other and nothing is allocated. When the ring is full (nothing mixes), a new one-shot is dropped.
/// </summary>
internal sealed class PlayQueue
{
    private readonly PlayCommand[] ring;
    private int head; // the reader's next slot
    private int tail; // the writer's next slot

    public PlayQueue(int capacity) => ring = new PlayCommand[capacity + 1];

    /// <summary>Game thread.</summary>
    public bool TryAdd(in PlayCommand command)
    {
        int next = (tail + 1) % ring.Length;
        if (next == Volatile.Read(ref head)) return false;
        ring[tail] = command;
        Volatile.Write(ref tail, next);
        return true;
    }

    /// <summary>Mixing thread.</summary>
    public bool TryTake(out PlayCommand command)
    {
        if (head == Volatile.Read(ref tail))
        {
            command = default;
            return false;
        }
        command = ring[head];
        ring[head] = default;
        Volatile.Write(ref head, (head + 1) % ring.Length);
        return true;
    }
}
