using ArenaBrawl.Game.Online;
using Raylib_cs;

namespace ArenaBrawl.Desktop;

/// <summary>The characters the keyboard typed this frame, in the keyboard's own layout, for a shown text entry.</summary>
internal static class TypedKeys
{
    public static void Read(TypedText typed, in KeyPresses keys)
    {
        for (int c = Raylib.GetCharPressed(); c > 0; c = Raylib.GetCharPressed())
            if (c <= char.MaxValue) typed.Add((char)c);
        foreach (var key in keys.All)
            if (key == KeyboardKey.Backspace) typed.Add(TypedText.Delete);
    }
}
