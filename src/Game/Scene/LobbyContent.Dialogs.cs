/*
 * Fills the dialog cards with texts, icons and buttons. Each builder gets a card that already
 * exists, places children at offsets from its centre, and stores in Main the elements that have to
 * be reached later. The bottom buttons are placed from the card's own height through CardBottom,
 * mostly by way of YesNo and Back. Main.Text_obj and Main.NoMoney are written by index here, so
 * both arrays must be allocated before the continue, result and item builders run.
 */
using ArenaBrawl.Engine;

namespace ArenaBrawl.Game;

/// <summary>The lobby's pages and the confirmation, choice and result dialogs.</summary>
internal static partial class LobbyContent
{
    /// <summary>
    /// One entry is one column of the manual, and each string becomes its own label, so the text is
    /// broken by hand to fit 300 units. Every page has nine entries; the 380-high panel has room
    /// for ten, since an eleventh would be centred at -184 and cross the bottom edge at -190.
    /// </summary>
    private static readonly (string Heading, string[] Lines)[] ManualPages =
    {
        ("STRIKE", new[]
        {
            "Tap level with the hero,", "to one side: punch.", "Keep tapping for a", "three-blow chain.", "",
            "Hold still a moment,", "then lift: charge.", "", "Tap on the hero: guard.",
        }),
        ("AIR & LOW", new[]
        {
            "Lift high to a side: lift.", "Lift low to a side: thrust.", "", "Straight above: jump.",
            "In the air, tap again:", "air kick, or dive down.", "", "Straight below: crouch;", "the next blow goes low.",
        }),
        ("POWER", new[]
        {
            "Two fingers on both sides:", "double kick.", "", "Kills fill the skill gauge;", "full, it clears the screen.",
            "", "Masks and upgrades", "make you stronger.", "A heart buys one continue.",
        }),
    };

    /// <summary>
    /// Handler is passed on as a string, so it has to stay in step with the name it refers to. The
    /// card positions are laid out for exactly three modes: a fourth would land at x = 620 and
    /// leave the row off centre.
    /// </summary>
    private static readonly (string Name, Icon Icon, string Line1, string Line2, string Handler)[] Modes =
    {
        ("NORMAL", Icon.Fist, "Endless waves.", "One continue with a heart.", "Click_Button_Mode_Normal"),
        ("HARD", Icon.Flame, "From rank 3: one hp,", "fifty damage, double money.", "Click_Button_Mode_Hard"),
        ("MIRROR", Icon.Mirror, "Duel your own shadow,", "stage after stage.", "Click_Button_Mode_Mirror"),
    };

    /// <summary>
    /// The order is fixed by index: item i uses label 18 + i in Main.Text_obj and tick i in
    /// Main.Is_ConsumCheck. Swapping two entries here would tie counts and ticks to the wrong item.
    /// </summary>
    private static readonly (string Name, Icon Icon)[] BoostItems =
    {
        ("SCORE BOOST", Icon.ScoreBoost), ("COIN BOOST", Icon.CoinBoost), ("HEALING HERB", Icon.Herb),
    };

    /// <summary>
    /// Child positions count from the card's centre with y up, so the bottom edge is minus half the
    /// height: -230 for a card 460 high. The card must carry a UiRect.
    /// </summary>
    private static float CardBottom(SceneObject card) => -card.GetComponent<UiRect>()!.Size.Y * 0.5f;

    private static void YesNo(SceneObject card, string yes, string no, string yesCaption = "YES", string noCaption = "NO")
    {
        // On a card 460 high this gives -172, so the 62-high buttons end 27 units above the edge.
        // The two are 200 wide at -120 and 120, which leaves 40 between them.
        float y = CardBottom(card) + 58;
        Ui.Pending(card, "No", noCaption, -120, y, 200, 62, no, 28, ButtonStyle.Secondary);
        Ui.Pending(card, "Yes", yesCaption, 120, y, 200, 62, yes, 28);
    }

    /// <summary>
    /// The button is 56 high and centred 50 above the bottom edge, which keeps 22 units clear
    /// whatever the card's height.
    /// </summary>
    private static void Back(SceneObject card, string handler, float x = 0)
    {
        Ui.Pending(card, "Back", "BACK", x, CardBottom(card) + 50, 190, 56, handler, 24, ButtonStyle.Secondary);
    }

    /// <summary>
    /// Serves dialogs that only ask one question: the arguments yes and no are handler names, while
    /// the captions stay at YesNo's defaults.
    /// </summary>
    private static void BuildYesNo(SceneObject card, string line, string yes, string no)
    {
        Ui.Text(card, "Question", line, 0, 10, 460, 34, 22, Palette.TextDim);
        YesNo(card, yes, no);
    }

    private static void BuildOptions(SceneObject card, Main main)
    {
        Ui.Text(card, "Sound Caption", "SOUND", -130, 40, 160, 40, 28, align: TextAlign.Left);
        main.Mute_Button = Ui.Element(card, "Mute Toggle", 90, 40, 200, 64);
        // The action passed in does nothing by itself; the button carries the handler name beside
        // it. Being static, the lambda cannot capture main or card.
        main.Mute_Button.AddComponent(new Button(static () => { }, "Click_Button_Mute"));
        main.Mute_Button.AddComponent<Option_Click>();
        main.Mute_Button.AddComponent(new SoundSwitchArt());
        Back(card, "Click_Button_Back_0");
    }

