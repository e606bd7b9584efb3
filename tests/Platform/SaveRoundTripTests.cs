/*
 * Fills a save with the maximum of each listed limit, then runs the desktop program three times:
 * it exports that save, imports the export into a second data folder, and exports the second
 * folder. The two exports must match byte for byte, so a value lost, clamped or reformatted on the
 * way shows up as a difference.
 */
using ArenaBrawl.Engine;
using ArenaBrawl.Game.Run;
using ArenaBrawl.Platform;
using ArenaBrawl.Tests.EndToEnd;

namespace ArenaBrawl.Tests.Platform;

/// <summary>The real program's export and import of a save: what it writes out it takes back in, unchanged.</summary>
public sealed class SaveRoundTripTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    private static void Program(params string[] args)
    {
        var run = DesktopProgram.Run(args, display: null, TimeSpan.FromSeconds(60));
        Assert.True(run.ExitCode == 0, $"{string.Join(' ', args)}: exit {run.ExitCode}; the program said:\n{run.Output}");
    }

    [Fact]
    public void A_save_at_the_top_of_every_range_round_trips_through_its_own_export_byte_for_byte()
    {
        string maxed = folder.File("maxed"), copy = folder.File("copy");
        // The store is closed before the program runs, so the program opens a save that this test
        // no longer holds.
        using (var store = Protected_Prefs.Open(maxed, DeploymentSettings.DefaultIntegrityKeys, _ => { }))
        {
            store.SetMany(SavedLimits.All
                .Select(limit => limit.IsFloat ? SavedValue.OfFloat(limit.Key, (float)limit.Max) : SavedValue.OfInt(limit.Key, (int)limit.Max))
                .ToList());
        }

        Program("--data-dir", maxed, "--export-save", folder.File("first.json"));
        Program("--data-dir", copy, "--import-save", folder.File("first.json"));
        Program("--data-dir", copy, "--export-save", folder.File("second.json"));

        byte[] first = File.ReadAllBytes(folder.File("first.json"));
        // Two exports that had both lost the value would still be equal, so one known maximum,
        // int.MaxValue, is checked in the text itself.
        Assert.Contains("\"money\": 2147483647", System.Text.Encoding.UTF8.GetString(first));
        Assert.Equal(first, File.ReadAllBytes(folder.File("second.json")));
    }
}
