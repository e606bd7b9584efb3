using System.Globalization;
using ArenaBrawl.Engine;
using ArenaBrawl.Game.Common;
using ArenaBrawl.Game.Hosting;
using ArenaBrawl.Game.Run;
using ArenaBrawl.Game.Slots;

namespace ArenaBrawl.Game.Online;

/// <summary>One entry line of a world board: place, name, score and its WATCH.</summary>
public sealed class WorldEntryRow
{
    public SceneObject Row = null!;
    public Label Place = null!;
    public Label Name = null!;
    public Label Score = null!;
    public SceneObject Watch = null!;
    public OnlineEntry? Entry;
}

/// <summary>
/// A world board on the RANKING screen: its top ten and the page around this player (marked), each entry
/// with WATCH, which fetches the run's file, checks it here by playing it again, and only then plays it in
/// the watch mode. Loading, offline, off and empty each say what they are.
/// </summary>
public sealed class WorldRanking : Component
{
    public Label Status = null!;
    public Label Server = null!;
    public Label Caption = null!;

    /// <summary>Said in the page around the player while the player has no entry on the board shown.</summary>
    public Label Not_Around = null!;
    public WorldEntryRow[] Top = [];
    public WorldEntryRow[] Around = [];

    private int asked;

    /// <summary>The board shown: "normal", "hard", "mirror" or "daily".</summary>
    public string Board { get; private set; } = "normal";

    /// <summary>What the board last fetched holds; null while loading or offline.</summary>
    public OnlineBoard? Shown { get; private set; }

    public void Show(string board)
    {
        Board = board;
        Shown = null;
        Fill([], Top);
        Fill([], Around);
        Not_Around.Owner.SetActive(false);
        var client = Scene.Services.Get<IOnlineBoards>();
        Server.Text = client?.Server is { Length: > 0 } server ? "Server: " + server : "No server address in settings.json";
        bool daily = board == DailyChallenge.Board;
        Caption.Text = !daily ? board.ToUpperInvariant()
            : DailyChallenge.In(Scene)?.Today is { } day ? "TODAY'S CHALLENGE, " + DailyChallenge.DateText(day) : "TODAY'S CHALLENGE";
        if (client is not { Enabled: true })
        {
            if (daily) ShowLocalDaily("ONLINE is off");
            else Status.Text = "ONLINE is off: turn it on in the options";
            return;
        }
        Status.Text = "Loading...";
        int ask = ++asked;
        client.FetchBoard(board, this, fetched =>
        {
            // Only the board asked for last is shown.
            if (ask != asked) return;
            Shown = fetched;
            if (fetched == null && daily) ShowLocalDaily("Offline, the server cannot be reached");
            else if (fetched == null) Status.Text = "Offline: the server cannot be reached";
            else if (fetched.Top.Count == 0) Status.Text = "No entries yet";
            else Status.Text = "";
            if (fetched == null) return;
            Fill(fetched.Top, Top);
            Fill(fetched.Around, Around);
            Not_Around.Owner.SetActive(fetched.Around.Count == 0);
        });
    }

    // Without the world board the DAILY tab shows the day's ranked run on this machine, saying why.
    private void ShowLocalDaily(string why)
    {
        int? score = DailyChallenge.In(Scene)?.TodaysScore;
        Status.Text = why + (score == null ? ": no daily run on this machine today" : ": today's result on this machine");
        if (score is not { } value) return;
        var row = Top[0];
        row.Row.SetActive(true);
        row.Watch.SetActive(false);
        row.Place.Text = "-";
        row.Name.Text = "You, on this machine";
        row.Name.Color = Palette.Gold;
        row.Score.Text = value.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>WATCH on an entry: fetched, checked here, then played; a file that does not check is not played.</summary>
    public void Watch(WorldEntryRow row)
    {
        if (row.Entry is not { } entry || Scene.Services.Get<IOnlineBoards>() is not { } client) return;
        Main.In(Scene).PlaySound(MainSound.Click);
        Status.Text = "Fetching the run of " + entry.Name + "...";
        client.FetchRunFile(entry.RunId, this, file =>
        {
            if (file == null)
            {
                Status.Text = "The run file could not be fetched";
                return;
            }
            Status.Text = "Checking the run...";
            var checkedAnswer = Scene.AnswerTo<VerifyResult>(this, check => Checked(file, check));
            // The check plays the whole run again: off the game thread, so no frame waits for it.
            Task.Run(() => checkedAnswer(RunVerifier.Verify(new MemoryStream(file.Bytes))));
        });
    }

    private void Checked(OnlineRunFile file, VerifyResult check)
    {
        if (!check.Verified || check.Start == null || check.Recorded == null)
        {
            Status.Text = "This run does not verify here, so it is not played" + (check.Problem is { } why ? ": " + why : "");
            return;
        }
        if (Scene.Services.Get<IRunArchive>() is not { } archive)
        {
            Status.Text = "The run verifies; watching needs the game's window";
            return;
        }
        Status.Text = "";
        archive.Watch(new KeptRun(file.Path, check.Start.Mode, check.Recorded));
    }

    private void Fill(IReadOnlyList<OnlineEntry> entries, WorldEntryRow[] rows)
    {
        string? me = Scene.Services.Get<IOnlineBoards>()?.PlayerId;
        for (int i = 0; i < rows.Length; i++)
        {
            var row = rows[i];
            row.Entry = i < entries.Count ? entries[i] : null;
            row.Row.SetActive(row.Entry != null);
            if (row.Entry is not { } e) continue;
            row.Watch.SetActive(true);
            bool mine = e.PlayerId == me;
            row.Place.Text = e.Place.ToString(CultureInfo.InvariantCulture) + ".";
            row.Name.Text = mine ? e.Name + " (you)" : e.Name;
            row.Name.Color = mine ? Palette.Gold : Palette.Text;
            row.Score.Text = Board == "mirror" ? "Stage " + e.Score : e.Score.ToString(CultureInfo.InvariantCulture);
        }
    }
}
