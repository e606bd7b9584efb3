using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl.Desktop;

/// <summary>The mouse as read at the start of one frame, in window pixels.</summary>
public readonly record struct MouseState(Vector2 Position, bool LeftDown, bool RightDown, bool OnWindow);

/// <summary>
/// Turns the mouse into fingers. The left button is the first finger and follows the mouse; the right
/// button is a second finger held still where it was pressed. Button states are compared with the last
/// frame's own reading, so a press always yields Began and a later frame Ended.
/// </summary>
public sealed class MouseTouches
{
    public const int LeftFinger = 0;
    public const int RightFinger = 1;

    private bool leftDown;
    private bool rightDown;
    private Vector2 lastPosition;
    private Vector2 rightAnchor;

    /// <summary>Fills this frame's snapshot (already cleared) from the mouse.</summary>
    public void Fill(InputSnapshot input, in MouseState mouse, in Letterbox view)
    {
        if (mouse.OnWindow && view.Contains(mouse.Position)) input.Pointer = view.ToView(mouse.Position);

        var here = view.ToView(mouse.Position);
        if (mouse.LeftDown && !leftDown)
            input.Add(new Touch(LeftFinger, TouchPhase.Began, here));
        else if (mouse.LeftDown)
            input.Add(new Touch(LeftFinger, mouse.Position != lastPosition ? TouchPhase.Moved : TouchPhase.Stationary, here));
        else if (leftDown)
            input.Add(new Touch(LeftFinger, TouchPhase.Ended, here));

        if (mouse.RightDown && !rightDown)
        {
            rightAnchor = here;
            input.Add(new Touch(RightFinger, TouchPhase.Began, rightAnchor));
        }
        else if (mouse.RightDown)
            input.Add(new Touch(RightFinger, TouchPhase.Stationary, rightAnchor));
        else if (rightDown)
            input.Add(new Touch(RightFinger, TouchPhase.Ended, rightAnchor));

        leftDown = mouse.LeftDown;
        rightDown = mouse.RightDown;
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
        leftDown = rightDown = false;
    }
}
