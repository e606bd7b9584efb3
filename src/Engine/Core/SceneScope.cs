namespace ArenaBrawl.Engine;

/// <summary>
/// The scene a thread is inside for the length of one call. A host (or the scene's own
/// <see cref="Scene.Begin"/>, <see cref="Scene.Step"/> and <see cref="Scene.Quit"/>) enters it with
/// <c>using (scene.Enter())</c>; leaving puts back the scene entered before, so scopes nest (the attract
/// show steps inside the lobby's frame) and outside every call no scene is entered at all. Constructing a
/// scene enters nothing.
/// </summary>
/// <remarks>
/// Components never look their scene up here: they reach it through their object (<see cref="Component.Scene"/>).
/// What reads the scope is the description's class-wide values, static members read by class name
/// (<c>Control_Point.Next_Order</c>) but stored per scene: <see cref="ClassWide{T}"/> is their one way in.
/// </remarks>
public readonly struct SceneScope : IDisposable
{
    [ThreadStatic]
    private static Scene? entered;

    private readonly Scene? scene;
    private readonly Scene? previous;

    internal SceneScope(Scene scene)
    {
        this.scene = scene;
        previous = entered;
        entered = scene;
    }

    /// <summary>The scene the calling thread is inside, or null outside every scope: for hosts' and tests' checks.</summary>
    public static Scene? Entered => entered;

    /// <summary>The class-wide values of <typeparamref name="T"/> for the scene the calling thread is inside.</summary>
    public static T ClassWide<T>() where T : class, new() =>
        (entered ?? throw new InvalidOperationException(
            "No scene is entered on this thread: class-wide values are read inside a scene's call (using (scene.Enter()))."))
        .ClassWide<T>();

    /// <summary>Leaves the scope: the scene entered before it is the thread's again.</summary>
    public void Dispose()
    {
        if (scene == null) return;
        // An inner scope that was never left would hand its scene to the rest of this call.
        if (entered != scene) throw new InvalidOperationException("A scene scope was left while an inner one was still entered.");
        entered = previous;
    }
}
