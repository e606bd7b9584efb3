using ArenaBrawl.Engine;
using ArenaBrawl.Game.Common.Sound;
using static ArenaBrawl.Game.Common.Sound.Envelope;

namespace ArenaBrawl.Game.Arena;

/// <summary>Recipes of the arena's own sounds: doors, enemies' attacks, the ninja, banners, falls.</summary>
internal static class ArenaSounds
{
    // A harder, higher alloy than the guard: tighter overtones for a sharper ping.
    static ReadOnlySpan<float> SteelOvertones => [1f, 1.49f, 2.76f, 4.1f];

    /// <summary>A low creak: a slow train of clicks, speeding up and wavering, heard through a wooden resonance.</summary>
    public static SoundClip Door()
    {
        var s = new ClipBuilder(0.62f);
        var strain = Adsr(0.08f, 0.1f, 0.8f, 0.15f);
        s.Add(new Layer(Wave.Pulse, 45f, 0f, 0.62f, strain)
        {
            ToHz = 80f,
            VibratoHz = 6f,
            VibratoDepth = 0.08f,
            TremoloHz = 9f,
            TremoloDepth = 0.3f,
            Band = 900f,
            ToBand = 700f,
            BandQ = 3f,
        });
        s.Add(new Layer(Wave.Saw, 62f, 0f, 0.62f, strain) { ToHz = 74f, LowPass = 500f, Gain = 0.2f });
        return s.Finish(nameof(Door));
    }

    /// <summary>A swish: a band of air sweeping up as the blow passes.</summary>
    public static SoundClip EnemySwing()
    {
        var s = new ClipBuilder(0.22f);
        s.Add(new Layer(NoiseColor.White, 0f, 0.22f, Adsr(0.09f, 0.13f, 0f, 0.01f)) { Band = 500f, ToBand = 2500f, BandQ = 1.5f });
        return s.Finish(nameof(EnemySwing));
    }

    /// <summary>A shot: a sharp crack, a body of noise that darkens, a small thump and a hiss of air after it.</summary>
    public static SoundClip Shot()
    {
        var s = new ClipBuilder(0.26f);
        s.Add(new Layer(NoiseColor.White, 0.002f, 0.05f, Strike(0.0005f, 0.01f)) { HighPass = 1800f, Gain = 0.9f });
        s.Add(new Layer(NoiseColor.Pink, 0f, 0.2f, Strike(0.001f, 0.05f)) { LowPass = 2500f, ToLowPass = 500f, Gain = 0.8f });
        s.Add(new Layer(Wave.Sine, 260f, 0f, 0.12f, Strike(0.001f, 0.03f)) { ToHz = 90f, Glide = 0.04f, Gain = 0.6f });
        s.Add(new Layer(NoiseColor.White, 0.02f, 0.24f, Adsr(0.01f, 0.22f, 0f, 0.01f)) { Band = 4000f, ToBand = 2000f, Gain = 0.3f });
        return s.Finish(nameof(Shot));
    }

    /// <summary>A bullet glancing off the guard: a click, a short high steel ping and a falling ricochet whine.</summary>
    public static SoundClip BulletBlock()
    {
        var s = new ClipBuilder(0.32f);
        s.Add(new Layer(NoiseColor.White, 0f, 0.01f, Strike(0.0003f, 0.003f, 0.004f)) { HighPass = 5000f, Gain = 0.8f });
        s.Metal(0f, 0.25f, 2350f, 0.07f, 1f, SteelOvertones);
        s.Add(new Layer(Wave.Sine, 3400f, 0.01f, 0.3f, Strike(0.005f, 0.08f)) { ToHz = 1700f, Glide = 0.22f, Gain = 0.35f });
        return s.Finish(nameof(BulletBlock));
    }

    /// <summary>A flash-bang: a hard pop, then a bright fizzing hiss that dies away.</summary>
    public static SoundClip NinjaFlash()
    {
        var s = new ClipBuilder(0.55f);
        s.Add(new Layer(Wave.Sine, 320f, 0f, 0.12f, Strike(0.0005f, 0.03f)) { ToHz = 80f, Glide = 0.03f, Gain = 0.8f });
        s.Add(new Layer(NoiseColor.White, 0f, 0.08f, Strike(0.0005f, 0.02f)) { LowPass = 8000f, Gain = 0.8f });
        s.Add(new Layer(NoiseColor.White, 0.005f, 0.545f, Strike(0.01f, 0.15f, 0.05f)) { HighPass = 5000f, LowPass = 12000f, TremoloHz = 60f, TremoloDepth = 0.3f, Gain = 0.6f });
        return s.Finish(nameof(NinjaFlash));
    }

