/*
 * Checks the log against real files in a temporary folder: line format, rotation to one older
 * file, and carrying on when the log can't be written. The in-process tests open the log through
 * one helper that binds the folder, a list collecting reported problems and a fixed clock, and
 * they leave the log's using block before asserting, so buffered lines and errors raised on
 * closing are included. The last test runs the desktop program as a separate process instead.
 * xUnit builds a new instance per test, so the folder and the problem list start empty each time.
 */
using System.Diagnostics;
using ArenaBrawl.Platform;
using ArenaBrawl.Tests.EndToEnd;

namespace ArenaBrawl.Tests.Platform;

public sealed class LogFileTests : IDisposable
{
    /// <summary>
    /// A fixed clock lets the tests compare whole lines, stamp included: this value is written as
    /// "2026-12-23 12:00:05".
    /// </summary>
    private static readonly DateTime Noon = new(2026, 12, 23, 12, 0, 5);

    private readonly TempFolder folder = new();
    private readonly List<string> problems = [];

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Repeated calls within a test reopen the same file, which is how appending and the check at
    /// opening are exercised.
    /// </summary>
    private LogFile Open(TextWriter? echo = null) => LogFile.Open(folder.Path, echo, problems.Add, () => Noon);

    private string[] LinesIn(string path) => File.ReadAllLines(path);

    [Fact]
    public void Each_message_is_one_dated_line_in_the_data_folder_and_on_the_echo_only_when_there_is_one()
    {
        var terminal = new StringWriter();
        using (var quiet = Open())
            quiet.Write("false sign in");
        // The second log opens only after the first is closed; finding both lines later shows that
        // opening appends. The line break in this message has to come out as a space, or one
        // message would take two lines.
        using (var verbose = Open(terminal))
            verbose.Write("success post\nwith a second line");

        Assert.Equal(["2026-12-23 12:00:05 false sign in", "2026-12-23 12:00:05 success post with a second line"],
            LinesIn(folder.File(LogFile.FileName)));
        Assert.Equal("2026-12-23 12:00:05 success post with a second line" + Environment.NewLine, terminal.ToString());
        Assert.Empty(problems);
    }

    [Fact]
    public void The_log_stays_small_keeping_one_older_file()
    {
        var line = new string('x', 1000);
        using (var log = Open())
        {
            // Every line is a little over 1,000 bytes with its stamp and number, so the loop
            // writes more than three times the limit, more than the current and one older file can
            // hold together.
            for (int i = 0; i < 3 * LogFile.MaxBytes / line.Length; i++)
                log.Write($"{i} {line}");
            log.Write("last");
        }

        var current = new FileInfo(folder.File(LogFile.FileName));
        var older = new FileInfo(folder.File(LogFile.FileName + ".1"));
        Assert.InRange(current.Length, 1, LogFile.MaxBytes);
        // The older file may pass the limit by the line that crossed it; 2,000 bytes of slack
        // covers that line's text, stamp and number.
        Assert.InRange(older.Length, LogFile.MaxBytes, LogFile.MaxBytes + 2 * line.Length);
        Assert.EndsWith(" last", LinesIn(current.FullName)[^1]);
        // The older file holds the lines just before the current ones: the oldest are gone.
        int lastOlder = int.Parse(LinesIn(older.FullName)[^1].Split(' ')[2]);
        // Splitting "2026-12-23 12:00:05 17 xxx" on spaces puts the message number, 17, at index
        // 2, after the date and time.
        int firstCurrent = int.Parse(LinesIn(current.FullName)[0].Split(' ')[2]);
        Assert.Equal(lastOlder + 1, firstCurrent);
        Assert.Equal(2, Directory.GetFiles(folder.Path).Length);
    }

