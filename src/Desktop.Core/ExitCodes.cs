using ArenaBrawl.Platform;

namespace ArenaBrawl.Desktop;

/// <summary>How the program ends: scripts and the end-to-end test read these.</summary>
public static class ExitCodes
{
    public const int Done = 0;

    /// <summary>The machine's fault: no display, a data folder or file that cannot be written.</summary>
    public const int Failed = 1;

    /// <summary>The caller's fault: an unknown option, a bad value, settings or file to read.</summary>
    public const int BadArgument = 2;

    /// <summary>The code for a failure that ends the run with one line, or null for one that is not foreseen.</summary>
    public static int? For(Exception failure, LaunchOptions options) => failure switch
    {
        ReplayException or SettingsException => BadArgument,
        DataFolderException => Failed,
        // A file that cannot be imported is a bad argument; one that cannot be written is the machine's fault.
        SaveTransferException e => options.ImportSaveFile != null || e.BadArgument ? BadArgument : Failed,
        _ => null,
    };
}
