using System.Diagnostics;
using System.Globalization;
using ArenaBrawl.Testing;

namespace ArenaBrawl.Bench;

/// <summary>
/// Start-up of the game (its own build, as `dotnet run --project src/Desktop` starts it) beside a bare
/// Raylib-cs window, run in turn in the same session: the game with
/// --screenshot FILE --frames 1 (open, build, draw the first lobby frame, show it, save it, exit) against the
/// bare window doing the same with an empty frame. Both open at 1280 x 720. Reports, as medians over the
/// rounds, the whole run, the time until the picture file appears, the first frame (the moment the display
/// is first drawn into the program's window, which comes before the picture's PNG encoding: that goes by
/// what the picture shows, a detailed lobby or a nearly black frame, not by start-up), and peak memory.
/// </summary>
internal static class StartupBench
{
    private sealed record Sample(double WallMs, double PictureMs, double FrameMs, double PeakMb);

    /// <param name="program">The game's program to start, such as a packaged one; by default the game as a player's
    /// `dotnet run --project src/Desktop` starts it: its own build, compiled ahead.</param>
    public static int Run(int rounds, string? program = null)
    {
        string game = program != null ? Path.GetFullPath(program) : DesktopBuild.File(OperatingSystem.IsWindows() ? "arena-brawl.exe" : "arena-brawl");
        string bare = Path.Combine(AppContext.BaseDirectory, "bare-window");
        string work = Path.Combine(Path.GetTempPath(), $"arena-brawl-startup-{Environment.ProcessId}");
        string data = Path.Combine(work, "data");
        Directory.CreateDirectory(data);
        File.WriteAllText(Path.Combine(data, "settings.json"), """{"window": {"width": 1280, "height": 720}}""");
        string gamePicture = Path.Combine(work, "game.png"), barePicture = Path.Combine(work, "bare.png");
        try
        {
            var games = new List<Sample>();
            var bares = new List<Sample>();
            // The first round warms the disk cache and is not counted.
            for (int round = 0; round <= rounds; round++)
            {
                var g = Measure(gamePicture, game, "--data-dir", data, "--screenshot", gamePicture, "--frames", "1");
                var b = Measure(barePicture, bare, barePicture);
                if (g == null || b == null) return 1;
                if (round == 0) continue;
                games.Add(g);
                bares.Add(b);
            }
            Console.WriteLine($"start-up: {rounds} rounds in turn, medians (first frame = the window's first drawing, before the picture's encoding)");
            Console.WriteLine($"{"",-12} {"whole run ms",12} {"picture file ms",16} {"first frame ms",15} {"peak MB",8}");
            Print("game", games);
            Print("bare window", bares);
            Console.WriteLine(FormattableString.Invariant(
                $"{"game / bare",-12} {Ratio(games, bares, s => s.WallMs),11:0.00}x {Ratio(games, bares, s => s.PictureMs),15:0.00}x {Ratio(games, bares, s => s.FrameMs),14:0.00}x {Median(games.Zip(bares, (g, b) => g.PeakMb - b.PeakMb)),+7:+0;-0} MB"));
            return 0;
        }
        finally
        {
            Directory.Delete(work, recursive: true);
        }
    }

    private static void Print(string name, List<Sample> samples) => Console.WriteLine(FormattableString.Invariant(
        $"{name,-12} {Median(samples.Select(s => s.WallMs)),12:0} {Median(samples.Select(s => s.PictureMs)),16:0} {Median(samples.Select(s => s.FrameMs)),15:0} {Median(samples.Select(s => s.PeakMb)),8:0}"));

    /// <summary>The median of the round-by-round ratios, which holds when the machine's speed drifts.</summary>
    private static double Ratio(List<Sample> a, List<Sample> b, Func<Sample, double> figure) =>
        Median(a.Zip(b, (x, y) => figure(x) / figure(y)));

    internal static double Median(IEnumerable<double> values)
    {
        var sorted = values.Order().ToArray();
        return sorted.Length % 2 == 1 ? sorted[sorted.Length / 2] : (sorted[sorted.Length / 2 - 1] + sorted[sorted.Length / 2]) / 2;
    }

    /// <summary>One run of <paramref name="program"/> in a child process of its own that reports its figures.</summary>
    private static Sample? Measure(string picture, string program, params string[] args)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!) { UseShellExecute = false, RedirectStandardOutput = true };
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet") start.ArgumentList.Add(typeof(StartupBench).Assembly.Location);
        foreach (string a in new[] { ChildRun.Verb, picture, program }.Concat(args)) start.ArgumentList.Add(a);
        using var runner = Process.Start(start)!;
        string line = runner.StandardOutput.ReadToEnd().Trim();
        runner.WaitForExit();
        string[] parts = line.Split(' ');
        if (parts.Length != 5 || parts[3] != "0")
        {
            Console.Error.WriteLine($"{Path.GetFileName(program)} failed: {line}");
            return null;
        }
        double F(int i) => double.Parse(parts[i], CultureInfo.InvariantCulture);
        return new Sample(F(0), F(1), F(4), F(2) / 1024);
    }
}
