/*
 * Checks by reflection that two enemy trees are in the same state. The constructor flattens both
 * into lists in the same order, so equal indexes mark counterparts. AssertSame compares the
 * objects pair by pair and hands their components to Same, which walks the fields recursively.
 * References to scene objects and components are compared by place and not followed, which keeps
 * the walk inside one component's own data.
 */
using System.Collections;
using System.Reflection;
using ArenaBrawl.Engine;

namespace ArenaBrawl.Tests.Game.Enemies;

/// <summary>
/// Compares two enemy trees field by field: every object's shown flag, transform, box and tag, and
/// every field of every component, references into the tree by their place in it. A step kept in a
/// field from an earlier life (a cached routine step) may stand where a new one has none yet.
/// </summary>
internal sealed class TreeComparer
{
    private readonly List<SceneObject> left, right;
    /// <summary>
    /// Pairs already compared, so that fields referring back to each other do not recurse without
    /// end.
    /// </summary>
    private readonly HashSet<(object, object)> visited = new(new PairComparer());

    // An animator's place in the animation step's walk is given when it joins the walk, so no two
    // animators share one.
    private static readonly HashSet<string> WalkPlaces = ["<StepOrder>k__BackingField"];

    public TreeComparer(SceneObject a, SceneObject b)
    {
        left = Flatten(a);
        right = Flatten(b);
    }

    public void AssertSame()
    {
        Assert.Equal(left.Count, right.Count);
        for (int i = 0; i < left.Count; i++)
        {
            SceneObject a = left[i], b = right[i];
            string at = $"{a.Name} (object {i})";
            Assert.True(a.Name == b.Name && a.Tag == b.Tag && a.ActiveSelf == b.ActiveSelf && a.BoxSize == b.BoxSize, $"{at}: name, tag, shown or box differ");
            Assert.True(a.Transform.LocalScale == b.Transform.LocalScale && a.Transform.Rotation == b.Transform.Rotation
                && a.Transform.LocalPosition == b.Transform.LocalPosition, $"{at}: transform differs");
            Assert.Equal(a.Components.Count, b.Components.Count);
            for (int c = 0; c < a.Components.Count; c++)
                Same(a.Components[c], b.Components[c], $"{at}.{a.Components[c].GetType().Name}", 0);
        }
    }

    private static List<SceneObject> Flatten(SceneObject root)
    {
        var all = new List<SceneObject> { root };
        // Breadth first: the list grows while the loop runs, and Count is read anew each turn, so
        // children added here are visited later. A foreach would throw on the change.
        for (int i = 0; i < all.Count; i++) all.AddRange(all[i].Children);
        return all;
    }

    private void Same(object? a, object? b, string path, int depth)
    {
        if (a == null || b == null)
        {
            // With one side null, only a delegate on the other side is accepted; that is the
            // cached step allowed for above.
            Assert.True(a == null && b == null || a is Delegate || b is Delegate && a == null, $"{path}: {a ?? "null"} vs {b ?? "null"}");
            return;
        }
        if (ReferenceEquals(a, b)) return;
        Assert.Equal(a.GetType(), b.GetType());
        switch (a)
        {
            case SceneObject so:
                // The target must lie in the left tree and have the same index in the right one.
                // An object shared by both sides has already passed as the same reference.
                Assert.True(left.IndexOf(so) >= 0 && left.IndexOf(so) == right.IndexOf((SceneObject)b), $"{path}: points at another object");
                return;
            case Component comp when depth > 0:
                Assert.True(left.IndexOf(comp.Owner) == right.IndexOf(((Component)b).Owner), $"{path}: points at another component");
                return;
            case Delegate d:
                // Only the method counts, since the targets belong to different trees.
                Assert.Equal(d.Method, ((Delegate)b).Method);
                return;
            // Must come before the general cases: a string would otherwise be compared character
            // by character and a Type through its internal fields.
            case string or Type:
                Assert.Equal(a, b);
                return;
        }
        var type = a.GetType();
        if (type.IsPrimitive || type.IsEnum)
        {
            Assert.True(a.Equals(b), $"{path}: {a} vs {b}");
            return;
        }
        // A boxed struct is a new object at each read and never matches an earlier pair, so the
        // depth limit is what bounds those.
        if (!visited.Add((a, b)) || depth > 6) return;
        // Collections are compared by their items in order, so spare capacity and internal
        // counters do not matter.
        if (a is IEnumerable ea && !type.IsValueType)
        {
            var la = ea.Cast<object?>().ToList();
            var lb = ((IEnumerable)b).Cast<object?>().ToList();
            Assert.True(la.Count == lb.Count, $"{path}: {la.Count} items vs {lb.Count}");
            for (int i = 0; i < la.Count; i++) Same(la[i], lb[i], $"{path}[{i}]", depth + 1);
            return;
        }
        // GetFields leaves out the private fields of base classes, so each class in the chain is
        // asked for the fields it declares itself.
        for (var t = type; t != null && t != typeof(object); t = t.BaseType)
            foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                if (!WalkPlaces.Contains(f.Name)) Same(f.GetValue(a), f.GetValue(b), $"{path}.{f.Name}", depth + 1);
    }

    private sealed class PairComparer : IEqualityComparer<(object, object)>
    {
        /// <summary>
        /// Identity, not Equals: two distinct objects that are equal by value must still count as
        /// different pairs. The hash below uses identity too, to agree with this.
        /// </summary>
        public bool Equals((object, object) x, (object, object) y) => ReferenceEquals(x.Item1, y.Item1) && ReferenceEquals(x.Item2, y.Item2);

        public int GetHashCode((object, object) p) =>
            HashCode.Combine(System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(p.Item1), System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(p.Item2));
    }
}
