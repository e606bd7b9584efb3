namespace ArenaBrawl.Engine;

/// <summary>
/// Mixes the game's one-shots and its music into one mono stream, at the player's levels. The game thread plays,
/// sets the music and the levels; the sound device's thread calls <see cref="Mix"/> for each block it needs.
/// Neither side allocates or waits on the other for more than a copy of a few numbers.
/// Several one-shots landing in one frame must not clip: a clip starts at most once a frame, the frame's
/// one-shots share a volume budget, and a soft limiter rounds off whatever peaks remain in the mix. The music
/// dips under the clips named by <see cref="DuckMusicUnder"/>.
/// </summary>
public sealed class Mixer : IAudioOut
{
    public const int SampleRate = SoundClip.DefaultSampleRate;

    private const int VoiceCount = 24;
    private const int MaxDuckers = 12;

    /// <summary>The summed volume of the one-shots started in one frame.</summary>
    private const float FrameVolumeBudget = 1.5f;

    /// <summary>How far the music dips under a big hit (about -8 dB), and for how long at most before it comes back.</summary>
    private const float DuckDepth = 0.4f;
    private const float DuckHoldSeconds = 0.3f;

    private static readonly float DuckAttack = Follow(0.015f);
    private static readonly float DuckRelease = Follow(0.35f);

    // The sliders move the levels within about a twentieth of a second: no zipper, no lag a player notices.
    private static readonly float LevelFollow = Follow(0.05f);

    // Game thread only.
    private readonly SoundClip?[] startedThisFrame = new SoundClip?[VoiceCount];
    private int startedCount;
    private float budgetLeft = FrameVolumeBudget;
    private readonly SoundClip?[] duckers = new SoundClip?[MaxDuckers];
    private int duckerCount;

    // Between the threads.
    private readonly PlayQueue queue = new(64);
    private readonly Lock wantedLock = new();
    private MusicTrack? wantedTrack;
    private readonly float[] wantedGains = new float[MusicTrack.MaxStems];
    private AudioLevels wantedLevels = AudioLevels.Full;

    // Mixing thread only.
    private readonly EffectVoices voices = new(VoiceCount);
    private readonly MusicDecks music = new();
    private readonly float[] mixGains = new float[MusicTrack.MaxStems];
    private MusicTrack? mixTrack;
    private float musicGain = 1f, effectsGain = 1f, duck = 1f;
    private int duckHold;

    /// <summary>Opens the next frame's budget.</summary>
    public void BeginFrame()
    {
        Array.Clear(startedThisFrame, 0, startedCount);
        startedCount = 0;
        budgetLeft = FrameVolumeBudget;
    }

    public void Play(SoundClip clip, float volume)
    {
        if (volume <= 0f || StartedThisFrame(clip) || startedCount == startedThisFrame.Length) return;
        float v = Math.Min(volume, budgetLeft);
        if (v <= 0.01f) return;
        var samples = clip.Samples;
        if (samples.Length == 0) return;
        startedThisFrame[startedCount++] = clip;
        budgetLeft -= v;
        queue.TryAdd(new PlayCommand(samples, v, Ducks(clip)));
    }

    public void PlayMusic(MusicTrack? track, ReadOnlySpan<float> stemGains)
    {
        lock (wantedLock)
        {
            wantedTrack = track;
            for (int s = 0; s < wantedGains.Length; s++) wantedGains[s] = s < stemGains.Length ? stemGains[s] : 0f;
        }
    }

    public void SetLevels(AudioLevels levels)
    {
        lock (wantedLock) wantedLevels = levels;
    }

    public void DuckMusicUnder(SoundClip clip)
    {
        if (Ducks(clip)) return;
        if (duckerCount == duckers.Length) throw new InvalidOperationException("Too many clips duck the music.");
        duckers[duckerCount++] = clip;
    }

    /// <summary>Fills <paramref name="output"/> with the next samples of the mix: the sound device's thread.</summary>
    public void Mix(Span<float> output)
    {
        AudioLevels levels;
        lock (wantedLock)
        {
            mixTrack = wantedTrack;
            wantedGains.CopyTo(mixGains, 0);
            levels = wantedLevels;
        }
        music.Want(mixTrack, mixGains);
        while (queue.TryTake(out var command))
        {
            voices.Start(command.Samples, command.Gain);
            if (command.Ducks) duckHold = Math.Max(duckHold, Math.Min(command.Samples.Length, (int)(DuckHoldSeconds * SampleRate)));
        }

        output.Clear();
        voices.AddInto(output);
        float musicAim = levels.MusicGain, effectsAim = levels.EffectsGain;
        for (int i = 0; i < output.Length; i++)
        {
            musicGain += (musicAim - musicGain) * LevelFollow;
            effectsGain += (effectsAim - effectsGain) * LevelFollow;
            if (duckHold > 0)
            {
                duckHold--;
                duck += (DuckDepth - duck) * DuckAttack;
            }
            else duck += (1f - duck) * DuckRelease;
            output[i] = SoftLimiter.Apply(output[i] * effectsGain + music.Next() * musicGain * duck);
        }
    }

    private bool StartedThisFrame(SoundClip clip) => Array.IndexOf(startedThisFrame, clip, 0, startedCount) >= 0;

    private bool Ducks(SoundClip clip) => Array.IndexOf(duckers, clip, 0, duckerCount) >= 0;

    private static float Follow(float seconds) => 1f - MathF.Exp(-1f / (seconds * SampleRate));
}
