using ArenaBrawl.Engine;

namespace ArenaBrawl.Game.Common.Fighter;

/// <summary>
/// The look of a drawn fighter: its build, what it wears and holds, and the light base colours that the
/// tint multiplies. The eyes and weapons keep their own colours. A near-black tint draws the outlines in
/// <see cref="Rim"/>, so a black fighter stays visible on the dark arena.
/// </summary>
public sealed record FigureStyle
{
    public Build Build { get; init; } = Build.Standard;
    public Headgear Head { get; init; } = Headgear.Headband;
    public Garb Garb { get; init; } = Garb.Gi;
    public Arms Weapon { get; init; } = Arms.Fists;

    /// <summary>White eyes under a frowning brow, in place of the hero's calm dark eye.</summary>
    public bool Glare { get; init; }

    public Color Outfit { get; init; } = Color.FromBytes(246, 244, 236);
    public Color OutfitShade { get; init; } = Color.FromBytes(196, 196, 206);

    /// <summary>The darker cloth: belts, trousers, shoes, hats.</summary>
    public Color Trim { get; init; } = Color.FromBytes(34, 28, 30);
    public Color TrimShade { get; init; } = Color.FromBytes(34, 28, 30);
    public Color Skin { get; init; } = Color.FromBytes(246, 206, 170);
    public Color SkinShade { get; init; } = Color.FromBytes(214, 168, 134);
    public Color Hair { get; init; } = Color.FromBytes(40, 30, 30);
    public Color Band { get; init; } = Color.FromBytes(214, 44, 44);
    public Color Outline { get; init; } = Color.FromBytes(26, 20, 30);
    public Color Rim { get; init; } = new(0.78f, 0.8f, 0.88f, 0.8f);
    public Color Eye { get; init; } = Color.FromBytes(20, 16, 24);

    public float OutlineWidth { get; init; } = 0.032f;

    /// <summary>The hero: a light gi, a dark belt and a red headband.</summary>
    public static readonly FigureStyle Hero = new();

    private static readonly Color Far = new(0.7f, 0.7f, 0.72f);
    private static readonly Color Cloth = new(0.84f, 0.82f, 0.8f);
    private static readonly Color DarkCloth = new(0.52f, 0.5f, 0.52f);
    private static readonly Color PaleSkin = new(1f, 0.94f, 0.88f);

    /// <summary>The enemies' base: near-white cloth and skin, so their random tint decides their colour.</summary>
    public static readonly FigureStyle Enemy = new()
    {
        Glare = true,
        Head = Headgear.Bald,
        Outfit = Cloth,
        OutfitShade = Cloth * Far,
        Trim = DarkCloth,
        TrimShade = DarkCloth * Far,
        Skin = PaleSkin,
        SkinShade = PaleSkin * Far,
        Hair = DarkCloth,
    };
}
