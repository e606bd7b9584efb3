/*
 * Follows objects through waking, starting, updating, hiding, destruction and reuse, using probes
 * that write their callbacks to a shared log. A test builds its objects first and then calls
 * Begin, or just steps, which wakes the scene as well. From there it instantiates, hides or
 * destroys objects between frames or from inside a probe's update, and compares the log with the
 * exact sequence expected. Tests often clear the log after a settling frame, so that only the
 * behaviour in question is left in it.
 */
using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl.Tests.Engine;

public class LifecycleTests
{
    private readonly Scene scene = EngineFixture.NewScene();
    private readonly List<string> log = new();

    /// <summary>
    /// Notes all three callbacks under the given name. Some tests later replace OnUpdate on the
    /// returned probe, which also silences its "update" entries.
    /// </summary>
    private Probe Logged(string name, SceneObject? parent = null)
    {
        var o = scene.CreateObject(name, parent);
        return o.AddComponent(new Probe(log)
        {
            OnAwake = p => p.Note($"awake {name}"),
            OnStart = p => p.Note($"start {name}"),
            OnUpdate = p => p.Note($"update {name}"),
        });
    }

    [Fact]
    public void Awake_runs_once_for_every_object_in_build_order_after_the_whole_scene_is_built()
    {
        // Still null while the mirror is built. The lambda reads the variable when it runs, so it
        // sees "main" only if waking waits until everything has been built.
        Probe? wiredLater = null;
        var mirror = scene.CreateObject("mirror");
        // Hidden objects are woken too, but the mirror and the hand below it get no start or
        // update.
        mirror.SetActive(false);
        mirror.AddComponent(new Probe(log) { OnAwake = p => p.Note($"awake mirror sees {wiredLater?.Owner.Name}") });
        Logged("hand", mirror);
        wiredLater = Logged("main");
        Assert.Empty(log);

        scene.Begin();
        // Stepping after Begin must not wake anything a second time.
        scene.StepFrames(2);

        Assert.Equal(["awake mirror sees main", "awake hand", "awake main", "start main", "update main", "update main"], log);
    }

    [Fact]
    public void Template_instance_is_woken_inside_instantiate_at_its_place_and_starts_before_its_first_update()
    {
        var bullet = new Template("bullet", s =>
        {
            var o = s.CreateObject("bullet");
            o.AddComponent(new Probe(log)
            {
                OnAwake = p => p.Note($"awake bullet at {p.Transform.Position.X} facing {p.Transform.Facing}"),
                OnStart = p => p.Note($"start bullet facing {p.Transform.Facing}"),
                OnUpdate = p => p.Note("update bullet"),
            });
            return o;
        });
        var spawner = Logged("spawner");
        spawner.OnUpdate = p =>
        {
            // Frame 1 has passed by then, so the bullet is made in the middle of a running scene's
            // updates.
            if (scene.Time.FrameCount != 2) return;
            var made = scene.Instantiate(bullet, new Vector3(3, 0, 0), new Vector3(0, 0, 0));
            p.Note("instantiated");
            // Turned after Instantiate has returned: awake has already seen facing 0, while start,
            // which comes later, sees 180.
            made.Transform.Rotation = new Vector3(0, 180, 0);
        };
        scene.StepFrames(3);

        // One "update bullet" in three frames: made during the updates of frame 2, the bullet
        // starts and first updates in frame 3.
        Assert.Equal(
            ["awake spawner", "start spawner", "awake bullet at 3 facing 0", "instantiated", "start bullet facing 180", "update bullet"],
            log);
    }

    [Fact]
    public void A_destroyed_instance_of_a_reusable_template_comes_back_fresh_as_the_newest_object()
    {
        // Counts runs of the build function, which tells a reused object from a newly built one.
        int built = 0;
        var c = new AnimatorController("spark");
        var burst = c.AddState("Burst", new AnimationClip("Burst", 1f));
        burst.OnTrigger("fade", c.AddState("Fade", new AnimationClip("Fade", 1f)));
        var spark = new Template("spark", s =>
        {
            built++;
            var o = s.CreateObject("spark");
            o.AddComponent(new Animator(c));
            o.AddComponent(new Probe(log) { OnAwake = p => p.Note("awake"), OnStart = p => p.Note("start") });
            return o;
        })
        { Reusable = true };
        scene.Begin();
        var first = scene.Instantiate(spark, new Vector3(1, 0, 0), Vector3.Zero);
        scene.StepFrames(1);
        // Leaves the first life with a changed animator state and scale, which the second life
        // must not inherit.
        first.GetComponent<Animator>()!.SetTrigger("fade");
        first.Transform.LocalScale = new Vector3(2, 2, 2);
        scene.StepFrames(1);
        first.Destroy();
        // The object leaves the scene at the end of this frame, and only then is it instantiated
        // again.
        scene.StepFrames(1);
        Assert.DoesNotContain(first, scene.Objects);
        // Takes a creation index between the two lives, so the reused object must get a new,
        // higher one and not keep its old place.
        var other = scene.CreateObject("made meanwhile");

        var again = scene.Instantiate(spark, new Vector3(4, 0, 0), Vector3.Zero);
        scene.StepFrames(1);

        Assert.Equal(1, built);
        Assert.Same(first, again);
        Assert.False(again.IsDestroyed);
        Assert.Equal("Burst", again.GetComponent<Animator>()!.CurrentState.ShortName);
        Assert.Equal(new Vector3(4, 0, 0), again.Transform.Position);
        Assert.Equal(Vector3.One, again.Transform.LocalScale);
        Assert.True(again.CreationIndex > other.CreationIndex);
        Assert.Equal(scene.Objects[^1], again);
        // The same probe wakes and starts once in each life.
        Assert.Equal(["awake", "start", "awake", "start"], log);
    }

