namespace ArenaBrawl.Engine;

/// <summary>A single-use start token of a world board, with the seed the run must be played with.</summary>
public sealed record OnlineToken(string Token, string Board, int Seed, DateTime TakenAt);

/// <summary>Where a run sent to the world boards stands.</summary>
public enum OnlineRunStage
{
    /// <summary>Kept in the outbox until the server can be reached.</summary>
    Waiting,

    /// <summary>Taken by the server, which is re-playing it.</summary>
    Checking,

    /// <summary>Verified and on its board.</summary>
    Ranked,

    /// <summary>Refused by the server, with its reason.</summary>
    Refused,
}

/// <summary>A run's stage; the place on the board once ranked, the server's reason once refused.</summary>
public sealed record OnlineRunState(OnlineRunStage Stage, long Place = 0, string Reason = "");

/// <summary>One entry of a world board, as the server lists it.</summary>
public sealed record OnlineEntry(long Place, string PlayerId, string Name, long Score, string RunId);

/// <summary>A world entry's run file as fetched: where it is kept to be watched, and its bytes.</summary>
public sealed record OnlineRunFile(string Path, byte[] Bytes);

/// <summary>A world board's top and the page around this player.</summary>
public sealed record OnlineBoard(string Board, long Entries, IReadOnlyList<OnlineEntry> Top, IReadOnlyList<OnlineEntry> Around);

/// <summary>
/// The world boards' client. Opt-in: nothing is sent until the player has turned it on, and never without a
/// server address. Every request is made on the game thread and answers through the game-thread queue
/// (<see cref="Scene.AnswerTo{T}"/>); no request blocks a frame.
/// </summary>
public interface IOnlineBoards
{
    /// <summary>The server's address from the settings, or "" when there is none.</summary>
    string Server { get; }

    /// <summary>The player turned ONLINE on, and there is a server to talk to.</summary>
    bool Enabled { get; }

    /// <summary>The name the player is registered under, or null before one was taken.</summary>
    string? PlayerName { get; }

    /// <summary>The player's id on the server, or null before one was taken.</summary>
    string? PlayerId { get; }

    /// <summary>
    /// Registers the player under <paramref name="name"/> (making the key pair first) and turns ONLINE on;
    /// the answer is null when it worked, else why not, in words.
    /// </summary>
    void Join(string name, Component requester, Action<string?> done);

    /// <summary>Turns ONLINE on again for a player who joined before.</summary>
    void Resume();

    /// <summary>Turns ONLINE off: nothing more is sent, the outbox waits.</summary>
    void Leave();

    /// <summary>How long ago <paramref name="token"/> was taken, by the machine's clock (the rules never read it).</summary>
    TimeSpan AgeOf(OnlineToken token);

    /// <summary>Takes a start token for <paramref name="board"/>; null when none could be had.</summary>
    void TakeToken(string board, Component requester, Action<OnlineToken?> done);

    /// <summary>
    /// Keeps <paramref name="runFile"/> in the outbox and sends it with its token; <paramref name="progress"/>
    /// hears each stage the run reaches.
    /// </summary>
    void Submit(OnlineToken token, byte[] runFile, Component requester, Action<OnlineRunState> progress);

    /// <summary>
    /// The top of a board ("normal", "hard", "mirror", or "daily" for today's) and the page around this player;
    /// null when the server could not be reached.
    /// </summary>
    void FetchBoard(string board, Component requester, Action<OnlineBoard?> done);

    /// <summary>A ranked run's file, kept on this machine to be watched; null when it could not be fetched.</summary>
    void FetchRunFile(string runId, Component requester, Action<OnlineRunFile?> done);
}
