/*
 * Presses each comfort switch through a running game's options panel and compares the live options
 * with the defaults and with what Changed reported. Switches pairs a button name with a reader for
 * its option. The theory runs once per pair and presses twice, to end where it began.
 */
using ArenaBrawl.Game.Options;
using ArenaBrawl.Game.Run;
using ArenaBrawl.Tests.Game.Run;

namespace ArenaBrawl.Tests.Game.Feel;

/// <summary>The comfort switches on the options panel: each press flips one and hands the change to the host to save.</summary>
public class ComfortOptionsTests
{
    public static TheoryData<string, Func<ComfortOptions, bool>> Switches() => new()
    {
        { "Click_Button_Screen_Shake", o => o.ScreenShake },
        { "Click_Button_Reduced_Flashes", o => o.ReducedFlashes },
        { "Click_Button_Damage_Numbers", o => o.DamageNumbers },
    };

    [Theory]
    [MemberData(nameof(Switches))]
    public void A_switch_flips_its_option_alone_and_is_handed_on_to_be_saved(string button, Func<ComfortOptions, bool> option)
    {
        var run = new RunKit();
        var comfort = Comfort.Of(run.Scene);
        var saved = new List<ComfortOptions>();
        // Subscribed before the panel is opened, so the single saved entry also shows that opening
        // it reports no change.
        comfort.Changed += saved.Add;
        run.Click(nameof(Button_Manager.Click_Button_Option));
        bool was = option(comfort.Options);

        run.Click(button);

        Assert.Equal(!was, option(comfort.Options));
        Assert.Equal([comfort.Options], saved);
        // One option off its default means the press left the other switches alone.
        Assert.Equal(1, Switches().Count(s => ((Func<ComfortOptions, bool>)s[1])(comfort.Options) != ((Func<ComfortOptions, bool>)s[1])(ComfortOptions.Default)));
        run.Click(button);
        Assert.Equal(ComfortOptions.Default, comfort.Options);
        Assert.Equal(2, saved.Count);
    }
}
