using ArenaBrawl.Engine;
using ArenaBrawl.Game.Lobby;

namespace ArenaBrawl.Testing;

/// <summary>
/// Saved values kept in memory only: for the picture sheet and measurements that must not touch a save.
/// It counts the values set, to show that a screen saves nothing.
/// </summary>
public sealed class MemoryPrefs : IPrefsStore
{
    private readonly ThrowawayPrefs values = new();

    public int Writes { get; private set; }

    public void SetIntegrityKeys(IReadOnlyList<string> keys) => values.SetIntegrityKeys(keys);

    public bool HasKey(string key) => values.HasKey(key);

    public int GetInt(string key, int fallback = 0) => values.GetInt(key, fallback);

    public float GetFloat(string key, float fallback = 0f) => values.GetFloat(key, fallback);

    public void SetInt(string key, int value)
    {
        values.SetInt(key, value);
        Writes++;
    }

    public void SetFloat(string key, float value)
    {
        values.SetFloat(key, value);
        Writes++;
    }
}
