using ArenaBrawl.Engine;
using ArenaBrawl.Game;

namespace ArenaBrawl.Bench;

/// <summary>
/// The benchmark harness: the cost of building the scene, and of each frame's step and draw.
/// Run it in Release: dotnet run -c Release --project bench [-- FRAMES]; with "startup [ROUNDS]" it
/// times the game's start-up beside a bare window, with "draw [FRAMES]" it draws in the real window.
/// </summary>
public static class Program
{
    /// <summary>Each scenario sets the freshly begun scene up before the timed frames.</summary>
    private static readonly (string Name, Action<Scene> Prepare)[] Scenarios =
    {
        ("lobby", _ => { }),
        ("arena", FillArena),
    };

    /// <summary>A run 40 s in, the arena full of enemies of the first levels, the hero standing firm.</summary>
    private static void FillArena(Scene scene)
    {
        GameHost.OpenArenaWithEnemies(ArenaBrawl.Game.Main.Instance);
        Player_Manager.Instance.Max_hp = 1_000_000;
        for (int i = 0; i < 40 * 60; i++) scene.Step(SceneBench.Step);
    }

    public static int Main(string[] args)
    {
        switch (args.FirstOrDefault())
        {
            case "startup": return StartupBench.Run(Count(args, 10));
            case "draw": return DrawBench.Run(Count(args, 600));
            case ChildRun.Verb: return ChildRun.Run(args[1], args[2], args[3..]);
        }
        int frames = args.Length > 0 && int.TryParse(args[0], out int n) && n > 0 ? n : 600;
        foreach (var (name, prepare) in Scenarios) SceneBench.Run(name, prepare, frames, seed: 1);
        return 0;
    }

    private static int Count(string[] args, int fallback) => args.Length > 1 && int.TryParse(args[1], out int n) && n > 0 ? n : fallback;
}
