/*
 * Checks when work handed to the scene runs, and when an answer meant for a component is dropped
 * instead. Post queues a plain action; AnswerTo ties a callback to a requester and returns a
 * delegate that may be called from another thread, with the callback held until the next step. The
 * constructor sets up a probe that notes updates and a button that notes clicks, so the log shows
 * where posted work falls between the two.
 */
using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl.Tests.Engine;

/// <summary>The game-thread queue: work posted from anywhere runs at one fixed point of the next frame.</summary>
public class PostTests
{
    private readonly Scene scene = EngineFixture.NewScene();
    private readonly List<string> log = new();
    private readonly Button button;

    public PostTests()
    {
        scene.CreateObject("reader").AddComponent(new Probe(log) { OnUpdate = p => p.Note("update") });
        var canvas = scene.CreateObject("Canvas");
        canvas.AddComponent(new UiRect { Size = new(Canvas.Width, Canvas.Height) });
        var o = scene.CreateObject("Pause", canvas);
        o.AddComponent(new UiRect { Size = new(200, 80) });
        button = o.AddComponent(new Button(() => log.Add("click"), "Click_Button_Pause"));
        scene.StepFrames(1);
        log.Clear();
    }

    /// <summary>
    /// Join waits for the thread to end, so the work is queued before the test goes on and the two
    /// threads never use the log at the same time.
    /// </summary>
    private static void OnAnotherThread(Action work)
    {
        var thread = new Thread(() => work());
        thread.Start();
        thread.Join();
    }

    [Fact]
    public void Work_posted_from_another_thread_runs_after_the_clicks_and_before_the_frame_steps_on_the_game_thread_inside_the_scope()
    {
        // The test steps the scene itself, so its own thread is the game thread here.
        int gameThread = Environment.CurrentManagedThreadId;
        int postedFrom = -1, ranOn = -1;
        Scene? ranIn = null;
        OnAnotherThread(() =>
        {
            postedFrom = Environment.CurrentManagedThreadId;
            scene.Post(() =>
            {
                log.Add("posted");
                ranOn = Environment.CurrentManagedThreadId;
                // Read inside the work, because the scope is open only while the scene steps;
                // after the step it is null again.
                ranIn = SceneScope.Entered;
            });
        });
        Assert.NotEqual(gameThread, postedFrom);
        Assert.Empty(log);

        // Queued after the post, yet "click" comes first: the phases of the frame decide, not the
        // order of queueing.
        scene.QueueClick(button);
        scene.StepFrames(1);

        Assert.Equal(["click", "posted", "update"], log);
        Assert.Equal(gameThread, ranOn);
        Assert.Same(scene, ranIn);
        Assert.Null(SceneScope.Entered);
        // Another frame adds only an update, so the work ran once.
        scene.StepFrames(1);
        Assert.Equal(["click", "posted", "update", "update"], log);
    }

    [Fact]
    public void Work_runs_in_the_order_posted_and_what_it_posts_waits_for_the_next_frame()
    {
        scene.Post(() => log.Add("first"));
        scene.Post(() =>
        {
            log.Add("second");
            // Posted while the queue is being worked through. Because it waits a frame, work that
            // keeps posting itself cannot hold up a frame forever.
            scene.Post(() => log.Add("posted by second"));
        });

        scene.StepFrames(1);
        Assert.Equal(["first", "second", "update"], log);
        scene.StepFrames(1);
        Assert.Equal(["first", "second", "update", "posted by second", "update"], log);
    }

    [Fact]
    public void Work_after_one_that_throws_runs_first_at_the_next_fixed_point()
    {
        scene.Post(() => throw new InvalidOperationException("broken answer"));
        scene.Post(() => log.Add("after"));
        // The exception reaches the caller of Step and ends that frame before its updates, which
        // is why the final log holds a single "update".
        Assert.Throws<InvalidOperationException>(() => scene.StepFrames(1));
        // The scope is left even when the work throws.
        Assert.Null(SceneScope.Entered);

        scene.Post(() => log.Add("later"));
        scene.StepFrames(1);
        // "after" was neither lost with the failed frame nor overtaken by "later".
        Assert.Equal(["after", "later", "update"], log);
    }

    [Fact]
    public void An_answer_runs_once_at_the_fixed_point_while_its_requester_lives()
    {
        // This probe has no log; it serves only as a requester whose life can end.
        var asker = scene.CreateObject("asker").AddComponent(new Probe());
        var answer = scene.AnswerTo<string>(asker, value => log.Add(value));

        OnAnotherThread(() => answer("page"));
        Assert.Empty(log);
        scene.StepFrames(1);

        Assert.Equal(["page", "update"], log);
    }

    [Fact]
    public void An_answer_to_a_requester_destroyed_before_it_arrives_is_dropped()
    {
        var asker = scene.CreateObject("asker").AddComponent(new Probe());
        var answer = scene.AnswerTo<string>(asker, value => log.Add(value));

        asker.Owner.Destroy();
        OnAnotherThread(() => answer("page"));
        // Two frames, so an answer that was merely delayed would show up as well.
        scene.StepFrames(2);

        Assert.Equal(["update", "update"], log);
    }

    [Fact]
    public void An_answer_to_a_requester_destroyed_after_it_was_posted_is_dropped_too()
    {
        var asker = scene.CreateObject("asker").AddComponent(new Probe());
        var answer = scene.AnswerTo<string>(asker, value => log.Add(value));

        OnAnotherThread(() => answer("page"));
        // The requester was alive when the answer was posted and is gone when the queue runs, so
        // being alive at posting is not enough.
        asker.Owner.Destroy();
        scene.StepFrames(1);

        Assert.Equal(["update"], log);
    }

    [Fact]
    public void An_answer_to_a_requester_that_was_destroyed_and_made_again_from_its_template_is_dropped()
    {
        var template = new Template("asker", s =>
        {
            var o = s.CreateObject("asker");
            o.AddComponent(new Probe());
            return o;
        })
        { Reusable = true };
        var first = scene.Instantiate(template, Vector3.Zero, Vector3.Zero);
        var answer = scene.AnswerTo<string>(first.GetComponent<Probe>()!, value => log.Add(value));
        first.Destroy();
        scene.StepFrames(1);
        var again = scene.Instantiate(template, Vector3.Zero, Vector3.Zero);
        // The requester is the very same object and is live again, so neither its reference nor
        // its destroyed flag gives the change away. The answer belongs to its earlier life and
        // must still be dropped.
        Assert.Same(first, again);
        // Removes the "update" of the frame that took the first life out of the scene.
        log.Clear();

        answer("page");
        scene.StepFrames(1);

        Assert.Equal(["update"], log);
    }
}
