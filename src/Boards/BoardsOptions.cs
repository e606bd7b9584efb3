namespace ArenaBrawl.Boards;

/// <summary>
/// The server's settings, section "Boards" of the configuration (appsettings.json, Boards__Name environment
/// variables, --Boards:Name=value); --data and --database are short forms of Data and Database.
/// </summary>
public sealed class BoardsOptions
{
    /// <summary>The folder of the SQLite file and the server's key file.</summary>
    public string? Data { get; set; }

    /// <summary>A PostgreSQL connection string; when set the server keeps its data there instead of SQLite.</summary>
    public string? Database { get; set; }

    /// <summary>The server's Ed25519 key as base-64 raw private key bytes; when unset, the key file in the data folder.</summary>
    public string? ServerKey { get; set; }

    /// <summary>How far a request's timestamp may lie from the server's clock, either way.</summary>
    public int SignatureWindowSeconds { get; set; } = 300;

    /// <summary>How long a start token can be used for; longer than any run a player will sit through.</summary>
    public int TokenLifetimeSeconds { get; set; } = 4 * 3600;

    /// <summary>How much shorter a run's frames may add up than the time between its token and its submission.</summary>
    public double RealTimeSlackSeconds { get; set; } = 90;

    /// <summary>How much longer a run's frames may add up than that time (clock steps on either side).</summary>
    public double ClockToleranceSeconds { get; set; } = 2;

    /// <summary>The shortest frame time a run may have (2,000 frames a second).</summary>
    public double MinFrameSeconds { get; set; } = 0.0005;

    /// <summary>The longest frame time a run may have: the longest step the game's rules take.</summary>
    public double MaxFrameSeconds { get; set; } = ArenaBrawl.Engine.SceneTime.MaxRealStep;

    /// <summary>The largest run file taken; a longer announced body is refused before it is read.</summary>
    public int MaxRunFileBytes { get; set; } = 1024 * 1024;

    /// <summary>The largest body of any other request.</summary>
    public int MaxRequestBytes { get; set; } = 16 * 1024;

    /// <summary>How many runs this instance re-plays at once.</summary>
    public int Workers { get; set; } = Math.Max(1, Environment.ProcessorCount / 2);

    /// <summary>How many runs may wait for verification before submissions are answered 503.</summary>
    public int MaxQueued { get; set; } = 5000;

    /// <summary>How long a worker holds a job before another instance may take it; renewed while it works.</summary>
    public double LeaseSeconds { get; set; } = 30;

    /// <summary>How often an idle worker looks for jobs submitted to other instances.</summary>
    public int PollMilliseconds { get; set; } = 500;

    /// <summary>The Retry-After of a 503 when the queue is full.</summary>
    public int QueueFullRetrySeconds { get; set; } = 10;

    public int RequestsPerMinutePerAddress { get; set; } = 600;

    public int RequestsPerMinutePerKey { get; set; } = 120;

    /// <summary>How many entries a board page has at most.</summary>
    public int MaxBoardPage { get; set; } = 100;
}
