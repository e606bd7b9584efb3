using System.Net;
using System.Net.Http.Json;
using System.Text.Json;
using ArenaBrawl.Boards.Players;
using ArenaBrawl.Boards.Runs;

namespace ArenaBrawl.Boards.Tests.Kit;

/// <summary>What became of a submission: refused at once with a status, or the run's state once the server is done with it.</summary>
public sealed record Submitted(HttpStatusCode Status, string State, string? Code, string? RunId, RunView? Run)
{
    private static readonly JsonSerializerOptions Json = new(JsonSerializerDefaults.Web);

    /// <summary>Submits and, when the run was taken, polls it until it is no longer queued (generously bounded).</summary>
    public static async Task<Submitted> OfAsync(HttpClient http, Task<HttpResponseMessage> submission)
    {
        using var response = await submission;
        if (response.StatusCode != HttpStatusCode.Accepted)
        {
            var refusal = await response.Content.ReadFromJsonAsync<RefusalBody>(Json);
            return new Submitted(response.StatusCode, "refused", refusal?.Code, null, null);
        }
        var id = (await response.Content.ReadFromJsonAsync<SubmitAnswer>(Json))!.Id;
        var run = await SettledAsync(http, id);
        return new Submitted(response.StatusCode, run.State, run.Code, id, run);
    }

    public static async Task<RunView> SettledAsync(HttpClient http, string id, TimeSpan? bound = null)
    {
        var until = DateTime.UtcNow + (bound ?? TimeSpan.FromMinutes(2));
        while (true)
        {
            var run = (await http.GetFromJsonAsync<RunView>($"/v1/runs/{id}", Json))!;
            if (run.State != RunStore.Queued) return run;
            if (DateTime.UtcNow > until) throw new TimeoutException($"run {id} is still queued");
            await Task.Delay(50);
        }
    }
}
