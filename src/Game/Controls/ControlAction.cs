namespace ArenaBrawl.Game.Controls;

/// <summary>What a key or a pad button stands for; a key map binds keys to these.</summary>
[Flags]
public enum ControlAction
{
    None = 0,

    /// <summary>A level release on the left; with Up a lift, with Down a thrust. In menus, focus to the left.</summary>
    Left = 1 << 0,
    Right = 1 << 1,

    /// <summary>Held with a side: a high release. Alone: a release straight above (a jump). In menus, focus up.</summary>
    Up = 1 << 2,

    /// <summary>Held with a side: a low release. Alone: a release straight below (the low modifier, or the diving drop in the air).</summary>
    Down = 1 << 3,
    Jump = 1 << 4,
    Guard = 1 << 5,

    /// <summary>A second finger on the far side, level with the hero: with a side, the double kick.</summary>
    SecondFinger = 1 << 6,
    Skill = 1 << 7,
    Herb = 1 << 8,
    Pause = 1 << 9,

    /// <summary>Presses the focused button of a menu.</summary>
    Confirm = 1 << 10,

    /// <summary>The back key.</summary>
    Back = 1 << 11,
}

/// <summary>The actions held this frame, and those pressed since the last one (a press may also have ended already).</summary>
public readonly record struct ControlState(ControlAction Held, ControlAction Pressed)
{
    /// <summary>Held now, or pressed and let go within the frame: a press shorter than a frame still counts once.</summary>
    public ControlAction Down => Held | Pressed;

    public bool IsDown(ControlAction action) => (Down & action) != 0;

    public bool WasPressed(ControlAction action) => (Pressed & action) != 0;

    public static ControlState operator |(ControlState a, ControlState b) => new(a.Held | b.Held, a.Pressed | b.Pressed);
}
