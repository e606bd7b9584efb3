/*
 * Turns command line and configuration into a web application that is built but not yet started.
 * The order in BuildAsync matters: the settings choose the database and the key, the schema is
 * migrated before anything can use it, and the caller's registrations follow the defaults. Only
 * then is the application built and its routes mapped.
 */
using ArenaBrawl.Boards.Players;
using ArenaBrawl.Boards.Ranking;
using ArenaBrawl.Boards.Runs;
using ArenaBrawl.Boards.Store;
using ArenaBrawl.Platform;

namespace ArenaBrawl.Boards.Hosting;

/// <summary>Puts the server together from its configuration; the program and the tests start it the same way.</summary>
public static class BoardServer
{
    /// <summary>
    /// Loopback only, so other machines cannot connect until other URLs are configured.
    /// </summary>
    public const string DefaultUrl = "http://127.0.0.1:5080";

    private static readonly Dictionary<string, string> ShortOptions = new()
    {
        ["--data"] = "Boards:Data",
        ["--database"] = "Boards:Database",
    };

    /// <summary>
    /// The server, its schema brought up to date; <paramref name="services"/> may replace what the defaults
    /// registered (the tests' clock, say).
    /// </summary>
    public static async Task<WebApplication> BuildAsync(string[] args, Action<IServiceCollection>? services = null)
    {
        // The content root is the program's own folder, so appsettings.json is found whatever
        // directory the server is started from.
        var builder = WebApplication.CreateBuilder(new WebApplicationOptions { Args = args, ContentRootPath = AppContext.BaseDirectory });
        // Added after the default sources, so "--data X" becomes Boards:Data and wins over
        // appsettings.json and the environment.
        builder.Configuration.AddCommandLine(args, ShortOptions);
        if (string.IsNullOrEmpty(builder.Configuration[WebHostDefaults.ServerUrlsKey])) builder.WebHost.UseUrls(DefaultUrl);

        var options = builder.Configuration.GetSection("Boards").Get<BoardsOptions>() ?? new BoardsOptions();
        var dataFolder = DataFolder.Resolve(options.Data ?? Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), "arena-brawl-boards"));
        var database = string.IsNullOrWhiteSpace(options.Database)
            ? Database.ForSqlite(Path.Combine(dataFolder, "boards.db"))
            : Database.ForPostgres(options.Database);
        // A failed migration throws here and stops the start, before a worker or request can meet
        // an old schema.
        await Migrations.ApplyAsync(database);

        builder.WebHost.ConfigureKestrel(kestrel =>
        {
            // Holds for every request whose endpoint does not set a limit of its own.
            kestrel.Limits.MaxRequestBodySize = options.MaxRequestBytes;
            kestrel.AddServerHeader = false;
        });
        // Hosted services get at least 10 seconds to stop, or a whole lease if that is longer: 30
        // seconds by default.
        builder.Host.ConfigureHostOptions(host => host.ShutdownTimeout = TimeSpan.FromSeconds(Math.Max(10, options.LeaseSeconds)));

        var s = builder.Services;
        s.AddSingleton(options);
        s.AddSingleton(database);
        s.AddSingleton(TimeProvider.System);
        s.AddSingleton(ServerKey.Load(options.ServerKey, dataFolder));
        s.AddSingleton<StartTokens>();
        s.AddSingleton<SignedRequests>();
        s.AddSingleton<PlayerStore>();
        s.AddSingleton<PlayerRequests>();
        s.AddSingleton<RunStore>();
        s.AddSingleton<JobQueue>();
        s.AddSingleton<BoardStore>();
        s.AddSingleton<IRunChecker, GameRunChecker>();
        s.AddSingleton<VerificationWorkers>();
        // Hosts the singleton registered above; naming the type alone would register a second
        // instance.
        s.AddHostedService(provider => provider.GetRequiredService<VerificationWorkers>());
        s.AddHostedService<Housekeeping>();
        s.AddOpenApi();
        RateLimits.Add(s, options);
        // Runs last because the later registration of a service wins when one is resolved. The
        // options, database and key above are already made by then.
        services?.Invoke(s);

        var app = builder.Build();
        app.UseRateLimiter();
        app.MapOpenApi();
        Health.Map(app);
        PublicPage.Map(app);
        PlayerEndpoints.Map(app);
        RunEndpoints.Map(app, options);
        BoardEndpoints.Map(app);
        // Logged only once started, when app.Urls holds the addresses really bound.
        app.Lifetime.ApplicationStarted.Register(() =>
            app.Logger.LogInformation("Board server on {Urls}, data in {Database}, build {Build}, {Workers} workers",
                string.Join(" ", app.Urls), database.Describe(), app.Services.GetRequiredService<IRunChecker>().BuildId, options.Workers));
        return app;
    }
}
