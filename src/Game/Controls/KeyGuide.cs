namespace ArenaBrawl.Game.Controls;

/// <summary>What each action does, with the keys bound to it: the lines the options panel and the manual show.</summary>
public static class KeyGuide
{
    public static readonly IReadOnlyList<(ControlAction Action, string Does)> Meanings =
    [
        (ControlAction.Left, "strike left; hold to charge"),
        (ControlAction.Right, "strike right; hold to charge"),
        (ControlAction.Up, "with a side: lift; alone: jump"),
        (ControlAction.Down, "with a side: thrust; alone: low stance or dive"),
        (ControlAction.Jump, "jump; then a side: air kick"),
        (ControlAction.Guard, "guard"),
        (ControlAction.SecondFinger, "hold, then a side: double kick"),
        (ControlAction.Skill, "skill"),
        (ControlAction.Herb, "healing herb"),
        (ControlAction.Pause, "pause"),
        (ControlAction.Confirm, "press the chosen button"),
        (ControlAction.Back, "back out"),
    ];

    /// <summary>An action's name as messages give it: "GUARD", "SECOND FINGER".</summary>
    public static string NameOf(ControlAction action)
    {
        var name = KeyMap.NameOf(action);
        return string.Concat(name.Select(c => char.IsUpper(c) ? " " + c : char.ToUpperInvariant(c).ToString()));
    }

    /// <summary>One line per action: its keys and what it does.</summary>
    public static IEnumerable<(string Keys, string Does)> Lines(KeyMap map) => Meanings.Select(m => (map.Shown(m.Action), m.Does));

    /// <summary>The line of one move for the manual: how the keys play it.</summary>
    public static string ForMove(KeyMap map, GestureMove move)
    {
        string left = map.KeysOf(ControlAction.Left).FirstOrDefault() ?? "?", right = map.KeysOf(ControlAction.Right).FirstOrDefault() ?? "?";
        string side = left + "/" + right;
        string Key(ControlAction a) => map.KeysOf(a).FirstOrDefault() ?? "?";
        return move switch
        {
            GestureMove.NormalAtt or GestureMove.NormalAtt2 or GestureMove.NormalAtt3 => $"press {side}, again and again",
            GestureMove.Charge => $"hold {side}",
            GestureMove.Lift => $"{Key(ControlAction.Up)} + {side}",
            GestureMove.Thrust => $"{Key(ControlAction.Down)} + {side}",
            GestureMove.Guard => Key(ControlAction.Guard),
            GestureMove.Elbow => $"{Key(ControlAction.Down)}, then {side}",
            GestureMove.Slide => $"{Key(ControlAction.Down)}, then hold {side}",
            GestureMove.DoubleKick => $"hold {Key(ControlAction.SecondFinger)} + {side}",
            GestureMove.Jump => Key(ControlAction.Jump),
            GestureMove.JumpKick => $"in the air: {side}",
            GestureMove.JumpFall => $"in the air: {Key(ControlAction.Down)}",
            GestureMove.LowModifier => Key(ControlAction.Down),
            _ => "",
        };
    }
}
