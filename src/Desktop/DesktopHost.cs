using System.Diagnostics;
using ArenaBrawl.Engine;
using ArenaBrawl.Game.Common.Sound;
using ArenaBrawl.Game.Controls;
using ArenaBrawl.Game.Hosting;
using ArenaBrawl.Game.Online;
using ArenaBrawl.Game.Options;
using ArenaBrawl.Game.Run;
using ArenaBrawl.Platform;
using Raylib_cs;

namespace ArenaBrawl.Desktop;

/// <summary>
/// Runs the game in a window: each frame reads the mouse and keys into the scene's input, steps the
/// scene by the measured time (none while the window is in the background) and draws it letterboxed.
/// </summary>
internal static class DesktopHost
{
    /// <summary>The step of a --screenshot run, so its picture is the same on every machine.</summary>
    internal const float FixedStep = 1f / 60f;

    /// <summary>The longest a still picture is left on the screen without drawing it again.</summary>
    private const double KeptPictureSeconds = 1;

    /// <param name="findDataFolder">Finds (or makes) the data folder, or throws why it cannot.</param>
    /// <param name="openStore">Opens the save store in the data folder under the settings, or says why not and returns null.</param>
    /// <param name="watch">A run file to watch instead of playing, read before the window opened.</param>
    public static int Run(LaunchOptions options, Func<string> findDataFolder, Func<string, Settings, Protected_Prefs?> openStore,
        IEnumerable<ScriptCommand>? replay, RunRecord? watch = null)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        // The window opens first; what needs no window is made meanwhile: the data folder and the settings in
        // it, the keys they bind, the store, the services beyond the window and the scene, woken; the font's first
        // sizes; and the local time zone, which the first reading of the local clock (the scene's waking asks it)
        // loads from the system.
        var reading = Task.Run(() => Read.From(findDataFolder()));
        var keys = reading.ContinueWith(read => DeskInput.From(read.GetAwaiter().GetResult().Settings.KeyBindings), TaskScheduler.Default);
        _ = Task.Run(Protected_Prefs.LoadLibraries);
        _ = Task.Run(() => TimeZoneInfo.Local);
        var fontSource = Task.Run(FontSet.Find);
        var building = reading.ContinueWith(read => Build(openStore, read.GetAwaiter().GetResult(), keys, options), TaskScheduler.Default);
        // A data folder or settings that cannot be used (keys among them) end the start before the window, still
        // hidden, is shown.
        var window = GameWindow.Open(() =>
        {
            var read = reading.GetAwaiter().GetResult();
            keys.GetAwaiter().GetResult();
            return read.Settings.Window;
        }, options.Fullscreen, out string? failure);
        Display.Release();
        // A failure of the settings or the store ends the start as it would have on this thread.
        var built = building.GetAwaiter().GetResult();
        using (built.Running)
        using (built.Store)
        using (built.Outside)
        using (built.Audio)
        {
            if (window == null)
            {
                Program.Fail(failure!);
                return ExitCodes.Failed;
            }
            if (built.Scene is not { } scene) return ExitCodes.Failed;
            using (window)
            using (var fonts = FontSet.Load(fontSource.Result))
            using (var surface = new RaylibSurface(fonts))
            {
                built.Platform!.Window = window;
                built.Audio!.Open(Program.Fail);
                if (options.GalleryFile is { } sheet) return DrawGallery(window, surface, sheet);
                if (options.IconFolder is { } icons) return WindowIcon.Save(surface, icons);
                if (watch != null)
                {
                    bool saved = RunWatch.Play(watch, window, built.Audio, surface, options.ScreenshotFile, options.Frames) == RunWatch.End.Left;
                    return saved || options.ScreenshotFile == null ? ExitCodes.Done : ExitCodes.Failed;
                }
                if (options.Arena) ArenaStart(scene);
                using var recorder = options.RecordFile is { } file ? OpenRecording(file, options.Seed) : null;
                using var runs = new PlayedRuns(scene, built.Archive!.Open, built.Archive!.LastFile);
                runs.Finished += built.Archive.Finished;
                var player = replay != null ? new ScriptPlayer(scene, replay) : null;
                int exitCode;
                try
                {
                    exitCode = Loop(scene, built.Platform, window, built.Audio, surface, options, player, recorder, built.Input!,
                        new WindowKeeper(built.DataDir, built.Settings.Window), runs, built.Archive!);
                }
                catch (InputScriptException e)
                {
                    Program.Fail($"{options.ReplayFile} {e.Message}");
                    exitCode = 2;
                }
                scene.Quit();
                return exitCode;
            }
        }
    }

    /// <summary>The data folder and the settings file in it.</summary>
    private sealed record Read(string DataDir, Settings Settings)
    {
        public static Read From(string dataDir) => new(dataDir, SettingsFile.Load(dataDir));
    }

    /// <summary>What the window's thread takes over once the window is open; no scene when the store is not there.</summary>
    private sealed record Built(string DataDir, Settings Settings, DataFolderLock Running, DeskInput? Input, Protected_Prefs? Store,
        OutsideServices? Outside, DesktopPlatform? Platform, RaylibAudio? Audio, Scene? Scene, RunArchive? Archive);

    /// <summary>
    /// The store, the services, the sound output (not yet open) and the scene, built and woken. The store opens
    /// on a thread of its own while the services and the scene are built, which ask nothing of it. The scene's
    /// waking asks nothing of the window that the window's opening does not do itself (the platform's answers
    /// say so), and plays no sound before the device is open.
    /// </summary>
    private static Built Build(Func<string, Settings, Protected_Prefs?> openStore, Read read, Task<DeskInput> keys, LaunchOptions options)
    {
        var (dataDir, settings) = read;
        // Keys that cannot be used end the start before a save exists.
        var deskInput = keys.GetAwaiter().GetResult();
        // One game per data folder, from before its store opens; a start that fails from here on ends the process, and the lock with it.
        var running = DataFolderLock.Take(dataDir);
        var opening = Task.Run(() => openStore(dataDir, settings));
        var outside = new OutsideServices(dataDir, settings, new OpeningStore(opening), options.Verbose);
        var platform = new DesktopPlatform(outside.Links, outside.Log);
        var audio = new RaylibAudio();
        var archive = new RunArchive(dataDir, Program.Fail);
        var services = outside.For(platform, audio)
            .With<IRunArchive>(archive)
            .With(new TypedText())
            .With(new MovePreviewSwitch(settings.MovePreview, on => SaveSetting(() => SettingsFile.SaveMovePreview(dataDir, on))))
            .With(new KeyBindings(deskInput.Map, map => SaveSetting(() => SettingsFile.SaveKeys(dataDir, map.Rebound()))));
        var scene = new Scene(services, options.Seed);
        GameScene.Build(scene);
        Protected_Prefs? store = null;
        try
        {
            store = opening.GetAwaiter().GetResult();
        }
        finally
        {
            // A store that did not open ends the start: what was opened for it is closed again.
            if (store == null) outside.Dispose();
        }
        if (store == null) return new Built(dataDir, settings, running, null, null, null, null, null, null, null);
        scene.Begin();
        return new Built(dataDir, settings, running, deskInput, store, outside, platform, audio, scene, archive);
    }

    /// <summary>Saves a changed setting; a file that cannot be written is said in one line and play goes on.</summary>
    internal static void SaveSetting(Action save)
    {
        try
        {
            save();
        }
        // A file edited by hand while the game runs into settings a start would refuse is not written over.
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or SettingsException)
        {
            Program.Fail($"Cannot save the settings: {e.Message}");
        }
    }

    private static int Loop(Scene scene, DesktopPlatform platform, GameWindow window, RaylibAudio audio, RaylibSurface surface,
        LaunchOptions options, ScriptPlayer? replay, InputRecorder? recorder, DeskInput deskInput, WindowKeeper keeper, PlayedRuns runs,
        RunArchive archive)
    {
        var renderer = new Renderer();
        var touches = new MouseTouches();
        var controls = new DeskControls();
        var redraw = new RedrawCheck();
        bool screenshot = options.ScreenshotFile != null;
        var pacer = new FramePacer();
        var pacing = screenshot ? null : new FramePacing(FrameRate.Of(scene), pacer);
        var clock = Stopwatch.StartNew();
        double lastFrame = 0, lastDrawn = 0;
        var lastView = window.View;
        bool drawnFocused = false;
        int frame = 0;
        bool shown = false;
        RawButtonPresses? rawPresses = null;
        ScreenWarmUp? warmUp = null;
        bool focused = true, wasFocused = true;
        var lastPlayed = scene;
        try
        {
            while (!Raylib.WindowShouldClose() && !platform.QuitRequested)
            {
                // A run asked to be watched plays in the window in the game's place, and the game goes on after.
                if (archive.WatchAsked is { } asked)
                {
                    archive.WatchAsked = null;
                    // A --screenshot run goes on counting its frames in the watch, and its picture may be of the watch.
                    string? shot = screenshot ? options.ScreenshotFile : null;
                    var end = RunWatch.Open(asked.File) is { } record
                        ? RunWatch.Play(record, window, audio, surface, shot, options.Frames - frame) : RunWatch.End.Left;
                    if (shot != null) return end == RunWatch.End.Left ? 0 : 1;
                    if (end == RunWatch.End.Closed) break;
                    lastFrame = clock.Elapsed.TotalSeconds;
                    continue;
                }
                // The daily challenge plays in a game of its own, in the game's place while it is on.
                var played = runs.Played;
                if (played != lastPlayed) redraw.Forget();
                lastPlayed = played;
                long frameStart = Stopwatch.GetTimestamp();
                var keys = KeyPresses.Read();
                window.BeginFrame(keys);
                if (!screenshot) keeper.Observe(window, clock.Elapsed.TotalSeconds);
                pacing?.Frame(keys);
                var view = window.View;
                double now = clock.Elapsed.TotalSeconds;
                float dt = (float)(now - lastFrame);
                lastFrame = now;

                played.Input.Clear();
                bool step = true;
                if (replay != null && replay.NextFrame(out float scripted))
                    dt = scripted;
                else if (screenshot)
                    dt = FixedStep;
                else if (focused = Raylib.IsWindowFocused())
                {
                    touches.Fill(played.Input, ReadMouse(rawPresses), view);
                    played.Input.BackKey = keys.Escape;
                    played.Input.AnyKey = keys.Any;
                    var map = KeyBindings.Of(played).Map;
                    controls.Fill(played, deskInput.Read(keys, map), DeskInput.FirstNamed(keys));
                    if (played.Services.Get<TypedText>() is { } typed) TypedKeys.Read(typed, keys);
                }
                else
                {
                    // The game stands still while the window is in the background: the frame that loses the
                    // focus lifts the fingers, and no frame is stepped after it until the focus is back (a
                    // run file holds no frame without time).
                    step = wasFocused;
                    touches.Cancel(played.Input, view);
                    controls.Cancel(played);
                    rawPresses?.Take();
                }
                wasFocused = focused;
                audio.BeginFrame();
                if (step)
                {
                    recorder?.Record(dt, played.Input);
                    runs.Step(dt);
                }

                // The picture on the screen may be gone: a new size, the focus back from a window over it,
                // or a second without drawing, in case the window was uncovered.
                bool focusedNow = Raylib.IsWindowFocused();
                if (view != lastView || focusedNow != drawnFocused || now - lastDrawn > KeptPictureSeconds) redraw.Forget();
                (lastView, drawnFocused) = (view, focusedNow);
                // --screenshot draws every frame, as the pictures it is compared by were drawn.
                if (!screenshot && !redraw.Changed(played, surface))
                {
                    Raylib.PollInputEvents();
                    warmUp?.Frame(view, drew: false, Stopwatch.GetElapsedTime(frameStart).TotalMilliseconds);
                    pacer.Wait();
                    continue;
                }
                lastDrawn = now;
                Raylib.BeginDrawing();
                Draw(played, renderer, surface, view, screenshot ? null : redraw.Regions);
                bool done = screenshot && ++frame >= options.Frames;
                var picture = done ? TakePicture() : default;
                Raylib.EndDrawing();
                if (done) return SaveScreenshot(picture, options.ScreenshotFile!) ? 0 : 1;
                warmUp?.Frame(view, drew: true, Stopwatch.GetElapsedTime(frameStart).TotalMilliseconds);
                pacer.Wait();
                if (shown) continue;
                // The first frame plays no sound and reads no raw press. Once it is shown the sounds are made off
                // the game thread (a sound played before they are ready is made when played) and the presses'
                // connection to the display opens.
                _ = Task.Run(SoundBank.Shared.PrepareAll);
                rawPresses = RawButtonPresses.Open();
                WindowIcon.Set(surface);
                warmUp = new ScreenWarmUp(scene, surface);
                shown = true;
            }
            keeper.Leave();
            return 0;
        }
        finally
        {
            rawPresses?.Dispose();
        }
    }

    /// <summary>
    /// Draws the frame whole, or only the parts of it that changed where software GL keeps the last frame in
    /// the buffer it draws on (it copies that buffer to the window): a still screen's ornaments then cost
    /// their own few pixels, not the screen's. A graphics card draws the whole frame at no cost to the processor.
    /// </summary>
    internal static void Draw(Scene scene, Renderer renderer, RaylibSurface surface, Letterbox view, IReadOnlyList<CanvasRect>? changed)
    {
        if (Display.HasHardwareGl || changed == null)
        {
            Raylib.ClearBackground(Raylib_cs.Color.Black);
            surface.Begin(view);
            renderer.Render(scene, surface);
            surface.End();
            return;
        }
        for (int i = 0; i < changed.Count; i++)
        {
            surface.Begin(view, changed[i]);
            // Clearing keeps to the part drawn.
            Raylib.ClearBackground(Raylib_cs.Color.Black);
            renderer.Render(scene, surface);
            surface.End();
        }
    }

    private static InputRecorder? OpenRecording(string file, int seed)
    {
        try
        {
            return new InputRecorder(new StreamWriter(file) { AutoFlush = true }, seed);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Program.Fail($"Cannot write the recording {Path.GetFullPath(file)}: {e.Message}; playing without recording.");
            return null;
        }
    }

    /// <summary>The developer's start of --arena, for the window and for headless replays alike.</summary>
    internal static void ArenaStart(Scene scene)
    {
        using (scene.Enter()) scene.FindFirst<Mode_Click>(shownOnly: false)!.Click_Button_Start_Normal();
    }

    /// <summary>
    /// Draws the hero's picture sheet and saves it to FILE, then the enemies' to FILE with "-enemies"
    /// before ".png", each once the window has taken its size.
    /// </summary>
    private static int DrawGallery(GameWindow window, RaylibSurface surface, string file)
    {
        const int SettleFrames = 3;
        var sheets = new (Action<IDrawSurface> Draw, string File)[]
        {
            (GallerySheet.Draw, file),
            (GallerySheet.DrawEnemies, file[..^".png".Length] + "-enemies.png"),
            (GallerySheet.DrawMirror, file[..^".png".Length] + "-mirror.png"),
        };
        foreach (var (draw, target) in sheets)
            for (int frame = 1; frame <= SettleFrames; frame++)
            {
                window.BeginFrame(KeyPresses.Read());
                Raylib.BeginDrawing();
                Raylib.ClearBackground(Raylib_cs.Color.Black);
                surface.Begin(window.View);
                draw(surface);
                surface.End();
                var picture = frame == SettleFrames ? TakePicture() : default;
                Raylib.EndDrawing();
                if (frame == SettleFrames && !SaveScreenshot(picture, target)) return 1;
            }
        return 0;
    }

    private static MouseState ReadMouse(RawButtonPresses? raw)
    {
        var (left, right) = raw?.Take() ?? (0, 0);
        bool onWindow = Raylib.IsCursorOnScreen();
        // Raw presses come from every window; only those over this one count.
        if (!onWindow) left = right = 0;
        return new MouseState(Raylib.GetMousePosition(), Raylib.IsMouseButtonDown(MouseButton.Left),
            Raylib.IsMouseButtonDown(MouseButton.Right), onWindow, left, right);
    }

    /// <summary>The frame drawn so far, taken before the buffers are swapped; it is saved once the frame is shown.</summary>
    internal static Image TakePicture()
    {
        Rlgl.DrawRenderBatchActive();
        return Raylib.LoadImageFromScreen();
    }

    /// <summary>Saves <paramref name="picture"/> as the PNG <paramref name="file"/> and lets it go.</summary>
    internal static bool SaveScreenshot(Image picture, string file)
    {
        string path = Path.GetFullPath(file);
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            bool ok = Raylib.ExportImage(picture, path);
            if (!ok) Program.Fail($"Cannot write the screenshot {path}.");
            return ok;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Program.Fail($"Cannot write the screenshot {path}: {e.Message}");
            return false;
        }
        finally
        {
            Raylib.UnloadImage(picture);
        }
    }
}
