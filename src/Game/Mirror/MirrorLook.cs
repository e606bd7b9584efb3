using ArenaBrawl.Engine;
using ArenaBrawl.Game.Common.Fighter;

namespace ArenaBrawl.Game.Mirror;

/// <summary>
/// The mirror opponent's look: the hero's own figure in a dark gi, with its own mask. The stage's tint
/// darkens the gi into a deep colour and lights the belt, the band and the outline in it, so it stays a
/// dark shape with a coloured edge beside the hero's light one, even where the two overlap.
/// </summary>
public static class MirrorLook
{
    public static readonly FigureStyle Style = FigureStyle.Hero with
    {
        Head = Headgear.ShadowMask,
        Outfit = Color.FromBytes(96, 96, 106),
        OutfitShade = Color.FromBytes(66, 66, 76),
        Trim = Color.FromBytes(236, 236, 240),
        TrimShade = Color.FromBytes(190, 190, 200),
        Skin = Color.FromBytes(150, 138, 136),
        SkinShade = Color.FromBytes(112, 102, 102),
        Hair = Color.FromBytes(34, 30, 36),
        Band = Color.FromBytes(250, 250, 250),
        Outline = Color.FromBytes(250, 250, 250),
    };
}
