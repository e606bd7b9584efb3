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
    private static readonly string[] PanelNames = typeof(Panel).GetFields(BindingFlags.Public | BindingFlags.Static)
        .Where(f => f.IsLiteral && f.Name != nameof(Panel.Count)).OrderBy(f => (int)f.GetValue(null)!).Select(f => f.Name).ToArray();

    public static int Run() => BenchWindow.Run(Play);

    private static int Play(GameWindow window, RaylibSurface surface)
    {
        string loadBefore = HitchReport.LoadAverage();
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
        ScreenWarmUp? warmUp = null;
        double? warmedAt = null;
        var frames = new List<HitchFrame>();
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
            long stepStart = Stopwatch.GetTimestamp();
            scene.Step(dt);
            double stepMs = Stopwatch.GetElapsedTime(stepStart).TotalMilliseconds;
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
            long checkStart = Stopwatch.GetTimestamp();
            bool changed = redraw.Changed(scene, surface);
            double checkMs = Stopwatch.GetElapsedTime(checkStart).TotalMilliseconds, drawMs = 0, showMs = 0;
            if (changed)
            {
                long drawStart = Stopwatch.GetTimestamp();
                Raylib.BeginDrawing();
                DesktopHost.Draw(scene, renderer, surface, window.View, redraw.Regions);
                Rlgl.DrawRenderBatchActive();
                drawMs = Stopwatch.GetElapsedTime(drawStart).TotalMilliseconds;
                long showStart = Stopwatch.GetTimestamp();
                Raylib.EndDrawing();
                showMs = Stopwatch.GetElapsedTime(showStart).TotalMilliseconds;
                foreach (var v in renderer.Drawn)
                    if (seen.Add(v.GetType().Name)) opened.Add(v.GetType().Name);
            }
            else Raylib.PollInputEvents();
            // As the game's loop does, from the first frame shown on.
            warmUp?.Frame(window.View, changed, Stopwatch.GetElapsedTime(t0).TotalMilliseconds);
            warmUp ??= new ScreenWarmUp(scene, surface);
            if (warmUp.Pending) warmedAt = null;
            else warmedAt ??= at;
            frames.Add(new HitchFrame(Stopwatch.GetElapsedTime(t0).TotalMilliseconds, at, string.Join(", ", opened), stepMs, checkMs, drawMs, showMs));
            pacer.Wait();
        }
        HitchReport.Print(frames, stopped, loadBefore, warmedAt);
        return stopped == null ? 0 : 1;
    }
}
