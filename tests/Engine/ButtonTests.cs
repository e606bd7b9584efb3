/*
 * Steps a scene frame by frame with made-up touches and checks when a canvas button's click
 * handler runs. The constructor builds a canvas with one button and a probe that notes each
 * update, runs one frame and empties the log, so a test starts from a scene already under way.
 * Tests feed touches through Frame, which replaces the scene's input and steps once, then read the
 * shared log, where "click" and "update" entries show both count and order. xUnit builds a new
 * instance for each case, so no scene or log carries over.
 */
using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl.Tests.Engine;

public class ButtonTests
{
    /// <summary>
    /// Both points are measured from the canvas centre. The first is the button's own anchor; the
    /// second lies 600 units to its left, well past the half width of 100.
    /// </summary>
    private static readonly Vector2 OnButton = new(300, 200);
    private static readonly Vector2 BesideButton = new(-300, 200);

    private readonly Scene scene = EngineFixture.NewScene();
    private readonly List<string> log = new();
    private readonly SceneObject canvas;
    private readonly Button button;

    public ButtonTests()
    {
        scene.CreateObject("reader").AddComponent(new Probe(log) { OnUpdate = p => p.Note("update") });
        canvas = scene.CreateObject("Canvas");
        canvas.AddComponent(new UiRect { Size = new(Canvas.Width, Canvas.Height) });
        var o = scene.CreateObject("Pause", canvas);
        o.AddComponent(new UiRect { AnchoredPosition = OnButton, Size = new(200, 80) });
        button = o.AddComponent(new Button(() => log.Add("click"), "Click_Button_Pause"));
        scene.StepFrames(1);
        log.Clear();
    }

    private void Frame(params (TouchPhase Phase, Vector2 CanvasPoint)[] touches)
    {
        // Drops the touches of the call before, so Frame() without arguments steps a frame with no
        // touch at all.
        scene.Input.Clear();
        // Half the canvas size is added because Touch counts from a corner: (300, 200) becomes
        // (Width / 2 + 300, Height / 2 + 200).
        foreach (var (phase, point) in touches)
            scene.Input.Add(new Touch(0, phase, point + new Vector2(Canvas.Width, Canvas.Height) * 0.5f));
        scene.StepFrames(1);
    }

    /// <summary>
    /// Sits at the button's anchor and is created after it, so under the same canvas it lies above
    /// the button.
    /// </summary>
    private SceneObject Element(string name, Vector2 size, bool blocks, SceneObject? parent = null)
    {
        var o = scene.CreateObject(name, parent ?? canvas);
        o.AddComponent(new UiRect { AnchoredPosition = OnButton, Size = size, BlocksTouches = blocks });
        return o;
    }

    [Fact]
    public void Click_handler_runs_before_every_update_of_that_frame()
    {
        Frame((TouchPhase.Began, OnButton), (TouchPhase.Ended, OnButton));

        Assert.Equal(["click", "update"], log);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_button_moved_under_an_object_without_ui_is_still_pressed(bool grandchild)
    {
        // A world object (a fighter, say) that has no UI of its own gets a button hung below it later.
        var holder = scene.CreateObject("holder");
        // True gives holder > middle > Sign, false gives holder > Sign.
        var middle = grandchild ? scene.CreateObject("middle", holder) : holder;
        var o = scene.CreateObject("Sign");
        o.AddComponent(new UiRect { AnchoredPosition = BesideButton, Size = new(200, 80) });
        o.AddComponent(new Button(() => log.Add("sign"), "Click_Sign"));
        // The button already has its UI when it moves, so the scene must find it below parents
        // that have no UiRect.
        o.SetParent(middle);

        Frame((TouchPhase.Began, BesideButton), (TouchPhase.Ended, BesideButton));

        Assert.Equal(["sign", "update"], log);
    }

    [Theory]
    [InlineData(true, true, 1)]
    [InlineData(true, false, 0)]
    [InlineData(false, true, 0)]
    public void Touch_clicks_only_when_it_begins_and_ends_on_the_button(bool beganOn, bool endedOn, int clicks)
    {
        Frame((TouchPhase.Began, beganOn ? OnButton : BesideButton));
        Assert.Equal(beganOn, button.IsPressed);
        // The finger leaves the button in all three cases, so the first case also shows that
        // sliding off and back keeps the click.
        Frame((TouchPhase.Moved, BesideButton));
        Frame((TouchPhase.Ended, endedOn ? OnButton : BesideButton));
        // A further frame without touches would bring out a late or repeated click.
        Frame();

        Assert.Equal(clicks, log.Count(e => e == "click"));
        Assert.False(button.IsPressed);
    }

    [Theory]
    [InlineData("blocking panel above", 0)]
    [InlineData("plain panel above", 1)]
    [InlineData("blocking panel beneath", 1)]
    public void Element_that_blocks_touches_stops_the_press_only_from_above(string layout, int clicks)
    {
        var full = new Vector2(Canvas.Width, Canvas.Height);
        if (layout == "blocking panel beneath")
        {
            var backdrop = scene.CreateObject("backdrop");
            backdrop.AddComponent(new UiRect { Size = full, BlocksTouches = true });
            // Makes the blocker an ancestor of the button, which puts it beneath.
            canvas.SetParent(backdrop);
        }
        else
        {
            Element("dialog", full, blocks: layout == "blocking panel above");
        }

        Frame((TouchPhase.Began, OnButton), (TouchPhase.Ended, OnButton));

        Assert.Equal(clicks, log.Count(e => e == "click"));
    }

    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 1)]
    public void Panel_that_opens_over_a_held_press_stops_its_click(bool blocks, int clicks)
    {
        Frame((TouchPhase.Began, OnButton));
        Element("dialog", new Vector2(Canvas.Width, Canvas.Height), blocks);
        // Gives the scene one frame with the finger held under the new panel before the release.
        Frame((TouchPhase.Stationary, OnButton));
        Frame((TouchPhase.Ended, OnButton));

        Assert.Equal(clicks, log.Count(e => e == "click"));
        Assert.False(button.IsPressed);
    }

    [Fact]
    public void Queued_click_runs_once_in_the_next_frames_click_phase()
    {
        // Queueing only stores the click, so the log stays empty until a frame runs.
        scene.QueueClick(scene.FindButton("Click_Button_Pause")!);
        Assert.Empty(log);

        Frame();
        Frame();

        Assert.Equal(["click", "update", "update"], log);
    }

    [Fact]
    public void Hidden_button_is_not_clicked()
    {
        button.Owner.SetActive(false);
        // Tries both routes in one frame, a queued click and a touch; neither may reach the
        // handler.
        scene.QueueClick(button);

        Frame((TouchPhase.Began, OnButton), (TouchPhase.Ended, OnButton));

        Assert.DoesNotContain("click", log);
    }
}
