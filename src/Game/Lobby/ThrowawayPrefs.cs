using ArenaBrawl.Engine;

namespace ArenaBrawl.Game.Lobby;

/// <summary>
/// Saved values kept in memory only and thrown away with the scene: the attract run's save, which so
/// credits nothing.
/// </summary>
public class ThrowawayPrefs : IPrefsStore
{
    private readonly Dictionary<string, int> ints = new();
    private readonly Dictionary<string, float> floats = new();

    public void SetIntegrityKeys(IReadOnlyList<string> keys) { }

    /// <summary>Forgets every value: the save starts over.</summary>
    public void Clear()
    {
        ints.Clear();
        floats.Clear();
    }

    public bool HasKey(string key) => ints.ContainsKey(key) || floats.ContainsKey(key);

    public int GetInt(string key, int fallback = 0) => ints.GetValueOrDefault(key, fallback);

    public float GetFloat(string key, float fallback = 0f) => floats.GetValueOrDefault(key, fallback);

    public void SetInt(string key, int value)
    {
        floats.Remove(key);
        ints[key] = value;
    }

    public void SetFloat(string key, float value)
    {
        ints.Remove(key);
        floats[key] = value;
    }
}
