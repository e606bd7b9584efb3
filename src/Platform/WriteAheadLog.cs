using System.Buffers.Binary;

namespace ArenaBrawl.Platform;

/// <summary>
/// Reads SQLite's write-ahead log file (its documented layout: a 32-byte header, then frames of a 24-byte
/// header and one page) without applying it, to tell which pages its commits write.
/// </summary>
internal static class WriteAheadLog
{
    private const int HeaderBytes = 32;
    private const int FrameHeaderBytes = 24;

    /// <summary>
    /// True when every commit in the log at <paramref name="path"/> writes <paramref name="page"/>. Frames left
    /// from an earlier round of the log (their salts differ from the header's) and frames after the last commit
    /// are not part of any commit, so they are not looked at.
    /// </summary>
    public static bool EveryCommitWrites(string path, long page)
    {
        using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        var header = new byte[HeaderBytes];
        if (file.ReadAtLeast(header, HeaderBytes, throwOnEndOfStream: false) < HeaderBytes)
            return true;
        var pageSize = BinaryPrimitives.ReadUInt32BigEndian(header.AsSpan(8));
        // A page size of 1 stands for 65536.
        long frameBytes = FrameHeaderBytes + (pageSize == 1 ? 65536 : pageSize);
        var salts = header.AsSpan(16, 8).ToArray();
        var frame = new byte[FrameHeaderBytes];
        var pageInThisCommit = false;
        for (long at = HeaderBytes; at + frameBytes <= file.Length; at += frameBytes)
        {
            file.Position = at;
            file.ReadExactly(frame);
            if (!frame.AsSpan(8, 8).SequenceEqual(salts))
                break;
            pageInThisCommit |= BinaryPrimitives.ReadUInt32BigEndian(frame) == page;
            // A commit's last frame gives the size of the database after it; every other frame, zero.
            if (BinaryPrimitives.ReadUInt32BigEndian(frame.AsSpan(4)) == 0)
                continue;
            if (!pageInThisCommit)
                return false;
            pageInThisCommit = false;
        }
        return true;
    }
}
