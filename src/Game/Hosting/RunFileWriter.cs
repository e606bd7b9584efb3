using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;
using ArenaBrawl.Engine;

namespace ArenaBrawl.Game.Hosting;

/// <summary>
/// Writes a run file as the run goes: the start at once, the frames a block at a time, the result at the
/// end, each block flushed to the stream as it is written.
/// </summary>
public sealed class RunFileWriter : IDisposable
{
    private readonly Stream stream;
    private readonly List<RunFrame> frames = new(RunFileFormat.FramesPerBlock);
    private readonly List<Touch> touches = new();
    private readonly MemoryStream raw = new();
    private readonly MemoryStream packed = new();
    private bool finished;

    public RunFileWriter(Stream stream, RunStartRecord start)
    {
        this.stream = stream;
        Span<byte> head = stackalloc byte[RunFileFormat.HeadBytes];
        RunFileFormat.Magic.CopyTo(head);
        BinaryPrimitives.WriteUInt16LittleEndian(head[8..], RunFileFormat.Version);
        stream.Write(head);
        var w = Begin();
        Text(w, start.BuildId);
        w.Write((byte)start.Mode);
        w.Write(start.Seed);
        w.Write((byte)start.Items);
        w.Write((ushort)start.ScreenWidth);
        w.Write((ushort)start.ScreenHeight);
        w.Write((ushort)start.Saved.Count);
        foreach (var v in start.Saved)
        {
            Text(w, v.Key);
            w.Write(v.Float);
            w.Write(v.Bits);
        }
        End(w, RunFileFormat.StartBlock);
    }

    /// <summary>Frames written so far.</summary>
    public int FrameCount { get; private set; }

    /// <summary>Adds one frame with its touches; every <see cref="RunFileFormat.FramesPerBlock"/> frames a block is written.</summary>
    public void Add(RunFrame frame, IReadOnlyList<Touch> frameTouches)
    {
        frames.Add(frame with { FirstTouch = touches.Count, TouchCount = frameTouches.Count });
        for (int i = 0; i < frameTouches.Count; i++) touches.Add(frameTouches[i]);
        FrameCount++;
        if (frames.Count == RunFileFormat.FramesPerBlock) WriteFrames();
    }

    /// <summary>Writes the frames not yet written and the result: the file is complete.</summary>
    public void Finish(RunResult result)
    {
        WriteFrames();
        var w = Begin();
        w.Write((byte)result.Outcome);
        w.Write(result.Frames);
        w.Write(result.Score);
        w.Write(result.Kills);
        w.Write(result.PlayTime);
        w.Write(result.MoneyEarned);
        w.Write(result.Stage);
        End(w, RunFileFormat.EndBlock);
        finished = true;
    }

    /// <summary>Writes the frames gathered so far, so a run left without a result keeps them, and closes the stream.</summary>
    public void Dispose()
    {
        if (!finished) WriteFrames();
        stream.Dispose();
    }

    // The columns of a frame block apart (all time steps, then all flags, ...), so that deflate finds the
    // repeats within each.
    private void WriteFrames()
    {
        if (frames.Count == 0) return;
        var w = Begin();
        w.Write((ushort)frames.Count);
        foreach (var f in frames) w.Write(BitConverter.SingleToInt32Bits(f.Dt));
        foreach (var f in frames) w.Write((byte)((f.Back ? 1 : 0) | (f.ScreenWidth > 0 ? 2 : 0) | (f.TouchCount << 2)));
        foreach (var f in frames)
            if (f.ScreenWidth > 0)
            {
                w.Write((ushort)f.ScreenWidth);
                w.Write((ushort)f.ScreenHeight);
            }
        foreach (var t in touches)
        {
            w.Write((byte)t.FingerId);
            w.Write((byte)t.Phase);
        }
        foreach (var t in touches) w.Write(t.Position.X);
        foreach (var t in touches) w.Write(t.Position.Y);
        foreach (var f in frames) w.Write(f.Checkpoint);
        End(w, RunFileFormat.FramesBlock);
        frames.Clear();
        touches.Clear();
    }

    private static void Text(BinaryWriter w, string text)
    {
        var bytes = Encoding.ASCII.GetBytes(text);
        w.Write((byte)bytes.Length);
        w.Write(bytes);
    }

    private BinaryWriter Begin()
    {
        raw.SetLength(0);
        return new BinaryWriter(raw, Encoding.ASCII, leaveOpen: true);
    }

    private void End(BinaryWriter w, byte kind)
    {
        w.Flush();
        packed.SetLength(0);
        using (var deflate = new DeflateStream(packed, CompressionLevel.SmallestSize, leaveOpen: true))
            deflate.Write(raw.GetBuffer(), 0, (int)raw.Length);
        Span<byte> head = stackalloc byte[RunFileFormat.BlockHeadBytes];
        head[0] = kind;
        BinaryPrimitives.WriteInt32LittleEndian(head[1..], (int)raw.Length);
        BinaryPrimitives.WriteInt32LittleEndian(head[5..], (int)packed.Length);
        var stored = packed.GetBuffer().AsSpan(0, (int)packed.Length);
        BinaryPrimitives.WriteUInt32LittleEndian(head[9..], Crc32.Of(head[..9], stored));
        stream.Write(head);
        stream.Write(stored);
        stream.Flush();
    }
}
