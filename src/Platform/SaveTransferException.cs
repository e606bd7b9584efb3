namespace ArenaBrawl.Platform;

/// <summary>A save file cannot be exported or imported; the message is one line naming the file and the problem.</summary>
public sealed class SaveTransferException : Exception
{
    public SaveTransferException(string message, Exception? inner = null)
        : base(OneLine.Of(message), inner)
    {
    }
}
