/*
 * Pins down how Main.Rectangle and Main.overlapRectangles treat touching edges, empty boxes and
 * NaN, and that a box is placed by its centre.
 */
using ArenaBrawl.Game.Run;

namespace ArenaBrawl.Tests.Game;

/// <summary>The box test behind every hit: boxes overlap only when they share an area.</summary>
public class RectangleTests
{
    /// <summary>
    /// Two boxes 2 wide with centres 2 apart only touch, so they miss; at 1.9 they share a strip
    /// 0.1 wide and hit. A box of zero width still hits when it lies strictly inside the other, and
    /// NaN in a position or size gives false.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 2, 2, 2, 0, 2, 2, false)]
    [InlineData(0, 0, 2, 2, 1.9f, 0, 2, 2, true)]
    [InlineData(0, 0, 2, 2, 2, 2, 2, 2, false)]
    [InlineData(0, 0, 2, 2, 0, 2, 2, 2, false)]
    [InlineData(0, 0, 2, 2, 0, 1.99f, 2, 2, true)]
    [InlineData(0, 0, 4, 4, 0.5f, 0.5f, 1, 1, true)]
    [InlineData(0, 0, 0, 2, 1, 0, 2, 2, false)]
    [InlineData(0, 0, 0, 2, 0, 0, 2, 2, true)]
    [InlineData(0, 0, 0, 0, 0, 0, 2, 2, true)]
    [InlineData(float.NaN, 0, 2, 2, 0, 0, 2, 2, false)]
    [InlineData(0, 0, float.NaN, 2, 0, 0, 2, 2, false)]
    [InlineData(-8.5f, -2, 0.8f, 1.6f, 8.5f, -2, 0.8f, 1.6f, false)]
    public void Boxes_overlap_only_when_they_share_an_area_and_either_order_agrees(
        float x1, float y1, float w1, float h1, float x2, float y2, float w2, float h2, bool overlap)
    {
        var a = new Main.Rectangle(x1, y1, w1, h1);
        var b = new Main.Rectangle(x2, y2, w2, h2);

        Assert.Equal(overlap, Main.overlapRectangles(a, b));
        Assert.Equal(overlap, Main.overlapRectangles(b, a));
    }

    [Fact]
    public void A_box_is_built_from_its_centre()
    {
        // The corner is the centre less half the size: 1 - 0.4 = 0.6 and -2 - 0.8 = -2.8.
        var box = new Main.Rectangle(1, -2, 0.8f, 1.6f);

        Assert.Equal(0.6f, box.lowerLeft.X, 0.0001f);
        Assert.Equal(-2.8f, box.lowerLeft.Y, 0.0001f);
        Assert.Equal((0.8f, 1.6f), (box.width, box.height));
    }
}
