/*
 * Makes faulty run files from one good recording, for tests that expect a refusal. Kinds pairs
 * each name with words its complaint must hold, and Make turns a name into bytes. Some faults are
 * made by changing or cutting the raw bytes; others go through RunFileEdit, which writes good
 * checksums so that the faulty content itself is what the reader meets. The two stream classes
 * stand for sizes that no array here could hold.
 */
using System.Buffers.Binary;
using ArenaBrawl.Game.Hosting;

namespace ArenaBrawl.Tests.Game.RunFiles;

/// <summary>Run files that must not be played: each made from a good one the way a fault or a hostile hand would make it.</summary>
public static class BadRunFiles
{
    /// <summary>A file from an earlier build of the game, kept as it was recorded.</summary>
    public static string OtherBuild => Path.Combine(AppContext.BaseDirectory, "Game", "RunFiles", "Corpus", "other-build.abrun");

    /// <summary>
    /// Recorded on first use and then shared, so code that changes bytes must work on a copy, as
    /// Make does with ToArray.
    /// </summary>
    private static readonly Lazy<byte[]> Good = new(() => RunCorpus.Record(RunCorpus.Cases.Single(c => c.Name == "mirror-30hz")).File);

    /// <summary>The bad files by name, with a word each one's complaint must hold.</summary>
    public static readonly (string Name, string Says)[] Kinds =
    [
        ("empty", "not a run file"),
        ("garbage", "not a run file"),
        ("truncated", "unfinished"),
        ("cut in its start", "cut short"),
        ("another version", "format version 2"),
        ("another build", "build"),
        ("frame time 0", "time step of 0"),
        ("frame time NaN", "time step of NaN"),
        ("frame time 10 s", "time step of 10"),
        ("a billion frames", "1000000000 frames"),
        ("a block of 2 GB", "more than a block holds"),
        ("a damaged block", "checksum"),
        ("an unknown saved value", "does not save"),
        ("a save no run could have", "no run could have"),
        ("a 2 GB file", "larger than any run file"),
    ];

    /// <summary>
    /// Takes a name from Kinds and throws ArgumentException for one it has no case for, "a 2 GB
    /// file" among them.
    /// </summary>
    public static byte[] Make(string kind)
    {
        var good = Good.Value;
        var r = RunFileEdit.Read(good);
        var frames = r.Frames.ToList();
        switch (kind)
        {
            case "empty":
                return [];
            case "garbage":
                var noise = new byte[4096];
                // A fixed seed makes the noise the same on each run of the tests.
                new Random(7).NextBytes(noise);
                return noise;
            case "truncated":
                // Integer arithmetic sets the cut: a file of 900 bytes keeps its first 600.
                return good[..(good.Length * 2 / 3)];
            case "cut in its start":
                // The head stays whole and only five bytes of what follows are left, so the reader
                // gets past the head and fails in the start record.
                return good[..(RunFileFormat.HeadBytes + 5)];
            case "another version":
                var other = good.ToArray();
                // The version is a two-byte little-endian number at offset 8, so this writes the
                // bytes 2 and 0.
                BinaryPrimitives.WriteUInt16LittleEndian(other.AsSpan(8), 2);
                return other;
            case "another build":
                return File.ReadAllBytes(OtherBuild);
            case "frame time 0" or "frame time NaN" or "frame time 10 s":
                // Needs a recording of more than 40 frames. The last arm of the switch is the 10
                // second case.
                frames[40] = frames[40] with { Dt = kind switch { "frame time 0" => 0, "frame time NaN" => float.NaN, _ => 10 } };
                return RunFileEdit.Write(r.Start, frames, r.Touches, r.Result);
            case "a billion frames":
                // Only the count in the result is changed; the frames written stay as few as they
                // were, so the claim and the content disagree.
                return RunFileEdit.Write(r.Start, frames, r.Touches, r.Result! with { Frames = 1_000_000_000 });
            case "a block of 2 GB":
                var huge = good.ToArray();
                // The block's size is a four-byte number that begins one byte after the head. It
                // becomes 2,147,483,647, and a reader that believed it would try to allocate that
                // much.
                BinaryPrimitives.WriteInt32LittleEndian(huge.AsSpan(RunFileFormat.HeadBytes + 1), int.MaxValue);
                return huge;
            case "a damaged block":
                var flipped = good.ToArray();
                // XOR with 0x10 turns over a single bit, so the byte is sure to change, for
                // example 0x41 to 0x51. The stored checksum is left as it was.
                flipped[flipped.Length / 2] ^= 0x10;
                return flipped;
            case "an unknown saved value":
                return RunFileEdit.Write(r.Start with { Saved = [.. r.Start.Saved, new SavedValue("free_money", false, 1)] }, frames, r.Touches, r.Result);
            case "a save no run could have":
                // The old entry is taken out first, so that the key occurs once and 99 is the only
                // value the reader can find for it.
                return RunFileEdit.Write(r.Start with { Saved = [.. r.Start.Saved.Where(v => v.Key != "wear"), new SavedValue("wear", false, 99)] }, frames, r.Touches, r.Result);
            default:
                throw new ArgumentException(kind);
        }
    }

    /// <summary>A stream that says it holds 2 GB: its head is a good file's, the rest never comes.</summary>
    public sealed class ClaimsTwoGigabytes(byte[] head) : MemoryStream(head)
    {
        /// <summary>
        /// The 2L makes the product a long: 2,147,483,648 is one more than an int can hold.
        /// </summary>
        public override long Length => 2L * 1024 * 1024 * 1024;
    }

    /// <summary>A stream that cannot seek and never ends: a good head, then zeros for ever.</summary>
    public sealed class Endless(byte[] head) : Stream
    {
        private long position;

        public override bool CanRead => true;
        /// <summary>
        /// With no seeking there is no length to ask for, so a reader must notice the trouble from
        /// the bytes themselves.
        /// </summary>
        public override bool CanSeek => false;
        public override bool CanWrite => false;
        public override long Length => throw new NotSupportedException();
        public override long Position { get => position; set => throw new NotSupportedException(); }

        public override int Read(byte[] buffer, int offset, int count)
        {
            // The position runs on across calls. With a head of 10 bytes, a first read of 16 gives
            // those 10 and then 6 zeros. The full count is returned, so a reader asking for bytes
            // never sees the end of the stream.
            for (int i = 0; i < count; i++, position++) buffer[offset + i] = position < head.Length ? head[position] : (byte)0;
            return count;
        }

        public override void Flush() { }
        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
        public override void SetLength(long value) => throw new NotSupportedException();
        public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();
    }

    /// <summary>
    /// A range of an array is a new array, so callers get their own copy of the head.
    /// </summary>
    public static byte[] GoodHead => Good.Value[..RunFileFormat.HeadBytes];
}
