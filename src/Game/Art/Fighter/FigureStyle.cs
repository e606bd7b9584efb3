using ArenaBrawl.Engine;

namespace ArenaBrawl.Game;

/// <summary>The colours and build of a drawn fighter. Everything but the eye is multiplied by the tint.</summary>
public sealed record FigureStyle
{
    public Color Outfit { get; init; } = Color.FromBytes(246, 244, 236);
    public Color OutfitShade { get; init; } = Color.FromBytes(196, 196, 206);
    public Color Belt { get; init; } = Color.FromBytes(34, 28, 30);
    public Color Skin { get; init; } = Color.FromBytes(246, 206, 170);
    public Color SkinShade { get; init; } = Color.FromBytes(214, 168, 134);
    public Color Hair { get; init; } = Color.FromBytes(40, 30, 30);
    public Color Band { get; init; } = Color.FromBytes(214, 44, 44);
    public Color Outline { get; init; } = Color.FromBytes(26, 20, 30);
    public Color Eye { get; init; } = Color.FromBytes(20, 16, 24);

    /// <summary>Limb thicknesses in world units.</summary>
    public float ArmWidth { get; init; } = 0.125f;
    public float LegWidth { get; init; } = 0.16f;
    public float HipWidth { get; init; } = 0.27f;
    public float ShoulderWidth { get; init; } = 0.33f;
    public float FistRadius { get; init; } = 0.072f;
    public float OutlineWidth { get; init; } = 0.032f;

    /// <summary>The hero: a light gi, a dark belt and a red headband.</summary>
    public static readonly FigureStyle Hero = new();
}