    [Fact]
    public void A_log_left_past_the_limit_is_moved_aside_when_the_game_starts()
    {
        // The newline brings the file to one byte past the limit.
        File.WriteAllText(folder.File(LogFile.FileName), new string('o', (int)LogFile.MaxBytes) + "\n");

        using (var log = Open())
            log.Write("fresh start");

        Assert.Equal(["2026-12-23 12:00:05 fresh start"], LinesIn(folder.File(LogFile.FileName)));
        Assert.True(new FileInfo(folder.File(LogFile.FileName + ".1")).Length > LogFile.MaxBytes);
    }

    [Fact]
    public void A_log_that_cannot_be_written_says_so_once_and_the_game_goes_on()
    {
        // A folder where the file should be: no one, not even root, can write that.
        Directory.CreateDirectory(folder.File(LogFile.FileName));
        var terminal = new StringWriter();

        using (var log = Open(terminal))
        {
            log.Write("success sign in");
            log.Write("success ach");
        }

        Assert.Single(problems);
        Assert.Contains(LogFile.FileName, problems[0]);
        // Both messages still reach the echo, though the file took neither and only one problem
        // was reported.
        Assert.Equal(2, terminal.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries).Length);
    }

    [SmallDiskFact]
    public void A_log_on_a_full_disk_says_so_once_and_the_game_goes_on()
    {
        using var disk = SmallDisk.MountOn(folder.Path);
        var terminal = new StringWriter();
        using (var log = Open(terminal))
        {
            // Written while there is still room, so the log is already open and working when the
            // disk fills.
            log.Write("signed in");
            disk.Fill();
            // Past the last block the file had begun: the disk refuses the writes, and the line left in the buffer.
            for (int i = 0; i < 100; i++)
                log.Write($"{i} {new string('x', 100)}");
        }

        Assert.Contains("No space left", Assert.Single(problems));
        // One line from before the disk filled plus the 100 after it.
        Assert.Equal(101, terminal.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries).Length);
    }

    public static TheoryData<string> NotFiles => new() { "a link to a full device", "a pipe", "a folder" };

    // The real program on a save imported into a fresh folder, with something other than a file where its log goes.
    [Theory]
    [MemberData(nameof(NotFiles))]
    public void A_log_that_is_no_file_is_skipped_with_one_line_and_the_start_goes_on(string kind)
    {
        var data = folder.File("data");
        File.WriteAllText(folder.File("save.json"), """{"ints": {"money": 900, "experience": 2200}}""");
        File.WriteAllText(folder.File("replay.txt"), "wait 2\n");
        // The import comes first because it creates the data folder in which the obstacle is then
        // placed.
        Assert.Equal(0, DesktopProgram.Run(["--data-dir", data, "--import-save", folder.File("save.json")], null, TimeSpan.FromSeconds(60)).ExitCode);
        var logPath = Path.Combine(data, LogFile.FileName);
        switch (kind)
        {
            case "a link to a full device":
                File.CreateSymbolicLink(logPath, "/dev/full");
                break;
            // Nothing reads from this pipe, and an ordinary open for writing would wait for a
            // reader, so this case also catches a start that hangs.
            case "a pipe":
                Process.Start("mkfifo", [logPath])!.WaitForExit();
                break;
            case "a folder":
                Directory.CreateDirectory(logPath);
                break;
        }

        var played = DesktopProgram.Run(["--data-dir", data, "--headless", "--replay", folder.File("replay.txt")], null, TimeSpan.FromSeconds(60));

        Assert.True(played.ExitCode == 0, $"exit {played.ExitCode}: {played.Output}");
        // Lines also found in standard output are filtered out; exactly one must remain, the
        // notice naming the log's path.
        var line = Assert.Single(played.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries), l => !played.Stdout.Contains(l));
        Assert.Contains(logPath, line);
        // Exporting afterwards shows that the imported money, 900, survived the run without a log.
        var exported = DesktopProgram.Run(["--data-dir", data, "--export-save", folder.File("out.json")], null, TimeSpan.FromSeconds(60));
        Assert.Equal(0, exported.ExitCode);
        Assert.Contains("\"money\": 900", File.ReadAllText(folder.File("out.json")));
    }
}
