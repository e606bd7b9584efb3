namespace ArenaBrawl.Game.Controls;

/// <summary>What a release of the first finger gives, by the ground or the air rules.</summary>
public enum GestureMove
{
    None,
    Guard,
    DoubleKick,
    Charge,
    Slide,
    Elbow,
    NormalAtt,
    NormalAtt2,
    NormalAtt3,
    Lift,
    Thrust,
    Jump,

    /// <summary>No move: the next level release becomes an elbow, or a slide after a hold.</summary>
    LowModifier,
    JumpFall,
    JumpKick,
}
