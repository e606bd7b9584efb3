namespace ArenaBrawl.Game.Manual;

/// <summary>
/// One move as the manual teaches it: its name, the hero's pose (a state and a moment of its clip), where to
/// release, and the words. <see cref="Keys"/> is the keyboard's way to the move, shown under the words when
/// there is one.
/// </summary>
public sealed record ManualMove(string Name, string Pose, float PoseTime, GestureZone[] Zones, string[] Lines)
{
    /// <summary>The hero is in the air for this move (the zones are then read in the air).</summary>
    public bool Airborne { get; init; }

    /// <summary>The skill is the skill button's, not a gesture's.</summary>
    public bool SkillButton { get; init; }

    public string Keys { get; init; } = "";
}

/// <summary>A page of the manual: its tab's caption and its moves; a page with no moves is the map of every zone.</summary>
public sealed record ManualPage(string Tab, ManualMove[] Moves);
