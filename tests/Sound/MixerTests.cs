/*
 * Drives a Mixer block by block through MixMeasure and judges it by the samples that come out.
 * Most level checks divide the measured RMS by that of a known sine, so 1 means the sound passed
 * at full level and 0.5 at half amplitude. The tests pass time by mixing samples, not by waiting:
 * a stretch is often mixed and thrown away first, so that fades and level changes are over before
 * the measured stretch begins. The last two tests check that a frame allocates nothing and that
 * two threads can use one mixer.
 */
using ArenaBrawl.Engine;
using static ArenaBrawl.Tests.Sound.MixMeasure;

namespace ArenaBrawl.Tests.Sound;

/// <summary>The mixer as the sound device drives it: what comes out for known clips and tracks.</summary>
public class MixerTests
{
    const float Amplitude = 0.2f;
    /// <summary>
    /// A sine's RMS is its amplitude over the square root of 2, here about 0.141. This holds over
    /// whole cycles, which Sine gives in every 100 samples.
    /// </summary>
    static readonly float SineRms = Amplitude / MathF.Sqrt(2f);

    static SoundClip Tone(string name, float seconds = 2f, float amplitude = Amplitude) => new(name, Sine(seconds, amplitude));

    /// <summary>The music alone, once its fade-in is over.</summary>
    static float MusicHeard(AudioLevels levels)
    {
        // The track is one second long and three are mixed, so this also relies on the track
        // looping.
        var mixer = new Mixer();
        mixer.SetLevels(levels);
        mixer.PlayMusic(SineTrack("Sine", Amplitude), [1f]);
        Mix(mixer, 2f);
        return Rms(Mix(mixer, 1f)) / SineRms;
    }

    /// <summary>A one-shot alone, once the levels have settled.</summary>
    static float EffectHeard(AudioLevels levels)
    {
        var mixer = new Mixer();
        mixer.SetLevels(levels);
        // Settling comes before Play, so the level change is not part of what is measured. The
        // tone lasts two seconds, so its end stays out of the measured one.
        Mix(mixer, 0.5f);
        mixer.Play(Tone("Tone"), 1f);
        return Rms(Mix(mixer, 1f)) / SineRms;
    }

    [Theory]
    [InlineData(1f, 1f, 1f)]
    [InlineData(0.5f, 1f, 1f)]
    [InlineData(1f, 0.5f, 1f)]
    [InlineData(1f, 1f, 0.5f)]
    [InlineData(0.5f, 0.5f, 0.5f)]
    [InlineData(0f, 1f, 1f)]
    [InlineData(1f, 0f, 1f)]
    [InlineData(1f, 1f, 0f)]
    public void The_sliders_set_the_levels_heard_each_on_its_own_sound(float master, float music, float effects)
    {
        var levels = new AudioLevels(master, music, effects);
        // Half a slider is a quarter of the amplitude: about 12 dB down, as the ear hears "half as loud" and more.
        Assert.Equal(master * master * music * music, MusicHeard(levels), 0.02f);
        // With all three sliders at 0.5 both expected values are 0.25 * 0.25 = 0.0625. With only
        // music at 0 the effect must still be heard at 1, so a slider that reached the other sound
        // would fail here.
        Assert.Equal(master * master * effects * effects, EffectHeard(levels), 0.02f);
    }

    [Fact]
    public void The_music_dips_under_a_big_hit_and_comes_back_but_not_under_an_ordinary_one()
    {
        var mixer = new Mixer();
        // Both tones have 1/200 of the music's amplitude, so the RMS measured while they play is
        // in effect the music's alone.
        var big = Tone("Big", 0.5f, 0.001f);
        var ordinary = Tone("Ordinary", 0.5f, 0.001f);
        mixer.DuckMusicUnder(big);
        mixer.PlayMusic(SineTrack("Sine", Amplitude), [1f]);
        Mix(mixer, 2f);

        mixer.BeginFrame();
        mixer.Play(ordinary, 1f);
        Assert.Equal(1f, Rms(Mix(mixer, 0.25f)) / SineRms, 0.02f);

        // Plays out the rest of the ordinary tone before the big one starts.
        Mix(mixer, 1f);
        mixer.BeginFrame();
        mixer.Play(big, 1f);
        var underHit = Mix(mixer, 0.25f);
        // The first 50 ms are skipped because the dip is still setting in. The lower bound matters
        // too: the music must dip, not drop out.
        Assert.InRange(Rms(underHit.AsSpan(Mixer.SampleRate / 20)) / SineRms, 0.3f, 0.55f);
        Mix(mixer, 1.5f);
        Assert.Equal(1f, Rms(Mix(mixer, 0.5f)) / SineRms, 0.02f);
    }

    [Fact]
    public void A_new_theme_waits_for_its_render_then_crossfades_in_without_a_click()
    {
        var mixer = new Mixer();
        var first = SineTrack("First", Amplitude);
        // Holds back the second track's render, so the test decides when it is ready.
        var gate = new ManualResetEventSlim();
        var second = new MusicTrack("Second", 1, () =>
        {
            gate.Wait();
            return [Sine(1f, Amplitude * 0.5f).Select(MusicTrack.ToPcm).ToArray()];
        });
        mixer.PlayMusic(first, [1f]);
        Mix(mixer, 2f);

        mixer.PlayMusic(second, [1f]);
        second.Prepare();
        // The second theme is asked for but cannot finish rendering, so the first must still play
        // at full level.
        Assert.Equal(1f, Rms(Mix(mixer, 1f)) / SineRms, 0.02f);

        gate.Set();
        _ = second.Stems; // waits for the render on the thread pool
        var change = Mix(mixer, 3f);
        // Nothing jumps further than the sine itself moves from sample to sample.
        float sineStep = 2f * MathF.PI * 441f / Mixer.SampleRate * Amplitude;
        // The sine's steepest step is about 0.0126 (2π / 100 * 0.2), and the 5% on top leaves room
        // for rounding and the fade itself.
        Assert.True(LargestStep(change) <= sineStep * 1.05f, $"a step of {LargestStep(change)}");
        Assert.Equal(0.5f, Rms(change.AsSpan(2 * Mixer.SampleRate)) / SineRms, 0.02f);
    }

