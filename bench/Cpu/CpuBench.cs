using System.Diagnostics;
using System.Globalization;
using ArenaBrawl.Game.Lobby;
using ArenaBrawl.Testing;

namespace ArenaBrawl.Bench;

/// <summary>
/// Process CPU of the game's own build in a window at its frame cap, in the screens where nothing moves
/// (a still lobby, a paused run) and in the attract show, beside the bare window's empty 60 fps loop and a
/// 30-enemy fight, each in a process of its own, in turn, round after round in the same session. A
/// program's CPU is read from the system's accounting of its process (/proc/PID/stat: user and system
/// time of all its threads, software GL's among them) over the measured seconds, after it has settled.
/// </summary>
internal static class CpuBench
{
    /// <summary>A key every few seconds keeps the lobby out of its attract show, as someone at the keyboard would.</summary>
    private const double KeyEverySeconds = 8;

    private const string PauseScript = """
        wait 1.2
        click Click_Button_Start
        click Click_Button_Mode_Normal
        wait 3
        back
        """;

    private sealed record Case(string Name, string Program, string[] Args, double SettleSeconds, bool Keys = false);

    public static int Run(int rounds, int seconds)
    {
        using var desk = XDesk.Open();
        if (desk == null)
        {
            Console.Error.WriteLine("cpu: no X display");
            return 1;
        }
        string game = DesktopBuild.File(OperatingSystem.IsWindows() ? "arena-brawl.exe" : "arena-brawl");
        string work = Path.Combine(Path.GetTempPath(), $"arena-brawl-cpu-{Environment.ProcessId}");
        Directory.CreateDirectory(work);
        string script = Path.Combine(work, "pause.txt");
        File.WriteAllText(script, PauseScript);
        var (self, selfArgs) = Self();
        Case[] cases =
        [
            new("bare window", Path.Combine(AppContext.BaseDirectory, "bare-window"), ["--loop"], 2),
            new("still lobby", game, [], 4, Keys: true),
            new("paused run", game, ["--replay", script], 8),
            new("attract show", game, [], AttractMode.IdleSeconds + BenchScene.ShowSettleSeconds / 2),
            new($"{FightWindow.Enemies}-enemy fight", self, [.. selfArgs, FightWindow.Verb], 4),
        ];
        try
        {
            var percent = cases.ToDictionary(c => c.Name, _ => new List<double>());
            for (int round = 0; round < rounds; round++)
                for (int i = 0; i < cases.Length; i++)
                    percent[cases[i].Name].Add(Measure(cases[i], desk, Path.Combine(work, $"data-{round}-{i}"), seconds));
            Console.WriteLine($"cpu: {rounds} rounds in turn of {seconds} s each at the 60 fps cap, medians, percent of one core");
            foreach (var c in cases) Console.WriteLine(FormattableString.Invariant($"{c.Name,-16} {StartupBench.Median(percent[c.Name]),6:0.0} %"));
            Ratio("still lobby / bare window", percent["still lobby"], percent["bare window"]);
            Ratio("paused run / bare window", percent["paused run"], percent["bare window"]);
            Ratio($"attract show / {FightWindow.Enemies}-enemy fight", percent["attract show"], percent[cases[^1].Name]);
            return 0;
        }
        finally
        {
            Directory.Delete(work, recursive: true);
        }
    }

    /// <summary>The bench's own program, as the startup bench starts it again.</summary>
    private static (string Program, string[] Args) Self() =>
        Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet"
            ? (Environment.ProcessPath!, [typeof(CpuBench).Assembly.Location])
            : (Environment.ProcessPath!, []);

    /// <summary>Percent of a core the program used over <paramref name="seconds"/>, once settled.</summary>
    private static double Measure(Case c, XDesk desk, string data, int seconds)
    {
        Directory.CreateDirectory(data);
        File.WriteAllText(Path.Combine(data, "settings.json"), """{"window": {"width": 1280, "height": 720}}""");
        var start = new ProcessStartInfo(c.Program) { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (string a in c.Args) start.ArgumentList.Add(a);
        if (c.Program.EndsWith("arena-brawl", StringComparison.Ordinal)) foreach (string a in new[] { "--data-dir", data }) start.ArgumentList.Add(a);
        using var child = Process.Start(start)!;
        child.OutputDataReceived += (_, _) => { };
        child.ErrorDataReceived += (_, _) => { };
        child.BeginOutputReadLine();
        child.BeginErrorReadLine();
        try
        {
            Hold(desk, c.SettleSeconds, keys: false);
            long before = Ticks(child.Id);
            var clock = Stopwatch.StartNew();
            Hold(desk, seconds, c.Keys);
            long used = Ticks(child.Id) - before;
            return used * 100.0 / TicksPerSecond / clock.Elapsed.TotalSeconds;
        }
        finally
        {
            child.Kill();
            child.WaitForExit();
        }
    }

    /// <summary>Keeps the program's window focused for <paramref name="seconds"/>, pressing a key now and then if asked.</summary>
    private static void Hold(XDesk desk, double seconds, bool keys)
    {
        var clock = Stopwatch.StartNew();
        double nextKey = KeyEverySeconds / 2;
        while (clock.Elapsed.TotalSeconds < seconds)
        {
            desk.Focus();
            if (keys && clock.Elapsed.TotalSeconds >= nextKey)
            {
                desk.PressShift();
                nextKey += KeyEverySeconds;
            }
            Thread.Sleep(250);
        }
    }

    // The clock ticks /proc counts in: USER_HZ, 100 on Linux.
    private const double TicksPerSecond = 100;

    /// <summary>User and system time of the process and all its threads, in ticks.</summary>
    private static long Ticks(int pid)
    {
        string stat = File.ReadAllText($"/proc/{pid}/stat");
        // The fields after the program's name, which is in parentheses and may hold spaces: utime and stime are the 12th and 13th.
        string[] fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
        return long.Parse(fields[11], CultureInfo.InvariantCulture) + long.Parse(fields[12], CultureInfo.InvariantCulture);
    }

    private static void Ratio(string name, List<double> a, List<double> b) =>
        Console.WriteLine(FormattableString.Invariant($"{name,-32} {StartupBench.Median(a.Zip(b, (x, y) => x / y)),5:0.00}x"));
}
