/*
 * Checks what a hard kill leaves on disk by running the real program as child processes on one
 * temporary data folder. One process imports the save and a second opens it in the lobby, after
 * which the test reads the store. A third starts a daily run and is killed during it, and the
 * store is read again and compared. Each step builds on the folder the one before it left, so
 * their order matters.
 */
using System.Text.Json;
using ArenaBrawl.Engine;
using ArenaBrawl.Platform;
using ArenaBrawl.Tests.EndToEnd;
using ArenaBrawl.Tests.Platform;

namespace ArenaBrawl.Tests.Game.Online;

/// <summary>The real program killed (SIGKILL) in the middle of a daily run, on a rich save.</summary>
public sealed class DailyKillTests : IDisposable
{
    private static readonly (string Key, int Value)[] Rich =
    [
        ("money", 90_000), ("heart", 7), ("hp_Up_Count", 15), ("damage_Up_Count", 12), ("experience", 40_000), ("mask4", 1),
        ("wear", 4), ("healingherb", 3), ("coinboost", 2), ("scoreboost", 2),
    ];

    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void A_game_killed_in_mid_daily_leaves_the_save_as_it_was_and_the_day_used()
    {
        File.WriteAllText(folder.File("rich.json"), JsonSerializer.Serialize(new { ints = Rich.ToDictionary(v => v.Key, v => v.Value) }));
        Run("--import-save", folder.File("rich.json"));
        // A first start of the game on the save, left as a player leaves it: what the lobby keeps is kept.
        File.WriteAllText(folder.File("lobby.txt"), "wait 1.2\n");
        Run("--headless", "--replay", folder.File("lobby.txt"));
        var before = Saved();

        File.WriteAllText(folder.File("daily.txt"), "wait 1.2\nclick Click_Button_Start\nwait 0.3\nclick Click_Button_Mode_Daily\nwait 3600\n");
        var today = DateOnly.FromDateTime(DateTime.UtcNow);
        using (var child = DesktopProgram.Start(["--data-dir", folder.Path, "--headless", "--replay", folder.File("daily.txt"), "--verbose"]))
        {
            // Both output pipes must be drained, since a child blocked on a full pipe would stop
            // running its replay.
            _ = child.StandardOutput.ReadToEndAsync();
            string? line;
            // ReadLine returns null once the child closes the stream, so a daily that never began
            // ends the loop and fails the next assertion instead of waiting for ever.
            while ((line = child.StandardError.ReadLine()) != null && !line.Contains("Daily challenge", StringComparison.Ordinal)) { }
            Assert.NotNull(line);
            _ = child.StandardError.ReadToEndAsync();
            // The run is under way from the frame after that line; an hour of it is still ahead.
            Assert.False(child.WaitForExit(TimeSpan.FromMilliseconds(200)), "the daily ended before its kill");
            child.Kill();
            // The store is read only after the process has really gone.
            child.WaitForExit();
        }

        var after = Saved();
        Assert.Equal(Without(before, "daily_day", "daily_score"), Without(after, "daily_day", "daily_score"));
        // Midnight UTC may pass between reading the date and the start of the daily, so the
        // following day is accepted too.
        Assert.Contains(after["daily_day"].IntValue, new[] { today.DayNumber, today.AddDays(1).DayNumber });
    }

    private void Run(params string[] args)
    {
        var result = DesktopProgram.Run(["--data-dir", folder.Path, .. args], display: null, TimeSpan.FromMinutes(5));
        Assert.True(result.ExitCode == 0, result.Output);
    }

    private Dictionary<string, SavedValue> Saved()
    {
        using var store = Protected_Prefs.Open(folder.Path, DeploymentSettings.DefaultIntegrityKeys, _ => { });
        return store.ReadAll().ToDictionary(v => v.Key);
    }

    private static Dictionary<string, SavedValue> Without(Dictionary<string, SavedValue> values, params string[] keys) =>
        values.Where(v => !keys.Contains(v.Key)).ToDictionary();
}
