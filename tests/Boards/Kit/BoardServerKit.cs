using ArenaBrawl.Boards.Hosting;
using ArenaBrawl.Boards.Runs;
using ArenaBrawl.Boards.StandIn;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.Extensions.DependencyInjection;

namespace ArenaBrawl.Boards.Tests.Kit;

/// <summary>
/// The real board server in this process: Kestrel on an ephemeral loopback port, its own store and the
/// test's clock; requests go through a real HTTP client. It re-plays run files with the game's verifier,
/// or, for tests that need to choose a run's score, with the stand-in checker.
/// </summary>
public sealed class BoardServerKit : IAsyncDisposable
{
    private readonly WebApplication app;

    private BoardServerKit(WebApplication app, TestStore store, ShiftedClock clock)
    {
        this.app = app;
        Store = store;
        Clock = clock;
        var address = app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.First();
        Http = new HttpClient { BaseAddress = new Uri(address), Timeout = TimeSpan.FromSeconds(60) };
    }

    public HttpClient Http { get; }

    public ShiftedClock Clock { get; }

    public TestStore Store { get; }

    public BoardsOptions Options => app.Services.GetRequiredService<BoardsOptions>();

    /// <summary>A server on a fresh store; <paramref name="settings"/> are Boards options ("MaxQueued" = "2").</summary>
    public static Task<BoardServerKit> StartAsync(bool postgres, params (string Name, string Value)[] settings) => StartAsync(postgres, null, settings);

    /// <summary>A server that checks <see cref="StandInRun"/> files.</summary>
    public static Task<BoardServerKit> StartStandInAsync(bool postgres, params (string Name, string Value)[] settings) =>
        StartAsync(postgres, new StandInRunChecker(), settings);

    private static async Task<BoardServerKit> StartAsync(bool postgres, IRunChecker? checker, (string Name, string Value)[] settings)
    {
        var store = await TestStore.CreateAsync(postgres);
        var clock = new ShiftedClock();
        var args = new List<string>(store.Arguments) { "--urls", "http://127.0.0.1:0", "--Logging:LogLevel:Default=Warning" };
        args.AddRange(settings.Select(s => $"--Boards:{s.Name}={s.Value}"));
        var app = await BoardServer.BuildAsync([.. args], services =>
        {
            services.AddSingleton<TimeProvider>(clock);
            if (checker != null) services.AddSingleton(checker);
        });
        await app.StartAsync();
        return new BoardServerKit(app, store, clock);
    }

    /// <summary>A new player with a fresh key, registered under <paramref name="name"/>.</summary>
    public async Task<PlayerClient> PlayerAsync(string name)
    {
        var player = new PlayerClient(Http, Clock);
        await player.RegisterAsync(name);
        return player;
    }

    public async ValueTask DisposeAsync()
    {
        Http.Dispose();
        await app.StopAsync();
        await app.DisposeAsync();
        await Store.DisposeAsync();
    }
}
