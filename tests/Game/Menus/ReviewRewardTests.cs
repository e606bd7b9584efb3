/*
 * Follows the review reward from button press to payout. A press requests the check page, which
 * the fake fetch leaves open until the test calls Answer; the next frame lets the game act on the
 * reply. Paid then gathers the signs of a completed reward. Because the test decides when the
 * reply comes, it can also look at the game in between, close the panel, or press again.
 */
using ArenaBrawl.Engine;
using ArenaBrawl.Game.Event;
using ArenaBrawl.Game.Run;
using ArenaBrawl.Game.Slots;

namespace ArenaBrawl.Tests.Game.Menus;

/// <summary>The event panel's review reward over a page fetch the test answers: the game runs on while it waits.</summary>
public class ReviewRewardTests
{
    /// <summary>
    /// The captive portal page in the first theory shares the doctype and the lang attribute with
    /// this one and is still refused, so those alone do not count as being online.
    /// </summary>
    private const string OnlinePage = "<!doctype html><html itemscope itemtype=\"http://schema.org/WebPage\" lang=\"en\">";

    /// <summary>
    /// Passes the start-up lock itself, so callers hand over a kit just built or restarted.
    /// </summary>
    private static MainTestKit AtEvent(MainTestKit? game = null)
    {
        game ??= new MainTestKit();
        game.PastStartUp();
        game.Click(nameof(Button_Manager.Click_Button_Event));
        return game;
    }

    /// <summary>
    /// True only when the flag is set both in the running game and in the store, the review object
    /// is hidden, and the store page was asked for exactly once. SequenceEqual makes a second
    /// opening fail.
    /// </summary>
    private static bool Paid(MainTestKit game) =>
        game.Main.Is_Review == Event_Click.ReviewPaid && game.Prefs.GetInt("Is_Review") == Event_Click.ReviewPaid
        && !game.Main.Review_Obj.ActiveSelf && game.Platform.OpenedUrls.SequenceEqual([DeploymentSettings.Default.StorePageUrl]);

    [Theory]
    [InlineData(OnlinePage, true)]
    [InlineData("", false)] // the fetch failed: offline, refused, too slow or a failing status
    [InlineData("<!doctype html><html lang=\"en\"><head><title>Captive portal</title></head><body>", false)]
    public void The_reward_is_paid_once_the_check_page_shows_the_connection(string page, bool paid)
    {
        var game = AtEvent();
        int money = game.Main.money;
        int clicks = game.Played(MainSound.Click);

        game.Click(nameof(Event_Click.Click_Button_Review));
        Assert.Equal([DeploymentSettings.Default.ReviewCheckUrl], game.Pages.Requested);
        game.Pages.Answer(page);
        game.Host.Frames();

        Assert.Equal(paid, Paid(game));
        // Paid is already false when a single one of its parts fails, so the money is compared
        // separately to show that an unpaid check adds nothing.
        Assert.Equal(money + (paid ? Event_Click.ReviewReward : 0), game.Main.money);
        Assert.Equal(clicks, game.Played(MainSound.Click)); // the review button has no click of its own
        if (!paid) Assert.True(game.Scene.FindButton(nameof(Event_Click.Click_Button_Review))!.Interactable);
    }

    [Theory]
    [InlineData(OnlinePage, true, "")]
    [InlineData(OnlinePage, false, Event_Click.NotOpenedLine)]
    [InlineData("", true, Event_Click.OfflineLine)]
    public void The_panel_says_in_a_line_what_went_wrong_and_a_page_that_did_not_open_still_pays(string page, bool opens, string line)
    {
        var game = AtEvent();
        game.Platform.OpensUrls = opens;
        var note = game.Main.Layer_Panel[Panel.Event].GetComponent<Event_Click>()!.Note;

        game.Click(nameof(Event_Click.Click_Button_Review));
        game.Pages.Answer(page);
        game.Host.Frames();

        Assert.Equal(line, note.Text);
        Assert.True(note.Owner.ActiveInHierarchy);
        // The middle row expects Paid even though the platform refuses to open links, so the fake
        // platform must list the address it was asked for, opened or not.
        Assert.Equal(page == OnlinePage, Paid(game));
    }

    /// <summary>
    /// The second row starts 647 below int.MaxValue, so a plain addition of a larger reward would
    /// wrap to a negative number. The third row lands exactly on the limit, and the last has no
    /// room at all.
    /// </summary>
    [Theory]
    // money before the reward, money after it
    [InlineData(0, Event_Click.ReviewReward)]
    [InlineData(2_147_483_000, int.MaxValue)]
    [InlineData(int.MaxValue - Event_Click.ReviewReward, int.MaxValue)]
    [InlineData(int.MaxValue, int.MaxValue)]
    public void The_reward_holds_money_at_the_top_of_its_range_instead_of_wrapping(int before, int after)
    {
        var prefs = new MemoryPrefs();
        prefs.SetInt("money", before);
        // The amount is in the store before the kit is built, so the game starts up with it.
        var game = AtEvent(new MainTestKit(prefs));

        game.Click(nameof(Event_Click.Click_Button_Review));
        game.Pages.Answer(OnlinePage);
        game.Host.Frames();

        Assert.True(Paid(game));
        Assert.Equal(after, game.Main.money);
        Assert.Equal(after, game.Prefs.GetInt("money"));
    }

    [Fact]
    public void While_the_check_is_in_flight_the_game_runs_on_and_a_second_press_asks_nothing_more()
    {
        var game = AtEvent();
        // Fetched while the panel is open and kept, because the panel is closed by the time the
        // button is checked.
        var button = game.Scene.FindButton(nameof(Event_Click.Click_Button_Review))!;
        game.Click(nameof(Event_Click.Click_Button_Review));
        double before = game.Scene.Time.Elapsed;

        game.Host.Seconds(3);
        game.Click(nameof(Event_Click.Click_Button_Review));
        game.Click(nameof(Back_Click.Click_Button_Back_0)); // the panel closes; the answer still lands

        // Equal to one decimal place: game time moved on by the full three seconds, so waiting for
        // the page did not stall the frames.
        Assert.Equal(3, game.Scene.Time.Elapsed - before, 1);
        Assert.Single(game.Pages.Requested);
        Assert.False(button.Interactable);
        Assert.False(Paid(game));

        game.Pages.Answer(OnlinePage);
        game.Host.Frames();
        Assert.True(Paid(game));
        Assert.True(button.Interactable);
    }

    [Fact]
    public void After_the_reward_a_press_does_nothing_also_after_a_restart()
    {
        var game = AtEvent();
        game.Click(nameof(Event_Click.Click_Button_Review));
        game.Pages.Answer(OnlinePage);
        game.Host.Frames();
        int money = game.Main.money;

        // Restart hands on the same store, platform and page fetch. The request and the opened
        // page from the first start are therefore still listed, and the Single checks below mean
        // that nothing was added.
        var again = AtEvent(game.Restart());
        var reward = again.Main.Layer_Panel[Panel.Event].GetComponent<Event_Click>()!;
        Assert.False(again.Main.Review_Obj.ActiveSelf);
        Assert.Null(again.Scene.FindButton(nameof(Event_Click.Click_Button_Review)));
        // With the button gone from the scene there is nothing to click, so the handler is called
        // directly to test its own guard.
        reward.Click_Button_Review(); // even when reached some other way
        again.Host.Frames();

        Assert.Equal(money, again.Main.money);
        Assert.Single(again.Pages.Requested);
        Assert.Single(again.Platform.OpenedUrls);
    }
}
