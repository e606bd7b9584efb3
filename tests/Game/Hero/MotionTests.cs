/*
 * Measures how the hero moves over time: the glides of the elbow, the charge and the slide, and
 * the jump with its drift, air moves and landing. GlidePath records x for each frame while a glide
 * target on Control_Point is set, and Airborne hands a test a hero already high enough for an air
 * move. Expected values come from smooth motion, with margins of a frame or so because the game
 * steps in whole frames of 1/60 s. The floor is at y = -2 and the right door stops the hero at x =
 * 8.5.
 */
using System.Numerics;
using ArenaBrawl.Engine;
using ArenaBrawl.Game.Hero;

namespace ArenaBrawl.Tests.Game.Hero;

public class MotionTests
{
    private const float Frame = HeroArena.Frame;

    /// <summary>Frames until the glide's first step, and the x of every step from then until it ends.</summary>
    private static List<float> GlidePath(HeroArena arena, Func<Control_Point, Vector3> target)
    {
        // A zero target means no glide. The first loop waits for a target without recording, so
        // path[0] is x after the first step; the frame that clears the target is recorded too.
        var path = new List<float>();
        while (VectorMath.IsZero(target(arena.Control))) arena.Host.Frames();
        while (!VectorMath.IsZero(target(arena.Control)))
        {
            arena.Host.Frames();
            path.Add(arena.Position.X);
        }
        return path;
    }

    [Fact]
    public void The_elbow_glides_onto_a_point_1_04_ahead_in_about_0_19_s_and_stops_there()
    {
        var arena = new HeroArena();
        arena.Tap(0f, -2f);
        arena.Tap(2f, 0f);
        var path = GlidePath(arena, c => c.move_elbow_pos);

        Assert.Equal(10.816f / 60f, path[0], 3);
        // Whole frames reach the point a little sooner than the smooth 0.19 s, ending just past it.
        int at019 = (int)MathF.Round(0.19f / Frame) - 1;
        // at019 is round(11.4) - 1 = 10, the eleventh frame, since path[0] is the end of the
        // first. The first step covers only 0.18, so arrival is at least 1 and path[arrival - 1]
        // exists.
        int arrival = path.FindIndex(x => x >= 1.04f);
        Assert.InRange(arrival, 0, at019 + 1);
        float lastStep = path[arrival] - path[arrival - 1];
        Assert.InRange(path[at019], 1.04f, 1.04f + lastStep);
        Assert.All(path.Skip(arrival), x => Assert.Equal(path[arrival], x));
    }

    [Fact]
    public void The_charge_glides_past_2_08_in_about_0_47_s_and_keeps_going_until_its_end()
    {
        var arena = new HeroArena();
        arena.HoldFrames(-2f, 0f, 9);
        Assert.Equal(0, arena.Facing);
        var path = GlidePath(arena, c => c.move_foward_pos);

        Assert.Equal(-5.408f / 60f, path[0], 3);
        int past = path.FindIndex(x => x <= -2.08f);
        // Index 0 is the end of the first frame, hence past + 1; the range allows 28 or 29 frames.
        Assert.InRange((past + 1) * Frame, 0.47f - Frame, 0.47f + Frame);
        for (int i = past + 1; i < path.Count; i++)
            Assert.InRange((path[i - 1] - path[i]) / Frame, 3.3f, 3.83f);
        Assert.True(path[^1] < -2.1f);
    }

    [Fact]
    public void A_slide_glides_like_the_charge_and_the_door_stops_both()
    {
        var arena = new HeroArena();
        arena.Hero.Player.Transform.Position = new Vector3(7f, -2f, 0);
        arena.Tap(0.2f, -2f);
        arena.HoldFrames(2f, 0f, 9);
        Assert.Equal("Slide", arena.State);
        var path = GlidePath(arena, c => c.move_foward_pos);

        // Each frame the clamp puts the hero back at the door before the glide takes its step.
        Assert.All(path.SkipWhile(x => x < 8.5f), x => Assert.InRange(x, 8.5f, 8.5f + 0.07f));
        // With the glide over, no step follows the clamp, so the hero rests exactly at the door.
        arena.Host.Frames();
        Assert.Equal(8.5f, arena.Position.X);
    }

    /// <summary>
    /// The take-off speed is the root of 19.6 * 2.6, about 7.14. Divided by 9.8 it puts the top at
    /// 0.728 s and, doubled, the landing at 1.457 s; the top itself is -2 + 2.6 = 0.6.
    /// </summary>
    [Fact]
    public void A_jump_tops_out_2_6_up_at_0_73_s_and_lands_at_1_46_s()
    {
        var arena = new HeroArena();
        using var scope = arena.Scene.Enter();
        arena.Tap(0f, 2f);
        Assert.Equal("Jump", arena.State);
        Assert.Equal(Frame, Control_Point.Time_Jumping);

        float top = -2f;
        int topFrame = 0, frames = 0;
        // The cap of 200 frames, 3.3 s, makes a jump that never lands fail instead of hanging the
        // run.
        while (arena.State == "Jump" && frames < 200)
        {
            arena.Host.Frames();
            frames++;
            if (arena.Position.Y > top)
            {
                top = arena.Position.Y;
                topFrame = frames;
            }
        }
        // The clock started at one frame on the ordering frame.
        Assert.InRange((topFrame + 1) * Frame, 0.728f - Frame, 0.728f + Frame);
        // The clock runs a frame and a half ahead of a smooth arc, which tops out a little lower.
        Assert.InRange(top, 0.6f - 2.5f * Frame * 7.14f, 0.6f);
        // For the same reason it comes down a little early: 86 frames, 1.433 s by the clock.
        Assert.InRange((frames + 1) * Frame, 1.457f - 2 * Frame, 1.457f + Frame);
        Assert.Equal("Basic", arena.State);
        Assert.Equal(-2f, arena.Position.Y);
        Assert.Equal(0f, arena.Position.X);
        Assert.False(Control_Point.NoInterrupt);
        Assert.Equal(0, Control_Point.Time_Jumping);
    }

