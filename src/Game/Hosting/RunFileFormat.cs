namespace ArenaBrawl.Game.Hosting;

/// <summary>
/// The run file's layout. A 12-byte head ("ABRUNFIL", the format version as two bytes, two zero bytes),
/// then blocks appended as the run goes: one start block, frame blocks of up to
/// <see cref="FramesPerBlock"/> frames, and an end block once the run has its result. Each block is a
/// kind byte, its length before and after compression, a CRC-32 of those and of the stored bytes, and its
/// content compressed with deflate. A game that stops mid-run leaves whole blocks and at most one cut
/// short at the end: a file that reads as unfinished, never one that reads wrong.
/// </summary>
public static class RunFileFormat
{
    public const int Version = 1;

    public static ReadOnlySpan<byte> Magic => "ABRUNFIL"u8;

    public const int HeadBytes = 12;

    public const int BlockHeadBytes = 13;

    public const byte StartBlock = 1;
    public const byte FramesBlock = 2;
    public const byte EndBlock = 3;

    /// <summary>Frames gathered before a block is written: about four seconds at 60 Hz.</summary>
    public const int FramesPerBlock = 256;

    // Bounds a reader holds every file to before it allocates anything for it.

    /// <summary>The largest file read: a 10-minute run takes well under 1 MB.</summary>
    public const long MaxFileBytes = 32L * 1024 * 1024;

    /// <summary>The largest block, before or after compression.</summary>
    public const int MaxBlockBytes = 256 * 1024;

    /// <summary>The most frames in one file: over five hours at 144 Hz.</summary>
    public const int MaxFrames = 3_000_000;

    public const int MaxTouches = 10;

    public const int MaxSavedValues = 256;

    public const int MaxTextBytes = 64;

    /// <summary>The longest real step a frame may have: the scene cuts longer ones to this anyway.</summary>
    public const float MaxFrameTime = Engine.SceneTime.MaxRealStep;

    public const int MaxScreenSide = 16384;

    /// <summary>The farthest a touch may lie from the screen, in pixels.</summary>
    public const float MaxTouchReach = 100_000f;
}

/// <summary>A run file that cannot be read, with the one line that says why.</summary>
public sealed class RunFileException : Exception
{
    public RunFileException(string problem) : base(problem) { }
}

/// <summary>The CRC-32 (IEEE) each block carries.</summary>
internal static class Crc32
{
    private static readonly uint[] Table = Build();

    private static uint[] Build()
    {
        var table = new uint[256];
        for (uint i = 0; i < 256; i++)
        {
            uint c = i;
            for (int k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            table[i] = c;
        }
        return table;
    }

    public static uint Of(ReadOnlySpan<byte> first, ReadOnlySpan<byte> second) => ~Add(Add(0xFFFFFFFFu, first), second);

    private static uint Add(uint crc, ReadOnlySpan<byte> bytes)
    {
        foreach (byte b in bytes) crc = Table[(crc ^ b) & 0xFF] ^ (crc >> 8);
        return crc;
    }
}
