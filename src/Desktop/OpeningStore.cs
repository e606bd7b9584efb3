using ArenaBrawl.Engine;
using ArenaBrawl.Platform;

namespace ArenaBrawl.Desktop;

/// <summary>
/// The save store while it opens: the services and the scene are built meanwhile, and the first value
/// asked of it (when the scene wakes) waits for it. What its opening throws is thrown there too.
/// </summary>
internal sealed class OpeningStore(Task<Protected_Prefs?> opening) : IPrefsStore
{
    // Asked only once the store has opened: the host checks that it did before the scene wakes.
    private Protected_Prefs Store => opening.GetAwaiter().GetResult()!;

    public void SetIntegrityKeys(IReadOnlyList<string> keys) => Store.SetIntegrityKeys(keys);

    public bool HasKey(string key) => Store.HasKey(key);

    public int GetInt(string key, int fallback = 0) => Store.GetInt(key, fallback);

    public float GetFloat(string key, float fallback = 0f) => Store.GetFloat(key, fallback);

    public void SetInt(string key, int value) => Store.SetInt(key, value);

    public void SetFloat(string key, float value) => Store.SetFloat(key, value);
}
