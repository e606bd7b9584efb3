using ArenaBrawl.Engine;

namespace ArenaBrawl.Testing;

/// <summary>The machine's services for a scene under test: the test machine and a save kept in memory.</summary>
public static class TestServices
{
    public static SceneServices Fresh(IAudioOut? audio = null) => new(new HeadlessPlatform(), new MemoryPrefs(), audio);
}
