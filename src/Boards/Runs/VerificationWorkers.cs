using System.Security.Cryptography;
using ArenaBrawl.Boards.Ranking;

namespace ArenaBrawl.Boards.Runs;

/// <summary>
/// The bounded pool that re-plays queued runs: <see cref="BoardsOptions.Workers"/> loops, each taking one
/// job at a time from the database's queue. On shutdown a loop finishes the run in its hands and takes no
/// more; a run it cannot finish goes back to the queue.
/// </summary>
public sealed class VerificationWorkers(JobQueue queue, IRunChecker checker, BoardStore boards, BoardsOptions options, TimeProvider clock,
    ILogger<VerificationWorkers> log)
    : BackgroundService
{
    public static readonly EventId RunTaken = new(1000, nameof(RunTaken));
    public static readonly EventId RunChecked = new(1001, nameof(RunChecked));

    private readonly string instance = $"{Environment.MachineName}/{Environment.ProcessId}/{Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(4))}";
    private readonly SemaphoreSlim wake = new(0);

    private TimeSpan Lease => TimeSpan.FromSeconds(options.LeaseSeconds);

    /// <summary>Tells an idle worker that a run was just queued here, so it need not wait for its next look.</summary>
    public void Wake()
    {
        if (wake.CurrentCount < options.Workers) wake.Release();
    }

    protected override Task ExecuteAsync(CancellationToken stopping) =>
        Task.WhenAll(Enumerable.Range(0, options.Workers).Select(i => Task.Run(() => WorkAsync($"{instance}#{i}", stopping), CancellationToken.None)));

    private async Task WorkAsync(string worker, CancellationToken stopping)
    {
        while (!stopping.IsCancellationRequested)
        {
            QueuedRun? run = null;
            try
            {
                // Not cancelled half-way: a job leased but never read would wait out its lease.
                run = await queue.TakeAsync(worker, Lease, CancellationToken.None);
            }
            catch (Exception e)
            {
                log.LogError(e, "Worker {Worker} could not take a job from the queue", worker);
            }
            if (run != null)
            {
                log.LogInformation(RunTaken, "Run {RunId} taken by {Worker}", run.Id, worker);
                await VerifyAsync(run, worker);
                continue;
            }
            try
            {
                await wake.WaitAsync(TimeSpan.FromMilliseconds(options.PollMilliseconds), stopping);
            }
            catch (OperationCanceledException)
            {
                break;
            }
        }
    }

    private async Task VerifyAsync(QueuedRun run, string worker)
    {
        using var working = new CancellationTokenSource();
        var renewing = RenewWhileWorkingAsync(run.Id, worker, working.Token);
        try
        {
            var check = Check(run);
            long verifiedStage = run.Submission.Mode == "mirror" ? await boards.ScoreAsync(run.Board, run.PlayerId, CancellationToken.None) ?? 0 : 0;
            var refusal = RunRules.Judge(check, run.Submission, checker.BuildId, options, verifiedStage);
            long? score = refusal == null ? BoardScore(check.Recorded, run.Submission.Mode) : null;
            await working.CancelAsync();
            await renewing;
            long now = clock.GetUtcNow().ToUnixTimeMilliseconds();
            bool written = await queue.FinishAsync(run.Id, worker,
                (connection, transaction) => RunStore.WriteOutcomeAsync(connection, transaction, run, refusal, score, now), CancellationToken.None);
            if (written)
                log.LogInformation(RunChecked, "Run {RunId} {State} by {Worker}: {Code} {Score}", run.Id,
                    refusal == null ? RunStore.Verified : RunStore.Refused, worker, refusal?.Code ?? "ranked", score);
            else
                log.LogWarning("Run {RunId}: {Worker} lost its lease before it finished; the run's new holder records it", run.Id, worker);
        }
        catch (Exception e)
        {
            await working.CancelAsync();
            log.LogError(e, "Run {RunId}: {Worker} failed; the job goes back to the queue", run.Id, worker);
            await ReleaseQuietlyAsync(run.Id, worker);
        }
    }

    // A file the checker cannot cope with is the file's fault: it is refused, not retried forever.
    private RunCheck Check(QueuedRun run)
    {
        try
        {
            return checker.Check(run.File);
        }
        catch (Exception e)
        {
            log.LogWarning(e, "Run {RunId}: the checker failed on its file", run.Id);
            return RunCheck.CannotRead("the re-play stopped on it");
        }
    }

    private async Task RenewWhileWorkingAsync(string runId, string worker, CancellationToken working)
    {
        using var ticks = new PeriodicTimer(Lease / 3, clock);
        try
        {
            while (await ticks.WaitForNextTickAsync(working))
                await queue.RenewAsync(runId, worker, Lease, CancellationToken.None);
        }
        catch (OperationCanceledException)
        {
        }
    }

    private async Task ReleaseQuietlyAsync(string runId, string worker)
    {
        try
        {
            await queue.ReleaseAsync(runId, worker, CancellationToken.None);
        }
        catch (Exception e)
        {
            log.LogError(e, "Run {RunId}: {Worker} could not give its job back; it returns when the lease runs out", runId, worker);
        }
    }

    /// <summary>What a board ranks: the score, or in Mirror the stage.</summary>
    public static long BoardScore(RunResult result, string mode) => mode == "mirror" ? result.Stage : result.Score;
}
