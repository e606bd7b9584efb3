using ArenaBrawl.Boards.Runs;
using ArenaBrawl.Boards.StandIn;
using ArenaBrawl.Boards.Tests.Kit;

namespace ArenaBrawl.Boards.Tests;

/// <summary>Several server processes on one PostgreSQL share the verification queue, and one that dies loses nothing.</summary>
public class SharedQueueTests
{
    private const string Lease = "3";

    private static async Task<List<string>> SubmitAsync(ServerProcess server, PlayerClient player, int count, int workMilliseconds)
    {
        var ids = new List<string>();
        for (int i = 0; i < count; i++)
        {
            var start = await player.StartAsync("normal");
            var run = StandInRun.Played(start.Mode, start.Seed, 30, points: i % 5) with { WorkMilliseconds = workMilliseconds };
            var outcome = await player.SubmitAsync(start.Token, run.ToBytes());
            Assert.Equal(System.Net.HttpStatusCode.Accepted, outcome.StatusCode);
            ids.Add((await System.Net.Http.Json.HttpContentJsonExtensions.ReadFromJsonAsync<SubmitAnswer>(outcome.Content,
                ArenaBrawl.Boards.Players.PlayerRequests.Json))!.Id);
        }
        return ids;
    }

    [PostgresFact]
    public async Task Two_instances_share_the_queue_and_verify_each_run_once()
    {
        await using var store = await TestStore.CreateAsync(postgres: true);
        using var a = await ServerProcess.StartAsync(store, ("Workers", "3"), ("LeaseSeconds", Lease));
        using var b = await ServerProcess.StartAsync(store, ("Workers", "3"), ("LeaseSeconds", Lease));
        using var player = new PlayerClient(a.Http, TimeProvider.System);
        await player.RegisterAsync("Vega");

        var ids = await SubmitAsync(a, player, 40, workMilliseconds: 50);
        foreach (var id in ids) Assert.Equal(RunStore.Verified, (await Submitted.SettledAsync(b.Http, id)).State);

        var checkedByA = a.Runs(VerificationWorkers.RunChecked);
        var checkedByB = b.Runs(VerificationWorkers.RunChecked);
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
        var id = (await SubmitAsync(a, player, 1, workMilliseconds: 4000)).Single();
        await Until(() => a.Runs(VerificationWorkers.RunTaken).Contains(id));
        a.Kill();

        using var b = await ServerProcess.StartAsync(store, ("Workers", "1"), ("LeaseSeconds", Lease));
        var run = await Submitted.SettledAsync(b.Http, id);

        Assert.Equal(RunStore.Verified, run.State);
        Assert.Equal([id], b.Runs(VerificationWorkers.RunChecked));
        Assert.Empty(a.Runs(VerificationWorkers.RunChecked));
    }

    private static async Task Until(Func<bool> done)
    {
        var until = DateTime.UtcNow + TimeSpan.FromMinutes(2);
        while (!done())
        {
            if (DateTime.UtcNow > until) throw new TimeoutException("the server never got there");
            await Task.Delay(20);
        }
    }
}
