using ArenaBrawl.Game.Hosting;
using ArenaBrawl.Platform;

namespace ArenaBrawl.Desktop;

/// <summary>Reads a --replay script; a file that cannot be read is a bad argument.</summary>
internal static class ReplayFile
{
    // A recording takes about 100 bytes a frame: this is some three hours of play.
    private const long MaxFileBytes = 64L * 1024 * 1024;

    public static IReadOnlyList<ScriptCommand> Read(string file)
    {
        string text = InputFile.ReadText(file, MaxFileBytes, problem => new ReplayException($"The replay {Path.GetFullPath(file)} {problem}"));
        try
        {
            return InputScript.Parse(text);
        }
        catch (InputScriptException e)
        {
            throw new ReplayException($"{file} {e.Message}");
        }
    }
}
