using ArenaBrawl.Engine;

namespace ArenaBrawl.Game.Hosting;

/// <summary>
/// The machine a headless replay runs on: the 1280 x 720 view, a clock that stands at one moment so the
/// same script and save give the same run on any day, and nowhere to open a link, quit to or log.
/// </summary>
public sealed class ReplayPlatform : IPlatform
{
    /// <summary>The moment the replay's clock shows.</summary>
    public static readonly long Ticks = new DateTime(2026, 12, 22, 12, 0, 0).Ticks;

    /// <summary>The view's width: 1280 unless a recorded run says its screen was another.</summary>
    public int ScreenWidth { get; set; } = (int)Canvas.Width;

    public int ScreenHeight { get; set; } = (int)Canvas.Height;

    public int DisplayHeight => 1080;

    public string SystemLanguage => "English";

    public bool HasBackKey => true;

    public long LocalTicks => Ticks;

    public void SetResolution(int width, int height, bool fullScreen) { }

    public void Quit() { }

    // A replay opens no browser.
    public bool OpenUrl(string url) => false;

    public void Log(string message) { }
}
