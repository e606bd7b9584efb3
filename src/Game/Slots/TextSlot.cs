using ArenaBrawl.Game.Run;
namespace ArenaBrawl.Game.Slots;

/// <summary>The controller's labels, <see cref="Main.Text_obj"/>. Some values show in two places: the
/// second display is on another screen.</summary>
public static class TextSlot
{
    public const int Money = 0;
    public const int Hearts = 1;
    public const int DamageLevel = 2;
    public const int HpLevel = 3;
    public const int DamagePrice = 4;
    public const int HpPrice = 5;
    public const int HeroDamage = 6;
    public const int HeroMaxHp = 7;
    public const int HeartsSecond = 8;
    public const int HeroHp = 9;
    /// <summary>Shown for normal and hard runs, hidden for mirror runs.</summary>
    public const int Score = 10;
    public const int Best = 11;
    /// <summary>Also the touch area that opens the experience pop-up.</summary>
    public const int Rank = 12;
    public const int Experience = 13;
    public const int PlayTime = 14;
    public const int ScoreBoosts = 15;
    public const int CoinBoosts = 16;
    public const int HealingHerbs = 17;
    public const int ScoreBoostsSecond = 18;
    public const int CoinBoostsSecond = 19;
    public const int HealingHerbsSecond = 20;
    /// <summary>The result screen's boost notice; hidden by the reset.</summary>
    public const int BoostNotice = 21;
    public const int HerbCooldown = 22;
    public const int NormalRecord = 23;
    public const int HardRecord = 24;
    public const int MirrorRecord = 25;
    /// <summary>The mirror stage during play; shown only in mirror runs.</summary>
    public const int Stage = 26;

    public const int Count = 27;
}
