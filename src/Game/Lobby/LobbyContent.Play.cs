/*
 * Builds what lies over a run: the play display, the pause menu and the three run banners.
 * BuildPlay stores its labels, herb button and touch ripple in Main, where the running game can
 * reach them, and returns the pause button. That object carries the Pause_Click that
 * BuildPauseMenu takes, so the display comes first and the menu after it. Main.Text_obj must
 * already exist with room for the TextSlot indexes used here. The menu, the stage label and the
 * herb button start hidden.
 */
using System.Numerics;
using ArenaBrawl.Engine;
using ArenaBrawl.Game.Arena;
using ArenaBrawl.Game.Common;
using ArenaBrawl.Game.Controls;
using ArenaBrawl.Game.Run;
using ArenaBrawl.Game.Shop;
using ArenaBrawl.Game.Slots;

namespace ArenaBrawl.Game.Lobby;

/// <summary>The play display (hp, clock, score, stage, pause, herb, touch ripple) and the run banners.</summary>
internal static partial class LobbyContent
{
    // The in-play buttons share the top-right corner that the gesture reader ignores (canvas x > 533,
    // y > 245) with the skill button: pause in the corner itself, the herb beneath it.
    private static readonly Vector2 PauseButtonAt = new(614, 332);
    /// <summary>
    /// Centred here and 52 high, the button spans y 248 to 300: just above the corner's lower edge
    /// at 245 and 10 below the pause button, which starts at 310.
    /// </summary>
    private static readonly Vector2 HerbButtonAt = new(616, 274);
    private const float CornerButtonSize = 44;
    // Taller than the pause button, between it and the corner's lower edge: room for the two lines of its cooldown.
    private static readonly Vector2 HerbButtonSize = new(46, 52);

    /// <summary>Builds the play display and returns its pause button.</summary>
    private static SceneObject BuildPlay(SceneObject play, Main main)
    {
        // The same array as Main's, not a new one: a label stored here is what other code finds
        // through main.Text_obj.
        var labels = main.Text_obj;
        Ui.Pill(play, "Hp Pill", -500, 326, 260, 46);
        Ui.Icon(play, "Heart", Icon.Heart, -607, 326, 30);
        labels[TextSlot.HeroHp] = Ui.Text(play, "HP", "", -474, 326, 220, 36, 24, align: TextAlign.Left);
        labels[TextSlot.PlayTime] = Ui.Text(play, "Play Time", "Play Time : 0m 0s", -495, 290, 250, 28, 18, Palette.TextDim, TextAlign.Left);

        Ui.Pill(play, "Score Pill", 0, 314, 320, 72);
        labels[TextSlot.Score] = Ui.Text(play, "Score", "Score : 0", 0, 328, 300, 36, 30);
        labels[TextSlot.Best] = Ui.Text(play, "Best", "", 0, 296, 300, 26, 19, Palette.TextDim);
        labels[TextSlot.Stage] = Ui.Text(play, "Stage", "", 0, 316, 300, 40, 34, Palette.AccentHot);
        // The stage line lies across the score and best lines in the same pill, so it starts
        // hidden; shown together they would overlap.
        labels[TextSlot.Stage].Owner.SetActive(false);

        var pause = Ui.Element(play, "Pause Button", PauseButtonAt.X, PauseButtonAt.Y, CornerButtonSize, CornerButtonSize);
        var pauseClick = pause.AddComponent<Pause_Click>();
        pause.AddComponent(new Button(pauseClick.Click_Button_Pause_And_Start, nameof(Pause_Click.Click_Button_Pause_And_Start)));
        // The art takes its picture from the click component, so that component has to be added
        // first.
        pause.AddComponent(new PauseButtonArt { Picture = pauseClick.img_pause });

        // Made before its button, because the button needs its handler, and attached to the button
        // last, once panel_cooldown is set.
        var herb = new Healing_Click();
        main.Healing_Button = Ui.Button(play, "Herb Button", "", HerbButtonAt.X, HerbButtonAt.Y, HerbButtonSize.X, HerbButtonSize.Y,
            herb.Button_Click_Herb, nameof(Healing_Click.Button_Click_Herb), style: ButtonStyle.Secondary, icon: Icon.Herb).Owner;
        main.Healing_Button.SetActive(false);
        // As large as the button and a child of it, so it covers the herb while cooling down; the
        // countdown text is a child in turn and hides with it.
        herb.panel_cooldown = Ui.Element(main.Healing_Button, "Herb Cooldown", 0, 0, HerbButtonSize.X, HerbButtonSize.Y);
        herb.panel_cooldown.AddComponent(new PanelArt { Top = Color.White, Bottom = Color.White, Border = Color.Clear, Radius = 12, DropShadow = false });
        labels[TextSlot.HerbCooldown] = Ui.Text(herb.panel_cooldown, "Herb Cooldown Text", "", 0, 0, HerbButtonSize.X, 40, 9);
        herb.panel_cooldown.SetActive(false);
        main.Healing_Button.AddComponent(herb);

        var preview = Ui.Element(play, "Move Preview", 0, 0, 0, 0);
        preview.AddComponent<Move_Preview>();
        preview.AddComponent<MovePreviewArt>();

        main.Touch_Effect = Ui.Element(play, "Touch Ripple", 0, 0, 90, 90);
        main.Touch_Effect.AddComponent(new Animator(Controllers.Pop("Touch Ripple", EffectState.Touch, RippleSeconds)));
        main.Touch_Effect.AddComponent(new RippleArt());
        return pause;
    }

