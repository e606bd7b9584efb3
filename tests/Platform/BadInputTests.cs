/*
 * Runs the real desktop program as a child process on one bad input at a time and checks its exit
 * code, its output and the data folder. The constructor first imports a valid save, so there is
 * something that could be damaged. Each case then places its input, builds the arguments, takes a
 * snapshot, runs the program and takes a second snapshot. Bad files lie in a folder beside the
 * data folder, except settings.json, which is read from the data folder itself.
 */
using System.Diagnostics;
using ArenaBrawl.Tests.EndToEnd;

namespace ArenaBrawl.Tests.Platform;

/// <summary>
/// Every way in from outside (the options, settings.json, an imported save, a replay script) given wrong
/// types, values out of range, huge or endless input, deep nesting, a missing file or a folder in its place:
/// the program says one line, exits with 2, prints no stack trace and changes nothing in the data folder.
/// </summary>
public sealed class BadInputTests : IDisposable
{
    /// <summary>
    /// Valid in every field, so the constructor's import succeeds and leaves a real save behind.
    /// </summary>
    private const string GoodSave = """{"ints": {"money": 900, "heart": 3}, "floats": {"AdTime": 4}}""";

    private readonly TempFolder folder = new();

    /// <summary>
    /// xUnit builds a new instance for each case, so every row starts from its own folder and a
    /// freshly imported save.
    /// </summary>
    public BadInputTests()
    {
        Directory.CreateDirectory(Data);
        Directory.CreateDirectory(Inputs);
        File.WriteAllText(Input("good.json"), GoodSave);
        var made = DesktopProgram.Run(["--data-dir", Data, "--import-save", Input("good.json")], null, TimeSpan.FromSeconds(60));
        // Stops here with the program's output if the setup fails, as the later checks would mean
        // nothing without a save.
        Assert.True(made.ExitCode == 0, made.Output);
    }

    public void Dispose() => folder.Dispose();

    private string Data => folder.File("data");

    /// <summary>
    /// Kept apart from the data folder so that files placed here never show up in the snapshots.
    /// </summary>
    private string Inputs => folder.File("inputs");

    private string Input(string name) => Path.Combine(Inputs, name);

