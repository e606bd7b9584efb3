using ArenaBrawl.Engine;

namespace ArenaBrawl.Game.Options;

/// <summary>
/// A group of the player's settings a scene reads (the comfort switches, the frame rate's): the host gives the
/// scene one, loaded from its settings file, and saves every change through <see cref="Changed"/>; a scene
/// without one gets the defaults, kept for the scene.
/// </summary>
public abstract class Kept<T> where T : class
{
    protected Kept(T options) => Options = options;

    public T Options { get; private set; }

    /// <summary>Raised after every change, for the host to save it.</summary>
    public event Action<T>? Changed;

    public void Set(T options)
    {
        if (EqualityComparer<T>.Default.Equals(options, Options)) return;
        Options = options;
        Changed?.Invoke(options);
    }

    /// <summary>The scene's own, or a fresh one (<paramref name="fresh"/>) it keeps from now on.</summary>
    protected static TKept In<TKept>(Scene scene, Func<TKept> fresh) where TKept : Kept<T>
    {
        var kept = scene.Services.Get<TKept>();
        if (kept != null) return kept;
        kept = fresh();
        scene.Services.With(kept);
        return kept;
    }
}