    /// <summary>The pause menu: over the run and the practice room's checklist, beneath the pages it opens.</summary>
    private static void BuildPauseMenu(SceneObject canvas, Pause_Click pause)
    {
        // On the canvas rather than on the screen below, which is switched off at the end of this
        // method.
        var menu = canvas.AddComponent<Pause_Menu>();
        var screen = Ui.Element(canvas, "Pause Menu", 0, 0, Canvas.Width, Canvas.Height);
        screen.GetComponent<UiRect>()!.BlocksTouches = true;
        screen.AddComponent(new PausedOverlayArt());
        var card = Ui.Panel(screen, "Pause Menu Card", 0, -110, 420, 380);
        // The order matters: the first entry becomes the back key's button and the last is handed
        // to the menu as Give_Up.
        var buttons = new (string Caption, Action Click, string Handler, ButtonStyle Style, Icon Icon)[]
        {
            ("RESUME", menu.Click_Button_Resume, nameof(Pause_Menu.Click_Button_Resume), ButtonStyle.Primary, Icon.None),
            ("OPTIONS", menu.Click_Button_Pause_Options, nameof(Pause_Menu.Click_Button_Pause_Options), ButtonStyle.Secondary, Icon.Gear),
            ("MANUAL", menu.Click_Button_Pause_Manual, nameof(Pause_Menu.Click_Button_Pause_Manual), ButtonStyle.Secondary, Icon.Book),
            (Pause_Menu.GiveUpCaption, menu.Click_Button_Pause_Give_Up, nameof(Pause_Menu.Click_Button_Pause_Give_Up), ButtonStyle.Secondary, Icon.None),
        };
        // Four lines from 123 in steps of 82 stand at 123, 41, -41 and -123, even about the card's
        // middle; a fifth at -205 would fall below its edge at -190.
        var lines = UiStack.Down(123, 82);
        var made = new Button[buttons.Length];
        for (int i = 0; i < buttons.Length; i++)
        {
            var (caption, click, handler, style, icon) = buttons[i];
            made[i] = Ui.Button(card, caption, caption, 0, lines.YOf(i), 320, 64, click, handler, 28, style, icon);
        }
        menu.Menu = screen;
        menu.Pause = pause;
        menu.Give_Up = made[^1].GetComponent<ButtonArt>()!;
        // The back key plays on, as RESUME does.
        BackWays.Add(screen, made[0]);
        screen.SetActive(false);
    }

    private static void BuildBanners(SceneObject canvas, Main main)
    {
        main.Effect_GaemStart = Banner(canvas, "Run Start Banner", "FIGHT!", Palette.Gold);
        main.Effect_GameOver = Banner(canvas, "Game Over Banner", "GAME OVER", Color.FromBytes(255, 96, 80));
        main.Effect_GameWin = Banner(canvas, "Stage Won Banner", "STAGE CLEAR", Palette.Gold);
    }

    /// <summary>
    /// The name serves both the object and its animation controller. The banners share one place,
    /// so two played at once would overlap.
    /// </summary>
    private static SceneObject Banner(SceneObject canvas, string name, string text, Color fill)
    {
        var banner = Ui.Element(canvas, name, 0, 60, 1100, 170);
        banner.AddComponent(new Animator(Controllers.Pop(name, EffectState.TextShow, BannerSeconds)));
        // Beneath the screens: a result that comes up while the game-over banner fades covers it.
        banner.AddComponent(new BannerArt(text, fill) { Layer = Visual.UiLayer - 1 });
        return banner;
    }
}