    /// <summary>A rolling whoosh: a band of air that tumbles in pulses as the body turns over.</summary>
    public static SoundClip NinjaRoll()
    {
        var s = new ClipBuilder(0.42f);
        var roll = Adsr(0.1f, 0.05f, 0.8f, 0.15f);
        s.Add(new Layer(NoiseColor.Pink, 0f, 0.42f, roll) { Band = 350f, ToBand = 1200f, BandQ = 1.3f, TremoloHz = 11f, TremoloDepth = 0.6f });
        s.Add(new Layer(Wave.Sine, 70f, 0f, 0.42f, roll) { TremoloHz = 11f, TremoloDepth = 0.8f, Gain = 0.3f });
        return s.Finish(nameof(NinjaRoll));
    }

    /// <summary>The diving drop: a deep boom on a sharp front, and the floor rattling under it.</summary>
    public static SoundClip Stomp()
    {
        var s = new ClipBuilder(0.7f);
        s.Add(new Layer(Wave.Sine, 100f, 0f, 0.7f, Strike(0.002f, 0.25f, 0.1f)) { ToHz = 30f, Glide = 0.2f });
        s.Add(new Layer(NoiseColor.Pink, 0f, 0.06f, Strike(0.0005f, 0.02f)) { LowPass = 2500f, Gain = 0.7f });
        s.Add(new Layer(NoiseColor.Pink, 0f, 0.7f, Strike(0.02f, 0.25f, 0.1f)) { LowPass = 180f, TremoloHz = 22f, TremoloDepth = 0.5f, Gain = 1.5f });
        return s.Finish(nameof(Stomp));
    }

    /// <summary>A banner popping in: a quick rush of air into a punchy thump with a bright two-note clang.</summary>
    public static SoundClip Banner()
    {
        var s = new ClipBuilder(0.28f);
        s.Add(new Layer(NoiseColor.White, 0f, 0.05f, Adsr(0.045f, 0f, 1f, 0.005f)) { Band = 800f, ToBand = 3000f, Gain = 0.8f });
        const float impact = 0.05f;
        s.Add(new Layer(Wave.Sine, 210f, impact, 0.23f, Strike(0.001f, 0.06f)) { ToHz = 70f, Glide = 0.06f });
        s.Add(new Layer(Wave.Triangle, Notes.C5, impact, 0.23f, Strike(0.001f, 0.07f)) { Gain = 0.35f });
        s.Add(new Layer(Wave.Triangle, Notes.G5, impact, 0.23f, Strike(0.001f, 0.07f)) { Gain = 0.35f });
        s.Add(new Layer(NoiseColor.White, impact, 0.03f, Strike(0.0005f, 0.015f)) { LowPass = 4000f, Gain = 0.6f });
        return s.Finish(nameof(Banner));
    }

    /// <summary>A body going down: a soft knee thud, then the heavier, duller thud of the body.</summary>
    public static SoundClip Kneel()
    {
        var s = new ClipBuilder(0.42f);
        Thud(ref s, 0f, 110f, 0.04f, 500f, 0.6f);
        Thud(ref s, 0.13f, 90f, 0.09f, 350f, 1f);
        return s.Finish(nameof(Kneel));
    }

    static void Thud(ref ClipBuilder s, float at, float hz, float decay, float muffle, float gain)
    {
        s.Add(new Layer(Wave.Sine, hz, at, 0.42f - at, Strike(0.002f, decay)) { ToHz = hz * 0.45f, Glide = 0.06f, Gain = gain });
        s.Add(new Layer(NoiseColor.Pink, at, 0.2f, Strike(0.001f, decay * 0.7f)) { LowPass = muffle, Gain = gain * 0.8f });
    }

    /// <summary>"Not enough money": two short low buzzes, rough and a little out of tune with each other.</summary>
    public static SoundClip Refusal()
    {
        var s = new ClipBuilder(0.28f);
        var buzz = Adsr(0.005f, 0.02f, 0.8f, 0.03f);
        foreach (float at in (ReadOnlySpan<float>)[0f, 0.15f])
        {
            s.Add(new Layer(Wave.Square, 98f, at, 0.11f, buzz) { LowPass = 1400f });
            s.Add(new Layer(Wave.Saw, 103.8f, at, 0.11f, buzz) { LowPass = 1400f, Gain = 0.7f });
        }
        return s.Finish(nameof(Refusal));
    }
}
