using ArenaBrawl.Engine;
using ArenaBrawl.Game.Hosting;
using ArenaBrawl.Game.Services;
using ArenaBrawl.Platform;
using ArenaBrawl.Tests.Platform;

namespace ArenaBrawl.Tests.Game.Services;

/// <summary>
/// The game on the headless host with the desktop's own game service over a real save store: the service's
/// answers land in the platform's log, its records in the save, and a restart reads them back.
/// </summary>
internal sealed class ServiceGame : IDisposable
{
    private readonly TempFolder folder = new();
    private Protected_Prefs? store;

    public HeadlessPlatform Platform { get; } = new();

    public List<string> ServiceLines { get; } = new();

    public List<GameServiceScreen> ScreensAsked { get; } = new();

    public LocalGameService Service { get; private set; } = null!;

    public GameHost Host { get; private set; } = null!;

    /// <summary>Starts (or restarts) the game on the saved data; <paramref name="save"/> sets values before it starts.</summary>
    public ServiceGame Start(bool serviceOn = true, Action<IPrefsStore>? save = null)
    {
        Close();
        store = Protected_Prefs.Open(folder.Path, DeploymentSettings.DefaultIntegrityKeys, _ => { });
        save?.Invoke(store);
        Service = new LocalGameService(store, GPGSHelper.Achievements, GPGSHelper.Leaderboards, serviceOn,
            () => new DateTime(Platform.LocalTicks), ServiceLines.Add);
        Service.ScreenRequested += ScreensAsked.Add;
        Host = new GameHost(new SceneServices(Platform, store)
            .With<IGameServiceClient>(Service)
            .With<IGameServiceRecords>(Service));
        return this;
    }

    /// <summary>The game's lines about the service's answers, in order.</summary>
    public IEnumerable<string> Answers => Platform.LogLines.Where(line => line.StartsWith("success ") || line.StartsWith("false "));

    public void Dispose()
    {
        Close();
        folder.Dispose();
    }

    private void Close()
    {
        if (store == null) return;
        Host.Scene.Quit();
        store.Dispose();
        store = null;
    }
}
