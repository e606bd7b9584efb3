/*
 * Pins down when routines run, wait and end on a scene stepped frame by frame. A body is an
 * iterator yielding Wait values, or a step function returning its next wait in seconds;
 * StartRoutine ties it to a probe, and scene steps resume it once enough scaled time has passed.
 * Bodies log or record frame numbers, which the asserts compare with hand-counted frames, 0.1
 * seconds being six.
 */
using ArenaBrawl.Engine;

namespace ArenaBrawl.Tests.Engine;

public class RoutineTests
{
    private readonly Scene scene = EngineFixture.NewScene();
    private readonly List<string> log = new();

    private Probe AddProbe(string name, SceneObject? parent = null) =>
        scene.CreateObject(name, parent).AddComponent(new Probe(log));

    /// <summary>
    /// Endless body that notes its frame before each wait; the wait comes from a function, so a new
    /// one is made per turn.
    /// </summary>
    private IEnumerator<Wait> Ticker(Func<Wait> wait)
    {
        while (true)
        {
            log.Add($"tick {scene.Time.FrameCount}");
            yield return wait();
        }
    }

    [Fact]
    public void First_step_runs_inside_start_routine_up_to_its_first_wait()
    {
        var probe = AddProbe("owner");
        scene.Begin();
        IEnumerator<Wait> Body()
        {
            log.Add("first");
            yield return Wait.For(1f);
            log.Add("second");
        }

        probe.StartRoutine(Body());

        // No frame has been stepped, so the entry can only come from StartRoutine running the body
        // itself.
        Assert.Equal(["first"], log);
    }

    [Fact]
    public void Routine_belongs_to_the_component_it_is_started_on_whoever_calls()
    {
        var owner = AddProbe("owner");
        var caller = AddProbe("caller");
        bool started = false;
        caller.OnUpdate = _ =>
        {
            if (!started) owner.StartRoutine(Ticker(() => Wait.For(0.1f)));
            started = true;
        };
        scene.StepFrames(1);

        caller.Owner.SetActive(false);
        scene.StepFrames(12);
        // Ticks fall on frames 1, 7 and 13, the last two with the caller already hidden.
        Assert.Equal(3, log.Count);

        owner.Owner.SetActive(false);
        scene.StepFrames(12);
        Assert.Equal(3, log.Count);
        Assert.Equal(0, scene.Routines.Count);
    }

    // A wait counts frames of scaled time exactly, also late in a long run where sums of 1/60 drift.
    [Theory]
    [InlineData(0.6f, 1f, 0, 36)]
    [InlineData(0.6f, 1f, 54321, 36)]
    [InlineData(0.1f, 1f, 0, 6)]
    [InlineData(0.05f, 1f, 54321, 3)]
    [InlineData(0.67f, 1f, 0, 41)]
    [InlineData(0.6f, 0.5f, 0, 72)]
    public void Wait_resumes_after_the_exact_number_of_frames(float seconds, float timeScale, int framesBefore, int framesWaited)
    {
        // Expected frames are seconds times 60 over the time scale, rounded up: 0.67 gives 40.2
        // and so 41, and 0.6 at half speed gives 72.
        var probe = AddProbe("owner");
        scene.StepFrames(framesBefore);
        scene.Time.TimeScale = timeScale;
        long startFrame = -1;
        long resumedFrame = -1;
        IEnumerator<Wait> Body()
        {
            yield return Wait.For(seconds);
            resumedFrame = scene.Time.FrameCount;
        }
        probe.OnUpdate = p =>
        {
            if (startFrame >= 0) return;
            startFrame = scene.Time.FrameCount;
            p.StartRoutine(Body());
        };

        // Five spare frames let a late resume report its frame instead of leaving -1.
        scene.StepFrames(framesWaited + 5);

        Assert.Equal(startFrame + framesWaited, resumedFrame);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(54321)]
    public void Chain_of_short_waits_keeps_its_frame_spacing(int framesBefore)
    {
        var probe = AddProbe("owner");
        scene.StepFrames(framesBefore);
        // The starting frame heads the list, so 80 resumes yield 80 gaps.
        var resumed = new List<long> { scene.Time.FrameCount };
        IEnumerator<Wait> Body()
        {
            for (int i = 0; i < 40; i++)
            {
                yield return Wait.For(0.1f);
                resumed.Add(scene.Time.FrameCount);
                yield return Wait.For(0.05f);
                resumed.Add(scene.Time.FrameCount);
            }
        }
        probe.StartRoutine(Body());

        // One round takes 6 + 3 = 9 frames, hence 360 for forty rounds, plus five spare.
        scene.StepFrames(40 * 9 + 5);

        var gaps = resumed.Zip(resumed.Skip(1), (a, b) => (int)(b - a)).ToList();
        Assert.Equal(Enumerable.Range(0, 80).Select(i => i % 2 == 0 ? 6 : 3), gaps);
    }

