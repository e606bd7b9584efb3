namespace ArenaBrawl.Engine;

/// <summary>A factory that builds a fresh object tree each time the scene makes an instance of it.</summary>
public sealed class Template
{
    private readonly Func<Scene, SceneObject> build;
    private readonly Stack<SceneObject> retired = new();
    private int built;

    public Template(string name, Func<Scene, SceneObject> build)
    {
        Name = name;
        this.build = build;
    }

    public string Name { get; }

    /// <summary>
    /// An instance that is destroyed (its root, with the tree its build made still whole) goes back to the
    /// template and is made again from it, woken and started afresh, instead of a new one being built: for
    /// the bullets, sparks and enemies a fight makes by the hundred. Its objects come back as the build
    /// left them (shown flag, transform, box, tag), and so does every field of its components; what a
    /// life put inside the objects those fields hold is emptied by <see cref="Component.OnReuse"/>. The
    /// build must make one tree and nothing else.
    /// </summary>
    public bool Reusable { get; init; }

    /// <summary>Retired instances waiting to be made again.</summary>
    internal int Spares => retired.Count;

    internal SceneObject Build(Scene scene)
    {
        while (retired.Count > 0)
        {
            var o = retired.Pop();
            if (o.Scene == scene) return o;
        }
        return BuildNew(scene);
    }

    internal SceneObject BuildNew(Scene scene)
    {
        var made = build(scene);
        made.MadeFrom = this;
        // Room for every instance to retire at once, made while building: a frame that only retires grows nothing.
        if (Reusable) retired.EnsureCapacity(++built);
        return made;
    }

    internal void Retire(SceneObject o) => retired.Push(o);

    public override string ToString() => Name;
}
