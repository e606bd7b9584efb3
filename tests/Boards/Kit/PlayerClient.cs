using System.Net;
using System.Net.Http.Json;
using System.Text.Json;
using ArenaBrawl.Boards.Players;
using ArenaBrawl.Boards.Runs;
using NSec.Cryptography;

namespace ArenaBrawl.Boards.Tests.Kit;

/// <summary>A player as the game would be one: a key pair, and every request signed with it at the time <paramref name="clock"/> tells.</summary>
public sealed class PlayerClient(HttpClient http, TimeProvider clock) : IDisposable
{
    private static readonly JsonSerializerOptions Json = new(JsonSerializerDefaults.Web);

    public Key Key { get; } = Key.Create(RequestSigning.Algorithm);

    public string Id { get; private set; } = "";

    public string PublicKey => Base64Text.Encode(Key.PublicKey.Export(KeyBlobFormat.RawPublicKey));

    public async Task RegisterAsync(string name)
    {
        using var response = await PostJsonAsync("/v1/players", new { name });
        Assert.Equal(HttpStatusCode.Created, response.StatusCode);
        Id = (await response.Content.ReadFromJsonAsync<PlayerView>(Json))!.Id;
    }

    /// <summary>A signed request as the game sends one; <paramref name="signer"/> signs instead of this player's key when given.</summary>
    public HttpRequestMessage Signed(HttpMethod method, string target, byte[] body, Key? signer = null, long? unixSeconds = null) =>
        RequestSigning.Signed(method, target, body, signer ?? Key, unixSeconds ?? clock.GetUtcNow().ToUnixTimeSeconds(),
            Key.PublicKey.Export(KeyBlobFormat.RawPublicKey));

    public Task<HttpResponseMessage> PostJsonAsync(string target, object body) =>
        http.SendAsync(Signed(HttpMethod.Post, target, JsonSerializer.SerializeToUtf8Bytes(body, Json)));

    public async Task<StartAnswer> StartAsync(string board)
    {
        using var response = await PostJsonAsync("/v1/runs/start", new { board });
        Assert.Equal(HttpStatusCode.OK, response.StatusCode);
        return (await response.Content.ReadFromJsonAsync<StartAnswer>(Json))!;
    }

    public Task<HttpResponseMessage> SubmitAsync(string token, byte[] file) =>
        http.SendAsync(Signed(HttpMethod.Post, $"/v1/runs?token={Uri.EscapeDataString(token)}", file));

    /// <summary>Submits a run that must be taken (202) and returns its id.</summary>
    public async Task<string> SubmitAcceptedAsync(string token, byte[] file)
    {
        using var response = await SubmitAsync(token, file);
        Assert.Equal(HttpStatusCode.Accepted, response.StatusCode);
        return (await response.Content.ReadFromJsonAsync<SubmitAnswer>(Json))!.Id;
    }

    /// <summary>
    /// Submits <paramref name="count"/> stand-in runs whose re-play takes <paramref name="workMilliseconds"/>
    /// each, for a server started with the stand-in checker; returns their ids.
    /// </summary>
    public async Task<List<string>> SubmitStandInRunsAsync(int count, int workMilliseconds)
    {
        var ids = new List<string>();
        for (int i = 0; i < count; i++)
        {
            var start = await StartAsync("normal");
            var run = StandIn.StandInRun.Played(start.Mode, start.Seed, 30, points: i % 5) with { WorkMilliseconds = workMilliseconds };
            ids.Add(await SubmitAcceptedAsync(start.Token, run.ToBytes()));
        }
        return ids;
    }

    public void Dispose() => Key.Dispose();
}
