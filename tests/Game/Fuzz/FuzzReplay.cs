using System.Text.Json;
using ArenaBrawl.Engine;
using ArenaBrawl.Game.Hosting;

namespace ArenaBrawl.Tests.Game.Fuzz;

/// <summary>Plays a written-out fuzz episode again, from the save beside it, checking the same rules after every frame.</summary>
public static class FuzzReplay
{
    /// <summary>The frame (counted from 1) and the rule first broken, or null when the script plays through clean.</summary>
    public static (int Frame, string Fault)? FirstFault(string scriptFile, Func<Scene, string?>? extraRule = null)
    {
        var commands = InputScript.Parse(File.ReadAllText(scriptFile));
        var kit = new FuzzKit(InputScript.SeedOf(commands) ?? 1, FuzzEpisode.PrefsOf(SaveBeside(scriptFile)));
        var scene = kit.Scene;
        var player = new ScriptPlayer(scene, commands);
        var driver = new GameDriver(scene, (fault, _) => throw new BrokenRule(fault), extraRule: extraRule);
        int? lobbyObjects = null;
        while (player.NextFrame(out float dt))
        {
            try
            {
                driver.Step(dt);
            }
            catch (BrokenRule broken)
            {
                return (driver.Frames, broken.Message);
            }
            if (lobbyObjects == null && !kit.Main.Tempor_Wait) lobbyObjects = scene.Objects.Count;
        }
        return lobbyObjects is int before && GameInvariants.LobbyFault(kit.Main, before) is { } lobby ? (driver.Frames, lobby) : null;
    }

    private sealed class BrokenRule(string fault) : Exception(fault);

    private static Dictionary<string, int> SaveBeside(string scriptFile)
    {
        var file = Path.ChangeExtension(scriptFile, ".save.json");
        if (!File.Exists(file)) return new();
        using var json = JsonDocument.Parse(File.ReadAllText(file));
        return json.RootElement.GetProperty("ints").EnumerateObject().ToDictionary(p => p.Name, p => p.Value.GetInt32());
    }
}
