using ArenaBrawl.Engine;
using ArenaBrawl.Game.Hosting;
using ArenaBrawl.Game.Online;
using ArenaBrawl.Game.Run;
using ArenaBrawl.Platform;
using ArenaBrawl.Testing;

namespace ArenaBrawl.Boards.OnlineChild;

/// <summary>
/// The game as a player has it online: a data folder of its own, the world boards' client over it with the
/// settings given, and runs played by the game's bot through the headless scene, the result handed to the
/// online side as the desktop host hands it.
/// </summary>
public sealed class OnlineGame : IDisposable
{
    // The tests never wait out a long backoff: a server back up is tried again within a second.
    private static readonly TimeSpan TestBackoff = TimeSpan.FromSeconds(1);

    private readonly List<string> log = [];
    private readonly bool ownsFolder;

    /// <param name="dataDir">A data folder the caller keeps (and removes); a fresh one of the game's own when not given.</param>
    /// <param name="clock">The board server's clock, which a test moves on: the game signs its requests by it.</param>
    public OnlineGame(string server, bool enabled = true, string? dataDir = null, TimeProvider? clock = null)
    {
        ownsFolder = dataDir == null;
        DataDir = dataDir ?? Directory.CreateTempSubdirectory("arena-brawl-online-").FullName;
        Client = new OnlineClient(DataDir, new OnlineSettings(server, enabled), _ => { }, line => { lock (log) log.Add(line); }, TestBackoff, clock);
    }

    public string DataDir { get; }

    /// <summary>The runs WATCH asked the host to play.</summary>
    public WatchedRuns Watched { get; } = new();

    /// <summary>The game service the RANKING screen opens through.</summary>
    public LocalGameService Service { get; } = new(new MemoryPrefs(), ArenaBrawl.Game.Services.GPGSHelper.Achievements,
        ArenaBrawl.Game.Services.GPGSHelper.Leaderboards, true, () => DateTime.Now, _ => { });

    public OnlineClient Client { get; }

    public GameHost Host { get; private set; } = null!;

    public OnlineRuns Online => OnlineRuns.In(Host.Scene)!;

    public string Outbox => Client.OutboxFolder;

    /// <summary>
    /// Plays a run of <paramref name="mode"/> to its result: at the mode choice the player joins as
    /// <paramref name="name"/> (when not joined yet) and waits for the board's start token when
    /// <paramref name="waitForToken"/>. The result is not yet handed on: <see cref="Finish"/> does that.
    /// </summary>
    public RecordedRun Play(RunMode mode, string? name, bool waitForToken = true)
    {
        bool asked = false;
        string? refused = null;
        var c = new RunCase($"online-{mode}", mode, 1f / 60, 1, mode == RunMode.Hard ? [("experience", 20000)] : [("heart", 0)], MaxSeconds: 300);
        var run = RunCorpus.RecordIn(c, services => services.With<IOnlineBoards>(Client).With<IRunArchive>(Watched)
            .With<IGameServiceClient>(Service).With<IGameServiceRecords>(Service), host =>
        {
            var online = OnlineRuns.In(host.Scene)!;
            if (name != null && Client.PlayerId == null && !asked)
            {
                asked = true;
                Client.Join(name, online, why => refused = why);
            }
            if (refused != null) throw new InvalidOperationException("the name was refused: " + refused);
            return !waitForToken || online.Holds(OnlineRuns.BoardOf(mode));
        }, out var played);
        Host = played;
        return run;
    }

    /// <summary>The run's result reaches the online side as the desktop host gives it: with the file it wrote.</summary>
    public void Finish(RecordedRun run) => Online.Finished(RunFileReader.Read(new MemoryStream(run.File)).Start, run.Result, run.File);

    /// <summary>Steps the scene (its posted answers run there) until <paramref name="done"/>, generously bounded.</summary>
    public void StepUntil(Func<bool> done, string what)
    {
        var until = DateTime.UtcNow + TimeSpan.FromMinutes(2);
        while (!done())
        {
            if (DateTime.UtcNow > until) throw new TimeoutException($"{what} never happened; the line says \"{Online.Line}\"");
            Thread.Sleep(5);
            Host.Frames(1);
        }
    }

    /// <summary>A board as the WORLD tab gets it, through the game's scene.</summary>
    public OnlineBoard? Board(string board)
    {
        OnlineBoard? fetched = null;
        bool answered = false;
        Client.FetchBoard(board, Online, b => (fetched, answered) = (b, true));
        StepUntil(() => answered, $"the {board} board's answer");
        return fetched;
    }

    public IReadOnlyList<string> Log
    {
        get
        {
            lock (log) return [.. log];
        }
    }

    public void Dispose()
    {
        Host?.Scene.Quit();
        Client.Dispose();
        if (ownsFolder) Directory.Delete(DataDir, recursive: true);
    }
}

/// <summary>A host's run archive that keeps nothing and notes each run it is asked to play.</summary>
public sealed class WatchedRuns : IRunArchive
{
    public List<KeptRun> Asked { get; } = [];

    public KeptRun? Last => null;

    public IReadOnlyList<KeptRun> Best() => [];

    public void Watch(KeptRun run) => Asked.Add(run);
}
