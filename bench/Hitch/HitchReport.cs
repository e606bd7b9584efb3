namespace ArenaBrawl.Bench;

/// <summary>One frame of the hitch bench: its whole work and its parts, in ms, and what opened in it.</summary>
internal readonly record struct HitchFrame(double Ms, double At, string Opened, double Step, double Check, double Draw, double Show);

/// <summary>
/// The hitch bench's findings: for each opening, the worst of its frame and the few after it, with the frame's
/// parts; and, beside them, the frames in which nothing opened, whose slowness is the machine's load (or the
/// game's steady cost), so an opening's frame can be told from the noise around it.
/// </summary>
internal static class HitchReport
{
    private const double Budget = 1000.0 / 60;
    private const int Worst = 12;

    /// <summary>Frames after an opening that still count to it: what opened is first drawn in its frame, kept pictures a frame or two later.</summary>
    private const int Lookback = 2;

    /// <param name="warmedAt">When the window's warm-up last had nothing left to make (seconds of play).</param>
    public static void Print(List<HitchFrame> frames, string? stopped, string loadBefore, double? warmedAt)
    {
        Console.WriteLine($"hitches: {frames.Count} frames ({frames.Count / 60.0:0} s at 60 fps) of lobby, attract show, shop, Normal with its skill and Mirror, in a 1280x720 window");
        if (stopped != null) Console.WriteLine($"the script stopped early: {stopped}");
        Console.WriteLine($"load average before {loadBefore}, after {LoadAverage()} ({Environment.ProcessorCount} cores)");
        Console.WriteLine(warmedAt is { } w ? FormattableString.Invariant($"warm-up done by {w:0.0} s") : "warm-up not done at the end");
        Console.WriteLine(FormattableString.Invariant($"first frame {frames[0].Ms:0.0} ms; after it, {frames.Skip(1).Count(f => f.Ms > Budget)} frames over {Budget:0.0} ms"));

        var nearOpening = new bool[frames.Count];
        for (int i = 1; i < frames.Count; i++)
            if (frames[i].Opened.Length > 0)
                for (int j = i; j <= Math.Min(frames.Count - 1, i + Lookback); j++) nearOpening[j] = true;
        var quiet = Enumerable.Range(1, frames.Count - 1).Where(i => !nearOpening[i]).Select(i => frames[i].Ms).Order().ToArray();
        double quietMax = quiet.Length > 0 ? quiet[^1] : 0;
        Console.WriteLine(FormattableString.Invariant(
            $"frames with nothing opening in them or the {Lookback} before: {quiet.Length}, {quiet.Count(ms => ms > Budget)} over {Budget:0.0} ms; p99 {Percentile(quiet, 0.99):0.0} ms, max {quietMax:0.0} ms"));

        Console.WriteLine($"each opening, the worst of its frame and the {Lookback} after, the first frame's of the {Lookback} after it (\"over\": past {Budget:0.0} ms; \"noise\": no slower than the quiet frames' worst)");
        Console.WriteLine($"{"ms",7} {"at s",7} {"step",6} {"check",6} {"draw",6} {"show",6}  opened");
        int over = 0, openings = 0;
        // What the first frame opened (the lobby) counts by the frames after it.
        for (int i = 0; i < frames.Count; i++)
        {
            if (frames[i].Opened.Length == 0) continue;
            openings++;
            int from = Math.Max(i, 1);
            int worst = Enumerable.Range(from, Math.Min(i + Lookback, frames.Count - 1) - from + 1).MaxBy(j => frames[j].Ms);
            var f = frames[worst];
            string mark = f.Ms <= Budget ? "" : f.Ms <= quietMax ? "  over, noise" : "  over";
            if (f.Ms > Budget) over++;
            Console.WriteLine(Row(f, $"{frames[i].Opened}{mark}"));
        }
        Console.WriteLine($"openings over {Budget:0.0} ms: {over} of {openings}");

        Console.WriteLine($"the {Worst} worst frames after the first, with what opened in them or the {Lookback} before");
        foreach (int i in Enumerable.Range(1, frames.Count - 1).OrderByDescending(i => frames[i].Ms).Take(Worst))
        {
            string opened = string.Join("; ", Enumerable.Range(Math.Max(0, i - Lookback), Math.Min(i, Lookback) + 1)
                .Select(j => frames[j].Opened).Where(o => o.Length > 0));
            Console.WriteLine(Row(frames[i], opened.Length > 0 ? opened : "-"));
        }
    }

    /// <summary>The system's load averages over 1, 5 and 15 minutes, as the kernel reports them.</summary>
    public static string LoadAverage()
    {
        try
        {
            return string.Join(' ', File.ReadAllText("/proc/loadavg").Split(' ').Take(3));
        }
        catch (IOException)
        {
            return "unknown";
        }
    }

    private static string Row(HitchFrame f, string said) =>
        FormattableString.Invariant($"{f.Ms,7:0.0} {f.At,7:0.00} {f.Step,6:0.0} {f.Check,6:0.0} {f.Draw,6:0.0} {f.Show,6:0.0}  {said}");

    private static double Percentile(double[] sorted, double p) => sorted.Length == 0 ? 0 : sorted[(int)Math.Min(sorted.Length - 1, p * sorted.Length)];
}
