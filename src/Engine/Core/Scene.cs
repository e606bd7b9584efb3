using System.Numerics;

namespace ArenaBrawl.Engine;

/// <summary>
/// The one scene: its objects in creation order, its clock, routines, animators, input, camera and
/// random sources. <see cref="Step"/> runs one frame: button clicks, the work posted to the game thread
/// (<see cref="Post"/>: the answers of services among it), every component's frame step, due routines, the
/// animation step, then the removal of destroyed objects.
/// </summary>
/// <remarks>
/// Nothing finds a scene: a component reaches its own through its object, a host holds the one it owns.
/// <see cref="Begin"/>, <see cref="Step"/> and <see cref="Quit"/> run inside the scene's scope
/// (<see cref="SceneScope"/>), as does any other call a host makes into the game with <see cref="Enter"/>.
/// </remarks>
public sealed class Scene
{
    private readonly List<SceneObject> objects = new();
    private readonly List<SceneObject> roots = new();
    private readonly List<Component> toWake = new();
    private readonly FrameSteppers steppers = new();
    private Component?[] singles = new Component?[8];
    private readonly Dictionary<Type, object> classWide = new();
    private readonly ButtonInput buttons;
    private DrawContext? drawContext;
    private int nextCreationIndex;
    private readonly List<SceneObject> destroyedTops = new();
    // What retired trees hold: they come back without a build, so the lists keep room for them.
    private int spareTrees, spareObjects, spareComponents;
    private int oldestDestroyed = int.MaxValue;
    private int building;
    private bool begun;
    private Camera? mainCamera;
    // Work posted from any thread, and the batch the frame's fixed point is running.
    private readonly object postLock = new();
    private List<Action> posted = new();
    private List<Action> running = new();

    public Scene(SceneServices services, int seed)
    {
        Services = services;
        Time = new SceneTime();
        Routines = new RoutineScheduler(Time);
        Animation = new AnimationStep();
        Random = new GameRandom(seed);
        ArtRandom = new GameRandom(unchecked(seed * 31 + 7));
        buttons = new ButtonInput(this);
    }

    public SceneServices Services { get; }

    public IPlatform Platform => Services.Platform;

    public IPrefsStore Prefs => Services.Prefs;

    public IAudioOut Audio => Services.Audio;

    public SceneTime Time { get; }

    public RoutineScheduler Routines { get; }

    public AnimationStep Animation { get; }

    /// <summary>The source of every draw the game's rules make.</summary>
    public GameRandom Random { get; }

    /// <summary>The source of decoration-only draws, so decoration never changes the game.</summary>
    public GameRandom ArtRandom { get; }

    /// <summary>This frame's input.</summary>
    public InputSnapshot Input { get; } = new();

    public Camera MainCamera => mainCamera ??= FindFirst<Camera>(shownOnly: false)
        ?? throw new InvalidOperationException("The scene has no camera.");

    public IReadOnlyList<SceneObject> Objects => objects;

    public IReadOnlyList<SceneObject> Roots => roots;

    /// <summary>
    /// Enters this scene's scope on the calling thread for the length of a call: <c>using (scene.Enter()) ...</c>.
    /// Leaving it puts back the scene entered before, if any.
    /// </summary>
    public SceneScope Enter() => new(this);

    public SceneObject CreateObject(string name, SceneObject? parent = null)
    {
        // Lists grow while something is built, with room for every spare tree too: a frame that only
        // makes retired trees again grows none of them.
        objects.EnsureCapacity(objects.Count + 1 + spareObjects);
        var o = new SceneObject(this, name, parent, nextCreationIndex++);
        objects.Add(o);
        if (parent == null) AddRoot(o);
        return o;
    }

    // Drawing and touches walk the tree from the roots, so an object that changes parent moves in or out.
    internal void RootChanged(SceneObject o)
    {
        if (o.Parent != null) roots.Remove(o);
        else if (!o.IsDestroyed) AddRoot(o);
    }

    private void AddRoot(SceneObject o)
    {
        roots.EnsureCapacity(roots.Count + 1 + spareTrees);
        destroyedTops.EnsureCapacity(roots.Capacity);
        roots.Add(o);
    }

    // A component new to the scene.
    internal void Register(Component component)
    {
        steppers.Reserve(1 + spareComponents);
        if (component is Animator) Animation.Reserve(1 + spareComponents);
        Enlist(component);
    }

    private void Enlist(Component component)
    {
        if (component is Animator animator) Animation.Add(animator);
        steppers.Add(component);
        toWake.Add(component);
        if (begun && building == 0) WakeFrom(toWake.Count - 1);
    }

    /// <summary>
    /// Builds a fresh instance of <paramref name="template"/> at the position and rotation; its components
    /// are woken inside this call.
    /// </summary>
    public SceneObject Instantiate(Template template, Vector3 position, Vector3 rotation, SceneObject? parent = null)
    {
        int firstNew = toWake.Count;
        int firstObject = objects.Count;
        building++;
        SceneObject o;
        try
        {
            o = template.Build(this);
            if (o.IsDestroyed) Revive(o.Built!);
            else if (template.Reusable) Record(o, firstObject, firstNew);
            if (parent != null) o.SetParent(parent);
            o.Transform.Position = position;
            o.Transform.Rotation = rotation;
        }
        finally
        {
            building--;
        }
        if (begun && building == 0) WakeFrom(firstNew);
        return o;
    }

