namespace ArenaBrawl.Desktop;

/// <summary>
/// Work the window does ahead of the screens that need it, in small pieces, one a frame in frames that have
/// time to spare. A piece says whether it is finished; one that is not (it waits on the thread pool) is asked
/// again after the others. Once every piece is finished the queue is empty and asks for nothing more.
/// </summary>
public sealed class WarmUpQueue
{
    private readonly Queue<Func<bool>> pieces = new();

    /// <summary>Whether any piece is still to be done.</summary>
    public bool Pending => pieces.Count > 0;

    /// <summary>Adds a piece: it does a small part of its work each time it is run and returns true when it has no more.</summary>
    public void Add(Func<bool> piece) => pieces.Enqueue(piece);

    /// <summary>Runs the next piece, if any; false when there was none.</summary>
    public bool RunOne()
    {
        if (!pieces.TryDequeue(out var piece)) return false;
        if (!piece()) pieces.Enqueue(piece);
        return true;
    }
}
