using ArenaBrawl.Engine;
using ArenaBrawl.Game.Common;
using ArenaBrawl.Game.Guide;
using ArenaBrawl.Game.Hosting;
using ArenaBrawl.Game.Options;
using ArenaBrawl.Game.Practice;
using ArenaBrawl.Game.Run;
using ArenaBrawl.Game.Slots;

namespace ArenaBrawl.Game.Lobby;

/// <summary>
/// The screens: the sixteen panels of the controller's panel table, its labels and effects. The lobby
/// (backdrop, title, main menu, money, hearts and rank) is built here; the dialogs, the shop and the
/// play display in the other parts of this class. Canvas positions are centres in pixels, y up; the
/// top-right corner of the play panel is left to the in-play buttons.
/// </summary>
internal static partial class LobbyContent
{
    // How long each one-shot UI effect plays, in seconds.
    private const float MoneyPopSeconds = 1.0f;
    private const float RefusalSeconds = 1.1f;
    private const float RippleSeconds = 0.35f;
    private const float BannerSeconds = 1.0f;

    private const float TopRowY = 318;

    /// <summary>Each panel's name, title and card size; a card of size 0 is a full-screen group.</summary>
    private static readonly Dictionary<int, (string Name, string Title, float Width, float Height, float Y)> Panels = new()
    {
        [Panel.MainMenu] = ("Main Menu", "", 0, 0, 0),
        [Panel.Options] = ("Options", "OPTIONS", OptionsTable.Width, OptionsTable.Height, 0),
        [Panel.Event] = ("Event", "EVENT", 640, 400, 0),
        [Panel.ContinueDialog] = ("Continue", "CONTINUE?", 560, 380, 0),
        [Panel.Shop] = ("Shop", "SHOP", 1080, 600, -22),
        [Panel.PurchaseDialog] = ("Purchase", "BUY THIS?", 520, 360, 0),
        [Panel.LobbyBar] = ("Lobby Bar", "", 0, 0, 0),
        [Panel.Play] = ("Play", "", 0, 0, 0),
        [Panel.Result] = ("Result", "RESULT", 640, 520, 0),
        [Panel.QuitDialog] = ("Quit", "QUIT GAME?", 520, 300, 0),
        [Panel.GiveUpDialog] = ("Give Up", "GIVE UP?", 520, 300, 0),
        [Panel.ItemSelect] = ("Item Select", "CHOOSE YOUR ITEMS", 860, 470, 0),
        [Panel.Manual] = ("Manual", "HOW TO PLAY", 1120, 680, 0),
        [Panel.ModeSelect] = ("Mode Select", "SELECT MODE", 1230, 480, 0),
        [Panel.MirrorWin] = ("Mirror Win", "STAGE CLEAR", 600, 420, 0),
        [Panel.MirrorLose] = ("Mirror Lose", "DEFEATED", 600, 420, 0),
    };

