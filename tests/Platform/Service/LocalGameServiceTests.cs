/*
 * Drives a LocalGameService over a Protected_Prefs store in a temporary folder. Start plays the
 * part of a game start: it closes the previous store, opens the folder again and builds a new
 * service, so a second call in a test is a restart that sees just what reached the disk. Requests
 * go through Answer, which turns the callback into a return value. The clock is the Now property,
 * and the store and the service write to the same log list.
 */
using ArenaBrawl.Engine;
using ArenaBrawl.Platform;
using ArenaBrawl.Tests.Engine;
using Microsoft.Data.Sqlite;

namespace ArenaBrawl.Tests.Platform.Service;

/// <summary>The desktop's game service over a real save store: sign-in, unlocks and boards, kept across restarts.</summary>
public sealed class LocalGameServiceTests : IDisposable
{
    private static readonly string[] AchievementIds = ["Achievement_Rank_15", "Achievement_Healing"];
    private static readonly string[] LeaderboardIds = ["Leaderboard_Normal", "Leaderboard_Mirror"];

    private readonly TempFolder folder = new();

    // The local service answers inside the request, so whoever asks never matters to it.
    private static readonly Component Asker = EngineFixture.NewScene().CreateObject("asker").AddComponent(new Probe());
    private readonly List<string> log = [];
    /// <summary>
    /// Held in a field so that the next Start, or the end of the test, can close it. It is null
    /// before the first open and after a test has closed the store itself.
    /// </summary>
    private Protected_Prefs? store;

    /// <summary>
    /// The service gets this through a lambda, not as a fixed value, so a test that sets Now also
    /// moves the clock of a service already running.
    /// </summary>
    public DateTime Now { get; set; } = new(2026, 12, 23, 18, 5, 0, DateTimeKind.Local);

    public void Dispose()
    {
        store?.Dispose();
        folder.Dispose();
    }

    /// <summary>The game's start: a fresh client on the saved data, set up and activated, signed in unless told not to.</summary>
    private LocalGameService Start(bool enabled = true, bool signIn = true)
    {
        // The old store is closed before the same folder is opened again. A service returned by an
        // earlier Start is left on a closed store, so tests go on with the new one.
        store?.Dispose();
        store = Protected_Prefs.Open(folder.Path, DeploymentSettings.DefaultIntegrityKeys, log.Add);
        var service = new LocalGameService(store, AchievementIds, LeaderboardIds, enabled, () => Now, log.Add);
        service.Initialize();
        service.EnableDebugLog(true);
        service.Activate();
        if (signIn) Assert.True(Answer(done => service.Authenticate(Asker, done)));
        return service;
    }

    /// <summary>Sends one request and returns its answer, checking that it came exactly once.</summary>
    private static bool Answer(Action<Action<bool>> request)
    {
        var answers = new List<bool>();
        request(answers.Add);
        // The list is checked as soon as the request returns, so an answer that came later would
        // count as missing. No answer and a second answer both fail here.
        return Assert.Single(answers);
    }

    private static bool Unlock(LocalGameService service, string id, double percent = 100.0) =>
        Answer(done => service.ReportProgress(id, percent, Asker, done));

    /// <summary>
    /// The result says whether the service accepted the report, not whether the score earned a
    /// place on the board.
    /// </summary>
    private static bool Post(LocalGameService service, string board, long score) =>
        Answer(done => service.ReportScore(score, board, Asker, done));

    private static long[] Scores(LocalGameService service, string board) => service.Leaderboard(board).Select(e => e.Score).ToArray();

    [Fact]
    public void The_local_player_signs_in_unless_the_service_is_turned_off()
    {
        var on = Start(signIn: false);
        Assert.False(on.IsAuthenticated);
        Assert.True(Answer(done => on.Authenticate(Asker, done)));
        Assert.True(on.IsAuthenticated);

        // This second Start closes the store that the first service was using, so that service
        // must not be asked for anything after this line.
        var off = Start(enabled: false, signIn: false);
        Assert.False(Answer(done => off.Authenticate(Asker, done)));
        Assert.False(off.IsAuthenticated);
        Assert.Contains(log, line => line.Contains("turned off"));
    }

