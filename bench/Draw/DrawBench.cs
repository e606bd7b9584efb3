using System.Diagnostics;
using System.Runtime.InteropServices;
using ArenaBrawl.Desktop;
using ArenaBrawl.Engine;
using ArenaBrawl.Game.Run;
using ArenaBrawl.Platform;
using ArenaBrawl.Testing;
using Raylib_cs;

namespace ArenaBrawl.Bench;

/// <summary>
/// Draws the game's scenes in the real window as fast as it will go (no frame cap, no vsync) and times
/// each frame's drawing (the shapes handed to GL and GL finishing them) apart from its presenting (the
/// buffer swap and the window's events). The scene's own step is timed too, but left out of both.
/// </summary>
internal static partial class DrawBench
{
    /// <param name="shots">A folder to save each scene's last frame in, whole and a part enlarged, or null.</param>
    public static int Run(int frames, string? shots) => BenchWindow.Run((window, surface) =>
    {
        Console.WriteLine($"draw: {Raylib.GetRenderWidth()}x{Raylib.GetRenderHeight()} window, {Gl.Renderer()}, {frames} frames a scene, uncapped");
        Console.WriteLine($"{"scene",-10} {"draw ms",8} {"p99",6} {"present",8} {"p99",6} {"step ms",8} {"fps",6}  census");
        foreach (var (name, enemies) in DrawScenes.All)
            Measure(name, enemies, frames, window, surface, shots);
        return 0;
    });

    private static void Measure(string name, int enemies, int frames, GameWindow window, RaylibSurface surface, string? shots)
    {
        var scene = new Scene(new SceneServices(new HeadlessPlatform(), new MemoryPrefs()), seed: 1);
        GameScene.Build(scene);
        scene.Begin();
        DrawScenes.Prepare(scene, enemies);
        var renderer = new Renderer();
        var draw = new double[frames];
        var present = new double[frames];
        var step = new double[frames];
        const int warmUp = 60;
        for (int i = -warmUp; i < frames; i++)
        {
            long t0 = Stopwatch.GetTimestamp();
            scene.Input.Clear();
            scene.Step(1f / 60f);
            long t1 = Stopwatch.GetTimestamp();
            window.BeginFrame(default);
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Raylib_cs.Color.Black);
            surface.Begin(window.View);
            renderer.Render(scene, surface);
            surface.End();
            Rlgl.DrawRenderBatchActive();
            Gl.Finish();
            long t2 = Stopwatch.GetTimestamp();
            if (shots != null && i == frames - 1) Save(shots, name);
            Raylib.EndDrawing();
            long t3 = Stopwatch.GetTimestamp();
            if (i < 0) continue;
            step[i] = Stopwatch.GetElapsedTime(t0, t1).TotalMilliseconds;
            draw[i] = Stopwatch.GetElapsedTime(t1, t2).TotalMilliseconds;
            present[i] = Stopwatch.GetElapsedTime(t2, t3).TotalMilliseconds;
        }
        double frame = draw.Average() + present.Average();
        Console.WriteLine(
            $"{name,-10} {draw.Average(),8:0.00} {P99(draw),6:0.0} {present.Average(),8:0.00} {P99(present),6:0.0} {step.Average(),8:0.000} {1000 / frame,6:0}  {DrawScenes.Census(scene)}");
    }

    /// <summary>The frame as drawn, and the crowd in its middle enlarged 3 times, pixel for pixel, to judge edges by.</summary>
    private static void Save(string folder, string name)
    {
        Directory.CreateDirectory(folder);
        var image = Raylib.LoadImageFromScreen();
        Raylib.ExportImage(image, Path.Combine(folder, name + ".png"));
        const int Zoom = 3, Width = 400, Height = 240;
        var crowd = Raylib.ImageFromImage(image, new Rectangle((image.Width - Width) / 2, image.Height * 0.65f - Height / 2, Width, Height));
        Raylib.UnloadImage(image);
        Raylib.ImageResizeNN(ref crowd, Width * Zoom, Height * Zoom);
        Raylib.ExportImage(crowd, Path.Combine(folder, name + "-zoom.png"));
        Raylib.UnloadImage(crowd);
    }

    private static double P99(double[] values)
    {
        var sorted = (double[])values.Clone();
        Array.Sort(sorted);
        return sorted[Math.Clamp((int)Math.Ceiling(0.99 * sorted.Length) - 1, 0, sorted.Length - 1)];
    }

    /// <summary>The two GL calls the timing needs, straight from the system's GL library.</summary>
    private static partial class Gl
    {
        private const int RendererName = 0x1F01;

        public static void Finish()
        {
            if (OperatingSystem.IsLinux()) glFinish();
        }

        public static string Renderer() =>
            OperatingSystem.IsLinux() ? Marshal.PtrToStringUTF8(glGetString(RendererName)) ?? "unknown GL" : "GL";

        [LibraryImport("libGL.so.1")]
        private static partial void glFinish();

        [LibraryImport("libGL.so.1")]
        private static partial nint glGetString(int name);
    }
}
