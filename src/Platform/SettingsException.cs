namespace ArenaBrawl.Platform;

/// <summary>The settings file cannot be used; the message is one line naming the file and the problem.</summary>
public sealed class SettingsException : Exception
{
    public SettingsException(string message, Exception? inner = null)
        : base(OneLine.Of(message), inner)
    {
    }
}
