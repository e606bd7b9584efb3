using System.Text.Json;
using ArenaBrawl.Game;
using ArenaBrawl.Platform;

namespace ArenaBrawl.Desktop;

/// <summary>The comfort switches between the game and the settings file.</summary>
internal static class ComfortOptionsFile
{
    public static ComfortOptions ToGame(ComfortSettings s) =>
        new() { ScreenShake = s.ScreenShake, ReducedFlashes = s.ReducedFlashes, DamageNumbers = s.DamageNumbers };

    /// <summary>Saves a change; a file that cannot be written costs a log line, not the game.</summary>
    public static void Save(string dataDir, ComfortOptions o, Action<string> log)
    {
        try
        {
            SettingsFile.SaveComfort(dataDir, new ComfortSettings(o.ScreenShake, o.ReducedFlashes, o.DamageNumbers));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            log($"The comfort options could not be saved to {SettingsFile.FileName}: {e.Message}");
        }
    }
}
