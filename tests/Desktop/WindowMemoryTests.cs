/*
 * Covers how window placement is remembered: WindowMemory decides when a change is worth saving,
 * and SettingsFile writes it to disk and reads it back. The first test drives WindowMemory with
 * hand-made times in seconds, so nothing waits on a real clock. The others work on a settings file
 * in a temporary folder, checking that saves keep unrelated keys and that bad values are reported
 * by name.
 */
using ArenaBrawl.Desktop;
using ArenaBrawl.Platform;
using ArenaBrawl.Tests.Platform;

namespace ArenaBrawl.Tests.Desktop;

public class WindowMemoryTests
{
    /// <summary>
    /// Holds no remembered size, yet the first placement observed counts as the starting point and
    /// not as a change to save.
    /// </summary>
    private static readonly WindowSettings Start = new(null, null, false);

    [Fact]
    public void A_drag_is_saved_once_it_has_settled_and_fullscreen_keeps_the_windowed_size()
    {
        var memory = new WindowMemory(Start);
        Assert.Null(memory.Observe(1280, 720, 100, 50, false, 0));
        Assert.Null(memory.Observe(1280, 720, 100, 50, false, 1));
        Assert.Null(memory.Pending());
        Assert.Null(memory.Observe(1280, 720, 140, 60, false, 1.1));
        Assert.Null(memory.Observe(1280, 720, 180, 70, false, 1.3));
        Assert.Null(memory.Observe(1280, 720, 180, 70, false, 1.7));
        // The last move was seen at 1.3, so 1.7 is only 0.4 later and still too early, while 1.85
        // is 0.55 later and gives the settings. Observe takes the fullscreen flag after the
        // position; WindowSettings takes it before.
        Assert.Equal(new WindowSettings(1280, 720, false, 180, 70), memory.Observe(1280, 720, 180, 70, false, 1.85));
        Assert.Null(memory.Observe(1280, 720, 180, 70, false, 2));

        Assert.Null(memory.Observe(1920, 1080, 0, 0, true, 3));
        // Only the flag changes: the 1920 by 1080 at 0, 0 seen in fullscreen must not replace the
        // windowed placement.
        Assert.Equal(new WindowSettings(1280, 720, true, 180, 70), memory.Observe(1920, 1080, 0, 0, true, 3.6));

        Assert.Null(memory.Observe(1000, 562, 180, 70, false, 4));
        // Pending hands over a change at once, without the settling time, and clears it, so the
        // second call gives null.
        Assert.Equal(new WindowSettings(1000, 562, false, 180, 70), memory.Pending());
        Assert.Null(memory.Pending());
    }

    [Fact]
    public void The_window_is_written_into_the_settings_file_beside_what_was_there_and_read_back()
    {
        using var folder = new TempFolder();
        File.WriteAllText(Path.Combine(folder.Path, SettingsFile.FileName), """{"gameService": false, "keys": {"guard": ["G"]}}""");

        SettingsFile.SaveWindow(folder.Path, new WindowSettings(1000, 562, true, -20, 30));
        // This second save rewrites the same file, so the window saved just before must survive it
        // along with the keys written by hand.
        SettingsFile.SaveMovePreview(folder.Path, false);
        var settings = SettingsFile.Load(folder.Path);

        Assert.Equal(new WindowSettings(1000, 562, true, -20, 30), settings.Window);
        Assert.False(settings.Deployment.GameServiceEnabled);
        Assert.Equal(["G"], settings.KeyBindings.Rebound["guard"]);
        Assert.False(settings.MovePreview);
    }

    /// <summary>
    /// Rows cover a wrong type at different depths; the message must give the path to the setting,
    /// such as window.x.
    /// </summary>
    [Theory]
    [InlineData("""{"keys": {"guard": "G"}}""", "keys.guard")]
    [InlineData("""{"keys": []}""", "\"keys\" must be an object")]
    [InlineData("""{"window": {"x": "left"}}""", "window.x")]
    [InlineData("""{"movePreview": 1}""", "movePreview")]
    public void A_damaged_setting_is_named_in_one_line(string json, string named)
    {
        using var folder = new TempFolder();
        File.WriteAllText(Path.Combine(folder.Path, SettingsFile.FileName), json);
        var e = Assert.Throws<SettingsException>(() => SettingsFile.Load(folder.Path));
        Assert.Contains(named, e.Message);
        Assert.DoesNotContain("\n", e.Message);
    }
}
