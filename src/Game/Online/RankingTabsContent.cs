/*
 * Puts the tab controller on the card and the board controller on the world view, then hands both
 * the labels, rows and buttons they drive. A tab or board button calls a handler on `RankingTabs`,
 * which switches the views and, for a world or daily board, has `WorldRanking` fetch it and fill
 * the rows made here. The handlers are bound before those fields are set, which works because they
 * read them only when clicked.
 */
using ArenaBrawl.Engine;
using ArenaBrawl.Game.Common;

namespace ArenaBrawl.Game.Online;

/// <summary>Builds the RANKING screen's tabs and its world view over the screen's card; the local view is the screen's own.</summary>
internal static class RankingTabsContent
{
    /// <summary>
    /// The lists are centred at -275 and 275, so this width leaves 50 between them: one ends at
    /// -25, the other starts at 25.
    /// </summary>
    private const float ListWidth = 500;
    private const float RowStep = 34;

    public static void Build(SceneObject window, SceneObject card, SceneObject localView)
    {
        var tabs = card.AddComponent<RankingTabs>();
        tabs.Local_View = localView;
        foreach (var (tab, x, click, handler) in new (string, float, Action, string)[]
        {
            (RankingTabs.Local, -180, tabs.Click_Button_Ranking_Local, nameof(RankingTabs.Click_Button_Ranking_Local)),
            (RankingTabs.World, 0, tabs.Click_Button_Ranking_World, nameof(RankingTabs.Click_Button_Ranking_World)),
            (RankingTabs.Daily, 180, tabs.Click_Button_Ranking_Daily, nameof(RankingTabs.Click_Button_Ranking_Daily)),
        })
        {
            tabs.Tabs[tab] = Ui.Button(card, tab + " Tab", tab, x, 252, 160, 40, click, handler, 20, ButtonStyle.Secondary).GetComponent<ButtonArt>()!;
        }

        var world = Ui.Group(card, "World View", shown: false);
        tabs.World_View = world;
        tabs.Board_Buttons = Ui.Group(world, "Board Buttons");
        foreach (var (caption, x, click, handler) in new (string, float, Action, string)[]
        {
            ("NORMAL", -150, tabs.Click_Button_World_Normal, nameof(RankingTabs.Click_Button_World_Normal)),
            ("HARD", 0, tabs.Click_Button_World_Hard, nameof(RankingTabs.Click_Button_World_Hard)),
            ("MIRROR", 150, tabs.Click_Button_World_Mirror, nameof(RankingTabs.Click_Button_World_Mirror)),
        })
        {
            // The lower-cased caption is the board's key: "HARD" is stored as "hard", which must
            // equal the name its click handler passes, or the shown board's button is not
            // highlighted.
            tabs.Boards[caption.ToLowerInvariant()] =
                Ui.Button(tabs.Board_Buttons, caption + " Board", caption, x, 210, 130, 32, click, handler, 17, ButtonStyle.Secondary).GetComponent<ButtonArt>()!;
        }
        var ranking = world.AddComponent<WorldRanking>();
        tabs.Ranking = ranking;
        // Shares its height with the board buttons; `RankingTabs` shows the caption only on DAILY
        // and the buttons only on WORLD, so they never overlap.
        ranking.Caption = Ui.Text(world, "Caption", "", 0, 210, 500, 30, 22, Palette.AccentHot);
        ranking.Top = List(world, ranking, "TOP 10", -275, 10);
        ranking.Around = List(world, ranking, "AROUND YOU", 275, 5);
        ranking.Status = Ui.Text(world, "Status", "", 0, -200, 1000, 28, 20, Palette.TextDim);
        // Sits where the first row of the right-hand list goes, and is shown only when that list
        // came back empty.
        ranking.Not_Around = Ui.Text(world, "Not Around", "You have no run on this board yet", 275, 140, ListWidth, 26, 18, Palette.TextDim);
        ranking.Server = Ui.Text(world, "Server", "", 0, -234, 1000, 24, 16, Palette.TextDim);

        // Each opening of the screen starts on its local boards.
        card.AddComponent(new StateWatch(() => window.ActiveSelf ? 1 : 0, open =>
        {
            // Closing gives 0 and is ignored; opening resets without a click sound or a fetch.
            if (open == 1) tabs.Reset();
        }));
    }

    private static WorldEntryRow[] List(SceneObject world, WorldRanking ranking, string title, float x, int count)
    {
        Ui.Text(world, title, title, x, 174, ListWidth, 28, 20, Palette.AccentHot);
        var rows = new WorldEntryRow[count];
        for (int i = 0; i < count; i++)
        {
            // Rows run down from 140; the tenth is at 140 - 9 * 34 = -166, one step above the
            // status line at -200.
            float y = 140 - i * RowStep;
            var row = new WorldEntryRow { Row = Ui.Pill(world, $"{title} {i + 1}", x, y, ListWidth, RowStep - 4) };
            row.Place = Ui.Text(row.Row, "Place", "", -200, 0, 60, 26, 18, Palette.TextDim, TextAlign.Right);
            row.Name = Ui.Text(row.Row, "Name", "", -40, 0, 240, 26, 18, Palette.Text, TextAlign.Left);
            row.Score = Ui.Text(row.Row, "Score", "", 95, 0, 110, 26, 18, Palette.Text, TextAlign.Right);
            // `row` is declared inside the loop, so each button keeps its own row, and its entry
            // is read at the click, after any refill.
            var watch = Ui.Button(row.Row, "Watch", "WATCH", 205, 0, 80, RowStep - 8, () => ranking.Watch(row), $"Click_Button_World_Watch_{title.Replace(' ', '_')}_{i + 1}", 14,
                ButtonStyle.Secondary);
            // Kept apart from the row because the local daily result shows a row without its
            // button.
            row.Watch = watch.Owner;
            row.Row.SetActive(false);
            rows[i] = row;
        }
        return rows;
    }
}
