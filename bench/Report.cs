/*
 * Turns figures that are already measured into console text, first for a reader and then as one
 * line for a program. Print walks the results twice, for the table and for the census, then builds
 * nested dictionaries and serializes them. Row and Figures take the same summary, so a figure
 * added to one usually belongs in the other.
 */
using System.Globalization;
using System.Text.Json;

namespace ArenaBrawl.Bench;

/// <summary>The bench's one table, a census line per scenario, and one JSON line with every figure.</summary>
internal static class Report
{
    public static void Print(IReadOnlyList<FrameBench.Result> results, double ratio, int releaseFree, int releaseQueued)
    {
        Console.WriteLine($"{"scenario",-10} {"part",-6} {"mean us",8} {"p50 us",8} {"p99 us",8} {"max us",8} {"p99 %16.7ms",11} {"B/frame",8} {"alloc frames",12}");
        foreach (var r in results)
        {
            // Two rows a scenario; the blank name on the second marks it as the same one.
            Row(r.Name, "logic", r.Logic, r.Frames);
            Row("", "draw", r.Draw, r.Frames);
        }
        Console.WriteLine();
        foreach (var r in results)
        {
            Console.WriteLine($"{r.Name,-10} census: {r.Census}; {r.Brought} brought in between frames");
            // Collections are counted over the whole timed loop, both parts and the work between
            // frames, so they belong to the scenario and not to a row.
            Console.WriteLine($"{"",-10} {r.Frames} frames after {r.WarmSeconds:0.0} s of warm-up, {r.DrawCalls:0} draw calls a frame, GC gen0/1/2 {r.Gen0}/{r.Gen1}/{r.Gen2}");
        }
        // Measured in a run of its own, so it need not equal the quotient of the arena rows'
        // means.
        Console.WriteLine($"300/30 logic cost, interleaved: {ratio:0.00}x");
        // A count of -1 means the move did not show within the frames waited.
        Console.WriteLine($"frames from a release to its move's first drawn frame: free {releaseFree}, queued {releaseQueued}");

        var json = new Dictionary<string, object>
        {
            ["scenarios"] = results.Select(r => new Dictionary<string, object>
            {
                ["name"] = r.Name,
                ["frames"] = r.Frames,
                ["warm_s"] = Round(r.WarmSeconds),
                ["logic"] = Figures(r.Logic),
                ["draw"] = Figures(r.Draw),
                ["gc"] = new[] { r.Gen0, r.Gen1, r.Gen2 },
                ["draw_calls"] = Round(r.DrawCalls),
                ["show_running"] = r.Census.ShowRunning,
                ["census"] = new Dictionary<string, int>
                {
                    ["enemies"] = r.Census.Enemies,
                    ["kinds"] = r.Census.Kinds,
                    ["bullets"] = r.Census.BulletsFired,
                    ["kills"] = r.Census.Kills,
                    ["releases"] = r.Census.Releases,
                },
            }).ToList(),
            ["ratio_300_30"] = Round(ratio),
            ["release_frames"] = new Dictionary<string, int> { ["free"] = releaseFree, ["queued"] = releaseQueued },
        };
        // The serializer rejects NaN and infinity by default, so the figures must be finite.
        Console.WriteLine(JsonSerializer.Serialize(json));
    }

    /// <summary>
    /// The percentage is p99 against 16,667 us: 500 us prints as 3.00%.
    /// </summary>
    private static void Row(string name, string part, FrameSample.Summary s, int frames) =>
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{name,-10} {part,-6} {s.Mean,8:0.0} {s.P50,8:0.0} {s.P99,8:0.0} {s.Max,8:0.0} {s.P99OfFrame,10:0.00}% {s.BytesPerFrame,8:0.0} {s.AllocatingFrames,6} / {frames}"));

    private static Dictionary<string, double> Figures(FrameSample.Summary s) => new()
    {
        ["mean_us"] = Round(s.Mean),
        ["p50_us"] = Round(s.P50),
        ["p99_us"] = Round(s.P99),
        ["max_us"] = Round(s.Max),
        ["p99_pct_of_frame"] = Round(s.P99OfFrame),
        ["bytes_per_frame"] = Round(s.BytesPerFrame),
        ["allocating_frames"] = s.AllocatingFrames,
    };

    private static double Round(double v) => Math.Round(v, 3);
}
