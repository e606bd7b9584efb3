/*
 * Checks how RedrawCheck decides what must be painted again. Frame steps the scene once and asks
 * Changed whether the picture differs from the last one; after a yes, Regions holds the areas to
 * repaint, or null when the whole canvas is due. The tests alter squares between frames and count
 * their drawings. The first Frame sets the picture that later ones are compared with, so it comes
 * before any change.
 */
using ArenaBrawl.Engine;

namespace ArenaBrawl.Tests.Engine;

/// <summary>What the window is told to draw: nothing when the picture stands, where it changed when that is small, else all of it.</summary>
public class RedrawCheckTests
{
    private readonly Scene scene = EngineFixture.NewScene();
    private readonly RedrawCheck redraw = new();
    private readonly CountingSurface surface = new();

    /// <summary>A square whose place and size the test sets, and a count of its drawings.</summary>
    public sealed class Square : Visual
    {
        public float X { get; set; }

        public float Size { get; set; } = 10;

        /// <summary>
        /// Adds a second shape at y 300, so the number of shapes changes and not just their place.
        /// </summary>
        public bool Twice { get; set; }

        public int Draws { get; private set; }

        public override void Draw(DrawContext ctx)
        {
            Draws++;
            ctx.Surface.FillRect(X, 100, Size, Size, Color.White);
            if (Twice) ctx.Surface.FillRect(X, 300, Size, Size, Color.White);
        }
    }

    private Square Add(float x) => scene.CreateObject("square").AddComponent(new Square { X = x });

    private bool Frame()
    {
        scene.Step(EngineFixture.Frame);
        return redraw.Changed(scene, surface);
    }

    [Fact]
    public void A_standing_picture_is_drawn_once()
    {
        Add(10);
        Add(500);

        Assert.True(Frame());
        Assert.All(Enumerable.Range(0, 30), _ => Assert.False(Frame()));
    }

    [Fact]
    public void A_small_move_is_drawn_where_the_square_was_and_is_now()
    {
        var moving = Add(10);
        Add(500);
        Frame();

        moving.X = 30;

        Assert.True(Frame());
        var region = Assert.Single(redraw.Regions!);
        // Moving from 10 to 30 at size 10 touches x 10 to 40 and y 100 to 110, and one region must
        // hold both places.
        Assert.True(region.Left <= 10 && region.Right >= 40 && region.Top <= 100 && region.Bottom >= 110, $"{region}");
        Assert.True(region.Right < 500, "the square that stood is not drawn again");
    }

    public static TheoryData<string, Action<Square>> WholeFrames => new()
    {
        { "a shape more", s => s.Twice = true },
        { "more than half the canvas", s => s.Size = 900 },
    };

    [Theory]
    [MemberData(nameof(WholeFrames))]
    public void A_change_the_parts_cannot_hold_is_drawn_whole(string change, Action<Square> make)
    {
        var square = Add(10);
        Frame();

        make(square);

        Assert.True(Frame(), change);
        Assert.Null(redraw.Regions);
    }

    [Fact]
    public void A_moving_picture_is_drawn_every_frame_and_its_art_checked_in_a_few()
    {
        var moving = Add(0);
        const int Frames = 8 * RedrawCheck.CheckEvery;
        Frame();
        int checkedBefore = moving.Draws;

        for (int i = 0; i < Frames; i++)
        {
            moving.X += 1;
            Assert.True(Frame());
        }

        // Changed has to notice the move on each frame while running the square's Draw in at most
        // a third of them.
        Assert.InRange(moving.Draws - checkedBefore, 1, Frames / 3);
    }
}
