using System.Collections;
using ArenaBrawl.Game.Hosting;
using ArenaBrawl.Platform;

namespace ArenaBrawl.Desktop;

/// <summary>
/// A --replay script, read from its file as it is played, so a script of any length takes the memory of a
/// line. It is read through once before anything starts, so a bad line anywhere in it is a bad argument
/// before a frame is played, and its seed is known.
/// </summary>
internal sealed class ReplayFile : IEnumerable<ScriptCommand>
{
    // A recording takes about 100 bytes a frame: this is some three hours of play.
    private const long MaxFileBytes = 64L * 1024 * 1024;

    private readonly string file;

    private ReplayFile(string file, int? seed)
    {
        this.file = file;
        Seed = seed;
    }

    /// <summary>The seed the recording names, if any.</summary>
    public int? Seed { get; }

    /// <exception cref="ReplayException">The file cannot be read, or a line of it is not a script line.</exception>
    public static ReplayFile Read(string file)
    {
        int? seed = null;
        foreach (var command in Commands(file))
            seed ??= (command as SeedCommand)?.Seed;
        return new ReplayFile(file, seed);
    }

    public IEnumerator<ScriptCommand> GetEnumerator() => Commands(file).GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private static IEnumerable<ScriptCommand> Commands(string file)
    {
        using var reader = InputFile.OpenText(file, MaxFileBytes, problem => new ReplayException($"The replay {Path.GetFullPath(file)} {problem}"));
        using var commands = InputScript.Read(reader).GetEnumerator();
        while (true)
        {
            try
            {
                if (!commands.MoveNext()) yield break;
            }
            catch (InputScriptException e)
            {
                throw new ReplayException($"{file} {e.Message}");
            }
            yield return commands.Current;
        }
    }
}
