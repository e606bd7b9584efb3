/*
 * Starts one server and checks two things over HTTP: that the OpenAPI document names the public
 * routes, and that the health check answers OK with its status.
 */
using System.Net;
using System.Text.Json;
using ArenaBrawl.Boards.Tests.Kit;

namespace ArenaBrawl.Boards.Tests;

/// <summary>What an operator and a client writer read: the OpenAPI document and the health check.</summary>
public class ServiceTests
{
    [Fact]
    public async Task The_api_is_described_and_the_health_check_answers()
    {
        await using var server = await BoardServerKit.StartAsync(postgres: false);

        using var document = JsonDocument.Parse(await server.Http.GetStringAsync("/openapi/v1.json"));
        var paths = document.RootElement.GetProperty("paths").EnumerateObject().Select(p => p.Name).ToList();
        // The first argument is the required subset, so routes may be added without breaking this
        // test, but renaming or removing a listed one fails it.
        Assert.Superset(new HashSet<string> { "/v1/players", "/v1/runs/start", "/v1/runs", "/v1/runs/{id}", "/v1/runs/{id}/file", "/v1/boards/{board}", "/healthz" },
            paths.ToHashSet());

        using var health = await server.Http.GetAsync("/healthz");
        Assert.Equal(HttpStatusCode.OK, health.StatusCode);
        Assert.Contains("\"status\":\"ok\"", await health.Content.ReadAsStringAsync());
    }
}
