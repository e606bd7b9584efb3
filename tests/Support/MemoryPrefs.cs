using ArenaBrawl.Engine;

namespace ArenaBrawl.Testing;

/// <summary>Saved values kept in memory only: for the picture sheet and measurements that must not touch a save.</summary>
public sealed class MemoryPrefs : IPrefsStore
{
    private readonly Dictionary<string, int> ints = new();
    private readonly Dictionary<string, float> floats = new();

    /// <summary>How many values have been set, to show that a screen saves nothing.</summary>
    public int Writes { get; private set; }

    public void SetIntegrityKeys(IReadOnlyList<string> keys) { }

    public bool HasKey(string key) => ints.ContainsKey(key) || floats.ContainsKey(key);

    public int GetInt(string key, int fallback = 0) => ints.GetValueOrDefault(key, fallback);

    public float GetFloat(string key, float fallback = 0f) => floats.GetValueOrDefault(key, fallback);

    public void SetInt(string key, int value)
    {
        floats.Remove(key);
        ints[key] = value;
        Writes++;
    }

    public void SetFloat(string key, float value)
    {
        ints.Remove(key);
        floats[key] = value;
        Writes++;
    }
}
