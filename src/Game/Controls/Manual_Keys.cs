using ArenaBrawl.Engine;

namespace ArenaBrawl.Game;

/// <summary>The manual's keyboard lines: under each page, how the keys of the map in play give that page's moves.</summary>
public sealed class Manual_Keys : Component
{
    /// <summary>The moves of each manual page, in page order.</summary>
    public static readonly GestureMove[][] PageMoves =
    [
        [GestureMove.NormalAtt, GestureMove.Charge, GestureMove.Guard],
        [GestureMove.Lift, GestureMove.Thrust, GestureMove.Jump, GestureMove.JumpFall],
        [GestureMove.Elbow, GestureMove.Slide, GestureMove.DoubleKick],
    ];

    /// <summary>Per page, one label per move of <see cref="PageMoves"/>.</summary>
    public Label[][] Lines = [];

    public override void Start()
    {
        var map = Scene.Services.Get<KeyMap>() ?? KeyMap.Default;
        for (int page = 0; page < Lines.Length; page++)
            for (int m = 0; m < Lines[page].Length; m++)
            {
                var move = PageMoves[page][m];
                string name = move == GestureMove.NormalAtt ? "BLOWS" : MoveNames.Of(move);
                Lines[page][m].Text = $"{name}: {KeyGuide.ForMove(map, move)}";
            }
    }
}
