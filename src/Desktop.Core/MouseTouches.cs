using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl.Desktop;

/// <summary>
/// The mouse as read at the start of one frame, in window pixels. The press counts are the presses seen
/// since the last reading, whether or not the button is still down: a touchpad's tap-to-click presses and
/// releases inside one frame, which the down state alone never shows.
/// </summary>
public readonly record struct MouseState(Vector2 Position, bool LeftDown, bool RightDown, bool OnWindow, int LeftPresses = 0, int RightPresses = 0);

/// <summary>
/// Turns the mouse into fingers. The left button is the first finger and follows the mouse; the right
/// button is a second finger held still where it was pressed. Button states are compared with the last
/// frame's own reading, so a press always yields Began and a later frame Ended; a press that came and
/// went between two readings is a Began now and an Ended on the next frame, like any quick tap.
/// </summary>
public sealed class MouseTouches
{
    public const int LeftFinger = 0;
    public const int RightFinger = 1;

    private bool leftDown;
    private bool rightDown;
    private bool leftLifting;
    private bool rightLifting;
    private Vector2 lastPosition;
    private Vector2 rightAnchor;

    /// <summary>Fills this frame's snapshot (already cleared) from the mouse.</summary>
    public void Fill(InputSnapshot input, in MouseState mouse, in Letterbox view)
    {
        if (mouse.OnWindow && view.Contains(mouse.Position)) input.Pointer = view.ToView(mouse.Position);

        var here = view.ToView(mouse.Position);
        // A press too short for the down state: down this frame, up the next.
        bool left = mouse.LeftDown || (!leftDown && !leftLifting && mouse.LeftPresses > 0);
        bool right = mouse.RightDown || (!rightDown && !rightLifting && mouse.RightPresses > 0);
        bool leftShort = left && !mouse.LeftDown;
        bool rightShort = right && !mouse.RightDown;
        if (leftLifting) left = false;
        if (rightLifting) right = false;

        if (left && !leftDown)
            input.Add(new Touch(LeftFinger, TouchPhase.Began, here));
        else if (left)
            input.Add(new Touch(LeftFinger, mouse.Position != lastPosition ? TouchPhase.Moved : TouchPhase.Stationary, here));
        else if (leftDown)
            input.Add(new Touch(LeftFinger, TouchPhase.Ended, here));

        if (right && !rightDown)
        {
            rightAnchor = here;
            input.Add(new Touch(RightFinger, TouchPhase.Began, rightAnchor));
        }
        else if (right)
            input.Add(new Touch(RightFinger, TouchPhase.Stationary, rightAnchor));
        else if (rightDown)
            input.Add(new Touch(RightFinger, TouchPhase.Ended, rightAnchor));

        leftDown = left;
        rightDown = right;
        leftLifting = leftShort;
        rightLifting = rightShort;
        lastPosition = mouse.Position;
    }

    /// <summary>
    /// The window lost the focus: fingers that are down are cancelled (their release may never reach
    /// us) and the snapshot holds nothing else until the focus returns.
    /// </summary>
    public void Cancel(InputSnapshot input, in Letterbox view)
    {
        if (leftDown) input.Add(new Touch(LeftFinger, TouchPhase.Canceled, view.ToView(lastPosition)));
        if (rightDown) input.Add(new Touch(RightFinger, TouchPhase.Canceled, rightAnchor));
        leftDown = rightDown = leftLifting = rightLifting = false;
    }
}
