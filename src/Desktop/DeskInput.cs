using System.Numerics;
using ArenaBrawl.Game.Controls;
using ArenaBrawl.Platform;
using Raylib_cs;

namespace ArenaBrawl.Desktop;

/// <summary>Reads the bound keys and every connected gamepad (plugged in or out at any time) into one control state.</summary>
internal sealed class DeskInput : IKeyReader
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

    // Every key by its one name; a name the enum's parser would also take ("A, B" for a combination, a bare number) is none.
    private static readonly Dictionary<string, KeyboardKey> Names = Enum.GetNames<KeyboardKey>().Where(name => name != nameof(KeyboardKey.Null))
        .ToDictionary(name => name, Enum.Parse<KeyboardKey>, StringComparer.OrdinalIgnoreCase);

    private IReadOnlyList<KeyboardKey> pressedNow = [];
    private ControlAction padWasHeld;

    private DeskInput(KeyMap map) => Map = map;

    /// <summary>The keys the game starts with; the options panel may bind others while it runs.</summary>
    public KeyMap Map { get; }

    /// <summary>The default keys with the settings file's rebindings, held to the options panel's rules.</summary>
    /// <exception cref="SettingsException">An action or a key name is not known, or the keys break a rule.</exception>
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
        var input = new DeskInput(map);
        foreach (var (name, _) in map.Bindings())
            if (KeyOf(name) == KeyboardKey.Null)
                throw new SettingsException($"{SettingsFile.FileName}: \"keys\": unknown key \"{name}\" (names such as A, Space, Left, LeftShift, F1, Kp0)");
        if (KeyBindings.Problem(map) is { } problem)
            throw new SettingsException($"{SettingsFile.FileName}: \"keys\": {problem}");
        return input;
    }

    /// <summary>
    /// The name of the first key pressed this frame that has one (raylib's, as the settings file gives it),
    /// or null: a key raylib does not name could not be read back from the file.
    /// </summary>
    public static string? FirstNamed(in KeyPresses presses)
    {
        for (int i = 0; i < presses.All.Count; i++)
            if (presses.All[i] != KeyboardKey.Null && Enum.IsDefined(presses.All[i])) return presses.All[i].ToString();
        return null;
    }

    /// <summary>The keys of <paramref name="map"/> and the pads, read into this frame's actions.</summary>
    public ControlState Read(in KeyPresses presses, KeyMap map)
    {
        pressedNow = presses.All;
        var keys = map.Read(this);
        var pressed = keys.Pressed;
        // Alt+Enter switches fullscreen; it confirms nothing.
        if (presses.AltHeld) pressed &= ~ControlAction.Confirm;
        var pad = ReadPads();
        pressed |= pad & ~padWasHeld;
        padWasHeld = pad;
        return new ControlState(keys.Held | pad, pressed);
    }

    bool IKeyReader.IsDown(string key) => KeyOf(key) is var k && k != KeyboardKey.Null && Raylib.IsKeyDown(k);

    bool IKeyReader.WasPressed(string key) => KeyOf(key) is var k && k != KeyboardKey.Null && Contains(pressedNow, k);

    private static KeyboardKey KeyOf(string name) => Names.GetValueOrDefault(name, KeyboardKey.Null);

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
