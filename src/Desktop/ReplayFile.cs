using ArenaBrawl.Game;

namespace ArenaBrawl.Desktop;

/// <summary>Reads a --replay script; a file that cannot be read is a bad argument.</summary>
internal static class ReplayFile
{
    public static IReadOnlyList<ScriptCommand> Read(string file)
    {
        string text;
        try
        {
            text = File.ReadAllText(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new ReplayException($"Cannot read the replay {Path.GetFullPath(file)}: {e.Message}");
        }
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
