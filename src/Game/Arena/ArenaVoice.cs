using ArenaBrawl.Engine;
using ArenaBrawl.Game.Run;

namespace ArenaBrawl.Game.Arena;

/// <summary>
/// Lets a clip event of an arena object (an enemy's swing, a shot, a door, the ninja's flash) play a
/// sound. The sound goes out through the game controller's source, so the sound switch silences it too.
/// </summary>
public sealed class ArenaVoice : Component
{
    public void Play(SoundClip clip) => Main.In(Scene).Audio.PlayOneShot(clip);
}
