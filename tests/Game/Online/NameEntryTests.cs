/*
 * Drives the name screen in a headless game, with a fake boards client that answers a join at
 * once. The constructor opens the options and clicks the online row, so each test begins with the
 * screen open and the name "Ryu" taken. The tests then press on-screen keys or feed typed
 * characters, and compare the screen with what the fake recorded in Asked and Enabled.
 */
using ArenaBrawl.Engine;
using ArenaBrawl.Game.Hosting;
using ArenaBrawl.Game.Online;
using ArenaBrawl.Game.Run;
using ArenaBrawl.Testing;

namespace ArenaBrawl.Tests.Game.Online;

/// <summary>
/// Turning ONLINE on asks for a name on its own screen, put together on its keys or typed; each refusal is
/// said in words, and a name taken turns ONLINE on and closes the screen.
/// </summary>
public sealed class NameEntryTests
{
    private readonly FakeOnlineBoards boards = new();
    private readonly TypedText typed = new();
    private readonly GameHost host;

    public NameEntryTests()
    {
        boards.Taken.Add("Ryu");
        host = new GameHost(new SceneServices(new HeadlessPlatform(), new MemoryPrefs()).With<IOnlineBoards>(boards).With(typed), 1);
        host.Seconds(1.2f);
        host.Click(nameof(Button_Manager.Click_Button_Option));
        host.Click(OnlineRow.Row.HandlerName);
    }

    /// <summary>
    /// Looked up again at each use, and also read after the screen has closed, so In has to find a
    /// closed screen too.
    /// </summary>
    private NameEntry Entry => NameEntry.In(host.Scene)!;

    private void Type(string text)
    {
        foreach (char c in text) typed.Add(c);
        // The frame lets the screen take the characters before the next click.
        host.Frames(1);
    }

    /// <summary>
    /// The length rule is missed by one at both ends, with 2 and 17 characters. The lower-case
    /// "ryu" is refused because the fake's Taken set ignores case.
    /// </summary>
    public static TheoryData<string, string> Refused => new()
    {
        { "Ry", "Too short: a name has 3 to 16 characters" },
        { "Ryu!", "Characters not allowed: '!' (only letters, digits, _ and -)" },
        { "Ryu Ken", "Characters not allowed: ' ' (only letters, digits, _ and -)" },
        { "ABCDEFGHIJKLMNOPQ", "Too long: a name has 3 to 16 characters" },
        { "ryu", "That name is taken" },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void A_name_refused_is_said_in_words_and_the_screen_stays(string name, string said)
    {
        Type(name);
        host.Click(nameof(NameEntry.Click_Button_Name_Ok));
        Assert.Equal((said, true, false), (Entry.Problem_Text.Text, Entry.IsOpen, boards.Enabled));
    }

    [Fact]
    public void A_name_put_together_on_the_screens_keys_joins_and_turns_online_on()
    {
        Assert.True(Entry.IsOpen);
        Assert.Equal("Server: http://boards.test", Entry.Server_Text.Text);
        foreach (var key in new[] { "M", "A", "I", "Underscore", "Dash", "2" }) host.Click("Click_Button_Name_Key_" + key);
        host.Click(nameof(NameEntry.Click_Button_Name_Case));
        host.Click("Click_Button_Name_Key_K");
        host.Click(nameof(NameEntry.Click_Button_Name_Delete));
        host.Click("Click_Button_Name_Key_X");
        // The keys gave MAI_-2, then a lower-case k that was deleted, then an x. Typing adds y and
        // z, and the backspace removes the z, which leaves MAI_-2xy.
        Type("yz\b");
        host.Click(nameof(NameEntry.Click_Button_Name_Ok));

        Assert.Equal(["MAI_-2xy"], boards.Asked);
        Assert.False(Entry.IsOpen);
        Assert.True(boards.Enabled);
        // Off and on again: the name is kept, no name is asked.
        host.Click(OnlineRow.Row.HandlerName);
        Assert.False(boards.Enabled);
        // Leave keeps PlayerName in the fake, so Resume can turn it on without a new Join.
        host.Click(OnlineRow.Row.HandlerName);
        Assert.Equal((true, false), (boards.Enabled, Entry.IsOpen));
    }

    [Fact]
    public void Cancel_and_the_back_key_leave_online_off()
    {
        host.Click(nameof(NameEntry.Click_Button_Name_Cancel));
        Assert.False(Entry.IsOpen);
        host.Click(OnlineRow.Row.HandlerName);
        host.Back();
        Assert.Equal((false, false), (Entry.IsOpen, boards.Enabled));
    }
}