    [Fact]
    public void A_client_that_was_never_set_up_refuses_the_sign_in()
    {
        store = Protected_Prefs.Open(folder.Path, DeploymentSettings.DefaultIntegrityKeys, log.Add);
        var service = new LocalGameService(store, AchievementIds, LeaderboardIds, true, () => Now, log.Add);
        // Activate is called without Initialize before it, the one step of Start that this test
        // leaves out for the sign-in to be refused.
        service.Activate();

        Assert.False(Answer(done => service.Authenticate(Asker, done)));
    }

    [Fact]
    public void Reports_while_signed_out_fail_and_leave_nothing_behind()
    {
        var service = Start(signIn: false);

        Assert.False(Unlock(service, "Achievement_Rank_15"));
        Assert.False(Post(service, "Leaderboard_Normal", 1200));

        // Signing in afterwards shows that the refused reports were dropped, not held back and
        // delivered once the player was known.
        Assert.True(Answer(done => service.Authenticate(Asker, done)));
        Assert.False(service.Achievement("Achievement_Rank_15").Unlocked);
        Assert.Empty(service.Leaderboard("Leaderboard_Normal"));
    }

    [Fact]
    public void An_unlock_keeps_its_first_date_and_outlives_a_restart()
    {
        var service = Start();
        // Progress below 100 is accepted, so the answer is true, but 99.9 is not rounded up to an
        // unlock.
        Assert.True(Unlock(service, "Achievement_Rank_15", 99.9));
        Assert.False(service.Achievement("Achievement_Rank_15").Unlocked);

        Assert.True(Unlock(service, "Achievement_Rank_15"));
        // The repeated unlock comes three days later and is accepted too. The date read after the
        // restart must still be 23 December, not 26 December.
        Now = Now.AddDays(3);
        Assert.True(Unlock(service, "Achievement_Rank_15"));

        var restarted = Start();
        Assert.Equal(new DateTime(2026, 12, 23, 18, 5, 0), restarted.Achievement("Achievement_Rank_15").UnlockedAt);
        Assert.False(restarted.Achievement("Achievement_Healing").Unlocked);
    }

    [Fact]
    public void Names_the_service_does_not_know_are_refused()
    {
        var service = Start();

        Assert.False(Unlock(service, "Achievement_Flying"));
        Assert.False(Post(service, "Leaderboard_Flying", 10));
        // The id is a known one here, so it is the NaN that gets refused. The increment on the
        // next line is refused for a known id as well.
        Assert.False(Unlock(service, "Achievement_Healing", double.NaN));
        Assert.False(Answer(done => service.IncrementAchievement("Achievement_Healing", 1, Asker, done)));
        Assert.False(service.Achievement("Achievement_Flying").Unlocked);
        Assert.False(service.Achievement("Achievement_Healing").Unlocked);
    }

    [Fact]
    public void A_board_keeps_its_ten_best_scores_best_first_with_the_day_each_was_first_posted()
    {
        var service = Start();
        // The scores come in mixed order, one minute apart, so that sorting and dates can be told
        // apart. The 1000 comes last, ten minutes after the start, which makes firstThousand
        // 18:15.
        foreach (long score in new long[] { 500, 100, 900, 300, 700, 200, 800, 400, 600, 1000 })
        {
            Now = Now.AddMinutes(1);
            Assert.True(Post(service, "Leaderboard_Normal", score));
        }
        var firstThousand = Now;

        Now = Now.AddDays(1);
        // Each of these three posts is accepted, yet just one changes the board: the second 1000
        // takes no second place and keeps its first date, 50 is below the lowest kept score of
        // 100, and 650 enters fifth and pushes the 100 out.
        Assert.True(Post(service, "Leaderboard_Normal", 1000)); // the same best again
        Assert.True(Post(service, "Leaderboard_Normal", 50)); // below the tenth
        Assert.True(Post(service, "Leaderboard_Normal", 650));

        var restarted = Start();
        Assert.Equal(new long[] { 1000, 900, 800, 700, 650, 600, 500, 400, 300, 200 }, Scores(restarted, "Leaderboard_Normal"));
        Assert.Equal(firstThousand, restarted.Leaderboard("Leaderboard_Normal")[0].PostedAt);
        Assert.Equal(Now, restarted.Leaderboard("Leaderboard_Normal")[4].PostedAt);
        Assert.Empty(restarted.Leaderboard("Leaderboard_Mirror"));
    }

