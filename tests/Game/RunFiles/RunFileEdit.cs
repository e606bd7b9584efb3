using ArenaBrawl.Engine;
using ArenaBrawl.Game.Hosting;

namespace ArenaBrawl.Tests.Game.RunFiles;

/// <summary>Writes a run record back out as a file, whole and with good checksums, as someone editing one would.</summary>
internal static class RunFileEdit
{
    public static RunRecord Read(byte[] file) => RunFileReader.Read(new MemoryStream(file));

    public static byte[] Write(RunStartRecord start, IReadOnlyList<RunFrame> frames, IReadOnlyList<Touch> touches, RunResult? result)
    {
        var file = new MemoryStream();
        var writer = new RunFileWriter(file, start);
        foreach (var f in frames) writer.Add(f, touches.Skip(f.FirstTouch).Take(f.TouchCount).ToList());
        if (result != null) writer.Finish(result);
        var bytes = file.ToArray();
        writer.Dispose();
        return bytes;
    }

    public static byte[] Write(RunRecord r) => Write(r.Start, r.Frames, r.Touches, r.Result);
}
