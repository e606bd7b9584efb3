using ArenaBrawl.Engine;
using ArenaBrawl.Platform;
using ArenaBrawl.Tests.Engine;

namespace ArenaBrawl.Tests.Platform.Web;

/// <summary>The review reward's connection check against real HTTP answers on the loopback interface.</summary>
public sealed class PageFetchTests
{
    private const string Marker = PageStart.Marker;

    // No limit at all where the case is not about the limit: a busy test machine may take its time. The cases
    // that need the limit to fire pass a short one.
    private static readonly TimeSpan Roomy = Timeout.InfiniteTimeSpan;
    private static readonly TimeSpan Short = TimeSpan.FromSeconds(0.5);

    /// <summary>
    /// The 200 characters after the marker keep the page longer than 80 wherever the marker stands,
    /// so no padding comes into play.
    /// </summary>
    private static string PageWithMarkerAt(int position) => new string('x', position) + Marker + new string('y', 200);

    /// <summary>A scene stepped on this thread and the component in it that asks.</summary>
    private static (Scene Scene, Component Asker) Game()
    {
        var scene = EngineFixture.NewScene();
        return (scene, scene.CreateObject("asker").AddComponent(new Probe()));
    }

    /// <summary>Asks for the page as the game does and collects the answer in the scene's frames on this thread.</summary>
    private static string Fetch(string url, TimeSpan? limit = null)
    {
        using var fetch = new HttpPageFetch(limit ?? Roomy);
        var (scene, asker) = Game();
        string? answer = null;
        int answeredOn = -1;
        Scene? answeredIn = null;
        fetch.Begin(url, asker, html =>
        {
            answer = html;
            answeredOn = Environment.CurrentManagedThreadId;
            answeredIn = SceneScope.Entered;
        });
        CollectUntil(scene, () => answer != null);
        Assert.Equal(Environment.CurrentManagedThreadId, answeredOn);
        Assert.Same(scene, answeredIn);
        return answer!;
    }

    /// <summary>Steps the scene's frames, which run the posted answers, until <paramref name="answered"/>.</summary>
    private static void CollectUntil(Scene scene, Func<bool> answered)
    {
        // Only a guard against a hang: a fetch without a limit that never answers fails here, not forever.
        var giveUp = DateTime.UtcNow.AddMinutes(5);
        while (!answered())
        {
            Assert.True(DateTime.UtcNow < giveUp, "the fetch never answered");
            Thread.Sleep(5);
            scene.Step(EngineFixture.Frame);
        }
    }

    private static string FetchFrom(Func<LoopbackServer.Connection, Task> answer, TimeSpan? limit = null)
    {
        // Disposed only after Fetch has its answer; that cancels a script still waiting in
        // Silence.
        using var server = LoopbackServer.Answering(answer);
        return Fetch(server.Url, limit);
    }

    [Theory]
    [InlineData(200, true)]
    [InlineData(298, true)]
    [InlineData(299, false)]
    [InlineData(204, false)]
    [InlineData(404, false)]
    [InlineData(500, false)]
    public void The_status_decides_whether_the_page_counts(int status, bool online)
    {
        var html = FetchFrom(c => c.Page(status, PageWithMarkerAt(10)));

        Assert.Equal(online, PageStart.ShowsConnection(html));
        // 204 is a success without a body, so it is only required not to show a connection; its
        // exact text is left open.
        if (status is 299 or 404 or 500) Assert.Equal("", html);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(62, true)] // the marker's last character is the 80th
    [InlineData(63, false)] // it runs past the 80th
    [InlineData(81, false)] // it begins after the 80th
    public void Only_the_first_80_characters_are_searched(int markerAt, bool online)
    {
        var html = FetchFrom(c => c.Page(200, PageWithMarkerAt(markerAt)));

        // The marker is 18 characters long: at 62 it fills places 62 to 79 and is whole, at 63 its
        // last character is cut off.
        Assert.Equal(PageWithMarkerAt(markerAt)[..PageStart.Length], html);
        Assert.Equal(online, PageStart.ShowsConnection(html));
    }