    [Theory]
    [InlineData(5_000_000_000L)]
    [InlineData(-3L)]
    [InlineData(long.MinValue)]
    [InlineData(long.MaxValue)]
    public void Scores_beyond_32_bits_come_back_exactly(long score)
    {
        // The score is posted through one start and read through another, so the value compared
        // has been through the file. The two extremes of long use the full 64 bits, and -3 covers
        // a small negative number.
        Assert.True(Post(Start(), "Leaderboard_Mirror", score));

        Assert.Equal(new[] { score }, Scores(Start(), "Leaderboard_Mirror"));
    }

    [Fact]
    public void A_record_edited_in_the_file_reads_as_never_earned()
    {
        var service = Start();
        Unlock(service, "Achievement_Rank_15");
        Unlock(service, "Achievement_Healing");
        Post(service, "Leaderboard_Normal", 300);
        Post(service, "Leaderboard_Normal", 200);
        // The store is closed so that the edit below works on a file at rest, and the field is
        // cleared so that Start does not dispose it a second time.
        store!.Dispose();
        store = null;

        using (var connection = new SqliteConnection($"Data Source={folder.File(Protected_Prefs.FileName)};Pooling=False"))
        {
            connection.Open();
            // Both statements change a value but leave its signature as it was, so the rows no
            // longer match. The score 200 stands second on the board, which is the entry with .2.
            // in its key.
            using var command = new SqliteCommand(
                "UPDATE prefs SET value = value - 525600 WHERE key LIKE '%Achievement_Rank_15%'; " +
                "UPDATE prefs SET value = 99999 WHERE key = 'service.leaderboard.Leaderboard_Normal.2.score_low'", connection);
            command.ExecuteNonQuery();
        }

        var restarted = Start();
        Assert.False(restarted.Achievement("Achievement_Rank_15").Unlocked);
        Assert.True(restarted.Achievement("Achievement_Healing").Unlocked);
        Assert.Equal(new long[] { 300 }, Scores(restarted, "Leaderboard_Normal"));

        // The next post writes the whole board again, signed.
        Post(restarted, "Leaderboard_Normal", 100);
        // A further restart proves that the rewritten board is on disk: 300 survived, the damaged
        // 200 stays gone and 100 has moved up into its place.
        Assert.Equal(new long[] { 300, 100 }, Scores(Start(), "Leaderboard_Normal"));
    }

    [Fact]
    public void The_screens_are_asked_for_only_while_signed_in()
    {
        var service = Start(signIn: false);
        var asked = new List<GameServiceScreen>();
        service.ScreenRequested += asked.Add;

        service.ShowAchievementsScreen();
        Assert.Empty(asked);

        Answer(done => service.Authenticate(Asker, done));
        service.ShowAchievementsScreen();
        service.ShowLeaderboardScreen();
        Assert.Equal([GameServiceScreen.Achievements, GameServiceScreen.Leaderboards], asked);
    }

    [Fact]
    public void The_service_writes_its_own_lines_only_with_debug_logging_on()
    {
        store = Protected_Prefs.Open(folder.Path, DeploymentSettings.DefaultIntegrityKeys, log.Add);
        var service = new LocalGameService(store, AchievementIds, LeaderboardIds, true, () => Now, log.Add);
        service.Initialize();
        service.Activate();
        Answer(done => service.Authenticate(Asker, done));
        // The store logs into this same list, so an empty list also means that it opened without a
        // complaint.
        Assert.Empty(log);

        service.EnableDebugLog(true);
        Unlock(service, "Achievement_Healing");
        Assert.Equal(["game service: Achievement_Healing unlocked"], log);
    }
}
