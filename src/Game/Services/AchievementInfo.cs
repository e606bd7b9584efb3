namespace ArenaBrawl.Game.Services;

/// <summary>What the achievements screen shows of each achievement: its name, what it asks for and its picture.</summary>
public sealed record AchievementInfo(string Id, string Title, string Asks, AchievementPicture Picture)
{
    /// <summary>Every achievement, in the order the screen lists them.</summary>
    public static readonly IReadOnlyList<AchievementInfo> All =
    [
        new(GPGSHelper.Achievement_Bullet_Block, "BULLET WALL", "Block 6 bullets with the guard in one run", AchievementPicture.Guard),
        new(GPGSHelper.Achievement_Air_Kill, "SKY HUNTER", "Defeat 50 enemies in the air in one run", AchievementPicture.AirKick),
        new(GPGSHelper.Achievement_Score_5000, "FIVE THOUSAND", "Reach a Normal mode best score of 5000", AchievementPicture.Trophy),
        new(GPGSHelper.Achievement_Healing, "HERBALIST", "Use the healing herb 5 times in one run", AchievementPicture.Herb),
        new(GPGSHelper.Achievement_Rank_15, "VETERAN", "Reach rank 15", AchievementPicture.Rank),
        new(GPGSHelper.Achievement_Mask_Collect, "MASK COLLECTOR", "Own eight of the nine masks", AchievementPicture.Mask),
        new(GPGSHelper.Achievement_Skill_Kill, "CLEAN SWEEP", "Defeat 25 enemies with one skill", AchievementPicture.Skill),
    ];
}

/// <summary>The picture inside an achievement's badge.</summary>
public enum AchievementPicture
{
    Guard,
    AirKick,
    Trophy,
    Herb,
    Rank,
    Mask,
    Skill,
}
