using System.Diagnostics;
using System.Text.Json;
using ArenaBrawl.Boards.Tests.Kit;
using ArenaBrawl.Game.Run;
using ArenaBrawl.Testing;

namespace ArenaBrawl.Boards.Tests;

/// <summary>
/// The public page, in a real headless Chromium: a verified run's entry shows, and its link downloads the
/// run's file, which the game's verifier (what --verify runs) accepts.
/// </summary>
public class PublicPageTests
{
    [BrowserFact]
    public async Task A_verified_run_shows_on_the_page_and_its_link_downloads_its_file()
    {
        await using var server = await BoardServerKit.StartAsync(postgres: false);
        using var player = await server.PlayerAsync("Ｃａｍｍｙ");
        var start = await player.StartAsync("hard");
        var run = GameRuns.Played(RunMode.Hard, start.Seed);
        server.Clock.Advance(GameRuns.PlayTime(run.File));
        Assert.Equal("verified", (await Submitted.OfAsync(server.Http, player.SubmitAsync(start.Token, run.File))).State);
        var saved = Path.Combine(server.Store.Folder, "downloaded.run");

        var seen = await BrowserFactAttribute.PageCheckAsync(server.Http.BaseAddress!.ToString(), "hard", saved);

        Assert.Equal("Cammy", seen.GetProperty("name").GetString());
        Assert.Equal(run.Result.Score.ToString(System.Globalization.CultureInfo.InvariantCulture), seen.GetProperty("score").GetString());
        Assert.Matches(@"^\d{4}-\d\d-\d\d \d\d:\d\d$", seen.GetProperty("date").GetString());
        Assert.EndsWith(".run", seen.GetProperty("file").GetString());
        Assert.Equal(run.File, await File.ReadAllBytesAsync(saved));
        var (exit, verdict) = await VerifyWithGameAsync(saved);
        Assert.True(exit == 0, verdict);
        Assert.Contains("\"verified\":true", verdict);
    }

    // The game's own command line: arena-brawl --verify FILE prints one JSON line and exits 0 when verified.
    private static async Task<(int, string)> VerifyWithGameAsync(string file)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var arg in new[] { ArenaBrawl.Testing.DesktopBuild.File("arena-brawl.dll"), "--verify", file }) start.ArgumentList.Add(arg);
        using var game = Process.Start(start)!;
        var output = game.StandardOutput.ReadToEndAsync();
        _ = game.StandardError.ReadToEndAsync();
        await game.WaitForExitAsync().WaitAsync(TimeSpan.FromMinutes(3));
        return (game.ExitCode, await output);
    }
}

/// <summary>
/// A test in headless Chromium through tests/Boards/browser/page-check.mjs; skipped, with the reason, unless
/// BOARDS_TEST_BROWSER is set (.ci/run sets it once playwright-core and Chromium are installed).
/// </summary>
public sealed class BrowserFactAttribute : FactAttribute
{
    public const string Variable = "BOARDS_TEST_BROWSER";

    public BrowserFactAttribute()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable(Variable)))
            Skip = $"{Variable} is not set: no headless Chromium with playwright-core to test the page in (.ci/run installs them)";
    }

    /// <summary>Runs the page check and returns what it read off the page.</summary>
    public static async Task<JsonElement> PageCheckAsync(string url, string board, string saveTo)
    {
        var script = Path.Combine(Environment.GetEnvironmentVariable(Variable)!, "page-check.mjs");
        var start = new ProcessStartInfo("node") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var arg in new[] { script, url, board, saveTo }) start.ArgumentList.Add(arg);
        using var node = Process.Start(start)!;
        var output = node.StandardOutput.ReadToEndAsync();
        var errors = node.StandardError.ReadToEndAsync();
        await node.WaitForExitAsync().WaitAsync(TimeSpan.FromMinutes(3));
        Assert.True(node.ExitCode == 0, $"page-check failed: {await errors}");
        return JsonDocument.Parse(await output).RootElement.Clone();
    }
}
