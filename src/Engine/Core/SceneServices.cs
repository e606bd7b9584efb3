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

    /// <summary>The service registered for <typeparamref name="T"/>, or null.</summary>
    public T? Get<T>() where T : class => extras.GetValueOrDefault(typeof(T)) as T;
}
