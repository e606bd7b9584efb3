using ArenaBrawl.Engine;
using ArenaBrawl.Game.Common;
using ArenaBrawl.Game.Event;
using ArenaBrawl.Game.Manual;
using ArenaBrawl.Game.Online;
using ArenaBrawl.Game.Options;
using ArenaBrawl.Game.Practice;
using ArenaBrawl.Game.Run;
using ArenaBrawl.Game.Shop;
using ArenaBrawl.Game.Slots;

namespace ArenaBrawl.Game.Lobby;

/// <summary>The lobby's pages and the confirmation, choice and result dialogs.</summary>
internal static partial class LobbyContent
{
    private static readonly (string Name, Icon Icon, string Line1, string Line2, Func<Mode_Click, Action> Click, string Handler)[] Modes =
    {
        ("NORMAL", Icon.Fist, "Endless waves.", "One continue with a heart.", m => m.Click_Button_Mode_Normal,
            nameof(Mode_Click.Click_Button_Mode_Normal)),
        ("HARD", Icon.Flame, "One hp, fifty damage,", "double money, no exp.", m => m.Click_Button_Mode_Hard,
            nameof(Mode_Click.Click_Button_Mode_Hard)),
        ("MIRROR", Icon.Mirror, "Duel your own shadow,", "stage after stage.", m => m.Click_Button_Mode_Mirror,
            nameof(Mode_Click.Click_Button_Mode_Mirror)),
        // The daily's first line is its date, filled in by the challenge while the choice is open.
        ("DAILY", Icon.Star, "", "Same start for everyone.", m => m.Click_Button_Mode_Daily,
            nameof(Mode_Click.Click_Button_Mode_Daily)),
    };

    /// <summary>The mode cards' width and the step between their centres.</summary>
    private const float ModeCardWidth = 270;
    private const float ModeCardStep = 295;

    /// <summary>The item-select cards, in the order of the tick marks: object name (one word, for scripts) and purchase id.</summary>
    private static readonly (string Name, string Id)[] BoostItems =
    {
        ("Pick_Score_Boost", PurchaseId.ScoreBoost),
        ("Pick_Coin_Boost", PurchaseId.CoinBoost),
        ("Pick_Healing_Herb", PurchaseId.HealingHerb),
    };

    /// <summary>The no and yes buttons along a card's bottom; returns the no.</summary>
    private static Button YesNo(SceneObject card, Action yes, string yesHandler, Action no, string noHandler,
        string yesCaption = "YES", string noCaption = "NO")
    {
        var row = UiStack.Row(2, 250, y: Ui.Bottom(card, 58));
        var noButton = Ui.Button(card, "No", noCaption, row.XOf(0), row.Y, 220, 62, no, noHandler, 26, ButtonStyle.Secondary);
        Ui.Button(card, "Yes", yesCaption, row.XOf(1), row.Y, 220, 62, yes, yesHandler, 26);
        return noButton;
    }

    /// <summary>Beside the back button: into the practice room, but not from the manual opened over a paused run.</summary>
    private static void PracticeButton(SceneObject card, Practice_Room practice)
    {
        var button = Ui.Button(card, "Practice", "PRACTICE", 230, Ui.Bottom(card, 50), 210, 56, practice.Click_Button_Practice,
            nameof(Practice_Room.Click_Button_Practice), 24, ButtonStyle.Secondary, Icon.Fist).Owner;
        card.AddComponent(new StateWatch(() => Main.In(card.Scene).IsInRun ? 1 : 0, inRun => button.SetActive(inRun == 0)));
    }

    /// <summary>The back button of a page, which the back key presses too.</summary>
    private static void Back(SceneObject card, Back_Click back) =>
        BackWays.Add(card.Parent!, Ui.Button(card, "Back", "BACK", 0, Ui.Bottom(card, 50), 190, 56, back.Click_Button_Back_0,
            nameof(Back_Click.Click_Button_Back_0), 24, ButtonStyle.Secondary));

    private static void Question(SceneObject card, string line, float y = 10) =>
        Ui.Text(card, "Question", line, 0, y, 470, 34, 22, Palette.TextDim);

    private static void BuildOptions(SceneObject card, Main main, Back_Click back)
    {
        OptionsTable.Build(card, main);
        Back(card, back);
    }

