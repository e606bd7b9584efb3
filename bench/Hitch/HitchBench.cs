using System.Diagnostics;
using System.Reflection;
using ArenaBrawl.Desktop;
using ArenaBrawl.Engine;
using ArenaBrawl.Game.Enemies;
using ArenaBrawl.Game.Hero;
using ArenaBrawl.Game.Hosting;
using ArenaBrawl.Game.Lobby;
using ArenaBrawl.Game.Run;
using ArenaBrawl.Game.Slots;
using ArenaBrawl.Testing;
using Raylib_cs;

namespace ArenaBrawl.Bench;

/// <summary>
/// Three minutes of the game in the real window at its 60 fps cap, played by <see cref="HitchScript"/>
/// through the game's own drawing (only what changed): each frame's work (step, drawing and presenting) is
/// timed, and what opened in it noted (a panel shown, the attract show, a kind of picture drawn for the first
/// time, an enemy kind's first appearance). Prints the worst frames after the first and what opened in them
/// or just before. The hero cannot fall, so the script's fights last as long as it says.
/// </summary>
internal static class HitchBench
{
    private const double Budget = 1000.0 / 60;
    private const int Worst = 12;

    /// <summary>Frames before a slow one whose openings are told beside it.</summary>
    private const int Lookback = 2;

    private static readonly string[] PanelNames = typeof(Panel).GetFields(BindingFlags.Public | BindingFlags.Static)
        .Where(f => f.IsLiteral && f.Name != nameof(Panel.Count)).OrderBy(f => (int)f.GetValue(null)!).Select(f => f.Name).ToArray();

    public static int Run() => BenchWindow.Run(Play);

    private static int Play(GameWindow window, RaylibSurface surface)
    {
        var prefs = new MemoryPrefs();
        // Far enough up the ranks for every mode, with money for the shop.
        prefs.SetInt("experience", 100_000);
        prefs.SetInt("money", 5000);
        var scene = new Scene(new SceneServices(new HeadlessPlatform { KeepsLog = false }, prefs), seed: 7);
        GameScene.Build(scene);
        scene.Begin();
        var player = new ScriptPlayer(scene, InputScript.Parse(HitchScript.Text()));
        var renderer = new Renderer();
        var redraw = new RedrawCheck();
        var pacer = new FramePacer { Cap = 60 };
        var frames = new List<(double Ms, double At, string Opened)>();
        var seen = new HashSet<string>();
        var shown = new bool[PanelNames.Length];
        bool skillFilled = false;
        double at = 0;
        string? stopped = null;
        while (true)
        {
            long t0 = Stopwatch.GetTimestamp();
            window.BeginFrame(default);
            float dt;
            try
            {
                if (!player.NextFrame(out dt)) break;
            }
            catch (InputScriptException e)
            {
                stopped = e.Message;
                break;
            }
            scene.Step(dt);
            at += dt;
            var main = Main.In(scene);
            var hero = Player_Manager.In(scene);
            hero.hp = hero.Max_hp;
            // The skill's gauge is filled as the Normal run begins, for the script's press halfway through it.
            if (main.IsRunLive && !main.Mirror_Mode && !skillFilled)
            {
                hero.Skill_Count = Player_Manager.Skill_Target_Count;
                skillFilled = true;
            }
            var opened = new List<string>();
            for (int i = 0; i < shown.Length; i++)
            {
                bool now = main.IsShown(i);
                if (now && !shown[i]) opened.Add(PanelNames[i]);
                shown[i] = now;
            }
            if (AttractMode.In(scene)?.Running == true && seen.Add("attract show")) opened.Add("attract show");
            foreach (var o in main.Enemy_Group)
                if (o.GetComponent<Enemy>() is { } e && o.ActiveSelf && seen.Add($"enemy kind {e.enemy_Number}")) opened.Add($"enemy kind {e.enemy_Number}");
            if (redraw.Changed(scene, surface))
            {
                Raylib.BeginDrawing();
                DesktopHost.Draw(scene, renderer, surface, window.View, redraw.Regions);
                Raylib.EndDrawing();
                foreach (var v in renderer.Drawn)
                    if (seen.Add(v.GetType().Name)) opened.Add(v.GetType().Name);
            }
            else Raylib.PollInputEvents();
            frames.Add((Stopwatch.GetElapsedTime(t0).TotalMilliseconds, at, string.Join(", ", opened)));
            pacer.Wait();
        }
        Report(frames, stopped);
        return stopped == null ? 0 : 1;
    }

    private static void Report(List<(double Ms, double At, string Opened)> frames, string? stopped)
    {
        Console.WriteLine($"hitches: {frames.Count} frames ({frames.Count / 60.0:0} s at 60 fps) of lobby, attract show, shop, Normal with its skill and Mirror, in a 1280x720 window");
        if (stopped != null) Console.WriteLine($"the script stopped early: {stopped}");
        Console.WriteLine(FormattableString.Invariant($"first frame {frames[0].Ms:0.0} ms; after it, {frames.Skip(1).Count(f => f.Ms > Budget)} frames over {Budget:0.0} ms"));
        Console.WriteLine("opened: " + string.Join("; ", frames.Where(f => f.Opened.Length > 0).Skip(1).Select(f => FormattableString.Invariant($"{f.At:0.0} s {f.Opened}"))));
        Console.WriteLine($"{"ms",7} {"at s",7}  opened in the frame or the {Lookback} before");
        var worst = Enumerable.Range(1, frames.Count - 1).OrderByDescending(i => frames[i].Ms).Take(Worst);
        foreach (int i in worst)
        {
            string opened = string.Join("; ", Enumerable.Range(Math.Max(0, i - Lookback), Math.Min(i, Lookback) + 1)
                .Select(j => frames[j].Opened).Where(o => o.Length > 0));
            Console.WriteLine(FormattableString.Invariant($"{frames[i].Ms,7:0.0} {frames[i].At,7:0.00}  {(opened.Length > 0 ? opened : "-")}"));
        }
    }
}
