using ArenaBrawl.Boards.Runs;
using ArenaBrawl.Boards.Tests.Kit;

namespace ArenaBrawl.Boards.Tests;

/// <summary>A server told to stop finishes the run it is re-playing, and the runs still waiting are there for the next start.</summary>
public class ShutdownTests
{
    [Fact]
    public async Task A_stopped_server_finishes_its_run_in_hand_and_the_next_start_verifies_the_rest()
    {
        await using var store = await TestStore.CreateAsync(postgres: false);
        var first = await ServerProcess.StartAsync(store, ("Workers", "1"));
        using var player = new PlayerClient(first.Http, TimeProvider.System);
        await player.RegisterAsync("Rose");
        var ids = await player.SubmitStandInRunsAsync(3, workMilliseconds: 1500);
        await Poll.UntilAsync(() => first.Runs(VerificationWorkers.RunTaken).Count > 0, "the server taking a run");

        Assert.Equal(0, await first.TerminateAsync());
        var inHand = first.Runs(VerificationWorkers.RunTaken);
        Assert.Equal(inHand, first.Runs(VerificationWorkers.RunChecked));
        first.Dispose();

        using var second = await ServerProcess.StartAsync(store, ("Workers", "1"));
        foreach (var id in ids) Assert.Equal(RunStore.Verified, (await Submitted.SettledAsync(second.Http, id)).State);
        // A run's state can be read over HTTP a moment before its log line has come through the server's output.
        var rest = ids.Except(inHand).Order().ToList();
        await Poll.UntilAsync(() => second.Runs(VerificationWorkers.RunChecked).Count >= rest.Count, "the second server logging its runs");
        Assert.Equal(rest, second.Runs(VerificationWorkers.RunChecked).Order());
    }
}
