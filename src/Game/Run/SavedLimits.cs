namespace ArenaBrawl.Game.Run;

/// <summary>
/// Every value the game saves, one row each: its key, type, the values play can reach and the default of a
/// new player. The game reads each value back through its row (held to the range, so a value edited by hand
/// or forged never brings the game into a state no run could), an imported save is checked against it, and
/// an export writes each value as the game would read it, so every export can be imported again.
/// </summary>
public static class SavedLimits
{
    private const int Top = int.MaxValue;
    private const string Count = "a whole number from 0";

    public static readonly SavedLimit Mute = SavedLimit.Switch("mute");
    public static readonly SavedLimit Money = SavedLimit.Int("money", 0, Top, 300, Count);
    public static readonly SavedLimit Heart = SavedLimit.Int("heart", 0, Top, 1, Count);
    public static readonly SavedLimit DamageUpCount = UpgradeCount("damage_Up_Count");
    public static readonly SavedLimit HpUpCount = UpgradeCount("hp_Up_Count");
    public static readonly SavedLimit BestScore = SavedLimit.Int("best_score", 0, Top, 0, Count);
    public static readonly SavedLimit HardBestScore = SavedLimit.Int("hard_best_score", 0, Top, 0, Count);
    public static readonly SavedLimit Stage = SavedLimit.Int("stage", 0, Top, 0, Count);
    public static readonly SavedLimit AdTime = SavedLimit.Float("AdTime", 0, float.MaxValue, 0, "a number of seconds from 0");
    public static readonly SavedLimit PlayEndTime = SavedLimit.Int("Play_End_Time", int.MinValue, int.MaxValue, 0, "a whole number");
    public static readonly SavedLimit Experience = SavedLimit.Int("experience", 0, Top, 0, Count);
    public static readonly SavedLimit Wear = SavedLimit.Int("wear", 0, 9, 0, "a mask from 0 to 9");
    public static readonly SavedLimit HealingHerb = SavedLimit.Int("healingherb", 0, Top, 0, Count);
    public static readonly SavedLimit CoinBoost = SavedLimit.Int("coinboost", 0, Top, 0, Count);
    public static readonly SavedLimit ScoreBoost = SavedLimit.Int("scoreboost", 0, Top, 0, Count);
    /// <summary>
    /// The UTC day (as a day number, 0 for none) whose ranked daily attempt was taken: set when the attempt
    /// starts, so neither a restart nor a kill in mid-run gives a second ranked try that day.
    /// </summary>
    public static readonly SavedLimit DailyDay = SavedLimit.Int("daily_day", 0, Top, 0, "a day number from 0");

    /// <summary>The score of that day's ranked daily run (0 until it reaches its result): the local daily board.</summary>
    public static readonly SavedLimit DailyScore = SavedLimit.Int("daily_score", 0, Top, 0, Count);

    public static readonly SavedLimit IsReview = SavedLimit.Int("Is_Review", 100, 100, 0, "100 (the review reward taken)");

    /// <summary>"mask1" to "mask9": 1 once the mask is bought.</summary>
    private static readonly SavedLimit[] Masks =
        Enumerable.Range(1, 9).Select(i => SavedLimit.Switch("mask" + i)).ToArray();

    /// <summary>Every row, in the order the game reads them at start-up.</summary>
    public static readonly IReadOnlyList<SavedLimit> All =
    [
        Mute, Money, Heart, DamageUpCount, HpUpCount, BestScore, HardBestScore, Stage, AdTime, PlayEndTime, Experience, Wear,
        .. Masks, HealingHerb, CoinBoost, ScoreBoost, IsReview, DailyDay, DailyScore,
    ];

    private static readonly Dictionary<string, SavedLimit> ByKey = All.ToDictionary(limit => limit.Key, StringComparer.Ordinal);

    /// <summary>Mask <paramref name="number"/>'s row, 1 to 9.</summary>
    public static SavedLimit Mask(int number) => Masks[number - 1];

    /// <summary>The row of <paramref name="key"/>; null for a key the game does not save.</summary>
    public static SavedLimit? Of(string key) => ByKey.GetValueOrDefault(key);

    private static SavedLimit UpgradeCount(string key) => SavedLimit.Int(key, 0, Main.up_limit, 0, $"a level from 0 to {Main.up_limit}");
}
