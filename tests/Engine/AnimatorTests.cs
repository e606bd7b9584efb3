/*
 * Pins down how an Animator changes state and fires clip events, by stepping a scene frame by
 * frame and comparing an ordered log. Fighter puts a Probe and an Animator on a new object; clip
 * events and NoteHook both write through that Probe into one log, so a test sees the order of
 * events, exits and enters across objects. A controller's states are built first, then its
 * fighters, then the scene is stepped. The expected results need a frame of about 1/60 s: three
 * frames must reach 0.05 s and two must not.
 */
using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl.Tests.Engine;

/// <summary>Notes each state's enter and exit in the animated object's probe, as the game's stateless hooks do.</summary>
internal sealed class NoteHook : IStateHook
{
    public static readonly NoteHook Instance = new();

    public void OnStateEnter(Animator animator, int stateHash) => Note(animator, "enter", stateHash);

    public void OnStateExit(Animator animator, int stateHash) => Note(animator, "exit", stateHash);

    /// <summary>
    /// Turns the hash back into the state's short name, so an entry reads "F exit Idle". The
    /// animated object must carry a Probe.
    /// </summary>
    private static void Note(Animator animator, string what, int hash) =>
        animator.GetComponent<Probe>()!.Note($"{animator.Owner.Name} {what} {animator.Controller.Find(hash)!.ShortName}");
}

/// <summary>Plays another state from inside its enter hook, and notes when the hook returns.</summary>
internal sealed class PlayOnEnterHook(string next) : IStateHook
{
    public void OnStateEnter(Animator animator, int stateHash)
    {
        // The note follows Play, so if the next state's hooks ran inside this call, they would be
        // logged before it.
        animator.Play(next);
        animator.GetComponent<Probe>()!.Note($"{animator.Owner.Name} enter hook done");
    }
}

