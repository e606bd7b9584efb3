/*
 * Builds the services that outlive a single scene, from settings already loaded, and puts the same
 * instances into each SceneServices that For creates. A change made in one scene's comfort, frame
 * rate, hints or volume is therefore what the next scene sees. The constructor also ties each of
 * these to its settings file, so changes are saved without the scenes knowing of dataDir. Dispose
 * ends what was opened here but leaves the store to its owner.
 */
using ArenaBrawl.Engine;
using ArenaBrawl.Game.Guide;
using ArenaBrawl.Game.Options;
using ArenaBrawl.Game.Services;
using ArenaBrawl.Platform;

namespace ArenaBrawl.Desktop;

/// <summary>
/// What the game reaches beyond the window on this machine: the debug log in the data folder, web links,
/// the connection check's page fetch, the local game service over the save store and the world boards' client.
/// </summary>
internal sealed class OutsideServices : IDisposable
{
    private readonly IPrefsStore store;
    private readonly DeploymentSettings deployment;
    private readonly HttpPageFetch pages;
    private readonly LocalGameService gameService;
    private readonly Comfort comfort;
    private readonly FrameRate frames;
    private readonly Hints hints;
    private readonly Volume volume;
    private readonly OnlineClient online;

    /// <param name="verbose">Every log line also goes to the terminal (stderr).</param>
    public OutsideServices(string dataDir, Settings settings, IPrefsStore store, bool verbose)
    {
        this.store = store;
        deployment = settings.Deployment;
        // Opened before the services below because the links, the game service and the online
        // client are all given Log.Write.
        Log = LogFile.Open(dataDir, verbose ? Console.Error : null, Program.Fail);
        Links = new BrowserLink(Log.Write);
        pages = new HttpPageFetch(deployment.ReviewCheckTimeout);
        gameService = new LocalGameService(store, GPGSHelper.Achievements, GPGSHelper.Leaderboards,
            deployment.GameServiceEnabled, () => DateTime.Now, Log.Write);
        // The loaded value goes in through the constructor before the handler is attached, so
        // reading the settings cannot trigger a save. Frames, hints and volume keep the same
        // order.
        comfort = new Comfort(ComfortOptionsFile.ToGame(settings.Comfort));
        comfort.Changed += options => DesktopHost.SaveSetting(() => SettingsFile.SaveComfort(dataDir, ComfortOptionsFile.ToSettings(options)));
        frames = new FrameRate(FrameOptionsFile.ToGame(settings.Frames));
        frames.Changed += options => DesktopHost.SaveSetting(() => SettingsFile.SaveFrames(dataDir, FrameOptionsFile.ToSettings(options)));
        hints = new Hints(SeenHintsFile.ToGame(settings.HintsShown));
        hints.Changed += seen => DesktopHost.SaveSetting(() => SettingsFile.SaveHintsShown(dataDir, SeenHintsFile.ToSettings(seen)));
        online = new OnlineClient(dataDir, settings.Online, changed => DesktopHost.SaveSetting(() => OnlineSettingsFile.Save(dataDir, changed)), Log.Write);
        volume = new Volume(VolumeOptionsFile.ToGame(settings.Volume));
        volume.Changed += levels => DesktopHost.SaveSetting(() => VolumeSettingsFile.Save(dataDir, VolumeOptionsFile.ToSettings(levels)));
    }

    public LogFile Log { get; }

    public BrowserLink Links { get; }

    /// <summary>The services of a scene on <paramref name="platform"/>.</summary>
    public SceneServices For(IPlatform platform, IAudioOut? audio = null) =>
        new SceneServices(platform, store, audio)
            .With(deployment)
            .With<IPageFetch>(pages)
            .With<IGameServiceClient>(gameService)
            .With<IGameServiceRecords>(gameService)
            .With<IOnlineBoards>(online)
            .With<IUtcCalendar>(new SystemCalendar())
            .With(comfort)
            .With(frames)
            .With(hints)
            .With(volume);

    public void Dispose()
    {
        // The log closes last, since the online client holds Log.Write and may still write while
        // it is being disposed.
        online.Dispose();
        pages.Dispose();
        Log.Dispose();
    }
}
