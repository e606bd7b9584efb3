using System.Numerics;

namespace ArenaBrawl.Engine;

/// <summary>
/// What a reusable template's build made, recorded once: every object of the tree in creation order with
/// its parent, shown flag, transform, box and tag, and the components in the order they were added, each
/// with a copy of its fields as the build left them. A retired instance comes back through it as the
/// build left it, in the same creation and wake order.
/// </summary>
internal sealed class BuiltTree
{
    private readonly record struct Part(SceneObject Object, SceneObject? Parent, bool Active, Vector3 Position,
        Vector3 Rotation, Vector3 Scale, Vector2? Box, string Tag, int Children, int Components);

    private readonly Part[] parts;
    private readonly Component[] components;
    private readonly Component[] asBuilt;
    private readonly Action<object, object>[] copies;

    private BuiltTree(Part[] parts, Component[] components)
    {
        this.parts = parts;
        this.components = components;
        asBuilt = new Component[components.Length];
        copies = new Action<object, object>[components.Length];
        for (int i = 0; i < components.Length; i++)
        {
            asBuilt[i] = components[i].CopyAsBuilt();
            copies[i] = FieldCopy.For(components[i].GetType());
        }
    }

    /// <summary>
    /// Records the tree of <paramref name="root"/>, which must be every object made from
    /// <paramref name="firstObject"/> on; its components are those registered from <paramref name="firstComponent"/> on.
    /// </summary>
    public static BuiltTree Record(SceneObject root, IReadOnlyList<SceneObject> objects, int firstObject,
        IReadOnlyList<Component> registered, int firstComponent)
    {
        var parts = new Part[objects.Count - firstObject];
        for (int i = 0; i < parts.Length; i++)
        {
            var o = objects[firstObject + i];
            if (!Within(o, root))
                throw new InvalidOperationException($"The reusable template of {root.Name} made {o.Name} outside its tree.");
            var t = o.Transform;
            parts[i] = new Part(o, o.Parent, o.ActiveSelf, t.LocalPosition, t.Rotation, t.LocalScale, o.BoxSize, o.Tag,
                o.Children.Count, o.Components.Count);
        }
        var components = new Component[registered.Count - firstComponent];
        for (int i = 0; i < components.Length; i++) components[i] = registered[firstComponent + i];
        if (parts.Length == 0 || parts[0].Object != root || CountTree(root) != parts.Length)
            throw new InvalidOperationException($"The reusable template of {root.Name} must build one tree from its root.");
        return new BuiltTree(parts, components);
    }

    /// <summary>The objects in creation order.</summary>
    public int Count => parts.Length;

    public SceneObject this[int i] => parts[i].Object;

    /// <summary>The components in the order the build added them.</summary>
    public ReadOnlySpan<Component> Components => components;

    /// <summary>True while the tree still has the shape the build gave it (nothing moved away, added or lost).</summary>
    public bool Intact()
    {
        foreach (var p in parts)
        {
            var o = p.Object;
            if (o.Parent != p.Parent || o.Children.Count != p.Children || o.Components.Count != p.Components) return false;
        }
        return true;
    }

    /// <summary>Puts every object, and every field of every component, back as the build left it.</summary>
    public void Restore()
    {
        for (int i = 0; i < components.Length; i++) copies[i](asBuilt[i], components[i]);
        foreach (var p in parts)
        {
            var o = p.Object;
            o.SetActiveSilently(p.Active);
            o.Transform.LocalPosition = p.Position;
            o.Transform.Rotation = p.Rotation;
            o.Transform.LocalScale = p.Scale;
            o.BoxSize = p.Box;
            o.Tag = p.Tag;
        }
    }

    private static bool Within(SceneObject o, SceneObject root)
    {
        for (var a = o; a != null; a = a.Parent)
            if (a == root) return true;
        return false;
    }

    private static int CountTree(SceneObject o)
    {
        int n = 1;
        foreach (var child in o.Children) n += CountTree(child);
        return n;
    }
}
