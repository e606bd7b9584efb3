/*
 * Builds the clips once per bank, in the property initializers, so repeated reads return the same
 * objects.
 */
using ArenaBrawl.Engine;

namespace ArenaBrawl.Game;

/// <summary>Placeholder until the synthesized sounds land: every sound is silent.</summary>
public sealed class SoundBank
{
    private static SoundClip Silent(string name) => new(name, new float[64]);

    /// <summary>
    /// The literal 7 equals MainSound.Count, and the 5 below equals PlayerSound.Count; neither
    /// follows its constant, so a changed count must be changed here too.
    /// </summary>
    public SoundClip[] MainSounds { get; } = Enumerable.Range(0, 7).Select(i => Silent("main " + i)).ToArray();

    public SoundClip[] PlayerSounds { get; } = Enumerable.Range(0, 5).Select(i => Silent("player " + i)).ToArray();

    public SoundClip Door { get; } = Silent("door");

    public SoundClip EnemySwing { get; } = Silent("enemy swing");

    public SoundClip Shot { get; } = Silent("shot");

    public SoundClip BulletBlock { get; } = Silent("bullet block");

    public SoundClip NinjaFlash { get; } = Silent("ninja flash");

    public SoundClip NinjaRoll { get; } = Silent("ninja roll");

    public static SoundBank Create() => new();
}
