using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using ArenaBrawl.Engine;
using Raylib_cs;

namespace ArenaBrawl.Desktop;

/// <summary>
/// Plays the game's one-shots through raylib. Each clip becomes 16-bit PCM once; overlapping plays of a
/// clip use aliases of its sound. Several one-shots landing in one frame must not clip: a clip starts
/// at most once per frame, the frame's one-shots share a volume budget, and a soft limiter rounds off
/// whatever peaks remain in the mix. Without an audio device the game runs silent.
/// </summary>
internal sealed unsafe class RaylibAudio : IAudioOut, IDisposable
{
    /// <summary>How many copies of one clip may sound at once.</summary>
    private const int VoicesPerClip = 4;

    /// <summary>The summed volume of the one-shots started in one frame.</summary>
    private const float FrameVolumeBudget = 1.5f;

    /// <summary>The mix passes unchanged below this level and bends smoothly toward 1 above it.</summary>
    private const float LimiterKnee = 0.8f;

    /// <summary>raylib mixes in interleaved stereo floats.</summary>
    private const int MixChannels = 2;

    private readonly Dictionary<SoundClip, Voices> voices = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<SoundClip> startedThisFrame = new(ReferenceEqualityComparer.Instance);
    private float budgetLeft = FrameVolumeBudget;

    private Task<bool>? opening;

    /// <summary>
    /// Starts opening the sound device on the thread pool, once the window is open (raylib's audio and window
    /// set-up must not run at the same time), so the first frame is drawn meanwhile; the first sound waits for it.
    /// </summary>
    public void Open(Action<string> log) => opening = Task.Run(() =>
    {
        AlsaQuiet.Apply();
        Raylib.InitAudioDevice();
        bool ready = Raylib.IsAudioDeviceReady();
        if (ready) Raylib.AttachAudioMixedProcessor(&SoftLimit);
        else log("No audio device found: the game runs silent.");
        return ready;
    });

    /// <summary>Silent until <see cref="Open"/> has found a device.</summary>
    private bool Ready => opening != null && opening.Result;

    /// <summary>Opens the next frame's budget.</summary>
    public void BeginFrame()
    {
        startedThisFrame.Clear();
        budgetLeft = FrameVolumeBudget;
    }

    public void Play(SoundClip clip, float volume)
    {
        if (!Ready || volume <= 0f || clip.Samples.Length == 0 || !startedThisFrame.Add(clip)) return;
        float v = Math.Min(volume, budgetLeft);
        if (v <= 0.01f) return;
        budgetLeft -= v;
        if (!voices.TryGetValue(clip, out var set))
        {
            set = Voices.Load(clip);
            voices[clip] = set;
        }
        var sound = set.Next();
        Raylib.SetSoundVolume(sound, v);
        Raylib.PlaySound(sound);
    }

    public void Dispose()
    {
        if (!Ready) return;
        foreach (var set in voices.Values) set.Unload();
        voices.Clear();
        Raylib.DetachAudioMixedProcessor(&SoftLimit);
        Raylib.CloseAudioDevice();
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static void SoftLimit(void* buffer, uint frames)
    {
        var samples = new Span<float>(buffer, (int)frames * MixChannels);
        const float room = 1f - LimiterKnee;
        for (int i = 0; i < samples.Length; i++)
        {
            float x = samples[i], magnitude = MathF.Abs(x);
            if (magnitude <= LimiterKnee) continue;
            samples[i] = MathF.CopySign(LimiterKnee + room * MathF.Tanh((magnitude - LimiterKnee) / room), x);
        }
    }

    /// <summary>A clip's sound and the aliases that let it overlap itself.</summary>
    private sealed class Voices
    {
        private readonly Sound[] sounds = new Sound[VoicesPerClip];
        private int count = 1;
        private int nextRestart;

        private Voices(Sound sound) => sounds[0] = sound;

        public static Voices Load(SoundClip clip)
        {
            var pcm = new short[clip.Samples.Length];
            for (int i = 0; i < pcm.Length; i++)
                pcm[i] = (short)Math.Clamp(MathF.Round(clip.Samples[i] * short.MaxValue), short.MinValue, short.MaxValue);
            fixed (short* data = pcm)
            {
                var wave = new Wave
                {
                    SampleCount = (uint)pcm.Length,
                    SampleRate = (uint)clip.SampleRate,
                    SampleSize = 16,
                    Channels = 1,
                    Data = data,
                };
                // raylib copies the samples into the device's format.
                return new Voices(Raylib.LoadSoundFromWave(wave));
            }
        }

        /// <summary>A voice that is free, a new alias, or else the next one in turn, restarted.</summary>
        public Sound Next()
        {
            for (int i = 0; i < count; i++)
                if (!Raylib.IsSoundPlaying(sounds[i])) return sounds[i];
            if (count < sounds.Length)
            {
                sounds[count] = Raylib.LoadSoundAlias(sounds[0]);
                return sounds[count++];
            }
            var restarted = sounds[nextRestart];
            nextRestart = (nextRestart + 1) % count;
            Raylib.StopSound(restarted);
            return restarted;
        }

        public void Unload()
        {
            for (int i = 1; i < count; i++) Raylib.UnloadSoundAlias(sounds[i]);
            Raylib.UnloadSound(sounds[0]);
        }
    }
}
