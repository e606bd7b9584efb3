using System.Diagnostics;
using ArenaBrawl.Tests.EndToEnd;

namespace ArenaBrawl.Tests.Platform;

/// <summary>
/// A game running on a data folder, and other starts of the program on the same folder: those that write
/// stop with one line and exit 1, leaving the running game's save alone; reading the save out works beside it.
/// </summary>
public sealed class OneGamePerFolderTests : IDisposable
{
    // A day in the lobby: the running game cannot end on its own before the test ends it.
    private static readonly string LongStay = string.Concat(Enumerable.Repeat("wait 3600\n", 24));

    private readonly TempFolder folder = new();
    private readonly Process running;

    public OneGamePerFolderTests()
    {
        File.WriteAllText(folder.File("save.json"), """{"ints": {"money": 900}}""");
        File.WriteAllText(folder.File("stay.txt"), LongStay);
        File.WriteAllText(folder.File("short.txt"), "wait 1\n");
        Assert.Equal(0, DesktopProgram.Run(["--data-dir", Data, "--import-save", folder.File("save.json")], null, TimeSpan.FromSeconds(60)).ExitCode);
        running = StartAndHold(["--data-dir", Data, "--headless", "--replay", folder.File("stay.txt"), "--verbose"]);
    }

    public void Dispose()
    {
        running.Kill();
        running.WaitForExit();
        running.Dispose();
        folder.Dispose();
    }

    private string Data => folder.File("data");

    public static TheoryData<string, int> Starts => new()
    {
        // the second start's options, after --data-dir; its exit code
        { "--headless --replay SHORT", 1 },
        { "--import-save SAVE", 1 },
        { "--export-save OUT", 0 },
    };

    [Theory]
    [MemberData(nameof(Starts))]
    public void A_second_start_on_a_folder_in_use_stops_with_one_line_and_reading_the_save_out_works_beside_it(string start, int exitCode)
    {
        var args = start.Replace("SHORT", folder.File("short.txt")).Replace("SAVE", folder.File("save.json"))
            .Replace("OUT", folder.File("out.json")).Split(' ');

        var second = DesktopProgram.Run(["--data-dir", Data, .. args], null, TimeSpan.FromSeconds(60));

        Assert.True(second.ExitCode == exitCode, $"exit {second.ExitCode}: {second.Output}");
        Assert.False(running.HasExited, "the running game ended before the second start was checked");
        if (exitCode == 0)
        {
            Assert.Contains("\"money\": 900", File.ReadAllText(folder.File("out.json")));
            return;
        }
        var line = Assert.Single(second.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));
        Assert.Equal($"arena-brawl: The game is already running with the data folder {Data}; close it before starting another.", line);
    }

    // Starts the game and stops it (SIGSTOP) once it has signed in, long after it took the folder: stopped, it
    // holds the lock for as long as the test needs, however busy the machine is.
    private static Process StartAndHold(string[] args)
    {
        var game = DesktopProgram.Start(args);
        string? line;
        while ((line = game.StandardError.ReadLine()) != null && !line.Contains("signed in"))
        {
        }
        Assert.True(line != null, "the game ended before it signed in");
        Process.Start("kill", ["-STOP", game.Id.ToString()])!.WaitForExit();
        return game;
    }
}