    public static void Build(SceneObject canvas, Main main)
    {
        var screens = new SceneObject[Panel.Count];
        var cards = new SceneObject[Panel.Count];
        // Built in slot order, so the scene's creation order does not depend on the table's.
        for (int i = 0; i < Panel.Count; i++)
        {
            var (name, title, width, height, y) = Panels[i];
            if (width == 0)
            {
                screens[i] = cards[i] = Ui.Group(canvas, name, shown: i is Panel.MainMenu or Panel.LobbyBar);
                continue;
            }
            (screens[i], cards[i]) = Ui.Dialog(canvas, name, title, width, height, y);
        }
        main.Layer_Panel = screens;
        main.Text_obj = new Label[TextSlot.Count];
        main.NoMoney = new SceneObject[RefusalSlot.Count];

        var modes = screens[Panel.ModeSelect].AddComponent<Mode_Click>();
        var back = canvas.AddComponent<Back_Click>();

        BuildLobbyBar(screens[Panel.LobbyBar], main);
        BuildMainMenu(screens[Panel.MainMenu], main);
        BuildOptions(cards[Panel.Options], main, back);
        BuildEvent(screens[Panel.Event], cards[Panel.Event], main, back);
        BuildContinue(screens[Panel.ContinueDialog], cards[Panel.ContinueDialog], main);
        BuildShop(cards[Panel.Shop], main, back, canvas);
        BuildPurchase(screens[Panel.PurchaseDialog], cards[Panel.PurchaseDialog], main);
        var pause = BuildPlay(screens[Panel.Play], main);
        var practice = PracticeContent.Build(canvas);
        GuideContent.BuildFirstStart(screens[Panel.MainMenu], practice);
        BuildPauseMenu(canvas, pause.GetComponent<Pause_Click>()!);
        BuildResult(screens[Panel.Result], cards[Panel.Result], main, back).pause_button = pause;
        BuildQuit(cards[Panel.QuitDialog], back);
        BuildGiveUp(cards[Panel.GiveUpDialog], back);
        BuildItemSelect(cards[Panel.ItemSelect], main, modes, back);
        BuildManual(cards[Panel.Manual], back, practice);
        BuildModeSelect(cards[Panel.ModeSelect], modes, back, practice);
        BuildMirrorResult(screens[Panel.MirrorWin], cards[Panel.MirrorWin], won: true, modes, back);
        BuildMirrorResult(screens[Panel.MirrorLose], cards[Panel.MirrorLose], won: false, modes, back);
        GuideContent.BuildMirrorTip(screens[Panel.MirrorLose], cards[Panel.MirrorLose]);
        BuildBanners(canvas, main);
        // The purchase dialog also opens over the item choice: it goes last, above every other screen but the
        // options and the manual, which also open over a paused run.
        screens[Panel.PurchaseDialog].SetParent(canvas);
        screens[Panel.Options].SetParent(canvas);
        screens[Panel.Manual].SetParent(canvas);
        FpsReadout.Build(canvas);
    }

    /// <summary>
    /// The lobby bar, shown whenever no run is on: the backdrop, money with its change pop, hearts, the
    /// cooldown and the rank with its experience bar. The rank label is a direct child of the bar, which
    /// sits at the canvas centre, so its anchored position is a canvas position (the pop-up's touch test).
    /// </summary>
    private static void BuildLobbyBar(SceneObject bar, Main main)
    {
        Ui.Element(bar, "Backdrop", 0, 0, Canvas.Width, Canvas.Height).AddComponent(new LobbyBackdropArt());
        var labels = main.Text_obj;

        Ui.Pill(bar, "Money Pill", -500, TopRowY, 240, 50);
        Ui.Icon(bar, "Coin", Icon.Coin, -595, TopRowY, 38);
        labels[TextSlot.Money] = Ui.Text(bar, "Money", "", -485, TopRowY, 180, 40, 28, Palette.Gold, TextAlign.Left);
        // The change rises toward the money but stops under its pill, so the amount stays readable.
        var change = Ui.Text(bar, "Money Change", "", -480, TopRowY - 72, 220, 32, 26);
        change.Owner.AddComponent(new Animator(Controllers.Pop("Money Change", EffectState.ChangeValue, MoneyPopSeconds)));
        change.Owner.AddComponent(new PopTextMotion { Rise = 24 });
        main.change_value = new[] { change };

        Ui.Pill(bar, "Heart Pill", -305, TopRowY, 130, 50);
        Ui.Icon(bar, "Heart", Icon.Heart, -343, TopRowY, 34);
        labels[TextSlot.Hearts] = Ui.Text(bar, "Hearts", "", -280, TopRowY, 80, 40, 28, align: TextAlign.Left);

        main.adTimer = Ui.Text(bar, "Cooldown", "", -100, TopRowY, 250, 30, 20, Palette.TextDim, TextAlign.Left);
        main.adTimer.Owner.SetActive(false);

        Ui.Pill(bar, "Rank Pill", 462, TopRowY - 6, 250, 66);
        Ui.Icon(bar, "Rank Badge", Icon.Star, 368, TopRowY - 6, 46);
        // The rank label is written only when the rank rises, so a new player reads the scene's text.
        labels[TextSlot.Rank] = Ui.Text(bar, "Rank", "Rank : 0", 475, TopRowY + 8, 160, 30, 24);
        var track = Ui.Element(bar, "Exp Bar", 475, TopRowY - 19, Main.ExperienceBarWidth, Main.ExperienceBarHeight);
        track.AddComponent(new ExpBarArt(fill: false));
        var fill = Ui.Element(bar, "Exp Fill", 475, TopRowY - 19, 0, Main.ExperienceBarHeight);
        fill.AddComponent(new ExpBarArt(fill: true));
        var popup = Ui.Pill(bar, "Exp Popup", 440, TopRowY - 70, 400, 46);
        popup.SetActive(false);
        labels[TextSlot.Experience] = Ui.Text(popup, "Experience", "", 0, 0, 380, 36, 20, Palette.Exp);
        main.Rank_Bar = new[] { fill, popup };
    }