    private static void BuildEvent(SceneObject card, Main main)
    {
        Ui.Text(card, "Thanks", "Thank you for playing!", 0, 20, 520, 40, 26, Palette.TextDim);
        // Centred on the same point as the thanks line and larger than it, so the two share one
        // place. Main keeps the panel in Review_Obj; with it hidden, the thanks line stands there
        // alone.
        var review = Ui.Panel(card, "Review Reward", 0, 20, 560, 170);
        Ui.Icon(review, "Gift", Icon.Gift, -200, 10, 96);
        Ui.Text(review, "Offer", "Rate the game", 40, 42, 340, 36, 30, align: TextAlign.Left);
        Ui.Text(review, "Reward", "and get 10000$ once", 40, 6, 340, 30, 22, Palette.Gold, TextAlign.Left);
        Ui.Pending(review, "Review", "REVIEW", 110, -46, 200, 52, "Click_Button_Review", 24);
        main.Review_Obj = review;
        Back(card, "Click_Button_Back_0");
    }

    private static void BuildContinue(SceneObject card, Main main)
    {
        Ui.Icon(card, "Heart", Icon.Heart, -40, 50, 76);
        // The count starts blank and is reached through slot 8, so the slot number must match the
        // code that writes the number of hearts.
        main.Text_obj[8] = Ui.Text(card, "Hearts", "", 50, 50, 120, 50, 40, align: TextAlign.Left);
        Ui.Text(card, "Offer", "Spend a heart to fight on", 0, -20, 500, 34, 22, Palette.TextDim);
        YesNo(card, "Click_Button_Yes_Continue", "Click_Button_No_Continue");
    }

    private static void BuildPurchase(SceneObject screen, SceneObject card)
    {
        screen.AddComponent<Buy_Item_Check>();
        Ui.Text(card, "Question", "Spend your money on it?", 0, -58, 460, 32, 22, Palette.TextDim);
        // Spans y from -35 to 95, which leaves 7 units above the question line. It starts hidden,
        // so a purchase without a mask shows only the question.
        var preview = Ui.Element(card, "Mask Preview", 0, 30, 130, 130);
        preview.AddComponent<MaskPicture>();
        preview.AddComponent(new MaskImage());
        preview.SetActive(false);
        YesNo(card, "Click_Button_Yes", "Click_Button_No", "BUY", "CANCEL");
    }

    /// <summary>The result card: rows for the run's numbers, the new-record and rank-up marks, the boost notice.</summary>
    private static void BuildResult(SceneObject screen, SceneObject card, Main main)
    {
        screen.AddComponent<End_Game>();
        // The order matters twice below: the gold colour goes to index 2, Money, and the New
        // Record mark is placed by hand beside index 3, Score.
        var rows = new (string Name, string Text)[]
        {
            ("Play Time", "Play Time : 0m 0s"), ("Kills", "x 0"), ("Money", "Money : 0 +"), ("Score", "Score : 0"),
            ("Best", "Best : 0"), ("Exp", "Exp : 0 +"),
        };
        // Rows step down 44 from 170, so Score (i = 3) lands at 38, level with New Record, and Exp
        // (i = 5) at -50, one step above Rank Up at -94. Changing the start or the step means
        // moving both marks too.
        for (int i = 0; i < rows.Length; i++)
            Ui.Text(card, "Result " + rows[i].Name, rows[i].Text, 0, 170 - i * 44, 520, 36, 26, i == 2 ? Palette.Gold : Palette.Text);
        var record = Ui.Text(card, "New Record", "NEW RECORD!", 200, 38, 200, 30, 20, Palette.Gold);
        record.Owner.SetActive(false);
        var rankUp = Ui.Text(card, "Rank Up", "RANK UP!", 200, -94, 200, 30, 20, Palette.Exp);
        rankUp.Owner.SetActive(false);
        main.Text_obj[21] = Ui.Text(card, "Boost Notice", "", 0, -130, 560, 30, 20, Palette.Good);
        main.Text_obj[21].Owner.SetActive(false);
        Ui.Pending(card, "Exit", "EXIT", 0, CardBottom(card) + 52, 220, 62, "Click_Button_End_Exit", 28);
    }

