/*
 * Tests the name rules by calling PlayerName directly, and tests registration, renaming and
 * request signing over HTTP against a server started for each test. PlayerClient is given that
 * server's clock, so a signature's age is set by arithmetic and not by waiting. The uniqueness
 * test runs once for each OnStore value, so both kinds of store must give the same answers.
 */
using System.Net;
using System.Net.Http.Json;
using System.Text.Json;
using ArenaBrawl.Boards.Players;
using ArenaBrawl.Boards.Tests.Kit;

namespace ArenaBrawl.Boards.Tests;

/// <summary>Names are unique as people read them, a rename keeps the history, and every request proves its signer.</summary>
public class PlayerTests
{
    private static readonly JsonSerializerOptions Json = new(JsonSerializerDefaults.Web);

    /// <summary>
    /// The shortest names here have 3 characters and "sixteen-letters1" has 16; the refusal test
    /// below has "Ry" with 2 and "seventeen-letters" with 17, so together they pin both ends of the
    /// length rule.
    /// </summary>
    [Theory]
    [InlineData("Ryu", "Ryu", "ryu")]
    [InlineData("Ｒｙｕ", "Ryu", "ryu")] // full-width letters are the same name after NFKC
    [InlineData("RYU_2", "RYU_2", "ryu_2")]
    [InlineData("Ärger-1", "Ärger-1", "ärger-1")]
    [InlineData("A\u0308rger", "Ärger", "ärger")] // a combining mark composes to the same letter
    [InlineData("李小龍", "李小龍", "李小龍")]
    [InlineData("sixteen-letters1", "sixteen-letters1", "sixteen-letters1")]
    public void An_allowed_name_is_kept_normalised_and_compared_case_folded(string given, string shown, string key)
    {
        Assert.Equal(shown, PlayerName.Normalise(given, out var problem));
        Assert.Null(problem);
        // The key is taken from the normalised name, not from the given one: "Ｒｙｕ" first becomes
        // "Ryu" and only then "ryu".
        Assert.Equal(key, PlayerName.Key(shown));
    }

    [Theory]
    [InlineData("Ry")]
    [InlineData("seventeen-letters")]
    [InlineData("Ryu Ken")]
    [InlineData("<b>Ryu</b>")]
    [InlineData("Ryu\u200B")]
    [InlineData("Ryu\uD800")]
    [InlineData("")]
    [InlineData(null)]
    public void A_name_outside_the_rules_is_refused_with_a_reason(string? given)
    {
        Assert.Null(PlayerName.Normalise(given, out var problem));
        Assert.False(string.IsNullOrWhiteSpace(problem));
    }

    [Theory]
    [OnStore(false)]
    [OnStore(true)]
    public async Task Names_are_unique_after_normalising_and_a_rename_keeps_the_history(bool postgres)
    {
        await using var server = await BoardServerKit.StartAsync(postgres);
        using var ryu = await server.PlayerAsync("Ryu");
        using var other = new PlayerClient(server.Http, server.Clock);

        // The three spellings share the key "ryu" with the registered player, so each one
        // conflicts. The other client stays unregistered through these refusals, which lets it
        // register further down.
        foreach (var taken in new[] { "ryu", "ＲＹＵ", "RYU" })
            Assert.Equal(HttpStatusCode.Conflict, (await other.PostJsonAsync("/v1/players", new { name = taken })).StatusCode);
        // "Another" is a free name, so this conflict comes from the client's key, which already
        // belongs to a player.
        Assert.Equal(HttpStatusCode.Conflict, (await ryu.PostJsonAsync("/v1/players", new { name = "Another" })).StatusCode);

        Assert.Equal(HttpStatusCode.OK, (await ryu.PostJsonAsync("/v1/players/me/name", new { name = "Gouken" })).StatusCode);
        await other.RegisterAsync("RYU"); // the old name is free again

        var view = (await server.Http.GetFromJsonAsync<PlayerView>($"/v1/players/{ryu.Id}", Json))!;
        Assert.Equal("Gouken", view.Name);
        // The names are compared in order, oldest first, and the current name is the last of them.
        Assert.Equal(["Ryu", "Gouken"], view.Names!.Select(n => n.Name));
    }

    [Fact]
    public async Task A_request_that_is_unsigned_stale_or_from_an_unknown_key_is_refused()
    {
        await using var server = await BoardServerKit.StartAsync(postgres: false);
        using var stranger = new PlayerClient(server.Http, server.Clock);
        long now = server.Clock.GetUtcNow().ToUnixTimeSeconds();
        var body = JsonSerializer.SerializeToUtf8Bytes(new { board = "normal" });

        // The stranger is never registered, yet only the last case expects "unknown-player". The
        // first three therefore also show that a missing, old or wrong signature is reported ahead
        // of an unknown key.
        var cases = new (string What, HttpRequestMessage Request, HttpStatusCode Status, string Code)[]
        {
            ("unsigned", new HttpRequestMessage(HttpMethod.Post, "/v1/runs/start") { Content = new ByteArrayContent(body) }, HttpStatusCode.Unauthorized, "unsigned"),
            ("ten minutes old", stranger.Signed(HttpMethod.Post, "/v1/runs/start", body, unixSeconds: now - 600), HttpStatusCode.Unauthorized, "stale-signature"),
            ("signed for another path", Retarget(stranger.Signed(HttpMethod.Post, "/v1/players/me/name", body), "/v1/runs/start"), HttpStatusCode.Unauthorized, "bad-signature"),
            ("from a key nobody registered", stranger.Signed(HttpMethod.Post, "/v1/runs/start", body), HttpStatusCode.Forbidden, "unknown-player"),
        };
        foreach (var (what, request, status, code) in cases)
        {
            using var response = await server.Http.SendAsync(request);
            var refusal = await response.Content.ReadFromJsonAsync<RefusalBody>(Json);
            Assert.True((status, code) == (response.StatusCode, refusal?.Code), $"{what}: {response.StatusCode} {refusal?.Code}");
        }
    }

    /// <summary>
    /// Changes the address after signing and leaves the signature as it was, so it still covers the
    /// old path.
    /// </summary>
    private static HttpRequestMessage Retarget(HttpRequestMessage request, string target)
    {
        request.RequestUri = new Uri(target, UriKind.Relative);
        return request;
    }
}
