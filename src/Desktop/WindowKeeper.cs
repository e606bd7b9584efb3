using ArenaBrawl.Platform;

namespace ArenaBrawl.Desktop;

/// <summary>Saves the window's size, place and fullscreen in the settings file as the player changes them.</summary>
internal sealed class WindowKeeper
{
    private readonly string dataDir;
    private readonly WindowMemory memory;

    public WindowKeeper(string dataDir, WindowSettings start)
    {
        this.dataDir = dataDir;
        memory = new WindowMemory(start);
    }

    public void Observe(GameWindow window, double now)
    {
        var (w, h, x, y, fullscreen) = window.Placement;
        if (memory.Observe(w, h, x, y, fullscreen, now) is { } changed) Save(changed);
    }

    /// <summary>The window closes: a change that had no time to settle is saved now.</summary>
    public void Leave()
    {
        if (memory.Pending() is { } changed) Save(changed);
    }

    private void Save(WindowSettings window) => DesktopHost.SaveSetting(() => SettingsFile.SaveWindow(dataDir, window));
}