    // A reusable template's instance remembers what its build made, for the next time it is made again.
    private void Record(SceneObject root, int firstObject, int firstComponent)
    {
        root.Built = BuiltTree.Record(root, objects, firstObject, toWake, firstComponent);
    }

    /// <summary>
    /// Keeps <paramref name="count"/> instances of a reusable template ready, built now rather than in the
    /// frames that make them. A spare stands outside the scene, as a retired instance does: it takes its
    /// places in the creation order and in the waking only when it is made, so stocking changes neither.
    /// </summary>
    public void Stock(Template template, int count)
    {
        if (!template.Reusable) throw new InvalidOperationException($"{template.Name} is not reusable.");
        while (template.Spares < count) template.Retire(BuildSpare(template));
    }

    private SceneObject BuildSpare(Template template)
    {
        int firstObject = objects.Count, firstRoot = roots.Count, firstNew = toWake.Count;
        int creation = nextCreationIndex, stepping = steppers.Count, animated = Animation.Count;
        building++;
        SceneObject root;
        try
        {
            root = template.BuildNew(this);
            Record(root, firstObject, firstNew);
        }
        finally
        {
            building--;
        }
        // The newest of every list, so taking them out again leaves the rest as it was.
        var built = root.Built!;
        for (int i = 0; i < built.Count; i++) built[i].SetAside();
        objects.RemoveRange(firstObject, objects.Count - firstObject);
        roots.RemoveRange(firstRoot, roots.Count - firstRoot);
        toWake.RemoveRange(firstNew, toWake.Count - firstNew);
        steppers.TrimTo(stepping);
        Animation.TrimTo(animated);
        nextCreationIndex = creation;
        NoteSpare(built, 1);
        return root;
    }

    private void NoteSpare(BuiltTree built, int change)
    {
        spareTrees += change;
        spareObjects += change * built.Count;
        spareComponents += change * built.Components.Length;
    }

    // Puts a retired tree back in the scene as its build made it: the same creation order and the same
    // order of waking, every component's fields as the build left them, then its own OnReuse.
    private void Revive(BuiltTree built)
    {
        NoteSpare(built, -1);
        built.Restore();
        for (int i = 0; i < built.Count; i++)
        {
            var o = built[i];
            o.Revive(nextCreationIndex++);
            objects.Add(o);
        }
        roots.Add(built[0]);
        foreach (var c in built.Components)
        {
            c.Awoken = false;
            c.Started = false;
            c.OnReuse();
            Enlist(c);
        }
    }

    /// <summary>Wakes every object built so far, in build order; the scene is then running.</summary>
    public void Begin()
    {
        using (Enter())
        {
            begun = true;
            WakeFrom(0);
        }
    }

    // Wakes the components registered from index `first` on. An instance made inside an Awake wakes
    // alone inside its own call, so the rest of the scene still wakes afterwards in build order.
    private void WakeFrom(int first)
    {
        for (int i = first; i < toWake.Count; i++)
        {
            var c = toWake[i];
            if (c.Awoken) continue;
            c.Awoken = true;
            c.Awake();
        }
        toWake.RemoveRange(first, toWake.Count - first);
    }

    /// <summary>Runs one frame of <paramref name="realDt"/> seconds with the input the host put in <see cref="Input"/>.</summary>
    public void Step(float realDt)
    {
        using (Enter())
        {
            if (!begun) Begin();
            Time.Advance(realDt);
            buttons.Process(Input);
            // Work from outside the game (a fetched page's answer) finishes on this thread, every frame,
            // whichever screen is up.
            RunPosted();
            RunFrameSteps();
            Routines.RunDue();
            Animation.Run(Time.DeltaTime);
            RemoveDestroyed();
        }
    }

    /// <summary>
    /// Runs <paramref name="work"/> on the game thread at the fixed point of the next <see cref="Step"/> (after
    /// the button clicks, before the frame steps), inside this scene's scope. Safe to call from any thread;
    /// posted work runs in the order posted, and work posted while it runs waits for the frame after.
    /// </summary>
    public void Post(Action work)
    {
        ArgumentNullException.ThrowIfNull(work);
        lock (postLock) posted.Add(work);
    }

    /// <summary>
    /// The way back for a request <paramref name="requester"/> makes now (call this on the game thread, where
    /// the request is made). The callback returned may be called from any thread: it posts
    /// <paramref name="done"/> (<see cref="Post"/>), which is dropped if the requester's object has been
    /// destroyed (or destroyed and made again) by the time it would run.
    /// </summary>
    public Action<T> AnswerTo<T>(Component requester, Action<T> done)
    {
        ArgumentNullException.ThrowIfNull(done);
        var owner = requester.Owner;
        if (owner.Scene != this) throw new InvalidOperationException($"{requester.GetType().Name} belongs to another scene.");
        int life = owner.CreationIndex;
        return value => Post(() =>
        {
            if (!owner.IsDestroyed && owner.CreationIndex == life) done(value);
        });
    }

