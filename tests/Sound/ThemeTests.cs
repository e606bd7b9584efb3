using ArenaBrawl.Engine;
using ArenaBrawl.Game.Music;
using static ArenaBrawl.Tests.Sound.MixMeasure;

namespace ArenaBrawl.Tests.Sound;

/// <summary>Each theme, every stem up, as the mixer sends it to the sound card, written to a WAV file and read back:
/// standing in for a listener, who would hear a click at the loop point, a dead stretch, or music over the blows.</summary>
public class ThemeTests
{
    public static TheoryData<string> ThemeNames => new(Themes.All.Select(t => t.Name));

    static MusicTrack Theme(string name) => Themes.All.Single(t => t.Name == name);

    /// <summary>One whole loop of the theme from its start, after the mixer's fade-in, through a WAV file.</summary>
    static float[] HeardLoop(MusicTrack theme)
    {
        int length = theme.Stems[0].Length;
        var mixer = new Mixer();
        mixer.PlayMusic(theme, [1f, 1f, 1f, 1f]);
        var heard = Mix(mixer, 2f * length / Mixer.SampleRate + 0.1f);
        string file = Path.Combine(Path.GetTempPath(), $"arena-brawl-{theme.Name}-{Guid.NewGuid():N}.wav");
        try
        {
            WavFile.Write(file, heard.AsSpan(length, length), Mixer.SampleRate);
            return WavFile.Read(file);
        }
        finally
        {
            File.Delete(file);
        }
    }

    [Theory]
    [MemberData(nameof(ThemeNames))]
    public void A_theme_loops_without_a_click_at_a_level_under_the_blows(string name)
    {
        var theme = Theme(name);
        var loop = HeardLoop(theme);

        Assert.InRange(loop.Length / (float)Mixer.SampleRate, 10f, 25f);
        // Steady and well under the one-shots, which reach a loudness of 0.13 and peaks of 0.5.
        Assert.InRange(Rms(loop), 0.03f, 0.08f);
        Assert.InRange(Peak(loop), 0.05f, 0.32f);
        // Never silent for long: every second of the loop has something in it.
        for (int at = 0; at + Mixer.SampleRate <= loop.Length; at += Mixer.SampleRate)
            Assert.True(Rms(loop.AsSpan(at, Mixer.SampleRate)) > 0.01f, $"{name} is all but silent at {at / Mixer.SampleRate} s");

        // The step from the loop's last sample to its first is like any other step of the music, and the few
        // milliseconds around the join are no rougher than the music's usual roughness.
        float seam = MathF.Abs(loop[0] - loop[^1]);
        Assert.True(seam <= Percentile(Steps(loop), 0.999f), $"{name}: the loop's ends jump by {seam}");
        const int around = Mixer.SampleRate / 200;
        float[] join = [.. loop[^around..], .. loop[..around]];
        Assert.True(Roughness(join) <= Percentile(WindowRoughness(loop, 2 * around), 0.99f), $"{name} clicks where it loops");
    }

    [Fact]
    public void The_fight_theme_is_written_in_four_stems_of_one_length_and_the_others_in_one()
    {
        Assert.Equal([1, 4, 1], Themes.All.Select(t => t.Stems.Length));
        Assert.All(Themes.Fight.Stems, stem => Assert.Equal(Themes.Fight.Stems[0].Length, stem.Length));
        // Each stem adds something of its own.
        Assert.All(Themes.Fight.Stems, stem => Assert.True(Rms(stem.Select(s => s / 32767f).ToArray()) > 0.005f));
    }

    static float[] Steps(float[] samples)
    {
        var steps = new float[samples.Length - 1];
        for (int i = 1; i < samples.Length; i++) steps[i - 1] = MathF.Abs(samples[i] - samples[i - 1]);
        return steps;
    }

    /// <summary>The RMS of the second difference: large where the wave bends sharply, as at a click.</summary>
    static float Roughness(ReadOnlySpan<float> samples)
    {
        double sum = 0;
        for (int i = 2; i < samples.Length; i++)
        {
            float bend = samples[i] - 2f * samples[i - 1] + samples[i - 2];
            sum += bend * bend;
        }
        return (float)Math.Sqrt(sum / (samples.Length - 2));
    }

    static float[] WindowRoughness(float[] samples, int window)
    {
        var values = new List<float>();
        for (int at = 0; at + window <= samples.Length; at += window) values.Add(Roughness(samples.AsSpan(at, window)));
        return [.. values];
    }

    static float Percentile(float[] values, float p)
    {
        var sorted = values.Order().ToArray();
        return sorted[(int)(p * (sorted.Length - 1))];
    }
}
