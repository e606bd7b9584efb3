namespace ArenaBrawl.Engine;

/// <summary>The scene's clock: scaled frame time, the time scale and the elapsed game time.</summary>
public sealed class SceneTime
{
    /// <summary>The longest real step a single frame may take; longer stalls are cut to this.</summary>
    public const float MaxRealStep = 0.1f;

    /// <summary>The frame's game time in seconds: the clamped real step times the time scale.</summary>
    public float DeltaTime { get; private set; }

    /// <summary>The frame's real step in seconds, clamped but not scaled.</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>How fast game time runs; 0 stops it.</summary>
    public float TimeScale { get; set; } = 1f;

    /// <summary>Game time elapsed since the scene began, in seconds.</summary>
    public double Elapsed { get; private set; }

    /// <summary>Real time elapsed since the scene began, in seconds: it runs on while the game is paused.</summary>
    public double UnscaledElapsed { get; private set; }

    /// <summary>Frames stepped so far.</summary>
    public long FrameCount { get; private set; }

    internal void Advance(float realDt)
    {
        UnscaledDeltaTime = Math.Clamp(realDt, 0f, MaxRealStep);
        DeltaTime = UnscaledDeltaTime * TimeScale;
        Elapsed += DeltaTime;
        UnscaledElapsed += UnscaledDeltaTime;
        FrameCount++;
    }
}
