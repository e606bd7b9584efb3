namespace ArenaBrawl.Desktop;

/// <summary>A replay that cannot be read or played, with a one-line message.</summary>
public sealed class ReplayException : Exception
{
    public ReplayException(string message) : base(message) { }
}
