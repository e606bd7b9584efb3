/*
 * Checks how SettingsFile reads, refuses and rewrites the settings file in a data folder. The
 * loading tests write JSON through LoadWith and compare the resulting Settings, or the message of
 * the SettingsException, with what is expected. The saving tests put a file in place, save one
 * section and load again, to see that the section changed and the rest stayed. The last test does
 * the same on a file that was edited into a bad state, where the save must throw and leave the
 * text untouched.
 */
using ArenaBrawl.Engine;
using ArenaBrawl.Platform;

namespace ArenaBrawl.Tests.Platform;

public sealed class SettingsFileTests : IDisposable
{
    /// <summary>
    /// Seven strings of eight characters, the shape the loader demands of integrityKeys. Each has
    /// its own letter, so a changed order would show.
    /// </summary>
    private const string SevenKeys = "[\"aaaaaaaa\", \"bbbbbbbb\", \"cccccccc\", \"dddddddd\", \"eeeeeeee\", \"ffffffff\", \"gggggggg\"]";

    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Replaces whatever settings file the folder holds and loads it through the public entry
    /// point, so parsing and checking run just as they do on a player's file.
    /// </summary>
    private Settings LoadWith(string json)
    {
        File.WriteAllText(folder.File(SettingsFile.FileName), json);
        return SettingsFile.Load(folder.Path);
    }

    [Fact]
    public void Without_a_file_every_value_is_the_default()
    {
        var settings = SettingsFile.Load(folder.Path);

        // Same, not Equal: with no file the loader hands back the shared default instance itself.
        Assert.Same(DeploymentSettings.Default, settings.Deployment);
        // A null width or height means that the file set none, which is different from any size a
        // player could write.
        Assert.Equal(new WindowSettings(null, null, false), settings.Window);
    }

    [Fact]
    public void Every_member_overrides_its_default()
    {
        // With two dollar signs, single braces are plain JSON and the doubled ones insert
        // SevenKeys. The comment and the comma after the last member are deliberate: the loader
        // must accept both.
        var settings = LoadWith($$"""
            {
              // a hand-edited file may carry comments
              "integrityKeys": {{SevenKeys}},
              "reviewCheckUrl": "http://check.example.org/ping",
              "storePageUrl": "https://store.example.org/arena-brawl",
              "reviewCheckSeconds": 2.5,
              "gameService": false,
              "window": {"width": 1920, "height": 1080, "fullscreen": true},
            }
            """);

        Assert.Equal(["aaaaaaaa", "bbbbbbbb", "cccccccc", "dddddddd", "eeeeeeee", "ffffffff", "gggggggg"], settings.Deployment.IntegrityKeys);
        Assert.Equal("http://check.example.org/ping", settings.Deployment.ReviewCheckUrl);
        Assert.Equal("https://store.example.org/arena-brawl", settings.Deployment.StorePageUrl);
        Assert.Equal(TimeSpan.FromSeconds(2.5), settings.Deployment.ReviewCheckTimeout);
        Assert.False(settings.Deployment.GameServiceEnabled);
        Assert.Equal(new WindowSettings(1920, 1080, true), settings.Window);
    }

    [Fact]
    public void Members_left_out_keep_their_defaults()
    {
        // The window object is given just in part, to show that defaults fill in member by member
        // inside a section too: the width is 1280 while height stays null and fullscreen false.
        var settings = LoadWith("""{"storePageUrl": "https://store.example.org/", "window": {"width": 1280}}""");

        Assert.Equal(DeploymentSettings.DefaultIntegrityKeys, settings.Deployment.IntegrityKeys);
        Assert.Equal(DeploymentSettings.Default.ReviewCheckUrl, settings.Deployment.ReviewCheckUrl);
        Assert.Equal("https://store.example.org/", settings.Deployment.StorePageUrl);
        Assert.Equal(new WindowSettings(1280, null, false), settings.Window);
    }

