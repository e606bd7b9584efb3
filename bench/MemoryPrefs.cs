using ArenaBrawl.Engine;

namespace ArenaBrawl.Bench;

/// <summary>Saved values kept in memory, so the bench measures the game and not the disk.</summary>
internal sealed class MemoryPrefs : IPrefsStore
{
    private readonly Dictionary<string, int> ints = new();
    private readonly Dictionary<string, float> floats = new();

    public void SetIntegrityKeys(IReadOnlyList<string> keys) { }

    public bool HasKey(string key) => ints.ContainsKey(key) || floats.ContainsKey(key);

    public int GetInt(string key, int fallback = 0) => ints.GetValueOrDefault(key, fallback);

    public float GetFloat(string key, float fallback = 0f) => floats.GetValueOrDefault(key, fallback);

    public void SetInt(string key, int value) => ints[key] = value;

    public void SetFloat(string key, float value) => floats[key] = value;
}
