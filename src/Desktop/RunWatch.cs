using System.Diagnostics;
using ArenaBrawl.Engine;
using ArenaBrawl.Game.Hosting;
using ArenaBrawl.Platform;
using Raylib_cs;

namespace ArenaBrawl.Desktop;

/// <summary>
/// Watching a run file in the window: the keys (Space or P pause, 1 2 4 the speed, R restart, Escape or
/// Backspace leave), the pad (A pause, shoulders the speed, Y restart, B leave) and the mouse on the bar
/// drive a <see cref="RunWatcher"/>, whose scene is drawn with the replay's mark over it.
/// </summary>
internal static class RunWatch
{
    public enum End { Left, Closed }

    /// <summary>Reads a run file to watch, or says in one line why it cannot be watched and gives null.</summary>
    public static RunRecord? Open(string file)
    {
        try
        {
            return Read(file);
        }
        catch (ReplayException e)
        {
            Program.Fail(e.Message);
            return null;
        }
    }

    /// <summary>Whether <paramref name="file"/> begins as a run file does (a --replay of one watches it).</summary>
    public static bool IsRunFile(string file)
    {
        if (InputFile.NotAFile(file) != null) return false;
        try
        {
            using var stream = File.OpenRead(file);
            Span<byte> head = stackalloc byte[RunFileFormat.Magic.Length];
            return stream.ReadAtLeast(head, head.Length, throwOnEndOfStream: false) == head.Length && head.SequenceEqual(RunFileFormat.Magic);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>Reads a run file to watch; one that cannot be played as it was is a bad argument.</summary>
    public static RunRecord Read(string file)
    {
        string path = Path.GetFullPath(file);
        if (InputFile.NotAFile(path) is { } kind) throw new ReplayException($"The run file {path} is {kind}, not a file.");
        RunRecord record;
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            record = RunFileReader.Read(stream);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new ReplayException($"The run file {path} cannot be read: {e.Message}");
        }
        catch (RunFileException e)
        {
            throw new ReplayException($"The run file {path} {e.Message}.");
        }
        if (record.Start.BuildId != BuildId.Current)
            throw new ReplayException($"The run file {path} was recorded by build {record.Start.BuildId}; this is build {BuildId.Current}, which would play it otherwise.");
        return record;
    }

    /// <param name="screenshot">With <paramref name="frames"/>: the picture to save after that many frames of 1/60 s, then leave.</param>
    public static End Play(RunRecord record, GameWindow window, RaylibAudio audio, RaylibSurface surface, string? screenshot = null, int frames = 0)
    {
        var watch = new RunWatcher(record, audio);
        var renderer = new Renderer();
        var clock = Stopwatch.StartNew();
        double last = 0;
        while (!Raylib.WindowShouldClose())
        {
            var keys = KeyPresses.Read();
            window.BeginFrame(keys);
            var view = window.View;
            double now = clock.Elapsed.TotalSeconds;
            float dt = screenshot != null ? DesktopHost.FixedStep : (float)(now - last);
            last = now;
            var pointer = Raylib.IsCursorOnScreen() && view.Contains(Raylib.GetMousePosition())
                ? view.ToView(Raylib.GetMousePosition()) / view.Scale : (System.Numerics.Vector2?)null;
            watch.Take(Command(keys, pointer));
            if (watch.Left) return End.Left;
            audio.BeginFrame();
            if (screenshot != null || Raylib.IsWindowFocused()) watch.Advance(dt);

            Raylib.BeginDrawing();
            Raylib.ClearBackground(Raylib_cs.Color.Black);
            surface.Begin(view);
            renderer.Render(watch.Playback.Scene, surface);
            RunWatchOverlay.Draw(surface, watch, pointer);
            surface.End();
            bool done = screenshot != null && --frames <= 0;
            var picture = done ? DesktopHost.TakePicture() : default;
            Raylib.EndDrawing();
            if (done) return DesktopHost.SaveScreenshot(picture, screenshot!) ? End.Left : End.Closed;
        }
        return End.Closed;
    }

    private static WatchCommand Command(in KeyPresses keys, System.Numerics.Vector2? pointer)
    {
        foreach (var key in keys.All)
        {
            var command = key switch
            {
                KeyboardKey.Space or KeyboardKey.P => WatchCommand.Pause,
                KeyboardKey.One or KeyboardKey.Kp1 => WatchCommand.Speed1,
                KeyboardKey.Two or KeyboardKey.Kp2 => WatchCommand.Speed2,
                KeyboardKey.Four or KeyboardKey.Kp4 => WatchCommand.Speed4,
                KeyboardKey.R => WatchCommand.Restart,
                KeyboardKey.Escape or KeyboardKey.Backspace => WatchCommand.Leave,
                _ => WatchCommand.None,
            };
            if (command != WatchCommand.None) return command;
        }
        if (Raylib.IsGamepadAvailable(0))
        {
            if (Raylib.IsGamepadButtonPressed(0, GamepadButton.RightFaceDown)) return WatchCommand.Pause;
            if (Raylib.IsGamepadButtonPressed(0, GamepadButton.RightFaceRight)) return WatchCommand.Leave;
            if (Raylib.IsGamepadButtonPressed(0, GamepadButton.RightFaceUp)) return WatchCommand.Restart;
            if (Raylib.IsGamepadButtonPressed(0, GamepadButton.LeftTrigger1)) return WatchCommand.Slower;
            if (Raylib.IsGamepadButtonPressed(0, GamepadButton.RightTrigger1)) return WatchCommand.Faster;
        }
        return pointer is { } p && Raylib.IsMouseButtonPressed(MouseButton.Left) ? RunWatchOverlay.At(p) : WatchCommand.None;
    }
}