    [Fact]
    public void Waits_stand_still_while_the_time_scale_is_zero()
    {
        var probe = AddProbe("owner");
        scene.Begin();
        probe.StartRoutine(Ticker(() => Wait.For(0.1f)));
        scene.StepFrames(3);

        scene.Time.TimeScale = 0;
        scene.StepFrames(200);
        Assert.Equal(["tick 0"], log);

        scene.Time.TimeScale = 1;
        // Three frames of the wait had passed before the freeze, so three more complete it; the
        // frame count runs on meanwhile: 3 + 200 + 3 = 206.
        scene.StepFrames(2);
        Assert.Single(log);
        scene.StepFrames(1);
        Assert.Equal(["tick 0", "tick 206"], log);
    }

    [Theory]
    [InlineData("hide owner")]
    [InlineData("hide parent")]
    [InlineData("destroy owner")]
    [InlineData("destroy parent")]
    public void Routine_stops_for_good_when_its_owner_leaves_the_scene(string how)
    {
        var parent = scene.CreateObject("parent");
        var probe = AddProbe("owner", parent);
        scene.Begin();
        probe.StartRoutine(Ticker(() => Wait.For(0.05f)));
        scene.StepFrames(10);
        int ticks = log.Count;

        var target = how.EndsWith("parent") ? parent : probe.Owner;
        if (how.StartsWith("hide"))
        {
            // Hidden and shown again with no frame between: the routine must end at the hiding,
            // since a check at the next step would find the owner visible.
            target.SetActive(false);
            target.SetActive(true);
        }
        else
        {
            target.Destroy();
        }
        scene.StepFrames(60);

        Assert.Equal(ticks, log.Count);
        Assert.Equal(0, scene.Routines.Count);
    }

    [Fact]
    public void Step_that_hides_its_owner_runs_on_to_its_next_wait()
    {
        var probe = AddProbe("owner");
        scene.Begin();
        IEnumerator<Wait> Body()
        {
            yield return Wait.For(0.05f);
            log.Add("before hiding");
            probe.Owner.SetActive(false);
            log.Add("after hiding");
            yield return Wait.For(0.05f);
            log.Add("resumed");
        }
        probe.StartRoutine(Body());
        scene.StepFrames(3);

        // Showing the owner again proves that the routine was dropped and not paused; its second
        // wait would end three frames on.
        probe.Owner.SetActive(true);
        scene.StepFrames(60);

        Assert.Equal(["before hiding", "after hiding"], log);
    }

    // The step form is the iterator form without the iterator: the same frames, the same order, the same end.
    [Fact]
    public void Step_routine_runs_on_the_frames_of_the_same_iterator()
    {
        var probe = AddProbe("owner");
        scene.StepFrames(100);
        float[] waits = [0.1f, 0.05f, 0.05f, 0.67f];
        IEnumerator<Wait> Body()
        {
            yield return Wait.For(waits[0]);
            for (int i = 1; i < waits.Length; i++)
            {
                log.Add($"iterator {scene.Time.FrameCount}");
                yield return Wait.For(waits[i]);
            }
            log.Add($"iterator {scene.Time.FrameCount}");
        }
        int steps = 0;
        // Its first three runs return waits[1] to waits[3], the fourth returns Routine.End, which
        // finishes the routine.
        float Step()
        {
            log.Add($"step {scene.Time.FrameCount}");
            return ++steps < waits.Length ? waits[steps] : Routine.End;
        }
        probe.OnUpdate = p =>
        {
            // Both forms start in the same update of frame 101, so waits of 6, 3, 3 and 41 frames
            // bring them to 107, 110, 113 and 154.
            if (scene.Time.FrameCount != 101) return;
            p.StartRoutine(Body());
            Assert.True(p.StartRoutine(waits[0], Step));
        };

        scene.StepFrames(80);

        // These queries are lazy and read the log anew on each use, so the last count also covers
        // entries made after the refused start.
        var iterator = log.Where(l => l.StartsWith("iterator")).Select(l => l.Split(' ')[1]);
        var step = log.Where(l => l.StartsWith("step")).Select(l => l.Split(' ')[1]);
        Assert.Equal(4, step.Count());
        Assert.Equal(iterator, step);
        Assert.Equal(0, scene.Routines.Count);

        probe.Owner.SetActive(false);
        Assert.False(probe.StartRoutine(0.1f, Step));
        probe.Owner.SetActive(true);
        scene.StepFrames(20);
        Assert.Equal(4, step.Count());
    }
}
