/*
 * Drives the frame settings through the options panel and checks three things: what the row shows,
 * what the game does, and which FrameOptions values the Changed event hands out. Most tests open
 * the panel with AtOptions, then subscribe through Saved before pressing anything, since only
 * later changes reach the list. The last test is about layout: it measures the card and its
 * buttons against the canvas.
 */
using ArenaBrawl.Engine;
using ArenaBrawl.Game.Common;
using ArenaBrawl.Game.Options;
using ArenaBrawl.Game.Run;
using ArenaBrawl.Game.Slots;

namespace ArenaBrawl.Tests.Game.Menus;

/// <summary>The options' frame rows: the frame-rate readout, vsync and the frame cap, each change handed on to be saved.</summary>
public class FrameOptionsTests
{
    private static MainTestKit AtOptions()
    {
        var game = new MainTestKit().PastStartUp();
        game.Click(nameof(Button_Manager.Click_Button_Option));
        return game;
    }

    /// <summary>
    /// The list returned is live: it starts empty and grows by one entry per Changed event, in
    /// order, so a test can take it first and read it after its presses.
    /// </summary>
    private static List<FrameOptions> Saved(MainTestKit game)
    {
        var saved = new List<FrameOptions>();
        FrameRate.Of(game.Scene).Changed += saved.Add;
        return saved;
    }

    /// <summary>
    /// Walks by object name from the readout's owner down to the label, so renaming either child
    /// breaks these tests. It is used while the label is hidden as well as while it shows.
    /// </summary>
    private static Label Readout(MainTestKit game) => game.Scene.FindFirst<FpsReadout>()!.Owner.FindChild("Fps Pill")!.FindChild("Fps")!.GetComponent<Label>()!;

    [Fact]
    public void The_readout_row_shows_the_frames_a_second_over_every_screen_until_turned_off()
    {
        var game = AtOptions();
        var saved = Saved(game);
        Assert.False(Readout(game).Owner.ActiveInHierarchy);

        game.TapButton("Click_Button_Show_Fps");
        game.Click(nameof(Back_Click.Click_Button_Back_0));
        // The readout is switched on in the lobby but read during a run, which shows that it is
        // not tied to the options panel.
        game.StartNormal();
        game.Host.Seconds(1.2f);

        // The headless host steps 60 frames a second.
        Assert.Equal("60 FPS", Readout(game).Text);
        Assert.True(Readout(game).Owner.ActiveInHierarchy);
        // One entry with only ShowFps changed: the toggle fires once and leaves the other options
        // at their defaults.
        Assert.Equal([new FrameOptions { ShowFps = true }], saved);

        FrameRate.Of(game.Scene).ToggleReadout();
        game.Host.Frames();
        Assert.False(Readout(game).Owner.ActiveInHierarchy);
    }

    [Fact]
    public void The_cap_button_steps_through_the_caps_and_back_to_the_display_rate()
    {
        var game = AtOptions();
        var saved = Saved(game);
        var caption = game.Scene.FindButton("Click_Button_Frame_Cap")!.GetComponent<ButtonArt>()!;
        var seen = new List<string> { caption.Caption };

        // One press per listed cap goes full circle. The six presses plus the starting caption
        // give the seven captions expected below, with DISPLAY at both ends; it stands for a cap
        // of 0.
        for (int i = 0; i < FrameOptions.Caps.Length; i++)
        {
            game.TapButton("Click_Button_Frame_Cap");
            seen.Add(caption.Caption);
        }

        Assert.Equal(["DISPLAY", "30 FPS", "60 FPS", "120 FPS", "144 FPS", "240 FPS", "DISPLAY"], seen);
        Assert.Equal([30, 60, 120, 144, 240, 0], saved.Select(o => o.FrameCap));
    }

    [Fact]
    public void A_cap_written_by_hand_is_shown_and_steps_on_to_the_next_listed_one()
    {
        var game = new MainTestKit().PastStartUp();
        // 75 is not in the list and lies between 60 and 120, so the step goes to the next higher
        // cap, 120, and not to the start of the list.
        FrameRate.Of(game.Scene).Set(new FrameOptions { FrameCap = 75 });
        game.Click(nameof(Button_Manager.Click_Button_Option));
        var caption = game.Scene.FindButton("Click_Button_Frame_Cap")!.GetComponent<ButtonArt>()!;
        game.Host.Frames();
        Assert.Equal("75 FPS", caption.Caption);

        game.TapButton("Click_Button_Frame_Cap");

        Assert.Equal("120 FPS", caption.Caption);
    }

    [Fact]
    public void The_vsync_switch_flips_vsync_and_hands_it_on()
    {
        var game = AtOptions();
        var saved = Saved(game);
        var picture = game.Scene.FindButton("Click_Button_Vsync")!.GetComponent<SwitchArt>()!;
        Assert.Equal(SwitchPicture.On, picture.Picture);

        game.TapButton("Click_Button_Vsync");

        Assert.Equal(SwitchPicture.Off, picture.Picture);
        Assert.Equal([new FrameOptions { Vsync = false }], saved);
    }

    [Fact]
    public void The_options_card_with_all_its_rows_lies_on_the_screen()
    {
        var game = AtOptions();
        var cardObject = game.Main.Layer_Panel[Panel.Options].FindChild("Options Card")!;
        var card = cardObject.GetComponent<UiRect>()!;
        var buttons = cardObject.Children.Select(o => o.GetComponent<Button>()).OfType<Button>().ToList();

        Assert.InRange(card.Size.X, 0, Canvas.Width);
        Assert.InRange(card.Size.Y, 0, Canvas.Height);
        // Also keeps the loop below from passing on an empty list.
        Assert.Contains(buttons, b => b.HandlerName == "Click_Button_Frame_Cap");
        foreach (var b in buttons)
        {
            var button = b.Rect;
            // Positions are measured from the canvas centre, so this holds for a card centred
            // there. On a card 800 wide, a button 300 wide may sit up to 250 off centre: 250 + 150
            // = 400, half the card.
            Assert.InRange(MathF.Abs(button.CanvasPosition.X) + button.Size.X * 0.5f, 0, card.Size.X * 0.5f);
            Assert.InRange(MathF.Abs(button.CanvasPosition.Y) + button.Size.Y * 0.5f, 0, card.Size.Y * 0.5f);
        }
    }
}
