using System.Globalization;
using ArenaBrawl.Engine;
using ArenaBrawl.Game.Common;
using ArenaBrawl.Game.Hosting;
using ArenaBrawl.Game.Lobby;
using ArenaBrawl.Game.Run;
using ArenaBrawl.Game.Slots;

namespace ArenaBrawl.Game.Online;

/// <summary>
/// The daily challenge: one Normal run a UTC day from the same seed and the same start values for every
/// player (<see cref="DailyStart"/>). It is played in a scene of its own, over a save in memory holding the
/// daily's values, so the player's save is never written over: a game killed in mid-run leaves it as it was.
/// The host plays <see cref="Playing"/> in the game's place, with the player's input, until the daily's
/// result is left; then the player is back in their own lobby.
/// </summary>
/// <remarks>
/// The first daily started on a day is the ranked one; the day is marked used in the save as it starts, so
/// a restart gives no second ranked try. Later runs that day are practice: never ranked, never sent. The
/// daily pays nothing into the save but its own record (the day used and the ranked run's score): no money,
/// experience, best score or achievement, so nothing can be farmed from it.
/// </remarks>
public sealed class DailyChallenge : Component
{
    /// <summary>The world board of today's challenge, as the server's start tokens name it.</summary>
    public const string Board = "daily";

    public Label Date_Line = null!;
    public Label State_Line = null!;

    private bool linesMade;
    private DateOnly? shownDay;
    private bool shownOpen;
    private DailyRunMark? mark;
    private OnlineToken? token;

    /// <summary>The daily's own game while it is played, else null.</summary>
    public GameHost? Playing { get; private set; }

    public static DailyChallenge? In(Scene scene) => scene.Single<DailyChallenge>();

    /// <summary>The scene the host plays: the daily's while one is on, else <paramref name="scene"/> itself.</summary>
    public static Scene Played(Scene scene) => In(scene)?.Playing?.Scene ?? scene;

    /// <summary>Today, UTC; null without a calendar (a scene with no machine behind it), which has no daily.</summary>
    public DateOnly? Today => Scene.Services.Get<IUtcCalendar>()?.Today;

    /// <summary>Today's ranked attempt has not been started yet.</summary>
    public bool RankedOpen => Today is { } day && SavedLimits.DailyDay.ReadInt(Scene.Prefs) != day.DayNumber;

    /// <summary>The score of today's ranked run on this machine: null before it was started today.</summary>
    public int? TodaysScore => Today is { } day && !RankedOpen ? SavedLimits.DailyScore.ReadInt(Scene.Prefs) : null;

    public static string DateText(DateOnly day) => day.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);

    // A record forged out of its range is held to it and saved so, as the game's start-up does with every saved value.
    public override void Awake()
    {
        foreach (var row in new[] { SavedLimits.DailyDay, SavedLimits.DailyScore })
            if (Scene.Prefs.HasKey(row.Key)) Scene.Prefs.SetInt(row.Key, row.ReadInt(Scene.Prefs));
    }

    // Runs while the mode choice shows the card; its lines are made again only when the day or the attempt changes.
    public override void Update()
    {
        var today = Today;
        bool open = RankedOpen;
        if (linesMade && shownDay == today && shownOpen == open) return;
        (linesMade, shownDay, shownOpen) = (true, today, open);
        Date_Line.Text = today is { } day ? DateText(day) + " UTC" : "no date here";
        State_Line.Text = today == null ? "" : open ? "Ranked attempt open" : "PRACTICE: today's attempt is used";
        State_Line.Color = open ? Palette.Good : Palette.AccentHot;
    }

    /// <summary>DAILY on the mode choice: the day's run starts at once, ranked or practice.</summary>
    public void Begin()
    {
        if (Playing != null || Today is not { } day) return;
        var main = Main.In(Scene);
        bool ranked = RankedOpen;
        if (ranked)
        {
            // Taken before anything is played: the attempt stays used whatever happens to the run.
            Scene.Prefs.SetInt(SavedLimits.DailyDay.Key, day.DayNumber);
            Scene.Prefs.SetInt(SavedLimits.DailyScore.Key, 0);
        }
        // A token not held yet never holds the start up: the run is then ranked on this machine only.
        token = ranked ? OnlineRuns.In(Scene)?.Take(Board) : null;
        // A token of another day (taken before midnight) ranks nothing today.
        if (token != null && token.Board != Board + "/" + DateText(day)) token = null;
        int seed = token?.Seed ?? DailyStart.SeedOf(day);
        Scene.Platform.Log($"Daily challenge {DateText(day)}: {(ranked ? "the ranked attempt" : "practice")}, seed {seed}{(token != null ? " from its start token" : "")}");
        main.PlaySound(MainSound.Click);
        main.Layer_Panel[Panel.ModeSelect].SetActive(false);

        var host = new GameHost(DailyServices(), seed);
        RunStart.Of(host.Scene).Seeds = () => seed;
        // Its menu answers once its start-up lock has opened, as a run file's re-play waits for it.
        for (int i = 0; i < RunPlayback.StartUpFrames && host.Main.Tempor_Wait; i++) host.Frames();
        using (host.Scene.Enter())
        {
            mark = DailyRunMark.Add(host, this, day, ranked);
            RunPlayback.ShowStart(host.Main, Panel.ItemSelect);
            host.QueueClick(nameof(Mode_Click.Click_Button_Start_Normal));
        }
        Playing = host;
    }

    /// <summary>
    /// The daily's run file is whole: a ranked run that reached its result and had its token goes to the world
    /// board. Called by the host that records runs, with the file it wrote.
    /// </summary>
    public void Finished(RunResult result, byte[]? file)
    {
        var sent = token;
        token = null;
        if (mark is not { Ranked: true } || Scene.Services.Get<IOnlineBoards>() is not { Enabled: true } client) return;
        if (sent == null) mark.Line = "Ranked on this machine only: no start token";
        else if (result.Outcome != RunOutcome.Result || file == null) mark.Line = "Not ranked online: the run did not end";
        else
        {
            mark.Line = OnlineRuns.Say(new OnlineRunState(OnlineRunStage.Waiting));
            var shown = mark;
            client.Submit(sent, file, shown, state => shown.Line = OnlineRuns.Say(state));
        }
    }

    /// <summary>The ranked run reached its result: its score is the day's record on this machine.</summary>
    internal void Scored(int score) => Scene.Prefs.SetInt(SavedLimits.DailyScore.Key, score);

    /// <summary>The daily's result was left: the player is back in their own lobby.</summary>
    internal void Ended()
    {
        Playing = null;
        mark = null;
        token = null;
    }

    // The player's machine, sound, keys and options, over a save in memory holding the daily's values; no
    // game service, world boards, pages or calendar (so no daily of its own), so nothing of the run reaches the
    // player's save or the boards but what this component sends.
    private SceneServices DailyServices()
    {
        var prefs = new ThrowawayPrefs();
        RunSavedValues.Write(prefs, DailyStart.Values);
        var own = DailyStart.PlayersOwn;
        if (Scene.Prefs.HasKey(own.Key)) prefs.SetInt(own.Key, own.ReadInt(Scene.Prefs));
        return Scene.Services.Over(prefs).Without<IGameServiceClient>().Without<IGameServiceRecords>().Without<IOnlineBoards>()
            .Without<IPageFetch>().Without<TypedText>().Without<IUtcCalendar>();
    }
}
