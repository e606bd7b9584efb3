using ArenaBrawl.Engine;

namespace ArenaBrawl.Game;

/// <summary>A machine without a window: a fixed 1280 x 720 view, a clock that can be set, and a log kept in memory.</summary>
public sealed class HeadlessPlatform : IPlatform
{
    private readonly List<string> log = new();

    public int ScreenWidth { get; private set; } = 1280;

    public int ScreenHeight { get; private set; } = 720;

    public int DisplayHeight { get; set; } = 1080;

    public string SystemLanguage { get; set; } = "English";

    public bool HasBackKey { get; set; } = true;

    /// <summary>The local clock; tests move it to act out time passing while the game is closed.</summary>
    public long LocalTicks { get; set; } = new DateTime(2026, 12, 22, 12, 0, 0).Ticks;

    public bool QuitRequested { get; private set; }

    public IReadOnlyList<string> LogLines => log;

    public List<string> OpenedUrls { get; } = new();

    /// <summary>The view keeps 1280 x 720 whatever the game asks; only the request is remembered.</summary>
    public (int Width, int Height, bool FullScreen)? RequestedResolution { get; private set; }

    public void SetResolution(int width, int height, bool fullScreen) => RequestedResolution = (width, height, fullScreen);

    public void Quit() => QuitRequested = true;

    public void OpenUrl(string url) => OpenedUrls.Add(url);

    public void Log(string message) => log.Add(message);
}
