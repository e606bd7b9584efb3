using ArenaBrawl.Engine;
using ArenaBrawl.Game.Hosting;

namespace ArenaBrawl.Testing;

/// <summary>
/// The test machine: the headless replay's view and clock, but with a clock, language and back key the
/// test can set, and the log, links and quit kept for the test to read.
/// </summary>
public sealed class HeadlessPlatform : IPlatform
{
    private readonly List<string> log = new();

    public int ScreenWidth => (int)Canvas.Width;

    public int ScreenHeight => (int)Canvas.Height;

    public int DisplayHeight { get; set; } = 1080;

    public string SystemLanguage { get; set; } = "English";

    public bool HasBackKey { get; set; } = true;

    /// <summary>The local clock; tests move it to act out time passing while the game is closed.</summary>
    public long LocalTicks { get; set; } = ReplayPlatform.Ticks;

    public bool QuitRequested { get; private set; }

    public IReadOnlyList<string> LogLines => log;

    /// <summary>False for a measurement: the lines are counted, not kept, so a long run's log does not grow a list.</summary>
    public bool KeepsLog { get; init; } = true;

    public int LogCount { get; private set; }

    public List<string> OpenedUrls { get; } = new();

    /// <summary>The view keeps 1280 x 720 whatever the game asks; only the request is remembered.</summary>
    public (int Width, int Height, bool FullScreen)? RequestedResolution { get; private set; }

    public void SetResolution(int width, int height, bool fullScreen) => RequestedResolution = (width, height, fullScreen);

    public void Quit() => QuitRequested = true;

    /// <summary>False: the machine has no browser to open a page in.</summary>
    public bool OpensUrls { get; set; } = true;

    public bool OpenUrl(string url)
    {
        OpenedUrls.Add(url);
        return OpensUrls;
    }

    public void Log(string message)
    {
        LogCount++;
        if (KeepsLog) log.Add(message);
    }
}
