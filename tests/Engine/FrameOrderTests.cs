/*
 * Pins the order of work inside one scene step, and the order in which components take their turn
 * within the updates. Both tests let probes and handlers write to one list, run a first frame to
 * get past starting up, and then compare the whole list, so an extra entry fails as surely as a
 * misplaced one.
 */
using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl.Tests.Engine;

public class FrameOrderTests
{
    [Fact]
    public void Frame_runs_clicks_then_updates_then_routines_then_animation_then_removal()
    {
        var scene = EngineFixture.NewScene();
        var log = new List<string>();
        var main = scene.CreateObject("main").AddComponent(new Probe(log));
        var hero = scene.CreateObject("hero").AddComponent(new Probe(log));
        var enemy = scene.CreateObject("enemy");
        var c = new AnimatorController("hero");
        // Both events sit at time 0 of Hit, so entering it notes the enemy and moves on to Down
        // within the same animation phase.
        c.AddState("Idle", new AnimationClip("Idle", 1f, loop: true)).With(NoteHook.Instance).OnTrigger("hit", c.AddState("Hit", new AnimationClip("Hit", 1f)
            .On<Probe>(0f, p => p.Note($"Hit@0, enemy listed {scene.Objects.Contains(enemy)}"))
            .On<Animator>(0f, a => a.Play("Down"))).With(NoteHook.Instance));
        c.AddState("Down", new AnimationClip("Down", 1f)).With(NoteHook.Instance);
        var animator = hero.Owner.AddComponent(new Animator(c));
        var canvas = scene.CreateObject("Canvas");
        canvas.AddComponent(new UiRect { Size = new(Canvas.Width, Canvas.Height) });
        var pause = scene.CreateObject("Pause", canvas);
        pause.AddComponent(new UiRect { Size = new(100, 100) });
        pause.AddComponent(new Button(() => log.Add("click"), "Click_Button_Pause"));
        IEnumerator<Wait> Banner()
        {
            // Shorter than a frame (1/60 s is about 0.0167 s), so a routine started in frame 1
            // resumes in frame 2.
            yield return Wait.For(0.01f);
            log.Add("routine");
        }
        main.OnUpdate = p =>
        {
            if (scene.Time.FrameCount == 1) p.StartRoutine(Banner());
            else p.Note("update main");
        };
        scene.StepFrames(1);
        // Set after the first frame, so the trigger and the destruction fall in frame 2. Neither
        // acts at once: the state changes after the routine, and the enemy is still listed when
        // Hit begins.
        hero.OnUpdate = p =>
        {
            p.Note("update hero");
            animator.SetTrigger("hit");
            enemy.Destroy();
        };
        var centre = new Vector2(Canvas.Width, Canvas.Height) * 0.5f;
        scene.Input.Add(new Touch(0, TouchPhase.Began, centre));
        scene.Input.Add(new Touch(0, TouchPhase.Ended, centre));

        scene.StepFrames(1);

        // The log was not cleared, so this also shows that frame 1 noted nothing.
        Assert.Equal(
            ["click", "update main", "update hero", "routine", "hero exit Idle", "hero enter Hit", "Hit@0, enemy listed True", "hero exit Hit", "hero enter Down"],
            log);
        Assert.DoesNotContain(enemy, scene.Objects);
    }

    [Fact]
    public void A_component_added_during_the_frame_steps_in_its_object_s_place_in_creation_order()
    {
        var scene = EngineFixture.NewScene();
        var log = new List<string>();
        var first = scene.CreateObject("first");
        var second = scene.CreateObject("second");
        first.AddComponent(new Probe(log) { OnUpdate = p => p.Note("first") });
        var adder = second.AddComponent(new Probe(log));
        var third = scene.CreateObject("third");
        third.AddComponent(new Probe(log) { OnUpdate = p => p.Note("third") });
        scene.CreateObject("only drawn").AddComponent(new Probe(log));
        scene.StepFrames(1);
        log.Clear();

        // During the step of `second`: one added to `first` (passed) waits a frame, one on `third` (to come) runs now.
        adder.OnUpdate = p =>
        {
            // Removes itself, or the second frame would add two more probes.
            p.OnUpdate = null;
            first.AddComponent(new Probe(log) { OnStart = q => q.Note("first's late start"), OnUpdate = q => q.Note("first's late") });
            third.AddComponent(new Probe(log) { OnUpdate = q => q.Note("third's late") });
        };
        scene.StepFrames(2);

        // Frame one gives "first", "third", "third's late"; the other five entries are frame two,
        // where the late probe on `first` starts just before its first update.
        Assert.Equal(["first", "third", "third's late", "first", "first's late start", "first's late", "third", "third's late"], log);
    }
}
