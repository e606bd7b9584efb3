namespace ArenaBrawl.Engine;

/// <summary>A factory that builds a fresh object tree each time the scene makes an instance of it.</summary>
public sealed class Template
{
    private readonly Func<Scene, SceneObject> build;
    private readonly Stack<SceneObject> retired = new();

    public Template(string name, Func<Scene, SceneObject> build)
    {
        Name = name;
        this.build = build;
    }

    public string Name { get; }

    /// <summary>
    /// An instance of a lone object (no children) that is destroyed goes back to the template and is made
    /// again from it, woken and started afresh, instead of a new one being built: for the bullets and sparks
    /// a fight makes by the hundred. Its components must start from what the template built plus what
    /// <see cref="Component.OnReuse"/> resets.
    /// </summary>
    public bool Reusable { get; init; }

    internal SceneObject Build(Scene scene)
    {
        while (retired.Count > 0)
        {
            var o = retired.Pop();
            if (o.Scene == scene) return o;
        }
        var made = build(scene);
        made.MadeFrom = this;
        return made;
    }

    internal void Retire(SceneObject o) => retired.Push(o);

    public override string ToString() => Name;
}
