using System.Runtime.InteropServices;

namespace ArenaBrawl.Platform;

/// <summary>
/// Files that must be whole or absent, whatever happens to the process or the machine: written beside
/// their place, flushed to the disk, then renamed into it, and the rename itself flushed with the folder.
/// Readable by the player's user only.
/// </summary>
internal static class DurableFile
{
    public const string TemporaryPrefix = ".tmp-";

    public static void Write(string path, ReadOnlySpan<byte> bytes)
    {
        var folder = Path.GetDirectoryName(path)!;
        Directory.CreateDirectory(folder);
        var temporary = Path.Combine(folder, TemporaryPrefix + Guid.NewGuid().ToString("N"));
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows()) options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        try
        {
            using (var file = new FileStream(temporary, options))
            {
                file.Write(bytes);
                file.Flush(flushToDisk: true);
            }
            File.Move(temporary, path, overwrite: true);
        }
        catch
        {
            File.Delete(temporary);
            throw;
        }
        FlushFolder(folder);
    }

    // A rename lives in its folder: until the folder is flushed too, a power cut can bring back the old file, or
    // none. Windows keeps the rename with the file's own flush.
    private static void FlushFolder(string folder)
    {
        if (OperatingSystem.IsWindows()) return;
        nint handle = Open(folder, ReadOnlyCloseOnExec, 0);
        if (handle < 0) throw new IOException($"Cannot open the folder {folder} to flush it");
        try
        {
            if (FSync(handle) != 0) throw new IOException($"Cannot flush the folder {folder} to the disk");
        }
        finally
        {
            Close(handle);
        }
    }

    // The runtime's own portable open, fsync and close, which every .NET process on Unix carries (its flags, not
    // the system's: read-only is 0, close-on-exec 0x10).
    private const int ReadOnlyCloseOnExec = 0x10;

    [DllImport("libSystem.Native", EntryPoint = "SystemNative_Open")]
    private static extern nint Open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, int mode);

    [DllImport("libSystem.Native", EntryPoint = "SystemNative_FSync")]
    private static extern int FSync(nint fd);

    [DllImport("libSystem.Native", EntryPoint = "SystemNative_Close")]
    private static extern int Close(nint fd);

    /// <summary>Removes what a write cut short left behind: never a whole file.</summary>
    public static void RemoveLeftovers(string folder)
    {
        if (!Directory.Exists(folder)) return;
        foreach (var left in Directory.EnumerateFiles(folder, TemporaryPrefix + "*")) File.Delete(left);
    }
}