    /// <summary>The title, the start button, the menu entries, the three records and the version.</summary>
    private static void BuildMainMenu(SceneObject menu, Main main)
    {
        var buttons = menu.AddComponent<Button_Manager>();
        Ui.Element(menu, "Title", 0, 190, 860, 150).AddComponent(new TitleArt { Size = 92 });

        Ui.Button(menu, "Start", "START", 0, 34, 380, 96, buttons.Click_Button_Start, nameof(Button_Manager.Click_Button_Start), 50);

        var row = new (string Caption, Icon Icon, Action Click, string Handler)[]
        {
            ("SHOP", Icon.Bag, buttons.Click_Button_Shop, nameof(Button_Manager.Click_Button_Shop)),
            ("OPTIONS", Icon.Gear, buttons.Click_Button_Option, nameof(Button_Manager.Click_Button_Option)),
            ("EVENT", Icon.Gift, buttons.Click_Button_Event, nameof(Button_Manager.Click_Button_Event)),
            ("MANUAL", Icon.Book, buttons.Click_Button_Manual, nameof(Button_Manager.Click_Button_Manual)),
        };
        for (int i = 0; i < row.Length; i++)
        {
            var (caption, icon, click, handler) = row[i];
            Ui.Button(menu, caption, caption, -351 + i * 234, -84, 214, 66, click, handler, 24, ButtonStyle.Secondary, icon);
        }
        Ui.Button(menu, "Achievements", "ACHIEVEMENTS", -145, -164, 270, 58, buttons.Click_Button_Quest,
            nameof(Button_Manager.Click_Button_Quest), 22, ButtonStyle.Secondary, Icon.Trophy);
        Ui.Button(menu, "Ranking", "RANKING", 145, -164, 270, 58, buttons.Click_Button_Ranking,
            nameof(Button_Manager.Click_Button_Ranking), 22, ButtonStyle.Secondary, Icon.Podium);

        Ui.Pill(menu, "Records", 0, -268, 980, 54);
        Ui.Text(menu, "Records Caption", "RECORDS", -410, -268, 140, 30, 18, Palette.AccentHot);
        var labels = main.Text_obj;
        labels[TextSlot.NormalRecord] = Ui.Text(menu, "Normal Record", "", -185, -268, 260, 30, 21);
        labels[TextSlot.HardRecord] = Ui.Text(menu, "Hard Record", "", 75, -268, 240, 30, 21);
        labels[TextSlot.MirrorRecord] = Ui.Text(menu, "Mirror Record", "", 330, -268, 250, 30, 21);
        // The version, small in the bottom-right corner below the records, for a player's bug report.
        Ui.Text(menu, "Version", "v" + GameVersion.Text, 526, -338, 180, 24, 16, Palette.TextDim, TextAlign.Right);
    }
}