    private void RunPosted()
    {
        lock (postLock)
        {
            if (posted.Count == 0) return;
            (posted, running) = (running, posted);
        }
        int next = 0;
        try
        {
            while (next < running.Count) running[next++]();
        }
        finally
        {
            // Work after one that threw is not lost: it runs at the next fixed point, still first.
            if (next < running.Count)
                lock (postLock) posted.InsertRange(0, running.GetRange(next, running.Count - next));
            running.Clear();
        }
    }

    /// <summary>Presses a button as if a touch began and ended on it; its handler runs in the next frame's click phase.</summary>
    public void QueueClick(Button button) => buttons.Queue(button);

    private void RunFrameSteps() => steppers.Run();

    // Destroy marks at once; the frame's end removes. Keeping the destroyed tops spares a scan of every
    // object, and of every object's children, in the frames (nearly all of them) where nothing was destroyed.
    internal void NoteDestroyed(SceneObject top) => destroyedTops.Add(top);

    internal void NoteMarked(SceneObject o) => oldestDestroyed = Math.Min(oldestDestroyed, o.CreationIndex);

    private void RemoveDestroyed()
    {
        if (destroyedTops.Count == 0) return;
        bool aRoot = false;
        foreach (var top in destroyedTops)
        {
            if (top.Parent is { IsDestroyed: false } parent) parent.DetachChild(top);
            aRoot |= top.Parent == null;
        }
        Removal.FromObjects(objects, oldestDestroyed);
        if (aRoot) Removal.Compact(roots, 0, o => o.IsDestroyed);
        steppers.RemoveDestroyed(oldestDestroyed);
        Animation.RemoveDestroyed();
        oldestDestroyed = int.MaxValue;
        foreach (var top in destroyedTops)
        {
            if (!top.Retirable) continue;
            top.MadeFrom!.Retire(top);
            NoteSpare(top.Built!, 1);
        }
        destroyedTops.Clear();
    }

    /// <summary>Calls every component's quit step.</summary>
    public void Quit()
    {
        using (Enter())
        {
            foreach (var o in objects.ToArray())
                foreach (var c in o.Components.ToArray())
                    c.OnApplicationQuit();
        }
    }

    /// <summary>Shown objects carrying the tag, in creation order.</summary>
    public List<SceneObject> FindWithTag(string tag)
    {
        var found = new List<SceneObject>();
        foreach (var o in objects)
            if (o.Tag == tag && o.ActiveInHierarchy) found.Add(o);
        return found;
    }

    /// <summary>Destroys every shown object carrying the tag (a walk that makes no list: destroying removes nothing before the frame's end).</summary>
    public void DestroyWithTag(string tag)
    {
        for (int i = 0; i < objects.Count; i++)
        {
            var o = objects[i];
            if (o.Tag == tag && o.ActiveInHierarchy) o.Destroy();
        }
    }

    /// <summary>The first component of the type in creation order, among shown objects unless asked otherwise.</summary>
    public T? FindFirst<T>(bool shownOnly = true) where T : Component
    {
        foreach (var o in objects)
        {
            if (o.IsDestroyed || (shownOnly && !o.ActiveInHierarchy)) continue;
            var c = o.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    /// <summary>The one component of the type in this scene, found on first use and cached until destroyed.</summary>
    public T? Single<T>() where T : Component
    {
        int slot = SingleSlot<T>.Index;
        if (slot < singles.Length && singles[slot] is { } cached && !cached.Owner.IsDestroyed) return (T)cached;
        var found = FindFirst<T>(shownOnly: false);
        if (found == null) return null;
        if (slot >= singles.Length) Array.Resize(ref singles, Math.Max(slot + 1, singles.Length * 2));
        singles[slot] = found;
        return found;
    }

    /// <summary>
    /// A class's class-wide values for this scene: every scene starts with fresh ones. The description's static
    /// members read them through <see cref="SceneScope.ClassWide{T}"/>, for the scene entered.
    /// </summary>
    public T ClassWide<T>() where T : class, new()
    {
        if (classWide.TryGetValue(typeof(T), out var values)) return (T)values;
        var fresh = new T();
        classWide[typeof(T)] = fresh;
        return fresh;
    }

    /// <summary>The first shown button whose object or click handler has this name.</summary>
    public Button? FindButton(string name)
    {
        foreach (var o in objects)
        {
            if (!o.ActiveInHierarchy) continue;
            var b = o.GetComponent<Button>();
            if (b != null && (b.HandlerName == name || o.Name == name)) return b;
        }
        return null;
    }

    /// <summary>The button a touch beginning at this screen point would press, if any.</summary>
    public Button? ButtonAt(Vector2 screen) => buttons.TopmostAt(buttons.ToCanvas(screen));

    internal DrawContext DrawContextFor(IDrawSurface surface)
    {
        // One context for every surface: a frame may be drawn on two (its digest, then the window) without making one a frame.
        drawContext ??= new DrawContext(surface, this);
        drawContext.Surface = surface;
        return drawContext;
    }
}
