namespace ArenaBrawl.Engine;

/// <summary>Where one-shot sounds go: a sound device, nothing, or a recorder in tests.</summary>
public interface IAudioOut
{
    void Play(SoundClip clip, float volume);
}

/// <summary>Plays nothing: for machines without a sound device.</summary>
public sealed class SilentAudio : IAudioOut
{
    public void Play(SoundClip clip, float volume) { }
}
