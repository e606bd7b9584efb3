/*
 * Checks how the volume part of settings.json is loaded, refused and saved, using real files on
 * disk. LoadWith writes the given JSON into the test's own folder and loads it back, so the
 * loading tests differ only in their data. The saving test starts the same way, then writes new
 * levels and reloads to see what survived.
 */
using ArenaBrawl.Platform;

namespace ArenaBrawl.Tests.Platform;

/// <summary>The volume sliders' own part of settings.json: read, refused when wrong, written beside the rest.</summary>
public sealed class VolumeSettingsTests : IDisposable
{
    /// <summary>
    /// xunit builds a new instance for each test case, so every data row starts in an empty folder.
    /// </summary>
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    private Settings LoadWith(string json)
    {
        File.WriteAllText(folder.File(SettingsFile.FileName), json);
        return SettingsFile.Load(folder.Path);
    }

    [Theory]
    [InlineData("{}", 100, 100, 100)]
    [InlineData("{\"volume\": {}}", 100, 100, 100)]
    [InlineData("{\"volume\": {\"music\": 40}}", 100, 40, 100)]
    [InlineData("{\"volume\": {\"master\": 0, \"music\": 100, \"effects\": 55}}", 0, 100, 55)]
    public void The_sliders_read_from_the_file_and_those_not_named_stay_full(string json, int master, int music, int effects) =>
        Assert.Equal(new VolumeSettings(master, music, effects), LoadWith(json).Volume);

    /// <summary>
    /// 101 and -1 sit just outside the range whose ends, 0 and 100, load in the test above.
    /// </summary>
    [Theory]
    [InlineData("{\"volume\": 50}", "\"volume\" must be an object")]
    [InlineData("{\"volume\": {\"music\": 101}}", "\"volume.music\" must be a whole number from 0 to 100")]
    [InlineData("{\"volume\": {\"master\": -1}}", "\"volume.master\" must be a whole number from 0 to 100")]
    [InlineData("{\"volume\": {\"effects\": 12.5}}", "\"volume.effects\" must be a whole number")]
    [InlineData("{\"volume\": {\"effects\": \"loud\"}}", "\"volume.effects\" must be a whole number")]
    [InlineData("{\"volume\": {\"voice\": 10}}", "unknown member \"volume.voice\"")]
    public void A_bad_volume_is_refused_with_one_line_naming_the_problem(string json, string problem)
    {
        var error = Assert.Throws<SettingsException>(() => LoadWith(json));
        Assert.Contains(problem, error.Message);
        Assert.DoesNotContain('\n', error.Message);
    }

    [Fact]
    public void Saving_the_sliders_keeps_what_else_the_file_sets()
    {
        // The file starts without a volume member, so saving has to add one beside the others.
        LoadWith("""{"window": {"width": 1600, "height": 900}, "comfort": {"screenShake": false}}""");

        VolumeSettingsFile.Save(folder.Path, new VolumeSettings(70, 30, 90));
        var settings = SettingsFile.Load(folder.Path);

        Assert.Equal(new VolumeSettings(70, 30, 90), settings.Volume);
        Assert.Equal(new WindowSettings(1600, 900, false), settings.Window);
        Assert.False(settings.Comfort.ScreenShake);
    }
}
