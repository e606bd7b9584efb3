namespace ArenaBrawl.Platform;

/// <summary>The data folder or the save file in it cannot be used; the message is one line naming it and why.</summary>
public sealed class DataFolderException : Exception
{
    public DataFolderException(string message, Exception? inner = null)
        : base(OneLine.Of(message), inner)
    {
    }
}