    [Fact]
    public void Stocked_spares_stand_outside_the_scene_until_made_and_then_come_as_a_fresh_build_would()
    {
        int built = 0;
        var c = new AnimatorController("bullet");
        c.AddState("Fly", new AnimationClip("Fly", 1f, loop: true).On<Probe>(0f, p => p.Note("fly")));
        var bullet = new Template("bullet", s =>
        {
            built++;
            var o = s.CreateObject("bullet");
            o.AddComponent(new Animator(c));
            o.AddComponent(new Probe(log) { OnAwake = p => p.Note("awake"), OnStart = p => p.Note("start"), OnUpdate = p => p.Note("update") });
            s.CreateObject("trail", o).AddComponent(new Probe(log) { OnUpdate = p => p.Note("update trail") });
            return o;
        })
        { Reusable = true };
        var before = Logged("before");
        scene.Begin();
        scene.StepFrames(1);
        // Taken before stocking, to show that spares appear neither among the objects nor among
        // the roots.
        int objectsBefore = scene.Objects.Count, rootsBefore = scene.Roots.Count;
        log.Clear();

        scene.Stock(bullet, 3);
        // Three are already in stock, so asking for two builds none: the number is a level to
        // reach, not an amount to add.
        scene.Stock(bullet, 2);
        var after = scene.CreateObject("made after stocking");
        scene.StepFrames(1);

        Assert.Equal(3, built);
        // Spares use up no creation index, so the next object follows directly on the one made
        // before stocking.
        Assert.Equal(before.Owner.CreationIndex + 1, after.CreationIndex);
        Assert.Equal(objectsBefore + 1, scene.Objects.Count);
        Assert.Equal(rootsBefore + 1, scene.Roots.Count);
        Assert.Equal(["update before"], log);
        log.Clear();

        // Four from a stock of three, so the last one has to be built and `built` rises to 4.
        // ToList matters: Select is lazy, and each further pass over it would make four more
        // bullets.
        var made = Enumerable.Range(0, 4).Select(i => scene.Instantiate(bullet, new Vector3(i, 0, 0), Vector3.Zero)).ToList();
        scene.StepFrames(1);

        Assert.Equal(4, built);
        Assert.Equal(made, scene.Roots.TakeLast(4));
        // Each bullet is followed directly by its trail, giving 4 × 2 = 8 objects at the end of
        // the list.
        Assert.Equal(made.SelectMany(o => new[] { o, o.Children[0] }), scene.Objects.TakeLast(8));
        Assert.All(made, o => Assert.True(o.CreationIndex > after.CreationIndex && !o.IsDestroyed));
        Assert.Equal(new Vector3(3, 0, 0), made[3].Transform.Position);
        string[] one = ["awake"];
        // Each bullet starts, updates and is followed by its trail before the next bullet's turn;
        // the four "fly" events come after all updates, in the animation phase.
        string[] frame = ["update before", .. Enumerable.Range(0, 4).SelectMany(_ => new[] { "start", "update", "update trail" }), .. Enumerable.Repeat("fly", 4)];
        // The four "awake" entries lead because Instantiate wakes at once, before the frame is
        // stepped.
        Assert.Equal([.. Enumerable.Repeat(one, 4).SelectMany(a => a), .. frame], log);
        // A template not marked Reusable cannot be stocked.
        Assert.Throws<InvalidOperationException>(() => scene.Stock(new Template("once", s => s.CreateObject("once")), 1));
    }

