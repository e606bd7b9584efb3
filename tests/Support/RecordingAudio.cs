using ArenaBrawl.Engine;

namespace ArenaBrawl.Testing;

/// <summary>Keeps every one-shot the game plays, in order, and the music and levels it asks for last; and passes
/// everything on to <paramref name="through"/> when given (a real mixer, for a test that measures what is heard).</summary>
public sealed class RecordingAudio(IAudioOut? through = null) : IAudioOut
{
    private readonly float[] stemGains = new float[MusicTrack.MaxStems];

    public List<SoundClip> Played { get; } = new();

    /// <summary>The names of the clips played, in order.</summary>
    public List<string> Names => Played.ConvertAll(c => c.Name);

    /// <summary>The music asked for last, and its stems' gains.</summary>
    public MusicTrack? Music { get; private set; }

    public IReadOnlyList<float> StemGains => stemGains;

    public AudioLevels Levels { get; private set; } = AudioLevels.Full;

    /// <summary>The clips the music dips under.</summary>
    public List<SoundClip> Duckers { get; } = new();

    public void Play(SoundClip clip, float volume)
    {
        Played.Add(clip);
        through?.Play(clip, volume);
    }

    public void PlayMusic(MusicTrack? track, ReadOnlySpan<float> gains)
    {
        Music = track;
        for (int s = 0; s < stemGains.Length; s++) stemGains[s] = s < gains.Length ? gains[s] : 0f;
        through?.PlayMusic(track, gains);
    }

    public void SetLevels(AudioLevels levels)
    {
        Levels = levels;
        through?.SetLevels(levels);
    }

    public void DuckMusicUnder(SoundClip clip)
    {
        Duckers.Add(clip);
        through?.DuckMusicUnder(clip);
    }

    /// <summary>How many times <paramref name="clip"/> has played.</summary>
    public int Count(SoundClip clip) => Played.Count(c => c == clip);
}
