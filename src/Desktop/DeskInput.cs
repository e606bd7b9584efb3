using System.Numerics;
using ArenaBrawl.Game;
using ArenaBrawl.Platform;
using Raylib_cs;

namespace ArenaBrawl.Desktop;

/// <summary>Reads the bound keys and every connected gamepad (plugged in or out at any time) into one control state.</summary>
internal sealed class DeskInput
{
    private const int MaxPads = 4;

    private static readonly (GamepadButton Raylib, PadButton Role)[] PadButtons =
    [
        (GamepadButton.LeftFaceLeft, PadButton.DpadLeft),
        (GamepadButton.LeftFaceRight, PadButton.DpadRight),
        (GamepadButton.LeftFaceUp, PadButton.DpadUp),
        (GamepadButton.LeftFaceDown, PadButton.DpadDown),
        (GamepadButton.RightFaceDown, PadButton.FaceDown),
        (GamepadButton.RightFaceRight, PadButton.FaceRight),
        (GamepadButton.RightFaceLeft, PadButton.FaceLeft),
        (GamepadButton.RightFaceUp, PadButton.FaceUp),
        (GamepadButton.LeftTrigger1, PadButton.LeftBumper),
        (GamepadButton.RightTrigger1, PadButton.RightBumper),
        (GamepadButton.LeftTrigger2, PadButton.LeftTrigger),
        (GamepadButton.RightTrigger2, PadButton.RightTrigger),
        (GamepadButton.MiddleLeft, PadButton.Select),
        (GamepadButton.MiddleRight, PadButton.Start),
    ];

    private readonly (KeyboardKey Key, ControlAction Actions)[] keys;
    private ControlAction padWasHeld;

    private DeskInput((KeyboardKey, ControlAction)[] keys) => this.keys = keys;

    public KeyMap Map { get; private init; } = KeyMap.Default;

    /// <summary>The default keys with the settings file's rebindings.</summary>
    /// <exception cref="SettingsException">An action or a key name is not known.</exception>
    public static DeskInput From(KeySettings settings)
    {
        KeyMap map;
        try
        {
            map = KeyMap.Default.With(settings.Rebound);
        }
        catch (ArgumentException e)
        {
            throw new SettingsException($"{SettingsFile.FileName}: \"keys\": {e.Message}");
        }
        var bound = new List<(KeyboardKey, ControlAction)>();
        foreach (var (name, actions) in map.Bindings())
        {
            if (!Enum.TryParse<KeyboardKey>(name, ignoreCase: true, out var key) || key == KeyboardKey.Null || int.TryParse(name, out _))
                throw new SettingsException($"{SettingsFile.FileName}: \"keys\": unknown key \"{name}\" (names such as A, Space, Left, LeftShift, F1, Kp0)");
            bound.Add((key, actions));
        }
        return new DeskInput(bound.ToArray()) { Map = map };
    }

    public ControlState Read(in KeyPresses presses)
    {
        ControlAction held = 0, pressed = 0;
        foreach (var (key, actions) in keys)
        {
            if (Raylib.IsKeyDown(key)) held |= actions;
            if (Contains(presses.All, key)) pressed |= actions;
        }
        // Alt+Enter switches fullscreen; it confirms nothing.
        if (presses.AltHeld) pressed &= ~ControlAction.Confirm;
        var pad = ReadPads();
        pressed |= pad & ~padWasHeld;
        padWasHeld = pad;
        return new ControlState(held | pad, pressed);
    }

    private static ControlAction ReadPads()
    {
        var actions = ControlAction.None;
        for (int pad = 0; pad < MaxPads; pad++)
        {
            if (!Raylib.IsGamepadAvailable(pad)) continue;
            var buttons = PadButton.None;
            foreach (var (button, role) in PadButtons)
                if (Raylib.IsGamepadButtonDown(pad, button)) buttons |= role;
            var stick = new Vector2(Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftX), Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftY));
            actions |= PadInput.ActionsOf(buttons, stick.X, stick.Y);
        }
        return actions;
    }

    private static bool Contains(IReadOnlyList<KeyboardKey> list, KeyboardKey key)
    {
        for (int i = 0; i < list.Count; i++)
            if (list[i] == key) return true;
        return false;
    }
}
