namespace ArenaBrawl.Engine;

/// <summary>The player's saved values: typed int and float values by key, each saved as it is set.</summary>
public interface IPrefsStore
{
    /// <summary>Sets the keys the store's tamper check is keyed by; called once at start-up.</summary>
    void SetIntegrityKeys(IReadOnlyList<string> keys);

    bool HasKey(string key);

    int GetInt(string key, int fallback = 0);

    float GetFloat(string key, float fallback = 0f);

    void SetInt(string key, int value);

    void SetFloat(string key, float value);
}
