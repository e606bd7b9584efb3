/*
 * Runs real server processes against one PostgreSQL store and follows runs through their shared
 * queue. Runs are submitted to server a and their states read from server b, while the RunTaken
 * and RunChecked log entries of each process show which one did the work.
 */
using ArenaBrawl.Boards.Runs;
using ArenaBrawl.Boards.Tests.Kit;

namespace ArenaBrawl.Boards.Tests;

/// <summary>Several server processes on one PostgreSQL share the verification queue, and one that dies loses nothing.</summary>
public class SharedQueueTests
{
    /// <summary>
    /// Given to each server as LeaseSeconds. The kill test waits at least part of it out, so a
    /// longer lease makes that test slower.
    /// </summary>
    private const string Lease = "3";

    [PostgresFact]
    public async Task Two_instances_share_the_queue_and_verify_each_run_once()
    {
        await using var store = await TestStore.CreateAsync(postgres: true);
        using var a = await ServerProcess.StartAsync(store, ("Workers", "3"), ("LeaseSeconds", Lease));
        using var b = await ServerProcess.StartAsync(store, ("Workers", "3"), ("LeaseSeconds", Lease));
        using var player = new PlayerClient(a.Http, TimeProvider.System);
        await player.RegisterAsync("Vega");

        // Forty runs of 50 ms are about 2 seconds of work, enough for both servers to get a share,
        // which the two NotEmpty checks rely on.
        var ids = await player.SubmitStandInRunsAsync(40, workMilliseconds: 50);
        foreach (var id in ids) Assert.Equal(RunStore.Verified, (await Submitted.SettledAsync(b.Http, id)).State);

        var checkedByA = a.Runs(VerificationWorkers.RunChecked);
        var checkedByB = b.Runs(VerificationWorkers.RunChecked);
        // Joining the two logs keeps duplicates, so a run checked by both servers would appear
        // twice and fail the comparison.
        Assert.Equal(ids.Order(), checkedByA.Concat(checkedByB).Order());
        Assert.NotEmpty(checkedByA);
        Assert.NotEmpty(checkedByB);
    }

    [PostgresFact]
    public async Task A_run_held_by_a_killed_instance_is_verified_by_another_after_its_lease()
    {
        await using var store = await TestStore.CreateAsync(postgres: true);
        using var a = await ServerProcess.StartAsync(store, ("Workers", "1"), ("LeaseSeconds", Lease));
        using var player = new PlayerClient(a.Http, TimeProvider.System);
        await player.RegisterAsync("Balrog");
        var id = (await player.SubmitStandInRunsAsync(1, workMilliseconds: 4000)).Single();
        // The kill must come after the log shows the run as taken; earlier, the run would still be
        // waiting and no lease would be tested. The 4 seconds of work leave time to do it.
        await Poll.UntilAsync(() => a.Runs(VerificationWorkers.RunTaken).Contains(id), "the server taking the run");
        a.Kill();

        using var b = await ServerProcess.StartAsync(store, ("Workers", "1"), ("LeaseSeconds", Lease));
        var run = await Submitted.SettledAsync(b.Http, id);

        Assert.Equal(RunStore.Verified, run.State);
        Assert.Equal([id], b.Runs(VerificationWorkers.RunChecked));
        Assert.Empty(a.Runs(VerificationWorkers.RunChecked));
    }
}
