using Raylib_cs;

namespace ArenaBrawl.Desktop;

/// <summary>
/// The keys pressed since the last frame. raylib's key queue keeps a press that was released within the
/// same frame, which the held state alone would miss.
/// </summary>
internal readonly record struct KeyPresses(bool Escape, bool Fullscreen, IReadOnlyList<KeyboardKey> All)
{
    /// <summary>Some key was pressed since the last frame.</summary>
    public bool Any => All.Count > 0;

    private static readonly List<KeyboardKey> Pressed = new();

    /// <summary>Drains raylib's queue; the list it gives is reused by the next frame's reading.</summary>
    public static KeyPresses Read()
    {
        Pressed.Clear();
        bool escape = false, enter = false, f11 = false;
        for (var key = (KeyboardKey)Raylib.GetKeyPressed(); key != KeyboardKey.Null; key = (KeyboardKey)Raylib.GetKeyPressed())
        {
            Pressed.Add(key);
            escape |= key == KeyboardKey.Escape;
            f11 |= key == KeyboardKey.F11;
            enter |= key is KeyboardKey.Enter or KeyboardKey.KpEnter;
        }
        return new KeyPresses(escape || Raylib.IsKeyDown(KeyboardKey.Escape), f11 || (IsAltHeld && enter), Pressed);
    }

    /// <summary>Alt+Enter is the fullscreen switch, not a confirm.</summary>
    public bool AltHeld => IsAltHeld;

    private static bool IsAltHeld => Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
}