    /// <summary>
    /// Builds both the won and the lost card; won picks the title colour, the rows and the caption
    /// of the left-over choice. The card must already have a child named "Title" with a Label, as
    /// neither lookup is checked for null.
    /// </summary>
    private static void BuildMirrorResult(SceneObject screen, SceneObject card, bool won)
    {
        screen.AddComponent<End_Game_Mirror>();
        card.FindChild("Title")!.GetComponent<Label>()!.Color = won ? Palette.Gold : Palette.Danger;
        var rows = won
            ? new[] { ("Play Time", "Play Time : 0m 0s"), ("Stage", "Clear Stage : 0"), ("Reward", "Reward : 500 +") }
            : new[] { ("Play Time", "Play Time : 0m 0s"), ("Stage", "Defeated stage : 0") };
        // Index 2 is Reward, which only the won card has; the lost card has two rows, so nothing
        // there turns gold.
        for (int i = 0; i < rows.Length; i++)
            Ui.Text(card, "Mirror " + rows[i].Item1, rows[i].Item2, 0, 100 - i * 50, 500, 40, 28, i == 2 ? Palette.Gold : Palette.Text);
        // Both outcomes use the same two handlers. NEXT STAGE and RETRY differ only in caption, so
        // which stage comes next is not decided here.
        YesNo(card, "Click_Button_Mirror_Mode_Start", "Click_Button_End_Exit", won ? "NEXT STAGE" : "RETRY", "EXIT");
    }

    private static void BuildItemSelect(SceneObject card, Main main)
    {
        var ticks = new SceneObject[BoostItems.Length];
        for (int i = 0; i < BoostItems.Length; i++)
        {
            var (name, icon) = BoostItems[i];
            // The caption is empty because the name is drawn as a child label under the icon. With
            // i from 0 to 2 the centres are -270, 0 and 270, and a width of 240 leaves gaps of 30.
            var item = Ui.Pending(card, name, "", -270 + i * 270, 40, 240, 210, "Click_Button_Item", style: ButtonStyle.Secondary).Owner;
            Ui.Icon(item, "Icon", icon, 0, 34, 84);
            Ui.Text(item, "Name", name, 0, -32, 220, 30, 22, Palette.AccentHot);
            // Slots 18, 19 and 20 hold the counts of score boosts, coin boosts and herbs, in the
            // order of BoostItems.
            main.Text_obj[18 + i] = Ui.Text(item, "Holding", "", 0, -70, 220, 28, 20);
            ticks[i] = Ui.Icon(item, "Tick", Icon.Tick, 88, 76, 44);
            ticks[i].SetActive(false);
        }
        main.Is_ConsumCheck = ticks;
        Ui.Text(card, "Hint", "Tap an item to use it in this run", 0, -100, 600, 30, 20, Palette.TextDim);
        float y = CardBottom(card) + 58;
        Ui.Pending(card, "Back", "BACK", -150, y, 220, 62, "Click_Button_Back_2", 26, ButtonStyle.Secondary);
        Ui.Pending(card, "Start", "START", 150, y, 220, 62, "Click_Button_Start_Normal", 30);
        // Slot 1 is the refusal of the item screen. It is centred on the hint line above, so both
        // take the same place on the card.
        main.NoMoney[1] = Refusal(card, "No Money Items", 0, -100, "Not enough money", Icon.Coin);
    }

    private static void BuildManual(SceneObject card)
    {
        for (int i = 0; i < ManualPages.Length; i++)
        {
            var (heading, lines) = ManualPages[i];
            // Columns 320 wide at -345, 0 and 345 span 1010 units with gaps of 25, so the card has
            // to be at least that wide.
            var page = Ui.Panel(card, heading, -345 + i * 345, 0, 320, 380);
            Ui.Text(page, "Heading", heading, 0, 160, 280, 36, 28, Palette.AccentHot);
            for (int l = 0; l < lines.Length; l++)
                Ui.Text(page, "Line " + (l + 1), lines[l], 0, 116 - l * 30, 300, 28, 18);
        }
        Back(card, "Click_Button_Back_0");
    }

    private static void BuildModeSelect(SceneObject card)
    {
        for (int i = 0; i < Modes.Length; i++)
        {
            var (name, icon, line1, line2, handler) = Modes[i];
            // Each mode button is 280 wide at a step of 310, leaving 30 between neighbours. Name,
            // icon and lines are children of the button, so they move with it.
            var mode = Ui.Pending(card, name, "", -310 + i * 310, 16, 280, 270, handler, style: ButtonStyle.Secondary).Owner;
            Ui.Icon(mode, "Icon", icon, 0, 64, 100);
            Ui.Text(mode, "Name", name, 0, -14, 260, 44, 38, Palette.AccentHot);
            Ui.Text(mode, "Line 1", line1, 0, -62, 260, 26, 18, Palette.TextDim);
            Ui.Text(mode, "Line 2", line2, 0, -88, 260, 26, 18, Palette.TextDim);
        }
        Back(card, "Click_Button_Back_0");
    }

    /// <summary>
    /// Makes a notice whose animator gets a "NoMoney_On" state lasting RefusalSeconds, with its
    /// text and icon in RefusalArt. The caller must store the returned object, as nothing here
    /// keeps it.
    /// </summary>
    private static SceneObject Refusal(SceneObject parent, string name, float x, float y, string text, Icon icon)
    {
        var indicator = Ui.Element(parent, name, x, y, 400, 48);
        indicator.AddComponent(new Animator(Controllers.Pop(name, "NoMoney_On", RefusalSeconds)));
        indicator.AddComponent(new RefusalArt(text, icon));
        return indicator;
    }
}
