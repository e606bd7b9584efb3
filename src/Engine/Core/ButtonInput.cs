/*
 * Process moves the hover mark first, then walks the touches, then clicks the buttons handed to
 * Queue. Hover and touches share one hit test: ToCanvas converts the screen point and TopmostAt
 * walks the scene tree from its roots. Presses are kept by finger between calls, so a touch clicks
 * only when it ends on the button it began on.
 */
using System.Numerics;

namespace ArenaBrawl.Engine;

/// <summary>Turns the frame's touches into button presses and clicks, topmost element first.</summary>
internal sealed class ButtonInput
{
    private readonly Scene scene;
    private readonly Dictionary<int, Button> pressed = new();
    private readonly List<Button> queued = new();
    private Button? hovered;

    public ButtonInput(Scene scene) => this.scene = scene;

    public void Queue(Button button) => queued.Add(button);

    /// <summary>Runs the click handlers of this frame.</summary>
    public void Process(InputSnapshot input)
    {
        if (hovered != null) hovered.IsHovered = false;
        hovered = input.Pointer is { } pointer ? TopmostAt(ToCanvas(pointer)) : null;
        if (hovered != null) hovered.IsHovered = true;

        for (int i = 0; i < input.TouchCount; i++)
        {
            var touch = input.GetTouch(i);
            var point = ToCanvas(touch.Position);
            switch (touch.Phase)
            {
                case TouchPhase.Began:
                    var target = TopmostAt(point);
                    if (target == null) break;
                    target.IsPressed = true;
                    pressed[touch.FingerId] = target;
                    break;
                case TouchPhase.Ended:
                case TouchPhase.Canceled:
                    // A finger that went down on no button has no entry, so its release does
                    // nothing. Otherwise the pressed mark is cleared even when no click follows.
                    if (!pressed.Remove(touch.FingerId, out var button)) break;
                    button.IsPressed = false;
                    // A dialog or page that opened over the button while the finger was down takes the release.
                    if (touch.Phase == TouchPhase.Ended && IsLive(button) && button.Rect.Contains(point) && TopmostAt(point) == button) Click(button);
                    break;
            }
        }

        // The count is read again each turn, so a button queued by a click handler here is still
        // clicked before the list is cleared.
        for (int i = 0; i < queued.Count; i++)
            if (IsLive(queued[i])) Click(queued[i]);
        queued.Clear();
    }

    private static void Click(Button button) => button.OnClick();

    private static bool IsLive(Button b) => b.Interactable && b.Owner.ActiveInHierarchy;

    internal Vector2 ToCanvas(Vector2 screen)
    {
        var p = scene.Platform;
        // The canvas origin is the screen's centre: x = 0 maps to minus half of Canvas.Width, half
        // the screen width to 0. Max avoids dividing by zero.
        return new Vector2(
            screen.X / Math.Max(1, p.ScreenWidth) * Canvas.Width - Canvas.Width * 0.5f,
            screen.Y / Math.Max(1, p.ScreenHeight) * Canvas.Height - Canvas.Height * 0.5f);
    }

    /// <summary>The button under the point, unless an element drawn above it takes the touch.</summary>
    internal Button? TopmostAt(Vector2 point)
    {
        Button? found = null;
        bool blocked = false;
        var roots = scene.Roots;
        for (int i = 0; i < roots.Count; i++) Visit(roots[i], point, ref found, ref blocked);
        return blocked ? null : found;
    }

    private static void Visit(SceneObject o, Vector2 point, ref Button? found, ref bool blocked)
    {
        // Returning here skips the whole subtree, so children of a hidden object can neither be
        // hit nor block.
        if (!o.ActiveSelf || o.IsDestroyed || !o.HasUiBelow) return;
        var rect = o.GetComponent<UiRect>();
        if (rect != null && rect.Contains(point))
        {
            var button = o.GetComponent<Button>();
            if (button is { Interactable: true })
            {
                // Parents come before children and earlier siblings before later ones, so the last
                // hit wins and lifts any block set beneath it.
                found = button;
                blocked = false;
            }
            else if (rect.BlocksTouches)
            {
                blocked = true;
            }
        }
        var children = o.Children;
        for (int i = 0; i < children.Count; i++) Visit(children[i], point, ref found, ref blocked);
    }
}
