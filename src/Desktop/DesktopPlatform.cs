using System.Diagnostics;
using System.Globalization;
using ArenaBrawl.Engine;

namespace ArenaBrawl.Desktop;

/// <summary>The desktop's answers to the game's platform questions.</summary>
internal sealed class DesktopPlatform : IPlatform
{
    private GameWindow? window;

    /// <summary>The window the answers come from; set once it is open, before the scene begins.</summary>
    public GameWindow Window
    {
        set => window = value;
    }

    /// <summary>Set by <see cref="Quit"/>; the host closes the window at the end of the frame.</summary>
    public bool QuitRequested { get; private set; }

    public int ScreenWidth => window!.View.Width;

    public int ScreenHeight => window!.View.Height;

    public int DisplayHeight => window!.MonitorHeight;

    /// <summary>The game asks for the whole display; the desktop sizes its window instead.</summary>
    public void SetResolution(int width, int height, bool fullScreen) => _ = window!.FitToScreen();

    public string SystemLanguage => LanguageOf(CultureInfo.CurrentUICulture);

    public bool HasBackKey => true;

    public long LocalTicks => DateTime.Now.Ticks;

    public void Quit() => QuitRequested = true;

    /// <summary>Opens a web link in the default browser; anything but http and https is refused.</summary>
    public void OpenUrl(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            Log($"Not opening '{url}': only web links are opened.");
            return;
        }
        try
        {
            using var process = Process.Start(BrowserStart(uri.AbsoluteUri));
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Log($"Could not open {uri.AbsoluteUri}: {e.Message}");
        }
    }

    public void Log(string message) => Console.Error.WriteLine(message);

    // The link goes to the opener as one argument, never through a shell.
    private static ProcessStartInfo BrowserStart(string url)
    {
        if (OperatingSystem.IsWindows()) return new ProcessStartInfo(url) { UseShellExecute = true };
        var start = new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { UseShellExecute = false };
        start.ArgumentList.Add(url);
        return start;
    }

    /// <summary>The language's English name without its region ("Korean", not "Korean (Korea)").</summary>
    internal static string LanguageOf(CultureInfo culture)
    {
        while (!culture.IsNeutralCulture && culture.Parent != culture && !Equals(culture.Parent, CultureInfo.InvariantCulture))
            culture = culture.Parent;
        return string.IsNullOrEmpty(culture.Name) ? "English" : culture.EnglishName;
    }
}
