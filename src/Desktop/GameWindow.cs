using ArenaBrawl.Platform;
using Raylib_cs;

namespace ArenaBrawl.Desktop;

/// <summary>
/// The raylib window: sized to a 16:9 share of the monitor (or to the size in settings), resizable,
/// with borderless fullscreen on F11 and Alt+Enter, and the letterboxed game view of each frame.
/// </summary>
internal sealed class GameWindow : IDisposable
{
    public const string Title = "Arena Brawl";

    /// <summary>How much of the monitor's height a fresh window takes.</summary>
    private const float MonitorHeightShare = 0.8f;

    /// <summary>The largest share of the monitor a window may take, so its frame stays on screen.</summary>
    private const float MaxMonitorShare = 0.95f;

    private const int MinWidth = 320;
    private const int MinHeight = 180;

    private readonly WindowSettings settings;

    private GameWindow(WindowSettings settings) => this.settings = settings;

    /// <summary>The game view of the current frame, in window pixels.</summary>
    public Letterbox View { get; private set; }

    public int MonitorHeight
    {
        get
        {
            int h = Raylib.GetMonitorHeight(Raylib.GetCurrentMonitor());
            return h > 0 ? h : Raylib.GetRenderHeight();
        }
    }

    public bool IsFullscreen => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

    /// <summary>Opens the window, or returns null with a one-line reason.</summary>
    /// <param name="settings">The window's settings, asked for once the window is open, still hidden; what it throws
    /// closes the window again and ends the start.</param>
    public static GameWindow? Open(Func<WindowSettings> settings, bool fullscreen, out string? failure, bool vsync = true)
    {
        // 4x multisampling smooths the edges of the drawn shapes where a GPU does it for free; software
        // GL does it too, at over half again the cost of every frame. The window opens hidden and shows
        // once it has its size and place.
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.HiddenWindow;
        if (vsync) flags |= ConfigFlags.VSyncHint;
        if (Display.HasHardwareGl) flags |= ConfigFlags.Msaa4xHint;
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(1280, 720, Title);
        if (!Raylib.IsWindowReady())
        {
            failure = "The window could not be opened: no OpenGL 3.3 context on this display.";
            return null;
        }
        failure = null;
        // Escape is the game's back key, not a way out.
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(MinWidth, MinHeight);
        WindowSettings chosen;
        try
        {
            chosen = settings();
        }
        catch
        {
            Raylib.CloseWindow();
            throw;
        }
        var window = new GameWindow(chosen);
        var size = window.FitToScreen();
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        if (size is var (w, h)) AwaitSize(w, h);
        if (fullscreen || chosen.Fullscreen)
        {
            Raylib.ToggleBorderlessWindowed();
            int monitor = Raylib.GetCurrentMonitor();
            AwaitSize(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        }
        window.UpdateView();
        return window;
    }

    /// <summary>
    /// A new window size takes effect when the display server answers, and GL's buffers take it at the
    /// next swap: the first frame waits for both (a moment), so it is drawn at the window's final size.
    /// </summary>
    private static void AwaitSize(int width, int height)
    {
        // A window that opened at the size it keeps has its buffers at that size already.
        if (Raylib.GetRenderWidth() == width && Raylib.GetRenderHeight() == height) return;
        const int MaxWaitMs = 250;
        long deadline = Environment.TickCount64 + MaxWaitMs;
        while ((Raylib.GetRenderWidth() != width || Raylib.GetRenderHeight() != height) && Environment.TickCount64 < deadline)
        {
            Thread.Sleep(1);
            Raylib.PollInputEvents();
        }
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        Raylib.EndDrawing();
    }

    /// <summary>
    /// Sizes the window (not the screen) to its preferred size, centred on its monitor. The game asks
    /// for the whole display; on the desktop it gets a window that the player can resize.
    /// </summary>
    /// <returns>The size asked for, or null when the window keeps its size.</returns>
    public (int Width, int Height)? FitToScreen()
    {
        if (IsFullscreen) return null;
        int monitor = Raylib.GetCurrentMonitor();
        int mw = Raylib.GetMonitorWidth(monitor), mh = Raylib.GetMonitorHeight(monitor);
        if (mw <= 0 || mh <= 0) return null;
        var (w, h) = PreferredSize(mw, mh);
        Raylib.SetWindowSize(w, h);
        var origin = Raylib.GetMonitorPosition(monitor);
        if (settings.X is int x && settings.Y is int y && IsOnAMonitor(x, y))
            Raylib.SetWindowPosition(x, y);
        else
            Raylib.SetWindowPosition((int)origin.X + (mw - w) / 2, (int)origin.Y + (mh - h) / 2);
        return (w, h);
    }

    /// <summary>A remembered place is used only if the window's top corner still lands on a monitor (one may have gone).</summary>
    private static bool IsOnAMonitor(int x, int y)
    {
        const int Grip = 40;
        for (int m = 0; m < Raylib.GetMonitorCount(); m++)
        {
            var o = Raylib.GetMonitorPosition(m);
            if (x + Grip >= o.X && y >= o.Y && x + Grip < o.X + Raylib.GetMonitorWidth(m) && y + Grip < o.Y + Raylib.GetMonitorHeight(m)) return true;
        }
        return false;
    }

    /// <summary>The window as the player has it now: size and place of the window, and fullscreen.</summary>
    public (int Width, int Height, int X, int Y, bool Fullscreen) Placement
    {
        get
        {
            var at = Raylib.GetWindowPosition();
            return (Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), (int)at.X, (int)at.Y, IsFullscreen);
        }
    }

    private (int Width, int Height) PreferredSize(int monitorWidth, int monitorHeight)
    {
        int maxW = (int)(monitorWidth * MaxMonitorShare), maxH = (int)(monitorHeight * MaxMonitorShare);
        if (settings.Width is int sw && settings.Height is int sh)
            return (Math.Clamp(sw, MinWidth, Math.Max(MinWidth, maxW)), Math.Clamp(sh, MinHeight, Math.Max(MinHeight, maxH)));
        int h = settings.Height ?? (settings.Width is int only ? only * 9 / 16 : (int)(monitorHeight * MonitorHeightShare));
        h = Math.Clamp(h, MinHeight, Math.Max(MinHeight, maxH));
        int w = h * 16 / 9;
        if (w > maxW)
        {
            w = Math.Max(MinWidth, maxW);
            h = w * 9 / 16;
        }
        return (w, h);
    }

    /// <summary>Takes the fullscreen keys and measures this frame's game view.</summary>
    public void BeginFrame(in KeyPresses keys)
    {
        if (keys.Fullscreen) Raylib.ToggleBorderlessWindowed();
        UpdateView();
    }

    // In fullscreen the screen size keeps the window's; the render size is what is drawn on.
    private void UpdateView() => View = Letterbox.Fit(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());

    public void Dispose() => Raylib.CloseWindow();
}
