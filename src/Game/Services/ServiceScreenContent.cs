/*
 * Builds the widgets of both screens once and stores the ones that change in the fields of a
 * ServiceScreen component. Build adds that component first, because both builders write into it
 * and their back buttons call it. Labels for counts, dates and scores start empty; ServiceScreen
 * fills them each time a screen opens. The arrays are matched by index alone with
 * AchievementInfo.All and GPGSHelper.Leaderboards, so the loops here and the filling loops there
 * must run over the same lists in the same order.
 */
using ArenaBrawl.Engine;
using ArenaBrawl.Game.Common;
using ArenaBrawl.Game.Hosting;
using ArenaBrawl.Game.Online;
using ArenaBrawl.Game.Run;

namespace ArenaBrawl.Game.Services;

/// <summary>Builds the game service's achievements and leaderboards screens, above every other screen.</summary>
internal static class ServiceScreenContent
{
    /// <summary>
    /// Distance between row centres. Seven achievements starting at y 180 end at 180 - 6 * 60 =
    /// -180, so a longer list runs further down towards the back button.
    /// </summary>
    private const float RowStep = 60;
    /// <summary>
    /// Distance between the entry lines of a board: the ten places run from y 150 down to 150 - 9 *
    /// 38 = -192, inside a column that is 440 high.
    /// </summary>
    private const float LineStep = 38;

    /// <summary>
    /// Must keep the order and length of GPGSHelper.Leaderboards (normal, hard, mirror). The two
    /// are paired only by index, so swapping entries here would put a caption over another board's
    /// scores.
    /// </summary>
    private static readonly (string Caption, Icon Icon)[] Boards = [("NORMAL", Icon.Fist), ("HARD", Icon.Flame), ("MIRROR", Icon.Mirror)];

    public static void Build(SceneObject canvas)
    {
        var group = Ui.Group(canvas, "Game Service");
        var screen = group.AddComponent<ServiceScreen>();
        BuildAchievements(group, screen);
        BuildLeaderboards(group, screen);
    }

    private static void BuildAchievements(SceneObject group, ServiceScreen screen)
    {
        var (window, card) = Ui.Dialog(group, "Achievements", "ACHIEVEMENTS", 1000, 640);
        screen.Achievements_Screen = window;
        screen.Unlocked_Count = Ui.Text(card, "Unlocked Count", "", 0, 238, 600, 28, 20, Palette.TextDim);
        int count = AchievementInfo.All.Count;
        screen.Badges = new AchievementBadgeArt[count];
        screen.Status = new Label[count];
        for (int i = 0; i < count; i++)
        {
            var info = AchievementInfo.All[i];
            float y = 180 - i * RowStep;
            // The pill is 8 shorter than the step, which leaves a gap of 8 between neighbouring
            // rows.
            var row = Ui.Pill(card, info.Title, 0, y, 920, RowStep - 8);
            screen.Badges[i] = Ui.Element(row, "Badge", -424, 0, 54, 54).AddComponent(new AchievementBadgeArt(info.Picture));
            Ui.Text(row, "Name", info.Title, -152, 10, 460, 26, 22, Palette.AccentHot, TextAlign.Left);
            Ui.Text(row, "Asks", info.Asks, -152, -13, 460, 22, 17, Palette.Text, TextAlign.Left);
            screen.Status[i] = Ui.Text(row, "Status", "", 300, 0, 300, 26, 19, Palette.TextDim, TextAlign.Right);
        }
        Back(window, card, screen);
    }

    private static void BuildLeaderboards(SceneObject group, ServiceScreen screen)
    {
        var (window, card) = Ui.Dialog(group, "Leaderboards", "RANKING", 1100, 680);
        screen.Leaderboards_Screen = window;
        // The local boards are the first of the screen's tabs; the world's are built beside them.
        var local = Ui.Group(card, "Local View");
        Ui.Text(local, "Subtitle", "Your best entries and the day you set them", 0, 214, 700, 28, 20, Palette.TextDim);
        int boards = GPGSHelper.Leaderboards.Count;
        screen.Places = new Label[boards][];
        screen.Values = new Label[boards][];
        screen.Dates = new Label[boards][];
        screen.Empty = new SceneObject[boards];
        for (int b = 0; b < boards; b++)
        {
            var (caption, icon) = Boards[b];
            // The three columns are centred at -360, 0 and 360; at a width of 340 each, 20 stays
            // free between them.
            var column = Ui.Box(local, caption, -360 + b * 360, -28, 340, 440);
            Ui.Icon(column, "Icon", icon, -78, 196, 36);
            Ui.Text(column, "Board", caption, 30, 196, 160, 36, 28, Palette.AccentHot, TextAlign.Left);
            // The label's owner is kept rather than the label, because its text never changes and
            // ServiceScreen only shows or hides it.
            screen.Empty[b] = Ui.Text(column, "Empty", "No entries yet", 0, 100, 300, 28, 20, Palette.TextDim).Owner;
            screen.Places[b] = new Label[ServiceScreen.EntriesShown];
            screen.Values[b] = new Label[ServiceScreen.EntriesShown];
            screen.Dates[b] = new Label[ServiceScreen.EntriesShown];
            for (int i = 0; i < ServiceScreen.EntriesShown; i++)
            {
                float y = 150 - i * LineStep;
                // Gold marks the top line by its position alone, so it relies on the entries
                // arriving best first.
                var color = i == 0 ? Palette.Gold : Palette.Text;
                screen.Places[b][i] = Ui.Text(column, "Place " + (i + 1), "", -135, y, 40, 30, 20, Palette.TextDim, TextAlign.Right);
                screen.Values[b][i] = Ui.Text(column, "Value " + (i + 1), "", -30, y, 150, 30, 22, color, TextAlign.Left);
                screen.Dates[b][i] = Ui.Text(column, "Date " + (i + 1), "", 85, y, 150, 30, 17, Palette.TextDim, TextAlign.Right);
            }
            // A local of the loop body gives each lambda its own board. Capturing b instead would
            // share one variable, which has moved past the last index once the loop ends.
            string board = GPGSHelper.Leaderboards[b];
            // Beside the board's name, the board's best run kept on this machine.
            Watch_Click.Add(column, 118, 196, 96, 38, archive => archive.Best().FirstOrDefault(r => RunBoards.BoardOf(r.Mode) == board));
        }
        RankingTabsContent.Build(window, card, local);
        Back(window, card, screen);
    }

    /// <summary>The screen's back button, which the back key presses too.</summary>
    private static void Back(SceneObject window, SceneObject card, ServiceScreen screen) =>
        BackWays.Add(window, Ui.Button(card, "Back", "BACK", 0, -card.GetComponent<UiRect>()!.Size.Y * 0.5f + 46, 190, 56,
            screen.Click_Button_Service_Back, nameof(ServiceScreen.Click_Button_Service_Back), 24, ButtonStyle.Secondary));
}
