using ArenaBrawl.Engine;

namespace ArenaBrawl.Tests;

/// <summary>A 1280 x 720 machine that records what the game asks of it.</summary>
public sealed class TestPlatform : IPlatform
{
    public int ScreenWidth { get; set; } = 1280;

    public int ScreenHeight { get; set; } = 720;

    public int DisplayHeight { get; set; } = 720;

    public string SystemLanguage { get; set; } = "English";

    public bool HasBackKey { get; set; } = true;

    public long LocalTicks { get; set; } = new DateTime(2024, 6, 1, 12, 0, 0).Ticks;

    public bool QuitRequested { get; private set; }

    public List<string> OpenedUrls { get; } = new();

    public List<string> LogLines { get; } = new();

    public void SetResolution(int width, int height, bool fullScreen)
    {
        ScreenWidth = width;
        ScreenHeight = height;
    }

    public void Quit() => QuitRequested = true;

    public void OpenUrl(string url) => OpenedUrls.Add(url);

    public void Log(string message) => LogLines.Add(message);
}

/// <summary>A save store that lives only as long as the test.</summary>
public sealed class MemoryPrefs : IPrefsStore
{
    private readonly Dictionary<string, object> values = new();

    public IReadOnlyList<string> IntegrityKeys { get; private set; } = Array.Empty<string>();

    public void SetIntegrityKeys(IReadOnlyList<string> keys) => IntegrityKeys = keys.ToArray();

    public bool HasKey(string key) => values.ContainsKey(key);

    public int GetInt(string key, int fallback = 0) => values.TryGetValue(key, out var v) && v is int i ? i : fallback;

    public float GetFloat(string key, float fallback = 0f) => values.TryGetValue(key, out var v) && v is float f ? f : fallback;

    public void SetInt(string key, int value) => values[key] = value;

    public void SetFloat(string key, float value) => values[key] = value;
}

/// <summary>Scenes on the test machine, stepped at the headless host's fixed 1/60 s.</summary>
public static class EngineFixture
{
    public const float Frame = 1f / 60f;

    public static Scene NewScene(int seed = 1) => new(new SceneServices(new TestPlatform(), new MemoryPrefs()), seed);

    public static void StepFrames(this Scene scene, int frames)
    {
        for (int i = 0; i < frames; i++) scene.Step(Frame);
    }
}
