using ArenaBrawl.Engine;

namespace ArenaBrawl.Game.Hosting;

/// <summary>Writes every frame's input as a script line, so a player's run can be replayed frame for frame.</summary>
public sealed class InputRecorder : IDisposable
{
    private readonly TextWriter writer;

    public InputRecorder(TextWriter writer, int seed)
    {
        this.writer = writer;
        writer.WriteLine("# Arena Brawl input recording: frame DT [back] [touch ID PHASE X Y]...");
        writer.WriteLine("seed " + seed.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    /// <summary>Records the input the host is about to step the scene with.</summary>
    public void Record(float dt, InputSnapshot input) => writer.WriteLine(InputScript.FormatFrame(dt, input));

    public void Dispose() => writer.Dispose();
}
