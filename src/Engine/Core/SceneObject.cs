using System.Numerics;
using System.Reflection;

namespace ArenaBrawl.Engine;

/// <summary>
/// An object of the scene: a name, a tag, a parent, shown or hidden, a transform, an optional 2D box
/// and its components.
/// </summary>
public sealed class SceneObject
{
    private readonly List<Component> components = new();
    private readonly List<SceneObject> children = new();
    private bool activeSelf = true;

    internal SceneObject(Scene scene, string name, SceneObject? parent, int creationIndex)
    {
        Scene = scene;
        Name = name;
        CreationIndex = creationIndex;
        Transform = new Transform(this);
        if (parent != null) SetParent(parent);
    }

    public Scene Scene { get; }

    public string Name { get; set; }

    /// <summary>The object tag ("enemy_ninja", "bullet", ...); empty when untagged.</summary>
    public string Tag { get; set; } = "";

    public Transform Transform { get; }

    /// <summary>The size of the object's 2D box in world units, or null when it has none.</summary>
    public Vector2? BoxSize { get; set; }

    public SceneObject? Parent { get; private set; }

    public IReadOnlyList<SceneObject> Children => children;

    public IReadOnlyList<Component> Components => components;

    /// <summary>The order in which the scene made this object; frames visit objects in this order.</summary>
    public int CreationIndex { get; private set; }

    /// <summary>The template this object was made from, if any.</summary>
    internal Template? MadeFrom { get; set; }

    /// <summary>What a reusable template's build made of this root's tree, to make it again from.</summary>
    internal BuiltTree? Built { get; set; }

    /// <summary>An object of a retired instance of a reusable template, coming back as a fresh one.</summary>
    internal void Revive(int creationIndex)
    {
        CreationIndex = creationIndex;
        IsDestroyed = false;
    }

    /// <summary>An object of a spare built ahead of need: out of the scene until it is made again.</summary>
    internal void SetAside() => IsDestroyed = true;

    // The build's shown flag put back on an object that is out of the scene: no routine to stop.
    internal void SetActiveSilently(bool active) => activeSelf = active;

    /// <summary>
    /// True when, destroyed, it can go back to its template: the root of a reusable one whose tree still
    /// has the shape its build gave it.
    /// </summary>
    internal bool Retirable => MadeFrom is { Reusable: true } && Parent == null && Built != null && Built.Intact();

    /// <summary>True once the object was destroyed; it is removed from the scene at the end of the frame.</summary>
    public bool IsDestroyed { get; private set; }

    /// <summary>The object's own shown flag.</summary>
    public bool ActiveSelf => activeSelf;

    /// <summary>Shown in the scene: this object and every ancestor are shown, and it is not destroyed.</summary>
    public bool ActiveInHierarchy
    {
        get
        {
            for (var o = this; o != null; o = o.Parent)
                if (!o.activeSelf || o.IsDestroyed) return false;
            return true;
        }
    }

    /// <summary>Shows or hides the object. Hiding stops the routines of every component that is no longer shown.</summary>
    public void SetActive(bool active)
    {
        if (activeSelf == active) return;
        activeSelf = active;
        if (!active) Scene.Routines.StopHidden();
    }

    public bool CompareTag(string tag) => Tag == tag;

    /// <summary>
    /// True when this object or one below it has ever had a UI rectangle: a touch looks for buttons only
    /// there, not through a crowd of fighters and their parts. Every ancestor of a marked object is marked.
    /// </summary>
    internal bool HasUiBelow { get; private set; }

    private void MarkUiBelow()
    {
        for (var o = this; o != null && !o.HasUiBelow; o = o.Parent) o.HasUiBelow = true;
    }

    public void SetParent(SceneObject? parent)
    {
        bool wasRoot = Parent == null;
        Parent?.children.Remove(this);
        Parent = parent;
        parent?.children.Add(this);
        if (HasUiBelow) parent?.MarkUiBelow();
        if (wasRoot != (parent == null)) Scene.RootChanged(this);
    }

    /// <summary>Adds a component; it is woken with the rest of the scene, or at once in a running scene.</summary>
    public T AddComponent<T>(T component) where T : Component
    {
        component.Attach(this);
        components.Add(component);
        if (component is UiRect) MarkUiBelow();
        Scene.Register(component);
        return component;
    }

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    /// <summary>The first component of the type, or null.</summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t) return t;
        return null;
    }

    /// <summary>The first component of the type on this object or its descendants, depth first.</summary>
    public T? GetComponentInChildren<T>() where T : class
    {
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var child in children)
        {
            var found = child.GetComponentInChildren<T>();
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>The first descendant with the given name, depth first, or null.</summary>
    public SceneObject? FindChild(string name)
    {
        foreach (var child in children)
        {
            if (child.Name == name) return child;
            var found = child.FindChild(name);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>Calls the public parameterless operation of that name on every component that has one.</summary>
    public void SendMessage(string operation)
    {
        foreach (var c in components.ToArray())
            c.GetType().GetMethod(operation, BindingFlags.Public | BindingFlags.Instance, Type.EmptyTypes)?.Invoke(c, null);
    }

    /// <summary>Marks this object and its descendants destroyed at once; they leave the scene at the end of the frame.</summary>
    public void Destroy()
    {
        if (IsDestroyed) return;
        MarkDestroyed();
        Scene.NoteDestroyed(this);
        Scene.Routines.StopHidden();
    }

    private void MarkDestroyed()
    {
        IsDestroyed = true;
        Scene.NoteMarked(this);
        foreach (var child in children) child.MarkDestroyed();
    }

    internal void DetachChild(SceneObject child) => children.Remove(child);

    public override string ToString() => Name;
}
