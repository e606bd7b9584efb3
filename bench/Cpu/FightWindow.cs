using ArenaBrawl.Desktop;
using ArenaBrawl.Engine;
using ArenaBrawl.Platform;
using ArenaBrawl.Testing;
using Raylib_cs;

namespace ArenaBrawl.Bench;

/// <summary>
/// The 30-enemy fight of the frame bench, fought by the autoplayer in a real window at the game's 60 fps cap
/// and drawn as the game's own loop draws (only what changed), until it is ended: the fight the attract
/// show's cost is compared with. The bench starts it as a child process with <see cref="Verb"/>.
/// </summary>
internal static class FightWindow
{
    public const string Verb = "cpu-fight";

    public const int Enemies = 30;

    public static int Run()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        var window = GameWindow.Open(() => new WindowSettings(1280, 720, false), fullscreen: false, out string? failure);
        if (window == null)
        {
            Console.Error.WriteLine(failure);
            return 1;
        }
        var fight = BenchScene.Arena(Enemies);
        var renderer = new Renderer();
        var redraw = new RedrawCheck();
        var pacer = new FramePacer { Cap = 60 };
        using (window)
        using (var fonts = FontSet.Load(FontSet.Find()))
        using (var surface = new RaylibSurface(fonts))
            while (!Raylib.WindowShouldClose())
            {
                window.BeginFrame(default);
                fight.Step();
                if (redraw.Changed(fight.Scene, surface))
                {
                    Raylib.BeginDrawing();
                    Raylib.ClearBackground(Raylib_cs.Color.Black);
                    surface.Begin(window.View);
                    renderer.Render(fight.Scene, surface);
                    surface.End();
                    Raylib.EndDrawing();
                }
                else Raylib.PollInputEvents();
                pacer.Wait();
            }
        return 0;
    }
}
