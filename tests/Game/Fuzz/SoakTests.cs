using ArenaBrawl.Engine;
using ArenaBrawl.Game.Hosting;
using Xunit.Abstractions;
using Xunit.Sdk;

namespace ArenaBrawl.Tests.Game.Fuzz;

/// <summary>Tests that read the whole process's memory run alone, after the others.</summary>
[CollectionDefinition(nameof(AloneCollection), DisableParallelization = true)]
public sealed class AloneCollection;

/// <summary>
/// One game played for a long time without a window: Normal, Hard and Mirror runs back to back, each
/// fought by the autoplayer (which takes the continue when offered) for up to two minutes, then left for
/// the lobby by its buttons or the back key; the fuzz's rules hold after every frame. Back
/// in the lobby after every run the scene must hold the same objects and routines as after the first, and
/// the managed memory must not climb. The normal run plays half an hour of game time;
/// ARENA_BRAWL_SOAK_MINUTES=120 plays the long form.
/// </summary>
[Collection(nameof(AloneCollection))]
public sealed class SoakTests
{
    private const string MinutesVariable = "ARENA_BRAWL_SOAK_MINUTES";
    private const double ShortFormMinutes = 30;
    private const int RunCapFrames = 2 * 60 * 60;

    /// <summary>Runs before memory is compared: the first ones fill caches (sounds, strings, the JIT's own).</summary>
    private const int WarmUpRuns = 3;

    /// <summary>What the memory may drift by, far below what a leak of a run's objects would add over the soak.</summary>
    private const long MemorySlackBytes = 4L << 20;

    private static readonly FuzzMode[] Modes = [FuzzMode.Normal, FuzzMode.Hard, FuzzMode.Mirror];

    private readonly ITestOutputHelper output;

    public SoakTests(ITestOutputHelper output) => this.output = output;

    private readonly record struct Sample(int Run, double Minutes, int Kills, int Objects, int Routines, long Bytes);

    [Fact]
    public void Hours_of_play_leave_objects_routines_and_memory_flat()
    {
        double minutes = double.TryParse(Environment.GetEnvironmentVariable(MinutesVariable), System.Globalization.CultureInfo.InvariantCulture, out var asked) && asked > 0 ? asked : ShortFormMinutes;
        var host = new GameHost(new SceneServices(new ReplayPlatform(), FuzzEpisode.PrefsOf(FuzzEpisode.VeteranSave)), seed: 7);
        var scene = host.Scene;
        var driver = new GameDriver(scene, (fault, trace) => throw new XunitException($"after {scene.Time.UnscaledElapsed / 60:0.0} min: {fault}\n{trace}"));
        var bot = new Autoplayer(seed: 7);
        while (host.Main.Tempor_Wait) driver.Empty();

        var samples = new List<Sample>();
        for (int run = 0; scene.Time.UnscaledElapsed < minutes * 60; run++)
        {
            driver.StartRun(Modes[run % Modes.Length]);
            for (int frame = 0; frame < RunCapFrames && !host.Main.IsResultShown; frame++)
            {
                bot.Fill(scene);
                driver.Step(GameHost.FrameTime);
            }
            int kills = host.Main.kill_count;
            driver.WindDownToLobby();
            driver.SettleAtLobby(FuzzEpisode.LobbySettleFrames);
            samples.Add(new Sample(run, scene.Time.UnscaledElapsed / 60, kills, scene.Objects.Count, scene.Routines.Count, GC.GetTotalMemory(forceFullCollection: true)));
        }

        foreach (var s in samples.Where((_, i) => i % 10 == 0 || i == samples.Count - 1))
            output.WriteLine($"run {s.Run,4} at {s.Minutes,6:0.0} min: {s.Objects} objects, {s.Routines} routines, {s.Bytes / 1e6:0.00} MB");
        output.WriteLine($"{samples.Count} runs ({samples.Sum(s => s.Kills)} kills) in {driver.Frames} frames, at most {driver.PeakObjects} objects and {driver.PeakRoutines} routines at once");

        Assert.True(samples.Count > WarmUpRuns, $"only {samples.Count} runs were played");
        Assert.All(samples, s => Assert.Equal((samples[0].Objects, samples[0].Routines), (s.Objects, s.Routines)));
        long settled = samples[WarmUpRuns].Bytes;
        Assert.All(samples.Skip(WarmUpRuns), s => Assert.True(s.Bytes < settled + MemorySlackBytes,
            $"run {s.Run}: {s.Bytes / 1e6:0.0} MB after {settled / 1e6:0.0} MB at run {WarmUpRuns}"));
    }
}
