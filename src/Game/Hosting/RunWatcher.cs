using ArenaBrawl.Engine;

namespace ArenaBrawl.Game.Hosting;

/// <summary>What the person watching a run can ask for.</summary>
public enum WatchCommand
{
    None,
    Pause,
    Speed1,
    Speed2,
    Speed4,
    Slower,
    Faster,
    Restart,
    Leave,
}

/// <summary>
/// A recorded run watched as it was played: its frames are stepped as real time passes, at 1x, 2x or 4x,
/// or not at all while paused; it can start over, and it holds on its last frame once the run is over.
/// Nothing of it is saved or posted: it plays in a scene of its own with a save in memory.
/// </summary>
public sealed class RunWatcher
{
    /// <summary>The most frames one drawn frame may step, so a slow machine falls behind rather than stalls.</summary>
    private const int MaxStepsPerFrame = 32;

    /// <summary>A drawn frame longer than this (the window dragged, the machine busy) counts as this long.</summary>
    private const float MaxRealStep = 0.25f;

    private static readonly int[] Speeds = [1, 2, 4];

    private readonly RunRecord record;
    private readonly IAudioOut? audio;
    private double owed;

    public RunWatcher(RunRecord record, IAudioOut? audio = null)
    {
        this.record = record;
        this.audio = audio;
        Playback = new RunPlayback(record, audio);
        Length = Sum(record);
    }

    public RunPlayback Playback { get; private set; }

    public bool Paused { get; private set; }

    /// <summary>1, 2 or 4.</summary>
    public int Speed { get; private set; } = 1;

    /// <summary>The watcher asked to leave.</summary>
    public bool Left { get; private set; }

    public bool Ended => Playback.Done;

    /// <summary>Seconds of the run played so far, and in all.</summary>
    public double Elapsed { get; private set; }

    public double Length { get; }

    private static double Sum(RunRecord record)
    {
        double total = 0;
        foreach (var f in record.Frames) total += f.Dt;
        return total;
    }

    public void Take(WatchCommand command)
    {
        int at = Array.IndexOf(Speeds, Speed);
        switch (command)
        {
            case WatchCommand.Pause:
                Paused = !Paused;
                break;
            case WatchCommand.Speed1 or WatchCommand.Speed2 or WatchCommand.Speed4:
                Speed = Speeds[command - WatchCommand.Speed1];
                break;
            case WatchCommand.Slower:
                Speed = Speeds[Math.Max(0, at - 1)];
                break;
            case WatchCommand.Faster:
                Speed = Speeds[Math.Min(Speeds.Length - 1, at + 1)];
                break;
            case WatchCommand.Restart:
                Playback = new RunPlayback(record, audio);
                owed = 0;
                Elapsed = 0;
                Paused = false;
                break;
            case WatchCommand.Leave:
                Left = true;
                break;
        }
    }

    /// <summary>Steps the frames that <paramref name="realDt"/> seconds at the speed chosen cover.</summary>
    public void Advance(float realDt)
    {
        if (Paused || Playback.Done) return;
        owed += Math.Clamp(realDt, 0f, MaxRealStep) * Speed;
        for (int steps = 0; steps < MaxStepsPerFrame && !Playback.Done; steps++)
        {
            float next = record.Frames[Playback.Frame].Dt;
            if (owed < next) return;
            owed -= next;
            Elapsed += next;
            Playback.Step();
        }
        owed = Math.Min(owed, SceneTime.MaxRealStep);
    }
}
