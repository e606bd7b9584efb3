namespace ArenaBrawl.Platform;

/// <summary>
/// One game per data folder: a game holds an OS lock on dataDir/arena-brawl.lock while it runs, so a
/// second one started on the same folder stops with one line instead of writing over the first one's
/// save. The file stays, empty; the lock goes with the process, however it ends.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "arena-brawl.lock";

    // What the runtime reports when another process holds the lock: ERROR_SHARING_VIOLATION on Windows, on
    // Unix flock's EWOULDBLOCK (11 on Linux, 35 on macOS).
    private static readonly int[] HeldElsewhere = [unchecked((int)0x80070020), OperatingSystem.IsMacOS() ? 35 : 11];

    private readonly FileStream file;

    private DataFolderLock(FileStream file) => this.file = file;

    /// <exception cref="DataFolderException">Another game holds the folder, or the lock cannot be taken.</exception>
    public static DataFolderLock Take(string dataDir)
    {
        var path = Path.Combine(dataDir, FileName);
        // A pipe of that name would hold the start up for ever.
        if (InputFile.NotAFile(path) is { } kind)
            throw new DataFolderException($"Cannot lock the data folder {dataDir}: {path} is {kind}, not a file.");
        try
        {
            // FileShare.None is an exclusive lock the OS holds for this open file (flock on Unix).
            return new DataFolderLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (IOException e) when (HeldElsewhere.Contains(e.HResult))
        {
            throw new DataFolderException($"The game is already running with the data folder {dataDir}; close it before starting another.", e);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new DataFolderException($"Cannot lock the data folder {dataDir}: {OneLine.Of(e)}", e);
        }
    }

    public void Dispose() => file.Dispose();
}
