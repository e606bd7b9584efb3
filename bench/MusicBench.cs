using System.Diagnostics;
using ArenaBrawl.Engine;
using ArenaBrawl.Game.Hosting;
using ArenaBrawl.Game.Music;
using ArenaBrawl.Game.Run;
using ArenaBrawl.Testing;

namespace ArenaBrawl.Bench;

/// <summary>
/// The soundtrack's cost on the game thread, headless, on the real mixer with a thread of its own that mixes a
/// frame's worth of samples after each frame, as the sound device's would. Frames are paced at 60 a second, as
/// the window's are, so the renders off the game thread take the frames they would for a player. Phases: the first frames (the lobby's
/// theme rendered off the game thread and faded in), the lobby steady, a normal run starting (the fight theme),
/// the levels rising (its stems coming in), the fight steady, giving up (the lobby's theme again) and a mirror
/// stage (the duel's). Each phase gives its frames' worst and mean logic time and the bytes they allocated, with
/// the music and again without it (its director switched off, the same seed and input): the difference is the
/// music's. The run without music goes first, so whatever the game readies once is not counted to the music.
/// </summary>
internal static class MusicBench
{
    public sealed record Phase(string Name, int Frames, double MaxUs, double MeanUs, long Bytes, int OverBudget);

    private const double BudgetUs = 1_000_000.0 / 60;

    /// <summary>Frames each phase runs on past its change: the crossfade, and more.</summary>
    private const int Settle = 150;

    public static int Run(int steadyFrames)
    {
        var without = Phases(steadyFrames, music: false);
        var with = Phases(steadyFrames, music: true);
        Console.WriteLine($"{"music phase",-14} {"frames",7} {"max us",9} {"mean us",9} {"bytes",9} {"over 16.7ms",12}   without music: {"max us",9} {"mean us",9} {"bytes",9}");
        foreach (var (p, q) in with.Zip(without))
            Console.WriteLine(FormattableString.Invariant(
                $"{p.Name,-14} {p.Frames,7} {p.MaxUs,9:0.0} {p.MeanUs,9:0.0} {p.Bytes,9} {p.OverBudget,12}                  {q.MaxUs,9:0.0} {q.MeanUs,9:0.0} {q.Bytes,9}"));
        return 0;
    }

    private static List<Phase> Phases(int steadyFrames, bool music)
    {
        var mixer = new Mixer();
        using var device = new DeviceThread(mixer);
        var host = new GameHost(new SceneServices(new HeadlessPlatform { KeepsLog = false }, new MemoryPrefs(), mixer));
        MusicDirector.In(host.Scene)!.Owner.SetActive(music);
        var phases = new List<Phase>
        {
            Measure("themes render", host, device, () => !music || Themes.All.All(t => t.IsReady), Settle),
            Measure("lobby", host, device, null, steadyFrames),
        };
        host.Click(nameof(Button_Manager.Click_Button_Start));
        host.QueueClick(nameof(Mode_Click.Click_Button_Mode_Normal));
        host.Hero.Max_hp = 10_000_000; // the run goes on through the steady frames
        phases.Add(Measure("fight starts", host, device, null, Settle));
        var spawner = host.Main.Monster_Spawner.GetComponent<ArenaBrawl.Game.Enemies.Monster_Appear>()!;
        for (int level = 1; level < spawner.levels.Length; level++)
            for (int kill = 0; kill < spawner.level_kill_count[level - 1]; kill++) spawner.Level_Kill(level - 1);
        phases.Add(Measure("fight builds", host, device, null, Settle));
        phases.Add(Measure("fight", host, device, null, steadyFrames));
        host.Back();
        host.QueueClick(nameof(Back_Click.Click_Button_Yes_Give_Up));
        phases.Add(Measure("lobby again", host, device, null, Settle));
        host.Click(nameof(Button_Manager.Click_Button_Start));
        host.QueueClick(nameof(Mode_Click.Click_Button_Mode_Mirror));
        phases.Add(Measure("duel starts", host, device, null, Settle));
        return phases;
    }

    /// <summary>Frames until <paramref name="done"/> holds (waiting on the renders' progress, not a clock), then
    /// <paramref name="frames"/> more.</summary>
    private static Phase Measure(string name, GameHost host, DeviceThread device, Func<bool>? done, int frames)
    {
        int counted = 0, over = 0, left = frames;
        double max = 0, total = 0;
        long bytes = 0;
        while (left > 0)
        {
            if (done == null || done()) left--;
            long b0 = GC.GetAllocatedBytesForCurrentThread();
            long t0 = Stopwatch.GetTimestamp();
            host.Frames();
            double us = Stopwatch.GetElapsedTime(t0).TotalMicroseconds;
            bytes += GC.GetAllocatedBytesForCurrentThread() - b0;
            device.Frame();
            while (Stopwatch.GetElapsedTime(t0).TotalMicroseconds < BudgetUs) Thread.Sleep(1);
            counted++;
            total += us;
            max = Math.Max(max, us);
            if (us > BudgetUs) over++;
        }
        return new Phase(name, counted, max, total / counted, bytes, over);
    }

    /// <summary>Stands in for the sound device: mixes one frame of samples on its own thread each time it is told.</summary>
    private sealed class DeviceThread : IDisposable
    {
        private readonly SemaphoreSlim due = new(0);
        private readonly Thread thread;
        private volatile bool stopping;

        public DeviceThread(Mixer mixer)
        {
            var block = new float[Mixer.SampleRate / 60];
            thread = new Thread(() =>
            {
                while (true)
                {
                    due.Wait();
                    if (stopping) return;
                    mixer.Mix(block);
                }
            })
            { IsBackground = true, Name = "Mixing" };
            thread.Start();
        }

        public void Frame() => due.Release();

        public void Dispose()
        {
            stopping = true;
            due.Release();
            thread.Join();
            due.Dispose();
        }
    }
}
