using System.Runtime.InteropServices;
using System.Text;

namespace ArenaBrawl.Platform;

/// <summary>
/// Reads the files a player hands the game (settings, a save to import, a replay script): only a regular file,
/// and only up to a size no real one reaches, so a pipe, a device or a huge file ends in one line instead of a
/// hang or an out-of-memory abort.
/// </summary>
public static class InputFile
{
    /// <summary>What is at <paramref name="path"/> when it is not a regular file (following links), in words; null for a file or nothing.</summary>
    public static string? NotAFile(string path)
    {
        if (Directory.Exists(path))
            return "a folder";
        if (OperatingSystem.IsWindows() || !File.Exists(path))
            return null;
        return UnixKind(path) switch
        {
            RegularFile => null,
            Fifo => "a pipe",
            CharacterDevice or BlockDevice => "a device",
            _ => "not a regular file",
        };
    }

    /// <summary>The whole text of a regular file of at most <paramref name="maxBytes"/> bytes.</summary>
    /// <param name="fail">Makes the exception for a one-line problem ("is a folder, not a file").</param>
    public static string ReadText(string path, long maxBytes, Func<string, Exception> fail)
    {
        if (NotAFile(path) is { } kind)
            throw fail($"is {kind}, not a file");
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            var bytes = new MemoryStream();
            var buffer = new byte[81920];
            int read;
            while ((read = stream.Read(buffer, 0, (int)Math.Min(buffer.Length, maxBytes + 1 - bytes.Length))) > 0)
            {
                bytes.Write(buffer, 0, read);
                if (bytes.Length > maxBytes)
                    throw fail($"is larger than {maxBytes / 1024} KiB, more than any such file the game writes; nothing was read");
            }
            return new UTF8Encoding(false).GetString(bytes.GetBuffer(), 0, (int)bytes.Length).TrimStart('\uFEFF');
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw fail($"cannot be read: {OneLine.Of(e)}");
        }
    }

    // The file type bits of st_mode.
    private const int TypeMask = 0xF000, Fifo = 0x1000, CharacterDevice = 0x2000, BlockDevice = 0x6000, RegularFile = 0x8000;

    // The runtime's own portable stat, which every .NET process on Unix carries; its result starts with two
    // 32-bit fields, flags then the mode, on every platform.
    [DllImport("libSystem.Native", EntryPoint = "SystemNative_Stat")]
    private static extern int Stat([MarshalAs(UnmanagedType.LPUTF8Str)] string path, [Out] byte[] status);

    private static int UnixKind(string path)
    {
        var status = new byte[512];
        return Stat(path, status) == 0 ? BitConverter.ToInt32(status, 4) & TypeMask : RegularFile;
    }
}
