/*
 * Checks what the arena and lobby backdrops draw by recording the calls on a RecordingSurface. One
 * group compares colours and rectangles under the normal and hard tints. The others set
 * KeepsLayers, so a picture painted once can be reused, and then count the shapes or the layers
 * painted. The surface is reset between draws to count each one separately, while its kept layers
 * have to survive.
 */
using ArenaBrawl.Engine;
using ArenaBrawl.Game.Lobby;
using ArenaBrawl.Game.Run;

namespace ArenaBrawl.Tests.Game.Run;

/// <summary>The arena's backgrounds as a run start leaves them.</summary>
public class BackgroundTests
{
    private static RecordingSurface Draw(Visual art, Scene scene)
    {
        var canvas = new RecordingSurface();
        art.Draw(new DrawContext(canvas, scene));
        return canvas;
    }

    public static TheoryData<int, bool> Each => new() { { 0, false }, { 1, false }, { 2, false }, { 0, true }, { 1, true }, { 2, true } };

    [Theory]
    [MemberData(nameof(Each))]
    public void A_background_fills_the_screen_then_is_dimmed_in_normal_runs_and_burns_red_in_hard_ones(int index, bool hard)
    {
        var run = new RunKit();
        var background = run.Main.InGame_BG_Base[index];
        var art = background.GetComponent<Visual>()!;
        art.Color = hard ? Mode_Click.HardTint : Mode_Click.NormalBackground;

        var canvas = Draw(art, run.Scene);

        var first = canvas.Rects[0];
        // Covers the left, top and right edges of a screen 1280 wide; the height of this first
        // rectangle is not checked.
        Assert.True(first.X <= 0 && first.Y <= 0 && first.X + first.W >= 1280, $"{background.Name} leaves the sky's edges bare");
        var last = canvas.Rects[^1];
        if (hard)
        {
            // The whole picture, at full strength, multiplied by the red tint.
            art.Color = Color.White;
            // Nothing steps the scene between the two draws, so moving parts stand still and
            // colours can be paired by index. The counts are compared first because one extra
            // shape would shift the pairs.
            var plain = Draw(art, run.Scene);
            Assert.Equal(plain.Colors.Count, canvas.Colors.Count);
            for (int i = 0; i < plain.Colors.Count; i++)
                Assert.Equal(plain.Colors[i] * Mode_Click.HardTint, canvas.Colors[i]);
        }
        else
        {
            // The last rectangle is a black veil over the full 1280 by 720 screen. At alpha 0.6 it
            // lets 0.4 of the picture through.
            Assert.Equal((0f, 0f, 1280f, 720f, new Color(0, 0, 0, 0.6f)), last);
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(-1)]
    public void A_kept_backdrop_is_painted_again_only_for_a_new_tint(int index)
    {
        // An index of -1 picks the lobby backdrop, which leaves the test before the change of
        // tint.
        var run = new RunKit();
        Visual art = index < 0 ? new LobbyBackdropArt() : run.Main.InGame_BG_Base[index].GetComponent<Visual>()!;
        var canvas = new RecordingSurface { KeepsLayers = true };
        int Painted(Color tint)
        {
            art.Color = tint;
            canvas.Reset();
            art.Draw(new DrawContext(canvas, run.Scene));
            return canvas.Shapes;
        }

        int first = Painted(Mode_Click.NormalBackground);
        int again = Painted(Mode_Click.NormalBackground);
        // Only what moves (lanterns, petals, fireflies) and the dimming are drawn over the kept picture.
        Assert.True(again < first / 3, $"{art.GetType().Name} drew {again} of its {first} shapes again");
        if (index < 0) return;
        int hard = Painted(Mode_Click.HardTint);
        // A new tint must cost as many shapes as a draw on a fresh surface, which shows that the
        // kept picture was not reused.
        Assert.Equal(Draw(art, run.Scene).Shapes, hard);
    }

    [Fact]
    public void The_arena_behind_the_lobby_is_not_painted_until_a_run_shows_it()
    {
        var run = new RunKit();
        var canvas = new RecordingSurface { KeepsLayers = true };
        run.Host.Draw(canvas);
        run.Host.Frames(30);
        run.Host.Draw(canvas);
        // One entry after two draws 30 frames apart: the lobby was painted once and then reused,
        // and no arena layer was prepared early.
        Assert.Equal(["Lobby"], canvas.PaintedLayers);

        run.StartNormal();
        canvas.Reset();
        run.Host.Draw(canvas);
        // The run's own background, dojo or not, on its first frame.
        Assert.Equal([run.Main.InGame_BG_Now!.Name], canvas.PaintedLayers);
    }
}