    private static void BuildEvent(SceneObject screen, SceneObject card, Main main, Back_Click back)
    {
        var reward = screen.AddComponent<Event_Click>();
        Ui.Text(card, "Thanks", "Thank you for playing!", 0, 20, 520, 40, 26, Palette.TextDim);
        var review = Ui.Panel(card, "Review Reward", 0, 14, 580, 210);
        Ui.Icon(review, "Gift", Icon.Gift, -200, 14, 104);
        Ui.Text(review, "Offer", "Rate the game", 50, 64, 340, 36, 30, align: TextAlign.Left);
        Ui.Text(review, "Reward", "and get " + Event_Click.ReviewReward + "$ once", 50, 28, 340, 30, 22, Palette.Gold, TextAlign.Left);
        Ui.Text(review, "Opens", "Opens the store page in your browser", 50, -2, 340, 24, 16, Palette.TextDim, TextAlign.Left);
        reward.Review_Button = Ui.Button(review, "Review", "REVIEW", 110, -60, 220, 54, reward.Click_Button_Review,
            nameof(Event_Click.Click_Button_Review), 24);
        reward.Checking = Ui.Text(review, "Checking", "Checking the connection...", -120, -60, 240, 24, 16, Palette.TextDim).Owner;
        reward.Checking.SetActive(false);
        // Beneath the offer, and still in sight once a paid offer is gone.
        reward.Note = Ui.Text(card, "Review Note", "", 0, -106, 600, 24, 17, Palette.Gold);
        main.Review_Obj = review;
        Back(card, back);
    }

    /// <summary>The continue offer: the hearts held, what one buys, and the choice.</summary>
    private static void BuildContinue(SceneObject screen, SceneObject card, Main main)
    {
        var click = screen.AddComponent<Continue_Click>();
        Ui.Pill(card, "Hearts Pill", 0, 62, 220, 76);
        Ui.Icon(card, "Heart", Icon.Heart, -52, 62, 56);
        main.Text_obj[TextSlot.HeartsSecond] = Ui.Text(card, "Hearts", "", 48, 62, 120, 50, 40, align: TextAlign.Left);
        Ui.Text(card, "Offer", "Spend one heart to rise again", 0, -6, 500, 32, 24);
        Ui.Text(card, "Effect", "with full hp. The arena is swept clear.", 0, -38, 500, 30, 20, Palette.TextDim);
        YesNo(card, click.Click_Button_Yes_Continue, nameof(Continue_Click.Click_Button_Yes_Continue),
            click.Click_Button_No_Continue, nameof(Continue_Click.Click_Button_No_Continue), "CONTINUE", "END RUN");
    }

    private static void BuildQuit(SceneObject card, Back_Click back)
    {
        Question(card, "Your progress is saved.");
        BackWays.Add(card.Parent!, YesNo(card, back.Click_Button_Yes_Quit, nameof(Back_Click.Click_Button_Yes_Quit),
            back.Click_Button_No_Quit, nameof(Back_Click.Click_Button_No_Quit), "QUIT", "STAY"));
    }

    private static void BuildGiveUp(SceneObject card, Back_Click back)
    {
        Question(card, "The run ends here, with no reward.", 34);
        // A best score is saved as the score passes it, so a record set in this run stays.
        Ui.Text(card, "Note", "Its money and exp are lost; a new best score stays.", 0, 0, 470, 30, 18, Palette.TextDim);
        BackWays.Add(card.Parent!, YesNo(card, back.Click_Button_Yes_Give_Up, nameof(Back_Click.Click_Button_Yes_Give_Up),
            back.Click_Button_No_Give_Up, nameof(Back_Click.Click_Button_No_Give_Up), "GIVE UP", "FIGHT ON"));
    }