    [Fact]
    public void A_jump_drifts_toward_the_side_of_the_release()
    {
        var arena = new HeroArena();
        using var scope = arena.Scene.Enter();
        arena.Tap(-0.75f, 2f);
        Assert.Equal(-0.75f, Control_Point.Jump_horizon);
        arena.UntilFree();
        // Jump_horizon is a speed along x: -0.75 for 1.457 s is about -1.09, compared to one
        // decimal because the landing comes slightly early.
        Assert.Equal(-0.75f * 1.457f, arena.Position.X, 1);
    }

    /// <summary>
    /// hor becomes the drift and must stay within 1, where a high release jumps instead of lifting.
    /// The hero is returned on its way up, at least 1.5 above the floor, over the 1.04 an air move
    /// needs.
    /// </summary>
    private static HeroArena Airborne(float hor)
    {
        var arena = new HeroArena();
        arena.Tap(hor, 2f);
        while (arena.Position.Y < -0.5f) arena.Host.Frames();
        return arena;
    }

    [Theory]
    [InlineData(0.5f, -1.5f, "Jump Fall")]    // low and within 2 along x
    [InlineData(-2f, -3f, "Jump Fall")]
    [InlineData(2.5f, -1.5f, "Jump Kick")]    // low but far
    [InlineData(1f, 0f, "Jump Kick")]         // anywhere else
    [InlineData(0f, 2f, "Jump Kick")]
    public void In_the_air_a_release_gives_the_diving_drop_or_the_air_kick(float dx, float dy, string move)
    {
        var arena = Airborne(0f);
        arena.Tap(dx, dy);
        Assert.Equal(move, arena.State);
        // A release straight above or below, with dx = 0, faces left.
        Assert.Equal(dx > 0 ? 180 : 0, arena.Facing);
    }

    [Fact]
    public void One_air_move_per_jump_and_none_close_to_the_floor()
    {
        var arena = new HeroArena();
        arena.Tap(0f, 2f);
        arena.Tap(1f, 0f);   // still below 1.04 above the floor
        Assert.Equal("Jump", arena.State);

        while (arena.Position.Y < -0.5f) arena.Host.Frames();
        arena.Tap(1f, 0f);
        arena.Tap(0.2f, -2f);
        Assert.Equal("Jump Kick", arena.State);
        arena.UntilFree();
        Assert.Equal(-2f, arena.Position.Y);
    }

    /// <summary>
    /// Airborne sets a drift of 0.5, so the kick moves at 1.0 or 0.25. The drift keeps its sign: a
    /// kick to the left still carries the hero right. Over 6 frames that is 0.1 or 0.025.
    /// </summary>
    [Theory]
    [InlineData(2.5f, 1.0f)]     // kicking the way it drifts: twice the drift
    [InlineData(-2.5f, 0.25f)]   // kicking against it: half
    public void The_air_kick_carries_the_hero_by_its_facing(float dx, float speed)
    {
        var arena = Airborne(0.5f);
        arena.Tap(dx, 0f);
        Assert.Equal("Jump Kick", arena.State);
        float x0 = arena.Position.X;
        arena.Host.Frames(6);
        Assert.Equal(speed * 6 * Frame, arena.Position.X - x0, 4);
    }

    [Fact]
    public void The_diving_drop_doubles_the_vertical_speed_and_lands_sooner()
    {
        var plain = Airborne(0f);
        int plainFrames = 0;
        for (; plain.State == "Jump"; plainFrames++) plain.Host.Frames();

        var dive = Airborne(0f);
        using var scope = dive.Scene.Enter();
        dive.Tap(0f, -2f);
        Assert.Equal("Jump Fall", dive.State);
        float y0 = dive.Position.Y;
        dive.Host.Frames();
        // The jump's plain speed at the clock's present reading, of which the drop takes twice.
        // The hero is still rising here, so the doubling first carries it up faster.
        float v = MathF.Sqrt(19.6f * 2.6f) - 9.8f * Control_Point.Time_Jumping;
        Assert.Equal(y0 + 2 * v * Frame, dive.Position.Y, 4);

        // Starts at 3 for the frames already spent on the tap and the measured step, so both
        // counts run from the same height.
        int diveFrames = 3;
        for (; dive.State == "Jump Fall"; diveFrames++) dive.Host.Frames();
        Assert.True(diveFrames < plainFrames, $"dive {diveFrames} frames, plain {plainFrames}");
        Assert.Equal(-2f, dive.Position.Y);
        Assert.Equal("Basic", dive.State);
    }

    [Fact]
    public void Jump_End_puts_the_hero_down_and_the_jump_pose_gives_way_next_frame()
    {
        var arena = Airborne(0.5f);
        using var scope = arena.Scene.Enter();
        // Position, clock, drift and lock are reset inside this call, but the animator leaves the
        // jump only when a frame runs.
        arena.Control.Jump_End();
        Assert.Equal(-2f, arena.Position.Y);
        Assert.Equal(0, Control_Point.Time_Jumping);
        Assert.Equal(0, Control_Point.Jump_horizon);
        Assert.False(Control_Point.NoInterrupt);
        Assert.Equal("Jump", arena.State);

        arena.Host.Frames();
        Assert.Equal("Basic", arena.State);
    }
}
