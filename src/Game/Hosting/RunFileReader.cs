/*
 * Turns a stream into a run record in one forward pass: the head, then block after block until the
 * stream ends. Both public methods go through Reading, which turns stream errors into run file
 * errors, to ReadBlocks, which checks a block's lengths and checksum before it is unpacked and its
 * fields are read in order. Frames and touches of all blocks gather in two lists, each frame
 * naming its touches by start index and count. Once the start block is read, a stream that stops
 * inside a block gives a record without a result, but a whole block that breaks a rule throws.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Numerics;
using System.Text;
using ArenaBrawl.Engine;
using ArenaBrawl.Game.Run;

namespace ArenaBrawl.Game.Hosting;

/// <summary>
/// Reads a run file strictly: every count and length is held to the format's bounds before anything is
/// allocated for it, and anything out of place ends the reading with a <see cref="RunFileException"/>
/// whose message is one line. Nothing else escapes.
/// </summary>
public static class RunFileReader
{
    /// <summary>Reads the whole file; a run that did not reach its end has no result.</summary>
    public static RunRecord Read(Stream stream) => Reading(stream, frames: true);

    /// <summary>Reads the start and the result only, checking the frame blocks but not unpacking them: for lists of runs.</summary>
    public static RunRecord ReadSummary(Stream stream) => Reading(stream, frames: false);

    private static RunRecord Reading(Stream stream, bool frames)
    {
        try
        {
            return ReadBlocks(stream, frames);
        }
        catch (Exception e) when (e is IOException or InvalidDataException or NotSupportedException or UnauthorizedAccessException)
        {
            // Line breaks in the system's message are replaced by spaces to keep it to one line. A
            // RunFileException is not in the filter, so it passes through with its own wording.
            throw new RunFileException($"cannot be read: {e.Message.ReplaceLineEndings(" ")}");
        }
    }

    private static RunRecord ReadBlocks(Stream stream, bool unpackFrames)
    {
        // Only a seekable stream can be measured before reading, from its current position on; for
        // any other the counting reader stops at the same limit.
        if (stream.CanSeek && stream.Length - stream.Position > RunFileFormat.MaxFileBytes)
            throw new RunFileException($"is {stream.Length - stream.Position} bytes, larger than any run file ({RunFileFormat.MaxFileBytes} at most)");
        var input = new CountingReader(stream);
        Span<byte> head = stackalloc byte[RunFileFormat.HeadBytes];
        if (input.Fill(head) < head.Length || !head[..8].SequenceEqual(RunFileFormat.Magic))
            throw new RunFileException("is not a run file");
        int version = BinaryPrimitives.ReadUInt16LittleEndian(head[8..]);
        if (version != RunFileFormat.Version)
            throw new RunFileException($"is a run file of format version {version}; this game reads version {RunFileFormat.Version}");

        RunStartRecord? start = null;
        RunResult? result = null;
        var frames = new List<RunFrame>();
        var touches = new List<Touch>();
        // One buffer serves all blocks: each overwrites the last one's content, so the field
        // readers must copy out what they keep.
        var content = new byte[RunFileFormat.MaxBlockBytes];
        // Allocated once outside the loop, because stack memory is given back only when the method
        // returns.
        Span<byte> blockHead = stackalloc byte[RunFileFormat.BlockHeadBytes];
        for (int block = 1; ; block++)
        {
            int got = input.Fill(blockHead);
            // No byte at all at a block boundary is a plain end of file; 1 to 12 bytes are a block
            // head cut short.
            if (got == 0) break;
            if (got < blockHead.Length) return Unfinished(start, frames, touches);
            byte kind = blockHead[0];
            // The head holds the kind at byte 0, the unpacked length at 1 to 4, the stored length
            // at 5 to 8 and the checksum at 9 to 12.
            int rawLength = BinaryPrimitives.ReadInt32LittleEndian(blockHead[1..]);
            int storedLength = BinaryPrimitives.ReadInt32LittleEndian(blockHead[5..]);
            if (kind is < RunFileFormat.StartBlock or > RunFileFormat.EndBlock)
                throw new RunFileException($"is damaged: block {block} is of no known kind ({kind})");
            // The lengths are checked before the checksum because the stored length sizes the
            // array the checksum needs. In the message a negative length shows as a large unsigned
            // one, so -1 reads as 4294967295.
            if (rawLength is < 0 or > RunFileFormat.MaxBlockBytes || storedLength is < 0 or > RunFileFormat.MaxBlockBytes)
                throw new RunFileException($"is damaged: block {block} claims {Math.Max((uint)rawLength, (uint)storedLength)} bytes, more than a block holds");
            var stored = new byte[storedLength];
            if (input.Fill(stored) < storedLength) return Unfinished(start, frames, touches);
            // The checksum covers the first nine head bytes too, so a changed kind or length is
            // caught before anything is unpacked.
            if (Crc32.Of(blockHead[..9], stored) != BinaryPrimitives.ReadUInt32LittleEndian(blockHead[9..]))
                throw new RunFileException($"is damaged: block {block} fails its checksum");
            if (result != null) throw new RunFileException($"is damaged: block {block} follows the run's end");
            // By now the block has passed its checksum, so a summary can skip it and check only
            // that a start came before.
            if (kind == RunFileFormat.FramesBlock && !unpackFrames)
            {
                if (start == null) throw new RunFileException($"is damaged: block {block} is out of place");
                continue;
            }
            Inflate(stored, content.AsSpan(0, rawLength), block);
            var reader = new FieldReader(content.AsSpan(0, rawLength), block);
            // The guards keep the order: a second start block, or a frames or end block before the
            // start, falls to the default case.
            switch (kind)
            {
                case RunFileFormat.StartBlock when start == null:
                    start = ReadStart(ref reader);
                    break;
                case RunFileFormat.FramesBlock when start != null:
                    ReadFrames(ref reader, frames, touches);
                    break;
                case RunFileFormat.EndBlock when start != null:
                    // A summary has counted no frames, so it passes null and the end block's frame
                    // count is not compared.
                    result = ReadEnd(ref reader, unpackFrames ? frames.Count : null);
                    break;
                default:
                    throw new RunFileException($"is damaged: block {block} is out of place");
            }
            reader.ExpectEnd();
        }
        if (start == null) throw new RunFileException("holds no run");
        return new RunRecord(start, frames, touches, result);
    }

    // A block cut short is where the game stopped writing: the whole blocks before it are the run so far.
    private static RunRecord Unfinished(RunStartRecord? start, List<RunFrame> frames, List<Touch> touches) =>
        start == null ? throw new RunFileException("is cut short before its start") : new RunRecord(start, frames, touches, null);

    /// <summary>
    /// Fills exactly the claimed length, looping because one read may return less, then asks for
    /// one more byte to see whether the content goes on. Output beyond the claim is therefore
    /// refused without being held.
    /// </summary>
    private static void Inflate(byte[] stored, Span<byte> into, int block)
    {
        using var deflate = new DeflateStream(new MemoryStream(stored), CompressionMode.Decompress);
        int filled = 0;
        while (filled < into.Length)
        {
            int n = deflate.Read(into[filled..]);
            if (n == 0) throw new RunFileException($"is damaged: block {block} holds less than it claims");
            filled += n;
        }
        Span<byte> more = stackalloc byte[1];
        if (deflate.Read(more) != 0) throw new RunFileException($"is damaged: block {block} holds more than it claims");
    }

    /// <summary>
    /// The order of the reads is the block's layout, so moving one shifts all the fields after it.
    /// </summary>
    private static RunStartRecord ReadStart(ref FieldReader r)
    {
        string buildId = r.Text();
        byte mode = r.Byte();
        // Checked before the cast below, which would accept any byte as a mode.
        if (mode is < (byte)RunMode.Normal or > (byte)RunMode.Mirror) throw r.Bad($"names no mode ({mode})");
        int seed = r.Int();
        byte items = r.Byte();
        if (items > (byte)(RunItems.ScoreBoost | RunItems.CoinBoost | RunItems.HealingHerb)) throw r.Bad($"ticks unknown items ({items})");
        var (width, height) = r.Screen();
        int count = r.UShort();
        if (count > RunFileFormat.MaxSavedValues) throw r.Bad($"holds {count} saved values, more than the game has");
        var saved = new List<SavedValue>(count);
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < count; i++)
        {
            string key = r.Text();
            // Both types take the same 32 bits, read as an int; the flag decides whether they are
            // later taken as a float.
            bool isFloat = r.Byte() switch { 0 => false, 1 => true, var b => throw r.Bad($"saves '{key}' as an unknown type ({b})") };
            int bits = r.Int();
            // The key must be known with this very type, so an int key marked as a float is
            // refused as well.
            if (!RunSavedValues.IsKey(key, isFloat)) throw r.Bad($"holds the saved value '{key}', which the game does not save so");
            if (!seen.Add(key)) throw r.Bad($"holds the saved value '{key}' twice");
            var value = new SavedValue(key, isFloat, bits);
            if (SavedLimits.Problem(key, isFloat, isFloat ? value.FloatValue : bits) is { } problem) throw r.Bad($"starts from a save no run could have: {problem}");
            saved.Add(value);
        }
        return new RunStartRecord(buildId, (RunMode)mode, seed, (RunItems)items, width, height, saved);
    }

    /// <summary>
    /// The block is stored field by field, not frame by frame: all time steps, all flags, the
    /// screen sizes, the touch ids and phases, all x, all y, then one 32-bit word a frame. The
    /// loops cannot be merged or reordered without misreading it.
    /// </summary>
    private static void ReadFrames(ref FieldReader r, List<RunFrame> frames, List<Touch> touches)
    {
        int count = r.UShort();
        if (count == 0 || count > RunFileFormat.FramesPerBlock) throw r.Bad($"holds {count} frames (1 to {RunFileFormat.FramesPerBlock} a block)");
        if (frames.Count + count > RunFileFormat.MaxFrames) throw r.Bad($"takes the run past {RunFileFormat.MaxFrames} frames, longer than any run");
        // The count is at most 256 here, which keeps the stack buffers to about a kilobyte each.
        Span<float> dts = stackalloc float[count];
        Span<byte> flags = stackalloc byte[count];
        int first = frames.Count;
        for (int i = 0; i < count; i++)
        {
            float dt = r.Float();
            // Written as a negated range so that NaN, which fails every comparison, is refused
            // too.
            if (!(dt > 0 && dt <= RunFileFormat.MaxFrameTime))
                throw r.Bad($"gives frame {first + i} a time step of {dt} s (above 0, at most {RunFileFormat.MaxFrameTime} s)");
            dts[i] = dt;
        }
        int touchCount = 0;
        for (int i = 0; i < count; i++)
        {
            // Bit 0 goes to the frame as a yes or no, bit 1 says a screen size is stored, and the
            // upper six bits count the touches: 14 means a size and 3 touches.
            flags[i] = r.Byte();
            if ((flags[i] >> 2) > RunFileFormat.MaxTouches) throw r.Bad($"gives frame {first + i} {flags[i] >> 2} touches (at most {RunFileFormat.MaxTouches})");
            touchCount += flags[i] >> 2;
        }
        Span<int> widths = stackalloc int[count];
        Span<int> heights = stackalloc int[count];
        for (int i = 0; i < count; i++)
            if ((flags[i] & 2) != 0) (widths[i], heights[i]) = r.Screen();
        int firstTouch = touches.Count;
        var ids = new (byte Finger, TouchPhase Phase)[touchCount];
        for (int i = 0; i < touchCount; i++)
        {
            byte finger = r.Byte(), phase = r.Byte();
            if (phase > (byte)TouchPhase.Canceled) throw r.Bad($"has a touch of no known phase ({phase})");
            ids[i] = (finger, (TouchPhase)phase);
        }
        var xs = new float[touchCount];
        for (int i = 0; i < touchCount; i++) xs[i] = r.Coordinate();
        for (int i = 0; i < touchCount; i++) touches.Add(new Touch(ids[i].Finger, ids[i].Phase, new Vector2(xs[i], r.Coordinate())));
        // Indexes run over the whole file's touch list, not the block's: with 5 touches already
        // read, frames of 2 and 1 touches start at 5 and 7.
        int touch = firstTouch;
        for (int i = 0; i < count; i++)
        {
            int n = flags[i] >> 2;
            frames.Add(new RunFrame(dts[i], (flags[i] & 1) != 0, widths[i], heights[i], touch, n, r.UInt()));
            touch += n;
        }
    }

    /// <param name="framesRead">The frames read before the end, when they were unpacked.</param>
    private static RunResult ReadEnd(ref FieldReader r, int? framesRead)
    {
        byte outcome = r.Byte();
        if (outcome is < (byte)RunOutcome.Result or > (byte)RunOutcome.Left) throw r.Bad($"ends in no known way ({outcome})");
        int frames = r.Int();
        // A negative count is refused in a summary too, where there is nothing to compare it with.
        if (frames < 0 || (framesRead is int read && frames != read)) throw r.Bad($"claims {frames} frames but holds {framesRead}");
        int score = r.Int(), kills = r.Int();
        float playTime = r.Float();
        int money = r.Int(), stage = r.Int();
        if (!float.IsFinite(playTime)) throw r.Bad("gives a play time that is not a number");
        return new RunResult((RunOutcome)outcome, frames, score, kills, playTime, money, stage);
    }

    /// <summary>Reads from the stream, refusing to go past the largest file read.</summary>
    private sealed class CountingReader(Stream stream)
    {
        private long total;

        /// <summary>
        /// Returns less than asked only when the stream has ended, since a single read may stop
        /// early; callers rely on this to tell a cut block from a whole one.
        /// </summary>
        public int Fill(Span<byte> into)
        {
            int filled = 0;
            while (filled < into.Length)
            {
                int n = stream.Read(into[filled..]);
                if (n == 0) break;
                filled += n;
            }
            total += filled;
            if (total > RunFileFormat.MaxFileBytes)
                throw new RunFileException($"goes on past {RunFileFormat.MaxFileBytes} bytes, longer than any run file");
            return filled;
        }
    }

    /// <summary>The fields of one block's content, read in order; reading past its end is a damaged block.</summary>
    private ref struct FieldReader(ReadOnlySpan<byte> content, int block)
    {
        private readonly ReadOnlySpan<byte> content = content;
        /// <summary>
        /// Advances with each read, so the struct must be passed by ref: a copy would leave the
        /// caller's position behind and make ExpectEnd fail.
        /// </summary>
        private int at;

        /// <summary>
        /// Returns the exception instead of throwing it, so callers can write a throw inside an
        /// expression.
        /// </summary>
        public RunFileException Bad(string problem) => new($"is damaged: block {block} {problem}");

        /// <summary>
        /// The other reads come through here, so this one check keeps them within the block's
        /// content.
        /// </summary>
        private ReadOnlySpan<byte> Take(int n)
        {
            if (content.Length - at < n) throw Bad("ends in the middle of a value");
            var taken = content.Slice(at, n);
            at += n;
            return taken;
        }

        public void ExpectEnd()
        {
            if (at != content.Length) throw Bad($"has {content.Length - at} bytes after its values");
        }

        public byte Byte() => Take(1)[0];

        public int UShort() => BinaryPrimitives.ReadUInt16LittleEndian(Take(2));

        public int Int() => BinaryPrimitives.ReadInt32LittleEndian(Take(4));

        public uint UInt() => BinaryPrimitives.ReadUInt32LittleEndian(Take(4));

        public float Float() => BinaryPrimitives.ReadSingleLittleEndian(Take(4));

        public float Coordinate()
        {
            float v = Float();
            // The negated comparison refuses NaN and infinity along with values too far out;
            // negative positions within reach pass.
            if (!(MathF.Abs(v) <= RunFileFormat.MaxTouchReach)) throw Bad($"has a touch at {v}, off any screen");
            return v;
        }

        public (int Width, int Height) Screen()
        {
            int w = UShort(), h = UShort();
            if (w is < 1 or > RunFileFormat.MaxScreenSide || h is < 1 or > RunFileFormat.MaxScreenSide) throw Bad($"has a screen of {w} x {h}");
            return (w, h);
        }

        public string Text()
        {
            int n = Byte();
            if (n > RunFileFormat.MaxTextBytes) throw Bad($"has a name of {n} bytes (at most {RunFileFormat.MaxTextBytes})");
            var bytes = Take(n);
            foreach (byte b in bytes)
                if (b is < 0x21 or > 0x7E) throw Bad("has a name that is not plain text");
            return Encoding.ASCII.GetString(bytes);
        }
    }
}
