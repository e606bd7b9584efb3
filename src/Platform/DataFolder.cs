namespace ArenaBrawl.Platform;

/// <summary>Finds, creates and checks the folder that holds the player's save and settings.</summary>
public static class DataFolder
{
    private const string LinuxFolderName = "arena-brawl";
    private const string FolderName = "ArenaBrawl";

    /// <summary>
    /// The user's data folder: <paramref name="overrideDir"/> when given, else the platform's usual place
    /// (XDG_DATA_HOME/arena-brawl or ~/.local/share/arena-brawl on Linux, %APPDATA%\ArenaBrawl on Windows,
    /// ~/Library/Application Support/ArenaBrawl on macOS). The folder is created and checked for writing.
    /// </summary>
    /// <exception cref="DataFolderException">The folder cannot be found, created or written.</exception>
    public static string Resolve(string? overrideDir)
    {
        var folder = overrideDir ?? DefaultFolder();
        if (string.IsNullOrWhiteSpace(folder))
            throw new DataFolderException("The data folder was given as an empty path.");

        try
        {
            folder = Path.GetFullPath(folder);
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            throw new DataFolderException($"Cannot create the data folder {folder}: {OneLine.Of(e)}", e);
        }

        CheckWritable(folder);
        return folder;
    }

    /// <summary>The Linux place: XDG_DATA_HOME when it is an absolute path (the XDG rules ignore a relative one), else ~/.local/share.</summary>
    internal static string LinuxFolder(string? xdgDataHome, string home)
    {
        var dataHome = !string.IsNullOrEmpty(xdgDataHome) && Path.IsPathFullyQualified(xdgDataHome)
            ? xdgDataHome
            : Path.Combine(home, ".local", "share");
        return Path.Combine(dataHome, LinuxFolderName);
    }

    private static string DefaultFolder()
    {
        if (OperatingSystem.IsWindows())
            return Path.Combine(KnownFolder(Environment.SpecialFolder.ApplicationData), FolderName);
        var home = KnownFolder(Environment.SpecialFolder.UserProfile);
        if (OperatingSystem.IsMacOS())
            return Path.Combine(home, "Library", "Application Support", FolderName);
        return LinuxFolder(Environment.GetEnvironmentVariable("XDG_DATA_HOME"), home);
    }

    private static string KnownFolder(Environment.SpecialFolder which)
    {
        var path = Environment.GetFolderPath(which);
        if (string.IsNullOrEmpty(path))
            throw new DataFolderException($"The user's {which} folder is not known, so there is no default data folder; give one explicitly.");
        return path;
    }

    // A folder can exist and still refuse files (read-only mounts, permissions): find out now, not at the first save.
    private static void CheckWritable(string folder)
    {
        var probe = Path.Combine(folder, $".write-check-{Environment.ProcessId}");
        try
        {
            File.WriteAllBytes(probe, []);
            File.Delete(probe);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new DataFolderException($"Cannot write to the data folder {folder}: {OneLine.Of(e)}", e);
        }
    }
}