    // An object woken with the scene that makes an instance: the instance wakes inside that call, the
    // rest of the scene still wakes afterwards, in build order.
    [Fact]
    public void Instance_made_while_the_scene_wakes_is_woken_alone_inside_the_call()
    {
        var spark = new Template("spark", s =>
        {
            var o = s.CreateObject("spark");
            o.AddComponent(new Probe(log) { OnAwake = p => p.Note("awake spark") });
            return o;
        });
        scene.CreateObject("main").AddComponent(new Probe(log)
        {
            OnAwake = p =>
            {
                p.Note("awake main");
                scene.Instantiate(spark, Vector3.Zero, Vector3.Zero);
                p.Note("awake main done");
            },
        });
        Logged("hero");

        scene.Begin();

        // The hero was built before the spark existed, yet wakes after it.
        Assert.Equal(["awake main", "awake spark", "awake main done", "awake hero"], log);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Start_runs_once_before_the_first_update_while_shown(bool shownAtStart)
    {
        var probe = Logged("panel");
        probe.Owner.SetActive(shownAtStart);
        // When shown, the panel gets its start here, and the log is cleared of it; when hidden,
        // start is still owed.
        scene.StepFrames(2);
        log.Clear();

        probe.Owner.SetActive(true);
        scene.StepFrames(1);
        probe.Owner.SetActive(false);
        // Three hidden frames add nothing, so just the two shown frames on either side leave an
        // update.
        scene.StepFrames(3);
        probe.Owner.SetActive(true);
        scene.StepFrames(1);

        // Showing the panel again brings no second start.
        string[] firstShown = shownAtStart ? [] : ["start panel"];
        Assert.Equal([.. firstShown, "update panel", "update panel"], log);
    }

    [Fact]
    public void Update_runs_every_shown_object_in_creation_order()
    {
        var first = scene.CreateObject("first");
        first.AddComponent(new Probe(log) { OnUpdate = p => p.Note("update first") });
        Logged("second");
        var hiddenParent = scene.CreateObject("hidden parent");
        hiddenParent.SetActive(false);
        Logged("under hidden parent", hiddenParent);
        // Created last, so it updates after "second" although its parent comes before that:
        // creation order counts, not the tree.
        Logged("child of first", first);
        scene.StepFrames(1);
        log.Clear();

        scene.StepFrames(2);

        Assert.Equal(["update first", "update second", "update child of first", "update first", "update second", "update child of first"], log);
    }

    [Fact]
    public void Destroyed_object_stops_at_once_stays_safe_to_touch_and_leaves_at_the_end_of_the_frame()
    {
        // Created before the enemy, so its update comes first and can stop the enemy's update in
        // the same frame.
        var killer = Logged("killer");
        var c = new AnimatorController("enemy");
        c.AddState("Walk", new AnimationClip("Walk", 0.5f, loop: true).On<Probe>(0f, p => p.Note("walk event")));
        var enemy = Logged("enemy");
        enemy.Owner.AddComponent(new Animator(c));
        var part = Logged("enemy part", enemy.Owner);
        var watcher = Logged("watcher");
        IEnumerator<Wait> Ticks()
        {
            while (true)
            {
                log.Add("enemy routine");
                // A zero wait resumes in the next frame, so the routine would note once per frame
                // as long as it lived.
                yield return Wait.For(0f);
            }
        }
        scene.Begin();
        enemy.StartRoutine(Ticks());
        scene.StepFrames(1);
        var seenDuringFrame = new List<bool>();
        // These replacements write nothing to the log, so any entry in it would come from the
        // enemy or its part.
        killer.OnUpdate = _ => enemy.Owner.Destroy();
        watcher.OnUpdate = _ => seenDuringFrame.Add(scene.Objects.Contains(enemy.Owner));
        log.Clear();

        scene.StepFrames(1);

        Assert.Empty(log);
        Assert.True(enemy.Owner.IsDestroyed);
        Assert.True(part.Owner.IsDestroyed);
        // Marked as destroyed, the enemy is still listed for the rest of the frame and leaves at
        // its end.
        Assert.Equal([true], seenDuringFrame);
        Assert.DoesNotContain(enemy.Owner, scene.Objects);
        Assert.DoesNotContain(part.Owner, scene.Objects);

        // From here each call touches an object already out of the scene. None may throw or bring
        // it back to life, yet a plain write such as the position still holds.
        enemy.Transform.Position = new Vector3(1, 2, 0);
        enemy.Owner.SetActive(false);
        enemy.Owner.SetActive(true);
        enemy.Owner.SendMessage(nameof(Probe.Note));
        enemy.GetComponent<Animator>()!.Play("Walk");
        enemy.StartRoutine(Ticks());
        enemy.Owner.Destroy();
        scene.StepFrames(3);
        Assert.Empty(log);
        Assert.Equal(new Vector3(1, 2, 0), enemy.Transform.Position);
    }
}
