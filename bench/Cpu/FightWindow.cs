using ArenaBrawl.Desktop;
using ArenaBrawl.Engine;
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

    public static int Run() => BenchWindow.Run(Fight, vsync: true);

    private static int Fight(GameWindow window, RaylibSurface surface)
    {
        var fight = BenchScene.Arena(Enemies);
        var renderer = new Renderer();
        var redraw = new RedrawCheck();
        var pacer = new FramePacer { Cap = 60 };
        while (!Raylib.WindowShouldClose())
        {
            window.BeginFrame(default);
            fight.Step();
            if (redraw.Changed(fight.Scene, surface))
            {
                Raylib.BeginDrawing();
                DesktopHost.Draw(fight.Scene, renderer, surface, window.View, redraw.Regions);
                Raylib.EndDrawing();
            }
            else Raylib.PollInputEvents();
            pacer.Wait();
        }
        return 0;
    }
}
