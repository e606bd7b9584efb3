/*
 * Forwards the game's platform questions and requests to the wrapped platform, except log
 * messages, which go to the delegate given at construction and never reach the wrapped platform's
 * own Log.
 */
using ArenaBrawl.Engine;

namespace ArenaBrawl.Desktop;

/// <summary>Another platform's answers, with the game's debug log going to the log file.</summary>
internal sealed class FileLoggedPlatform(IPlatform inner, Action<string> log) : IPlatform
{
    /// <summary>
    /// Asked of the wrapped platform at every read and not kept here, so a resized window shows in
    /// the next answer.
    /// </summary>
    public int ScreenWidth => inner.ScreenWidth;

    public int ScreenHeight => inner.ScreenHeight;

    public int DisplayHeight => inner.DisplayHeight;

    public void SetResolution(int width, int height, bool fullScreen) => inner.SetResolution(width, height, fullScreen);

    public string SystemLanguage => inner.SystemLanguage;

    public bool HasBackKey => inner.HasBackKey;

    public long LocalTicks => inner.LocalTicks;

    public void Quit() => inner.Quit();

    public bool OpenUrl(string url) => inner.OpenUrl(url);

    public void Log(string message) => log(message);
}
