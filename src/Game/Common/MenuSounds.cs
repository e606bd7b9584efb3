using ArenaBrawl.Engine;
using ArenaBrawl.Game.Common.Sound;
using static ArenaBrawl.Game.Common.Sound.Envelope;
using static ArenaBrawl.Game.Common.Sound.Notes;

namespace ArenaBrawl.Game.Common;

/// <summary>Recipes of the controller's sounds: buttons, money, upgrades and the run's big moments.</summary>
internal static class MenuSounds
{
    /// <summary>A 45 ms high blip that drops a little, with a tick on top.</summary>
    public static SoundClip ButtonClick()
    {
        var s = new ClipBuilder(0.045f);
        s.Add(new Layer(Wave.Sine, 2400f, 0f, 0.045f, Strike(0.001f, 0.012f)) { ToHz = 1800f, Glide = 0.03f });
        s.Add(new Layer(Wave.Triangle, 4800f, 0f, 0.02f, Strike(0.0005f, 0.004f)) { Gain = 0.3f });
        return s.Finish(nameof(ButtonClick));
    }

    /// <summary>The coin: a short B5 then a ringing E6, square waves softened, with a sparkle an octave up.</summary>
    public static SoundClip MoneyChange()
    {
        var s = new ClipBuilder(0.38f);
        s.Add(new Layer(Wave.Square, B5, 0f, 0.075f, Adsr(0.002f, 0.02f, 0.7f, 0.01f)) { Gain = 0.5f, LowPass = 5000f });
        s.Add(new Layer(Wave.Square, E6, 0.07f, 0.31f, Strike(0.002f, 0.09f)) { Gain = 0.5f, LowPass = 6000f });
        s.Add(new Layer(Wave.Sine, E6 * 2f, 0.07f, 0.31f, Strike(0.002f, 0.05f)) { Gain = 0.2f });
        return s.Finish(nameof(MoneyChange));
    }

    /// <summary>C5, E5, G5 struck one after another, each ringing on, so the triad builds up and rises.</summary>
    public static SoundClip UpgradeBought()
    {
        var s = new ClipBuilder(0.6f);
        ReadOnlySpan<float> triad = [C5, E5, G5];
        for (int i = 0; i < triad.Length; i++)
        {
            float at = i * 0.085f;
            float decay = i == triad.Length - 1 ? 0.22f : 0.12f;
            s.Add(new Layer(Wave.Triangle, triad[i], at, 0.6f - at, Strike(0.003f, decay)) { Gain = 0.7f + 0.15f * i });
            s.Add(new Layer(Wave.Sine, triad[i] * 2f, at, 0.6f - at, Strike(0.003f, decay * 0.6f)) { Gain = 0.25f });
        }
        return s.Finish(nameof(UpgradeBought));
    }

    /// <summary>G4, Eb4, C4, then a long G3 that sags and wavers: a mellow reed falling down a minor chord.</summary>
    public static SoundClip GameOver()
    {
        var s = new ClipBuilder(1.2f);
        ReadOnlySpan<float> line = [G4, Eb4, C4];
        for (int i = 0; i < line.Length; i++)
            Reed(ref s, line[i], i * 0.22f, 0.24f, Adsr(0.015f, 0.08f, 0.7f, 0.06f), sag: 1f);
        Reed(ref s, G3, 0.66f, 0.54f, Adsr(0.02f, 0.2f, 0.6f, 0.3f), sag: 0.94f);
        return s.Finish(nameof(GameOver));
    }

    static void Reed(ref ClipBuilder s, float hz, float at, float length, Envelope shape, float sag)
    {
        s.Add(new Layer(Wave.Saw, hz, at, length, shape)
        {
            ToHz = hz * sag,
            LowPass = 1600f,
            VibratoHz = 5f,
            VibratoDepth = 0.01f,
            Gain = 0.6f,
        });
        s.Add(new Layer(Wave.Square, hz * 0.5f, at, length, shape) { ToHz = hz * 0.5f * sag, LowPass = 700f, Gain = 0.3f });
    }

