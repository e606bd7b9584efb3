/*
 * Gathers a Main's mode, counters and the indexes of its shown panels into a dictionary, and
 * serializes it unindented, which keeps the summary on one line.
 */
using System.Text.Json;
using ArenaBrawl.Game.Run;

namespace ArenaBrawl.Game.Hosting;

/// <summary>The one JSON line a headless replay prints at its end.</summary>
public static class RunSummary
{
    public static string Of(Main main)
    {
        var panels = new List<int>();
        for (int i = 0; i < main.Layer_Panel.Length; i++)
            if (main.IsShown(i)) panels.Add(i);
        bool inRun = main.IsInRun;
        // Outside a run the flags are not looked at; within one, mirror wins over hard if both are
        // set.
        string mode = !inRun ? "lobby" : main.Mirror_Mode ? "mirror" : main.Hard_Mode ? "hard" : "normal";
        var summary = new Dictionary<string, object>
        {
            ["mode"] = mode,
            ["score"] = main.score,
            ["kills"] = main.kill_count,
            ["play_time"] = Math.Round(main.play_time, 3),
            ["earn_money"] = main.earn_money,
            ["rank"] = main.rank,
            ["stage"] = main.stage,
            ["panels"] = panels,
        };
        return JsonSerializer.Serialize(summary);
    }
}
