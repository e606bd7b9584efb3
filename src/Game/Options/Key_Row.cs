using ArenaBrawl.Engine;
using ArenaBrawl.Game.Common;
using ArenaBrawl.Game.Controls;
using ArenaBrawl.Game.Run;
using ArenaBrawl.Game.Slots;

namespace ArenaBrawl.Game.Options;

/// <summary>An action's row on the key list: pressed, it waits for the action's new key.</summary>
public sealed class Key_Row : Component
{
    public Key_Row(ControlAction action)
    {
        Action = action;
        Does = KeyGuide.Meanings.First(m => m.Action == action).Does;
    }

    public ControlAction Action { get; }

    /// <summary>What the action does, the row's caption.</summary>
    public string Does { get; }

    /// <summary>The row's click handler name for scripts: "Pick_Key_guard".</summary>
    public static string HandlerFor(ControlAction action) => "Pick_Key_" + KeyMap.NameOf(action);

    public void Click()
    {
        Main.In(Scene).PlaySound(MainSound.Click);
        KeyBindings.Of(Scene).Pick(Action);
    }
}

/// <summary>The key list's status line: what the rebinding waits for, did or refused.</summary>
public sealed class Key_Status : Component
{
    public override void Update()
    {
        var bindings = KeyBindings.Of(Scene);
        var label = GetComponent<Label>()!;
        label.Text = bindings.Message.Length > 0 ? bindings.Message : "Pick an action, then press its new key";
        label.Color = bindings.Refused ? Palette.Danger
            : bindings.Waiting != ControlAction.None ? Palette.Gold
            : bindings.Message.Length > 0 ? Palette.Good
            : Palette.TextDim;
    }
}
