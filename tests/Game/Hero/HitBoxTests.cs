/*
 * Checks that the hero's hit box, the damage_rect of its DamageAction, is shown on the right side
 * when a move strikes. Look takes one sample of the box and the animator; Record plays a gesture
 * and samples after it and after each further frame. The blow test holds those samples against the
 * strike times from HeroAnimation.StrikesOf, while the charge, air and guard tests look at the box
 * live as frames run.
 */
using ArenaBrawl.Game.Combat;
using ArenaBrawl.Game.Hero;

namespace ArenaBrawl.Tests.Game.Hero;

public class HitBoxTests
{
    /// <summary>Where the hit box is at the end of a frame: shown, and how far in front of the hero.</summary>
    private readonly record struct Sample(float StateTime, string State, bool Shown, float Ahead, float Up);

    private static Sample Look(HeroArena arena)
    {
        var box = arena.Hero.Player.GetComponent<DamageAction>()!.damage_rect;
        // Multiplying by this sign makes ahead positive on both sides: facing left, a box 1 to the
        // left gives -1 * -1 = 1.
        float facing = arena.Facing == 180 ? 1 : -1;
        var offset = box.Transform.Position - arena.Position;
        return new Sample(arena.Anim.StateTime, arena.State, box.ActiveInHierarchy, offset.X * facing, offset.Y);
    }

    private static List<Sample> Record(HeroArena arena, Action gesture, int frames = 40)
    {
        var samples = new List<Sample>();
        gesture();
        // The gesture has already run its own frames, so this sample shows the move just begun; 40
        // more frames make 41 samples.
        samples.Add(Look(arena));
        for (int i = 0; i < frames; i++)
        {
            arena.Host.Frames();
            samples.Add(Look(arena));
        }
        return samples;
    }

    /// <summary>
    /// The last value is the side the strikes must fall on, 1 for in front; 0 marks the double
    /// kick, whose two strikes differ.
    /// </summary>
    public static TheoryData<string, float, float, float> Blows => new()
    {
        { "Normal Att", 2f, 0f, 1 },
        { "Normal Att", -2f, 0f, 1 },
        { "Lift", 2f, 2f, 1 },
        { "Lift", -2f, 2f, 1 },
        { "Thrust", -2f, -2f, 1 },
        { "Double Kick", -1.5f, 0f, 0 },
    };

    [Theory]
    [MemberData(nameof(Blows))]
    public void Every_striking_frame_finds_the_hit_box_shown_in_front_of_the_hero(string move, float dx, float dy, float front)
    {
        var arena = new HeroArena();
        var samples = Record(arena, () =>
        {
            if (move == "Double Kick")
            {
                arena.Host.PressNearHero(dx, 0f);
                arena.Host.PressNearHero(1.5f, 0f, finger: 1);
                arena.Host.Frames(2);
                arena.Host.Release();
                arena.Host.Frames();
            }
            else
            {
                arena.Tap(dx, dy);
            }
        });
        Assert.Equal(move, samples[0].State);
        Assert.False(samples[0].Shown && samples[0].StateTime == 0);

        var strikes = HeroAnimation.StrikesOf(move);
        Assert.NotEmpty(strikes);
        for (int s = 0; s < strikes.Count; s++)
        {
            float time = strikes[s].Time;
            // The first sample at or past the strike's time is the frame that fires it, and the
            // one before shows where the box stood going into that frame. Strikes must come later
            // than the first sample, as fires - 1 has to be a valid index.
            int fires = samples.FindIndex(x => x.State == move && x.StateTime >= time);
            var before = samples[fires - 1];
            Assert.True(before.Shown, $"{move} strikes at {time} with its hit box hidden");
            // The double kick strikes in front, then behind.
            float expected = front != 0 ? front : (s == 0 ? 1 : -1);
            Assert.Equal(expected, MathF.Sign(before.Ahead));
        }
        Assert.False(samples[^1].Shown);
        Assert.Equal("Basic", samples[^1].State);
    }

    [Fact]
    public void The_charge_carries_its_hit_box_for_the_whole_glide()
    {
        var arena = new HeroArena();
        arena.HoldFrames(-2f, 0f, 9);
        var glide = new List<bool>();
        while (arena.State == "Charge")
        {
            bool gliding = arena.Control.move_foward_pos != System.Numerics.Vector3.Zero;
            if (gliding) glide.Add(Look(arena).Shown && Look(arena).Ahead > 0);
            arena.Host.Frames();
        }
        // Assert.All passes on an empty list, so the count first makes sure that a glide was seen.
        Assert.True(glide.Count > 20);
        Assert.All(glide, Assert.True);
        Assert.False(Look(arena).Shown);
    }

    [Theory]
    [InlineData(1f, 0f, "Jump Kick")]
    [InlineData(0f, -2f, "Jump Fall")]
    public void An_air_move_keeps_its_hit_box_until_the_landing(float dx, float dy, string move)
    {
        var arena = new HeroArena();
        arena.Tap(0f, 2f);
        while (arena.Position.Y < -0.5f) arena.Host.Frames();
        // The hero is now 1.5 above the floor, past the 1.04 below which no air move is given.
        arena.Tap(dx, dy);
        Assert.Equal(move, arena.State);
        while (arena.State == move)
        {
            Assert.True(Look(arena).Shown);
            arena.Host.Frames();
        }
        Assert.False(Look(arena).Shown);
    }

    [Fact]
    public void The_guard_push_box_stands_in_front_while_guarding()
    {
        var arena = new HeroArena();
        arena.Tap(-0.5f, 0f);
        while (arena.Hero.Is_Guarding)
        {
            // The guard uses the same damage_rect as the blows, here on the left, where the hero
            // faces.
            Assert.True(Look(arena).Shown);
            Assert.True(Look(arena).Ahead > 0);
            arena.Host.Frames();
        }
    }
}
