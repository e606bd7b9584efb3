/*
 * Covers how a scene finds objects and components, keeps class-wide values, tracks which scene a
 * thread is inside, and lists and draws its roots. Enter returns a scope; SceneScope.Entered names
 * the innermost scene entered on the current thread, and SceneScope.ClassWide reads that scene's
 * values. Scopes must be disposed innermost first. Small private components record calls or
 * drawings, or merely give the look-ups something to find.
 */
using ArenaBrawl.Engine;

namespace ArenaBrawl.Tests.Engine;

public class SceneTests
{
    private readonly Scene scene = EngineFixture.NewScene();

    private sealed class Result : Component
    {
        public List<string> Calls { get; } = new();

        public void Show_Result() => Calls.Add(nameof(Show_Result));
    }

    /// <summary>
    /// Gives Single a type to find, and SendMessage a component that lacks the named method.
    /// </summary>
    private sealed class Marker : Component
    {
    }

    /// <summary>
    /// One default is false and the other 3, so a fresh copy can be told from zeroed fields.
    /// </summary>
    private sealed class ClassWideValues
    {
        public bool NoInterrupt;
        public int ComboRecharge = 3;
    }

    private sealed class CountingVisual : Visual
    {
        public int Draws { get; private set; }

        public override void Draw(DrawContext ctx) => Draws++;
    }

    [Fact]
    public void Find_with_tag_returns_shown_objects_only_in_creation_order()
    {
        SceneObject Tagged(string name, SceneObject? parent = null)
        {
            var o = scene.CreateObject(name, parent);
            o.Tag = "enemy_ninja";
            return o;
        }
        var hiddenParent = scene.CreateObject("hidden parent");
        hiddenParent.SetActive(false);
        Tagged("first");
        Tagged("hidden").SetActive(false);
        // This object is itself not hidden, yet must be left out because its parent is.
        Tagged("under hidden parent", hiddenParent);
        Tagged("destroyed").Destroy();
        Tagged("second");
        scene.CreateObject("untagged");

        var found = scene.FindWithTag("enemy_ninja").Select(o => o.Name);

        Assert.Equal(["first", "second"], found);
    }

    [Fact]
    public void Send_message_calls_the_named_operation_on_the_objects_components()
    {
        var panel = scene.CreateObject("result panel");
        panel.AddComponent<Marker>();
        var result = panel.AddComponent<Result>();
        scene.Begin();

        panel.SendMessage(nameof(Result.Show_Result));
        // A name that no component on the panel has is passed over without an exception.
        panel.SendMessage("No_Such_Operation");

        Assert.Equal(["Show_Result"], result.Calls);
    }

    [Fact]
    public void Single_is_cached_per_scene_and_found_again_after_the_one_it_held_is_destroyed()
    {
        var other = EngineFixture.NewScene();
        var inOther = other.CreateObject("main").AddComponent<Marker>();
        var hidden = scene.CreateObject("main");
        // Single finds a component on a hidden object too, unlike the search by tag.
        hidden.SetActive(false);
        var first = hidden.AddComponent<Marker>();
        var second = scene.CreateObject("spare main").AddComponent<Marker>();

        Assert.Same(first, scene.Single<Marker>());
        Assert.Same(inOther, other.Single<Marker>());

        // The cached marker goes stale here; the look-up must turn to the spare at once, and still
        // hold it after a step.
        first.Owner.Destroy();
        Assert.Same(second, scene.Single<Marker>());
        scene.StepFrames(1);
        Assert.Same(second, scene.Single<Marker>());
    }

    [Fact]
    public void Class_wide_values_start_fresh_in_every_new_scene()
    {
        using (scene.Enter())
        {
            SceneScope.ClassWide<ClassWideValues>().NoInterrupt = true;
            SceneScope.ClassWide<ClassWideValues>().ComboRecharge = 0;
        }

        var next = EngineFixture.NewScene();

        Assert.Null(SceneScope.Entered);
        using (next.Enter())
        {
            Assert.False(SceneScope.ClassWide<ClassWideValues>().NoInterrupt);
            Assert.Equal(3, SceneScope.ClassWide<ClassWideValues>().ComboRecharge);
        }
        // The scene's own method needs no scope, and shows that the first scene kept its change.
        Assert.True(scene.ClassWide<ClassWideValues>().NoInterrupt);
    }

