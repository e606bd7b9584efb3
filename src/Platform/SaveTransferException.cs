namespace ArenaBrawl.Platform;

/// <summary>A save file cannot be exported or imported; the message is one line naming the file and the problem.</summary>
public sealed class SaveTransferException : Exception
{
    public SaveTransferException(string message, Exception? inner = null, bool badArgument = false)
        : base(OneLine.Of(message), inner)
    {
        BadArgument = badArgument;
    }

    /// <summary>The file named is the problem (a folder, a pipe, a device), not the machine.</summary>
    public bool BadArgument { get; }
}
