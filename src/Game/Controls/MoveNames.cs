/*
 * Maps each move to its fixed upper-case label through one switch and keeps no state, so callers
 * can ask at any time.
 */
namespace ArenaBrawl.Game.Controls;

/// <summary>The moves as the preview, the practice checklist and the manual name them.</summary>
public static class MoveNames
{
    /// <summary>
    /// A move with no arm here, None included, gives an empty string; Manual_Keys puts BLOWS in
    /// place of BLOW 1 itself.
    /// </summary>
    public static string Of(GestureMove move) => move switch
    {
        GestureMove.Guard => "GUARD",
        GestureMove.DoubleKick => "DOUBLE KICK",
        GestureMove.Charge => "CHARGE",
        GestureMove.Slide => "SLIDE",
        GestureMove.Elbow => "ELBOW",
        GestureMove.NormalAtt => "BLOW 1",
        GestureMove.NormalAtt2 => "BLOW 2",
        GestureMove.NormalAtt3 => "BLOW 3",
        GestureMove.Lift => "LIFT",
        GestureMove.Thrust => "THRUST",
        GestureMove.Jump => "JUMP",
        GestureMove.LowModifier => "LOW STANCE",
        GestureMove.JumpFall => "DIVING DROP",
        GestureMove.JumpKick => "AIR KICK",
        _ => "",
    };
}
