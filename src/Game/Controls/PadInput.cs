namespace ArenaBrawl.Game.Controls;

/// <summary>The gamepad's buttons by role, as the host reads them.</summary>
[Flags]
public enum PadButton
{
    None = 0,
    DpadLeft = 1 << 0,
    DpadRight = 1 << 1,
    DpadUp = 1 << 2,
    DpadDown = 1 << 3,

    /// <summary>The bottom face button (A on most pads).</summary>
    FaceDown = 1 << 4,
    FaceRight = 1 << 5,
    FaceLeft = 1 << 6,
    FaceUp = 1 << 7,
    LeftBumper = 1 << 8,
    RightBumper = 1 << 9,
    LeftTrigger = 1 << 10,
    RightTrigger = 1 << 11,
    Select = 1 << 12,
    Start = 1 << 13,
}

/// <summary>
/// The pad's map: the d-pad or left stick is the four directions, A jumps and confirms, B backs out,
/// X guards, Y holds the second finger, the right bumper is the skill, the left bumper the herb, Start pauses.
/// </summary>
public static class PadInput
{
    /// <summary>How far the stick must lean before it counts as a direction.</summary>
    public const float StickDeadZone = 0.5f;

    public static readonly IReadOnlyList<(PadButton Button, ControlAction Actions)> Map =
    [
        (PadButton.DpadLeft, ControlAction.Left),
        (PadButton.DpadRight, ControlAction.Right),
        (PadButton.DpadUp, ControlAction.Up),
        (PadButton.DpadDown, ControlAction.Down),
        (PadButton.FaceDown, ControlAction.Jump | ControlAction.Confirm),
        (PadButton.FaceRight, ControlAction.Back),
        (PadButton.FaceLeft, ControlAction.Guard),
        (PadButton.FaceUp, ControlAction.SecondFinger),
        (PadButton.RightBumper, ControlAction.Skill),
        (PadButton.LeftBumper, ControlAction.Herb),
        (PadButton.Start, ControlAction.Pause),
        (PadButton.Select, ControlAction.Back),
    ];

    /// <summary>The actions held on the pad: its buttons, and the left stick (x right, y down as pads report it).</summary>
    public static ControlAction ActionsOf(PadButton held, float stickX, float stickY)
    {
        var actions = ControlAction.None;
        foreach (var (button, bound) in Map)
            if ((held & button) != 0) actions |= bound;
        if (stickX <= -StickDeadZone) actions |= ControlAction.Left;
        if (stickX >= StickDeadZone) actions |= ControlAction.Right;
        if (stickY <= -StickDeadZone) actions |= ControlAction.Up;
        if (stickY >= StickDeadZone) actions |= ControlAction.Down;
        return actions;
    }
}