    public static TheoryData<string, string, string> Cases => new()
    {
        // where the bad input goes, what it is, a word the one line must hold
        { "option", "--bogus", "--bogus" },
        { "option", "--seed abc", "--seed" },
        { "option", "--seed 99999999999", "--seed" },
        { "option", "--frames 0 --screenshot shot.png", "--frames" },
        { "option", "--frames 1e9 --screenshot shot.png", "--frames" },
        { "option", "--screenshot shot.jpg --frames 3", "PNG" },
        { "option", "--screenshot shot.png", "--frames" },
        { "option", "--seed", "--seed" },
        { "option", "--headless", "--replay" },
        { "option", "--export-save a.json --import-save b.json", "together" },
        { "option", "--export-save INPUTS", "is a folder" },
        { "settings", "{\"window\": {\"width\": \"wide\"}}", "window.width" },
        { "settings", "{\"window\": {\"width\": 100000}}", "window.width" },
        { "settings", "{\"integrityKeys\": 7}", "integrityKeys" },
        { "settings", "HUGE", "larger than" },
        { "settings", "DEEP", "not valid JSON" },
        { "settings", "FOLDER", "is a folder" },
        { "settings", "ENDLESS", "is a device" },
        { "settings", "PIPE", "is a pipe" },
        { "import", "{\"ints\": {\"money\": \"lots\"}}", "\"money\"" },
        { "import", "{\"ints\": {\"money\": 1e12}}", "\"money\"" },
        { "import", "{\"ints\": {\"hp_Up_Count\": -10}}", "\"hp_Up_Count\"" },
        { "import", "{\"ints\": {\"hp_Up_Count\": 22}}", "\"hp_Up_Count\"" },
        { "import", "{\"ints\": {\"wear\": 10}}", "\"wear\"" },
        { "import", "{\"ints\": {\"mask4\": 2}}", "\"mask4\"" },
        { "import", "{\"ints\": {\"money\": -1}}", "\"money\"" },
        { "import", "{\"ints\": {\"experience\": -5}}", "\"experience\"" },
        { "import", "{\"floats\": {\"money\": 300}}", "\"money\"" },
        { "import", "{\"floats\": {\"AdTime\": -1}}", "\"AdTime\"" },
        { "import", "HUGE", "larger than" },
        { "import", "DEEP", "not valid JSON" },
        { "import", "MISSING", "cannot be read" },
        { "import", "FOLDER", "is a folder" },
        { "import", "ENDLESS", "is a device" },
        { "import", "PIPE", "is a pipe" },
        { "replay", "wait 1e9", "line 1" },
        { "replay", "tap 0 0\nhold 0 0 1e30", "line 2" },
        { "replay", "seed 99999999999", "out of range" },
        { "replay", "wait\u001b[2J 1", "line 1" },
        { "replay", "HUGE", "larger than" },
        { "replay", "MISSING", "cannot be read" },
        { "replay", "FOLDER", "is a folder" },
        { "replay", "ENDLESS", "is a device" },
        { "replay", "PIPE", "is a pipe" },
        { "verify", "not a run", "not a run file" },
        { "verify", "HUGE", "larger than any run file" },
        { "verify", "MISSING", "cannot be read" },
        { "verify", "FOLDER", "is a folder" },
        { "verify", "ENDLESS", "is a device" },
        { "verify", "PIPE", "is a pipe" },
        { "watch", "not a run", "not a run file" },
        { "watch", "PIPE", "is a pipe" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Bad_input_gets_one_line_exit_2_and_changes_nothing(string where, string input, string named)
    {
        var args = new List<string> { "--data-dir", Data };
        switch (where)
        {
            case "option":
                // Split at spaces, so a value in an option row cannot contain one itself.
                args.AddRange(input.Replace("INPUTS", Inputs).Split(' '));
                break;
            case "settings":
                Place(Path.Combine(Data, "settings.json"), input);
                // The replay script is valid and short, leaving settings.json as the only thing
                // wrong.
                args.AddRange(["--headless", "--replay", Input("empty.txt")]);
                File.WriteAllText(Input("empty.txt"), "wait 0.1\n");
                break;
            case "import":
                Place(Input("save.json"), input);
                args.AddRange(["--import-save", Input("save.json")]);
                break;
            case "replay":
                Place(Input("script.txt"), input);
                args.AddRange(["--headless", "--replay", Input("script.txt")]);
                break;
            // Both options take a run file, and the case's name doubles as the option's name.
            case "verify" or "watch":
                Place(Input("run.abrun"), input);
                args.AddRange(["--" + where, Input("run.abrun")]);
                break;
        }
        // Taken after the input is placed, because the settings case writes into the data folder
        // itself.
        var before = Snapshot();

        var result = DesktopProgram.Run(args, null, TimeSpan.FromSeconds(60));

        // Trimming and dropping empty entries keeps the final line break from counting as a second
        // line.
        var lines = result.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        Assert.True(result.ExitCode == 2, $"exit {result.ExitCode}: {result.Output}");
        // A stack trace would need more lines, so this rules it out as well.
        var line = Assert.Single(lines);
        Assert.StartsWith("arena-brawl: ", line);
        Assert.Contains(named, line);
        Assert.DoesNotContain(line, char.IsControl);
        Assert.Equal(before, Snapshot());
    }

    // Writes the input to path; the capitalised words stand for what cannot be written as text.
    private static void Place(string path, string input)
    {
        switch (input)
        {
            case "HUGE":
                // SetLength gives the file its 80 MB, all zero bytes, without the test having to
                // write them.
                using (var file = File.Create(path))
                    file.SetLength(80L * 1024 * 1024);
                break;
            case "DEEP":
                // The brackets are balanced, so depth is the only thing wrong with this JSON.
                File.WriteAllText(path, new string('[', 5_000) + new string(']', 5_000));
                break;
            // Nothing is created, so the path leads nowhere.
            case "MISSING":
                break;
            case "FOLDER":
                Directory.CreateDirectory(path);
                break;
            case "ENDLESS":
                // Reading /dev/zero never reaches an end, so a program that tried to read it whole
                // would not finish.
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            case "PIPE":
                // Opening a pipe to read normally blocks until a writer appears, and none does
                // here. Waiting for mkfifo makes sure the pipe exists before the program starts.
                Process.Start("mkfifo", [path])!.WaitForExit();
                break;
            default:
                File.WriteAllText(path, input);
                break;
        }
    }

    /// <summary>
    /// Lists the entries in sorted order, since the file system promises none, with each file's
    /// full contents in hex. settings.json appears by name only: it may be an endless device or a
    /// pipe, and reading it would hang the test.
    /// </summary>
    private string[] Snapshot() =>
        Directory.GetFileSystemEntries(Data, "*", SearchOption.AllDirectories).Order()
            .Select(entry => File.Exists(entry) && !entry.EndsWith("settings.json") ? $"{entry} {Convert.ToHexString(File.ReadAllBytes(entry))}" : entry)
            .ToArray();
}
