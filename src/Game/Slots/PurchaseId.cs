namespace ArenaBrawl.Game.Slots;

/// <summary>What the purchase dialog sells, by the id a shop button gives it; a mask's id is also its saved key.</summary>
public static class PurchaseId
{
    public const string Heart1 = "heart1";
    public const string Heart2 = "heart2";
    public const string Heart3 = "heart3";
    public const string HealingHerb = "healingherb";
    public const string ScoreBoost = "scoreboost";
    public const string CoinBoost = "coinboost";

    /// <summary>Mask <paramref name="number"/> (1 to 9): "mask1" ... "mask9".</summary>
    public static string Mask(int number) => "mask" + number;
}
