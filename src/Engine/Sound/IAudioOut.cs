namespace ArenaBrawl.Engine;

/// <summary>Where sounds go: a sound device, nothing, or a recorder in tests.</summary>
public interface IAudioOut
{
    void Play(SoundClip clip, float volume);

    /// <summary>
    /// Loops <paramref name="track"/> with its stems at <paramref name="stemGains"/> (0..1 each), crossfading from
    /// the track before once it is rendered; null fades the music out. Called every frame with what should play.
    /// </summary>
    void PlayMusic(MusicTrack? track, ReadOnlySpan<float> stemGains) { }

    /// <summary>The player's volume sliders, as heard from now on.</summary>
    void SetLevels(AudioLevels levels) { }

    /// <summary>The music dips while <paramref name="clip"/> sounds: the big hits stand out.</summary>
    void DuckMusicUnder(SoundClip clip) { }
}

/// <summary>Plays nothing: for machines without a sound device.</summary>
public sealed class SilentAudio : IAudioOut
{
    public void Play(SoundClip clip, float volume) { }
}
