/*
 * Holds the shared colours as read-only statics, set once when the type is first used. IconArt
 * draws with several of them, among them Accent, Danger and Gold, so changing one here recolours
 * icons as well as whatever else uses it.
 */
using ArenaBrawl.Engine;

namespace ArenaBrawl.Game.Common;

/// <summary>The game's few colours, so every screen reads as one game.</summary>
public static class Palette
{
    public static readonly Color Text = Color.FromBytes(245, 240, 230);
    public static readonly Color TextDim = Color.FromBytes(190, 180, 165);
    public static readonly Color TextDark = Color.FromBytes(40, 24, 10);
    public static readonly Color Accent = Color.FromBytes(242, 166, 46);
    public static readonly Color AccentHot = Color.FromBytes(255, 196, 90);
    public static readonly Color AccentDeep = Color.FromBytes(150, 86, 20);
    public static readonly Color PanelTop = Color.FromBytes(50, 43, 64);
    public static readonly Color PanelBottom = Color.FromBytes(24, 20, 32);
    public static readonly Color PanelBorder = Color.FromBytes(120, 100, 140);
    /// <summary>
    /// The fourth byte is opacity: 200 of 255 lets about a fifth of the background through, and
    /// Veil's 150 about two fifths.
    /// </summary>
    public static readonly Color PillFill = Color.FromBytes(18, 14, 24, 200);
    public static readonly Color Veil = Color.FromBytes(8, 6, 12, 150);
    public static readonly Color Danger = Color.FromBytes(220, 60, 50);
    public static readonly Color Good = Color.FromBytes(120, 220, 110);
    public static readonly Color Gold = Color.FromBytes(255, 210, 70);
    public static readonly Color Heart = Color.FromBytes(235, 60, 80);
    public static readonly Color Exp = Color.FromBytes(90, 200, 255);
    /// <summary>
    /// This constructor takes fractions from 0 to 1 rather than bytes.
    /// </summary>
    public static readonly Color Shadow = new(0, 0, 0, 0.45f);
}
