using ArenaBrawl.Engine;

namespace ArenaBrawl.Game.Options;

/// <summary>
/// The comfort switches a scene draws with. The host gives the scene one, loaded from its settings, and
/// saves every change through <see cref="Changed"/>; a scene without one draws with the defaults.
/// </summary>
public sealed class Comfort
{
    public Comfort(ComfortOptions? options = null) => Options = options ?? ComfortOptions.Default;

    public ComfortOptions Options { get; private set; }

    /// <summary>Raised after every change, for the host to save it.</summary>
    public event Action<ComfortOptions>? Changed;

    public void Set(ComfortOptions options)
    {
        if (options == Options) return;
        Options = options;
        Changed?.Invoke(options);
    }

    /// <summary>The switches <paramref name="scene"/> draws with; a scene without its own gets one to keep.</summary>
    public static Comfort Of(Scene scene)
    {
        var comfort = scene.Services.Get<Comfort>();
        if (comfort != null) return comfort;
        comfort = new Comfort();
        scene.Services.With(comfort);
        return comfort;
    }
}
