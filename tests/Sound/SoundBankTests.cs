/*
 * Checks the clips that SoundBank.Create builds, using the measures in ClipMeasure in place of an
 * ear. AllClips finds the clips by reflection, so a clip property added to the bank joins the
 * general checks (clean edges, loudness, likeness) without a change here. Other tests name
 * particular clips and hold them to a character: deep or bright, rising or falling, one burst or
 * two. All tests share one static bank, so none may alter its samples.
 */
using ArenaBrawl.Engine;
using ArenaBrawl.Game.Common.Sound;
using ArenaBrawl.Game.Slots;
using static ArenaBrawl.Tests.Sound.ClipMeasure;

namespace ArenaBrawl.Tests.Sound;

public class SoundBankTests
{
    /// <summary>
    /// Static because xUnit makes a new instance of the class for each test case, which would
    /// otherwise build the bank again each time.
    /// </summary>
    static readonly SoundBank Bank = SoundBank.Create();

    /// <summary>
    /// Takes only properties typed exactly SoundClip, so the sound tables are passed over.
    /// </summary>
    static IEnumerable<(string Name, SoundClip Clip)> AllClips() =>
        typeof(SoundBank).GetProperties()
            .Where(p => p.PropertyType == typeof(SoundClip))
            .Select(p => (p.Name, (SoundClip)p.GetValue(Bank)!));

    /// <summary>
    /// Cases carry names, not clips, so a failure shows which sound it was; Clip finds the clip
    /// again and throws if the name is unknown.
    /// </summary>
    public static TheoryData<string> ClipNames => new(AllClips().Select(c => c.Name));

    static SoundClip Clip(string name) => AllClips().Single(c => c.Name == name).Clip;

    [Theory]
    [MemberData(nameof(ClipNames))]
    public void Every_clip_is_a_short_clean_one_shot(string name)
    {
        var clip = Clip(name);
        Assert.Equal(name, clip.Name);
        Assert.Equal(44100, clip.SampleRate);
        Assert.InRange(clip.Duration, 0.03f, 1.3f);
        Assert.All(clip.Samples, s => Assert.True(float.IsFinite(s)));
        Assert.InRange(Peak(clip), 0.2001f, 0.8f);
        // Starting or stopping away from zero would click: the first tenth of a millisecond and
        // the last two milliseconds are all but silent.
        Assert.All(clip.Samples[..4], s => Assert.InRange(s, -0.01f, 0.01f));
        // At 44100 Hz the division gives 88 samples.
        Assert.All(clip.Samples[^(clip.SampleRate / 500)..], s => Assert.InRange(s, -0.01f, 0.01f));
    }

    // The tables are laid out by slot name; what matters beyond that is that each scene gets its own.
    [Fact]
    public void A_scenes_edit_of_its_sound_table_leaves_the_bank_alone()
    {
        // The edit and the check each read MainSounds anew, so this passes only if the edited
        // table is not the one read next.
        Bank.MainSounds[MainSound.Click] = Bank.Refusal;
        Assert.Same(Bank.ButtonClick, Bank.MainSounds[MainSound.Click]);
    }

    [Fact]
    public void Any_two_sounds_started_in_the_same_frame_stay_under_full_scale()
    {
        // The inner loop starts at a, so each clip is also added to itself, which holds every peak
        // to 0.5 at most.
        var clips = AllClips().ToArray();
        for (int a = 0; a < clips.Length; a++)
            for (int b = a; b < clips.Length; b++)
            {
                var x = clips[a].Clip.Samples;
                var y = clips[b].Clip.Samples;
                float loudest = 0f;
                // Only the overlap is added: past the shorter clip's end the longer one sounds
                // alone.
                for (int i = 0; i < Math.Min(x.Length, y.Length); i++) loudest = MathF.Max(loudest, MathF.Abs(x[i] + y[i]));
                Assert.True(loudest <= 1f, $"{clips[a].Name} + {clips[b].Name} reach {loudest}");
            }
    }

    [Fact]
    public void No_sound_is_much_louder_than_another()
    {
        // The loudest 50 ms are compared, not whole clips, so a long quiet tail does not make a
        // sound count as soft.
        var levels = AllClips().ToDictionary(c => c.Name, c => LoudestRms(c.Clip, 0.05f));
        var loudest = levels.MaxBy(l => l.Value);
        var quietest = levels.MinBy(l => l.Value);
        Assert.True(loudest.Value < 3f * quietest.Value, $"{loudest.Key} {loudest.Value} against {quietest.Key} {quietest.Value}");
    }

    [Fact]
    public void Click_is_the_shortest_sound() =>
        Assert.Equal(nameof(SoundBank.ButtonClick), AllClips().MinBy(c => c.Clip.Duration).Name);

    [Fact]
    public void Heavy_hit_is_longer_and_deeper_than_an_ordinary_hit()
    {
        Assert.True(Bank.HeavyHit.Duration > 2f * Bank.Hit.Duration);
        // A sine crosses zero twice a cycle, so a lower rate stands for a deeper sound.
        Assert.True(ZeroCrossingRate(Bank.HeavyHit) < ZeroCrossingRate(Bank.Hit));
    }

    [Fact]
    public void Bullet_block_rings_sharper_and_shorter_than_the_guard()
    {
        Assert.True(ZeroCrossingRate(Bank.BulletBlock) > 1.2f * ZeroCrossingRate(Bank.Guard));
        Assert.True(Bank.BulletBlock.Duration < Bank.Guard.Duration);
    }