    [Fact]
    public void Class_wide_values_outside_every_scope_are_refused()
    {
        var refused = Assert.Throws<InvalidOperationException>(() => SceneScope.ClassWide<ClassWideValues>());
        Assert.Contains("No scene is entered", refused.Message);
    }

    [Fact]
    public void Scopes_nest_and_each_leaving_puts_back_the_scene_before()
    {
        var other = EngineFixture.NewScene();
        Assert.Null(SceneScope.Entered);
        using (scene.Enter())
        {
            using (other.Enter())
            {
                Assert.Same(other, SceneScope.Entered);
                // A scene may be entered again while an outer scope already holds it; leaving puts
                // back the other scene.
                using (scene.Enter()) Assert.Same(scene, SceneScope.Entered);
                Assert.Same(other, SceneScope.Entered);
            }
            Assert.Same(scene, SceneScope.Entered);
        }
        Assert.Null(SceneScope.Entered);
    }

    [Fact]
    public void Leaving_a_scope_while_an_inner_one_is_still_entered_is_refused()
    {
        var other = EngineFixture.NewScene();
        var outer = scene.Enter();
        var inner = other.Enter();
        // The refused Dispose must leave the nesting as it was, so that both scopes can still be
        // closed in the right order.
        Assert.Throws<InvalidOperationException>(() => outer.Dispose());
        inner.Dispose();
        outer.Dispose();
        Assert.Null(SceneScope.Entered);
    }

    // Tests run in parallel: every thread steps its own scene, is inside it while it steps, and inside
    // none once the step is over.
    [Fact]
    public void Entered_scene_belongs_to_the_thread_that_runs_it()
    {
        const int Threads = 4;
        using var barrier = new Barrier(Threads);
        // A worker writes to its own slot alone, and the asserts wait for the test's thread, as an
        // exception escaping a worker would end the process.
        var mismatches = new int[Threads];
        var workers = Enumerable.Range(0, Threads).Select(i => new Thread(() =>
        {
            var own = EngineFixture.NewScene(seed: i);
            own.CreateObject("probe").AddComponent(new Probe { OnUpdate = p => { if (SceneScope.Entered != p.Scene) mismatches[i]++; } });
            for (int frame = 0; frame < 50; frame++)
            {
                // Lines the threads up before each frame so that their steps overlap; an entered
                // scene shared between threads could then show as a mismatch.
                barrier.SignalAndWait();
                own.Step(EngineFixture.Frame);
                if (SceneScope.Entered != null) mismatches[i]++;
            }
        })).ToList();

        workers.ForEach(t => t.Start());
        workers.ForEach(t => t.Join());

        Assert.All(mismatches, m => Assert.Equal(0, m));
    }

    [Fact]
    public void Reparented_object_is_drawn_once_and_reported_once_as_a_root()
    {
        var backdrop = scene.CreateObject("backdrop");
        var effect = scene.CreateObject("effect");
        var visual = effect.AddComponent(new CountingVisual());
        var surface = new RecordingSurface();
        var renderer = new Renderer();

        // The effect was a root until now; a leftover root entry would draw it twice.
        effect.SetParent(backdrop);
        renderer.Render(scene, surface);
        Assert.Equal([backdrop], scene.Roots);
        Assert.Equal(1, visual.Draws);

        effect.SetParent(null);
        renderer.Render(scene, surface);
        // Detached, it comes back after the backdrop, and a total of two means one drawing per
        // render.
        Assert.Equal([backdrop, effect], scene.Roots);
        Assert.Equal(2, visual.Draws);
    }
}
