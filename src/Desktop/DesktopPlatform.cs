using System.Globalization;
using ArenaBrawl.Engine;
using ArenaBrawl.Platform;

namespace ArenaBrawl.Desktop;

/// <summary>The desktop's answers to the game's platform questions.</summary>
internal sealed class DesktopPlatform : IPlatform
{
    private readonly BrowserLink links;
    private readonly LogFile log;
    private GameWindow? window;

    public DesktopPlatform(BrowserLink links, LogFile log)
    {
        this.links = links;
        this.log = log;
    }

    /// <summary>The window the answers come from; set once it is open, after the scene has woken.</summary>
    public GameWindow Window
    {
        set => window = value;
    }

    /// <summary>Set by <see cref="Quit"/>; the host closes the window at the end of the frame.</summary>
    public bool QuitRequested { get; private set; }

    public int ScreenWidth => window!.View.Width;

    public int ScreenHeight => window!.View.Height;

    /// <summary>The monitor's height, 0 before the window is open: the game's start asks it only to ask for a screen of that size.</summary>
    public int DisplayHeight => window?.MonitorHeight ?? 0;

    /// <summary>
    /// The game asks for the whole display; the desktop sizes its window instead, as the window does on opening
    /// (which is why the game's start, asking before that, changes nothing).
    /// </summary>
    public void SetResolution(int width, int height, bool fullScreen) => _ = window?.FitToScreen();

    public string SystemLanguage => LanguageOf(CultureInfo.CurrentUICulture);

    public bool HasBackKey => true;

    public long LocalTicks => DateTime.Now.Ticks;

    public void Quit() => QuitRequested = true;

    /// <summary>Opens a web link in the system's browser; anything but http and https is refused.</summary>
    public bool OpenUrl(string url) => links.Open(url);

    /// <summary>To the log file in the data folder (and the terminal with --verbose).</summary>
    public void Log(string message) => log.Write(message);

    /// <summary>The language's English name without its region ("Korean", not "Korean (Korea)").</summary>
    internal static string LanguageOf(CultureInfo culture)
    {
        while (!culture.IsNeutralCulture && culture.Parent != culture && !Equals(culture.Parent, CultureInfo.InvariantCulture))
            culture = culture.Parent;
        return string.IsNullOrEmpty(culture.Name) ? "English" : culture.EnglishName;
    }
}
