using System.Numerics;
using ArenaBrawl.Game.Hero;

namespace ArenaBrawl.Game.Manual;

/// <summary>Which mouse button a zone of the manual is for.</summary>
public enum ManualButton
{
    /// <summary>The first finger: where it is released picks the move.</summary>
    Left,

    /// <summary>The second finger: held down where it was pressed.</summary>
    Right,
}

/// <summary>
/// Where the manual marks a button's release (or, for the right button, its hold), in world units from the
/// hero's body centre, x towards the side the hero faces and y up. <see cref="Step"/> numbers the steps of a
/// two-step move (0 for a one-step move); <see cref="Hold"/> says the mouse is held still before the release.
/// </summary>
public readonly record struct GestureZone(float Left, float Bottom, float Right, float Top, ManualButton Button = ManualButton.Left,
    int Step = 0, bool Hold = false)
{
    /// <summary>Where the manual puts the zone's marker, when not in the middle of what it shows.</summary>
    public Vector2? Mark { get; init; }

    private const float Far = 20;
    private const float Level = Control_Point.LevelBand;
    private const float Near = Control_Point.NearBand;

    /// <summary>Level with the body, beyond arm's length on the facing side.</summary>
    public static GestureZone LevelSide(ManualButton button = ManualButton.Left, int step = 0, bool hold = false) =>
        new(Near, -Level, Far, Level, button, step, hold);

    /// <summary>Level with the body, on the side behind the hero.</summary>
    public static GestureZone LevelBehind(ManualButton button) => new(-Far, -Level, -Near, Level, button);

    /// <summary>On the hero itself.</summary>
    public static readonly GestureZone OnHero = new(-Near, -Level, Near, Level);

    public static readonly GestureZone HighSide = new(Near, Level, Far, Far);

    public static readonly GestureZone LowSide = new(Near, -Far, Far, -Level);

    public static readonly GestureZone StraightAbove = new(-Near, Level, Near, Far);

    public static GestureZone StraightBelow(int step = 0) => new(-Near, -Far, Near, -Level, Step: step);

    /// <summary>In the air: below the hero, close enough along the floor for the drop.</summary>
    public static readonly GestureZone DiveBelow = new(-Control_Point.DiveReach, -Far, Control_Point.DiveReach, -Level);

    /// <summary>In the air: anywhere at or above the body's height.</summary>
    public static readonly GestureZone AirAnywhere = new(-Far, -Level, Far, Far) { Mark = new Vector2(1.7f, 0.4f) };
}
