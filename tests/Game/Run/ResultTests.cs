/*
 * Ends runs with a chosen score and money and checks what the result shows, saves and posts.
 * Player supplies the save and Start the mode and boosts; the tests then overwrite the run's
 * figures, since RunEnds works from whatever they hold at that moment. Experience follows the
 * final score, so a score boost raises both, while a hard run doubles its money and gives no
 * experience. The save has no hearts, so that the end of a run is not held up by a continue offer.
 */
using ArenaBrawl.Game.Run;
using ArenaBrawl.Game.Services;
using ArenaBrawl.Game.Slots;

namespace ArenaBrawl.Tests.Game.Run;

/// <summary>What the result screen of a normal or hard run shows and credits.</summary>
public class ResultTests
{
    /// <summary>A player at rank 3 with 1000 money, no hearts and one of each boost.</summary>
    private static RunKit Player(int best = 0, int hardBest = 0) => new(save =>
    {
        save.SetInt("money", 1000);
        save.SetInt("heart", 0);
        save.SetInt("experience", 2200);
        save.SetInt("scoreboost", 1);
        save.SetInt("coinboost", 1);
        save.SetInt("best_score", best);
        save.SetInt("hard_best_score", hardBest);
    });

    /// <summary>Starts the run, with the boosts ticked on the item choice when not hard.</summary>
    private static void Start(RunKit run, bool hard, bool scoreBoost, bool coinBoost)
    {
        // A hard run starts without the item choice, so the boost arguments have no effect on it.
        if (hard)
        {
            run.StartHard();
            return;
        }
        run.StartNormal();
        if (scoreBoost) run.Click("Pick_Score_Boost");
        if (coinBoost) run.Click("Pick_Coin_Boost");
        // Needed with no boost ticked as well: the player owns some, so the run waits at the item
        // choice.
        run.Click(nameof(Mode_Click.Click_Button_Start_Normal));
    }

    /// <summary>
    /// A boost multiplies by one and a half and drops the fraction: 200 money become 300, and a
    /// score of 75 becomes 112, not 112.5. The notice for money alone ends in a comma and a space,
    /// and the rows expect it so.
    /// </summary>
    [Theory]
    // hard, score boost, coin boost, score, earned: credited money, final score, experience, boost notice
    [InlineData(false, true, true, 1000, 200, 300, 1500, 1500, "Boosted : Money, Score, Exp")]
    [InlineData(false, false, true, 1000, 200, 300, 1000, 1000, "Boosted : Money, ")]
    [InlineData(false, true, false, 75, 75, 75, 112, 112, "Boosted : Score, Exp")]
    [InlineData(false, false, true, 40, 75, 112, 40, 40, "Boosted : Money, ")]
    [InlineData(false, false, false, 999, 31, 31, 999, 999, null)]
    [InlineData(true, false, false, 120, 150, 300, 120, 0, null)]
    [InlineData(true, false, false, 0, 0, 0, 0, 0, null)]
    public void The_result_applies_hard_doubling_and_boosts_then_credits_money_and_experience(bool hard, bool scoreBoost,
        bool coinBoost, int score, int earned, int credited, int finalScore, int experience, string? notice)
    {
        var run = Player();
        Start(run, hard, scoreBoost, coinBoost);
        // Set after the start, which would otherwise clear them.
        run.Main.score = score;
        run.Main.earn_money = earned;

        run.RunEnds();

        Assert.True(run.Shown(Panel.Result));
        Assert.Equal(1000 + credited, run.Main.money);
        // The credit must reach the save as well as the running game.
        Assert.Equal(1000 + credited, run.Prefs.GetInt("money"));
        // Once credited, the run's own money is back at 0, so it cannot be paid out a second time.
        Assert.Equal(0, run.Main.earn_money);
        Assert.Equal(finalScore, run.Main.score);
        Assert.Equal(2200 + experience, run.Prefs.GetInt("experience"));
        Assert.Equal("Money : " + credited + " +", run.ResultLabel(ResultText.MoneyEarned));
        Assert.Equal("Score : " + finalScore, run.ResultLabel(ResultText.Score));
        // A hard run shows a plain 0, without the plus sign that marks a credit.
        Assert.Equal(hard ? "Exp : 0" : "Exp : " + finalScore + " +", run.ResultLabel(ResultText.ExperienceEarned));
        Assert.Equal(notice != null, run.Main.Text_obj[TextSlot.BoostNotice].Owner.ActiveSelf);
        if (notice != null) Assert.Equal(notice, run.Label(TextSlot.BoostNotice));
    }

