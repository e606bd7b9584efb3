using ArenaBrawl.Game.Common.Sound;
using static ArenaBrawl.Game.Common.Sound.Envelope;

namespace ArenaBrawl.Game.Music;

/// <summary>How an instrument sounds one note: from <paramref name="at"/> seconds for <paramref name="length"/>
/// (the step's written length; struck sounds ring past it), at <paramref name="hz"/> (0 for drums).</summary>
internal delegate void Voice(ref ClipBuilder s, float at, float length, float hz, float gain);

/// <summary>The soundtrack's band, each made of the same oscillators, noise and envelopes as the game's sounds.</summary>
internal static class Instruments
{
    /// <summary>A punchy kick: a sine that drops fast from 150 Hz, with a soft click on its front.</summary>
    public static void Kick(ref ClipBuilder s, float at, float length, float hz, float gain)
    {
        s.Add(new Layer(Wave.Sine, 150f, at, 0.32f, Strike(0.001f, 0.11f, 0.03f)) { ToHz = 46f, Glide = 0.07f, Gain = gain });
        s.Add(new Layer(NoiseColor.White, at, 0.012f, Strike(0.0005f, 0.003f, 0.004f)) { LowPass = 3500f, Gain = 0.25f * gain });
    }

    /// <summary>A snare: a rattle of high noise over a short drum tone.</summary>
    public static void Snare(ref ClipBuilder s, float at, float length, float hz, float gain)
    {
        s.Add(new Layer(NoiseColor.White, at, 0.2f, Strike(0.001f, 0.06f, 0.03f)) { HighPass = 1500f, Gain = 0.6f * gain });
        s.Add(new Layer(Wave.Triangle, 210f, at, 0.12f, Strike(0.001f, 0.035f)) { ToHz = 170f, Gain = 0.5f * gain });
    }

    /// <summary>A closed hi-hat tick; a longer, open one when the step is held.</summary>
    public static void Hat(ref ClipBuilder s, float at, float length, float hz, float gain)
    {
        bool open = length > 0.2f;
        s.Add(new Layer(NoiseColor.White, at, open ? 0.3f : 0.06f, Strike(0.001f, open ? 0.1f : 0.018f, 0.01f))
        {
            HighPass = 7000f,
            Gain = 0.3f * gain,
        });
    }

    /// <summary>A soft shaker: a little band of hiss.</summary>
    public static void Shaker(ref ClipBuilder s, float at, float length, float hz, float gain) =>
        s.Add(new Layer(NoiseColor.White, at, 0.07f, Adsr(0.012f, 0.04f, 0f, 0.01f)) { Band = 6500f, BandQ = 2f, Gain = 0.5f * gain });

    /// <summary>A taiko: a deep skin that sags in pitch, with the thud of the stick; <paramref name="hz"/> 0 is the big drum.</summary>
    public static void Taiko(ref ClipBuilder s, float at, float length, float hz, float gain)
    {
        float pitch = hz > 0f ? hz : 70f;
        s.Add(new Layer(Wave.Sine, pitch * 1.3f, at, 0.7f, Strike(0.002f, 0.2f, 0.05f)) { ToHz = pitch, Glide = 0.09f, Gain = gain });
        s.Add(new Layer(NoiseColor.Pink, at, 0.09f, Strike(0.001f, 0.025f)) { LowPass = 900f, Gain = 0.6f * gain });
    }

    /// <summary>A crash: a long wash of bright noise.</summary>
    public static void Crash(ref ClipBuilder s, float at, float length, float hz, float gain) =>
        s.Add(new Layer(NoiseColor.White, at, 1.8f, Strike(0.002f, 0.45f, 0.2f)) { HighPass = 4500f, Gain = 0.22f * gain });

    /// <summary>A driven bass: a saw through a closing filter over a sine at its pitch.</summary>
    public static void Bass(ref ClipBuilder s, float at, float length, float hz, float gain)
    {
        var shape = Adsr(0.004f, 0.09f, 0.6f, 0.03f);
        s.Add(new Layer(Wave.Saw, hz, at, length, shape) { LowPass = 900f, ToLowPass = 280f, Gain = 0.45f * gain });
        s.Add(new Layer(Wave.Sine, hz, at, length, shape) { Gain = 0.6f * gain });
    }