    /// <summary>A brass call G4, C5, E5 up to a held G5 over a C major chord, with a cymbal on the long note.</summary>
    public static SoundClip RunStart()
    {
        var s = new ClipBuilder(0.95f);
        ReadOnlySpan<float> pickup = [G4, C5, E5];
        for (int i = 0; i < pickup.Length; i++)
            Brass(ref s, pickup[i], i * 0.11f, 0.1f, Adsr(0.008f, 0.04f, 0.7f, 0.02f), gain: 0.6f);
        var held = Adsr(0.012f, 0.15f, 0.65f, 0.25f);
        Brass(ref s, G5, 0.33f, 0.62f, held, gain: 0.6f);
        Brass(ref s, E5, 0.33f, 0.62f, held, gain: 0.3f);
        Brass(ref s, C5, 0.33f, 0.62f, held, gain: 0.3f);
        s.Add(new Layer(NoiseColor.White, 0.33f, 0.5f, Strike(0.002f, 0.12f)) { HighPass = 4000f, Gain = 0.25f });
        s.Add(new Layer(Wave.Sine, 130f, 0.33f, 0.3f, Strike(0.002f, 0.08f)) { ToHz = 80f, Gain = 0.5f });
        return s.Finish(nameof(RunStart));
    }

    /// <summary>A saw whose filter opens as the note starts: the bite of a horn.</summary>
    static void Brass(ref ClipBuilder s, float hz, float at, float length, Envelope shape, float gain)
    {
        s.Add(new Layer(Wave.Saw, hz, at, length, shape) { LowPass = 900f, ToLowPass = 4000f, Gain = gain });
        s.Add(new Layer(Wave.Saw, hz * 1.004f, at, length, shape) { LowPass = 900f, ToLowPass = 4000f, Gain = gain * 0.5f });
    }

    /// <summary>C major (C4 E4 G4 C5) on detuned saws, swelling as its filter opens, crowned by a C6 shimmer.</summary>
    public static SoundClip StageWon()
    {
        var s = new ClipBuilder(1.15f);
        ReadOnlySpan<float> chord = [C4, E4, G4, C5];
        var swell = Adsr(0.5f, 0.2f, 0.85f, 0.35f);
        foreach (float hz in chord)
        {
            s.Add(new Layer(Wave.Saw, hz * 0.997f, 0f, 1.15f, swell) { LowPass = 500f, ToLowPass = 3500f, Gain = 0.35f });
            s.Add(new Layer(Wave.Saw, hz * 1.003f, 0f, 1.15f, swell) { LowPass = 500f, ToLowPass = 3500f, Gain = 0.35f });
        }
        s.Add(new Layer(Wave.Sine, C6, 0.4f, 0.75f, Swell(0.25f, 0.3f)) { TremoloHz = 7f, TremoloDepth = 0.4f, Gain = 0.3f });
        return s.Finish(nameof(StageWon));
    }

    /// <summary>A rising rush of air that ends in a deep boom with a crack on its front.</summary>
    public static SoundClip Skill()
    {
        var s = new ClipBuilder(0.95f);
        s.Add(new Layer(NoiseColor.White, 0f, 0.36f, Adsr(0.3f, 0.02f, 1f, 0.05f)) { Band = 300f, ToBand = 3000f, BandQ = 1.2f, Gain = 2.5f });
        const float boom = 0.32f;
        s.Add(new Layer(Wave.Sine, 120f, boom, 0.63f, Strike(0.003f, 0.25f, 0.1f)) { ToHz = 35f, Glide = 0.25f });
        s.Add(new Layer(NoiseColor.Pink, boom, 0.5f, Strike(0.002f, 0.15f)) { LowPass = 1200f, ToLowPass = 200f, Gain = 0.8f });
        s.Add(new Layer(NoiseColor.White, boom, 0.05f, Strike(0.001f, 0.02f)) { HighPass = 2000f, Gain = 0.5f });
        return s.Finish(nameof(Skill));
    }
}
