using System.Numerics;
using ArenaBrawl.Desktop;

namespace ArenaBrawl.Tests.Desktop;

public class LetterboxTests
{
    [Theory]
    [InlineData(1280, 720, 0, 0, 1280, 720)] // exactly 16:9
    [InlineData(1920, 1200, 0, 60, 1920, 1080)] // taller: bars above and below
    [InlineData(2560, 1080, 320, 0, 1920, 1080)] // wider: bars left and right
    [InlineData(1000, 1000, 0, 219, 1000, 562)]
    [InlineData(0, 0, 0, 0, 1, 1)] // a minimised window still gives a view to draw into
    public void The_view_is_the_largest_centred_16_9_rectangle_in_the_window(int w, int h, int x, int y, int width, int height) =>
        Assert.Equal(new Letterbox(x, y, width, height), Letterbox.Fit(w, h));

    [Theory]
    [InlineData(330, 10, 10, 1070)] // just inside the top-left corner; y turns up
    [InlineData(1280, 540, 960, 540)] // the centre
    [InlineData(100, 540, 0, 540)] // on the left bar: clamped to the view's edge
    [InlineData(2400, -50, 1920, 1080)] // past the top-right corner
    public void A_window_point_becomes_a_view_point_with_y_up_clamped_to_the_view(float wx, float wy, float vx, float vy)
    {
        var view = Letterbox.Fit(2560, 1080);

        Assert.Equal(new Vector2(vx, vy), view.ToView(new Vector2(wx, wy)));
        Assert.Equal(wx >= 320 && wx <= 2240 && wy >= 0, view.Contains(new Vector2(wx, wy)));
    }
}
