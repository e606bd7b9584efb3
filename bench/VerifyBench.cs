using System.Diagnostics;
using System.Text.Json;
using ArenaBrawl.Game.Hosting;
using ArenaBrawl.Testing;

namespace ArenaBrawl.Bench;

/// <summary>
/// "verify [ROUNDS]": how much faster than real time a run file is checked. A long run is recorded first
/// (the game's bot fighting with the strongest hero until it falls, some eight minutes in, or ten minutes
/// pass), then checked ROUNDS times on one core, the first round left out as the JIT's warm-up; the median
/// round is reported against the run's own length.
/// </summary>
internal static class VerifyBench
{
    public static int Run(int rounds)
    {
        // One core: the check is one thread, and the JIT's background work must not lend it another.
        if (OperatingSystem.IsLinux() || OperatingSystem.IsWindows()) Process.GetCurrentProcess().ProcessorAffinity = 1;
        var run = RunCorpus.Record(RunCorpus.LongRun);
        var record = RunFileReader.Read(new MemoryStream(run.File));
        double length = record.Frames.Sum(f => (double)f.Dt);
        var seconds = new List<double>();
        for (int i = 0; i <= rounds; i++)
        {
            var clock = Stopwatch.StartNew();
            var check = RunVerifier.Verify(new MemoryStream(run.File));
            clock.Stop();
            if (!check.Verified) throw new InvalidOperationException("The long run does not verify: " + check.ToJson());
            if (i > 0) seconds.Add(clock.Elapsed.TotalSeconds);
        }
        seconds.Sort();
        double median = seconds[seconds.Count / 2];
        Console.WriteLine($"run: {length:0.0} s of play, {record.Frames.Count} frames, {run.File.Length} bytes ({run.Result.Outcome}, {run.Result.Kills} kills)");
        Console.WriteLine($"--verify on one core: median {median * 1000:0} ms over {rounds} rounds (fastest {seconds[0] * 1000:0} ms, slowest {seconds[^1] * 1000:0} ms): {length / median:0}x real time");
        Console.WriteLine(JsonSerializer.Serialize(new Dictionary<string, object>
        {
            ["run_s"] = Math.Round(length, 1),
            ["frames"] = record.Frames.Count,
            ["bytes"] = run.File.Length,
            ["verify_ms_median"] = Math.Round(median * 1000, 1),
            ["times_real_time"] = Math.Round(length / median, 0),
        }));
        return 0;
    }

    /// <summary>Records every run of the test corpus and the long run into <paramref name="folder"/>, one file each.</summary>
    public static int WriteCorpus(string folder)
    {
        Directory.CreateDirectory(folder);
        foreach (var c in RunCorpus.Cases.Append(RunCorpus.LongRun))
        {
            var run = RunCorpus.Record(c);
            string file = Path.Combine(folder, c.Name + ".abrun");
            File.WriteAllBytes(file, run.File);
            Console.WriteLine($"{file}: {run.File.Length} bytes, {run.Result.Frames} frames, {run.Result.Outcome}, score {run.Result.Score}");
        }
        return 0;
    }
}