    /// <summary>
    /// The purchase dialog: a picture of what is bought (the mask itself, or the item's icon), its name,
    /// what it does, its price and the money left after it, then cancel or buy.
    /// </summary>
    private static void BuildPurchase(SceneObject screen, SceneObject card, Main main)
    {
        var check = screen.AddComponent<Buy_Item_Check>();
        screen.AddComponent<YesNo_Click>();
        var picture = Ui.Panel(card, "Picture Frame", -150, 30, 150, 150);
        check.prewear = Ui.Element(picture, "Mask Preview", 0, 0, 130, 130);
        check.prewear.AddComponent<MaskPicture>();
        check.prewear.AddComponent(new MaskImage());
        check.prewear.SetActive(false);
        var icon = Ui.Element(picture, "Item Icon", 0, 0, 96, 96);
        icon.AddComponent(new IconImage(Icon.None));
        card.AddComponent(new PurchasePreview
        {
            Main = main,
            Pending = check,
            Icon = icon.GetComponent<IconImage>()!,
            Name = Ui.Text(card, "Name", "", 80, 78, 280, 34, 26, Palette.AccentHot, TextAlign.Left),
            Effect = Ui.Text(card, "Effect", "", 80, 44, 280, 26, 18, Palette.Good, TextAlign.Left),
            Price = Ui.Text(card, "Price", "", 80, 4, 280, 36, 30, Palette.Gold, TextAlign.Left),
            After = Ui.Text(card, "After", "", 80, -32, 280, 26, 17, Palette.TextDim, TextAlign.Left),
        });
        var yesNo = screen.GetComponent<YesNo_Click>()!;
        BackWays.Add(screen, YesNo(card, yesNo.Click_Button_Yes, nameof(YesNo_Click.Click_Button_Yes), yesNo.Click_Button_No,
            nameof(YesNo_Click.Click_Button_No), "BUY", "CANCEL"));
    }

    /// <summary>
    /// The result card: the play time under the title, one strip for each of the run's numbers, the marks
    /// beside the best score and the experience, the boost notice and the exit.
    /// </summary>
    private static End_Game BuildResult(SceneObject screen, SceneObject card, Main main, Back_Click back)
    {
        var end = screen.AddComponent<End_Game>();
        var labels = new Label[ResultText.Count];
        labels[ResultText.PlayTime] = Ui.Text(card, "Result Play Time", "Play Time : 0m 0s", 0, 178, 520, 28, 20, Palette.TextDim);
        var rows = new (int Label, string Name, string Text, Icon Icon, float Y, float Size, Color Color)[]
        {
            (ResultText.Kills, "Kills", "x 0", Icon.Fist, 128, 30, Palette.Text),
            (ResultText.MoneyEarned, "Money", "Money : 0 +", Icon.Coin, 80, 28, Palette.Gold),
            (ResultText.Score, "Score", "Score : 0", Icon.None, 22, 40, Palette.Text),
            (ResultText.Best, "Best", "Best : 0", Icon.Trophy, -36, 26, Palette.Text),
            (ResultText.ExperienceEarned, "Exp", "Exp : 0 +", Icon.Star, -84, 26, Palette.Exp),
        };
        foreach (var (label, name, text, icon, y, size, color) in rows)
        {
            float height = label == ResultText.Score ? 62 : 42;
            Ui.Pill(card, "Strip " + name, 0, y, 560, height);
            if (icon != Icon.None) Ui.Icon(card, name + " Icon", icon, -246, y, 32);
            labels[label] = Ui.Text(card, "Result " + name, text, 0, y, 400, height - 6, size, color);
        }
        Ui.Text(card, "Kills Caption", "KILLS", 232, 128, 80, 26, 16, Palette.TextDim);
        end.Text_obj = labels;
        end.new_record = Mark(card, "New Record", "NEW RECORD!", 200, -30, Palette.Gold);
        end.rank_up = Mark(card, "Rank Up", "RANK UP!", 212, -78, Palette.Exp);
        main.Text_obj[TextSlot.BoostNotice] = Ui.Text(card, "Boost Notice", "", 0, -123, 560, 30, 21, Palette.Good);
        main.Text_obj[TextSlot.BoostNotice].Owner.SetActive(false);
        // The back key leaves a result as its one button does: for the lobby.
        BackWays.Add(screen, Ui.Button(card, "Exit", "EXIT", 0, Ui.Bottom(card, 52), 240, 62, back.Click_Button_End_Exit,
            nameof(Back_Click.Click_Button_End_Exit), 28));
        Watch_Click.Add(card, -230, Ui.Bottom(card, 52), 160, 56);
        OnlineLine.Add(card, -155);
        return end;
    }

    private static SceneObject Mark(SceneObject card, string name, string text, float x, float y, Color fill)
    {
        var mark = Ui.Element(card, name, x, y, 170, 38);
        mark.AddComponent(new ResultMarkArt(text, fill));
        mark.SetActive(false);
        return mark;
    }