    [Fact]
    public void A_short_page_is_padded_with_zero_characters_and_still_counts_when_it_carries_the_marker()
    {
        // The 18 characters of the marker are followed by 62 zero characters.
        Assert.Equal(Marker + new string('\0', PageStart.Length - Marker.Length), FetchFrom(c => c.Page(200, Marker)));
        var empty = FetchFrom(c => c.Page(200, ""));
        // An empty page that arrived properly differs from a failure, which gives the empty
        // string.
        Assert.Equal(new string('\0', PageStart.Length), empty);
        Assert.False(PageStart.ShowsConnection(empty));
    }

    [Fact]
    public void A_page_sent_in_small_pieces_is_read_to_its_80th_character()
    {
        // In pieces of 7, the marker at 60 to 77 is spread over four of them, so a single read
        // cannot find it.
        var page = PageWithMarkerAt(60);
        var html = FetchFrom(async c =>
        {
            await c.Head(200, page.Length);
            foreach (var piece in page.Chunk(7))
            {
                await c.Send(new string(piece));
                // The pause lets the pieces go out separately instead of merging into one read.
                await Task.Delay(5);
            }
        });

        Assert.True(PageStart.ShowsConnection(html));
    }

    /// <summary>
    /// The flag marks the cases that end only when the time limit fires. A name without an arm of
    /// its own in the switch runs as "is not a web server".
    /// </summary>
    public static TheoryData<string, bool> Failures => new()
    {
        { "refused", false },
        { "never answers", true },
        { "stalls in the body", true },
        { "resets in the body", false },
        { "closes in the body", false },
        { "is not a web server", false },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void Every_failure_on_the_way_is_the_empty_answer(string server, bool needsTheTimeLimit)
    {
        // These 40 characters hold the whole marker, so a fetch that passed on a partial page
        // would wrongly show a connection.
        var startOfPage = PageWithMarkerAt(0)[..40];
        var limit = needsTheTimeLimit ? Short : Roomy;
        string html = server switch
        {
            "refused" => Fetch(LoopbackServer.RefusingUrl(), limit),
            "never answers" => FetchFrom(c => c.Silence(), limit),
            "stalls in the body" => FetchFrom(async c =>
            {
                // Promises 1000 bytes and sends 40, so the client is still waiting for the rest
                // when the stall comes.
                await c.Head(200, 1000);
                await c.Send(startOfPage);
                await c.Silence();
            }, limit),
            "resets in the body" => FetchFrom(async c =>
            {
                await c.Head(200, 1000);
                await c.Send(startOfPage);
                c.Reset();
            }, limit),
            "closes in the body" => FetchFrom(async c =>
            {
                await c.Head(200, 1000);
                // The script ends here and the server closes the connection normally, with 960
                // bytes still owed.
                await c.Send(startOfPage);
            }, limit),
            _ => FetchFrom(c => c.Send("hello there\r\n\r\n"), limit),
        };

        Assert.Equal("", html);
    }

    [Fact]
    public void A_gigabyte_page_is_read_no_further_than_its_start()
    {
        const long Gigabyte = 1L << 30;
        using var server = LoopbackServer.Answering(async c =>
        {
            await c.Head(200, Marker.Length + Gigabyte);
            await c.Send(Marker);
            await c.Filler(Gigabyte);
        });

        var html = Fetch(server.Url);
        // The count of sent bytes is final only once the script has ended, which happens when the
        // client hangs up and the filler's write fails. The bound of 64 MiB is a sixteenth of the
        // page.
        server.WaitForAnswers();

        Assert.True(PageStart.ShowsConnection(html));
        // Whatever the socket buffers took before the client hung up: far from the whole page.
        Assert.InRange(server.BytesSent, 0, 64L << 20);
    }

    [Fact]
    public void Asking_returns_at_once_and_the_answer_comes_only_through_the_games_collection()
    {
        using var held = new SemaphoreSlim(0);
        using var server = LoopbackServer.Answering(async c =>
        {
            await held.WaitAsync();
            await c.Page(200, PageWithMarkerAt(0));
        });
        using var fetch = new HttpPageFetch(Roomy);
        var (scene, asker) = Game();
        var answers = new List<string>();

        fetch.Begin(server.Url, asker, answers.Add);
        scene.Step(EngineFixture.Frame);
        Assert.Empty(answers); // the server has not answered yet, and the game was not held up

        held.Release();
        CollectUntil(scene, () => answers.Count > 0);
        Assert.True(PageStart.ShowsConnection(Assert.Single(answers)));
    }
}
