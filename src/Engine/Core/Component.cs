namespace ArenaBrawl.Engine;

/// <summary>
/// A behaviour attached to a scene object. The scene calls <see cref="Awake"/> once when the scene is
/// built (or inside the call that makes a template's instance), <see cref="Start"/> once before the
/// first frame step while shown, <see cref="Update"/> every frame while shown.
/// </summary>
public abstract class Component
{
    private SceneObject? owner;

    /// <summary>The object that carries this component.</summary>
    public SceneObject Owner => owner ?? throw new InvalidOperationException($"{GetType().Name} is not attached.");

    public Transform Transform => Owner.Transform;

    public Scene Scene => Owner.Scene;

    internal bool Awoken { get; set; }

    internal bool Started { get; set; }

    // Its type has a start but no frame step of its own: the frame step lets it go once started.
    internal bool StartOnly { get; set; }

    internal void Attach(SceneObject o)
    {
        if (owner != null) throw new InvalidOperationException($"{GetType().Name} is already attached.");
        owner = o;
    }

    public virtual void Awake() { }

    public virtual void Start() { }

    public virtual void Update() { }

    public virtual void OnApplicationQuit() { }

    /// <summary>
    /// Called when the object of a reusable template is made again, before it is woken, once every field
    /// of it holds what the build left there again: empty what a life filled inside the objects those
    /// fields hold (a list, a pool of motes), leave what it joined outside its tree.
    /// </summary>
    protected internal virtual void OnReuse() { }

    // A copy of the fields as they are now, kept aside: what a reused instance is put back to.
    internal Component CopyAsBuilt() => (Component)MemberwiseClone();

    /// <summary>
    /// Starts a timed routine owned by this component. It runs at once up to its first wait and stops for
    /// good when this component's object is hidden or destroyed. Nothing runs when the object is not shown.
    /// </summary>
    public void StartRoutine(IEnumerator<Wait> body) => Scene.Routines.Start(this, body);

    /// <summary>
    /// Starts a routine that calls <paramref name="step"/> once <paramref name="seconds"/> have passed, and
    /// again after each wait it answers until it answers <see cref="Routine.End"/>; the same owning and
    /// stopping as <see cref="StartRoutine(IEnumerator{Wait})"/>. Pass a delegate kept in a field, and
    /// starting it allocates nothing. False when the object is not shown and nothing was started (so a
    /// caller sets what the routine will undo only when it was).
    /// </summary>
    public bool StartRoutine(float seconds, Func<float> step) => Scene.Routines.Start(this, seconds, step);

    /// <summary>Stops every routine this component owns.</summary>
    public void StopAllRoutines() => Scene.Routines.StopOwnedBy(this);

    /// <summary>The first component of the type on the same object.</summary>
    public T? GetComponent<T>() where T : class => Owner.GetComponent<T>();
}