    /// <summary>A mirror stage's result: the play time, the stage, the reward of a win, and the way on or out.</summary>
    private static void BuildMirrorResult(SceneObject screen, SceneObject card, bool won, Mode_Click modes, Back_Click back)
    {
        var end = screen.AddComponent<End_Game_Mirror>();
        card.FindChild("Title")!.GetComponent<Label>()!.Color = won ? Palette.Gold : Palette.Danger;
        var icon = won ? Icon.Trophy : Icon.Mirror;
        Ui.Icon(card, "Mark Left", icon, -220, 168, 46);
        Ui.Icon(card, "Mark Right", icon, 220, 168, 46);

        var labels = new Label[won ? 3 : 2];
        labels[MirrorResultText.PlayTime] = Ui.Text(card, "Mirror Play Time", "Play Time : 0m 0s", 0, 112, 500, 30, 22, Palette.TextDim);
        Ui.Pill(card, "Stage Strip", 0, 58, 500, 56);
        labels[MirrorResultText.Stage] = Ui.Text(card, "Mirror Stage", won ? "Clear Stage : 0" : "Defeated stage : 0", 0, 58, 480, 46, 32);
        if (won)
        {
            Ui.Pill(card, "Reward Strip", 0, -8, 500, 50);
            Ui.Icon(card, "Coin", Icon.Coin, -200, -8, 34);
            labels[MirrorResultText.Reward] = Ui.Text(card, "Mirror Reward", "Reward : 500 +", 0, -8, 400, 42, 30, Palette.Gold);
        }
        else
        {
            Ui.Text(card, "Hint", "Your shadow waits at the same stage.", 0, -8, 500, 30, 20, Palette.TextDim);
        }
        end.Text_obj = labels;
        OnlineLine.Add(card, -52);
        // The back key is the way out, EXIT: the way on to a stage is a choice the player makes with its own button.
        BackWays.Add(screen, YesNo(card, modes.Click_Button_Mirror_Mode_Start, nameof(Mode_Click.Click_Button_Mirror_Mode_Start),
            back.Click_Button_End_Exit, nameof(Back_Click.Click_Button_End_Exit), won ? "NEXT STAGE" : "RETRY", "EXIT"));
    }

    /// <summary>
    /// The boost items to take into a normal run: a card each with its tick mark and what tapping it does
    /// now (tick, untick, or buy one when none is held), then back or start.
    /// </summary>
    private static void BuildItemSelect(SceneObject card, Main main, Mode_Click modes, Back_Click back)
    {
        var ticks = new SceneObject[BoostItems.Length];
        for (int i = 0; i < BoostItems.Length; i++)
        {
            var (name, id) = BoostItems[i];
            var offer = ShopCatalog.Item(id);
            var pick = new Item_Click { item_name = offer.Id, item_cost = offer.Price };
            var item = Ui.Button(card, name, "", -270 + i * 270, 40, 240, 210, pick.Click_Button_Item,
                nameof(Item_Click.Click_Button_Item), style: ButtonStyle.Secondary).Owner;
            item.AddComponent(pick);
            Ui.Icon(item, "Icon", offer.Icon, 0, 52, 72);
            Ui.Text(item, "Name", offer.Name, 0, 2, 220, 30, 22, Palette.AccentHot);
            Ui.Text(item, "Effect", offer.Effect, 0, -24, 226, 24, 15, Palette.TextDim);
            main.Text_obj[TextSlot.ScoreBoostsSecond + i] = Ui.Text(item, "Holding", "", 0, -52, 220, 28, 19);
            var status = Ui.Text(item, "Status", "", 0, -80, 226, 24, 15);
            ticks[i] = Ui.Element(item, "Tick", 0, 0, 240, 210);
            ticks[i].AddComponent(new TickMarkArt());
            ticks[i].SetActive(false);
            int num = i;
            item.AddComponent(new StateWatch(() => Held(main, num) <= 0 ? 0 : main.Is_ConsumCheck[num].ActiveSelf ? 2 : 1, state =>
                (status.Text, status.Color) = state switch
                {
                    0 => ("None held: click to buy, " + ShopCatalog.Price(offer.Price), Palette.Gold),
                    1 => ("Click to use it in this run", Palette.TextDim),
                    _ => ("Used in this run", Palette.Good),
                }));
        }
        main.Is_ConsumCheck = ticks;
        Ui.Text(card, "Hint", "Click the items to use in this run, then start", 0, -100, 640, 30, 20, Palette.TextDim);
        var row = UiStack.Row(2, 300, y: Ui.Bottom(card, 58));
        BackWays.Add(card.Parent!, Ui.Button(card, "Back", "BACK", row.XOf(0), row.Y, 220, 62, back.Click_Button_Back_2,
            nameof(Back_Click.Click_Button_Back_2), 26, ButtonStyle.Secondary));
        Ui.Button(card, "Start", "START", row.XOf(1), row.Y, 220, 62, modes.Click_Button_Start_Normal,
            nameof(Mode_Click.Click_Button_Start_Normal), 30);
        main.NoMoney[RefusalSlot.ItemSelectMoney] = Refusal(card, "No Money Items", 0, -100, "Not enough money", Icon.Coin);
    }

