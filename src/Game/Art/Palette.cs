/*
 * Fixed colours that drawing code reads directly and can multiply by its own colour to fade or
 * tint them.
 */
using ArenaBrawl.Engine;

namespace ArenaBrawl.Game;

/// <summary>The game's few colours, so every screen reads as one game.</summary>
public static class Palette
{
    public static readonly Color Text = Color.FromBytes(245, 240, 230);
    public static readonly Color TextDim = Color.FromBytes(190, 180, 165);
    public static readonly Color Accent = Color.FromBytes(242, 166, 46);
    public static readonly Color AccentHot = Color.FromBytes(255, 196, 90);
    /// <summary>
    /// Alpha 235 of 255 is about 0.92, so a fill in this colour lets a little of the scene behind
    /// it through.
    /// </summary>
    public static readonly Color PanelTop = Color.FromBytes(46, 40, 58, 235);
    public static readonly Color PanelBottom = Color.FromBytes(24, 20, 32, 235);
    public static readonly Color PanelBorder = Color.FromBytes(120, 100, 140);
    public static readonly Color Danger = Color.FromBytes(220, 60, 50);
    public static readonly Color Gold = Color.FromBytes(255, 210, 70);
}
