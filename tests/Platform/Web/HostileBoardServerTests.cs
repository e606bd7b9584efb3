/*
 * Runs the real online client against a scripted loopback server and checks what a hostile answer
 * turns into. Fetch prepares a player in a temporary folder, asks for one board and steps a scene
 * until the callback has run; its null result means the board counts as offline. The tests vary
 * only what the server sends, except the last, which needs no server and looks at the key file on
 * disk.
 */
using ArenaBrawl.Engine;
using ArenaBrawl.Platform;
using ArenaBrawl.Tests.Engine;

namespace ArenaBrawl.Tests.Platform.Web;

/// <summary>
/// The world boards' client against a server that answers anything it likes: every answer that is too long or
/// not of the expected shape is no answer (the board shows as offline), never a crash; names come through as
/// plain text; the player's key stays in its file, readable by the player only.
/// </summary>
public sealed class HostileBoardServerTests
{
    private const string Entry = """{"rank":1,"player":"p","name":"Ryu","score":5,"run":"r"}""";

    public static TheoryData<string, string> Answers => new()
    {
        { "not JSON", "<html>hello</html>" },
        { "a list", "[1,2,3]" },
        { "a score as text", """{"board":"hard","entries":1,"top":[{"rank":1,"player":"p","name":"Ryu","score":"5","run":"r"}]}""" },
        { "a name too long", $$"""{"board":"hard","entries":1,"top":[{"rank":1,"player":"p","name":"{{new string('x', 500)}}","score":5,"run":"r"}]}""" },
        { "nested past any board", """{"board":"hard","entries":1,"top":[[[[[[[[[[1]]]]]]]]]]}""" },
        { "too many entries", $$"""{"board":"hard","entries":1,"top":[{{string.Join(",", Enumerable.Repeat(Entry, 500))}}]}""" },
        { "an entry that is no object", """{"board":"hard","entries":1,"top":[7]}""" },
    };

    private static OnlineBoard? Fetch(string server, TempFolder folder)
    {
        new PlayerProfile("me", "Me").Save(folder.Path);
        PlayerKey.LoadOrCreate(folder.Path).Dispose();
        using var client = new OnlineClient(folder.Path, new OnlineSettings(server, true), _ => { }, _ => { });
        var scene = EngineFixture.NewScene();
        var asker = scene.CreateObject("asker").AddComponent(new Probe());
        OnlineBoard? board = null;
        bool answered = false;
        // Null is a valid answer here, so a separate flag, not the board, ends the wait below.
        client.FetchBoard("hard", asker, b => (board, answered) = (b, true));
        // A deadline turns a callback that never comes into a failed test instead of a hang.
        var until = DateTime.UtcNow + TimeSpan.FromMinutes(2);
        while (!answered)
        {
            Assert.True(DateTime.UtcNow < until, "no answer came");
            Thread.Sleep(5);
            scene.Step(1f / 60);
        }
        return board;
    }

    [Theory]
    [MemberData(nameof(Answers))]
    public void An_answer_not_of_a_boards_shape_is_no_answer(string what, string body)
    {
        using var folder = new TempFolder();
        using var server = LoopbackServer.Answering(c => c.Page(200, body));
        // The server's address ends in /check, which is cut off to leave the base address the
        // client is given. Assert.True is used so that a failure prints the case's name.
        Assert.True(Fetch(server.Url.Replace("/check", ""), folder) == null, what);
    }

    [Fact]
    public void An_endless_answer_is_cut_off_and_is_no_answer()
    {
        using var folder = new TempFolder();
        using var server = LoopbackServer.Answering(async c =>
        {
            // The announced length matches the filler, so size is the only thing wrong with this
            // answer.
            await c.Head(200, 64L * 1024 * 1024);
            await c.Filler(64L * 1024 * 1024);
        });
        Assert.Null(Fetch(server.Url.Replace("/check", ""), folder));
        Assert.True(server.BytesSent < 32L * 1024 * 1024);
    }

    [Fact]
    public void Names_come_as_plain_text_without_control_characters()
    {
        using var folder = new TempFolder();
        // The doubled backslashes leave the escapes for the JSON parser, which turns them into
        // U+0007 and U+202E. Both must vanish, giving Ryu, while the tags stay as ordinary text.
        string evil = "<b>R\\u0007y\\u202Eu</b>";
        using var server = LoopbackServer.Answering(c => c.Page(200,
            $$"""{"board":"hard","entries":1,"top":[{"rank":1,"player":"p","name":"{{evil}}","score":5,"run":"r"}]}"""));
        var board = Fetch(server.Url.Replace("/check", ""), folder)!;
        Assert.Equal("<b>Ryu</b>", Assert.Single(board.Top).Name);
    }

    [Fact]
    public void The_key_file_is_the_players_alone()
    {
        using var folder = new TempFolder();
        PlayerKey.LoadOrCreate(folder.Path).Dispose();
        var file = folder.File(PlayerKey.FileName);
        Assert.Equal(32, new FileInfo(file).Length);
        // Unix file modes are not supported on Windows. Elsewhere the mode must be exactly owner
        // read and write, so any group or other bit fails.
        if (!OperatingSystem.IsWindows()) Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(file));
    }
}
