using ArenaBrawl.Game.Services;
using ArenaBrawl.Tests.Game.Run;

namespace ArenaBrawl.Tests.Game.Services;

/// <summary>The result screen's reports: both boards on every normal or hard result, the score and rank achievements at their edges.</summary>
public class AchievementTests
{
    private static RunKit Player(int best, int hardBest, int experience) => new(save =>
    {
        save.SetInt("heart", 0);
        save.SetInt("experience", experience);
        save.SetInt("best_score", best);
        save.SetInt("hard_best_score", hardBest);
    });

    [Theory]
    // hard run, normal best before, run score: the boards' values, whether the score achievement fires
    [InlineData(true, 4999, 6000, 6000, 4999, false)] // a hard score is no normal best
    [InlineData(true, 5000, 10, 900, 5000, true)] // a normal best from before counts on a hard result
    [InlineData(false, 4999, 5000, 900, 5000, true)]
    [InlineData(false, 4999, 4000, 900, 4999, false)] // nothing changed: both are posted again
    public void Every_result_posts_hard_then_normal_and_the_score_achievement_follows_the_normal_best(bool hard, int best, int score,
        long hardPosted, long normalPosted, bool unlocked)
    {
        var run = Player(best, hardBest: 900, experience: 2200);
        if (hard) run.StartHard();
        else run.StartNormal();
        run.Main.score = score;

        run.RunEnds();

        Assert.Equal([(GPGSHelper.Leaderboard_Hard, hardPosted), (GPGSHelper.Leaderboard_Normal, normalPosted)], run.Service.Posts);
        Assert.Equal(unlocked ? 1 : 0, run.Service.Unlocks(GPGSHelper.Achievement_Score_5000));
    }

    [Theory]
    // experience before, run score, rank after, unlocks of the rank achievement
    [InlineData(39000, 999, 14, 0)]
    [InlineData(39000, 1000, 15, 1)] // exactly rank 15
    [InlineData(2200, 45000, 16, 1)] // several ranks at once pass through 15
    [InlineData(40000, 5100, 16, 0)] // already 15: going on to 16 does not fire again
    public void Rank_15_fires_when_a_result_raises_the_rank_to_exactly_15(int experience, int score, int rank, int unlocks)
    {
        var run = Player(0, 0, experience);
        int atStart = run.Service.Unlocks(GPGSHelper.Achievement_Rank_15);
        run.StartNormal();
        run.Main.score = score;

        run.RunEnds();

        Assert.Equal(rank, run.Main.rank);
        Assert.Equal(unlocks, run.Service.Unlocks(GPGSHelper.Achievement_Rank_15) - atStart);
    }
}