public class AnimatorTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so scene and log start fresh for
    /// every theory row.
    /// </summary>
    private readonly Scene scene = EngineFixture.NewScene();
    private readonly List<string> log = new();

    private static AnimationClip Clip(string name, float length, bool loop = false, params float[] eventTimes)
    {
        var clip = new AnimationClip(name, length, loop);
        foreach (float t in eventTimes) clip.On<Probe>(t, p => p.Note($"{p.Owner.Name} {name}@{t}"));
        return clip;
    }

    /// <summary>
    /// The first state added is the one a controller starts in, so the order of these calls
    /// matters. Starting there runs no enter hook, which is why no expected log opens with an
    /// enter.
    /// </summary>
    private static AnimState State(AnimatorController c, string name, float length, bool loop = false, params float[] events) =>
        c.AddState(name, Clip(name, length, loop, events)).With(NoteHook.Instance);

    /// <summary>
    /// Hooks and clip events look for the Probe on the Animator's own object, so both are added
    /// here. Controllers step in the order their objects were created, so the order of Fighter
    /// calls matters when a test has several.
    /// </summary>
    private Animator Fighter(AnimatorController controller, string name = "F", SceneObject? parent = null)
    {
        var o = scene.CreateObject(name, parent);
        o.AddComponent(new Probe(log));
        return o.AddComponent(new Animator(controller));
    }

    private static int Hash(string state) => AnimHash.Of(AnimatorController.LayerPrefix + state);

    [Theory]
    [InlineData("clip end")]
    [InlineData("play")]
    public void Trigger_stays_raised_until_a_state_with_a_transition_for_it_is_reached(string moveOn)
    {
        var c = new AnimatorController("fighter");
        var idle = State(c, "Idle", 0.1f);
        var walk = State(c, "Walk", 1f, loop: true);
        var run = State(c, "Run", 1f, loop: true);
        idle.AtEnd(walk);
        walk.OnTrigger("go", run);
        var animator = Fighter(c);

        animator.SetTrigger("go");
        scene.StepFrames(3);
        Assert.Equal(Hash("Idle"), animator.CurrentStateHash);
        Assert.True(animator.IsTriggerSet(AnimHash.Of("go")));

        if (moveOn == "play") animator.Play("Walk");
        // Seven frames in all make about 0.117 s: Idle's 0.1 s clip ends and Walk then takes the
        // waiting trigger. With "play", Walk is reached sooner, but the log is the same.
        scene.StepFrames(4);

        Assert.Equal(Hash("Run"), animator.CurrentStateHash);
        Assert.False(animator.IsTriggerSet(AnimHash.Of("go")));
        Assert.Equal(["F exit Idle", "F enter Walk", "F exit Walk", "F enter Run"], log);
    }

    [Fact]
    public void One_trigger_transition_per_step_first_in_definition_order_consuming_only_its_trigger()
    {
        var c = new AnimatorController("fighter");
        var a = State(c, "A", 1f, loop: true);
        var b = State(c, "B", 1f, loop: true);
        var d = State(c, "D", 1f, loop: true);
        a.OnTrigger("first", b).OnTrigger("second", d);
        b.OnTrigger("second", d);
        var animator = Fighter(c);

        // Raised in the opposite order to A's transitions, so reaching B shows that definition
        // order decides. "second" stays raised and takes B to D one frame later.
        animator.SetTrigger("second");
        animator.SetTrigger("first");
        scene.StepFrames(1);
        Assert.Equal(Hash("B"), animator.CurrentStateHash);
        Assert.True(animator.IsTriggerSet(AnimHash.Of("second")));

        scene.StepFrames(1);
        Assert.Equal(Hash("D"), animator.CurrentStateHash);
        Assert.Equal(["F exit A", "F enter B", "F exit B", "F enter D"], log);
    }

    [Fact]
    public void Many_raised_triggers_stay_raised_until_each_is_taken_or_reset()
    {
        var c = new AnimatorController("fighter");
        string[] names = ["t0", "t1", "t2", "t3", "t4", "t5", "t6"];
        var states = names.Select(n => State(c, n.ToUpperInvariant(), 1f, loop: true)).ToArray();
        // Each state but the last accepts all seven triggers and leads to the next, so the state's
        // number counts the transitions taken.
        for (int i = 0; i + 1 < states.Length; i++)
            foreach (var n in names) states[i].OnTrigger(n, states[i + 1]);
        var animator = Fighter(c);

        // Five frames take t0 to t4 and leave t6, as t5 is withdrawn. If raising t3 twice counted
        // twice, the fifth frame would spend it again and leave t4 raised.
        foreach (var n in names.Reverse()) animator.SetTrigger(n);
        animator.SetTrigger("t3");
        animator.ResetTrigger(AnimHash.Of("t5"));
        Assert.All(names, n => Assert.Equal(n != "t5", animator.IsTriggerSet(AnimHash.Of(n))));

        scene.StepFrames(5);

        // One transition a frame, each taking the first raised trigger in definition order.
        Assert.Equal(Hash("T5"), animator.CurrentStateHash);
        Assert.Equal(["t6"], names.Where(n => animator.IsTriggerSet(AnimHash.Of(n))));
        scene.StepFrames(1);
        Assert.Equal(Hash("T6"), animator.CurrentStateHash);
        Assert.DoesNotContain(names, n => animator.IsTriggerSet(AnimHash.Of(n)));
    }

    [Fact]
    public void Plays_from_the_animation_step_are_applied_in_the_order_the_controllers_step_not_the_order_issued()
    {
        var hitter = new AnimatorController("hitter");
        // Both events fall due in the second frame, C's Play before A's. Targets are looked up
        // when the events fire, so this controller can be built before they exist.
        hitter.AddState("Strike", new AnimationClip("Strike", 1f)
            .On<Probe>(0.03f, _ => Named("C").Play("Hit"))
            .On<Probe>(0.03f, _ => Named("A").Play("Hit")));
        var target = new AnimatorController("target");
        State(target, "Idle", 1f, loop: true);
        State(target, "Hit", 1f);
        var a = Fighter(target, "A");
        Fighter(hitter, "B");
        var cTarget = Fighter(target, "C");

        scene.StepFrames(2);

        Assert.Equal(["A exit Idle", "A enter Hit", "C exit Idle", "C enter Hit"], log);
        Assert.Equal(Hash("Hit"), a.CurrentStateHash);
        Assert.Equal(Hash("Hit"), cTarget.CurrentStateHash);
    }

    private Animator Named(string name) => scene.Objects.Single(o => o.Name == name).GetComponent<Animator>()!;

    [Fact]
    public void Play_reads_at_once_and_its_hooks_run_in_the_animation_step_last_play_winning()
    {
        var c = new AnimatorController("fighter");
        State(c, "Idle", 1f, loop: true, 0.5f);
        State(c, "Guard", 1f, loop: true);
        State(c, "Jump", 1f, loop: false, 0f);
        var animator = Fighter(c);
        scene.StepFrames(35);
        var seen = new List<string>();
        animator.GetComponent<Probe>()!.OnUpdate = _ =>
        {
            animator.Play("Guard");
            animator.Play("Jump");
            seen.Add($"{animator.CurrentStateHash == Hash("Jump")} {animator.StateTime} {log.Count}");
        };

        scene.StepFrames(1);

        Assert.Equal(["True 0 1"], seen);
        // Guard is absent because the later Play replaced it before any hook ran. Jump also
        // advances in the step that enters it, so its event at zero fires and its time ends at one
        // frame.
        Assert.Equal(["F Idle@0.5", "F exit Idle", "F enter Jump", "F Jump@0"], log);
        Assert.Equal(EngineFixture.Frame, animator.StateTime, 5);
    }

    [Fact]
    public void Play_of_the_current_state_restarts_it_at_zero_without_hooks()
    {
        var c = new AnimatorController("fighter");
        State(c, "Attack", 1f, loop: false, 0f, 0.1f);
        var animator = Fighter(c);
        scene.StepFrames(10);

        animator.Play("Attack");
        scene.StepFrames(1);

        Assert.Equal(["F Attack@0", "F Attack@0.1", "F Attack@0"], log);
        Assert.Equal(EngineFixture.Frame, animator.StateTime, 5);
    }

    [Fact]
    public void Play_from_the_animation_step_is_applied_after_all_controllers_stepped_and_hooks_never_nest()
    {
        var hitter = new AnimatorController("hitter");
        hitter.AddState("Strike", new AnimationClip("Strike", 1f)
            .On<Probe>(0.03f, p => p.Note("A strike@0.03"))
            .On<Probe>(0.03f, _ => scene.Objects.Single(o => o.Name == "B").GetComponent<Animator>()!.Play("Hit")));
        var target = new AnimatorController("target");
        State(target, "Idle", 1f, loop: true, 0.01f);
        State(target, "Hit", 1f).With(new PlayOnEnterHook("Down"));
        State(target, "Down", 1f);
        Fighter(hitter, "A");
        var b = Fighter(target, "B");

        scene.StepFrames(2);

        Assert.Equal(
            ["B Idle@0.01", "A strike@0.03", "B exit Idle", "B enter Hit", "B enter hook done", "B exit Hit", "B enter Down"],
            log);
        Assert.Equal(Hash("Down"), b.CurrentStateHash);
    }

    [Fact]
    public void Clip_events_fire_in_time_order_from_time_zero_to_the_clip_end_once()
    {
        var c = new AnimatorController("fighter");
        State(c, "Kick", 0.1f, loop: false, 0.08f, 0f, 0.1f, 0.02f, 0.05f);
        Fighter(c);

        // One step covers the whole clip, so all five events fall due together and must come out
        // sorted by time. The 30 frames after it would show any event that fired again.
        scene.Step(0.1f);
        scene.StepFrames(30);

        Assert.Equal(["F Kick@0", "F Kick@0.02", "F Kick@0.05", "F Kick@0.08", "F Kick@0.1"], log);
    }

    [Fact]
    public void Nothing_animates_while_the_time_scale_is_zero()
    {
        var c = new AnimatorController("fighter");
        State(c, "Kick", 0.1f, loop: false, 0f, 0.05f).AtEnd(State(c, "Idle", 1f));
        var animator = Fighter(c);

        scene.Time.TimeScale = 0;
        scene.StepFrames(60);
        // Even the event at time zero waits for a step in which time passes.
        Assert.Empty(log);
        Assert.Equal(0, animator.StateTime);

        scene.Time.TimeScale = 1;
        scene.StepFrames(1);
        Assert.Equal(["F Kick@0"], log);
    }

    [Fact]
    public void Exit_time_transition_back_into_the_same_state_runs_exit_then_enter_and_replays_from_zero()
    {
        var c = new AnimatorController("effect");
        var flash = State(c, "Flash", 0.1f, loop: false, 0f, 0.1f);
        // A transition to itself counts as leaving and entering, unlike Play of the current state,
        // which runs no hooks. The event at the clip's very end still fires before the exit.
        flash.AtEnd(flash);
        Fighter(c);

        scene.StepFrames(7);

        Assert.Equal(["F Flash@0", "F Flash@0.1", "F exit Flash", "F enter Flash", "F Flash@0"], log);
    }

    [Fact]
    public void Looping_clip_wraps_and_fires_its_events_every_cycle()
    {
        var c = new AnimatorController("fighter");
        State(c, "Walk", 0.26f, loop: true, 0f, 0.1f);
        var animator = Fighter(c);

        // About 0.983 s: cycles start at 0, 0.26, 0.52 and 0.78, and the second event falls at
        // 0.1, 0.36, 0.62 and 0.88. The fifth cycle would start at 1.04, so each event fires four
        // times.
        scene.StepFrames(59);

        Assert.Equal(4, log.Count(e => e == "F Walk@0.1"));
        Assert.Equal(4, log.Count(e => e == "F Walk@0"));
        Assert.DoesNotContain(log, e => e.Contains("enter") || e.Contains("exit"));
        Assert.InRange(animator.StateTime, 0f, 0.26f);
    }

    // A Play issued while the controller is hidden, from a frame step or from another controller's clip
    // event, waits until it is shown and is then applied before its first step.
    [Theory]
    [InlineData("frame step")]
    [InlineData("clip event")]
    public void Hidden_controller_does_not_step_and_its_pending_play_waits_until_shown(string issuedFrom)
    {
        var target = new AnimatorController("target");
        State(target, "Idle", 0.2f, loop: true, 0f);
        State(target, "Hit", 1f, loop: false, 0f);
        var hitter = new AnimatorController("hitter");
        hitter.AddState("Strike", new AnimationClip("Strike", 1f)
            .On<Probe>(0f, _ => scene.Objects.Single(o => o.Name == "B").GetComponent<Animator>()!.Play("Hit")));
        var b = Fighter(target, "B");
        b.Owner.SetActive(false);
        if (issuedFrom == "frame step") b.Play("Hit");
        else Fighter(hitter, "A");

        scene.StepFrames(30);
        // Idle@0 is missing too, as B was hidden before its first step, yet the current state
        // already reads as Hit.
        Assert.Empty(log);
        Assert.Equal(Hash("Hit"), b.CurrentStateHash);

        b.Owner.SetActive(true);
        scene.StepFrames(1);
        Assert.Equal(["B exit Idle", "B enter Hit", "B Hit@0"], log);
    }

    [Theory]
    [InlineData("hide")]
    [InlineData("hide parent")]
    [InlineData("destroy")]
    public void Hiding_or_destroying_runs_no_hooks_and_stops_the_controller(string how)
    {
        var c = new AnimatorController("fighter");
        var attack = State(c, "Attack", 0.1f, loop: false, 0.05f);
        var idle = State(c, "Idle", 1f);
        // Raising a trigger that the controller doesn't know throws, so "unused" needs a
        // transition. A controller that kept running would betray itself by this, by the event at
        // 0.05 or by the clip's end.
        attack.AtEnd(idle).OnTrigger("unused", idle);
        var parent = scene.CreateObject("parent");
        var animator = Fighter(c, "F", parent);
        scene.StepFrames(1);
        animator.SetTrigger("unused");

        var target = how == "hide parent" ? parent : animator.Owner;
        if (how == "destroy") target.Destroy();
        else target.SetActive(false);
        scene.StepFrames(30);

        Assert.Empty(log);
        Assert.Equal(Hash("Attack"), animator.CurrentStateHash);
    }

    // An event that hides or destroys its own object ends that object's step: no later event, no transition.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Event_that_removes_its_object_ends_the_step(bool destroy)
    {
        var c = new AnimatorController("fighter");
        c.AddState("Die", new AnimationClip("Die", 0.1f)
            .On<Probe>(0.02f, p => { if (destroy) p.Owner.Destroy(); else p.Owner.SetActive(false); })
            .On<Probe>(0.05f, p => p.Note("late event")))
            .With(NoteHook.Instance)
            .AtEnd(State(c, "Gone", 1f));
        Fighter(c);

        // One step spans both events and the clip's end, so the late event and the exit to Gone
        // would be logged in this step if the removal did not end it.
        scene.Step(0.1f);

        Assert.Empty(log);
    }

    [Theory]
    [InlineData(180f, 3.5f)]
    [InlineData(0f, 0.5f)]
    public void Hit_box_keys_show_place_size_and_hide_the_hit_box(float facing, float worldX)
    {
        var c = new AnimatorController("fighter");
        c.AddState("Punch", new AnimationClip("Punch", 0.3f)
            .Hit(new HitBoxKey(0.05f, true, Forward: 1.5f, Up: 0.5f, Width: 1f, Height: 0.6f), HitBoxKey.Off(0.1f)));
        var body = scene.CreateObject("fighter");
        body.Transform.Position = new Vector3(2, 0, 0);
        body.Transform.Rotation = new Vector3(0, facing, 0);
        var hitBox = scene.CreateObject("hit box", body);
        body.AddComponent(new Animator(c, hitBox));

        // The animator keeps the box hidden until its first key. Two frames fall short of 0.05 s,
        // the third reaches it, and the sixth reaches the off key at 0.1 s.
        scene.StepFrames(2);
        Assert.False(hitBox.ActiveSelf);

        scene.StepFrames(1);
        Assert.True(hitBox.ActiveSelf);
        // Forward becomes negative local x. A facing of 180 turns it round, putting the box at 2 +
        // 1.5 = 3.5; a facing of 0 leaves it at 2 - 1.5 = 0.5.
        Assert.Equal(new Vector3(-1.5f, 0.5f, 0), hitBox.Transform.LocalPosition);
        Assert.Equal(new Vector2(1f, 0.6f), hitBox.BoxSize);
        Assert.Equal(worldX, hitBox.Transform.Position.X, 4);
        Assert.Equal(0.5f, hitBox.Transform.Position.Y, 4);

        scene.StepFrames(3);
        Assert.False(hitBox.ActiveSelf);
    }

    // A misspelt name fails loudly where it is used or, better, where the controller is built.
    [Theory]
    [InlineData("play")]
    [InlineData("trigger")]
    [InlineData("require state")]
    [InlineData("require trigger")]
    public void An_unknown_state_or_trigger_is_an_error(string how)
    {
        var c = new AnimatorController("fighter");
        var idle = State(c, "Idle", 1f, loop: true);
        idle.OnTrigger("go", State(c, "Walk", 1f));
        var animator = Fighter(c);

        // The calls are wrapped so that they throw inside Assert.Throws. The last arm serves
        // "require trigger": its state names are right, so only "og" can fail.
        Action act = how switch
        {
            "play" => () => animator.Play("Wlak"),
            "trigger" => () => animator.SetTrigger("og"),
            "require state" => () => c.Require(["Idle", "Wlak"], []),
            _ => () => c.Require(["Idle", "Walk"], ["og"]),
        };
        Assert.Throws<InvalidOperationException>(act);
        // Correct names must pass, or a Require that threw on everything would satisfy the test.
        c.Require(["Idle", "Walk"], ["go"]);
    }
}
