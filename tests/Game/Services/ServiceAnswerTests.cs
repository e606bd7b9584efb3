/*
 * Checks FakeGameService's timing and outcome for each request. Answering queues answers that the
 * following requests use up in order, and once the queue is empty a request succeeds at once. The
 * results are read from the log lines GPGSHelper writes, or from callbacks when the test supplies
 * its own requester.
 */
using ArenaBrawl.Engine;
using ArenaBrawl.Game.Services;
using ArenaBrawl.Tests.Engine;

namespace ArenaBrawl.Tests.Game.Services;

/// <summary>
/// The service's answers as the stand-in gives them per request: success or failure, at once or some
/// frames later on the game thread, and never to a requester that is gone.
/// </summary>
public class ServiceAnswerTests
{
    private const string Achievement = GPGSHelper.Achievement_Healing;

    /// <summary>
    /// The leading space matters: it picks "success ach" and "false ach" and leaves out the sign-in
    /// and post lines in the same log.
    /// </summary>
    private static List<string> AchievementAnswers(MainTestKit game) =>
        game.Platform.LogLines.Where(line => line.EndsWith(" ach")).ToList();

    [Theory]
    [InlineData(1, true, "success ach")]
    [InlineData(3, true, "success ach")]
    [InlineData(4, false, "false ach")]
    public void A_delayed_answer_arrives_at_the_fixed_point_of_the_nth_frame_after_the_request(int frames, bool success, string line)
    {
        var game = new MainTestKit(service: new FakeGameService()).PastStartUp();
        var helper = GPGSHelper.In(game.Scene)!;
        game.Service.Answering(ServiceAnswer.After(frames, success));

        helper.unlock_achieve(Achievement, 100);
        // The service counts the unlock at the request itself, even where the answer comes later
        // or is a failure.
        Assert.Equal(1, game.Service.Unlocks(Achievement));
        // Runs one frame fewer than the delay, with no answer allowed yet. For a delay of 1 the
        // body is skipped, and the single frame after the loop must bring the answer.
        for (int frame = 1; frame < frames; frame++)
        {
            game.Host.Frames();
            Assert.Empty(AchievementAnswers(game));
        }
        game.Host.Frames();
        Assert.Equal([line], AchievementAnswers(game));

        // The next request gets the default answer again: success, inside the request.
        helper.unlock_achieve(Achievement, 100);
        Assert.Equal([line, "success ach"], AchievementAnswers(game));
    }

    [Fact]
    public void An_answer_at_once_comes_inside_the_request_and_a_failure_says_so()
    {
        var game = new MainTestKit(service: new FakeGameService()).PastStartUp();
        game.Service.Answering(ServiceAnswer.Fails, ServiceAnswer.Succeeds);

        GPGSHelper.In(game.Scene)!.post_leaderboard(GPGSHelper.Leaderboard_Normal, 10);
        GPGSHelper.In(game.Scene)!.post_leaderboard(GPGSHelper.Leaderboard_Normal, 20);

        // No frame has run since the requests, so both lines must have been written inside the
        // calls, in the order queued.
        Assert.Equal(["false post", "success post"], game.Platform.LogLines.Where(l => l.EndsWith(" post")));
    }

    [Fact]
    public void A_delayed_answer_to_a_requester_destroyed_before_it_arrives_is_dropped()
    {
        var game = new MainTestKit(service: new FakeGameService()).PastStartUp();
        var gone = game.Scene.CreateObject("asker").AddComponent(new Probe());
        var stays = game.Scene.CreateObject("asker").AddComponent(new Probe());
        var answers = new List<string>();
        // Both requests get the same delay, so the surviving requester acts as the control: its
        // answer shows that enough frames ran for the dropped one to have arrived too.
        game.Service.Answering(ServiceAnswer.After(3), ServiceAnswer.After(3));

        game.Service.ReportProgress(Achievement, 100, gone, ok => answers.Add("gone"));
        game.Service.ReportProgress(Achievement, 100, stays, ok => answers.Add("stays"));
        game.Host.Frames();
        // Destroyed after one frame of three, while its answer is still pending. The five frames
        // that follow go well past the due frame.
        gone.Owner.Destroy();
        game.Host.Frames(5);

        Assert.Equal(["stays"], answers);
    }
}