    /// <summary>How many of boost item <paramref name="num"/> (the order of the tick marks) are held.</summary>
    private static int Held(Main main, int num) => num switch { 0 => main.scoreboost, 1 => main.coinboost, _ => main.healingherb };

    /// <summary>The manual: a button per page along the top, the page picked last beneath them.</summary>
    private static void BuildManual(SceneObject card, Back_Click back, Practice_Room practice)
    {
        var skin = card.AddComponent<Manual_Skin>();
        card.AddComponent<Manual_Keys>();
        float top = card.GetComponent<UiRect>()!.Size.Y * 0.5f;
        var pages = skin.manual_sprite;
        for (int i = 0; i < pages.Length; i++)
        {
            var page = new Manual_Click { explain_num = i };
            var tab = Ui.Button(card, "Manual_Page_" + (i + 1), pages[i].Tab, (i - (pages.Length - 1) * 0.5f) * 230, top - 104, 214, 46,
                page.Click_Button_Manual, nameof(Manual_Click.Click_Button_Manual), 20, ButtonStyle.Secondary);
            tab.Owner.AddComponent(page);
        }
        skin.manual_image = Ui.Element(card, "Manual Page", 0, -30, 1060, 410);
        skin.manual_image.AddComponent(new ManualPageArt());
        Back(card, back);
        PracticeButton(card, practice);
    }

    /// <summary>The mode cards; Hard is covered by its lock until the rank allows it, and the daily says its day and attempt.</summary>
    private static void BuildModeSelect(SceneObject card, Mode_Click modes, Back_Click back, Practice_Room practice)
    {
        var row = UiStack.Row(Modes.Length, ModeCardStep, y: 16);
        for (int i = 0; i < Modes.Length; i++)
        {
            var (name, icon, line1, line2, click, handler) = Modes[i];
            var mode = Ui.Button(card, name, "", row.XOf(i), row.Y, ModeCardWidth, 270, click(modes), handler, style: ButtonStyle.Secondary).Owner;
            Ui.Icon(mode, "Icon", icon, 0, 64, 100);
            Ui.Text(mode, "Name", name, 0, -14, 250, 44, 38, Palette.AccentHot);
            var first = Ui.Text(mode, "Line 1", line1, 0, -62, 250, 26, 18, Palette.TextDim);
            Ui.Text(mode, "Line 2", line2, 0, -88, 250, 26, 18, Palette.TextDim);
            if (handler == nameof(Mode_Click.Click_Button_Mode_Hard))
                Ui.Element(mode, "Lock", 0, 0, ModeCardWidth, 270).AddComponent(new ModeLockArt(Mode_Click.HardModeRank));
            if (handler == nameof(Mode_Click.Click_Button_Mode_Daily))
            {
                var daily = mode.AddComponent<DailyChallenge>();
                daily.Date_Line = first;
                daily.State_Line = Ui.Text(mode, "Line 3", "", 0, -114, 250, 24, 16, Palette.Good);
            }
        }
        Back(card, back);
        PracticeButton(card, practice);
    }

    private static SceneObject Refusal(SceneObject parent, string name, float x, float y, string text, Icon icon)
    {
        var indicator = Ui.Element(parent, name, x, y, 400, 48);
        indicator.AddComponent(new Animator(Controllers.Pop(name, EffectState.NoMoney, RefusalSeconds)));
        indicator.AddComponent(new RefusalArt(text, icon));
        return indicator;
    }
}
