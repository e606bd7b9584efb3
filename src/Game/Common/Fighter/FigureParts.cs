namespace ArenaBrawl.Game.Common.Fighter;

/// <summary>What a fighter wears on its head.</summary>
public enum Headgear
{
    /// <summary>Dark hair under a red headband with flying tails: the hero's.</summary>
    Headband,
    Beanie,
    Cropped,
    WideHat,
    Bald,
    Topknot,
    Hood,
    Helmet,
    /// <summary>The hero's hair and headband with a silver mask over the face: the mirror opponent's.</summary>
    ShadowMask,
}

/// <summary>What a fighter holds in its near hand; weapons keep their own colours under the tint.</summary>
public enum Arms
{
    Fists,
    Gloves,
    Pistol,
    Club,
    Katana,
    Staff,
    Kunai,
    Halberd,
}

/// <summary>What a fighter wears; clothes and skin take the tint.</summary>
public enum Garb
{
    /// <summary>A light gi with a collar, a knotted belt and bare feet: the hero's.</summary>
    Gi,
    TankTop,
    Trunks,
    Coat,
    Belly,
    Hakama,
    Robe,
    NinjaWrap,
    Armor,
}
