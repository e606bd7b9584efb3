using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using ArenaBrawl.Engine;
using Raylib_cs;

namespace ArenaBrawl.Desktop;

/// <summary>
/// The game's sound through raylib: one mono stream that raylib's audio thread fills from the game's
/// <see cref="Mixer"/>, which mixes the one-shots and the music at the player's levels and keeps them from
/// clipping. Without an audio device the game runs silent.
/// </summary>
internal sealed unsafe class RaylibAudio : IAudioOut, IDisposable
{
    /// <summary>The mixer the stream's callback reads: raylib's callback carries no state of its own.</summary>
    private static volatile Mixer? streaming;

    private readonly Mixer mixer = new();
    private AudioStream stream;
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
        if (ready) StartStream();
        else log("No audio device found: the game runs silent.");
        return ready;
    });

    private void StartStream()
    {
        stream = Raylib.LoadAudioStream(Mixer.SampleRate, 32, 1);
        streaming = mixer;
        Raylib.SetAudioStreamCallback(stream, &Fill);
        Raylib.PlayAudioStream(stream);
    }

    /// <summary>Silent until <see cref="Open"/> has found a device.</summary>
    private bool Ready => opening != null && opening.Result;

    /// <summary>Opens the next frame's budget.</summary>
    public void BeginFrame() => mixer.BeginFrame();

    public void Play(SoundClip clip, float volume)
    {
        if (Ready) mixer.Play(clip, volume);
    }

    // The music and the levels only set what the mixer reads: they never wait for the device.
    public void PlayMusic(MusicTrack? track, ReadOnlySpan<float> stemGains) => mixer.PlayMusic(track, stemGains);

    public void SetLevels(AudioLevels levels) => mixer.SetLevels(levels);

    public void DuckMusicUnder(SoundClip clip) => mixer.DuckMusicUnder(clip);

    public void Dispose()
    {
        if (!Ready) return;
        Raylib.StopAudioStream(stream);
        Raylib.UnloadAudioStream(stream);
        streaming = null;
        Raylib.CloseAudioDevice();
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static void Fill(void* buffer, uint frames)
    {
        var output = new Span<float>(buffer, (int)frames);
        if (streaming is { } mixer) mixer.Mix(output);
        else output.Clear();
    }
}
