/*
 * Runs the board server with StandInRunChecker registered as its IRunChecker.
 */
using ArenaBrawl.Boards.Hosting;
using ArenaBrawl.Boards.Runs;
using ArenaBrawl.Boards.StandIn;

await using var app = await BoardServer.BuildAsync(args, services => services.AddSingleton<IRunChecker, StandInRunChecker>());
await app.RunAsync();
