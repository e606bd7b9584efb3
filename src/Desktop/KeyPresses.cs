using Raylib_cs;

namespace ArenaBrawl.Desktop;

/// <summary>
/// The keys the host reacts to, as pressed since the last frame. raylib's key queue keeps a press that
/// was released within the same frame, which the held state alone would miss.
/// </summary>
internal readonly record struct KeyPresses(bool Escape, bool Fullscreen, bool Any)
{
    public static KeyPresses Read()
    {
        bool escape = false, enter = false, f11 = false, any = false;
        for (var key = (KeyboardKey)Raylib.GetKeyPressed(); key != KeyboardKey.Null; key = (KeyboardKey)Raylib.GetKeyPressed())
        {
            any = true;
            escape |= key == KeyboardKey.Escape;
            f11 |= key == KeyboardKey.F11;
            enter |= key is KeyboardKey.Enter or KeyboardKey.KpEnter;
        }
        bool alt = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
        return new KeyPresses(escape || Raylib.IsKeyDown(KeyboardKey.Escape), f11 || (alt && enter), any);
    }
}
