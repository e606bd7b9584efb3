using ArenaBrawl.Engine;
using ArenaBrawl.Game;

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
        Assert.True(first.X <= 0 && first.Y <= 0 && first.X + first.W >= 1280, $"{background.Name} leaves the sky's edges bare");
        var last = canvas.Rects[^1];
        if (hard)
        {
            // The whole picture, at full strength, multiplied by the red tint.
            art.Color = Color.White;
            var plain = Draw(art, run.Scene);
            Assert.Equal(plain.Colors.Count, canvas.Colors.Count);
            for (int i = 0; i < plain.Colors.Count; i++)
                Assert.Equal(plain.Colors[i] * Mode_Click.HardTint, canvas.Colors[i]);
        }
        else
        {
            Assert.Equal((0f, 0f, 1280f, 720f, new Color(0, 0, 0, 0.6f)), last);
        }
    }
}