    [Fact]
    public void A_stem_turned_down_fades_out_of_the_mix()
    {
        var mixer = new Mixer();
        short[] Pcm(float amplitude) => Sine(1f, amplitude).Select(MusicTrack.ToPcm).ToArray();
        // Two equal stems in phase add up to the full sine, so both up read 1 and one alone reads
        // 0.5.
        var track = new MusicTrack("Two stems", 2, () => [Pcm(Amplitude * 0.5f), Pcm(Amplitude * 0.5f)]);
        _ = track.Stems;
        mixer.PlayMusic(track, [1f, 1f]);
        Mix(mixer, 2f);
        Assert.Equal(1f, Rms(Mix(mixer, 1f)) / SineRms, 0.02f);

        // The same track with new gains: only the second stem's level should move, and gradually,
        // as the step check below demands.
        mixer.PlayMusic(track, [1f, 0f]);
        var turning = Mix(mixer, 3f);
        Assert.Equal(0.5f, Rms(turning.AsSpan(2 * Mixer.SampleRate)) / SineRms, 0.02f);
        Assert.True(LargestStep(turning) <= 2f * MathF.PI * 441f / Mixer.SampleRate * Amplitude * 1.05f);
    }

    [Fact]
    public void One_shots_landing_in_one_frame_never_clip_and_a_clip_starts_once_a_frame()
    {
        var once = new Mixer();
        var clip = Tone("Loud", 0.5f, 0.5f);
        once.BeginFrame();
        once.Play(clip, 1f);
        // If this second call added another copy, the RMS would rise far beyond the 0.001 allowed.
        once.Play(clip, 1f);
        var single = new Mixer();
        single.BeginFrame();
        single.Play(clip, 1f);
        Assert.Equal(Rms(Mix(single, 0.5f)), Rms(Mix(once, 0.5f)), 0.001f);

        var crowd = new Mixer();
        crowd.BeginFrame();
        // Each clip is a separate one, since a repeated clip would start only once. Added up
        // plainly, ten in phase would peak at 5.
        for (int i = 0; i < 10; i++) crowd.Play(Tone("Loud " + i, 0.5f, 0.5f), 1f);
        var mix = Mix(crowd, 0.5f);
        Assert.True(Peak(mix) < 1f);
        // Keeps the test from passing on a mix that avoids clipping by being nearly silent.
        Assert.True(Peak(mix) > 0.5f);
    }

    [Fact]
    public void Neither_the_game_threads_calls_nor_the_mixing_allocate()
    {
        var mixer = new Mixer();
        var track = SineTrack("Sine", Amplitude);
        var clip = Tone("Tone", 0.1f);
        mixer.DuckMusicUnder(clip);
        var block = new float[Block];
        float[] gains = [1f, 0.5f];
        // Called directly and never turned into a delegate, so the call itself allocates nothing.
        // All it uses is built beforehand for the same reason.
        void Frame()
        {
            mixer.BeginFrame();
            mixer.Play(clip, 1f);
            mixer.PlayMusic(track, gains);
            mixer.SetLevels(new AudioLevels(1f, 0.5f, 1f));
            mixer.Mix(block);
        }
        // One frame outside the count takes the cost of first-time compilation and set-up.
        Frame();
        // A busy machine's runtime may swap in a faster compile of a method mid-count, which it pays for in a few
        // bytes once: of a few rounds, one must be free. A mixer that allocates a frame allocates in every round.
        long least = long.MaxValue;
        for (int round = 0; round < 5 && least > 0; round++)
        {
            // Counts this thread's allocations only, so tests running beside this one do not
            // disturb it.
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < 100; i++) Frame();
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        Assert.Equal(0, least);
    }

    [Fact]
    public async Task The_game_thread_and_the_sound_thread_can_work_at_the_same_time()
    {
        var mixer = new Mixer();
        var tracks = new[] { SineTrack("A", Amplitude), SineTrack("B", Amplitude * 0.5f) };
        var clips = Enumerable.Range(0, 8).Select(i => Tone("Clip " + i, 0.05f)).ToArray();
        var output = new float[200 * Block];
        // Takes the sound thread's part: 200 blocks are 102,400 samples, about 2.3 seconds of
        // sound, mixed as fast as they can be.
        var mixing = Task.Run(() =>
        {
            for (int at = 0; at < output.Length; at += Block) mixer.Mix(output.AsSpan(at, Block));
        });
        for (int frame = 0; !mixing.IsCompleted; frame++)
        {
            mixer.BeginFrame();
            mixer.Play(clips[frame % clips.Length], 1f);
            // The theme changes every 50 frames: A for frames 0 to 49, B for 50 to 99, then A
            // again. The music slider below flips between 0 and 1 on each frame.
            mixer.PlayMusic(tracks[frame / 50 % 2], [1f, 1f, 1f, 1f]);
            mixer.SetLevels(new AudioLevels(1f, frame % 2, 1f));
        }
        // Rethrows whatever the mixing threw, and makes sure the output is complete before it is
        // read.
        await mixing;
        Assert.All(output, s => Assert.True(float.IsFinite(s) && MathF.Abs(s) <= 1f));
    }
}
