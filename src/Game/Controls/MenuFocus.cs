using System.Numerics;
using ArenaBrawl.Engine;
using ArenaBrawl.Game.Hosting;

namespace ArenaBrawl.Game.Controls;

/// <summary>
/// Menus by keys and pad: the arrows move a focus between the buttons a finger could press now (shown,
/// live, not under a dialog), to the nearest one that way; confirm taps the focused button at its centre,
/// as a finger would, so a recording holds the press. Left and right on a focused <see cref="IMenuSlider"/> move it.
/// </summary>
public sealed class MenuFocus
{
    private readonly List<Button> reachable = new();
    private readonly List<Vector2> centres = new();
    private Button? focused;
    private bool tapping;
    private Vector2 tapAt;

    public Button? Focused => focused;

    public void Fill(Scene scene, ControlState state)
    {
        if (tapping)
        {
            scene.Input.Add(new Touch(KeyFingers.FirstFinger, TouchPhase.Ended, tapAt));
            tapping = false;
            return;
        }
        FindReachable(scene);
        if (focused != null && !reachable.Contains(focused)) SetFocus(null);

        var step = StepOf(state.Pressed);
        // Left and right move a focused slider rather than the focus; up and down still leave it.
        var slider = focused?.GetComponent<IMenuSlider>();
        if (slider != null && step.X != 0 && step.Y == 0)
        {
            slider.Nudge((int)step.X);
            step = Vector2.Zero;
        }
        if (step != Vector2.Zero && reachable.Count > 0)
        {
            int from = focused == null ? -1 : reachable.IndexOf(focused);
            // The first step lands on the button nearest the middle of the screen: the menu's main one.
            int to = from < 0 ? Nearest(centres, Vector2.Zero, Vector2.Zero) : Next(centres, from, step);
            if (to >= 0) SetFocus(reachable[to]);
        }
        // A slider has nothing to confirm: a tap at its centre would set it to half.
        if (state.WasPressed(ControlAction.Confirm) && focused != null && slider == null) Press(scene, focused);
    }

    /// <summary>Taps <paramref name="button"/> at its centre, as confirm does the focused one.</summary>
    public void Press(Scene scene, Button button)
    {
        tapAt = TouchPoints.CentreOf(scene, button);
        scene.Input.Add(new Touch(KeyFingers.FirstFinger, TouchPhase.Began, tapAt));
        tapping = true;
    }

    /// <summary>Drops the focus, as when the mouse takes over.</summary>
    public void Clear() => SetFocus(null);

    private void SetFocus(Button? button)
    {
        if (focused != null) focused.IsFocused = false;
        focused = button;
        if (focused != null) focused.IsFocused = true;
    }

    private void FindReachable(Scene scene)
    {
        reachable.Clear();
        centres.Clear();
        var objects = scene.Objects;
        for (int i = 0; i < objects.Count; i++)
        {
            var o = objects[i];
            if (!o.ActiveInHierarchy || o.GetComponent<Button>() is not { Interactable: true } button || o.GetComponent<UiRect>() == null) continue;
            var screen = TouchPoints.CentreOf(scene, button);
            if (scene.ButtonAt(screen) != button) continue;
            reachable.Add(button);
            centres.Add(button.Rect.CanvasPosition);
        }
    }

    private static Vector2 StepOf(ControlAction pressed)
    {
        var step = Vector2.Zero;
        if ((pressed & ControlAction.Left) != 0) step.X -= 1;
        if ((pressed & ControlAction.Right) != 0) step.X += 1;
        if ((pressed & ControlAction.Up) != 0) step.Y += 1;
        if ((pressed & ControlAction.Down) != 0) step.Y -= 1;
        return step;
    }

    /// <summary>
    /// The button to move to from <paramref name="from"/> in direction <paramref name="step"/>: the nearest
    /// ahead, counting sideways distance double so a button straight ahead wins; -1 when none lies that way.
    /// </summary>
    public static int Next(IReadOnlyList<Vector2> centres, int from, Vector2 step) => Nearest(centres, centres[from], step, from);

    private static int Nearest(IReadOnlyList<Vector2> centres, Vector2 origin, Vector2 step, int skip = -1)
    {
        int best = -1;
        float bestScore = float.MaxValue;
        var dir = step == Vector2.Zero ? Vector2.Zero : GameMath.Normalize(step);
        for (int i = 0; i < centres.Count; i++)
        {
            if (i == skip) continue;
            var d = centres[i] - origin;
            float ahead = dir == Vector2.Zero ? 0 : GameMath.Dot(d, dir);
            if (dir != Vector2.Zero && ahead <= 1) continue;
            float side = dir == Vector2.Zero ? GameMath.Length(d) : MathF.Abs(d.X * dir.Y - d.Y * dir.X);
            float score = ahead + 2 * side;
            if (score < bestScore)
            {
                bestScore = score;
                best = i;
            }
        }
        return best;
    }
}
