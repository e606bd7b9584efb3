namespace ArenaBrawl.Game.Controls;

/// <summary>The keyboard as a host reads it, by the keys' names ("A", "Space", "LeftShift").</summary>
public interface IKeyReader
{
    bool IsDown(string key);

    /// <summary>Pressed since the last frame, even if already let go.</summary>
    bool WasPressed(string key);
}
