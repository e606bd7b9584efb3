/*
 * Registers the player with the board server, takes start tokens, submits finished runs and
 * fetches boards and run files. Join, TakeToken and the two fetches bind their callback with
 * AnswerTo and work through Run, which turns a network failure or bad answer into one fallback
 * answer. Submit instead stores the run in the outbox and releases wake; a single SendLoopAsync
 * task sends what is stored, and FollowAsync then polls for the verdict. Posts are signed with the
 * player's key, while the GET requests carry no signature. Dispose cancels the token that all this
 * background work shares.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Text.Json;
using ArenaBrawl.Engine;
using NSec.Cryptography;

namespace ArenaBrawl.Platform;

/// <summary>
/// The world boards' client on this machine: HTTP to the one server the settings name, on the thread pool,
/// every answer handed to the game through the game-thread queue. The player's key and registration are kept
/// in the data folder; finished runs wait in the outbox and are sent with a backoff while the server cannot
/// be reached. Nothing is sent while ONLINE is off.
/// </summary>
public sealed class OnlineClient : IOnlineBoards, IDisposable
{
    private const string LogPrefix = "online: ";

    /// <summary>The data folder's folder of world runs fetched to watch; emptied at each start.</summary>
    public const string WatchedFolder = "world-runs";

    // A run file is at most 1 MiB on the server; a board or a status is far smaller.
    private const int MaxRunFileBytes = 1024 * 1024;

    private static readonly TimeSpan FirstBackoff = TimeSpan.FromSeconds(1);
    private static readonly TimeSpan RequestTimeout = TimeSpan.FromSeconds(20);

    private readonly string dataDir;
    private readonly Action<OnlineSettings> save;
    private readonly Action<string> log;
    private readonly TimeSpan maxBackoff;
    private readonly TimeProvider clock;
    private readonly RunOutbox outbox;
    private readonly HttpClient? http;
    /// <summary>
    /// Starts at zero, so the loop sleeps until something is released. Releases add up: two quick
    /// ones cause two passes, and the second does no harm when the outbox is already empty.
    /// </summary>
    private readonly SemaphoreSlim wake = new(0);
    private readonly CancellationTokenSource stopping = new();
    /// <summary>
    /// Outbox id to the callback that wants news of that run. Entries live only in memory, so a run
    /// left from an earlier start is sent without anyone being told. The object also serves as the
    /// lock in StartSending.
    /// </summary>
    private readonly ConcurrentDictionary<string, Action<OnlineRunState>> listeners = new(StringComparer.Ordinal);
    private OnlineSettings settings;
    private PlayerProfile? profile;
    /// <summary>
    /// Filled by Key() on first need or by Join; read it through Key() so that it gets loaded.
    /// </summary>
    private Key? key;
    /// <summary>
    /// Set once by StartSending. The loop it holds lives until Dispose, and turning ONLINE off only
    /// makes it idle.
    /// </summary>
    private Task? sending;

    /// <param name="save">Keeps the settings when ONLINE is turned on or off.</param>
    /// <param name="maxBackoff">The longest wait between two tries to reach the server.</param>
    /// <param name="clock">The time requests are signed at and tokens aged by: the machine's own unless given.</param>
    public OnlineClient(string dataDir, OnlineSettings settings, Action<OnlineSettings> save, Action<string> log, TimeSpan? maxBackoff = null,
        TimeProvider? clock = null)
    {
        this.clock = clock ?? TimeProvider.System;
        this.dataDir = dataDir;
        this.settings = settings;
        this.save = save;
        this.log = log;
        this.maxBackoff = maxBackoff ?? TimeSpan.FromMinutes(1);
        outbox = new RunOutbox(dataDir);
        // Needs dataDir and log to be set already, since a failure to clear is logged.
        ClearWatched();
        profile = PlayerProfile.Load(dataDir);
        if (settings.Server.Length > 0)
        {
            // Without an address http stays null, which keeps Enabled false whatever the setting
            // says. The buffer limit applies to bodies HttpClient buffers itself; the requests
            // here ask for headers first and bound the body in ReadBoundedAsync.
            http = new HttpClient { BaseAddress = new Uri(settings.Server), Timeout = RequestTimeout, MaxResponseContentBufferSize = 2 * MaxRunFileBytes };
        }
        // Comes after the profile and http are set, because Enabled looks at both. Runs left in
        // the outbox go out from here.
        if (Enabled) StartSending();
    }

    public string Server => settings.Server;

    /// <summary>
    /// Key() stands last, so the key file is read only when the other conditions hold. While that
    /// file yields no key, each check that gets this far reads it again.
    /// </summary>
    public bool Enabled => settings.Enabled && http != null && profile != null && Key() != null;

    public string? PlayerName => profile?.Name;

    public string? PlayerId => profile?.Id;

    /// <summary>The outbox folder, for the player's own look.</summary>
    public string OutboxFolder => outbox.Folder;

    /// <summary>
    /// Answers null on success and otherwise a sentence for the player.
    /// </summary>
    public void Join(string name, Component requester, Action<string?> done)
    {
        var answer = requester.Scene.AnswerTo(requester, done);
        if (http == null)
        {
            answer("No server address is set in settings.json");
            return;
        }
        Run(async cancel =>
        {
            var signer = PlayerKey.LoadOrCreate(dataDir);
            // Key() loads nothing while there is no profile, which is the case for a player just
            // joining. Without this line SendSignedAsync would find no key and throw.
            key ??= signer;
            using var response = await SendSignedAsync("/v1/players", JsonSerializer.SerializeToUtf8Bytes(new { name }), cancel);
            var body = await OnlineAnswers.ReadBoundedAsync(response, OnlineAnswers.MaxJsonBytes, cancel);
            if (response.StatusCode == HttpStatusCode.Created)
            {
                var root = OnlineAnswers.Parse(body);
                // The name kept is the one the server returned, cleaned and cut to 32 characters,
                // not the one typed. The profile is set before the answer goes out, so PlayerName
                // is ready for the callback.
                SetProfile(new PlayerProfile(OnlineAnswers.Text(root, "id", 80), OnlineAnswers.Plain(OnlineAnswers.Text(root, "name", 80), 32)));
                answer(null);
                return;
            }
            answer(OnlineAnswers.Code(body) switch
            {
                "name-taken" => "That name is taken",
                "key-taken" => "This key is registered already",
                _ => OnlineAnswers.Reason(body, "The server refused the name"),
            });
        }, () => answer("The server cannot be reached"));
    }

    /// <summary>
    /// Does nothing for a player who has never joined, as there is no profile to send under.
    /// </summary>
    public void Resume()
    {
        if (profile == null || http == null) return;
        settings = settings with { Enabled = true };
        save(settings);
        Debug("turned on");
        StartSending();
    }

    public void Leave()
    {
        // The loop is left running: its next pass finds Enabled false, sends nothing and sleeps
        // until it is woken again.
        settings = settings with { Enabled = false };
        save(settings);
        Debug("turned off");
    }

    public TimeSpan AgeOf(OnlineToken token) => clock.GetUtcNow().UtcDateTime - token.TakenAt;

    public void TakeToken(string board, Component requester, Action<OnlineToken?> done)
    {
        var answer = requester.Scene.AnswerTo(requester, done);
        if (!Enabled)
        {
            answer(null);
            return;
        }
        Run(async cancel =>
        {
            // Noted before the request, so the token's age includes the network trip and errs
            // towards too old rather than too fresh.
            var takenAt = clock.GetUtcNow().UtcDateTime;
            using var response = await SendSignedAsync("/v1/runs/start", JsonSerializer.SerializeToUtf8Bytes(new { board }), cancel);
            var body = await OnlineAnswers.ReadBoundedAsync(response, OnlineAnswers.MaxJsonBytes, cancel);
            if (response.StatusCode != HttpStatusCode.OK)
            {
                // When the refusal has no readable reason, its status number, such as 403, is
                // logged instead.
                Debug($"no start token for {board}: {OnlineAnswers.Reason(body, ((int)response.StatusCode).ToString(System.Globalization.CultureInfo.InvariantCulture))}");
                answer(null);
                return;
            }
            answer(OnlineAnswers.Token(OnlineAnswers.Parse(body), takenAt));
        }, () => answer(null));
    }

    /// <summary>
    /// Does not ask for Enabled: a run finished while ONLINE is off is kept in the outbox and goes
    /// out after Resume.
    /// </summary>
    public void Submit(OnlineToken token, byte[] runFile, Component requester, Action<OnlineRunState> progress)
    {
        var tell = requester.Scene.AnswerTo(requester, progress);
        // The file is written off the game thread: a slow disk never holds a frame.
        Task.Run(() =>
        {
            try
            {
                var entry = outbox.Add(token, runFile);
                // The listener is stored and told Waiting before wake is released, so the pass
                // that release starts can find it and reports later stages after that one.
                listeners[entry.Id] = tell;
                Debug($"run kept in the outbox as {entry.Id}");
                tell(new OnlineRunState(OnlineRunStage.Waiting));
                wake.Release();
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                log($"{LogPrefix}cannot keep the run in {outbox.Folder}: {e.Message}");
                // Nothing was stored, so nothing will be tried again, and this is the last news
                // the requester gets.
                tell(new OnlineRunState(OnlineRunStage.Refused, Reason: "it could not be kept to send"));
            }
        });
    }

    public void FetchBoard(string board, Component requester, Action<OnlineBoard?> done)
    {
        var answer = requester.Scene.AnswerTo(requester, done);
        if (!Enabled)
        {
            answer(null);
            return;
        }
        // Enabled has just shown the profile to be set, and nothing in this class sets it back to
        // null.
        string around = Uri.EscapeDataString(profile!.Id);
        Run(async cancel =>
        {
            using var response = await http!.GetAsync($"/v1/boards/{BoardPath(board)}?top=10&around={around}&size=5", HttpCompletionOption.ResponseHeadersRead, cancel);
            var body = await OnlineAnswers.ReadBoundedAsync(response, OnlineAnswers.MaxJsonBytes, cancel);
            answer(response.StatusCode == HttpStatusCode.OK ? OnlineAnswers.Board(OnlineAnswers.Parse(body)) : null);
        }, () => answer(null));
    }

    public void FetchRunFile(string runId, Component requester, Action<OnlineRunFile?> done)
    {
        var answer = requester.Scene.AnswerTo(requester, done);
        if (!Enabled)
        {
            answer(null);
            return;
        }
        Run(async cancel =>
        {
            // Escaping keeps a slash or question mark in the id from changing the path asked for.
            using var response = await http!.GetAsync($"/v1/runs/{Uri.EscapeDataString(runId)}/file", HttpCompletionOption.ResponseHeadersRead, cancel);
            var body = await OnlineAnswers.ReadBoundedAsync(response, MaxRunFileBytes, cancel);
            if (response.StatusCode != HttpStatusCode.OK)
            {
                answer(null);
                return;
            }
            // Kept under a name of the game's own making, never the server's.
            var path = Path.Combine(dataDir, WatchedFolder, $"world-{Guid.NewGuid():N}.abrun");
            // Written before the answer, so the path exists when the callback gets it. A failed
            // write is an IOException, which Run answers with null.
            DurableFile.Write(path, body);
            answer(new OnlineRunFile(path, body));
        }, () => answer(null));
    }

    /// <summary>
    /// Failure is only logged: old files left behind do not keep the client from starting.
    /// </summary>
    private void ClearWatched()
    {
        try
        {
            var folder = Path.Combine(dataDir, WatchedFolder);
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug($"cannot clear the world runs watched before: {e.Message}");
        }
    }

    /// <summary>
    /// "daily" becomes "daily/" and the current day in UTC, so players in different time zones
    /// share a board; other names pass unchanged.
    /// </summary>
    private string BoardPath(string board) => board == "daily" ? $"daily/{clock.GetUtcNow():yyyy-MM-dd}" : board;

    /// <summary>
    /// A loaded key is remembered, a null is not, so a key that appears later is still found.
    /// Without a profile the result stays null even if the key file exists.
    /// </summary>
    private Key? Key() => key ??= profile != null ? PlayerKey.Load(dataDir) : null;

    /// <summary>
    /// StartSending must come last: a pass that began before the profile and the switch were set
    /// would find Enabled false and go back to sleep.
    /// </summary>
    private void SetProfile(PlayerProfile joined)
    {
        profile = joined;
        profile.Save(dataDir);
        settings = settings with { Enabled = true };
        save(settings);
        Debug($"joined as {joined.Name}");
        StartSending();
    }

    private void StartSending()
    {
        // Called from the game's side and from pool threads; the lock keeps two callers from
        // starting two loops, which would send the same entries twice.
        lock (listeners) sending ??= Task.Run(() => SendLoopAsync(stopping.Token));
        // Rouses a loop that is already asleep; for one just started it means one extra pass.
        wake.Release();
    }

    // Sends the outbox, oldest first, while ONLINE is on; a server that cannot be reached is tried again
    // after a wait that doubles up to its cap, and at once when a new run is kept.
    private async Task SendLoopAsync(CancellationToken cancel)
    {
        var backoff = FirstBackoff;
        while (!cancel.IsCancellationRequested)
        {
            // Stays true when ONLINE is off or the outbox is empty, which leads to the endless
            // wait below rather than to a retry.
            bool reached = true;
            if (Enabled)
            {
                foreach (var entry in outbox.All(log))
                {
                    if (!await SendAsync(entry, cancel))
                    {
                        reached = false;
                        // The rest of the outbox would meet the same server, so the pass ends and
                        // begins again from the oldest run after the wait.
                        break;
                    }
                }
            }
            // Sleeping without limit is enough after a clean pass, because a newly kept run and a
            // switch back on both release wake.
            var wait = reached ? Timeout.InfiniteTimeSpan : backoff;
            // The wait just chosen is used first and the next one doubled: with the default cap of
            // a minute the tries are 1, 2, 4, 8, 16, 32, then 60 seconds apart. One clean pass
            // brings it back to 1.
            backoff = reached ? FirstBackoff : TimeSpan.FromTicks(Math.Min(backoff.Ticks * 2, maxBackoff.Ticks));
            try
            {
                // Whether a release or the timeout ended the wait does not matter; both lead to a
                // new pass.
                await wake.WaitAsync(wait, cancel);
            }
            catch (OperationCanceledException)
            {
                return;
            }
        }
    }

    /// <summary>Sends one run; false when the server could not take it now (it stays in the outbox).</summary>
    private async Task<bool> SendAsync(OutboxEntry entry, CancellationToken cancel)
    {
        try
        {
            using var response = await SendSignedAsync($"/v1/runs?token={Uri.EscapeDataString(entry.Token.Token)}", entry.File, cancel,
                "application/octet-stream");
            var body = await OnlineAnswers.ReadBoundedAsync(response, OnlineAnswers.MaxJsonBytes, cancel);
            // Status 429 and everything from 500 up means "not now", and the run stays. Any other
            // status is final: 202 goes on to checking, while 400, for example, drops the run as
            // refused.
            if (response.StatusCode is HttpStatusCode.TooManyRequests or HttpStatusCode.ServiceUnavailable || (int)response.StatusCode >= 500)
            {
                Debug($"{entry.Id} not taken now ({(int)response.StatusCode}); tried again later");
                return false;
            }
            outbox.Remove(entry.Id);
            listeners.TryRemove(entry.Id, out var tell);
            if (response.StatusCode != HttpStatusCode.Accepted)
            {
                string reason = OnlineAnswers.Reason(body, "the server refused it");
                Debug($"{entry.Id} refused: {reason}");
                tell?.Invoke(new OnlineRunState(OnlineRunStage.Refused, Reason: reason));
                // True although refused: the server was reached, so the loop goes on with the next
                // run and does not back off.
                return true;
            }
            string runId = OnlineAnswers.Text(OnlineAnswers.Parse(body), "id", 80);
            Debug($"{entry.Id} sent as run {runId}");
            tell?.Invoke(new OnlineRunState(OnlineRunStage.Checking));
            // Followed in a task of its own, so that polling does not hold up the next run. With
            // no listener there is nobody to tell, and the run is not polled.
            if (tell != null) _ = Task.Run(() => FollowAsync(runId, entry.Token.Board, tell, cancel), cancel);
            return true;
        }
        catch (Exception e) when (e is HttpRequestException or TaskCanceledException or BadAnswerException or IOException)
        {
            // A cancelled request during shutdown is no news about the server and is not logged.
            if (cancel.IsCancellationRequested) return false;
            Debug($"{entry.Id} waits: {OneLine.Of(e)}");
            return false;
        }
    }

    // Asks after a sent run until the server is done with it, then for the player's place on its board.
    private async Task FollowAsync(string runId, string board, Action<OnlineRunState> tell, CancellationToken cancel)
    {
        var wait = TimeSpan.FromMilliseconds(250);
        // The waits grow 0.25, 0.5, 1, 2, 4, then stay at 5 seconds, so 600 questions add up to
        // about 50 minutes of waiting.
        for (int asked = 0; asked < 600 && !cancel.IsCancellationRequested; asked++)
        {
            try
            {
                using var response = await http!.GetAsync($"/v1/runs/{Uri.EscapeDataString(runId)}", HttpCompletionOption.ResponseHeadersRead, cancel);
                var root = OnlineAnswers.Parse(await OnlineAnswers.ReadBoundedAsync(response, OnlineAnswers.MaxJsonBytes, cancel));
                // Any other state leaves the switch and is asked about again. An error answer
                // without a "state" throws in Text and is likewise retried after the wait.
                switch (OnlineAnswers.Text(root, "state", 20))
                {
                    case "verified":
                        tell(new OnlineRunState(OnlineRunStage.Ranked, await PlaceAsync(board, cancel)));
                        return;
                    case "refused":
                        // The result card has room for two lines of the reason; the log keeps all of it.
                        string reason = OnlineAnswers.Reason(System.Text.Encoding.UTF8.GetBytes(root.GetRawText()), "the server refused it");
                        Debug($"run {runId} refused: {reason}");
                        tell(new OnlineRunState(OnlineRunStage.Refused, Reason: reason));
                        return;
                }
            }
            catch (Exception e) when (e is HttpRequestException or TaskCanceledException or BadAnswerException or IOException)
            {
                Debug($"run {runId}: {OneLine.Of(e)}");
            }
            await Task.Delay(wait, cancel);
            wait = TimeSpan.FromTicks(Math.Min(wait.Ticks * 2, TimeSpan.FromSeconds(5).Ticks));
        }
    }

    /// <summary>
    /// Gives 0 when the player is in neither list. An exception here reaches the catch in
    /// FollowAsync, which then asks for the run's state again.
    /// </summary>
    private async Task<long> PlaceAsync(string board, CancellationToken cancel)
    {
        using var response = await http!.GetAsync($"/v1/boards/{BoardPath(board)}?top=1&around={Uri.EscapeDataString(profile!.Id)}&size=1",
            HttpCompletionOption.ResponseHeadersRead, cancel);
        var view = OnlineAnswers.Board(OnlineAnswers.Parse(await OnlineAnswers.ReadBoundedAsync(response, OnlineAnswers.MaxJsonBytes, cancel)));
        return view.Around.Concat(view.Top).FirstOrDefault(e => e.PlayerId == profile.Id)?.Place ?? 0;
    }

    /// <summary>
    /// Signs at the moment of sending, so each retry of a run carries a new time and nonce. Callers
    /// make sure of a key first, through Enabled or by filling the field as Join does.
    /// </summary>
    private Task<HttpResponseMessage> SendSignedAsync(string target, byte[] body, CancellationToken cancel, string contentType = "application/json") =>
        http!.SendAsync(OnlineSigning.Post(target, body, Key() ?? throw new InvalidOperationException("no key"), clock.GetUtcNow(), contentType),
            HttpCompletionOption.ResponseHeadersRead, cancel);

    // A request on the thread pool; any failure to reach the server or to read its answer is <paramref name="failed"/>.
    private void Run(Func<CancellationToken, Task> request, Action failed) => Task.Run(async () =>
    {
        // HttpClient reports its timeout as a TaskCanceledException, so a server too slow to
        // answer ends in the same fallback as one that is not there.
        try
        {
            await request(stopping.Token);
        }
        catch (Exception e) when (e is HttpRequestException or TaskCanceledException or BadAnswerException or IOException)
        {
            Debug(OneLine.Of(e));
            failed();
        }
    });

    private void Debug(string line) => log(LogPrefix + line);

    public void Dispose()
    {
        // Cancelling comes first, so that a sleeping loop wakes and ends. It then gets up to five
        // seconds before http, the key and wake, which it uses, are disposed.
        stopping.Cancel();
        try
        {
            // Wait wraps a failure of the loop in an AggregateException; it is swallowed so that
            // the disposals below still run.
            sending?.Wait(TimeSpan.FromSeconds(5));
        }
        catch (AggregateException)
        {
        }
        http?.Dispose();
        key?.Dispose();
        wake.Dispose();
    }
}