    /// <summary>
    /// Each row pairs a file with a piece of the message it must cause. List entries are counted
    /// from 1 in the messages: six good keys and then "short" has the right count of 7, so the
    /// complaint is about entry 7. Numbers are tried on both sides of their range, such as 0 and
    /// 600 seconds for 0.5 to 60. Members inside a section are named with their path, as in
    /// window.width.
    /// </summary>
    [Theory]
    [InlineData("{\"window\": {\"width\": 1280,}", "not valid JSON")]
    [InlineData("\"https://example.org\"", "must hold a JSON object, not a string")]
    [InlineData("{\"integrityKey\": []}", "unknown member \"integrityKey\"")]
    [InlineData("{\"integrityKeys\": \"aaaaaaaa\"}", "\"integrityKeys\" must be a list of 7 strings of 8 characters, not a string")]
    [InlineData("{\"integrityKeys\": [\"aaaaaaaa\", \"bbbbbbbb\"]}", "not 2 entries")]
    [InlineData("{\"integrityKeys\": [\"aaaaaaaa\", \"bbbbbbbb\", \"cccccccc\", \"dddddddd\", \"eeeeeeee\", \"ffffffff\", \"short\"]}", "entry 7 must be a string of 8 characters")]
    [InlineData("{\"integrityKeys\": [\"aaaaaaaa\", 12345678, \"cccccccc\", \"dddddddd\", \"eeeeeeee\", \"ffffffff\", \"gggggggg\"]}", "entry 2 must be a string")]
    [InlineData("{\"reviewCheckUrl\": \"ftp://example.org/\"}", "\"reviewCheckUrl\" must be an http or https address")]
    [InlineData("{\"storePageUrl\": \"example.org/arena-brawl\"}", "\"storePageUrl\" must be an http or https address")]
    [InlineData("{\"storePageUrl\": 42}", "\"storePageUrl\" must be an http or https address")]
    [InlineData("{\"reviewCheckSeconds\": 0}", "\"reviewCheckSeconds\" must be a number of seconds from 0.5 to 60")]
    [InlineData("{\"reviewCheckSeconds\": 600}", "\"reviewCheckSeconds\" must be a number of seconds")]
    [InlineData("{\"reviewCheckSeconds\": \"5\"}", "\"reviewCheckSeconds\" must be a number of seconds")]
    [InlineData("{\"gameService\": \"off\"}", "\"gameService\" must be true or false, not a string")]
    [InlineData("{\"window\": true}", "\"window\" must be an object")]
    [InlineData("{\"window\": {\"width\": \"wide\"}}", "\"window.width\" must be a whole number from 320")]
    [InlineData("{\"window\": {\"height\": 100}}", "\"window.height\" must be a whole number from 180")]
    [InlineData("{\"window\": {\"width\": 1280.5}}", "\"window.width\" must be a whole number")]
    [InlineData("{\"window\": {\"fullscreen\": 1}}", "\"window.fullscreen\" must be true or false, not a number")]
    [InlineData("{\"window\": {\"depth\": 32}}", "unknown member \"window.depth\"")]
    [InlineData("{\"comfort\": []}", "\"comfort\" must be an object")]
    [InlineData("{\"comfort\": {\"screenShake\": \"no\"}}", "\"comfort.screenShake\" must be true or false, not a string")]
    [InlineData("{\"comfort\": {\"flashes\": false}}", "unknown member \"comfort.flashes\"")]
    [InlineData("{\"frames\": 60}", "\"frames\" must be an object")]
    [InlineData("{\"frames\": {\"vsync\": \"on\"}}", "\"frames.vsync\" must be true or false, not a string")]
    [InlineData("{\"frames\": {\"frameCap\": 5}}", "\"frames.frameCap\" must be 0 (the display's refresh rate) or a whole number from 15 to 1000")]
    [InlineData("{\"frames\": {\"frameCap\": 59.9}}", "\"frames.frameCap\" must be 0")]
    [InlineData("{\"frames\": {\"fps\": true}}", "unknown member \"frames.fps\"")]
    [InlineData("{\"hintsShown\": []}", "\"hintsShown\" must be an object")]
    [InlineData("{\"hintsShown\": {\"firstStart\": 1}}", "\"hintsShown.firstStart\" must be true or false, not a number")]
    [InlineData("{\"hintsShown\": {\"shop\": true}}", "unknown member \"hintsShown.shop\"")]
    [InlineData("{\"storePageUrl\": \"https://a.example.org/\", \"storePageUrl\": \"https://b.example.org/\"}", "\"storePageUrl\" is given twice")]
    public void A_bad_settings_file_is_refused_with_one_line_naming_the_file_and_the_problem(string json, string problem)
    {
        var error = Assert.Throws<SettingsException>(() => LoadWith(json));

        // The message begins with the full path of the file, so that a player who sees nothing but
        // this line knows which file to open.
        Assert.StartsWith(folder.File(SettingsFile.FileName) + ": ", error.Message);
        Assert.Contains(problem, error.Message);
        Assert.DoesNotContain('\n', error.Message);
    }

    [Fact]
    public void The_comfort_switches_are_saved_into_the_file_keeping_what_else_it_sets()
    {
        // Called for the file it writes; the loaded result is not needed. Loading does prove that
        // the starting file is valid, so a failure further down belongs to the save.
        LoadWith("""
            {
              // the player's own window
              "window": {"width": 1600, "height": 900},
              "gameService": false,
            }
            """);
        Assert.Equal(ComfortSettings.Default, SettingsFile.Load(folder.Path).Comfort);

        // Each switch has its own argument, and the record is compared whole after loading, so two
        // switches stored under each other's names would be noticed wherever their values differ.
        var comfort = new ComfortSettings(ScreenShake: false, ReducedFlashes: true, DamageNumbers: false);
        SettingsFile.SaveComfort(folder.Path, comfort);
        var settings = SettingsFile.Load(folder.Path);

        Assert.Equal(comfort, settings.Comfort);
        Assert.Equal(new WindowSettings(1600, 900, false), settings.Window);
        Assert.False(settings.Deployment.GameServiceEnabled);
        // No file with the .new ending may stay beside the settings once a save has succeeded.
        Assert.False(File.Exists(folder.File(SettingsFile.FileName + ".new")));
    }

