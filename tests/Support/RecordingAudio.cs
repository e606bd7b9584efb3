using ArenaBrawl.Engine;

namespace ArenaBrawl.Testing;

/// <summary>Keeps every one-shot the game plays, in order.</summary>
public sealed class RecordingAudio : IAudioOut
{
    public List<SoundClip> Played { get; } = new();

    /// <summary>The names of the clips played, in order.</summary>
    public List<string> Names => Played.ConvertAll(c => c.Name);

    public void Play(SoundClip clip, float volume) => Played.Add(clip);

    /// <summary>How many times <paramref name="clip"/> has played.</summary>
    public int Count(SoundClip clip) => Played.Count(c => c == clip);
}
