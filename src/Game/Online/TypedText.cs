namespace ArenaBrawl.Game.Online;

/// <summary>
/// What the keyboard typed since the last frame, as characters: the host adds them (with '\b' for a delete),
/// the shown text entry takes them. Outside a text entry they are dropped.
/// </summary>
public sealed class TypedText
{
    public const char Delete = '\b';

    private readonly Queue<char> typed = new();

    public void Add(char c)
    {
        // A held key repeats; a few dozen a frame is more than any hand types.
        if (typed.Count < 64) typed.Enqueue(c);
    }

    /// <summary>Everything typed since the last take.</summary>
    public string Take()
    {
        var text = new string([.. typed]);
        typed.Clear();
        return text;
    }
}
