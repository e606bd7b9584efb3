using ArenaBrawl.Engine;
using ArenaBrawl.Game.Common;
using ArenaBrawl.Game.Run;

namespace ArenaBrawl.Tests.Game.Run;

/// <summary>
/// Which frames the window draws: those whose picture changed. A paused screen draws none, the lobby only
/// at its ornaments' ticks, a fight every one, and a press that changes a still screen its next frame.
/// </summary>
public class RedrawTests
{
    private const int Frames = 60;

    public static TheoryData<string, int, int> Screens => new()
    {
        // screen, least and most of 60 frames drawn
        { "give-up dialog", 0, 0 },
        { "paused run", 0, OrnamentTime.Rate },
        { "lobby", OrnamentTime.Rate - 1, OrnamentTime.Rate },
        { "fight", Frames, Frames },
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void A_frame_is_drawn_only_when_its_picture_changed(string screen, int least, int most)
    {
        var run = Open(screen);
        var redraw = new RedrawCheck();
        var surface = new CountingSurface();
        // The first frame has no picture on the screen to compare with.
        run.Host.Frames();
        Assert.True(redraw.Changed(run.Scene, surface));

        int drawn = 0;
        for (int i = 0; i < Frames; i++)
        {
            run.Host.Frames();
            if (redraw.Changed(run.Scene, surface)) drawn++;
        }

        Assert.InRange(drawn, least, most);
    }

    [Theory]
    [InlineData(nameof(Back_Click.Click_Button_No_Give_Up))]
    [InlineData(nameof(Back_Click.Click_Button_Yes_Give_Up))]
    public void A_press_on_a_still_screen_is_drawn_at_once(string button)
    {
        var run = Open("give-up dialog");
        var redraw = new RedrawCheck();
        var surface = new CountingSurface();
        run.Host.Frames();
        redraw.Changed(run.Scene, surface);
        run.Host.Frames();
        Assert.False(redraw.Changed(run.Scene, surface));

        run.Click(button);

        Assert.True(redraw.Changed(run.Scene, surface));
    }

    [Fact]
    public void A_picture_lost_from_the_screen_is_drawn_again()
    {
        var run = Open("give-up dialog");
        var redraw = new RedrawCheck();
        var surface = new CountingSurface();
        run.Host.Frames();
        redraw.Changed(run.Scene, surface);

        redraw.Forget();

        Assert.True(redraw.Changed(run.Scene, surface));
        Assert.False(redraw.Changed(run.Scene, surface));
    }

    private static RunKit Open(string screen)
    {
        var run = new RunKit();
        if (screen == "lobby") return run;
        run.StartNormal();
        run.Host.Seconds(4);
        if (screen == "give-up dialog") run.Host.Back();
        if (screen == "paused run") run.Click(nameof(Pause_Click.Click_Button_Pause_And_Start));
        // Let what the press set moving settle.
        run.Host.Seconds(1);
        return run;
    }
}
