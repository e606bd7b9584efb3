using ArenaBrawl.Engine;
using ArenaBrawl.Game.Online;

namespace ArenaBrawl.Game.Hosting;

/// <summary>Plays a script through the real scene without a window, as fast as the machine allows.</summary>
public static class HeadlessReplay
{
    /// <summary>
    /// Runs the whole script, quits the game as a player would, and returns the run summary line;
    /// <paramref name="begin"/>, when given, sets the fresh scene up first as the recorded session began.
    /// </summary>
    public static string Run(SceneServices services, int seed, IEnumerable<ScriptCommand> script, Action<Scene>? begin = null)
    {
        var host = new GameHost(services, seed);
        begin?.Invoke(host.Scene);
        var player = new ScriptPlayer(host.Scene, script);
        // The script's frames go to the scene it filled: the daily's game while one is on.
        while (player.NextFrame(out float dt)) DailyChallenge.Played(host.Scene).Step(dt);
        host.Scene.Quit();
        return RunSummary.Of(host.Main);
    }
}