    /// <summary>
    /// The four numbers are an early and a late window in seconds. A window's end may pass the
    /// clip's end, but its start may not, or slicing the samples throws. The two GameOver rows
    /// share their middle window, so the pitch must fall twice.
    /// </summary>
    [Theory]
    [InlineData(nameof(SoundBank.GameOver), 0f, 0.2f, 0.44f, 0.64f, false)]
    [InlineData(nameof(SoundBank.GameOver), 0.44f, 0.64f, 0.7f, 1.0f, false)]
    [InlineData(nameof(SoundBank.HeavyHit), 0f, 0.08f, 0.15f, 0.3f, false)]
    [InlineData(nameof(SoundBank.UpgradeBought), 0f, 0.08f, 0.17f, 0.3f, true)]
    [InlineData(nameof(SoundBank.MoneyChange), 0f, 0.07f, 0.08f, 0.2f, true)]
    [InlineData(nameof(SoundBank.Herb), 0f, 0.06f, 0.24f, 0.4f, true)]
    [InlineData(nameof(SoundBank.RunStart), 0f, 0.1f, 0.33f, 0.6f, true)]
    public void Pitch_moves_the_way_the_moment_feels(string name, float earlyFrom, float earlyTo, float lateFrom, float lateTo, bool rises)
    {
        var clip = Clip(name);
        float early = ZeroCrossingRate(clip, earlyFrom, earlyTo);
        float late = ZeroCrossingRate(clip, lateFrom, lateTo);
        // The 10% margin makes a flat pitch fail either way: from an early rate of 1000, a rise
        // needs more than 1100.
        Assert.True(rises ? late > 1.1f * early : early > 1.1f * late, $"early {early}, late {late}");
    }

    [Theory]
    [InlineData(nameof(SoundBank.Stomp), false)]
    [InlineData(nameof(SoundBank.Kneel), false)]
    [InlineData(nameof(SoundBank.HeavyHit), false)]
    [InlineData(nameof(SoundBank.Door), false)]
    [InlineData(nameof(SoundBank.Refusal), false)]
    [InlineData(nameof(SoundBank.ButtonClick), true)]
    [InlineData(nameof(SoundBank.Guard), true)]
    [InlineData(nameof(SoundBank.BulletBlock), true)]
    [InlineData(nameof(SoundBank.Herb), true)]
    [InlineData(nameof(SoundBank.NinjaFlash), true)]
    public void Deep_sounds_are_deep_and_bright_sounds_bright(string name, bool bright)
    {
        // For a plain sine, 2500 crossings a second would be 1250 Hz and 700 would be 350 Hz. A
        // sound between the two limits counts as neither.
        float rate = ZeroCrossingRate(Clip(name));
        if (bright) Assert.True(rate > 2500f, $"{rate}");
        else Assert.True(rate < 700f, $"{rate}");
    }

    /// <summary>
    /// Two bursts are counted only if the level falls below a quarter of the loudest step between
    /// them.
    /// </summary>
    [Theory]
    [InlineData(nameof(SoundBank.Refusal), 2)]
    [InlineData(nameof(SoundBank.HeroHurt), 1)]
    [InlineData(nameof(SoundBank.ButtonClick), 1)]
    public void Buzzes_and_blips_come_in_the_right_number(string name, int bursts) =>
        Assert.Equal(bursts, Bursts(Clip(name)));

    [Fact]
    public void No_two_sounds_are_alike()
    {
        var clips = AllClips().ToArray();
        // The ordinal comparison of names takes each pair once and never sets a clip against
        // itself.
        foreach (var a in clips)
            foreach (var b in clips.Where(b => string.CompareOrdinal(a.Name, b.Name) < 0))
            {
                bool lengthDiffers = MathF.Abs(a.Clip.Duration - b.Clip.Duration) >= 0.01f;
                bool climaxDiffers = MathF.Abs(LoudestMoment(a.Clip) - LoudestMoment(b.Clip)) >= 0.02f;
                // Each half is compared by itself, so a rising and a falling sound with the same
                // overall rate still differ.
                bool colourDiffers = Differ(ZeroCrossingRate(a.Clip, 0f, a.Clip.Duration / 2), ZeroCrossingRate(b.Clip, 0f, b.Clip.Duration / 2))
                    || Differ(ZeroCrossingRate(a.Clip, a.Clip.Duration / 2), ZeroCrossingRate(b.Clip, b.Clip.Duration / 2));
                Assert.True(lengthDiffers || climaxDiffers || colourDiffers, $"{a.Name} and {b.Name} are too alike");
            }
    }

    /// <summary>
    /// Works on the ratio, whichever rate is larger: 1000 and 1100 are alike, 1000 and 1200 differ.
    /// </summary>
    static bool Differ(float rateA, float rateB) => MathF.Max(rateA, rateB) > 1.15f * MathF.Min(rateA, rateB);

    [Fact]
    public void Building_twice_gives_the_same_samples()
    {
        var again = SoundBank.Create();
        foreach (var (name, clip) in AllClips())
        {
            var other = (SoundClip)typeof(SoundBank).GetProperty(name)!.GetValue(again)!;
            // Samples must match exactly, with no tolerance, so noise that came out differently on
            // each build would fail here.
            Assert.True(clip.Samples.AsSpan().SequenceEqual(other.Samples), name);
        }
    }
}
