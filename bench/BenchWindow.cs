using ArenaBrawl.Desktop;
using ArenaBrawl.Platform;
using Raylib_cs;

namespace ArenaBrawl.Bench;

/// <summary>The game's own 1280 x 720 window and drawing surface, opened for a bench that draws in it.</summary>
internal static class BenchWindow
{
    /// <summary>Runs <paramref name="bench"/> in the window and closes it after; 1 with a line on stderr where no window opens.</summary>
    public static int Run(Func<GameWindow, RaylibSurface, int> bench, bool vsync = false)
    {
        if (!Display.IsAvailable(out string? reason))
        {
            Console.Error.WriteLine(reason);
            return 1;
        }
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        var window = GameWindow.Open(() => new WindowSettings(1280, 720, false), fullscreen: false, out string? failure, vsync);
        if (window == null)
        {
            Console.Error.WriteLine(failure);
            return 1;
        }
        using (window)
        using (var fonts = FontSet.Load(FontSet.Find()))
        using (var surface = new RaylibSurface(fonts))
            return bench(window, surface);
    }
}
