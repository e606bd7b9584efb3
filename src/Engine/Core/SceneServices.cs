namespace ArenaBrawl.Engine;

/// <summary>The machine's services a scene talks to; the host picks real ones, tests pick their own.</summary>
public sealed class SceneServices
{
    private readonly Dictionary<Type, object> extras = new();

    public SceneServices(IPlatform platform, IPrefsStore prefs, IAudioOut? audio = null)
    {
        Platform = platform;
        Prefs = prefs;
        Audio = audio ?? new SilentAudio();
    }

    public IPlatform Platform { get; }

    public IPrefsStore Prefs { get; }

    public IAudioOut Audio { get; }

    /// <summary>Adds a further service (a game-service client, an HTTP client) by its interface.</summary>
    public SceneServices With<T>(T service) where T : class
    {
        extras[typeof(T)] = service;
        return this;
    }

    /// <summary>Takes the service registered for <typeparamref name="T"/> out again.</summary>
    public SceneServices Without<T>() where T : class
    {
        extras.Remove(typeof(T));
        return this;
    }

    /// <summary>A copy of these services over another save: the same machine, sound and further services.</summary>
    public SceneServices Over(IPrefsStore prefs)
    {
        var copy = new SceneServices(Platform, prefs, Audio);
        foreach (var (type, service) in extras) copy.extras[type] = service;
        return copy;
    }

    /// <summary>The service registered for <typeparamref name="T"/>, or null.</summary>
    public T? Get<T>() where T : class => extras.GetValueOrDefault(typeof(T)) as T;
}
