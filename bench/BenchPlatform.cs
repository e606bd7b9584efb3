/*
 * Answers the engine's platform queries with constants and ignores its requests, so a run's
 * screen, language and clock come from here and not from the machine.
 */
using ArenaBrawl.Engine;

namespace ArenaBrawl.Bench;

/// <summary>A 1280 x 720 screen that opens nothing and logs nowhere.</summary>
internal sealed class BenchPlatform : IPlatform
{
    public int ScreenWidth => 1280;

    public int ScreenHeight => 720;

    public int DisplayHeight => 1080;

    public void SetResolution(int width, int height, bool fullScreen) { }

    public string SystemLanguage => "English";

    public bool HasBackKey => true;

    /// <summary>
    /// Evaluated once at construction, so time stands still.
    /// </summary>
    public long LocalTicks { get; } = new DateTime(2024, 1, 1, 12, 0, 0).Ticks;

    public void Quit() { }

    public void OpenUrl(string url) { }

    public void Log(string message) { }
}
