using ArenaBrawl.Engine;

namespace ArenaBrawl.Testing;

/// <summary>How the stand-in answers one request: success or failure, at once or after some frames.</summary>
public readonly record struct ServiceAnswer(bool Success, int Frames = 0)
{
    public static ServiceAnswer Succeeds => new(true);

    public static ServiceAnswer Fails => new(false);

    /// <summary>
    /// The answer at the fixed point of the <paramref name="frames"/>-th frame after the request, posted to the
    /// requester's scene as a network client's would be (and dropped if the requester is destroyed first).
    /// </summary>
    public static ServiceAnswer After(int frames, bool success = true) => new(success, frames);
}

/// <summary>
/// An online game service that keeps every request and answers each as the test said: by default at once,
/// successfully (a sign-in as <see cref="IsAuthenticated"/> says); the answers given to <see cref="Answering"/>
/// go to the next requests in turn.
/// </summary>
public sealed class FakeGameService : IGameServiceClient
{
    private readonly Queue<ServiceAnswer> script = new();

    public bool IsAuthenticated { get; set; } = true;

    public int SignIns { get; private set; }

    /// <summary>Every achievement report, in order.</summary>
    public List<(string Id, double Percent)> Progress { get; } = new();

    /// <summary>Every score posted, in order.</summary>
    public List<(string Board, long Score)> Posts { get; } = new();

    public int AchievementScreens { get; private set; }

    public int LeaderboardScreens { get; private set; }

    /// <summary>Answers the next requests, one each in order; the requests after them get the default again.</summary>
    public FakeGameService Answering(params ServiceAnswer[] answers)
    {
        foreach (var answer in answers) script.Enqueue(answer);
        return this;
    }

    /// <summary>How many times the achievement was reported at all.</summary>
    public int Reports(string id) => Progress.Count(p => p.Id == id);

    /// <summary>How many times the achievement was reported unlocked (100 %).</summary>
    public int Unlocks(string id) => Progress.Count(p => p.Id == id && p.Percent == 100);

    public void Authenticate(Component requester, Action<bool> done)
    {
        SignIns++;
        Answer(requester, done, IsAuthenticated);
    }

    public void ReportScore(long score, string leaderboardId, Component requester, Action<bool> done)
    {
        Posts.Add((leaderboardId, score));
        Answer(requester, done, true);
    }

    public void ReportProgress(string achievementId, double percent, Component requester, Action<bool> done)
    {
        Progress.Add((achievementId, percent));
        Answer(requester, done, true);
    }

    public void IncrementAchievement(string achievementId, int steps, Component requester, Action<bool> done) =>
        Answer(requester, done, true);

    public void ShowAchievementsScreen() => AchievementScreens++;

    public void ShowLeaderboardScreen() => LeaderboardScreens++;

    private void Answer(Component requester, Action<bool> done, bool byDefault)
    {
        var answer = script.Count > 0 ? script.Dequeue() : new ServiceAnswer(byDefault);
        if (answer.Frames <= 0)
        {
            done(answer.Success);
            return;
        }
        var reply = requester.Scene.AnswerTo(requester, done);
        WaitFrames(requester.Scene, answer.Frames, () => reply(answer.Success));
    }

    // Each fixed point passes one frame: work posted there waits for the next one.
    private static void WaitFrames(Scene scene, int frames, Action then)
    {
        if (frames <= 1) then();
        else scene.Post(() => WaitFrames(scene, frames - 1, then));
    }
}
