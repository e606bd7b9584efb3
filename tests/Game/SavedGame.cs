using ArenaBrawl.Engine;
using ArenaBrawl.Game.Hosting;
using ArenaBrawl.Platform;
using ArenaBrawl.Tests.Platform;

namespace ArenaBrawl.Tests.Game;

/// <summary>A player's data folder with the real save store: start the game, quit it, start it again.</summary>
public sealed class SavedGame : IDisposable
{
    private readonly TempFolder folder = new();
    private Protected_Prefs? store;
    private GameHost? running;

    public HeadlessPlatform Platform { get; } = new();

    public List<string> Log { get; } = new();

    public string DataDir => folder.Path;

    /// <summary>Starts the game on the saved data, closing a running one first as the player would.</summary>
    public GameHost Start(int seed = 1)
    {
        Close();
        store = Protected_Prefs.Open(folder.Path, DeploymentSettings.DefaultIntegrityKeys, Log.Add);
        running = new GameHost(new SceneServices(Platform, store), seed);
        return running;
    }

    /// <summary>Quits a running game and closes its store.</summary>
    public void Close()
    {
        if (store == null) return;
        running?.Scene.Quit();
        store.Dispose();
        store = null;
        running = null;
    }

    public void Dispose()
    {
        Close();
        folder.Dispose();
    }
}
