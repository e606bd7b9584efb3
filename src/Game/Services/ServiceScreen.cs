using System.Globalization;
using ArenaBrawl.Engine;
using ArenaBrawl.Game.Common;
using ArenaBrawl.Game.Run;
using ArenaBrawl.Game.Slots;

namespace ArenaBrawl.Game.Services;

/// <summary>
/// The game service's own two screens, drawn over the game from what the service keeps: the achievements,
/// each locked or unlocked with its date, and the three leaderboards with this player's best entries. The
/// service asks for them (<see cref="IGameServiceRecords.ScreenRequested"/>); back, or the back key, closes
/// them.
/// </summary>
public sealed class ServiceScreen : Component
{
    public const int EntriesShown = 10;

    /// <summary>The achievements screen and the leaderboards screen.</summary>
    public SceneObject Achievements_Screen = null!;
    public SceneObject Leaderboards_Screen = null!;

    /// <summary>Per achievement, in <see cref="AchievementInfo.All"/> order: its badge and its status line.</summary>
    public AchievementBadgeArt[] Badges = [];
    public Label[] Status = [];

    /// <summary>"3 of 7 unlocked".</summary>
    public Label Unlocked_Count = null!;

    /// <summary>Per board, in <see cref="GPGSHelper.Leaderboards"/> order, per place: the place, the value and the date.</summary>
    public Label[][] Places = [];
    public Label[][] Values = [];
    public Label[][] Dates = [];

    /// <summary>Per board: "No entries yet", shown while the board is empty.</summary>
    public SceneObject[] Empty = [];

    private IGameServiceRecords? records;

    public bool IsOpen => Achievements_Screen.ActiveSelf || Leaderboards_Screen.ActiveSelf;

    public override void Awake()
    {
        records = Scene.Services.Get<IGameServiceRecords>();
        if (records != null) records.ScreenRequested += Open;
    }

    public void Click_Button_Service_Back()
    {
        Main.In(Scene).PlaySound(MainSound.Click);
        Close();
    }

    public void Open(GameServiceScreen screen)
    {
        if (records == null || Owner.IsDestroyed) return;
        if (screen == GameServiceScreen.Achievements) FillAchievements(records);
        else FillLeaderboards(records);
        Achievements_Screen.SetActive(screen == GameServiceScreen.Achievements);
        Leaderboards_Screen.SetActive(screen == GameServiceScreen.Leaderboards);
    }

    private void Close()
    {
        Achievements_Screen.SetActive(false);
        Leaderboards_Screen.SetActive(false);
    }

    private void FillAchievements(IGameServiceRecords from)
    {
        int unlocked = 0;
        for (int i = 0; i < AchievementInfo.All.Count; i++)
        {
            var record = from.Achievement(AchievementInfo.All[i].Id);
            Badges[i].Unlocked = record.Unlocked;
            Status[i].Text = record.UnlockedAt is DateTime at ? "Unlocked " + DateText(at) : "Locked";
            Status[i].Color = record.Unlocked ? Palette.Gold : Palette.TextDim;
            if (record.Unlocked) unlocked++;
        }
        Unlocked_Count.Text = unlocked + " of " + AchievementInfo.All.Count + " unlocked";
    }

    private void FillLeaderboards(IGameServiceRecords from)
    {
        for (int b = 0; b < GPGSHelper.Leaderboards.Count; b++)
        {
            string board = GPGSHelper.Leaderboards[b];
            // Saves of earlier builds may hold a 0 posted for a mode never scored in: it is no record.
            var entries = from.Leaderboard(board).Where(entry => entry.Score > 0).ToList();
            Empty[b].SetActive(entries.Count == 0);
            for (int i = 0; i < EntriesShown; i++)
            {
                bool has = i < entries.Count;
                Places[b][i].Owner.SetActive(has);
                Values[b][i].Owner.SetActive(has);
                Dates[b][i].Owner.SetActive(has);
                if (!has) continue;
                Places[b][i].Text = (i + 1) + ".";
                Values[b][i].Text = ValueText(board, entries[i].Score);
                Dates[b][i].Text = DateText(entries[i].PostedAt);
            }
        }
    }

    /// <summary>Scores as numbers; the mirror board counts stages.</summary>
    public static string ValueText(string board, long value) =>
        board == GPGSHelper.Leaderboard_Mirror ? "Stage " + value : value.ToString(CultureInfo.InvariantCulture);

    public static string DateText(DateTime at) => at.ToString("d MMM yyyy", CultureInfo.InvariantCulture);
}
