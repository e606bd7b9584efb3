using System.Globalization;
using ArenaBrawl.Boards.OnlineChild;
using ArenaBrawl.Game.Run;
using ArenaBrawl.Testing;

// arguments: DATA_DIR SERVER NAME. Plays a Hard run with its start token, says "played SECONDS", waits for
// "go" on its input, hands the result on and says "outbox FILE" once the run is kept there; then it goes on
// stepping the game until it is killed.
using var game = new OnlineGame(args[1], dataDir: args[0]);
var run = game.Play(RunMode.Hard, args[2]);
Console.WriteLine("played " + GameRuns.PlayTime(run.File).TotalSeconds.ToString(CultureInfo.InvariantCulture));
if (Console.ReadLine() != "go") return 1;
game.Finish(run);
game.StepUntil(() => Directory.Exists(game.Outbox) && Directory.EnumerateFiles(game.Outbox, "run-*").Any(), "the run kept in the outbox");
Console.WriteLine("outbox " + Directory.EnumerateFiles(game.Outbox, "run-*").Single());
while (true)
{
    Thread.Sleep(5);
    game.Host.Frames(1);
}
