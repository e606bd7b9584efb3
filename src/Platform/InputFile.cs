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
        using var reader = OpenText(path, maxBytes, fail);
        return reader.ReadToEnd();
    }

    /// <summary>
    /// The text of a regular file, read as it is asked for: a file of any length is read in the memory of the
    /// reader's buffer. Reading past <paramref name="maxBytes"/> bytes, or a read the disk refuses, throws
    /// <paramref name="fail"/>'s exception.
    /// </summary>
    public static TextReader OpenText(string path, long maxBytes, Func<string, Exception> fail)
    {
        if (NotAFile(path) is { } kind)
            throw fail($"is {kind}, not a file");
        try
        {
            var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            if (stream.Length > maxBytes)
            {
                stream.Dispose();
                throw fail(LargerThan(maxBytes));
            }
            // A file that grows while it is read is held to the limit as it is read. The reader drops a byte order mark at the start.
            return new StreamReader(new BoundedRead(stream, maxBytes, fail), new UTF8Encoding(false));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw fail($"cannot be read: {OneLine.Of(e)}");
        }
    }

    private static string LargerThan(long maxBytes) => $"is larger than {maxBytes / 1024} KiB, more than any such file the game writes; nothing was read";

    /// <summary>A file's bytes up to a limit, its failures as one-line problems.</summary>
    private sealed class BoundedRead(FileStream file, long maxBytes, Func<string, Exception> fail) : Stream
    {
        private long read;

        public override bool CanRead => true;

        public override bool CanSeek => false;

        public override bool CanWrite => false;

        public override long Length => throw new NotSupportedException();

        public override long Position
        {
            get => read;
            set => throw new NotSupportedException();
        }

        public override int Read(byte[] buffer, int offset, int count)
        {
            int got;
            try
            {
                // One byte past the limit tells a file that goes on from one that ends there.
                got = file.Read(buffer, offset, (int)Math.Min(count, maxBytes + 1 - read));
            }
            catch (IOException e)
            {
                throw fail($"cannot be read: {OneLine.Of(e)}");
            }
            read += got;
            if (read > maxBytes)
                throw fail(LargerThan(maxBytes));
            return got;
        }

        public override void Flush()
        {
        }

        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

        public override void SetLength(long value) => throw new NotSupportedException();

        public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();

        protected override void Dispose(bool disposing)
        {
            if (disposing) file.Dispose();
            base.Dispose(disposing);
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
