using ArenaBrawl.Engine;

namespace ArenaBrawl.Game;

/// <summary>Placeholder until the synthesized sounds land: every sound is silent.</summary>
public sealed class SoundBank
{
    private static SoundClip Silent(string name) => new(name, new float[64]);

    public SoundClip[] MainSounds { get; } = Enumerable.Range(0, 7).Select(i => Silent("main " + i)).ToArray();

    public SoundClip[] PlayerSounds { get; } = Enumerable.Range(0, 5).Select(i => Silent("player " + i)).ToArray();

    public SoundClip Door { get; } = Silent("door");

    public static SoundBank Create() => new();
}
