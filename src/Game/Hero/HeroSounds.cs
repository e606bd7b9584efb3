using ArenaBrawl.Engine;
using ArenaBrawl.Game.Common.Sound;
using static ArenaBrawl.Game.Common.Sound.Envelope;
using static ArenaBrawl.Game.Common.Sound.Notes;

namespace ArenaBrawl.Game.Hero;

/// <summary>Recipes of the hero's sounds: blows landing, getting hurt, the guard and the herb.</summary>
internal static class HeroSounds
{
    // Ratios of a struck bar's overtones: far from whole numbers, so the ear hears metal.
    static ReadOnlySpan<float> BarOvertones => [1f, 2.76f, 5.40f, 8.93f];

    /// <summary>A bright slap of noise over a short falling thump.</summary>
    public static SoundClip Hit()
    {
        var s = new ClipBuilder(0.16f);
        s.Add(new Layer(Wave.Sine, 170f, 0f, 0.16f, Strike(0.002f, 0.05f)) { ToHz = 60f, Glide = 0.05f });
        s.Add(new Layer(NoiseColor.White, 0f, 0.08f, Strike(0.001f, 0.025f)) { HighPass = 700f, LowPass = 6000f, Gain = 0.7f });
        return s.Finish(nameof(Hit));
    }

    /// <summary>Longer and deeper than a hit: the thump falls further, the noise darkens as it dies,
    /// and a low square adds crunch.</summary>
    public static SoundClip HeavyHit()
    {
        var s = new ClipBuilder(0.42f);
        s.Add(new Layer(Wave.Sine, 140f, 0f, 0.42f, Strike(0.002f, 0.12f, 0.05f)) { ToHz = 38f, Glide = 0.25f });
        s.Add(new Layer(NoiseColor.Pink, 0f, 0.3f, Strike(0.001f, 0.08f)) { LowPass = 5000f, ToLowPass = 400f, Gain = 0.9f });
        s.Add(new Layer(Wave.Square, 90f, 0f, 0.25f, Strike(0.002f, 0.06f)) { ToHz = 45f, Glide = 0.2f, LowPass = 800f, Gain = 0.3f });
        return s.Finish(nameof(HeavyHit));
    }

    /// <summary>A short sagging buzz: two detuned rough waves beating, with a grainy flutter.</summary>
    public static SoundClip HeroHurt()
    {
        var s = new ClipBuilder(0.17f);
        var buzz = Adsr(0.004f, 0.03f, 0.7f, 0.04f);
        s.Add(new Layer(Wave.Square, 190f, 0f, 0.17f, buzz) { ToHz = 140f, LowPass = 2200f, TremoloHz = 35f, TremoloDepth = 0.5f });
        s.Add(new Layer(Wave.Saw, 197f, 0f, 0.17f, buzz) { ToHz = 145f, LowPass = 2200f, Gain = 0.6f });
        return s.Finish(nameof(HeroHurt));
    }

    /// <summary>A bright metallic ping: a ringing bar with a tick of noise where it is struck.</summary>
    public static SoundClip Guard()
    {
        var s = new ClipBuilder(0.45f);
        s.Metal(0f, 0.45f, 1480f, 0.16f, 1f, BarOvertones);
        s.Add(new Layer(NoiseColor.White, 0f, 0.02f, Strike(0.0005f, 0.004f)) { HighPass = 4000f, Gain = 0.5f });
        return s.Finish(nameof(Guard));
    }

    /// <summary>A shimmer: high bell tones rising one after another, trembling, over a soft airy hiss.</summary>
    public static SoundClip Herb()
    {
        var s = new ClipBuilder(0.8f);
        ReadOnlySpan<float> sparkle = [C6, E6, G6, C7, E7];
        for (int i = 0; i < sparkle.Length; i++)
        {
            float at = i * 0.06f;
            var ring = Strike(0.01f, 0.2f, 0.05f);
            s.Add(new Layer(Wave.Sine, sparkle[i], at, 0.8f - at, ring) { TremoloHz = 14f, TremoloDepth = 0.4f, Gain = 0.5f });
            s.Add(new Layer(Wave.Sine, sparkle[i] + 6f, at, 0.8f - at, ring) { Gain = 0.3f });
        }
        s.Add(new Layer(NoiseColor.White, 0f, 0.8f, Adsr(0.25f, 0.1f, 0.8f, 0.4f)) { HighPass = 6000f, Gain = 0.15f });
        return s.Finish(nameof(Herb));
    }
}