    /// <summary>A round, soft bass for the calm themes.</summary>
    public static void SoftBass(ref ClipBuilder s, float at, float length, float hz, float gain)
    {
        var shape = Adsr(0.02f, 0.3f, 0.7f, 0.12f);
        s.Add(new Layer(Wave.Sine, hz, at, length, shape) { Gain = 0.7f * gain });
        s.Add(new Layer(Wave.Triangle, hz * 2f, at, length, shape) { LowPass = 500f, Gain = 0.15f * gain });
    }

    /// <summary>A koto-like pluck: a bright attack that darkens as the string rings on past its step.</summary>
    public static void Pluck(ref ClipBuilder s, float at, float length, float hz, float gain)
    {
        float ring = MathF.Max(length, 0.9f);
        s.Add(new Layer(Wave.Triangle, hz, at, ring, Strike(0.002f, 0.35f, 0.05f)) { Gain = 0.5f * gain });
        s.Add(new Layer(Wave.Saw, hz, at, ring * 0.5f, Strike(0.001f, 0.1f, 0.03f)) { LowPass = 3200f, ToLowPass = 700f, Gain = 0.25f * gain });
    }

    /// <summary>A warm pad: detuned saws behind a low filter, swelling in and out.</summary>
    public static void Pad(ref ClipBuilder s, float at, float length, float hz, float gain)
    {
        var swell = Adsr(0.35f, 0.4f, 0.8f, 0.5f);
        float held = length + 0.4f; // it lingers into the next chord's swell, so the harmony never dips
        s.Add(new Layer(Wave.Saw, hz * 0.996f, at, held, swell) { LowPass = 1100f, Gain = 0.16f * gain });
        s.Add(new Layer(Wave.Saw, hz * 1.004f, at, held, swell) { LowPass = 1100f, Gain = 0.16f * gain });
        s.Add(new Layer(Wave.Triangle, hz, at, held, swell) { Gain = 0.2f * gain });
    }

    /// <summary>A power-chord stab: a short bright saw that snaps shut.</summary>
    public static void Stab(ref ClipBuilder s, float at, float length, float hz, float gain)
    {
        var shape = Adsr(0.003f, 0.07f, 0.35f, 0.04f);
        s.Add(new Layer(Wave.Saw, hz, at, length, shape) { LowPass = 3000f, ToLowPass = 900f, Gain = 0.3f * gain });
        s.Add(new Layer(Wave.Saw, hz * 1.005f, at, length, shape) { LowPass = 3000f, ToLowPass = 900f, Gain = 0.2f * gain });
    }

    /// <summary>The fight's lead: a square with a singer's vibrato, a detuned saw behind it.</summary>
    public static void Lead(ref ClipBuilder s, float at, float length, float hz, float gain)
    {
        var shape = Adsr(0.01f, 0.1f, 0.7f, 0.06f);
        s.Add(new Layer(Wave.Square, hz, at, length, shape) { LowPass = 2800f, VibratoHz = 5.5f, VibratoDepth = 0.006f, Gain = 0.3f * gain });
        s.Add(new Layer(Wave.Saw, hz * 1.003f, at, length, shape) { LowPass = 2000f, Gain = 0.18f * gain });
    }

    /// <summary>A bamboo flute: a breathy sine with a slow vibrato and a little air in its tone.</summary>
    public static void Flute(ref ClipBuilder s, float at, float length, float hz, float gain)
    {
        var breath = Adsr(0.07f, 0.2f, 0.75f, 0.18f);
        float held = length + 0.1f;
        s.Add(new Layer(Wave.Sine, hz, at, held, breath) { VibratoHz = 4.8f, VibratoDepth = 0.008f, Gain = 0.6f * gain });
        s.Add(new Layer(Wave.Triangle, hz * 2f, at, held, breath) { LowPass = 2500f, Gain = 0.08f * gain });
        s.Add(new Layer(NoiseColor.Pink, at, held, breath) { Band = hz * 2f, BandQ = 4f, Gain = 0.25f * gain });
    }
}