    [Fact]
    public void The_frame_options_and_the_hints_shown_are_kept_each_in_its_own_section()
    {
        LoadWith("""{"window": {"width": 1600, "height": 900}, "frames": {"frameCap": 75}}""");
        var loaded = SettingsFile.Load(folder.Path);
        // Just the cap is in the file, so the other two frame options must equal the defaults that
        // the record's constructor fills in.
        Assert.Equal(new FrameSettings(FrameCap: 75), loaded.Frames);
        Assert.Equal(HintSettings.Default, loaded.HintsShown);

        var frames = new FrameSettings(ShowFps: true, Vsync: false, FrameCap: 144);
        var hints = new HintSettings(FirstStart: true);
        // Two saves of different sections follow each other without a load between them. The
        // second must keep what the first wrote, as well as the window from the starting file.
        SettingsFile.SaveFrames(folder.Path, frames);
        SettingsFile.SaveHintsShown(folder.Path, hints);
        var settings = SettingsFile.Load(folder.Path);

        Assert.Equal(frames, settings.Frames);
        Assert.Equal(hints, settings.HintsShown);
        Assert.Equal(new WindowSettings(1600, 900, false), settings.Window);
        Assert.Equal(ComfortSettings.Default, settings.Comfort);
    }

    [Fact]
    public void Saving_the_comfort_switches_starts_a_file_where_there_was_none()
    {
        // The folder is empty here, so saving has to create the file instead of changing one.
        SettingsFile.SaveComfort(folder.Path, new ComfortSettings(DamageNumbers: false));

        Assert.Equal(new ComfortSettings(DamageNumbers: false), SettingsFile.Load(folder.Path).Comfort);
    }

    /// <summary>
    /// The rows cover different places for the mistake. In the first, the doubled member lies
    /// outside the section being saved; in the second, inside it; in the third, it is the section
    /// itself. The last row is well-formed JSON with a value of the wrong type, so being able to
    /// parse the file is not enough to allow a save.
    /// </summary>
    public static TheoryData<string, string, string> EditedWhilePlaying => new()
    {
        // the file as the player left it, the setting the game then saves, a word the refusal holds
        { """{"movePreview": true, "gameService": false, "movePreview": false}""", "comfort", "\"movePreview\" is given twice" },
        { """{"comfort": {"screenShake": true, "screenShake": false}}""", "comfort", "\"screenShake\" is given twice" },
        { """{"window": {"width": 1600}, "window": {"width": 1280}}""", "window", "\"window\" is given twice" },
        { """[{"gameService": false}]""", "comfort", "must hold a JSON object, not a list" },
        { "\"gameService off\"", "move preview", "must hold a JSON object, not a string" },
        { """{"gameService": false, "window": {"width": 16""", "keys", "not valid JSON" },
        { """{"gameService": "off"}""", "move preview", "\"gameService\" must be true or false" },
    };

    [Theory]
    [MemberData(nameof(EditedWhilePlaying))]
    public void A_file_edited_into_bad_settings_while_the_game_runs_is_not_written_over(string edited, string saved, string problem)
    {
        var path = folder.File(SettingsFile.FileName);
        File.WriteAllText(path, edited);

        // The middle column of the data picks the save method, so the refusal is checked for
        // several of them and not for one alone. The "move preview" rows take the default branch.
        var refused = Assert.Throws<SettingsException>(() =>
        {
            switch (saved)
            {
                case "comfort":
                    SettingsFile.SaveComfort(folder.Path, new ComfortSettings(ScreenShake: false));
                    break;
                case "window":
                    SettingsFile.SaveWindow(folder.Path, new WindowSettings(1000, 562, false));
                    break;
                case "keys":
                    SettingsFile.SaveKeys(folder.Path, new Dictionary<string, IReadOnlyList<string>> { ["guard"] = ["G"] });
                    break;
                default:
                    SettingsFile.SaveMovePreview(folder.Path, false);
                    break;
            }
        });

        Assert.Contains(problem, refused.Message);
        Assert.Contains("left as it is", refused.Message);
        Assert.DoesNotContain('\n', refused.Message);
        // The text must be exactly what the player left, mistakes included, so that nothing typed
        // is lost and the mistake can still be corrected by hand.
        Assert.Equal(edited, File.ReadAllText(path));
        Assert.False(File.Exists(path + ".new"));
    }
}