    [Fact]
    public void Play_time_and_kills_read_as_the_run_left_them()
    {
        var run = Player();
        run.StartHard();
        run.Main.play_time = 125.0f;
        run.Main.kill_count = 17;

        run.RunEnds();

        // The clock ran on through the banner, and stopped when the result came up.
        Assert.InRange(run.Main.play_time, 125.6f, 125.9f);
        // Seconds are cut, not rounded: 125.6 or more still reads as 2m 5s.
        Assert.Equal("Play Time : 2m 5s", run.ResultLabel(ResultText.PlayTime));
        Assert.Equal("x 17", run.ResultLabel(ResultText.Kills));
    }

    /// <summary>
    /// Equalling the best is enough for the mark, as 500 against 500 shows, but a score of 0 never
    /// earns it, even against a best of 0.
    /// </summary>
    [Theory]
    // previous best, the run's score, hard: new-record mark, best shown
    [InlineData(500, 500, false, true, 500)]
    [InlineData(500, 600, false, true, 600)]
    [InlineData(500, 499, false, false, 500)]
    [InlineData(0, 0, false, false, 0)]
    [InlineData(900, 300, true, true, 300)]
    [InlineData(900, 0, true, false, 0)]
    public void A_score_that_reaches_the_best_of_its_mode_shows_the_new_record_mark(int best, int score, bool hard, bool mark, int shownBest)
    {
        // In a hard run the best shown is the hard record, which starts at 0 here.
        var run = Player(best: hard ? 0 : best, hardBest: 0);
        Start(run, hard, false, false);
        run.Main.score = score;

        run.RunEnds();

        Assert.Equal(mark, run.Results.new_record.ActiveSelf);
        Assert.Equal("Best : " + shownBest, run.ResultLabel(ResultText.Best));
        // A hard score goes to the hard record and must leave the normal one alone.
        if (hard) Assert.Equal(0, run.Prefs.GetInt("best_score"));
    }

    [Theory]
    [InlineData(1499, 3, false)]
    [InlineData(1500, 4, true)]
    public void Experience_that_reaches_the_next_rank_shows_the_rank_up_mark(int score, int rank, bool mark)
    {
        // Rank 3 ends at 3700 experience; the player has 2200.
        var run = Player();
        run.StartNormal();
        run.Click(nameof(Mode_Click.Click_Button_Start_Normal));
        // No boost is ticked, so the score turns into experience one to one: 2200 + 1499 = 3699
        // stays in rank 3, and one point more reaches 3700 and rank 4.
        run.Main.score = score;

        run.RunEnds();

        Assert.Equal(mark, run.Results.rank_up.ActiveSelf);
        Assert.Equal(rank, run.Main.rank);
    }

    [Theory]
    [InlineData(4999, false)]
    [InlineData(5000, true)]
    public void Both_records_are_posted_and_a_best_of_5000_unlocks_the_score_achievement(int score, bool unlocked)
    {
        var run = Player(hardBest: 70);
        run.StartNormal();
        run.Click(nameof(Mode_Click.Click_Button_Start_Normal));
        run.Main.score = score;

        run.RunEnds();

        // The hard record of 70 is posted too, and first, although the run was a normal one. The
        // best was 0 before, so the score itself is the normal record.
        Assert.Equal(new[] { (GPGSHelper.Leaderboard_Hard, 70L), (GPGSHelper.Leaderboard_Normal, (long)score) }, run.Service.Posts);
        Assert.Equal(unlocked, run.Service.Reports(GPGSHelper.Achievement_Score_5000) > 0);
    }

    /// <summary>
    /// What counts is the record, not the run just played: a hard run that scores 0 still posts a
    /// normal best of 50, while a mode whose record is 0 is left out.
    /// </summary>
    [Theory]
    // normal best before, hard best before, hard run?, score: the boards posted
    [InlineData(0, 0, false, 50, "Leaderboard_Normal 50")]
    [InlineData(50, 0, true, 0, "Leaderboard_Normal 50")]
    [InlineData(0, 0, true, 0, "")]
    [InlineData(0, 40, false, 0, "Leaderboard_Hard 40")]
    public void A_board_is_posted_only_once_its_mode_holds_a_record(int best, int hardBest, bool hard, int score, string posted)
    {
        var run = Player(best, hardBest);
        Start(run, hard, scoreBoost: false, coinBoost: false);
        run.Main.score = score;

        run.RunEnds();

        Assert.Equal(posted, string.Join(", ", run.Service.Posts.Select(p => $"{p.Board} {p.Score}")));
    }
}
