namespace ArenaBrawl.Engine;

/// <summary>An object's sound source: plays one-shots unless muted.</summary>
public sealed class AudioSource : Component
{
    public bool Mute { get; set; }

    public float Volume { get; set; } = 1f;

    public void PlayOneShot(SoundClip? clip)
    {
        if (clip == null || Mute) return;
        Scene.Audio.Play(clip, Volume);
    }
}
