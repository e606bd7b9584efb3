using ArenaBrawl.Engine;
using ArenaBrawl.Game.Hosting;

namespace ArenaBrawl.Tests.Game.Online;

/// <summary>
/// A world boards' client answering at once from what the test gives: one board entry whose run file is
/// <see cref="RunFile"/>, and names taken in <see cref="Taken"/>. Joining turns it on.
/// </summary>
internal sealed class FakeOnlineBoards : IOnlineBoards
{
    public byte[] RunFile { get; init; } = [];

    public HashSet<string> Taken { get; } = new(StringComparer.OrdinalIgnoreCase);

    public List<string> Asked { get; } = [];

    /// <summary>The start token each board's request is answered with; none unless set.</summary>
    public Func<string, OnlineToken?> Tokens { get; init; } = _ => null;

    /// <summary>The tokens of the runs sent, in order.</summary>
    public List<OnlineToken> Submitted { get; } = [];

    public string Server => "http://boards.test";

    public bool Enabled { get; private set; }

    public string? PlayerName { get; private set; }

    public string? PlayerId => PlayerName?.ToLowerInvariant();

    public static FakeOnlineBoards Joined(byte[] runFile)
    {
        var boards = new FakeOnlineBoards { RunFile = runFile };
        boards.Join("Me", null!, _ => { });
        return boards;
    }

    public void Join(string name, Component requester, Action<string?> done)
    {
        Asked.Add(name);
        if (Taken.Contains(name))
        {
            done("That name is taken");
            return;
        }
        (PlayerName, Enabled) = (name, true);
        done(null);
    }

    public void Resume() => Enabled = PlayerName != null;

    public void Leave() => Enabled = false;

    public TimeSpan AgeOf(OnlineToken token) => TimeSpan.Zero;

    public void TakeToken(string board, Component requester, Action<OnlineToken?> done) => done(Tokens(board));

    public void Submit(OnlineToken token, byte[] runFile, Component requester, Action<OnlineRunState> progress)
    {
        Submitted.Add(token);
        progress(new OnlineRunState(OnlineRunStage.Checking));
    }

    public void FetchBoard(string board, Component requester, Action<OnlineBoard?> done) =>
        done(new OnlineBoard(board, 1, [new OnlineEntry(1, "them", "Them", 120, "run-1")], []));

    public void FetchRunFile(string runId, Component requester, Action<OnlineRunFile?> done) => done(new OnlineRunFile("/runs/" + runId, RunFile));
}

/// <summary>A host's run archive that keeps nothing and notes each run it is asked to play.</summary>
internal sealed class AskedRuns : IRunArchive
{
    public List<KeptRun> Asked { get; } = [];

    public KeptRun? Last => null;

    public IReadOnlyList<KeptRun> Best() => [];

    public void Watch(KeptRun run) => Asked.Add(run);
}
