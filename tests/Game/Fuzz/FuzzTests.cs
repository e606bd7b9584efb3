using System.Collections.Concurrent;
using ArenaBrawl.Engine;
using ArenaBrawl.Game.Run;
using ArenaBrawl.Game.Slots;
using ArenaBrawl.Tests.Platform;
using Xunit.Abstractions;

namespace ArenaBrawl.Tests.Game.Fuzz;

/// <summary>
/// Random play through the player's own input path, episode after episode in the lobby, Normal, Hard and
/// Mirror, with the game's rules checked after every frame. The normal run fuzzes a short, fixed set of
/// episodes; ARENA_BRAWL_FUZZ_FRAMES=10000000 runs the long form (ARENA_BRAWL_FUZZ_SEED picks its first
/// episode). A failing episode is written out as a replay script under ARENA_BRAWL_FUZZ_OUT (by default
/// a folder in the temporary directory).
/// </summary>
public sealed class FuzzTests
{
    private const string FramesVariable = "ARENA_BRAWL_FUZZ_FRAMES";
    private const string SeedVariable = "ARENA_BRAWL_FUZZ_SEED";
    private const string OutVariable = "ARENA_BRAWL_FUZZ_OUT";
    private const long ShortFormFrames = 3_000_000;

    private static readonly FuzzMode[] Modes = Enum.GetValues<FuzzMode>();

    private readonly ITestOutputHelper output;

    public FuzzTests(ITestOutputHelper output) => this.output = output;

    [Fact]
    public void Random_play_in_every_mode_breaks_no_rule()
    {
        long frames = long.TryParse(Environment.GetEnvironmentVariable(FramesVariable), out var asked) && asked > 0 ? asked : ShortFormFrames;
        int firstSeed = int.TryParse(Environment.GetEnvironmentVariable(SeedVariable), out var s) ? s : 1;
        string outFolder = Environment.GetEnvironmentVariable(OutVariable) ?? Path.Combine(Path.GetTempPath(), "arena-brawl-fuzz");

        // The episodes are fixed up front from the seeds and the frame budget, so a run fuzzes the same ones however
        // the cores share them; each episode's game keeps to its own scene, so they run side by side.
        var episodes = new List<(int Seed, int Length)>();
        for (long planned = 0; planned < frames; planned += episodes[^1].Length)
        {
            int seed = firstSeed + episodes.Count;
            episodes.Add((seed, 300 + new Random(~seed).Next(6000)));
        }

        long played = 0;
        int peakObjects = 0, peakRoutines = 0;
        var failures = new ConcurrentQueue<FuzzFailure>();
        var gate = new object();
        Parallel.ForEach(episodes, episode =>
        {
            var mode = Modes[(uint)episode.Seed % Modes.Length];
            try
            {
                var stats = new FuzzEpisode(episode.Seed, mode, episode.Length, outFolder).Run();
                Interlocked.Add(ref played, stats.Frames);
                lock (gate)
                {
                    peakObjects = Math.Max(peakObjects, stats.PeakObjects);
                    peakRoutines = Math.Max(peakRoutines, stats.PeakRoutines);
                }
            }
            catch (FuzzFailure failure)
            {
                Interlocked.Add(ref played, failure.Frame);
                failures.Enqueue(failure);
            }
        });

        output.WriteLine($"fuzzed {played} frames in {episodes.Count} episodes from seed {firstSeed}: " +
            $"{failures.Count} faults, at most {peakObjects} objects and {peakRoutines} waiting routines");
        foreach (var f in failures) output.WriteLine(f.Message);
        Assert.True(failures.IsEmpty, string.Join("\n", failures.Select(f => f.Message)));
    }

    // A rule the game breaks on purpose once a player presses back in a run, so the episode fails.
    private static string? NoGiveUpDialog(Scene scene) =>
        Main.In(scene).IsShown(Panel.GiveUpDialog) ? "the give-up dialog is up" : null;

    [Theory]
    [InlineData(FuzzMode.Normal)]
    [InlineData(FuzzMode.Hard)]
    public void A_failing_episode_is_written_out_as_a_script_that_breaks_the_same_rule_at_the_same_frame(FuzzMode mode)
    {
        using var folder = new TempFolder();
        var failure = FirstFailure(mode, folder.Path);

        var lines = File.ReadAllLines(failure.ScriptFile).Where(l => l.Length > 0 && !l.StartsWith('#')).ToList();
        Assert.StartsWith("seed ", lines[0]);
        Assert.All(lines.Skip(1), l => Assert.StartsWith("frame ", l));
        Assert.Equal(failure.Frame, lines.Count - 1);
        // Hard needs rank 3: the save the episode started from is written beside its script.
        if (mode == FuzzMode.Hard) Assert.True(File.Exists(Path.ChangeExtension(failure.ScriptFile, ".save.json")));

        Assert.Equal((failure.Frame, failure.Fault), FuzzReplay.FirstFault(failure.ScriptFile, NoGiveUpDialog));
        // Without the planted rule the same frames play through clean: the game itself broke nothing.
        Assert.Null(FuzzReplay.FirstFault(failure.ScriptFile));
    }

    private static FuzzFailure FirstFailure(FuzzMode mode, string folder)
    {
        for (int seed = 1; ; seed++)
        {
            try
            {
                new FuzzEpisode(seed, mode, 4000, folder, NoGiveUpDialog).Run();
            }
            catch (FuzzFailure failure) when (failure.Fault == "the give-up dialog is up")
            {
                return failure;
            }
        }
    }
}
