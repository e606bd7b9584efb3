namespace ArenaBrawl.Game;

/// <summary>What a kind of enemy wears on its head.</summary>
public enum Headgear
{
    Beanie,
    Cropped,
    WideHat,
    Bald,
    Topknot,
    Hood,
    Helmet,
}

/// <summary>What a kind of enemy fights with; weapons keep their own colours under the tint.</summary>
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

/// <summary>What a kind of enemy wears; clothes take the tint over their own shade.</summary>
public enum Garb
{
    TankTop,
    Trunks,
    Coat,
    Belly,
    Hakama,
    Robe,
    NinjaWrap,
    Armor,
}

/// <summary>The look of one kind of enemy: its build, head, weapon and clothes.</summary>
public sealed record EnemyLook(string Name, Build Build, Headgear Head, Arms Weapon, Garb Garb);
