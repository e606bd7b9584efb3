using ArenaBrawl.Engine;
using ArenaBrawl.Game.Hosting;
using ArenaBrawl.Game.Run;
using ArenaBrawl.Game.Slots;

namespace ArenaBrawl.Game.Online;

/// <summary>
/// The runs that go to the world boards. While a start is in reach (the mode choice, the item choice, a
/// Mirror result) a fresh start token is held for each board, so a run starts at once with its token's
/// seed; a run started without one is played all the same and is not ranked. Today's daily token is held
/// while the mode choice is open and the day's ranked attempt is not yet used. At the result the run's file
/// goes to the client's outbox, and <see cref="Line"/> follows it.
/// </summary>
public sealed class OnlineRuns : Component
{
    /// <summary>A token is taken again once this old: the server wants a run's frames to fill the time since its token.</summary>
    public static readonly TimeSpan RefreshAfter = TimeSpan.FromSeconds(30);

    /// <summary>The oldest token a run starts with.</summary>
    public static readonly TimeSpan UsableFor = TimeSpan.FromSeconds(60);

    // Seconds of the scene's real time before a board whose token did not come is asked again.
    private const double RetryAfter = 10;

    private static readonly string[] Boards = ["normal", "hard", "mirror", DailyChallenge.Board];

    private readonly Dictionary<string, OnlineToken> held = new(StringComparer.Ordinal);
    private readonly Dictionary<string, double> asking = new(StringComparer.Ordinal);
    private IOnlineBoards? client;
    private OnlineToken? running;
    private bool started;

    /// <summary>What the result screen says of the last run online: "" when ONLINE is off.</summary>
    public string Line { get; private set; } = "";

    public static OnlineRuns? In(Scene scene) => scene.Single<OnlineRuns>();

    public static string BoardOf(RunMode mode) => mode switch
    {
        RunMode.Hard => "hard",
        RunMode.Mirror => "mirror",
        _ => "normal",
    };

    public override void Awake()
    {
        client = Scene.Services.Get<IOnlineBoards>();
        RunStart.Of(Scene).BoardSeeds = SeedOf;
    }

    /// <summary>A start token is held for <paramref name="board"/>, young enough to start a ranked run.</summary>
    public bool Holds(string board) => held.TryGetValue(board, out var token) && client != null && client.AgeOf(token) < UsableFor;

    public override void Update()
    {
        if (client is not { Enabled: true } || !StartInReach()) return;
        foreach (var board in Boards)
        {
            if (board == DailyChallenge.Board && !DailyInReach()) continue;
            double now = Scene.Time.UnscaledElapsed;
            bool fresh = held.TryGetValue(board, out var token) && client.AgeOf(token) < RefreshAfter;
            if (fresh || (asking.TryGetValue(board, out var since) && now - since < RetryAfter)) continue;
            asking[board] = now;
            client.TakeToken(board, this, taken =>
            {
                if (taken != null && IsOf(taken, board))
                {
                    held[board] = taken;
                    asking.Remove(board);
                }
            });
        }
    }

    /// <summary>
    /// The run's file is whole: it goes to the outbox when the run had its token. Called by the host that
    /// records runs, with the file it wrote.
    /// </summary>
    public void Finished(RunStartRecord start, RunResult result, byte[]? file)
    {
        var token = running;
        running = null;
        if (client is not { Enabled: true } || !started) return;
        started = false;
        if (token == null || token.Seed != start.Seed)
        {
            Line = "Not ranked online: no start token";
            return;
        }
        if (result.Outcome != RunOutcome.Result || file == null)
        {
            Line = "Not ranked online: the run did not end";
            return;
        }
        Line = "Online: waiting to send";
        client.Submit(token, file, this, state => Line = Say(state));
    }

    /// <summary>The token held for <paramref name="board"/> when it can still start a ranked run; it is used once, so it is let go.</summary>
    public OnlineToken? Take(string board)
    {
        var token = Holds(board) ? held[board] : null;
        held.Remove(board);
        return token;
    }

    public static string Say(OnlineRunState state) => state.Stage switch
    {
        OnlineRunStage.Waiting => "Online: waiting to send",
        OnlineRunStage.Checking => "Online: being checked",
        OnlineRunStage.Ranked => state.Place > 0 ? $"Online: ranked #{state.Place}" : "Online: ranked",
        _ => "Online: refused, " + state.Reason,
    };

    private int? SeedOf(RunMode mode)
    {
        started = true;
        Line = "";
        running = Take(BoardOf(mode));
        return running?.Seed;
    }

    // The server names a daily token by its day's board ("daily/YYYY-MM-DD").
    private static bool IsOf(OnlineToken token, string board) =>
        token.Board == board || (board == DailyChallenge.Board && token.Board.StartsWith(board + "/", StringComparison.Ordinal));

    private bool DailyInReach() => Main.In(Scene).IsShown(Panel.ModeSelect) && DailyChallenge.In(Scene)?.RankedOpen == true;

    private bool StartInReach()
    {
        var panels = Main.In(Scene).Layer_Panel;
        return panels[Panel.ModeSelect].ActiveSelf || panels[Panel.ItemSelect].ActiveSelf
            || panels[Panel.MirrorWin].ActiveSelf || panels[Panel.MirrorLose].ActiveSelf;
    }
}
